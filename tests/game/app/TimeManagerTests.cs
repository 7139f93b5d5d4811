/*
 * Checks how the clock gets its time from the Date header of web answers, and what it falls back
 * on without one. The constructor keeps a deployment with three sources before adding the
 * TimeManager, and Outside supplies the web answers, the device's time and the real time that the
 * tests change.
 */
using Quillmere.App;
using Quillmere.Platform;

namespace Quillmere.Tests;

public class TimeManagerTests : RunTest
{
    const string Date = "Fri, 03 May 2024 23:59:00 GMT";

    readonly TimeManager clock;

    public TimeManagerTests()
    {
        Run.Keep(new Deployment { TimeSources = ["/a", "/b", "/c"] });
        clock = Run.Root.Add(new TimeManager());
    }

    /// <summary>
    /// Index 1 skips the slash, so "/a" adds an a and the text shows the order of requests.
    /// </summary>
    string Asked => string.Concat(Outside.Requested.Select(url => url[1]));

    [Fact]
    public void GivesUpAfterEightAttemptsAndCanBeAskedAgain()
    {
        Seconds(1);
        Assert.False(clock.SyncComplete);
        Seconds(5);
        // Eight attempts go round the three sources: abc, abc, ab.
        Assert.Equal("abcabcab", Asked);
        // Giving up completes the sync without success, and Now() then returns the device's time.
        Assert.Equal((true, false, Outside.Now), (clock.SyncComplete, clock.Sync, clock.Now()));

        Outside.Web = _ => Answer(200, Date);
        clock.StartToCheckTime();
        clock.StartToCheckTime();
        Seconds(5);
        Assert.True(clock.Sync);
    }

    [Fact]
    public void FollowsRealTimeFromTheFirstGoodAnswerWhateverTheDeviceSays()
    {
        var raised = 0;
        clock.OnSyncCallBack.Subscribe(clock, () => raised++);
        // A bad status with a good date and a good status with an unreadable date are both passed
        // over, so c gives the time.
        Outside.Web = url => url[1] switch { 'a' => Answer(503, Date), 'b' => Answer(200, "soon"), _ => Answer(200, Date) };
        Seconds(1);
        Outside.Now = Outside.Now.AddYears(1);
        Outside.RealTime += 120;
        clock.StartToCheckTime();
        Assert.Equal(("abc", 1, DateTimeKind.Utc), (Asked, raised, clock.Now().Kind));
        // 23:59:00 plus 120 s of real time is 00:01:00 the next day; the device's extra year has
        // no effect.
        Assert.Equal(new DateTime(2024, 5, 4, 0, 1, 0), clock.Now(), TimeSpan.FromSeconds(1));
    }

    [Fact]
    public void WithoutSourcesItGivesUpAtOnceAndASecondCopyDestroysItself()
    {
        Run.Keep(new Deployment { TimeSources = [] });
        Assert.True(Run.Root.Add(new TimeManager()).IsDestroyed);
        Frames();
        Assert.Same(clock, TimeManager.Instance);
        Assert.True(clock is { SyncComplete: true, Sync: false });
    }

    static Task<WebResponse> Answer(int status, string date) =>
        Task.FromResult(new WebResponse(status, [], new Dictionary<string, string> { ["Date"] = date }));
}
