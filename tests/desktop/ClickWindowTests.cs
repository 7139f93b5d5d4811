using System.Diagnostics;
using System.Runtime.InteropServices;
using Quillmere.App;
using Quillmere.Desktop;
using Quillmere.Driver;
using Quillmere.Platform;
using Quillmere.Table;
using Quillmere.Tools;

namespace Quillmere.Tests;

/// <summary>
/// Clicks whose press and release reach the window together, under a window manager that holds the button to focus on a
/// click, on a machine kept busy: each must act once, as the same click does on a driven game beside the window.
/// </summary>
[Collection(nameof(PublishedCopy))]
public sealed class ClickWindowTests(PublishedCopy copy) : IDisposable
{
    /// <summary>Time for the busy program to take a click and settle.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    /// <summary>A window that matches must still match this much later, so that a picture passed through doesn't count.</summary>
    static readonly TimeSpan Still = TimeSpan.FromSeconds(0.5);

    /// <summary>The most that the load may last, should the test not stop it.</summary>
    static readonly TimeSpan LongestLoad = TimeSpan.FromMinutes(3);

    static readonly Vector2 Aside = new(5, 5);

    /// <summary>Pixels around a text that its ink may reach.</summary>
    const float Margin = 8;

    readonly TempFolder data = new();
    readonly VirtualScreen screen = new(withWindowManager: true);
    readonly List<string> differences = [];
    readonly string pictures = Emptied(Path.Combine(Repository.Root, "artifacts", "click-pictures"));

    public void Dispose()
    {
        screen.Dispose();
        data.Dispose();
    }

    [Fact]
    public void EachClickActsOnceOnABusyMachineUnderAWindowManager()
    {
        using var game = GameDriver.Dealt(GameType.Solitaire, new()
        {
            Size = VirtualScreen.Size,
            Now = DateTime.Now,
            TimeZone = TimeZoneInfo.Local,
            Prepare = game => game.Web.HasThemes = true,
        });
        game.Restart(() => File.Copy(game.Files.FullPath(Preferences.FileName), data[Preferences.FileName]));
        game.MoveTo(Aside);

        using var load = new Load(LongestLoad);
        var program = screen.Start("env", "LIBGL_ALWAYS_SOFTWARE=1", copy.Program, "--offline",
            "--size", $"{VirtualScreen.Size.X}x{VirtualScreen.Size.Y}", "--language", Languages.English, "--data-dir", data.Root);
        screen.AwaitWindow(program);
        // The window manager gives the window a frame, inside the screen; the driven game takes the same shape, and the
        // window is where its picture is.
        var window = Locate(program, game);
        screen.Input($"mousemove {window.Place.X + Aside.X} {window.Place.Y + Aside.Y}");

        Click(program, window, game, game.ButtonCalled("Klondike"), "the table");
        for (var draw = 1; draw <= 3; draw++)
            Click(program, window, game, game.Page.btnResetBackCards, $"draw {draw}");
        Click(program, window, game, game.ButtonCalled("Undo"), "an undo");
        screen.Input("key F1");
        game.Press(Key.Rules);
        Expect(program, window, game, "the rules");
        Click(program, window, game, game.ButtonCalled("right"), "the second page of the rules");
        Click(program, window, game, game.ButtonCalled("right"), "the third page of the rules");
        Click(program, window, game, game.ButtonCalled("left"), "the second page of the rules again");
        Click(program, window, game, game.ButtonCalled("close"), "the table after the rules");
        Click(program, window, game, game.ButtonCalled("New game"), "the new-game sheet");

        load.Dispose();
        screen.Terminate(program);
        Assert.Equal((0, ""), VirtualScreen.Outcome(program));
        Assert.True(differences.Count == 0, string.Join("\n", differences));
    }

    /// <summary>Finds the window's picture on the screen, within the frame that the window manager gives it.</summary>
    (Vector2 Place, Vector2 Size) Locate(Process program, GameDriver game)
    {
        (Vector2 Place, Vector2 Size)? found = null;
        VirtualScreen.Await(() =>
        {
            Assert.False(program.HasExited, "The program ended at once.");
            var size = screen.Geometry().Split(' ')[1].Split('x').Select(float.Parse).ToArray() is [var width, var height]
                ? new Vector2(width, height)
                : default;
            if (game.Run.ScreenSize != size)
                game.Resize(size);
            game.Settle();
            var painting = Painting(game, size);
            for (var y = 0; y <= VirtualScreen.Size.Y - size.Y && found is null; y++)
            {
                for (var x = 0; x <= VirtualScreen.Size.X - size.X && found is null; x++)
                {
                    (Vector2, Vector2) window = (new(x, y), size);
                    if (PictureDifference.Find(Shown(window), painting, (int)size.X) is null)
                        found = window;
                }
            }
            return found is not null;
        }, "the window's picture");
        return found!.Value;
    }

