/*
 * Publishes the desktop program in Release for the running platform, then starts the result on a
 * virtual screen and checks what it paints, saves and leaves behind. One PublishedCopy is built
 * for the collection and handed to the test class through its constructor, while each test gets a
 * data folder, a home folder and a screen of its own. Two runs within one test share the data
 * folder, so the second finds what the first saved there. The install test starts no game: it runs
 * the tool as a separate process whose HOME is the test's folder.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Quillmere.Desktop;
using Quillmere.Platform;
using Quillmere.Tools;

namespace Quillmere.Tests;

/// <summary>A player's copy, built as a publisher builds it: compiled ahead of time, to native code on Linux.</summary>
public sealed class PublishedCopy : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(10);

    readonly TempFolder build = new();

    /// <summary>
    /// Publishing happens in the fixture's constructor, so a build that fails or takes too long
    /// fails the tests of the collection before any of them starts the program.
    /// </summary>
    public PublishedCopy() => Publish(RuntimeInformation.RuntimeIdentifier, build, Folder);

    public string Folder => build["copy"];

    public string Program => Path.Combine(Folder, OperatingSystem.IsWindows() ? "quillmere.exe" : "quillmere");

    /// <summary>Where the publishing leaves the debugging files that the player's copy goes without.</summary>
    public string Symbols => Path.Combine(build["artifacts"], "symbols", RuntimeInformation.RuntimeIdentifier);

    /// <summary>
    /// Looks at the last extension alone and minds its case: "quillmere.dbg" counts,
    /// "quillmere.DBG" doesn't.
    /// </summary>
    public static bool IsDebuggingFile(string file) => Path.GetExtension(file) is ".pdb" or ".dbg";

    public void Dispose() => build.Dispose();

    // Into a build folder of its own, so that nothing which the other tests run is built again under them.
    internal static void Publish(string runtime, TempFolder build, string output)
    {
        // The arguments go as a list, not as one string, so a path with spaces in it needs no
        // quoting.
        ProcessStartInfo start = new("dotnet",
        [
            "publish", Path.Combine(Repository.Root, "src", "desktop"), "-c", "Release", "-r", runtime,
            "--artifacts-path", build["artifacts"], "-o", output, "-nologo",
        ])
        { RedirectStandardOutput = true, RedirectStandardError = true };
        using var publish = Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start.");
        // Output is drained in the background while errors are read below. Read one after the
        // other, the stream left waiting could fill its pipe, and dotnet would stall with neither
        // stream coming to an end.
        var said = publish.StandardOutput.ReadToEndAsync();
        var errors = publish.StandardError.ReadToEnd();
        Assert.True(publish.WaitForExit(Patience), "Publishing took too long.");
        Assert.True(publish.ExitCode == 0, $"Publishing failed:\n{said.Result}{errors}");
    }
}

/// <summary>The tests that start the published copy, which is published once for all of them.</summary>
[CollectionDefinition(nameof(PublishedCopy))]
public sealed class PublishedCopyTests : ICollectionFixture<PublishedCopy>;

[Collection(nameof(PublishedCopy))]
public sealed class PublishedProgramTests(PublishedCopy copy) : IDisposable
{
    readonly TempFolder data = new(), home = new();
    /// <summary>
    /// The wmctrl requests below are addressed to a window manager, so the screen has to run one.
    /// </summary>
    readonly VirtualScreen screen = new(withWindowManager: true);

    public void Dispose()
    {
        screen.Dispose();
        data.Dispose();
        home.Dispose();
    }

    [Fact]
    public void APublishedCopyPaintsItsMenuAndSavesWhenClosed()
    {
        Assert.True(File.Exists(Path.Combine(copy.Folder, "settings.json")), "The settings don't travel with the program.");
        Assert.DoesNotContain(Directory.GetFiles(copy.Folder, "*", SearchOption.AllDirectories), PublishedCopy.IsDebuggingFile);
        // For the runtime linux-x64 this is symbols/linux-x64/quillmere.dbg under the artifacts
        // folder.
        var symbols = Path.Combine(copy.Symbols, OperatingSystem.IsLinux() ? "quillmere.dbg" : "quillmere.pdb");
        Assert.True(File.Exists(symbols), "The program's symbols were not kept beside the build.");
        var game = screen.Start(copy.Program, "--offline", "--size", "1280x720", "--data-dir", data.Root);
        // A bare or plain window has few different pixel values, so more than 1000 of them mean a
        // painted picture. The exit is watched too, so that a program which ends early is reported
        // with its own errors and not as a wait that ran out.
        VirtualScreen.Await(() => game.HasExited || screen.Pixels.Distinct().Count() > 1000, "the menu");
        if (game.HasExited)
            Assert.Fail($"The program ended at once: {VirtualScreen.ErrorsOf(game)}");
        // The maps file lists the libraries loaded into the process and exists only while it runs,
        // so this has to come before the game is terminated.
        if (GraphicsChoice.IsSoftwareOnly)
            Assert.DoesNotContain(File.ReadLines($"/proc/{game.Id}/maps"), line => line.Contains("libGL") || line.Contains("libLLVM"));
        screen.Terminate(game);
        Assert.Equal((0, ""), VirtualScreen.Outcome(game));
        Assert.True(File.Exists(data[Preferences.FileName]), "Nothing was saved.");
        Assert.False(File.Exists(data[WindowPlacement.FileName]), "A size given for one run was kept.");
    }

    [Fact]
    public void TheWindowComesBackAsItWasClosedFillsTheScreenOnEitherRequestAndSurvivesItsDestruction()
    {
        var game = Open();
        var closed = screen.Place(900, 600, 100, 50);
        screen.Terminate(game);
        Assert.Equal(0, VirtualScreen.Outcome(game).ExitCode);

        game = Open();
        // The expected value is what Place gave back in the first run, not the numbers asked for
        // there.
        Assert.Equal(closed, screen.AwaitGeometry("900x600"));
        screen.Input($"key --window {screen.Window} F11");
        screen.AwaitGeometry("1280x720");
        // The table fills the screen, to its far corner.
        VirtualScreen.Await(() => screen.Pixels[^1] != 0, "a picture over the whole screen");
        // Full screen was entered by the key and is left by the window manager's request, so both
        // ways must share one state. The window must also return to the 900x600 it had before F11.
        screen.Command("wmctrl", "-i", "-r", screen.Window, "-b", "remove,fullscreen");
        screen.AwaitGeometry("900x600");
        screen.Command("wmctrl", "-i", "-r", screen.Window, "-b", "add,fullscreen");
        screen.AwaitGeometry("1280x720");

        // No Terminate follows here: the program must end by itself, with code 0, once its window
        // is gone.
        screen.Input($"windowclose {screen.Window}");
        Assert.Equal((0, ""), VirtualScreen.Outcome(game));
        Assert.True(File.Exists(data[Preferences.FileName]), "Nothing was saved.");
    }

    [Fact]
    public void InstallingPutsTheProgramItsEntryAndIconsInTheUsersFoldersAndUninstallingTakesThemAway()
    {
        // A copy published before debugging files were left out still held them.
        var published = home["published"];
        // The debugging file is planted in a second copy, because the shared one must stay free of
        // such files for the test that looks for them.
        CopyFolder(copy.Folder, published);
        File.WriteAllText(Path.Combine(published, "quillmere.dbg"), "symbols");
        Assert.StartsWith("Installed in ", Tool("install", "--published", published));
        Assert.DoesNotContain(Directory.GetFiles(home[".local/lib/quillmere"], "*", SearchOption.AllDirectories), PublishedCopy.IsDebuggingFile);
        var share = home[".local/share"];
        var entry = File.ReadAllText(Path.Combine(share, "applications", "quillmere.desktop"));
        var program = home[".local/lib/quillmere/quillmere"];
        Assert.Contains($"Exec=\"{program}\"", entry);
        Assert.Contains("Icon=quillmere", entry);
        Assert.Equal(program, new FileInfo(home[".local/bin/quillmere"]).LinkTarget);
        // The eight icons have the same file name, so each must lie in a folder of its own below
        // icons.
        Assert.Equal(8, Directory.GetFiles(Path.Combine(share, "icons"), "quillmere.png", SearchOption.AllDirectories).Length);

        Assert.Matches($"^Removed {home[".local/lib/quillmere"]}, .* Saved games and settings stay.\n$", Tool("uninstall"));
        // Removing nothing is still a success: Tool insists on exit code 0, and only the message
        // differs.
        Assert.Equal("There was nothing installed to remove.\n", Tool("uninstall"));
        // && binds tighter than ||, so the icons are listed only if their folder exists; GetFiles
        // would throw on a missing one.
        Assert.False(Directory.Exists(home[".local/lib/quillmere"]) || File.Exists(home[".local/bin/quillmere"])
            || Directory.Exists(Path.Combine(share, "icons")) && Directory.GetFiles(Path.Combine(share, "icons"), "quillmere.png", SearchOption.AllDirectories).Length > 0
            || File.Exists(Path.Combine(share, "applications", "quillmere.desktop")), "Something of the game is left.");
    }

    /// <summary>
    /// Gives no --size, unlike the menu test, so the size of the window is left to what the data
    /// folder remembers.
    /// </summary>
    Process Open()
    {
        var game = screen.Start(copy.Program, "--offline", "--data-dir", data.Root);
        screen.AwaitWindow(game);
        Assert.False(game.HasExited, "The program ended at once.");
        return game;
    }

    /// <summary>
    /// The folders are made first, so that each file finds its place and empty folders come along.
    /// File.Copy doesn't overwrite here, so the target must not hold the same files yet.
    /// </summary>
    static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var folder in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, folder)));
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }

    /// <summary>Runs the tool for a player whose home is the test's own, and gives what it said.</summary>
    string Tool(params string[] arguments)
    {
        ProcessStartInfo start = new("dotnet", [Path.Combine(AppContext.BaseDirectory, "quillmere-tool.dll"), .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["HOME"] = home.Root;
        // By the XDG convention this variable takes the place of ~/.local/share. Inherited from
        // whoever runs the tests, it could send the entry and icons away from the home that is
        // examined.
        start.Environment.Remove("XDG_DATA_HOME");
        using var tool = Process.Start(start) ?? throw new InvalidOperationException("The tool did not start.");
        var said = tool.StandardOutput.ReadToEndAsync();
        // A run that fails ends the test here, so callers get only the words of a successful one.
        Assert.Equal((0, ""), VirtualScreen.Outcome(tool));
        return said.Result;
    }
}
