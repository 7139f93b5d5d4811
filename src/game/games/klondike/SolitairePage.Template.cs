/*
 * Builds the Klondike table on the shared foundation page: stock, waste, seven columns and the
 * foundations, each known by its Pile code. The recycle button and the spent-stock image share one
 * place, and RefreshRecycleControl shows one or the other.
 */
using Quillmere.Table;

namespace Quillmere.Games.Klondike;

public sealed partial class SolitairePage
{
    static readonly GamePanels OwnPanels = new(
        NewGame: "Prefabs/SolitaireNewGamePanel",
        Settings: "Prefabs/SolitaireSettingPanel",
        Statistics: "Prefabs/SolitaireStatisticsPanel",
        Rules: "Prefabs/SolitaireRulesPanel");

    /// <summary>The waste, bottom first.</summary>
    readonly List<PokerCard> OpenCardsList;

    /// <summary>Takes the place of the recycle control when no pass is left.</summary>
    readonly Image unenableSpritebg;

    /// <summary>
    /// FirstFoundation is 7, the code right after the last column.
    /// </summary>
    public SolitairePage() : base(GameType.Solitaire, OwnPanels, Pile.FirstFoundation)
    {
        AddPile(Pile.Stock);
        // The list is the waste pile itself, so it follows every transfer.
        OpenCardsList = AddPile(Pile.Waste);
        AddColumns(Pile.ColumnCount, "place_king");
        AddFoundations();

        btnResetBackCards.Sprite = ResourceLoadHelper.GameScreen("place_recycle");
        btnResetBackCards.Size = PokerCard.BigSize;
        btnResetBackCards.Clicked = OnResetBackCardsRelease;
        // Stays hidden until RefreshRecycleControl finds that no pass is left.
        unenableSpritebg = AddPlace(new Image(ResourceLoadHelper.GameScreen("place_spent")).Hidden());
    }
}
