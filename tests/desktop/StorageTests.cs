using Quillmere.Desktop;
using Quillmere.Driver;
using Quillmere.Platform;

namespace Quillmere.Tests;

public sealed class StorageTests : IDisposable
{
    readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Fact]
    public void FailedWriteKeepsTheOldFileAndTheNextOneReplacesIt()
    {
        DataFolder files = new(temp["data"]);
        files.Write("themes/one", [1, 2, 3]);
        var obstacle = Directory.CreateDirectory(temp["data/themes/one.tmp"]);

        Assert.Throws<IOException>(() => files.Write("themes/one", [4]));
        Assert.Equal([1, 2, 3], files.Read("themes/one"));

        obstacle.Delete();
        files.Write("themes/one", [4]);
        Assert.Equal([4], files.Read("themes/one"));
        Assert.Single(Directory.GetFileSystemEntries(temp["data/themes"]));
    }

    [Theory]
    [InlineData("../data-other")]
    [InlineData("inner/../../data-other")]
    [InlineData("{root}/data-other")]
    [InlineData("nul\0")]
    public void PathThatLeadsOutOfTheFolderIsRefused(string pattern)
    {
        var path = pattern.Replace("{root}", temp.Root);
        File.WriteAllText(temp["data-other"], "theirs");
        DataFolder files = new(temp["data"]);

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
        files.Write("inner/kept", [1]);
        Directory.CreateDirectory(temp["data/ab"]);
        // A link to a link, which leads out in its second step.
        File.CreateSymbolicLink(temp["data/hop"], elsewhere);
        if (link == "ab")
            Directory.Delete(temp["data/ab"]);
        File.CreateSymbolicLink(temp[$"data/{link}"], target.Replace("{elsewhere}", elsewhere));

        Assert.Empty(files.List("ab"));
        Assert.False(files.Exists("ab/notes.txt"));
        Assert.Throws<IOException>(() => files.Read("ab/notes.txt"));
        if (link == "ab")
        {
            Assert.Throws<IOException>(() => files.Write("ab/notes.txt", [1]));
            Assert.Throws<IOException>(() => files.Write("ab/bundle", [1]));
        }
        else
        {
            // A file's own link is replaced, as the file would be.
            files.Write("ab/notes.txt", [1]);
            Assert.Equal([1], files.Read("ab/notes.txt"));
        }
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
        Assert.Equal(2, files.RemoveDrafts());
        Assert.Equal(["bg/maple.jpg"], Directory.GetFiles(files.Root, "*", new EnumerationOptions { RecurseSubdirectories = true, AttributesToSkip = FileAttributes.ReparsePoint }).Select(file => Path.GetRelativePath(files.Root, file)));
        Assert.True(File.Exists(temp["elsewhere/theirs.tmp"]));

        // A draft that is a link is replaced, not written through.
        File.CreateSymbolicLink(temp["data/bg/maple.jpg.tmp"], temp["elsewhere/theirs.tmp"]);
        files.Write("bg/maple.jpg", [2]);
        Assert.Equal("theirs", File.ReadAllText(temp["elsewhere/theirs.tmp"]));
        Assert.Equal([2], files.Read("bg/maple.jpg"));
    }

    [Fact]
    public void AFolderDeletedDuringPlayComesBackWithItsLock()
    {
        DataFolder files = new(temp["data"]);
        using FolderLock held = new(files.Root);
        files.BeforeWrite = held.Keep;
        Directory.Delete(files.Root, recursive: true);
        files.Write(Preferences.FileName, [1]);
        Assert.Throws<LaunchException>(() => new FolderLock(files.Root));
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
        Assert.True(game.Files.Exists("bg/second.jpg"), "The backgrounds, which need no link, did not come.");
        Assert.Contains(game.Device.Log, line => line.Message.Contains("leads out of the data folder", StringComparison.Ordinal));
    }

    [Fact]
    public void LogStaysUnderItsCapAndEchoesARepeatedFaultOnce()
    {
        StringWriter echo = new();
        CappedLog log = new(temp["game.log"], echo, maxBytes: 1000);
        for (var i = 0; i < 200; i++)
            log.Write(LogLevel.Debug, $"line {i}");
        log.Write(LogLevel.Error, "fault");
        log.Write(LogLevel.Error, "fault");

        Assert.InRange(new DirectoryInfo(temp.Root).GetFiles().Sum(file => file.Length), 1000, 2000);
        Assert.EndsWith("Error: fault\n", File.ReadAllText(temp["game.log"]));
        Assert.Equal("fault", echo.ToString().Trim());
    }
}
