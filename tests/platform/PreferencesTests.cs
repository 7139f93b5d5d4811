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

/// <summary>Writes between flushes leave the frame's thread for a writer of their own.</summary>
public sealed class BackgroundWriteTests : IDisposable
{
    readonly FakeHost outside = new();
    readonly HeldWrites writer = new();
    readonly Run run;

    public BackgroundWriteTests() =>
        run = new(outside.ToHost() with { Writer = writer }, new(), new(1280, 720));

    Preferences OnDisk => new(outside.Files, outside);

    public void Dispose() => run.Dispose();

    [Fact]
    public void WritesRunOneAtATimeInOrderAndAFlushWaitsForTheOneUnderWay()
    {
        run.Preferences.SetInt("coins", 1);
        Seconds(1);
        Assert.Equal((1, false), (writer.Count, outside.Files.Exists(Preferences.FileName)));
        run.Preferences.SetInt("coins", 2);
        Seconds(1);
        Assert.Equal(1, writer.Count);
        writer.RunAll();
        Assert.Equal(1, OnDisk.GetInt("coins"));

        Seconds(1);
        run.Preferences.SetInt("coins", 3);
        run.Preferences.Flush();
        Assert.Equal((0, 3), (writer.Count, OnDisk.GetInt("coins")));
    }

    [Fact]
    public void AWriteThatFailsInTheBackgroundIsLoggedOnceAndTriedAgain()
    {
        outside.Files.IsReadOnly = true;
        run.Preferences.SetInt("coins", 1);
        for (var attempt = 0; attempt < 3; attempt++)
        {
            Seconds(1);
            writer.RunAll();
        }
        Seconds(0.1f);
        Assert.Single(outside.Errors);
        outside.Files.IsReadOnly = false;
        Seconds(1);
        writer.RunAll();
        Assert.Equal(1, OnDisk.GetInt("coins"));
    }

    void Seconds(float seconds)
    {
        for (var frame = 0; frame < MathF.Round(seconds / Run.TickSeconds); frame++)
        {
            outside.RealTime += Run.TickSeconds;
            run.Step(Run.TickSeconds);
        }
    }

    /// <summary>Keeps each write until the test lets it run, as a slow disk would.</summary>
    sealed class HeldWrites : TaskScheduler
    {
        readonly List<Task> queued = [];

        public int Count => queued.Count;

        public void RunAll()
        {
            foreach (var task in queued.ToArray())
                TryExecuteTaskInline(task, taskWasPreviouslyQueued: true);
        }

        protected override void QueueTask(Task task) => queued.Add(task);

        // A wait for a held write runs it at once.
        protected override bool TryExecuteTaskInline(Task task, bool taskWasPreviouslyQueued)
        {
            queued.Remove(task);
            return TryExecuteTask(task);
        }

        protected override IEnumerable<Task> GetScheduledTasks() => queued;
    }
}
