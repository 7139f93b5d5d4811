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
/// The Windows program as a publisher builds it: self-contained and compiled ahead to ReadyToRun code. It is published
/// when first asked for, so that a machine without Wine doesn't build it for nothing.
/// </summary>
public sealed class WindowsCopy : IDisposable
{
    readonly TempFolder build = new();
    readonly Lazy<string> program;

    public WindowsCopy() => program = new(() =>
    {
        PublishedCopy.Publish("win-x64", build, build["copy"]);
        return Path.Combine(build["copy"], "quillmere.exe");
    });

    public string Program => program.Value;

    public void Dispose() => build.Dispose();
}

/// <summary>A test that runs the Windows program under Wine, which Linux and macOS can have; elsewhere it is skipped, saying why.</summary>
public sealed class WineFactAttribute : FactAttribute
{
    public WineFactAttribute()
    {
        if (!Wine.IsInstalled)
            Skip = "Wine is not installed here, so the Windows program can't be run (./test installs it on Debian).";
    }
}

/// <summary>Wine in a folder of its own, on a virtual screen.</summary>
sealed class Wine : IDisposable
{
    readonly VirtualScreen screen;
    readonly TempFolder prefix = new();

    /// <summary>
    /// Makes Wine's folder and starts its services, which outlive any one program. Started apart from the programs, they
    /// don't hold a program's output open after it has ended.
    /// </summary>
    public Wine(VirtualScreen screen)
    {
        this.screen = screen;
        screen.Command(Under(["sh", "-c", "exec >/dev/null 2>&1; wineserver -p && wine wineboot -i"]));
    }

    public static bool IsInstalled =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(folder => File.Exists(Path.Combine(folder, "wine")));

    public Process Start(params string[] command) => screen.Start(Under(command));

    /// <summary>The folder of a Windows folder variable, such as LOCALAPPDATA, as Wine answers it.</summary>
    public string Folder(string variable)
    {
        var windows = screen.Said(Under(["wine", "cmd", "/c", "echo", $"%{variable}%"])).Trim();
        return screen.Said(Under(["winepath", "-u", windows])).Trim();
    }

    string[] Under(string[] command) => ["env", $"WINEPREFIX={prefix.Root}", "WINEDEBUG=-all", .. command];

    /// <summary>Ends every program of the folder, Wine's own services among them, and waits until they have gone.</summary>
    public void Dispose()
    {
        foreach (var act in new[] { "-k", "-w" })
        {
            ProcessStartInfo start = new("wineserver", [act]);
            start.Environment["WINEPREFIX"] = prefix.Root;
            using var server = Process.Start(start);
            server?.WaitForExit();
        }
        prefix.Dispose();
    }
}

public sealed class WindowsProgramTests : IClassFixture<WindowsCopy>, IDisposable
{
    /// <summary>A window that fits the screen beside the window manager's frame.</summary>
    static readonly Vector2 Size = new(960, 540);

    /// <summary>A corner of the window where the pointer rests over nothing, so that nothing shows it hovered.</summary>
    const string Aside = "1 1";

    static readonly TimeSpan Moment = TimeSpan.FromSeconds(0.4), Patience = TimeSpan.FromMinutes(1);

    static readonly string Pictures = Path.Combine(Repository.Root, "artifacts", "wine-pictures");

    readonly WindowsCopy copy;
    readonly VirtualScreen screen = new(withWindowManager: true);
    readonly Wine wine;

    /// <summary>Where the window's inside lies on the screen, within the window manager's frame.</summary>
    Vector2 origin;

    public WindowsProgramTests(WindowsCopy copy)
    {
        this.copy = copy;
        if (Directory.Exists(Pictures))
            Directory.Delete(Pictures, recursive: true);
        wine = new(screen);
    }

    public void Dispose()
    {
        wine.Dispose();
        screen.Dispose();
    }

    /// <summary>
    /// The player's path on Windows: the menu, a first deal and a move by pointer, the window closed and the game started
    /// again on the same table, all saved where Windows keeps a user's data. A driven game beside it, told the same clicks,
    /// says where to click and what the table must hold.
    /// </summary>
    [WineFact]
    public void TheWindowsProgramRunsUnderWineAndFindsItsTableAgainInTheUsersLocalData()
    {
        var saved = Path.Combine(wine.Folder("LOCALAPPDATA"), "quillmere", Preferences.FileName);
        var game = Open();
        var menu = Settled([], game, "the menu", Still(Vector2.Zero));
        string table;
        Vector2 klondike;
        Func<int[], int[], bool> clock;
        int[] played;
        using (var twin = GameDriver.Launch(new() { Size = Size }))
        {
            klondike = twin.ButtonCalled("Klondike").WorldBounds.Center;
            Click(game, klondike);
            twin.Click("Klondike");
            twin.WaitUntil(() => twin.Run.Find<BasePage>() is not null);
            clock = Still(twin.Find<StatusBar>().clockValueNumber.WorldBounds.Size);
            // Behind the welcome the new-game button beckons, so only the button to be pressed must keep still.
            var welcome = Settled(menu, game, "the first visit's welcome", StillWithin(twin.ButtonCalled("Just deal").WorldBounds));
            Click(game, twin.ButtonCalled("Just deal").WorldBounds.Center);
            twin.Click("Just deal");
            twin.WaitUntil(() => twin.Page.IsPlaying);
            twin.Settle();
            var dealt = Settled(welcome, game, "the deal", clock);
            Click(game, twin.Page.btnResetBackCards.WorldBounds.Center);
            twin.TapStock();
            played = Settled(dealt, game, "a card drawn from the stock", clock);
            table = twin.Table;
        }
        Close(game);
        Assert.True(File.Exists(saved), $"Nothing was saved in {saved}.");
        Assert.Equal(table, TableIn(saved));

        game = Open();
        menu = Settled([], game, "the menu again", Still(Vector2.Zero));
        Click(game, klondike);
        var resumed = Settled(menu, game, "the table again", clock);
        Assert.True(clock(resumed, played),
            $"The table came back otherwise than it was left: more than the clock differs; {Kept("the table again", resumed, played)}.");
        Close(game);
        Assert.Equal(table, TableIn(saved));
    }

