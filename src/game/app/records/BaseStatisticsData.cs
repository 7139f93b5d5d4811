namespace Quillmere.App;

/// <summary>A game's lifetime figures and its daily-challenge history. Bookings go to the variant that is being played.</summary>
public abstract class BaseStatisticsData : SavedRecord
{
    /// <summary>The states of a challenge day.</summary>
    public const int NotCompleted = 0, CompletedOnTheDay = 1, CompletedLater = 2;

    // Abstract because each record stores these at its own place among its members.
    public abstract bool NotFirstGame { get; set; }
    public abstract bool NeedGuide { get; set; }
    public abstract string? DayDailyChallengeInfo { get; set; }
    public abstract string? MonthDailyChallengeInfo { get; set; }

    /// <summary>The state of each challenge day, by <see cref="DayKey"/>.</summary>
    public OrderedDictionary<long, int> DayDailyInfoDic { get; } = [];

    /// <summary>How many days of each month have been completed, by <see cref="MonthKey"/>.</summary>
    public OrderedDictionary<string, int> MonthDailyInfoDic { get; } = [];

    protected abstract BaseData Game { get; }
    protected abstract int Played { get; set; }
    protected abstract int Won { get; set; }
    protected abstract int Streak { get; set; }
    protected abstract int BestScore { get; set; }

    /// <summary>0 while unset, as is <see cref="BestStep"/>.</summary>
    protected abstract int BestTime { get; set; }

    protected abstract int BestStep { get; set; }

    public static long DayKey(DateTime date) => date.Date.Ticks;

    /// <summary>May 2024 is "20245".</summary>
    public static string MonthKey(DateTime date) => $"{date.Year}{date.Month}";

    public override void Intial()
    {
        ResetData();
        DayDailyInfoDic.Clear();
        MonthDailyInfoDic.Clear();
    }

    /// <summary>Clears the figures; the first-run flags and the daily challenges stay.</summary>
    public abstract void ResetData();

    public void SaveData() => Save();

    /// <summary>Games started, over all variants.</summary>
    public virtual int GetPlayGameCount() => Played;

    public int GetDayDailyInfo(long day) => LookUp(DayDailyInfoDic, day);

    public int GetDayDailyInfo(DateTime date) => GetDayDailyInfo(DayKey(date));

    public int GetMonthDailyInfo(string month) => LookUp(MonthDailyInfoDic, month);

    public int GetMonthDailyInfo(DateTime date) => GetMonthDailyInfo(MonthKey(date));

    public void AddPlayerCount() => Played++;

    public void AddGameWonCount() => Won++;

    public virtual void AddWinningStreakCount() => Streak++;

    public void ResetWinningStreak() => Streak = 0;

    /// <summary>A new deal is taking the place of an unfinished one.</summary>
    public virtual void OnDealAbandoned() => ResetWinningStreak();

    public int GetBestScore() => BestScore;

    public int GetBestTime() => BestTime;

    public int GetBestStep() => BestStep;

    /// <summary>Books the game's score; true when it is a new record.</summary>
    public bool SetHighScore()
    {
        var isRecord = Game.GameScore > BestScore;
        if (isRecord)
            BestScore = Game.GameScore;
        return isRecord;
    }

    public bool SetBestTime()
    {
        var isRecord = Undercuts(Game.GameTime, BestTime);
        if (isRecord)
            BestTime = Game.GameTime;
        return isRecord;
    }

    public bool SetBestStep()
    {
        var isRecord = Undercuts(Game.GameStep, BestStep);
        if (isRecord)
            BestStep = Game.GameStep;
        return isRecord;
    }

    protected internal override void Flatten() =>
        (DayDailyChallengeInfo, MonthDailyChallengeInfo) = (MapText(DayDailyInfoDic), MapText(MonthDailyInfoDic));

    protected internal override bool Rebuild() =>
        ReadMap(DayDailyChallengeInfo, entry => DayDailyInfoDic.Add(entry.Long(0), entry.Int(1)))
        & ReadMap(MonthDailyChallengeInfo, entry => MonthDailyInfoDic.Add(entry[0], entry.Int(1)));

    static bool Undercuts(int value, int best) => best == 0 || value < best;

    static int LookUp<TKey>(OrderedDictionary<TKey, int> map, TKey key) where TKey : notnull => map.TryAdd(key, 0) ? 0 : map[key];

    static string MapText<TKey>(OrderedDictionary<TKey, int> map) where TKey : notnull =>
        string.Join('|', map.Select(entry => TextFields.Join(entry.Key, entry.Value)));

    // Entry by entry, so that a bad one costs no other day's challenge.
    static bool ReadMap(string? text, Action<TextFields> enter)
    {
        var whole = true;
        foreach (var entry in TextFields.Items(text))
            whole &= TryParse(() => enter(new(entry, 2)));
        return whole;
    }
}
