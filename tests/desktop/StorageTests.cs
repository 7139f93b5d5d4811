/*
 * Tests DataFolder, FolderLock, CappedLog and background writing, largely on real files in a
 * temporary folder. The tests of obstacles and links plant something in or beside the data folder,
 * use DataFolder on it, and then look at the result with plain File and Directory calls that don't
 * go through DataFolder. Files that must stay untouched hold the text "theirs", so a write that
 * strayed would show. Work that might hang on a FIFO or a device runs through FailureWithin, which
 * gives it ten seconds.
 */
using Quillmere.Desktop;
using Quillmere.Driver;
using Quillmere.Platform;

namespace Quillmere.Tests;

public sealed class StorageTests : IDisposable
{
    readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    /// <summary>What a player, another program or a hostile disk may leave where a file or its draft belongs.</summary>
    public enum Obstacle { Folder, Fifo, Device, LinkToElsewhere }

    /// <summary>
    /// The folder that is to hold the path must exist already, since neither the commands nor the
    /// links create it.
    /// </summary>
    void Put(Obstacle obstacle, string path)
    {
        switch (obstacle)
        {
            case Obstacle.Folder:
                Directory.CreateDirectory(path);
                // The file keeps the folder from being empty, so that a plain delete can't clear
                // it away, and its text shows later whether the contents were spared.
                File.WriteAllText(Path.Combine(path, "kept"), "theirs");
                break;
            case Obstacle.Fifo:
                Run("mkfifo", path);
                break;
            case Obstacle.Device:
                // A device of the folder's own, reached by a link inside it, which the folder allows.
                Run("mknod", Path.Combine(Path.GetDirectoryName(path)!, "zero"), "c", "1", "5");
                // A relative target is resolved from the link's own folder, so this reaches the
                // device just made beside it.
                File.CreateSymbolicLink(path, "zero");
                break;
            case Obstacle.LinkToElsewhere:
                File.WriteAllText(temp["theirs"], "theirs");
                File.CreateSymbolicLink(path, temp["theirs"]);
                break;
        }
    }

    [Theory]
    [InlineData(Obstacle.Folder)]
    [InlineData(Obstacle.Fifo)]
    [InlineData(Obstacle.LinkToElsewhere)]
    public void AWriteGetsThroughWhateverStandsAtItsDraftsNameAndLeavesWhatIsInIt(Obstacle obstacle)
    {
        DataFolder files = new(temp["data"]);
        // This first write also creates the themes folder, in which the obstacle is then put.
        files.Write("themes/one", [1, 2, 3]);
        Put(obstacle, temp["data/themes/one.tmp"]);

        files.Write("themes/one", [4]);
        // The first write meets the obstacle, the second whatever the first has left at the
        // draft's name.
        files.Write("themes/one", [5]);

        Assert.Equal([5], files.Read("themes/one"));
        if (obstacle == Obstacle.Folder)
            Assert.Equal("theirs", File.ReadAllText(temp["data/themes/one.tmp/kept"]));
        if (obstacle == Obstacle.LinkToElsewhere)
            Assert.Equal("theirs", File.ReadAllText(temp["theirs"]));
        // No draft of the writes remains, and the folder that stands at a draft's name isn't
        // counted as one.
        Assert.Equal(0, files.RemoveDrafts());
    }

    [Theory]
    [InlineData(Obstacle.Folder)]
    [InlineData(Obstacle.Fifo)]
    [InlineData(Obstacle.Device)]
    public async Task WhatIsNoFileIsRefusedAtOnceNeitherAbsentNorReadNorAppendedTo(Obstacle obstacle)
    {
        DataFolder files = new(temp["data"]);
        Directory.CreateDirectory(files.Root);
        Put(obstacle, temp["data/preferences.json"]);

        // A FIFO would hold the reader until something wrote to it, and a device would give bytes without end.
        var reading = await FailureWithin(() => files.Read("preferences.json"));
        // A missing file reads as null, so it is this exception that tells something refused from
        // something absent.
        Assert.Contains("not a file", Assert.IsType<ReadRefusedException>(reading).Message);
        Assert.IsAssignableFrom<IOException>(await FailureWithin(() => files.Append("preferences.json", [1])));
    }

