using System.Globalization;

namespace Quillmere.App;

/// <summary>The time by the network, so that changing the device's clock doesn't open tomorrow's challenge.</summary>
public sealed class TimeManager : MonoPermanentInstance<TimeManager>
{
    const int MaxAttempts = 8, CacheBusters = 10000;

    /// <summary>The pause between two attempts, in seconds.</summary>
    const float halfForSeconds = 0.3f;

    /// <summary>The real-time counter at the moment of <see cref="NetTimeNow"/>.</summary>
    double baseRealTime;

    int trycount;

    public TimeManager() => NetTimeNow = Run.Clock.Now;

    /// <summary>
    /// The date of the newest daily challenge: the player's own date, so the day turns at their midnight, but by the
    /// network's time once it is known, so a device clock that runs ahead opens no future day.
    /// </summary>
    public static DateTime Today => (Instance?.LocalNow() ?? Run.Current.Clock.Now).Date;

    /// <summary>The universal time of the successful answer.</summary>
    public DateTime NetTimeNow { get; private set; }

    public bool Sync { get; private set; }

    /// <summary>Trying has ended, in success or with the last failure.</summary>
    public bool SyncComplete { get; private set; }

    public Signal OnSyncCallBack { get; } = new();

    /// <summary>Universal time once synchronised; the device's local time until then.</summary>
    public DateTime Now() => NetworkNow() ?? Run.Clock.Now;

    /// <summary>The time in the device's zone: the network's once synchronised, the device's own until then.</summary>
    public DateTime LocalNow() => NetworkNow() is { } utc ? Run.Clock.ToLocal(utc) : Run.Clock.Now;

    DateTime? NetworkNow()
    {
        var elapsed = TimeSpan.FromSeconds(Run.Clock.RealTime - baseRealTime);
        return Sync && elapsed <= DateTime.MaxValue - NetTimeNow ? NetTimeNow + elapsed : null;
    }

    /// <summary>Starts a round of attempts, in place of any that is under way, unless the time is already known.</summary>
    public void StartToCheckTime()
    {
        if (Sync)
            return;
        StopRoutines();
        trycount = 0;
        SyncComplete = AppConfig.CheckTimeUrl.Count == 0;
        StartRoutine(AskInTurn(AppConfig.CheckTimeUrl));
    }

    /// <summary>Takes the outcome of one attempt.</summary>
    public void TimeCheckComplete(bool successON, DateTime time)
    {
        Sync = successON;
        SyncComplete = successON || ++trycount >= MaxAttempts;
        if (!successON)
            return;
        Run.Host.Log.Write(LogLevel.Debug, $"Network time {time:u}");
        (NetTimeNow, baseRealTime) = (time, Run.Clock.RealTime);
        OnSyncCallBack.Raise();
    }

    protected override void Start() => StartToCheckTime();

    /// <summary>The time of an answer; null when it has none, or one that no challenge can have, as a wrong clock gives.</summary>
    static DateTime? DateOf(WebResponse response) =>
        response.Succeeded
        && response.Headers.TryGetValue("Date", out var header)
        && DateTimeOffset.TryParseExact(header, "r", CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
        && AppConfig.IsChallengeDay(date.UtcDateTime)
            ? date.UtcDateTime
            : null;

    IEnumerable<Wait> AskInTurn(IReadOnlyList<string> sources)
    {
        while (!SyncComplete)
        {
            var url = $"{sources[trycount % sources.Count]}?t={Run.Random.Next(CacheBusters)}";
            var request = Run.Host.Http.Get(url, maxBytes: 0);
            yield return Wait.For(request);
            if (Sync)
                yield break;
            var date = DateOf(request.Result);
            TimeCheckComplete(date is not null, date ?? Run.Clock.UtcNow);
            yield return Wait.Seconds(halfForSeconds);
        }
    }
}
