using System.Diagnostics;
using Quillmere.App;
using Quillmere.Desktop;
using Quillmere.Driver;
using Quillmere.Platform;
using Quillmere.UI;

namespace Quillmere.Tests;

/// <summary>The window's pixels against a whole painting of the same scene, which a driven game makes beside it.</summary>
[Collection(nameof(PublishedCopy))]
public sealed class WindowPictureTests(PublishedCopy copy) : IDisposable
{
    readonly TempFolder data = new();

    VirtualScreen? screen;

    /// <summary>A screen without a window manager, unless the test has started one with.</summary>
    VirtualScreen Screen => screen ??= new();

    public void Dispose()
    {
        screen?.Dispose();
        data.Dispose();
    }

    /// <summary>Where the pointer rests over nothing.</summary>
    static readonly Vector2 Aside = new(5, 5);

    [Fact]
    public void TheWindowShowsWhatAWholePaintingOfTheSameSceneShows()
    {
        // No window manager, so the window lies at the screen's corner, undecorated, as the painting does.
        using var game = Rehearsal(options => GameDriver.Dealt(GameType.Solitaire, options));
        Screen.Input($"mousemove {Aside.X} {Aside.Y}");
        game.MoveTo(Aside);
        var program = Start(throughOpenGl: false);
        TwinPlay twins = new(Screen, program, game);

        twins.Expect("the menu");
        twins.Hover("Themes", "the menu with a hovered button");
        twins.Hover(Aside, "the menu with the button left");
        twins.Click("Themes", "the theme panel");
        twins.Click("Themes", "the Themes tab");
        twins.Click("Table", "the Table tab again");
        twins.Click("close", "the menu after the theme panel");
        twins.Click("Klondike", "a game");
        twins.Hover("Settings", "a game with a hovered button");
        twins.Hover(Aside, "a game with the button left");
        twins.Click("Settings", "the settings over a game");
        twins.Click("close", "the game after the settings");

        Screen.Terminate(program);
        Assert.Equal((0, ""), VirtualScreen.Outcome(program));
        Assert.True(twins.Differences.Count == 0, string.Join("\n", twins.Differences));
    }

    /// <summary>
    /// Covers the window and uncovers it, minimises it and restores it, while nothing moves, while a show plays and while the
    /// new-game button pulses on an empty table; each time it must come back whole. Drawn through OpenGL, whose blending
    /// rounds its own way, the window is held to itself after a repaint of all of it.
    /// </summary>
    [Theory, InlineData(false), InlineData(true)]
    public void AWindowUncoveredOrRestoredIsShownWholeWhetherItsPictureMovesOrNot(bool throughOpenGl)
    {
        // The window manager leaves the game's window at the screen's corner, undecorated, as the painting is, and decorates
        // the windows that cover it.
        screen = new(bareWindow: "Quillmere");
        // One card short of a win, which the game finishes by itself as soon as the table opens.
        using var game = Rehearsal(options => GameDriver.Klondike(["KH"], foundations: ["QH", "KS", "KD", "KC"], options: options));
        Screen.Input($"mousemove {Aside.X} {Aside.Y}");
        game.MoveTo(Aside);
        var program = Start(throughOpenGl);
        var test = $"{nameof(AWindowUncoveredOrRestoredIsShownWholeWhetherItsPictureMovesOrNot)}-{(throughOpenGl ? "OpenGL" : "in-memory")}";
        TwinPlay twins = new(Screen, program, game, test) { RepaintWhole = throughOpenGl ? RepaintWhole : null };
        twins.Expect("the menu");
        Screen.Uncover(Screen.Cover(CoverColour, CoverArea));
        twins.Expect("the menu uncovered");

        var clicked = Stopwatch.StartNew();
        twins.Press("Klondike", held: true);
        var frame = game.Run.Frame;
        game.WaitUntil(() => game.Page.AnimationTransform.Children.Count > 0);
        // A margin for the program, which opens the table in real time.
        var showStarts = TimeSpan.FromSeconds((game.Run.Frame - frame) * Run.TickSeconds + 1);
        Thread.Sleep(TimeSpan.FromTicks(Math.Max(0, (showStarts - clicked.Elapsed).Ticks)));
        Screen.Uncover(Screen.Cover(CoverColour, CoverArea));
        Thread.Sleep(TimeSpan.FromSeconds(0.5));
        var left = Screen.Pixels.Count(pixel => (pixel & 0xFF_FFFF) == CoverPixel);
        Assert.True(clicked.Elapsed < showStarts + ShortestShow, $"The show may have ended {clicked.Elapsed} after the click.");
        string[] duringTheShow = left > 0 ? [$"During the show, {left} pixels still show the covering window."] : [];

        // A tap ends the show, and the dialog follows.
        Screen.Input($"mousemove {Aside.X} {Aside.Y} mousedown 1 sleep 0.1 mouseup 1");
        game.Tap(Aside);
        game.WaitUntil(game.Shows<WinPanel>, seconds: 10);
        twins.Expect("the win dialog");
        twins.Press("Close", held: true);
        game.Settle();
        var pulse = twins.Pulsing("btnStartGame");
        twins.Expect("the empty table", pulse);
        Screen.Uncover(Screen.Cover(CoverColour, CoverArea));
        twins.Expect("the empty table uncovered as its button pulses", pulse);
        var window = Screen.Window;
        Screen.Input($"windowminimize --sync {window}");
        Screen.Input($"windowactivate --sync {window}");
        twins.Expect("the empty table restored as its button pulses", pulse);

        Screen.Terminate(program);
        Assert.Equal((0, ""), VirtualScreen.Outcome(program));
        Assert.True(duringTheShow.Length + twins.Differences.Count == 0, string.Join("\n", [.. duringTheShow, .. twins.Differences]));
    }