    Process Open()
    {
        var game = wine.Start("wine", copy.Program, "--offline", "--size", $"{Size.X}x{Size.Y}", "--language", Languages.English);
        screen.AwaitWindow(game);
        Ended(game, "at once");
        screen.Input($"mousemove --window {screen.Window} 0 0");
        var pointer = screen.Said("xdotool", "getmouselocation").Split(' ');
        origin = new(int.Parse(pointer[0]["x:".Length..]), int.Parse(pointer[1]["y:".Length..]));
        screen.Input($"mousemove --window {screen.Window} {Aside}");
        // As a player's would, the window takes the focus as it opens; a click before then may only give it the focus.
        VirtualScreen.Await(() => screen.Said("xdotool", "getactivewindow").Trim() == screen.Window, "the window's focus");
        return game;
    }

    static void Ended(Process game, string when)
    {
        if (game.HasExited)
            Assert.Fail($"The program ended {when}: {VirtualScreen.ErrorsOf(game)}");
    }

    void Click(Process game, Vector2 point)
    {
        Ended(game, "before a click");
        point = Vector2.Round(point);
        screen.Input($"mousemove --window {screen.Window} {point.X} {point.Y} click 1 mousemove --window {screen.Window} {Aside}");
    }

    /// <summary>Closes the window as its close button does, and expects the program to end well.</summary>
    void Close(Process game)
    {
        screen.Command("wmctrl", "-i", "-c", screen.Window);
        var (exitCode, errors) = VirtualScreen.Outcome(game);
        // Wine's sound driver reports, line by line, that the machine has no sound card.
        var ownErrors = errors.Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(line => !line.StartsWith("ALSA lib ", StringComparison.Ordinal));
        Assert.Equal((0, ""), (exitCode, string.Join("\n", ownErrors)));
    }

    /// <summary>Waits for the window to show something other than before, and then to keep still.</summary>
    /// <param name="alike">Whether two pictures of the window show the same, such as all but a running clock.</param>
    int[] Settled(int[] before, Process game, string what, Func<int[], int[], bool> alike)
    {
        int[] previous, now = Window;
        for (var waited = Stopwatch.StartNew(); waited.Elapsed < Patience;)
        {
            Thread.Sleep(Moment);
            Ended(game, $"before {what}");
            (previous, now) = (now, Window);
            if (now.Distinct().Count() > 1000 && (before.Length == 0 || !alike(now, before)) && alike(now, previous))
                return now;
        }
        Assert.Fail($"Waited in vain for {what}; {Kept(what, now, before.Length > 0 ? before : now)}.");
        return now;
    }

    /// <summary>Leaves two pictures of the window and their difference where a developer finds them, and says where.</summary>
    static string Kept(string what, int[] shown, int[] other)
    {
        Directory.CreateDirectory(Pictures);
        var stem = Path.Combine(Pictures, string.Join('-', what.Split(' ')));
        PictureDifference.Save(stem, MemoryMarshal.Cast<int, uint>(shown), MemoryMarshal.Cast<int, uint>(other),
            (int)Size.X, presentedName: "window", wholeName: "before");
        return $"see {stem}-*.png";
    }

    /// <summary>Whether two pictures of the window differ at most within a patch of a size, such as the clock's.</summary>
    static Func<int[], int[], bool> Still(Vector2 patch) => (one, other) =>
    {
        var width = (int)Size.X;
        var (left, top, right, bottom) = (int.MaxValue, int.MaxValue, -1, -1);
        for (var pixel = 0; pixel < one.Length; pixel++)
        {
            if (one[pixel] == other[pixel])
                continue;
            var (x, y) = (pixel % width, pixel / width);
            (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x), Math.Max(bottom, y));
        }
        return right < 0 || right - left < patch.X && bottom - top < patch.Y;
    };

    /// <summary>Whether two pictures of the window are the same within a part of it.</summary>
    static Func<int[], int[], bool> StillWithin(Rect part)
    {
        var (min, max) = (Vector2.Round(part.Min), Vector2.Round(part.Max));
        var (left, width) = ((int)min.X, (int)(max.X - min.X));
        return (one, other) =>
        {
            for (var y = (int)min.Y; y < max.Y; y++)
            {
                var row = y * (int)Size.X + left;
                if (!one.AsSpan(row, width).SequenceEqual(other.AsSpan(row, width)))
                    return false;
            }
            return true;
        };
    }

    /// <summary>The window's inside, without the window manager's frame, whose look follows the focus.</summary>
    int[] Window
    {
        get
        {
            var (screenWidth, width, height) = ((int)VirtualScreen.Size.X, (int)Size.X, (int)Size.Y);
            var (pixels, inside) = (screen.Pixels, new int[width * height]);
            for (var y = 0; y < height; y++)
                pixels.AsSpan(((int)origin.Y + y) * screenWidth + (int)origin.X, width).CopyTo(inside.AsSpan(y * width));
            return inside;
        }
    }

    /// <summary>The Klondike table of a saved preferences file, as the game itself reads it back.</summary>
    static string TableIn(string preferences)
    {
        using var reader = GameDriver.Launch(new() { Size = Size });
        reader.Restart(() => File.Copy(preferences, reader.Files.FullPath(Preferences.FileName), overwrite: true));
        reader.Enter(GameType.Solitaire);
        return reader.Table;
    }
}
