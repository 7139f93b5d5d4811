/*
 * Builds the FreeCell table's piles and the message about overlong runs, which shows for two
 * seconds unless a hint or a clearing of the table hides it sooner.
 */
using Quillmere.Table;
using Quillmere.UI;

namespace Quillmere.Games.FreeCell;

public sealed partial class FreeCellPage
{
    const float EmptyErrorTime = 2f;

    static readonly GamePanels OwnPanels = new(
        NewGame: "Prefabs/FCNewGamePanel",
        Settings: "Prefabs/FCSettingPanel",
        Statistics: "Prefabs/FCStatisticsPanel",
        Rules: "Prefabs/RulesPanel");

    /// <summary>The places of the free cells.</summary>
    readonly List<Button> cardTempbgground;

    /// <summary>Says that a run is too long for an empty column.</summary>
    readonly Node EmptyErrorText;

    public FreeCellPage() : base(GameType.FreeCell, OwnPanels, Pile.FirstFoundation)
    {
        AddColumns(Pile.ColumnCount, "place");
        AddFoundations();
        // Kept in the order of Pile.Cells, because PlaceOf finds a cell's button by its distance
        // from Pile.FirstCell.
        cardTempbgground = [.. Pile.Cells.Select(cell => AddSidePile(cell, "place_cell"))];
        AddPile(PokerCard.StockColumn);
        // Never meant for play here, yet its position still serves as the stock's place in
        // PlaceOf.
        btnResetBackCards.Active = false;

        EmptyErrorText = Add(Style.Plate(Palette.Navy.WithAlpha(0.9f), radius: 28).At(Anchor.Bottom, 0, 220).Sized(560, 96));
        EmptyErrorText.Add(Style.Paragraph(Texts.UI("Play.RunTooLong"), color: Color.White).Stretched(left: 28, right: 28));
    }

    void ShowErrorMoveToEmptyArea()
    {
        // A repeated request leaves the running timer as it is.
        if (EmptyErrorText.Active)
            return;
        EmptyErrorText.Active = true;
        EmptyErrorText.Timer(EmptyErrorTime).OnComplete(HideErrorMoveToEmptyArea);
    }

    void HideErrorMoveToEmptyArea()
    {
        // Otherwise an old timer could cut short a message shown later.
        EmptyErrorText.KillTweens();
        EmptyErrorText.Active = false;
    }
}