    [Fact]
    public void AReadTakesNoMoreThanItIsAllowedAndAMissingFileIsNone()
    {
        DataFolder files = new(temp["data"]);
        files.Write("big", new byte[100_000]);
        // A limit shortens the result to the bytes allowed; it doesn't make the reading fail.
        Assert.Equal(4096, files.Read("big", maxBytes: 4096)?.Length);
        Assert.Equal(100_000, files.Read("big")?.Length);
        Assert.Null(files.Read("missing"));
        // A missing folder on the way counts as a missing file and raises nothing.
        Assert.Null(files.Read("no/such/folder"));
    }

    [Theory]
    [InlineData(Obstacle.Folder, "is a folder")]
    [InlineData(Obstacle.Fifo, "is a FIFO")]
    [InlineData(Obstacle.LinkToElsewhere, "is a symbolic link")]
    public async Task ALockThatCantBeTakenKeepsTheGameOutSayingWhy(Obstacle obstacle, string reason)
    {
        Directory.CreateDirectory(temp["data"]);
        Put(obstacle, temp["data/lock"]);
        // Constructing a FolderLock is the attempt to take it. It runs under the time limit
        // because opening a FIFO can block.
        Assert.Contains(reason, Assert.IsType<LaunchException>(await FailureWithin(() => new FolderLock(temp["data"]))).Message);
        using FolderLock held = new(temp["data2"]);
        // Both locks belong to this one process, so the refusal must hold within a process too.
        Assert.Contains("already running", Assert.Throws<LaunchException>(() => new FolderLock(temp["data2"])).Message);
    }

    /// <summary>What the work raised, which it must do without waiting for anything.</summary>
    static async Task<Exception?> FailureWithin(Action work)
    {
        // On a thread of the pool, work that blocks can't hold up the test itself.
        var working = Task.Run(work);
        Assert.Same(working, await Task.WhenAny(working, Task.Delay(TimeSpan.FromSeconds(10))));
        // The task wraps what was thrown in an AggregateException, hence the inner one. Work that
        // succeeds gives null, which the callers' type checks then reject.
        return working.Exception?.InnerException;
    }

    static void Run(string command, params string[] arguments)
    {
        using var process = System.Diagnostics.Process.Start(command, arguments);
        process.WaitForExit();
        // An obstacle that could not be made fails the test here, which would otherwise run
        // without it.
        Assert.Equal(0, process.ExitCode);
    }

    [Theory]
    [InlineData("../data-other")]
    [InlineData("inner/../../data-other")]
    [InlineData("{root}/data-other")]
    [InlineData("nul\0")]
    public void PathThatLeadsOutOfTheFolderIsRefused(string pattern)
    {
        // The temporary path isn't known when the attributes are compiled, so {root} stands in the
        // pattern until now. The name data-other begins like data itself, so comparing the paths
        // as text without a separator would take it for a part of the folder.
        var path = pattern.Replace("{root}", temp.Root);
        File.WriteAllText(temp["data-other"], "theirs");
        DataFolder files = new(temp["data"]);

        // Exists answers false where the others throw. Throws wants exactly IOException, so the
        // path with a NUL in it must not surface as an ArgumentException.
        Assert.False(files.Exists(path));
        Assert.Throws<IOException>(() => files.Read(path));
        Assert.Throws<IOException>(() => files.Write(path, [1]));
        Assert.Throws<IOException>(() => files.Delete(path));
        Assert.Equal("theirs", File.ReadAllText(temp["data-other"]));
    }

