/*
 * Starts the published program under another user id on a virtual screen, after the test has
 * spoilt its data folder with closed modes, FIFOs, a device or rival copies, and judges it by its
 * exit code, its error output and what is left in the folder. The constructor hands the temporary
 * folder to the player; whatever a test adds later as the superuser must be handed over with Own.
 * Start or Opened then launches the game, and Quit ends it and returns its errors. Without
 * superuser rights on Linux the two attributes at the end skip the tests.
 */
using System.Diagnostics;
using System.Runtime.Versioning;
using System.Text.Json;
using Quillmere.Desktop;
using Quillmere.Driver;
using Quillmere.Platform;

namespace Quillmere.Tests;

/// <summary>
/// The published copy run by an ordinary user, whom the system holds to the files' modes as it doesn't hold the
/// superuser, on a data folder that the player, a second copy or a hostile disk has put things in.
/// </summary>
[Collection(nameof(PublishedCopy))]
[SupportedOSPlatform("linux")]
public sealed class PlayersFolderTests : IDisposable
{
    const string NeedsRoot = "Only the superuser can run the game as another user, and only on Linux is it tried so.";

    /// <summary>A user of nobody's: no file of the machine is theirs but the test's.</summary>
    const int Player = 47_121;

    /// <summary>
    /// Bounds each wait for the program to exit, so that a hang becomes a failed assertion and not
    /// a stuck run.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    readonly PublishedCopy copy;
    readonly TempFolder temp = new();
    readonly VirtualScreen screen = new(withWindowManager: true);
    /// <summary>
    /// Taken as the instance is built, before any game starts, so AssertNoSessionBusNorWayland can
    /// tell new entries from those that were already there.
    /// </summary>
    readonly string[] busesBefore = Buses();

    public PlayersFolderTests(PublishedCopy copy)
    {
        this.copy = copy;
        // The same condition as in the skipping attributes; keep the three in step, since the
        // chown below needs the superuser.
        if (!Environment.IsPrivilegedProcess || !OperatingSystem.IsLinux())
            return;
        // The copy lies in a folder that only its builder may enter.
        File.SetUnixFileMode(Path.GetDirectoryName(copy.Folder)!, (UnixFileMode)0b111_101_101);
        Directory.CreateDirectory(Home);
        Directory.CreateDirectory(Data);
        // Comes after both folders are made, because the recursive change reaches only what exists
        // by then.
        Own(temp.Root);
    }

    string Data => temp["data"];

    string Home => temp["home"];

    string Store => Path.Combine(Data, Preferences.FileName);

    public void Dispose()
    {
        screen.Dispose();
        // Whatever the test left unreadable, the superuser removes all the same.
        temp.Dispose();
    }

    [AsPlayerFact]
    public void AFolderThatCantBeReadAtTheStartIsReadWhenItCanAndItsSavedGameIsNeverWrittenOver()
    {
        var saved = SaveAGame();
        // Mode 0 shuts out the player, though not this process, which as superuser can still open
        // the folder.
        Mode(Data, 0);
        var game = Start();
        // The window has to be up while the folder is still closed, or the game might first look
        // once it is open again and nothing would be tested.
        screen.AwaitWindow(game);
        Thread.Sleep(TimeSpan.FromSeconds(2));
        Mode(Data, 0b111_101_101);
        // Time for the running game to notice that the folder is open, before it is asked to end.
        Thread.Sleep(TimeSpan.FromSeconds(3));
        var errors = Quit(game);

        // Compared after the game has quit, so a save made on closing would show here as well.
        Assert.Equal(saved, Entry("SolitaireData"));
        Assert.Empty(Directory.GetFiles(Data, "*.unreadable-*"));
        Assert.Contains("Could not read preferences.json, which is left as it is", errors);
        Assert.Contains("can be read again, and the game starts again from it", errors);
        AssertNoSessionBusNorWayland(errors);
    }

