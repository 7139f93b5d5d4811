using static SDL.SDL3;

namespace Quillmere.Desktop;

/// <summary>
/// Runs frames at the display's rate while something happens, and otherwise sleeps on the event queue until the next
/// thing is due: the clock's next tick, a routine's delay, a write of the preferences, or input.
/// </summary>
public sealed class FrameLoop
{
    /// <summary>How long the full rate lasts after input or motion, since a routine's next step often follows shortly.</summary>
    const double AlertSeconds = 0.25;

    /// <summary>The longest sleep, which bounds the lateness of anything that waits on time without saying so.</summary>
    const double LongestSleepSeconds = 5;

    readonly Run run;
    readonly GameWindow window;
    readonly Speakers speakers;
    readonly EventPump events;
    readonly DrawList picture = new();
    double lastFrame, nextFrame, alertUntil, dueAt, slept, sleptUntil;
    bool isShown;

    internal FrameLoop(Run run, GameWindow window, Speakers speakers)
    {
        this.run = run;
        this.window = window;
        this.speakers = speakers;
        events = new(run, window);
        lastFrame = Now;
    }

    double Now => run.Clock.RealTime;

    /// <summary>Waits until a frame is due and runs it.</summary>
    public void RunFrame()
    {
        AwaitFrame();
        Advance();
    }

    /// <summary>Runs a frame at once; true when it put a picture on the screen.</summary>
    public bool Advance()
    {
        var hadEvents = events.Pump();
        var now = Now;
        var elapsed = (float)(now - lastFrame);
        lastFrame = now;
        var longest = (float)(slept + Run.MaxFrameSeconds);
        // Woken by nothing but the time, for the clock's tick or a timer, whose changes end in this frame.
        var isTimed = slept > 0 && !hadEvents && !events.WasWoken && now >= sleptUntil - 0.001;
        slept = 0;
        if (window.IsMinimised)
        {
            run.Preferences.Flush();
            speakers.CloseWhenQuiet(now);
            dueAt = now + speakers.SecondsToQuiet(now);
            return false;
        }
        run.Step(elapsed, longest);
        if (hadEvents || run.IsBusy)
            alertUntil = now + AlertSeconds;
        // A change may be the first of many, as when an update follows up on what it sees changed, and so may the end
        // of work done elsewhere or of a routine's wait; the next frame will tell. The clock's tick, and whatever else
        // moves on by itself, asks for its own frames.
        var changed = run.NeedsDrawing && !isTimed || events.WasWoken || run.RoutinesWentOn;
        // Between two scenes the last picture stays up.
        var painted = !run.IsLoadingScene && Paint();
        speakers.StartQueued();
        speakers.CloseWhenQuiet(now);
        dueAt = changed ? now : now + Math.Min(run.SecondsToNextFrame, speakers.SecondsToQuiet(now));
        return painted;
    }

    void AwaitFrame()
    {
        var (now, period) = (Now, window.RefreshSeconds);
        if (window.IsMinimised)
            EventPump.Await(Math.Clamp(dueAt - now, 0, LongestSleepSeconds));
        else if (lastFrame > alertUntil && isShown && dueAt - now > period)
            Sleep(Math.Min(dueAt - now, LongestSleepSeconds));
        else if (!run.IsLoadingScene && nextFrame - now is > 0 and var early)
            SDL_DelayNS((ulong)(early * 1e9));
        // Where presenting waits for the display this moment has already passed; where it doesn't, this sets the pace.
        now = Now;
        nextFrame = Math.Abs(now - nextFrame) < period / 2 ? nextFrame + period : now + period;
    }

    // What the sleep was meant to last is the game's time too, as a clock sleeping to its next tick must see it pass.
    void Sleep(double seconds)
    {
        (slept, sleptUntil) = (seconds, Now + seconds);
        EventPump.Await(seconds);
    }

    bool Paint()
    {
        if (!run.NeedsDrawing && !events.IsExposed)
            return false;
        var changed = UpdatePicture();
        if (!isShown)
            window.Show();
        isShown = true;
        if (!changed && !events.IsExposed)
            return false;
        window.Renderer.Present(events.IsExposed);
        events.IsExposed = false;
        return true;
    }

    bool UpdatePicture()
    {
        try
        {
            run.Draw(picture);
            return !picture.Commands.IsEmpty && window.Renderer.Update(picture, run.ScreenSize);
        }
        catch (Exception exception)
        {
            run.Host.Log.Write(LogLevel.Error, exception.ToString());
            return false;
        }
    }
}