    [Theory]
    [InlineData("ab", "{elsewhere}")]
    [InlineData("ab", "inner/../../elsewhere")]
    [InlineData("ab", "hop")]
    [InlineData("ab/notes.txt", "{elsewhere}/notes.txt")]
    public void ALinkThatLeadsOutOfTheFolderIsNeitherFollowedNorListed(string link, string target)
    {
        var elsewhere = Directory.CreateDirectory(temp["elsewhere"]).FullName;
        File.WriteAllText(temp["elsewhere/notes.txt"], "theirs");
        DataFolder files = new(temp["data"]);
        // Creates the inner folder, which the target inner/../../elsewhere passes through: from
        // data into inner, back to data, up to the temporary root, and so out to elsewhere.
        files.Write("inner/kept", [1]);
        Directory.CreateDirectory(temp["data/ab"]);
        // A link to a link, which leads out in its second step.
        File.CreateSymbolicLink(temp["data/hop"], elsewhere);
        // A link needs its name free, so the folder ab makes way when it is itself to be the link.
        // Otherwise it stays as a real folder that holds the linked file.
        if (link == "ab")
            Directory.Delete(temp["data/ab"]);
        File.CreateSymbolicLink(temp[$"data/{link}"], target.Replace("{elsewhere}", elsewhere));

        Assert.Empty(files.List("ab"));
        Assert.False(files.Exists("ab/notes.txt"));
        Assert.Throws<IOException>(() => files.Read("ab/notes.txt"));
        if (link == "ab")
        {
            Assert.Throws<IOException>(() => files.Write("ab/notes.txt", [1]));
            // No bundle exists in the other folder, so a new file must be refused there just as an
            // existing one is.
            Assert.Throws<IOException>(() => files.Write("ab/bundle", [1]));
        }
        else
        {
            // A file's own link is replaced, as the file would be.
            files.Write("ab/notes.txt", [1]);
            Assert.Equal([1], files.Read("ab/notes.txt"));
        }
        // Checks two things at once: the first item is the text of the outside file, and the rest
        // are the names in its folder, so an added file would lengthen the list.
        Assert.Equal(["theirs", "notes.txt"], [File.ReadAllText(temp["elsewhere/notes.txt"]), .. Directory.GetFiles(elsewhere).Select(file => Path.GetFileName(file))]);
        // One inside the folder is the folder's own.
        File.CreateSymbolicLink(temp["data/near"], "inner");
        Assert.Equal([1], files.Read("near/kept"));
    }

    [Fact]
    public void AWriteThatFailsTakesItsDraftWithItAndTheDraftsLeftBehindGoAtStart()
    {
        DataFolder files = new(temp["data"]);
        files.Write("bg/maple.jpg", [1]);
        File.WriteAllText(temp["data/bg/maple.jpg.tmp"], "cut short");
        File.WriteAllText(temp["data/ThemeBgAB.tmp"], "cut short");
        File.CreateSymbolicLink(temp["data/ab"], Directory.CreateDirectory(temp["elsewhere"]).FullName);
        File.WriteAllText(temp["elsewhere/theirs.tmp"], "theirs");
        // Two drafts count, one in a subfolder and one at the top that belongs to no existing
        // file. The third .tmp is reachable only through the link and must be neither counted nor
        // removed.
        Assert.Equal(2, files.RemoveDrafts());
        // Skipping reparse points keeps this listing itself from following the link ab. It also
        // replaces the default, which would pass over hidden files.
        Assert.Equal(["bg/maple.jpg"], Directory.GetFiles(files.Root, "*", new EnumerationOptions { RecurseSubdirectories = true, AttributesToSkip = FileAttributes.ReparsePoint }).Select(file => Path.GetRelativePath(files.Root, file)));
        Assert.True(File.Exists(temp["elsewhere/theirs.tmp"]));

        // A draft that is a link is replaced, not written through.
        File.CreateSymbolicLink(temp["data/bg/maple.jpg.tmp"], temp["elsewhere/theirs.tmp"]);
        files.Write("bg/maple.jpg", [2]);
        Assert.Equal("theirs", File.ReadAllText(temp["elsewhere/theirs.tmp"]));
        Assert.Equal([2], files.Read("bg/maple.jpg"));
    }

