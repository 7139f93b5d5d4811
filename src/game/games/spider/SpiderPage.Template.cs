using Quillmere.Table;

namespace Quillmere.Games.Spider;

public sealed partial class SpiderPage
{
    static readonly GamePanels OwnPanels = new(
        NewGame: "Prefabs/SpiderNewGamePanel",
        Settings: "Prefabs/SpiderSettingPanel",
        Statistics: "Prefabs/SpiderStatisticsPanel",
        Rules: "Prefabs/SpiderRulesPanel");

    /// <summary>The collected runs in the order of their collection, each from its ace to its king.</summary>
    readonly List<PokerCard> CollectionCardsList_1;

    /// <summary>The place of the first collected run.</summary>
    readonly Image cardCollectionbgground;

    public SpiderPage() : base(GameType.Spider, OwnPanels)
    {
        AddPile(Pile.Stock);
        AddColumns(Pile.ColumnCount, "place");
        CollectionCardsList_1 = AddPile(Pile.Collection);
        cardCollectionbgground = AddPlace(new Image(ResourceLoadHelper.GameScreen("place_king")));
    }
}
