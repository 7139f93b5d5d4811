using Quillmere.Platform;

namespace Quillmere.Tests;

public class PreferencesTests : RunTest
{
    /// <summary>What a launch would find after a kill at this moment.</summary>
    Preferences OnDisk => new(Outside.Files, Outside);

    [Fact]
    public void ValuesReachTheDiskWithinASecondAndKeepTheirKind()
    {
        Run.Preferences.SetInt("count", -3);
        Run.Preferences.SetString("text", "7 \"纸牌\"");
        Run.Preferences.SetInt("gone", 1);
        Run.Preferences.DeleteKey("gone");
        Seconds(1);
        var found = OnDisk;
        Assert.Equal((-3, "7 \"纸牌\""), (found.GetInt("count"), found.GetString("text")));
        Assert.Equal((9, "none", false), (found.GetInt("text", 9), found.GetString("count", "none"), found.HasKey("gone")));
    }

    [Fact]
    public void AFailedWriteKeepsTheOldFileIsLoggedOnceAndIsTriedAgain()
    {
        Run.Preferences.SetInt("coins", 1);
        Run.Preferences.Flush();
        Outside.Files.IsReadOnly = true;
        Run.Preferences.SetInt("coins", 2);
        Seconds(3);
        Assert.Equal(1, OnDisk.GetInt("coins"));
        Assert.Single(Outside.Errors);
        Outside.Files.IsReadOnly = false;
        Seconds(1);
        Assert.Equal(2, OnDisk.GetInt("coins"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"coins\": 5")]
    [InlineData("[1]")]
    public void AnUnreadableFileIsSetAsideBesideAnyEarlierOne(string content)
    {
        Outside.Files["preferences.json.unreadable-1"] = "earlier";
        Outside.Files["preferences.json"] = content;
        Outside.Files.IsReadOnly = true;
        Restart();
        Run.Preferences.SetInt("coins", 1);
        Outside.Files.IsReadOnly = false;
        Restart();
        Assert.Equal("earlier", Outside.Files["preferences.json.unreadable-1"]);
        Assert.Equal(content, Outside.Files["preferences.json.unreadable-2"]);
        Assert.Equal(1, Run.Preferences.GetInt("coins"));
    }
}
