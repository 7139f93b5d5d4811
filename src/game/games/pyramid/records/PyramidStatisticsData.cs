/*
 * Holds Pyramid's saved figures and connects them to the shared statistics code. The base class
 * knows the figures only as Played, Won, Streak and the like, and each of those overrides reads
 * and writes one of the OneCard properties. The figures therefore have a single store, whichever
 * name is used.
 */
namespace Quillmere.Games.Pyramid;

/// <summary>Pyramid's figures, whatever the number of passes.</summary>
public sealed class PyramidStatisticsData : BaseStatisticsData
{
    public static PyramidStatisticsData Instance => Load<PyramidStatisticsData>();

    public int OneCardPlayCounts { get; set; }
    public int OneCardWonCounts { get; set; }
    public int OneCardStandardHighScore { get; set; }
    public int OneCardBestTime { get; set; }
    public int OneCardBestStep { get; set; }
    public int OneCardWinStreak { get; set; }
    public override bool NotFirstGame { get; set; }
    public override bool NeedGuide { get; set; }
    public override string? DayDailyChallengeInfo { get; set; }
    public override string? MonthDailyChallengeInfo { get; set; }

    /// <summary>
    /// The current Pyramid game, handed to the base class as the one these figures belong to.
    /// </summary>
    protected override BaseData Game => PyramidData.Instance;
    protected override int Played { get => OneCardPlayCounts; set => OneCardPlayCounts = value; }
    protected override int Won { get => OneCardWonCounts; set => OneCardWonCounts = value; }
    protected override int Streak { get => OneCardWinStreak; set => OneCardWinStreak = value; }
    protected override int BestScore { get => OneCardStandardHighScore; set => OneCardStandardHighScore = value; }
    protected override int BestTime { get => OneCardBestTime; set => OneCardBestTime = value; }
    protected override int BestStep { get => OneCardBestStep; set => OneCardBestStep = value; }

    /// <summary>
    /// The assignments pass through the overrides and so clear the OneCard properties. The
    /// first-game and guide flags and the daily challenge texts are kept.
    /// </summary>
    public override void ResetData() => Played = Won = Streak = BestScore = BestTime = BestStep = 0;
}
