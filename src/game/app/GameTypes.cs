using Quillmere.Games.FreeCell;
using Quillmere.Games.Klondike;
using Quillmere.Games.Pyramid;
using Quillmere.Games.Spider;

namespace Quillmere.App;

/// <summary>Each game's records, for code that serves all four.</summary>
public static class GameTypes
{
    public static BaseData Data(this GameType type) => type switch
    {
        GameType.Spider => SpiderData.Instance,
        GameType.FreeCell => FreeCellData.Instance,
        GameType.Pyramid => PyramidData.Instance,
        _ => SolitaireData.Instance,
    };

    public static BaseStatisticsData Statistics(this GameType type) => type switch
    {
        GameType.Spider => SpiderStatisticsData.Instance,
        GameType.FreeCell => FreeCellStatisticsData.Instance,
        GameType.Pyramid => PyramidStatisticsData.Instance,
        _ => SolitaireStatisticsData.Instance,
    };

    /// <summary>Gives up the game's unfinished deal, if it has one, to make way for another.</summary>
    public static void AbandonDeal(this GameType type)
    {
        var data = type.Data();
        if (data.GameIsContinue || data.IsUnfinished)
            type.Statistics().OnDealAbandoned();
        data.GameIsContinue = false;
        data.GameStatus = GameState.LevelClear;
    }
}