    [AsPlayerFact]
    public void AStoreThatCantBeOpenedIsLeftWhereItIsAndNotWrittenOver()
    {
        SaveAGame();
        var before = File.ReadAllBytes(Store);
        Mode(Store, 0);
        var errors = Quit(Opened());

        // Readable here in spite of mode 0 only because the test runs as the superuser.
        Assert.Equal(before, File.ReadAllBytes(Store));
        Assert.Equal(UnixFileMode.None, File.GetUnixFileMode(Store));
        Assert.Empty(Directory.GetFiles(Data, "*.unreadable-*"));
        // The whole output is compared, so the same message given twice, or any other line, fails
        // the test.
        Assert.Equal(["Could not read preferences.json, which is left as it is and not written over until it can be read: 'preferences.json' can't be read: Permission denied."],
            errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [AsPlayerFact]
    public void OfTenCopiesStartedAtOnceOneRunsAndTheOthersSayWhy()
    {
        SaveAGame();
        var copies = Enumerable.Range(0, 10).Select(_ => Start()).ToList();
        // Exactly nine: if all ten gave way to each other, the wait would not be met by the tenth
        // exit.
        VirtualScreen.Await(() => copies.Count(game => game.HasExited) == 9, "nine copies to end");
        var running = Assert.Single(copies, game => !game.HasExited);
        Assert.All(copies.Where(game => game != running), game =>
            Assert.Equal((1, $"quillmere: The game is already running on {Data}.\n"), VirtualScreen.Outcome(game)));
        // Asked to end only once it is up, as a program that is still starting hasn't yet taken the system's requests.
        screen.AwaitWindow(running);
        Quit(running);
    }

    /// <summary>
    /// The first value chooses how the test builds the lock, the second is the wording expected in
    /// the program's message.
    /// </summary>
    public static TheoryData<string, string> Unlockable => new()
    {
        { "folder", "is a folder" },
        { "fifo", "is a FIFO" },
        { "unopenable", "is a file that this user may not open" },
    };

    [AsPlayerTheory]
    [MemberData(nameof(Unlockable))]
    public void ALockThatCantBeTakenKeepsTheGameOutOfTheFolderSayingWhy(string kind, string reason)
    {
        var lockFile = Path.Combine(Data, FolderLock.FileName);
        if (kind == "folder")
            Directory.CreateDirectory(lockFile);
        else if (kind == "fifo")
            Command("mkfifo", lockFile);
        else
            File.WriteAllText(lockFile, "");
        // The lock is made by the superuser; as the player's own, it is refused for its kind or
        // mode and not for its owner.
        Own(lockFile);
        if (kind == "unopenable")
            Mode(lockFile, 0);

        var game = Start();
        // Opening a FIFO can block until something opens its other end, so the wait has a limit.
        Assert.True(game.WaitForExit(Patience), "The game waited on its lock.");
        Assert.Equal((1, $"quillmere: The game can't keep a second copy out of {Data}, since its lock {reason}.\n"), VirtualScreen.Outcome(game));
        // The program must give up before it writes anything of its own to the folder.
        Assert.Equal([lockFile], Directory.GetFileSystemEntries(Data));
    }

    [AsPlayerTheory]
    [InlineData(Preferences.FileName)]
    [InlineData(WindowPlacement.FileName)]
    [InlineData("quillmere.log")]
    [InlineData(AnalyticsLog.FileName)]
    public void AFifoWhereAFileBelongsNeitherHangsTheGameNorIsRead(string file)
    {
        SaveAGame();
        var path = Path.Combine(Data, file);
        // mkfifo fails on a path that exists, while File.Delete does nothing for a file that
        // SaveAGame didn't bring.
        File.Delete(path);
        Command("mkfifo", path);
        Own(path);

        var errors = Quit(Opened());
        Assert.DoesNotContain("Permission denied", errors);
        AssertNoSessionBusNorWayland(errors);
        if (file == Preferences.FileName)
            Assert.Contains("'preferences.json' is a FIFO, not a file, so it is not read.", errors);
    }

    [AsPlayerFact]
    public void ADeviceLinkedInPlaceOfTheStoreIsNotRead()
    {
        // Character device 1, 5 is Linux's zero device, which yields bytes without end.
        Command("mknod", Path.Combine(Data, "zero"), "c", "1", "5");
        File.CreateSymbolicLink(Store, "zero");
        Own(Store);
        var game = Opened();
        // Reading it whole would take all the memory there is.
        var peak = File.ReadLines($"/proc/{game.Id}/status").First(line => line.StartsWith("VmHWM:", StringComparison.Ordinal));
        // VmHWM is the peak resident memory in kB, and 512 << 10 is 524,288 kB, or 512 MB.
        Assert.InRange(long.Parse(peak.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]), 1, 512 << 10);
        Assert.Contains("'preferences.json' is a character device, not a file, so it is not read.", Quit(game));
        // The link must still be there after quitting, not replaced by a newly saved store.
        Assert.Equal("zero", new FileInfo(Store).LinkTarget);
    }

    /// <summary>A Klondike game of two moves, saved in the data folder; gives its saved record.</summary>
    string SaveAGame()
    {
        using var game = GameDriver.Klondike(columns: ["#4C 9H", "TS", "8S"]);
        game.Drag("9H", onto: "TS");
        game.Drag("8S", onto: "9H");
        game.Wait(1);
        // Copied by the superuser over any store already there, so Own has to follow before the
        // player can write to it.
        File.Copy(game.Files.FullPath(Preferences.FileName), Store, overwrite: true);
        Own(Store);
        return Entry("SolitaireData");
    }

    /// <summary>
    /// A missing key throws, while a null value gives an empty string.
    /// </summary>
    string Entry(string key)
    {
        using var store = JsonDocument.Parse(File.ReadAllBytes(Store));
        return store.RootElement.GetProperty(key).GetString() ?? "";
    }

    /// <summary>The game as the player, with neither a Wayland display nor a session bus, as in a root shell or over ssh.</summary>
    Process Start() => screen.Start(
        "setpriv", "--reuid", $"{Player}", "--regid", $"{Player}", "--clear-groups",
        "env", "-u", "XDG_RUNTIME_DIR", "-u", "DBUS_SESSION_BUS_ADDRESS", $"HOME={Home}",
        copy.Program, "--offline", "--data-dir", Data);

    Process Opened()
    {
        var game = Start();
        screen.AwaitWindow(game);
        // A program that has already ended fails here with its own errors, not later with a
        // puzzling one.
        if (game.HasExited)
            Assert.Fail($"The program ended at once: {VirtualScreen.ErrorsOf(game)}");
        return game;
    }

    /// <summary>Asks the game to end, as the system does, and gives what it said.</summary>
    string Quit(Process game)
    {
        screen.Terminate(game);
        Assert.True(game.WaitForExit(Patience), "The game did not end when asked.");
        var (exitCode, errors) = VirtualScreen.Outcome(game);
        Assert.True(exitCode == 0, $"The game ended with {exitCode}: {errors}");
        return errors;
    }

    /// <summary>
    /// Looks for three traces: a complaint about the unset variable, a .dbus folder in the player's
    /// home, and bus entries that weren't there before.
    /// </summary>
    void AssertNoSessionBusNorWayland(string errors)
    {
        Assert.DoesNotContain("XDG_RUNTIME_DIR", errors);
        Assert.False(Directory.Exists(Path.Combine(Home, ".dbus")), "A session bus was started.");
        Assert.Empty(Buses().Except(busesBefore));
    }

    /// <summary>The folders that a session bus started on demand leaves in the temporary folder, this player's only.</summary>
    static string[] Buses() => [.. Directory.GetFileSystemEntries(Path.GetTempPath(), "dbus-*")
        .Where(path => Owner(path) == Player)];

    /// <summary>
    /// Gives -1, which matches no player, if the output isn't a number.
    /// </summary>
    static int Owner(string path) => int.TryParse(Said("stat", "-c", "%u", path).Trim(), out var owner) ? owner : -1;

    /// <summary>
    /// With -h a symbolic link itself changes owner and not what it points to; -R takes in a
    /// folder's contents.
    /// </summary>
    void Own(string path) => Command("chown", "-hR", $"{Player}:{Player}", path);

    static void Mode(string path, int mode) => File.SetUnixFileMode(path, (UnixFileMode)mode);

    static void Command(string command, params string[] arguments) => Said([command, .. arguments]);

    static string Said(params string[] command)
    {
        using var process = Process.Start(new ProcessStartInfo(command[0], command[1..]) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        // Read while the error stream is drained below: read one after the other, a command that
        // filled the second pipe would block for good.
        var said = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"{string.Join(' ', command)}: {errors}");
        return said.Result;
    }

    sealed class AsPlayerFactAttribute : FactAttribute
    {
        /// <summary>
        /// Setting Skip makes xUnit report the test as skipped, with the reason, and not as passed.
        /// </summary>
        public AsPlayerFactAttribute()
        {
            if (!Environment.IsPrivilegedProcess || !OperatingSystem.IsLinux())
                Skip = NeedsRoot;
        }
    }

    sealed class AsPlayerTheoryAttribute : TheoryAttribute
    {
        public AsPlayerTheoryAttribute()
        {
            if (!Environment.IsPrivilegedProcess || !OperatingSystem.IsLinux())
                Skip = NeedsRoot;
        }
    }
}
