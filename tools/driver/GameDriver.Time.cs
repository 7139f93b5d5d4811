using System.Runtime.CompilerServices;

namespace Quillmere.Driver;

public sealed partial class GameDriver
{
    /// <summary>Longer than the pauses inside an animation, shorter than the tick of the game's clock.</summary>
    const int QuietFrames = 30;

    readonly DrawList picture = new();
    long lastActiveFrame;

    /// <summary>Raised after every frame.</summary>
    public event Action? Stepped;

    /// <summary>Runs frames, each a sixtieth of a second unless the options say otherwise.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(options.FrameSeconds);
            PlayedTime += options.FrameSeconds;
            Web.Step();
            TakeRequestedShape();
            Run.Step(options.FrameSeconds);
            // As the program does, when the saved games have become readable only now.
            if (Run.Preferences.IsStale)
                Restart();
            if (Run.NeedsDrawing || Run.IsBusy || Web.IsAnswering)
                lastActiveFrame = Run.Frame;
            if (Run.NeedsDrawing && (options.CheckPicturesIn is not null || Run.Frame % options.DrawInterval == 0))
                DrawPicture();
            ThrowFaults();
            Stepped?.Invoke();
        }
    }

    void DrawPicture()
    {
        Run.Draw(picture);
        if (options.CheckPicturesIn is { } folder)
            PaintChecked(folder);
    }

    public void Wait(float seconds) => Step(FramesIn(seconds));

    /// <summary>Runs until something holds, and fails when that takes more game time than allowed.</summary>
    public void WaitUntil(
        Func<bool> condition, float seconds = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var left = FramesIn(seconds); !condition(); left--)
        {
            if (left == 0)
                throw new DriverException($"Waited {seconds} s in vain for {what}. {WhatIsShown}");
            Step();
        }
    }

    /// <summary>Runs until nothing has moved for half a second, or for the given time when something never stops.</summary>
    public void Settle(float seconds = 10)
    {
        lastActiveFrame = Run.Frame;
        for (var left = FramesIn(seconds); left > 0 && Run.Frame - lastActiveFrame < QuietFrames; left--)
            Step();
    }

    int FramesIn(float seconds) => (int)MathF.Round(seconds / options.FrameSeconds);

    void TakeRequestedShape()
    {
        var size = Run.ScreenSize;
        if (Device.WantsLandscape is { } landscape && landscape != size.X > size.Y && !options.FixedWindow)
            Run.Resize(new(size.Y, size.X));
        Device.WantsLandscape = null;
    }
}
