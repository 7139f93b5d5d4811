/*
 * Keeps Klondike's figures in parallel arrays with one slot per draw variant. The base class sees
 * single figures through the overridden properties, which take their slot, and for scores also
 * their array, from the current SolitaireData. FitArrays must have sized the arrays before those
 * properties are used, so both resetting and rebuilding call it.
 */
namespace Quillmere.Games.Klondike;

/// <summary>Klondike's figures, each for draw one and then draw three.</summary>
public sealed class SolitaireStatisticsData : BaseStatisticsData
{
    const int Variants = 2;

    public static SolitaireStatisticsData Instance => Load<SolitaireStatisticsData>();

    public override bool NeedGuide { get; set; }
    public int[] CardWinStreak { get; set; } = [];
    public override bool NotFirstGame { get; set; }
    public int[] CardBestTime { get; set; } = [];
    public int[] CardBestStep { get; set; } = [];
    public int[] CardPlayCounts { get; set; } = [];
    public int[] CardWonCounts { get; set; } = [];
    public int[] CardStandardHighScore { get; set; } = [];
    public int[] CardVegasHighScore { get; set; } = [];
    public override string? DayDailyChallengeInfo { get; set; }
    public override string? MonthDailyChallengeInfo { get; set; }

    protected override BaseData Game => SolitaireData.Instance;
    protected override int Played { get => CardPlayCounts[Variant]; set => CardPlayCounts[Variant] = value; }
    protected override int Won { get => CardWonCounts[Variant]; set => CardWonCounts[Variant] = value; }
    protected override int Streak { get => CardWinStreak[Variant]; set => CardWinStreak[Variant] = value; }
    protected override int BestScore { get => HighScores[Variant]; set => HighScores[Variant] = value; }
    protected override int BestTime { get => CardBestTime[Variant]; set => CardBestTime[Variant] = value; }
    protected override int BestStep { get => CardBestStep[Variant]; set => CardBestStep[Variant] = value; }

    /// <summary>
    /// Goes by the draw mode at the deal, not the current CardMode: a game begun with draw one and
    /// switched to draw three still counts in slot 0.
    /// </summary>
    static int Variant => SolitaireData.Instance.StartGameDrawStatue == SolitaireData.DrawOne ? 0 : 1;

    int[] HighScores => SolitaireData.Instance.IsVegas ? CardVegasHighScore : CardStandardHighScore;

    public override int GetPlayGameCount() => CardPlayCounts.Sum();

    public override void ResetData()
    {
        // Emptied first, so that FitArrays finds no old figures to keep.
        CardWinStreak = CardBestTime = CardBestStep = CardPlayCounts = CardWonCounts = [];
        CardStandardHighScore = CardVegasHighScore = [];
        FitArrays();
    }

    protected internal override bool Rebuild()
    {
        // Comes before the base's work, since the properties it can reach index slot 0 or 1.
        FitArrays();
        return base.Rebuild();
    }

    void FitArrays()
    {
        CardWinStreak = Fitted(CardWinStreak, Variants, 0);
        CardBestTime = Fitted(CardBestTime, Variants, 0);
        CardBestStep = Fitted(CardBestStep, Variants, 0);
        CardPlayCounts = Fitted(CardPlayCounts, Variants, 0);
        CardWonCounts = Fitted(CardWonCounts, Variants, 0);
        CardStandardHighScore = Fitted(CardStandardHighScore, Variants, 0);
        // A Vegas game starts below zero, so its best must too. With 0 here, a result of -10 would
        // rank below having no result.
        CardVegasHighScore = Fitted(CardVegasHighScore, Variants, SolitaireData.VegasStartScore);
    }
}
