/*
 * Keeps Spider's statistics in parallel arrays with one slot per suit mode. The protected
 * properties present the slot of the game on the table as single figures to the base class.
 * Rebuild and ResetData pass the arrays through FitArrays, because those properties index them
 * without a check.
 */
namespace Quillmere.Games.Spider;

/// <summary>Spider's figures, each for one, two and four suits.</summary>
public sealed class SpiderStatisticsData : BaseStatisticsData
{
    const int Variants = 3;

    public static SpiderStatisticsData Instance => Load<SpiderStatisticsData>();

    public override bool NeedGuide { get; set; }
    public override bool NotFirstGame { get; set; }
    public int[] PairBestTime { get; set; } = [];
    public int[] PairWinningStreak { get; set; } = [];
    public int[] PairBestStep { get; set; } = [];
    public int[] PairPlayCounts { get; set; } = [];
    public int[] PairWonCounts { get; set; } = [];
    public int[] PairHighScore { get; set; } = [];
    public override string? DayDailyChallengeInfo { get; set; }
    public override string? MonthDailyChallengeInfo { get; set; }

    protected override BaseData Game => SpiderData.Instance;
    protected override int Played { get => PairPlayCounts[Variant]; set => PairPlayCounts[Variant] = value; }
    protected override int Won { get => PairWonCounts[Variant]; set => PairWonCounts[Variant] = value; }
    protected override int Streak { get => PairWinningStreak[Variant]; set => PairWinningStreak[Variant] = value; }
    protected override int BestScore { get => PairHighScore[Variant]; set => PairHighScore[Variant] = value; }
    protected override int BestTime { get => PairBestTime[Variant]; set => PairBestTime[Variant] = value; }
    protected override int BestStep { get => PairBestStep[Variant]; set => PairBestStep[Variant] = value; }

    /// <summary>
    /// Follows the mode of the game on the table, not the chosen setting, so changing the option
    /// mid-game does not move its result to another slot. Mode 3 gives slot 2; an invalid mode
    /// gives slot 0.
    /// </summary>
    static int Variant => SpiderSetting.ValidMode(SpiderData.Instance.CardMode) - SpiderSetting.OneSuit;

    /// <summary>
    /// Sums over the suit modes, unlike Played, which reads one slot.
    /// </summary>
    public override int GetPlayGameCount() => PairPlayCounts.Sum();

    public override void ResetData()
    {
        // The arrays are empty only until the next call; indexing one in between would throw.
        PairBestTime = PairWinningStreak = PairBestStep = PairPlayCounts = PairWonCounts = PairHighScore = [];
        FitArrays();
    }

    protected internal override bool Rebuild()
    {
        // The arrays are fitted before the base class rebuilds, since its properties lead into
        // them.
        FitArrays();
        return base.Rebuild();
    }

    void FitArrays()
    {
        PairBestTime = Fitted(PairBestTime, Variants, 0);
        PairWinningStreak = Fitted(PairWinningStreak, Variants, 0);
        PairBestStep = Fitted(PairBestStep, Variants, 0);
        PairPlayCounts = Fitted(PairPlayCounts, Variants, 0);
        PairWonCounts = Fitted(PairWonCounts, Variants, 0);
        PairHighScore = Fitted(PairHighScore, Variants, 0);
    }
}