    [Fact]
    public void AFolderDeletedDuringPlayComesBackWithItsLockUnlessAnotherCopyTookItFirst()
    {
        DataFolder files = new(temp["data"]);
        using FolderLock held = new(files.Root);
        // Ties the lock to the writes: without this hook a write would have no part in bringing
        // the lock back or in noticing another holder.
        files.BeforeWrite = held.Keep;
        Directory.Delete(files.Root, recursive: true);
        files.Write(Preferences.FileName, [1]);
        // The write has to restore the lock along with the folder, or this second lock would be
        // granted.
        Assert.Throws<LaunchException>(() => new FolderLock(files.Root));

        // Unless another copy started on the folder first: then the folder is that copy's.
        Directory.Delete(files.Root, recursive: true);
        using FolderLock other = new(files.Root);
        Assert.Contains("already running", Assert.ThrowsAny<IOException>(() => files.Write(Preferences.FileName, [2])).Message);
        // The refusal must come before anything is written, so the other copy's folder holds no
        // preferences from this one.
        Assert.False(File.Exists(Path.Combine(files.Root, Preferences.FileName)));
    }

    [Fact]
    public void ThemesNeitherPruneNorCacheThroughALinkOutOfTheFolder()
    {
        using ThemeSite site = new();
        var elsewhere = Directory.CreateDirectory(temp["elsewhere"]).FullName;
        File.WriteAllText(temp["elsewhere/notes.txt"], "theirs");
        using var game = GameDriver.Launch(site.Options.Preparing(game =>
            File.CreateSymbolicLink(Path.Combine(game.Files.Root, "ab"), elsewhere)));
        game.Settle();
        Assert.Equal(["notes.txt"], Directory.GetFiles(elsewhere).Select(Path.GetFileName));
        // Shows that the themes were fetched at all; had nothing run, the outside folder would be
        // untouched anyway.
        Assert.True(game.Files.Exists("bg/second.jpg"), "The backgrounds, which need no link, did not come.");
        Assert.Contains(game.Device.Log, line => line.Message.Contains("leads out of the data folder", StringComparison.Ordinal));
    }

    /// <summary>
    /// A still table writes once in half a minute, by which time the thread pool has let its workers go: each write, and
    /// the wake once it is done, must run on the one writing thread, or every write would start threads again.
    /// </summary>
    [Fact]
    public void WritesInTheBackgroundAndTheWakesAfterThemRunOnTheOneWritingThread()
    {
        FakeHost outside = new();
        System.Collections.Concurrent.ConcurrentQueue<string?> woken = new();
        // Each wake notes the name of the thread it runs on. It comes from another thread than the
        // test's, hence the concurrent queue.
        var host = outside.ToHost() with { Writer = WritingThread.Shared, Wake = () => woken.Enqueue(Thread.CurrentThread.Name) };
        using Platform.Run run = new(host, new(), new(1280, 720));
        for (var coins = 1; coins <= 2; coins++)
        {
            run.Preferences.SetInt("coins", coins);
            for (var frame = 0; frame < 60; frame++)
                run.Step(Platform.Run.TickSeconds);
            // Waiting for the wake before the next change keeps the two writes apart, so that they
            // can't merge into one.
            Assert.True(SpinWait.SpinUntil(() => woken.Count == coins, TimeSpan.FromSeconds(10)), $"Write {coins} never woke the game.");
        }
        Assert.Equal(["Writing", "Writing"], woken);
        // New preferences are read from the files, which shows that the value was stored and not
        // only held in memory.
        Assert.Equal(2, new Preferences(outside.Files, outside).GetInt("coins"));
    }

    [Fact]
    public void LogStaysUnderItsCapAndEchoesARepeatedFaultOnce()
    {
        StringWriter echo = new();
        CappedLog log = new(new DataFolder(temp.Root), "game.log", echo, maxBytes: 1000);
        // The bare texts with their line ends come to 70 + 720 + 900 = 1690 bytes, well past the
        // cap of 1000.
        for (var i = 0; i < 200; i++)
            log.Write(LogLevel.Debug, $"line {i}");
        log.Write(LogLevel.Error, "fault");
        log.Write(LogLevel.Error, "fault");

        // Adds up whatever files the log keeps: cutting back must leave at least 1000 bytes of
        // lines, and at most twice the cap.
        Assert.InRange(new DirectoryInfo(temp.Root).GetFiles().Sum(file => file.Length), 1000, 2000);
        Assert.EndsWith("Error: fault\n", File.ReadAllText(temp["game.log"]));
        // The fault was logged twice but echoed once, and none of the debug lines reached the
        // echo.
        Assert.Equal("fault", echo.ToString().Trim());
    }
}
