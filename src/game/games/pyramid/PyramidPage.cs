/*
 * Ties the Pyramid screen to its game record and translates between cards and place codes. PlaceOf
 * and CardAt are the two directions, used by taps, hints, saving and undo alike, while Table hands
 * the rules a picture of the piles.
 */
using Quillmere.Table;

namespace Quillmere.Games.Pyramid;

/// <summary>The Pyramid screen.</summary>
[Template(nameof(GameType.Pyramid))]
public sealed partial class PyramidPage : BasePage
{
    readonly PyramidData game = PyramidData.Instance;

    public static PyramidPage? Instance => Run.Current.Find<BasePage>() as PyramidPage;

    /// <summary>
    /// Built afresh on each read, so it reflects the piles at that moment. Two pyramid cards with
    /// the same CardIndex would make ToDictionary throw.
    /// </summary>
    PyramidTable Table => new(
        DealCardsList_1.ToDictionary(card => card.CardIndex, card => card.Card),
        washedCardsList.Values(),
        OpenCardsList.Values(),
        game.flipCardCount);

    public override bool IsTableau(int column) => column == Pile.Pyramid;

    /// <summary>The card at a <see cref="Place"/>, if there is one.</summary>
    public PokerCard? CardAt(int place) =>
        Place.IsSlot(place) ? DealCardsList_1.Find(card => card.CardIndex == place) : TopOf(place);

    public override void ClearGame()
    {
        base.ClearGame();
        ShowRedealControl(available: true, counter: "");
        RefreshDrawButton();
    }

    protected override void ClearLists()
    {
        CancelSelectCardList(quick: true);
        base.ClearLists();
        RowClearController.Clear();
    }

    /// <summary>
    /// A stock or waste card gives only its pile's code, even when it isn't on top.
    /// </summary>
    static int PlaceOf(PokerCard card) => card.CardColumn == Pile.Pyramid ? card.CardIndex : card.CardColumn;
}
