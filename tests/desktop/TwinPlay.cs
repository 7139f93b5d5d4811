using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Quillmere.Desktop;
using Quillmere.Driver;
using Quillmere.Platform;
using Quillmere.Tools;

namespace Quillmere.Tests;

/// <summary>
/// Plays the program in its window and a driven game alike, by pointer, and holds the window to a whole painting of the
/// driven game's scene: what the window shows after its repaints must be what painting everything afresh gives.
/// </summary>
/// <param name="test">The name of the folder in which the pictures of the scenes that differ are left.</param>
sealed class TwinPlay(VirtualScreen screen, Process program, GameDriver game, [CallerMemberName] string test = "")
{
    /// <summary>
    /// Time for the program to take the input and settle, on a machine that others share. A win dialog's fireworks take
    /// up to 8.4 s of the game's time, which a busy machine stretches, as a frame of more than a tenth of a second
    /// counts as a tenth.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    /// <summary>A window that matches must still match this much later, so that a picture passed through doesn't count.</summary>
    static readonly TimeSpan Still = TimeSpan.FromSeconds(0.5);

    static readonly TimeSpan Poll = TimeSpan.FromMilliseconds(50);

    /// <summary>How far in a channel a window drawn through OpenGL may differ from the painting, by its own rounding.</summary>
    const int OwnRounding = 16;

    readonly List<string> differences = [];
    readonly string pictures = Emptied(Path.Combine(Repository.Root, "artifacts", "window-pictures", test));

    /// <summary>Each scene in which the window didn't come to show the painting, and how it differed.</summary>
    public IReadOnlyList<string> Differences => differences;

    /// <summary>
    /// Where set, the window is held to itself after this has made it repaint whole, rather than to the painting: a window
    /// drawn through OpenGL blends with rounding of its own.
    /// </summary>
    public Action? RepaintWhole { get; init; }

    public void Hover(Vector2 point, string scene)
    {
        point = Vector2.Round(point);
        screen.Input($"mousemove {point.X} {point.Y}");
        game.MoveTo(point);
        Expect(scene);
    }

    public void Hover(string button, string scene) => Hover(game.ButtonCalled(button).WorldBounds.Center, scene);

    public void Click(string button, string scene)
    {
        Press(button);
        Expect(scene);
    }

    /// <summary>Clicks a button in both, and leaves what follows to the caller.</summary>
    /// <param name="held">The button is held down for a moment, rather than released at once as xdotool's click does.</param>
    public void Press(string button, bool held = false)
    {
        var point = Vector2.Round(game.ButtonCalled(button).WorldBounds.Center);
        screen.Input($"mousemove {point.X} {point.Y} {(held ? "mousedown 1 sleep 0.05 mouseup 1" : "click 1")}");
        game.MoveTo(point);
        game.Tap(point);
    }

    /// <summary>Waits for the window to show what a whole painting of the driven game's settled scene shows.</summary>
    /// <param name="moving">A part of the window that keeps moving by itself, as a pulsing button does, left out.</param>
    public void Expect(string scene, Rect? moving = null)
    {
        game.Settle();
        if (RepaintWhole is not null)
        {
            ExpectTheSameAfterARepaint(scene, moving);
            return;
        }
        var painting = Without(moving, Painting());
        PictureDifference.Found? last = null;
        for (var waited = Stopwatch.StartNew(); waited.Elapsed < Patience; Thread.Sleep(Poll))
        {
            if ((last = Difference(painting, moving, scene)) is not null)
                continue;
            Thread.Sleep(Still);
            if ((last = Difference(painting, moving, scene)) is null)
                return;
        }
        Keep(scene, last, Without(moving, Window), painting, "painting");
    }

    /// <summary>A part of the window in pixels that a button of the driven game covers as it pulses, and its soft edge.</summary>
    public Rect Pulsing(string button)
    {
        var bounds = game.ButtonCalled(button).WorldBounds;
        var reach = bounds.Size / 2 * 1.2f + new Vector2(4);
        return new(bounds.Center - reach, bounds.Center + reach);
    }

    /// <summary>
    /// Waits for the window to show nearly what the painting shows and to hold still, has it repainted whole, and holds it
    /// to what it showed before.
    /// </summary>
    void ExpectTheSameAfterARepaint(string scene, Rect? moving)
    {
        var painting = Without(moving, Painting());
        PictureDifference.Found? last = null;
        for (var waited = Stopwatch.StartNew(); waited.Elapsed < Patience; Thread.Sleep(Poll))
        {
            if ((last = Difference(painting, moving, scene)) is not { Largest: > OwnRounding })
                break;
        }
        if (last is { Largest: > OwnRounding })
        {
            Keep(scene, last, Without(moving, Window), painting, "painting");
            return;
        }
        var before = Steady(scene, moving);
        RepaintWhole!();
        var after = Steady(scene, moving);
        if (PictureDifference.Find(before, after, Width) is { } found)
            Keep(scene, found, before, after, "repainted");
    }

    /// <summary>The window once it shows the same for a while.</summary>
    uint[] Steady(string scene, Rect? moving)
    {
        for (var waited = Stopwatch.StartNew(); waited.Elapsed < Patience; Thread.Sleep(Poll))
        {
            var seen = Without(moving, WindowIn(scene));
            Thread.Sleep(Still);
            if (seen.AsSpan().SequenceEqual(Without(moving, WindowIn(scene))))
                return seen;
        }
        Assert.Fail($"The window never held still in {scene}.");
        return [];
    }

    void Keep(string scene, PictureDifference.Found? found, uint[] window, uint[] expected, string expectedName)
    {
        var stem = Path.Combine(pictures, string.Join('-', scene.Split(' ')));
        PictureDifference.Save(stem, window, expected, Width, presentedName: "window", wholeName: expectedName);
        differences.Add($"In {scene}, {found}; see {stem}-*.png.");
    }

    static int Width => (int)VirtualScreen.Size.X;

    uint[] Window => [.. MemoryMarshal.Cast<int, uint>(screen.Pixels)];

    uint[] WindowIn(string scene)
    {
        if (program.HasExited)
            Assert.Fail($"The program ended in {scene}: {VirtualScreen.ErrorsOf(program)}");
        return Window;
    }

    PictureDifference.Found? Difference(uint[] painting, Rect? moving, string scene) =>
        PictureDifference.Find(Without(moving, WindowIn(scene)), painting, Width);

    /// <summary>The picture with a part of it blacked out.</summary>
    static uint[] Without(Rect? part, uint[] picture)
    {
        if (part is not { } area)
            return picture;
        var (left, right) = (Math.Max(0, (int)area.Min.X), Math.Min(Width, (int)MathF.Ceiling(area.Max.X)));
        for (var y = Math.Max(0, (int)area.Min.Y); y < Math.Min(picture.Length / Width, (int)MathF.Ceiling(area.Max.Y)); y++)
            picture.AsSpan(y * Width + left, Math.Max(0, right - left)).Clear();
        return picture;
    }

    static string Emptied(string folder)
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
        return folder;
    }

    uint[] Painting()
    {
        using OffscreenRenderer painting = new(VirtualScreen.Size);
        DrawList picture = new();
        game.Run.Draw(picture);
        painting.Draw(picture);
        return [.. MemoryMarshal.Cast<byte, uint>(painting.Pixels.GetPixelSpan())];
    }
}
