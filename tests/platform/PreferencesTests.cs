/*
 * Checks how preferences survive kills, failing disks and damaged files, using a fake host whose
 * files can be edited or made to fail. PreferencesTests lets a run save by itself as time passes,
 * and reads the result either through OnDisk, a second Preferences over the same files, or after
 * Restart. BackgroundWriteTests replaces the writer with HeldWrites, so that a write stays pending
 * until the test runs it or a flush waits for it.
 */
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
        var longKey = new string('k', 300);
        Run.Preferences.SetInt(longKey, 5);
        Seconds(1);
        var found = OnDisk;
        Assert.Equal(5, found.GetInt(longKey));
        Assert.Equal((-3, "7 \"纸牌\""), (found.GetInt("count"), found.GetString("text")));
        // A value asked for as the other kind gives the caller's default instead of being
        // converted, and a deleted key is absent.
        Assert.Equal((9, "none", false), (found.GetInt("text", 9), found.GetString("count", "none"), found.HasKey("gone")));
    }

    [Fact]
    public void AFailedWriteKeepsTheOldFileIsLoggedOnceAndIsTriedAgain()
    {
        Run.Preferences.SetInt("coins", 1);
        // Puts 1 on the disk before it fails, so there is an old file to keep.
        Run.Preferences.Flush();
        Outside.Files.IsReadOnly = true;
        Run.Preferences.SetInt("coins", 2);
        Seconds(3);
        Assert.Equal(1, OnDisk.GetInt("coins"));
        // Three seconds hold several attempts, but the same trouble is logged once.
        Assert.Single(Outside.Errors);
        Outside.Files.IsReadOnly = false;
        // No value changes here, so the write that succeeds is a repeat of the one that failed.
        Seconds(1);
        Assert.Equal(2, OnDisk.GetInt("coins"));
    }

    /// <summary>
    /// Nothing at all, an object without its end, and whole JSON that is not an object.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"coins\": 5")]
    [InlineData("[1]")]
    public void AnUnreadableFileIsSetAsideBesideAnyEarlierOne(string content)
    {
        // Takes the first number, so the next file set aside must go to 2 and leave this one
        // alone.
        Outside.Files["preferences.json.unreadable-1"] = "earlier";
        Outside.Files["preferences.json"] = content;
        // The first launch can't move the file away. Its content must outlast that run, including
        // the value set meanwhile, and be set aside once the disk accepts writes.
        Outside.Files.IsReadOnly = true;
        Restart();
        Run.Preferences.SetInt("coins", 1);
        Outside.Files.IsReadOnly = false;
        Restart();
        Assert.Equal("earlier", Outside.Files["preferences.json.unreadable-1"]);
        Assert.Equal(content, Outside.Files["preferences.json.unreadable-2"]);
        Assert.Equal(1, Run.Preferences.GetInt("coins"));
    }

    /// <summary>
    /// Each row gives the file's content, the values that survive and a part of the logged reason.
    /// Sizes count key and value together: "big" is 3 bytes and its value 4,194,305, which makes
    /// 4,194,308.
    /// </summary>
    public static TheoryData<string, string, string> DamagedFiles => new()
    {
        // Cut in the middle of a member: what came before it is whole.
        { """{"coins": 7, "GlobalSetting": "abc", "SolitaireData": "xy""", "coins=7 GlobalSetting=abc", "damaged from byte" },
        { """{"coins": 7, "GlobalSetting": "abc", "Solit""", "coins=7 GlobalSetting=abc", "damaged from byte" },
        { """{"coins": 7, "a": {"Coin": 999999}, "b": [1], "c": null, "d": 1e300, "e": 5000000000, "f": "ok"}""", "coins=7 f=ok", "a holds an object; b holds an array; c holds null; d holds a number" },
        { """{"coins": 7, "bad": "\uD800", "f": "ok"}""", "coins=7 f=ok", "bad holds text that can't be written back" },
        { """{"coins": 7, "\uD800": "1", "f": "ok"}""", "coins=7 f=ok", "a key holds text that can't be written back" },
        { $$"""{"coins": 7, "big": "{{new string('x', Preferences.MaxValueBytes + 1)}}", "f": "ok"}""", "coins=7 f=ok", "big holds 4,194,308 bytes with its key" },
        { """{"coins": 7} []""", "coins=7", "damaged from byte" },
        // The key counts as its value does, and a long one is not written again at every save either.
        { $$"""{"coins": 7, "{{new string('k', Preferences.MaxValueBytes)}}": 1, "f": "ok"}""", "coins=7 f=ok", "a key of 4,194,304 bytes holds 4,194,305 bytes" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void ADamagedFileKeepsWhatReadsWholeAndIsSetAsideWithTheReason(string content, string kept, string reason)
    {
        Outside.Files["preferences.json"] = content;
        Restart();
        // Only these three keys are looked up, in this order, so the text compared does not depend
        // on the order in the store.
        Assert.Equal(kept, string.Join(' ', ((string[])["coins", "GlobalSetting", "f"]).Where(Run.Preferences.HasKey)
            .Select(key => $"{key}={Run.Preferences.GetText(key)}")));
        Assert.Contains(reason, Assert.Single(Outside.Errors));
        Assert.Equal(content, Outside.Files["preferences.json.unreadable-1"]);

        // What was kept is written at once, and reads whole.
        Restart();
        Assert.Equal(7, Run.Preferences.GetInt("coins"));
        // Errors are kept across restarts, so a single one means that the second launch had
        // nothing to complain of.
        Assert.Single(Outside.Errors);
        Assert.False(Outside.Files.Exists("preferences.json.unreadable-2"));
    }

    [Fact]
    public void OnlyTheNewestCopiesOfUnreadableFilesStayWithinTheirCountAndBytes()
    {
        // 20 << 20 is 20,971,520 characters, so one such copy fits within the limit on bytes and
        // two do not.
        var large = new string('x', 20 << 20);
        (int Number, string Content)[] earlier = [(1, "a"), (2, large), (3, large)];
        foreach (var (number, content) in earlier)
            Outside.Files[$"preferences.json.unreadable-{number}"] = content;
        Outside.Files["preferences.json"] = "{";
        Restart();
        // The newest, then the next while they fit: the second large one would pass the bytes, the first small one fits.
        Assert.Equal(["preferences.json", "preferences.json.unreadable-1", "preferences.json.unreadable-3", "preferences.json.unreadable-4"],
            Outside.Files.List("").Keys.Order(StringComparer.Ordinal));
        Assert.Equal("{", Outside.Files["preferences.json.unreadable-4"]);

        // The new copy becomes number 5. Numbers 5, 4 and 3 fill the count of three, so the small
        // number 1 goes this time, although its size would fit.
        Outside.Files["preferences.json"] = "{";
        Restart();
        Assert.Equal(["preferences.json", "preferences.json.unreadable-3", "preferences.json.unreadable-4", "preferences.json.unreadable-5"],
            Outside.Files.List("").Keys.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void AFileThatCantBeReadIsNeitherWrittenOverNorSetAsideAndIsTakenOnceItReads()
    {
        Outside.Files["preferences.json"] = """{"SolitaireData": "saved", "coins": 7}""";
        Outside.Files.RefusesReads = true;
        Restart();
        Assert.Equal(DiskFault.Unreadable, Run.Preferences.Trouble);
        Assert.Contains("not written over", Assert.Single(Outside.Errors));
        // Both values live in the run only: one clashes with a key in the file that can't be read,
        // the other is new to it.
        Run.Preferences.SetString("SolitaireData", "fresh deal");
        Run.Preferences.SetInt("SpiderData", 1);
        Seconds(2);
        // Even an explicit flush must leave the file alone while its content is unknown.
        Run.Preferences.Flush();
        Assert.Equal("""{"SolitaireData": "saved", "coins": 7}""", Outside.Files["preferences.json"]);
        Assert.Equal(["preferences.json"], Outside.Files.List("").Keys);
        Assert.False(Run.Preferences.IsStale);

        // What it holds wins, and only what it lacks is added from the run, which must begin again from it.
        Outside.Files.RefusesReads = false;
        Seconds(1);
        // The file has been read and merged, so the values this run started from are no longer
        // those on the disk.
        Assert.True(Run.Preferences.IsStale);
        Assert.Null(Run.Preferences.Trouble);
        // A stale run's change must not reach the file; after the restart "saved" is still there.
        Run.Preferences.SetString("SolitaireData", "the run's last keep");
        Restart();
        Assert.Equal(("saved", 7, 1), (Run.Preferences.GetString("SolitaireData"), Run.Preferences.GetInt("coins"), Run.Preferences.GetInt("SpiderData")));
        Assert.False(Outside.Files.Exists("preferences.json.unreadable-1"));
    }

    /// <summary>
    /// The type and message of the exception are the same in each row, so the fault can be told
    /// only from the number, which becomes its HResult.
    /// </summary>
    [Theory]
    [InlineData(DiskFault.Full, 28)]
    [InlineData(DiskFault.ReadOnly, 30)]
    [InlineData(DiskFault.Gone, 5)]
    public void AFailingWriteIsReportedOnceWithItsReasonUntilOneSucceeds(DiskFault fault, int error)
    {
        List<DiskFault> told = [];
        Run.Preferences.WriteFailed += told.Add;
        Outside.Files.Failure = new IOException("refused", error);
        for (var change = 0; change < 3; change++)
        {
            Run.Preferences.SetInt("coins", change);
            Seconds(1);
        }
        // Three changes failed over three seconds, yet the listener was told once.
        Assert.Equal([fault], told);
        Assert.Equal(fault, Run.Preferences.Trouble);
        Outside.Files.Failure = null;
        Seconds(1);
        Assert.Null(Run.Preferences.Trouble);
        Outside.Files.Failure = new IOException("refused", error);
        Run.Preferences.SetInt("coins", 9);
        Seconds(1);
        // The success in between cleared the trouble, so the same fault counts as new and is told
        // again.
        Assert.Equal([fault, fault], told);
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

    /// <summary>
    /// Sees only what a finished write has stored, not what is still held.
    /// </summary>
    Preferences OnDisk => new(outside.Files, outside);

    public void Dispose() => run.Dispose();

    [Fact]
    public void WritesRunOneAtATimeInOrderAndAFlushWaitsForTheOneUnderWay()
    {
        run.Preferences.SetInt("coins", 1);
        Seconds(1);
        // The write has been handed over but not run, so there is no file yet.
        Assert.Equal((1, false), (writer.Count, outside.Files.Exists(Preferences.FileName)));
        run.Preferences.SetInt("coins", 2);
        Seconds(1);
        // The second change starts no write of its own while the first is pending.
        Assert.Equal(1, writer.Count);
        writer.RunAll();
        // The held write carries the value from when it was queued, so 1 arrives although the run
        // already holds 2.
        Assert.Equal(1, OnDisk.GetInt("coins"));

        Seconds(1);
        run.Preferences.SetInt("coins", 3);
        // By now the write of 2 is held. The flush waits for it, which runs it inline, and then
        // stores 3, so nothing is left queued and the older value can't land last.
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
        // A few more frames let the run notice the last failed attempt before the errors are
        // counted.
        Seconds(0.1f);
        Assert.Single(outside.Errors);
        outside.Files.IsReadOnly = false;
        Seconds(1);
        writer.RunAll();
        Assert.Equal(1, OnDisk.GetInt("coins"));
    }

    /// <summary>
    /// Moves real time and the run together, one tick a frame. Rounding keeps a float quotient just
    /// below a whole number from losing a frame.
    /// </summary>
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
            // Works on a copy, because running a task removes it from the list, and a list changed
            // during foreach throws.
            foreach (var task in queued.ToArray())
                TryExecuteTaskInline(task, taskWasPreviouslyQueued: true);
        }

        /// <summary>
        /// Starts no thread: the task waits here until RunAll or a wait takes it.
        /// </summary>
        protected override void QueueTask(Task task) => queued.Add(task);

        // A wait for a held write runs it at once.
        protected override bool TryExecuteTaskInline(Task task, bool taskWasPreviouslyQueued)
        {
            // Removed before it runs, so Count covers only the writes still held.
            queued.Remove(task);
            return TryExecuteTask(task);
        }

        protected override IEnumerable<Task> GetScheduledTasks() => queued;
    }
}
