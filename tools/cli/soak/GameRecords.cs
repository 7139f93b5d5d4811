using Quillmere.App;
using Quillmere.Deals;
using Quillmere.Games.FreeCell;
using Quillmere.Games.Klondike;
using Quillmere.Games.Pyramid;
using Quillmere.Games.Spider;

namespace Quillmere.Tools;

/// <summary>What the soak has to ask of each game in its own way.</summary>
static class GameRecords
{
    public static string Deal(this BaseData data) => CardsForRestart.DealText(data.CardsListForRestart);

    public static IReadOnlyList<object> UndoList(this GameType type) => type switch
    {
        GameType.Solitaire => SolitaireData.Instance.StepActionList,
        GameType.Spider => SpiderData.Instance.StepActionList,
        GameType.FreeCell => FreeCellData.Instance.StepActionList,
        _ => PyramidData.Instance.stepActions,
    };

    public static int Wins(this GameType type) => type switch
    {
        GameType.Solitaire => SolitaireStatisticsData.Instance.CardWonCounts.Aggregate((sum, wins) => sum + wins),
        GameType.Spider => SpiderStatisticsData.Instance.PairWonCounts.Aggregate((sum, wins) => sum + wins),
        GameType.FreeCell => FreeCellStatisticsData.Instance.GameWonCounts,
        _ => PyramidStatisticsData.Instance.OneCardWonCounts,
    };

    /// <summary>A way to win the game's deal under its present options, if the solver finds one.</summary>
    public static Solution? Solve(this GameType type) => type switch
    {
        GameType.Solitaire => DealVariant.Find("klondike", SolitaireData.Instance.CardMode)?.Solve(type.Data().Deal()),
        // Four suits take the solver too long.
        GameType.Spider when SpiderData.Instance.CardMode == SpiderSetting.FourSuits => null,
        GameType.Spider => DealVariant.Find("spider", SpiderData.Instance.CardMode)?.Solve(type.Data().Deal()),
        GameType.FreeCell => FreeCellDeals.Solve(type.Data().WinningDealNumber),
        _ => DealVariant.Find("pyramid", (PyramidData.Instance.flipOriginCount + 1) / 2)?.Solve(type.Data().Deal()),
    };
}
