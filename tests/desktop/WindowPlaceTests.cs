using System.Diagnostics;
using Quillmere.Desktop;

namespace Quillmere.Tests;

/// <summary>The real window under a window manager, which decorates it and keeps its place while it fills the screen.</summary>
public sealed class WindowPlaceTests : IDisposable
{
    static readonly string Program = Path.Combine(AppContext.BaseDirectory, "quillmere.dll");

    readonly VirtualScreen screen = new(withWindowManager: true);
    readonly TempFolder data = new();

    string Kept => File.Exists(data[WindowPlacement.FileName]) ? File.ReadAllText(data[WindowPlacement.FileName]) : "";

    public void Dispose()
    {
        screen.Dispose();
        data.Dispose();
    }

    [Fact]
    public void TheWindowReturnsToItsPlaceFromFullScreenAndMaximisedAfterAnyStartAndAKill()
    {
        var game = Open();
        screen.Input($"windowsize --sync {screen.Window} 900 600");
        screen.Input($"windowmove --sync {screen.Window} 200 100");
        var placed = AwaitGeometry("900x600");

        // Kept as it changes, so that a kill doesn't lose it.
        screen.Input($"key --window {screen.Window} F11");
        AwaitGeometry("1280x720");
        VirtualScreen.Await(() => Kept.Contains("\"fullScreen\": true", StringComparison.Ordinal), "the full screen kept");
        game.Kill();
        game.WaitForExit();

        // Opened full screen, it returns to its place however often it is left and closed.
        for (var round = 0; round < 2; round++)
        {
            game = Open();
            AwaitGeometry("1280x720");
            screen.Input($"key --window {screen.Window} F11");
            Assert.Equal(placed, AwaitGeometry("900x600"));
            screen.Input($"key --window {screen.Window} F11");
            AwaitGeometry("1280x720");
            Close(game);
        }

        game = Open();
        AwaitGeometry("1280x720");
        screen.Input($"key --window {screen.Window} F11");
        AwaitGeometry("900x600");
        screen.Command("wmctrl", "-i", "-r", screen.Window, "-b", "add,maximized_vert,maximized_horz");
        VirtualScreen.Await(() => Kept.Contains("\"maximised\": true", StringComparison.Ordinal), "the maximised window kept");
        Close(game);

        game = Open();
        VirtualScreen.Await(() => !screen.Geometry().EndsWith("900x600", StringComparison.Ordinal), "the window maximised again");
        screen.Command("wmctrl", "-i", "-r", screen.Window, "-b", "remove,maximized_vert,maximized_horz");
        Assert.Equal(placed, AwaitGeometry("900x600"));
        Close(game);
    }

    Process Open()
    {
        var game = screen.Start("dotnet", Program, "--offline", "--data-dir", data.Root);
        VirtualScreen.Await(() => game.HasExited || screen.FindWindow("Quillmere"), "the window");
        if (game.HasExited)
            Assert.Fail($"The program ended at once: {VirtualScreen.ErrorsOf(game)}");
        return game;
    }

    void Close(Process game)
    {
        screen.Input($"windowclose {screen.Window}");
        Assert.Equal((0, ""), VirtualScreen.Outcome(game));
    }

    string AwaitGeometry(string size)
    {
        var geometry = "";
        for (var waited = Stopwatch.StartNew(); !(geometry = screen.Geometry()).EndsWith(size, StringComparison.Ordinal); Thread.Sleep(50))
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(30), $"Waited in vain for a window of {size}: it stands at {geometry}, and {Kept} is kept.");
        return geometry;
    }
}
