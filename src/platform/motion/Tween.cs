namespace Quillmere.Platform;

/// <summary>A change of something over time. It takes its start value when its delay ends, and dies with its target.</summary>
public sealed class Tween
{
    public const int Forever = int.MaxValue;

    /// <summary>Frame times don't add up exactly; this close to a deadline counts as there.</summary>
    internal const float Tolerance = 1e-4f;

    readonly Func<Action<float>> begin;
    readonly float duration;
    readonly long createdIn;
    Action<float>? apply;
    Action? onStart, onComplete;
    Ease ease;
    float time;
    int rounds = 1;
    bool unscaled, ended;

    /// <param name="begin">Reads the start value and gives the function that shows a progress from 0 to 1.</param>
    public Tween(SceneObject target, float seconds, Func<Action<float>> begin)
    {
        Target = target;
        duration = seconds;
        this.begin = begin;
        createdIn = target.Run.Frame;
        target.Run.Tweens.Add(this);
    }

    public bool IsActive => !ended && !Target.IsDestroyed;

    /// <summary>Its delay has ended and it has taken its start value.</summary>
    public bool HasBegun => apply is not null;

    internal SceneObject Target { get; }

    public Tween After(float delay)
    {
        time = -delay;
        return this;
    }

    public Tween Eased(Ease value)
    {
        ease = value;
        return this;
    }

    /// <summary>Plays this many rounds in all, each from the start value.</summary>
    public Tween Loops(int count)
    {
        rounds = count;
        return this;
    }

    /// <summary>Ignores the time scale.</summary>
    public Tween Unscaled()
    {
        unscaled = true;
        return this;
    }

    /// <summary>Runs when the delay ends, before the start value is read.</summary>
    public Tween OnStart(Action action)
    {
        onStart += action;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        onComplete += action;
        return this;
    }

    /// <summary>Jumps to the end and runs the callbacks.</summary>
    public void Complete()
    {
        if (!Begin())
            return;
        ended = true;
        apply?.Invoke(1f);
        Target.Run.Guard(onComplete);
    }

    /// <summary>Stops where it is; no callback runs.</summary>
    public void Kill() => ended = true;

    internal void Advance()
    {
        var run = Target.Run;
        var elapsed = unscaled ? run.UnscaledDeltaTime : run.DeltaTime;
        // The loop may have dozed before the click that made this tween; that time isn't the tween's.
        time += createdIn == run.Frame ? MathF.Min(elapsed, Run.TickSeconds) : elapsed;
        if (time < -Tolerance || !Begin())
            return;
        for (; time >= duration && duration > 0 && rounds > 1; rounds--)
            time -= duration;
        if (rounds == 1 && time >= duration - Tolerance || duration <= 0)
            Complete();
        else
            apply?.Invoke(ease.At(MathF.Max(time, 0) / duration));
    }

    bool Begin()
    {
        if (IsActive && apply is null)
        {
            var starting = onStart;
            onStart = null;
            Target.Run.Guard(starting);
            apply = begin();
        }
        return IsActive;
    }
}

sealed class Tweens(Run run)
{
    readonly List<Tween> running = [];

    public int Count => running.Count;

    public void Add(Tween tween) => running.Add(tween);

    public bool Any(SceneObject target, bool begun = false)
    {
        foreach (var tween in running)
        {
            if (tween.Target == target && tween.IsActive && (tween.HasBegun || !begun))
                return true;
        }
        return false;
    }

    /// <summary>Acts on a target's tweens, but not on those that the action itself starts.</summary>
    public void ForEach(SceneObject target, Action<Tween> action)
    {
        for (int i = 0, count = running.Count; i < count; i++)
        {
            if (running[i].Target == target)
                action(running[i]);
        }
    }

    public void Advance()
    {
        for (int i = 0, count = running.Count; i < count; i++)
        {
            if (!run.Guard(running[i], static tween => tween.Advance()))
                running[i].Kill();
        }
        running.RemoveAll(static tween => !tween.IsActive);
    }
}