    const string CoverColour = "#FF00FF";
    const int CoverPixel = 0xFF00FF;

    /// <summary>Most of the window, with the covering window's title bar over it too.</summary>
    static readonly (int, int, int, int) CoverArea = (100, 80, 1000, 520);

    /// <summary>The shortest that a show lasts before its dialog covers all of the table.</summary>
    static readonly TimeSpan ShortestShow = TimeSpan.FromSeconds(5.4);

    /// <summary>
    /// Told that its OpenGL is a software rasteriser, the program draws the window in memory as the painting off screen
    /// does, so the two must agree to the pixel. The OpenGL path blends with rounding of its own: most pixels under
    /// anything translucent differ by 1 to 3 in a channel and some by up to 12, which no bound tight enough to catch a
    /// faint stale hover band admits.
    /// </summary>
    Process Start(bool throughOpenGl) => Screen.Start("env", throughOpenGl ? "SDL_RENDER_DRIVER=opengl" : "LIBGL_ALWAYS_SOFTWARE=1",
        copy.Program, "--offline", "--size", $"{VirtualScreen.Size.X}x{VirtualScreen.Size.Y}", "--language", Languages.English,
        "--data-dir", data.Root);

    /// <summary>
    /// Has the window painted whole at another size and then at its own again, which its renderer starts afresh for. The
    /// table's layout follows the size, so every pixel changes in between.
    /// </summary>
    void RepaintWhole()
    {
        var (window, size) = (Screen.Window, VirtualScreen.Size);
        var top = TopHalf();
        Screen.Input($"windowsize --sync {window} {size.X} {size.Y - 1}");
        VirtualScreen.Await(() => !TopHalf().AsSpan().SequenceEqual(top), "the window's picture at the other size");
        Screen.Input($"windowsize --sync {window} {size.X} {size.Y}");

        int[] TopHalf() => Screen.Pixels[..(Screen.Pixels.Length / 2)];
    }

    /// <summary>A game on the window's date, which leaves its table saved where the program will find it.</summary>
    GameDriver Rehearsal(Func<DriverOptions, GameDriver> open)
    {
        var game = open(new()
        {
            Size = VirtualScreen.Size,
            Now = DateTime.Now,
            TimeZone = TimeZoneInfo.Local,
            // As the program's own host does.
            Prepare = game => game.Web.HasThemes = true,
        });
        game.Restart(() => File.Copy(game.Files.FullPath(Preferences.FileName), data[Preferences.FileName]));
        return game;
    }
}
