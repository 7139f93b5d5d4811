using static SDL.SDL3;

namespace Quillmere.Desktop;

/// <summary>Runs frames at the display's rate while something happens, and otherwise dozes on the event queue.</summary>
public sealed class FrameLoop
{
    /// <summary>Inside the longest frame, so that dozing costs the game's clock no time.</summary>
    const double DozeSeconds = 0.75 * Run.MaxFrameSeconds;

    /// <summary>How long the full rate lasts after input or motion, since a routine's next step often follows shortly.</summary>
    const double AlertSeconds = 0.25;

    const double MinimisedDozeSeconds = 1;

    readonly Run run;
    readonly GameWindow window;
    readonly Speakers speakers;
    readonly EventPump events;
    readonly DrawList picture = new();
    double lastFrame, nextFrame, alertUntil;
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
        if (window.IsMinimised)
        {
            run.Preferences.Flush();
            return false;
        }
        run.Step(elapsed);
        if (hadEvents || run.IsBusy)
            alertUntil = now + AlertSeconds;
        // A change may be the first of many or only the clock's tick; the next frames will tell.
        if (run.NeedsDrawing)
            alertUntil = Math.Max(alertUntil, now + 2 * Run.TickSeconds);
        // Between two scenes the last picture stays up.
        var painted = !run.IsLoadingScene && Paint();
        speakers.StartQueued();
        return painted;
    }

    void AwaitFrame()
    {
        if (window.IsMinimised)
            EventPump.Await(MinimisedDozeSeconds);
        else if (lastFrame > alertUntil && isShown)
            EventPump.Await(DozeSeconds);
        else if (!run.IsLoadingScene && nextFrame - Now is > 0 and var early)
            SDL_DelayNS((ulong)(early * 1e9));
        // Where presenting waits for the display this moment has already passed; where it doesn't, this sets the pace.
        var (now, period) = (Now, window.RefreshSeconds);
        nextFrame = Math.Abs(now - nextFrame) < period / 2 ? nextFrame + period : now + period;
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
