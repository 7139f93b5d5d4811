using Quillmere.Desktop;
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
