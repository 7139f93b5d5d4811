namespace Quillmere.Platform;

/// <summary>
/// Something that lives in the scene: started before its first update, updated every frame while awake,
/// and destroyed together with its routines, tweens and subscriptions.
/// </summary>
public abstract class SceneObject
{
    public Run Run { get; } = Run.Current;

    /// <summary>True from the call of <see cref="Destroy"/>; <see cref="OnDestroy"/> follows at the end of the frame.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>In the scene and switched on, as is everything above it.</summary>
    public abstract bool IsAwake { get; }

    internal bool IsStarted { get; set; }

    public virtual void Destroy()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        Run.Reshaped();
        Run.Bury(this);
    }

    /// <summary>Runs a routine at once up to its first wait, then on across frames while this object lives.</summary>
    public Routine StartRoutine(IEnumerable<Wait> steps) => Run.Routines.Start(this, steps);

    public void StopRoutines() => Run.Routines.Stop(this);

    /// <summary>Does something after some game time, unless this object or its routines end first.</summary>
    public Routine Delay(float seconds, Action action)
    {
        return StartRoutine(Steps());

        IEnumerable<Wait> Steps()
        {
            yield return Wait.Seconds(seconds);
            action();
        }
    }

    public void DestroyAfter(float seconds) => Delay(seconds, Destroy);

    protected internal virtual void Start() { }

    protected internal virtual void Update() { }

    protected internal virtual void OnDestroy() { }

    /// <summary>Leaves whatever holds this object.</summary>
    internal abstract void Release();
}
