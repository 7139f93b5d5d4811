namespace Quillmere.Platform;

/// <summary>What a routine yields to say when it goes on.</summary>
public readonly record struct Wait
{
    internal float Time { get; init; }
    internal bool IsUnscaled { get; init; }
    internal bool IsEndOfFrame { get; init; }
    internal Func<bool>? Condition { get; init; }

    /// <summary>The work waited for, whose end wakes a sleeping frame loop.</summary>
    internal Task? Task { get; init; }

    public static Wait NextFrame => default;

    /// <summary>After this frame's updates and tweens, before it is drawn.</summary>
    public static Wait EndOfFrame => new() { IsEndOfFrame = true };

    public static Wait Seconds(float seconds) => new() { Time = seconds };

    /// <summary>Seconds that ignore the time scale.</summary>
    public static Wait RealSeconds(float seconds) => new() { Time = seconds, IsUnscaled = true };

    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    /// <summary>For a web request or background work, whose result the routine then reads on the main thread.</summary>
    public static Wait For(Task task) => new() { Condition = () => task.IsCompleted, Task = task };

    /// <summary>Real seconds until this wait may end at a time scale; zero for what has to be looked at every frame.</summary>
    internal double SecondsLeft(float timeScale)
    {
        if (IsEndOfFrame)
            return 0;
        if (Time > 0)
            return IsUnscaled ? Time : timeScale > 0 ? Time / timeScale : double.PositiveInfinity;
        // The end of a task wakes the loop; any other condition is looked at every frame.
        return Task is { IsCompleted: false } ? double.PositiveInfinity : 0;
    }
}

/// <summary>A sequence that runs across frames.</summary>
public sealed class Routine
{
    readonly IEnumerator<Wait> steps;
    Wait wait;
    long waitingSince;
    bool ended;

    internal Routine(SceneObject owner, IEnumerable<Wait> steps)
    {
        Owner = owner;
        this.steps = steps.GetEnumerator();
    }

    public bool IsRunning => !ended && !Owner.IsDestroyed;

    internal SceneObject Owner { get; }
    internal bool AwaitsEndOfFrame => wait.IsEndOfFrame;

    internal double SecondsLeft => IsRunning ? wait.SecondsLeft(Owner.Run.TimeScale) : double.PositiveInfinity;

    public void Stop() => ended = true;

    internal void Resume()
    {
        waitingSince = Owner.Run.Frame;
        if (IsRunning && !Owner.Run.Guard(this, static routine => routine.MoveNext()))
            Stop();
    }

    /// <summary>Goes on when its wait is over; true when it did.</summary>
    internal bool Advance()
    {
        var run = Owner.Run;
        if (!IsRunning || wait.IsEndOfFrame || waitingSince == run.Frame)
            return false;
        wait = wait with { Time = wait.Time - (wait.IsUnscaled ? run.UnscaledDeltaTime : run.DeltaTime) };
        if (wait.Time > Tween.Tolerance || !(wait.Condition?.Invoke() ?? true))
            return false;
        Resume();
        return true;
    }

    void MoveNext()
    {
        if (steps.MoveNext())
        {
            wait = steps.Current;
            if (wait.Task is { IsCompleted: false } task)
                Owner.Run.WakeWhenDone(task);
        }
        else
            Stop();
    }
}

sealed class Routines(Run run)
{
    readonly List<Routine> running = [];

    public Routine Start(SceneObject owner, IEnumerable<Wait> steps)
    {
        Routine routine = new(owner, steps);
        running.Add(routine);
        routine.Resume();
        return routine;
    }

    public void Stop(SceneObject owner)
    {
        foreach (var routine in running)
        {
            if (routine.Owner == owner)
                routine.Stop();
        }
    }

    /// <summary>Some routine went on after a wait in the last frame, and may have changed what an update looks at.</summary>
    public bool WentOn { get; private set; }

    public void Advance()
    {
        WentOn = false;
        for (var i = 0; i < running.Count; i++)
        {
            if (!run.Guard((this, running[i]), static pair => pair.Item1.WentOn |= pair.Item2.Advance()))
                running[i].Stop();
        }
    }

    /// <summary>Real seconds until the first routine may go on.</summary>
    public double SecondsToNext()
    {
        var soonest = double.PositiveInfinity;
        foreach (var routine in running)
            soonest = Math.Min(soonest, routine.SecondsLeft);
        return soonest;
    }

    public void EndFrame()
    {
        for (var i = 0; i < running.Count; i++)
        {
            if (running[i].AwaitsEndOfFrame)
                running[i].Resume();
        }
        running.RemoveAll(static routine => !routine.IsRunning);
    }
}