    void Click(Process program, (Vector2 Place, Vector2 Size) window, GameDriver game, Node target, string scene)
    {
        var point = Vector2.Round(target.WorldBounds.Center);
        var onScreen = window.Place + point;
        // One act, so that the press and the release reach the window together.
        screen.Input($"mousemove {onScreen.X} {onScreen.Y} click 1");
        game.MoveTo(point);
        game.TapFrames = 0;
        game.Tap(point);
        Expect(program, window, game, scene);
    }

    /// <summary>Waits for the window to show what a whole painting of the driven game's settled scene shows.</summary>
    void Expect(Process program, (Vector2 Place, Vector2 Size) window, GameDriver game, string scene)
    {
        game.Settle();
        var width = (int)window.Size.X;
        var painting = Painting(game, window.Size);
        // The game's clock runs by the window's own time once a move has started it.
        var clock = game.FindAll<StatusBar>() is [.., var bar] ? bar.clockValueNumber.WorldBounds : default;
        PictureDifference.Found? last = null;
        uint[] shown = [];
        for (var waited = Stopwatch.StartNew(); waited.Elapsed < Patience; Thread.Sleep(50))
        {
            if (program.HasExited)
                Assert.Fail($"The program ended in {scene}: {VirtualScreen.ErrorsOf(program)}");
            if ((last = PictureDifference.Find(shown = Shown(window, painting, clock), painting, width)) is not null)
                continue;
            Thread.Sleep(Still);
            if ((last = PictureDifference.Find(shown = Shown(window, painting, clock), painting, width)) is null)
                return;
        }
        var stem = Path.Combine(pictures, string.Join('-', scene.Split(' ')));
        Directory.CreateDirectory(pictures);
        PictureDifference.Save(stem, shown, painting, width, presentedName: "window", wholeName: "painting");
        differences.Add($"In {scene}, {last}; see {stem}-*.png.");
    }

    /// <summary>The window's pixels, with the painting's in an area that is left out of the comparison.</summary>
    uint[] Shown((Vector2 Place, Vector2 Size) window, uint[]? painting = null, Rect leftOut = default)
    {
        var all = MemoryMarshal.Cast<int, uint>(screen.Pixels.AsSpan());
        var (x, y, width, height) = ((int)window.Place.X, (int)window.Place.Y, (int)window.Size.X, (int)window.Size.Y);
        var shown = new uint[width * height];
        for (var row = 0; row < height; row++)
            all.Slice(((y + row) * (int)VirtualScreen.Size.X) + x, width).CopyTo(shown.AsSpan(row * width, width));
        if (painting is null || leftOut.IsEmpty)
            return shown;
        var (left, top) = ((int)MathF.Max(0, leftOut.Min.X - Margin), (int)MathF.Max(0, leftOut.Min.Y - Margin));
        var (right, bottom) = ((int)MathF.Min(width, leftOut.Max.X + Margin), (int)MathF.Min(height, leftOut.Max.Y + Margin));
        for (var row = top; row < bottom; row++)
            painting.AsSpan((row * width) + left, right - left).CopyTo(shown.AsSpan((row * width) + left, right - left));
        return shown;
    }

    static uint[] Painting(GameDriver game, Vector2 size)
    {
        using OffscreenRenderer painting = new(size);
        DrawList picture = new();
        game.Run.Draw(picture);
        painting.Draw(picture);
        return [.. MemoryMarshal.Cast<byte, uint>(painting.Pixels.GetPixelSpan())];
    }

    static string Emptied(string folder)
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
        return folder;
    }

    /// <summary>Keeps every core busy until it is disposed, or for a bounded time at most.</summary>
    sealed class Load : IDisposable
    {
        readonly CancellationTokenSource stop;
        readonly Thread[] spinners;

        public Load(TimeSpan longest)
        {
            stop = new(longest);
            var token = stop.Token;
            spinners = [.. Enumerable.Range(0, Environment.ProcessorCount).Select(_ => new Thread(() =>
            {
                while (!token.IsCancellationRequested)
                    Thread.SpinWait(1000);
            }) { IsBackground = true, Name = "Load" })];
            Array.ForEach(spinners, spinner => spinner.Start());
        }

        public void Dispose()
        {
            stop.Cancel();
            Array.ForEach(spinners, spinner => spinner.Join());
        }
    }
}
