using System.Diagnostics;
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
sealed class TwinPlay(VirtualScreen screen, Process program, GameDriver game)
{
    /// <summary>Time for the program to take the input and settle, on a machine that others share.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>A window that matches must still match this much later, so that a picture passed through doesn't count.</summary>
    static readonly TimeSpan Still = TimeSpan.FromSeconds(0.5);

    static readonly TimeSpan Poll = TimeSpan.FromMilliseconds(50);

    readonly List<string> differences = [];
    readonly string pictures = Emptied(Path.Combine(Repository.Root, "artifacts", "window-pictures"));

    /// <summary>Each scene in which the window didn't come to show the painting, and how it differed.</summary>
    public IReadOnlyList<string> Differences => differences;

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
        var point = Vector2.Round(game.ButtonCalled(button).WorldBounds.Center);
        screen.Input($"mousemove {point.X} {point.Y} click 1");
        game.MoveTo(point);
        game.Tap(point);
        Expect(scene);
    }

    /// <summary>Waits for the window to show what a whole painting of the driven game's settled scene shows.</summary>
    public void Expect(string scene)
    {
        game.Settle();
        var painting = Painting();
        PictureDifference.Found? last = null;
        for (var waited = Stopwatch.StartNew(); waited.Elapsed < Patience; Thread.Sleep(Poll))
        {
            if (program.HasExited)
                Assert.Fail($"The program ended in {scene}: {VirtualScreen.ErrorsOf(program)}");
            if ((last = Difference(painting)) is not null)
                continue;
            Thread.Sleep(Still);
            if ((last = Difference(painting)) is null)
                return;
        }
        var stem = Path.Combine(pictures, string.Join('-', scene.Split(' ')));
        PictureDifference.Save(stem, Window, painting, Width, presentedName: "window", wholeName: "painting");
        differences.Add($"In {scene}, {last}; see {stem}-*.png.");
    }

    static int Width => (int)VirtualScreen.Size.X;

    uint[] Window => [.. MemoryMarshal.Cast<int, uint>(screen.Pixels)];

    PictureDifference.Found? Difference(uint[] painting) => PictureDifference.Find(Window, painting, Width);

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
