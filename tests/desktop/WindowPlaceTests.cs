/*
 * Runs the real program under a window manager and checks which place and state its window comes
 * back in after it is closed or killed. Both tests start the program through Open on the one data
 * folder, so each start finds what the run before it left there. Kept reads that record as text,
 * and the tests wait for it to show a state before they kill the program. Close is the orderly
 * end, which also checks the program's outcome.
 */
using System.Diagnostics;
using Quillmere.Desktop;

namespace Quillmere.Tests;

/// <summary>The real window under a window manager, which decorates it and keeps its place while it fills the screen.</summary>
public sealed class WindowPlaceTests : IDisposable
{
    static readonly string Program = Path.Combine(AppContext.BaseDirectory, "quillmere.dll");

    readonly VirtualScreen screen = new(withWindowManager: true);
    readonly TempFolder data = new();

    /// <summary>
    /// Handed to the waits as a delegate, so the record can be read when a message is made and not
    /// before the wait begins.
    /// </summary>
    string KeptSaid() => $", and {Kept} is kept";

    /// <summary>
    /// Empty until the program has written its record, so that a wait on its content goes on
    /// polling instead of failing on a missing file.
    /// </summary>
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
        var placed = screen.Place(900, 600, 200, 100);

        // Kept as it changes, so that a kill doesn't lose it.
        screen.Input($"key --window {screen.Window} F11");
        screen.AwaitGeometry("1280x720", KeptSaid);
        // The kill must come after this wait, since a killed program gets no chance to write
        // anything on its way out.
        VirtualScreen.Await(() => Kept.Contains("\"fullScreen\": true", StringComparison.Ordinal), "the full screen kept");
        game.Kill();
        game.WaitForExit();

        // Opened full screen, it returns to its place however often it is left and closed.
        for (var round = 0; round < 2; round++)
        {
            game = Open();
            screen.AwaitGeometry("1280x720", KeptSaid);
            screen.Input($"key --window {screen.Window} F11");
            // The wait names the size alone; equality with the text that Place returned holds the
            // window to its position too.
            Assert.Equal(placed, screen.AwaitGeometry("900x600", KeptSaid));
            // Back to full screen before closing, so that the next round, and the start after the
            // loop, open full screen again.
            screen.Input($"key --window {screen.Window} F11");
            screen.AwaitGeometry("1280x720", KeptSaid);
            Close(game);
        }

        game = Open();
        screen.AwaitGeometry("1280x720", KeptSaid);
        screen.Input($"key --window {screen.Window} F11");
        screen.AwaitGeometry("900x600", KeptSaid);
        screen.Command("wmctrl", "-i", "-r", screen.Window, "-b", "add,maximized_vert,maximized_horz");
        VirtualScreen.Await(() => Kept.Contains("\"maximised\": true", StringComparison.Ordinal), "the maximised window kept");
        Close(game);

        game = Open();
        // Any size but the placed one will do here; taking the maximised state away then has to
        // bring back the exact place.
        VirtualScreen.Await(() => !screen.Geometry().EndsWith("900x600", StringComparison.Ordinal), "the window maximised again");
        screen.Command("wmctrl", "-i", "-r", screen.Window, "-b", "remove,maximized_vert,maximized_horz");
        Assert.Equal(placed, screen.AwaitGeometry("900x600", KeptSaid));
        Close(game);
    }

    [Fact]
    public void AMaximisedWindowStaysSoWhileMinimisedAndComesBackMaximisedAfterAKill()
    {
        var game = Open();
        var window = screen.Window;
        screen.Command("wmctrl", "-i", "-r", window, "-b", "add,maximized_vert,maximized_horz");
        VirtualScreen.Await(() => Kept.Contains("\"maximised\": true", StringComparison.Ordinal), "the maximised window kept");
        screen.Input($"windowminimize --sync {window}");
        VirtualScreen.Await(() => !screen.FindWindow("Quillmere"), "the window minimised");
        // Longer than the game waits before it keeps a change of its window.
        Thread.Sleep(TimeSpan.FromSeconds(2));
        // Read only after the pause, by when a record of the minimised window would have replaced
        // the maximised one.
        Assert.Contains("\"maximised\": true", Kept, StringComparison.Ordinal);
        game.Kill();
        game.WaitForExit();

        Open();
        // The space before and the x after pin the whole width, while the height stays free
        // because the window's frame takes some of it.
        VirtualScreen.Await(() => screen.Geometry().Contains($" {VirtualScreen.Size.X}x", StringComparison.Ordinal), "the window maximised again");
    }

    Process Open()
    {
        var game = screen.Start("dotnet", Program, "--offline", "--data-dir", data.Root);
        screen.AwaitWindow(game);
        // Checked after the wait for the window, so that a program that failed to start is
        // reported with its own errors.
        if (game.HasExited)
            Assert.Fail($"The program ended at once: {VirtualScreen.ErrorsOf(game)}");
        return game;
    }

    void Close(Process game)
    {
        screen.Input($"windowclose {screen.Window}");
        Assert.Equal((0, ""), VirtualScreen.Outcome(game));
    }

}
