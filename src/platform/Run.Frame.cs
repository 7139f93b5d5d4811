namespace Quillmere.Platform;

public sealed partial class Run
{
    public const float TickSeconds = 1 / 60f;

    /// <summary>The longest frame, so that a stall or a suspended laptop doesn't jump the game.</summary>
    public const float MaxFrameSeconds = 0.1f;

    readonly List<SceneObject> awake = [];
    readonly List<SceneObject> destroyed = [];
    long shape;
    long gatheredShape = -1;
    float tickRemainder;
    double framesAskedIn = double.PositiveInfinity;

    public float TimeScale { get; set; } = 1f;
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>The sixtieths of a second that this frame covers, for what steps evenly at any refresh rate.</summary>
    public int Ticks { get; private set; }

    public long Frame { get; private set; }

    /// <summary>
    /// Counts the frames that took input or changed the picture. Whatever the player can lose changes only in such
    /// frames, so a still game need not look for changes to save.
    /// </summary>
    public long Changes { get; private set; }

    /// <summary>Something visible has changed since the last <see cref="Draw"/>.</summary>
    public bool NeedsDrawing { get; internal set; } = true;

    /// <summary>The next frame has work waiting; otherwise the loop may sleep for <see cref="SecondsToNextFrame"/>.</summary>
    public bool IsBusy => IsLoadingScene || Input.HasPending || Tweens.Count > 0;

    /// <summary>
    /// Real seconds from the start of the last frame until something waits to be done: a routine's wait, a write of the
    /// preferences, or whatever an update has asked a frame for. Infinite while nothing waits on time, and input or
    /// the end of background work wakes the loop instead.
    /// </summary>
    public double SecondsToNextFrame =>
        Math.Min(Math.Min(framesAskedIn, Routines.SecondsToNext()), Preferences.SecondsToWrite);

    /// <summary>
    /// Asks for a frame within so many seconds, at the time scale unless <paramref name="unscaled"/>, for whatever waits
    /// on time without moving anything: a clock's next tick, a delay before an effect. Asked again every frame while it
    /// waits.
    /// </summary>
    public void RequestFrameIn(float seconds, bool unscaled = false)
    {
        var real = unscaled ? seconds : TimeScale > 0 ? seconds / TimeScale : double.PositiveInfinity;
        framesAskedIn = Math.Min(framesAskedIn, Math.Max(0, real));
    }

    /// <summary>A routine went on after its wait in the last frame; what it changed may be seen by the next one's updates.</summary>
    public bool RoutinesWentOn => Routines.WentOn;

    /// <summary>Has the loop woken when background work ends, for whatever waits on it.</summary>
    internal void WakeWhenDone(Task task) => task.ConfigureAwait(false).GetAwaiter().UnsafeOnCompleted(Host.Wake);

    public bool IsLoadingScene => nextScene is not null;

    /// <summary>Something has come into the scene that may not have been started yet.</summary>
    internal bool HasNewcomers { get; set; }

    /// <param name="longest">
    /// The most time that the frame may cover, which may be more than <see cref="MaxFrameSeconds"/> after a sleep that
    /// was planned, so that a clock that slept to its next tick has moved on by the whole of it.
    /// </param>
    public void Step(float seconds, float longest = MaxFrameSeconds)
    {
        framesAskedIn = double.PositiveInfinity;
        SwitchScene();
        AdvanceTime(seconds, longest);
        Input.Dispatch();
        UpdateObjects();
        Routines.Advance();
        Tweens.Advance();
        StartNewcomers();
        Routines.EndFrame();
        StartNewcomers();
        BuryDestroyed();
        if (NeedsDrawing || Input.HadEvents)
            Changes++;
        Preferences.Advance(seconds);
    }

    public void Draw(DrawList list)
    {
        list.Clear();
        Root.Paint(new(list, Matrix3x2.Identity, 1f, Color.White, new(Vector2.Zero, ScreenSize)));
        NeedsDrawing = false;
    }

    internal void Bury(SceneObject item) => destroyed.Add(item);

    void AdvanceTime(float seconds, float longest)
    {
        Frame++;
        UnscaledDeltaTime = Math.Clamp(seconds, 0, Math.Max(longest, MaxFrameSeconds));
        DeltaTime = UnscaledDeltaTime * TimeScale;
        // Rounding to nearest keeps a jittery 60 Hz display at one tick a frame.
        tickRemainder += DeltaTime / TickSeconds;
        Ticks = Math.Max(0, (int)MathF.Round(tickRemainder));
        tickRemainder -= Ticks;
    }

    void SwitchScene()
    {
        if (nextScene is not { } name)
            return;
        nextScene = null;
        foreach (var node in Root.Children.Where(node => !node.IsPersistent))
            node.Destroy();
        BuryDestroyed();
        SceneName = name;
        Guard(this, static run => run.Instantiate(run.SceneName));
    }

    void UpdateObjects()
    {
        StartNewcomers();
        GatherAwake();
        foreach (var item in awake)
        {
            if (item.IsStarted && item.IsAwake)
                Guard(item, static item => item.Update());
        }
    }

    void StartNewcomers()
    {
        while (HasNewcomers)
        {
            HasNewcomers = false;
            GatherAwake();
            foreach (var item in awake)
            {
                if (item.IsStarted || !item.IsAwake)
                    continue;
                item.IsStarted = true;
                Guard(item, static item => item.Start());
            }
        }
    }

    /// <summary>
    /// The tree has changed what is awake or in which order: a node added, moved, removed, destroyed or switched, or a
    /// behaviour attached, detached or switched. The list of awake objects is gathered again only after such a change,
    /// as most frames only move what is there.
    /// </summary>
    internal void Reshaped() => shape++;

    void GatherAwake()
    {
        if (gatheredShape == shape)
            return;
        awake.Clear();
        Root.GatherAwake(awake);
        gatheredShape = shape;
    }

    void BuryDestroyed()
    {
        // By index: one object's end may destroy others.
        for (var i = 0; i < destroyed.Count; i++)
        {
            var item = destroyed[i];
            Guard(item, static item => item.OnDestroy());
            item.Release();
        }
        if (destroyed.Count == 0)
            return;
        destroyed.Clear();
        foreach (var (type, resident) in residents)
        {
            if (resident is SceneObject { IsDestroyed: true })
                residents.Remove(type);
        }
    }
}
