namespace Quillmere.Games.FreeCell;

/// <summary>FreeCell's figures, which also count the longest games and those won without undo.</summary>
public sealed class FreeCellStatisticsData : BaseStatisticsData
{
    public static FreeCellStatisticsData Instance => Load<FreeCellStatisticsData>();

    public int GameBestStreak { get; set; }
    public override bool NotFirstGame { get; set; }
    public override bool NeedGuide { get; set; }
    public int GameLongTime { get; set; }
    public int GameTotalTime { get; set; }
    public int GameBestStep { get; set; }
    public int GameWinStreak { get; set; }
    public int PlayCounts { get; set; }
    public int GameWonCounts { get; set; }
    public int GameNoPopCounts { get; set; }
    public int GameHighScore { get; set; }
    public int GameBestTime { get; set; }
    public int GameLongStep { get; set; }
    public override string? DayDailyChallengeInfo { get; set; }
    public override string? MonthDailyChallengeInfo { get; set; }

    /// <summary>The device orientation for which the screen was last laid out.</summary>
    public int GameOrientation { get; set; }

    protected override BaseData Game => FreeCellData.Instance;
    protected override int Played { get => PlayCounts; set => PlayCounts = value; }
    protected override int Won { get => GameWonCounts; set => GameWonCounts = value; }
    protected override int Streak { get => GameWinStreak; set => GameWinStreak = value; }
    protected override int BestScore { get => GameHighScore; set => GameHighScore = value; }
    protected override int BestTime { get => GameBestTime; set => GameBestTime = value; }
    protected override int BestStep { get => GameBestStep; set => GameBestStep = value; }

    public override void ResetData()
    {
        Played = Won = Streak = BestScore = BestTime = BestStep = 0;
        GameBestStreak = GameLongTime = GameTotalTime = GameNoPopCounts = GameLongStep = 0;
    }

    public override void AddWinningStreakCount()
    {
        base.AddWinningStreakCount();
        SetBestStreak();
    }

    /// <summary>FreeCell's streak ends only at the game-over dialog.</summary>
    public override void OnDealAbandoned() { }

    public void SetBestStreak() => GameBestStreak = Math.Max(GameBestStreak, GameWinStreak);

    public void SetLongTime() => GameLongTime = Math.Max(GameLongTime, Game.GameTime);

    public void SetLongStep() => GameLongStep = Math.Max(GameLongStep, Game.GameStep);

    /// <summary>Adds the game's time to the total, which starts again rather than overflow.</summary>
    public void SetTotalTime() =>
        GameTotalTime = (long)GameTotalTime + Game.GameTime >= int.MaxValue ? Game.GameTime : GameTotalTime + Game.GameTime;

    public void AddPlayGameNoPopCount(int count) => GameNoPopCounts += count;

    /// <summary>Counts the game when it was played without undo.</summary>
    public void SetNoPopCount() => AddPlayGameNoPopCount(FreeCellData.Instance.NoPopAction ? 1 : 0);
}
