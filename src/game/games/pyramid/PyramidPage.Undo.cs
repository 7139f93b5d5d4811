/*
 * Takes back the latest step in the game's list. UodoStep pops it and goes by its codes to the
 * undo of a redeal, a draw or a removal, each of which first checks that the table fits. A removal
 * returns its cards from the end of the removed pile, then takes back the score.
 */
using System.Collections;

namespace Quillmere.Games.Pyramid;

// A saved undo list may not match its table. A step that doesn't is dropped without moving anything.
public sealed partial class PyramidPage
{
    const float TurnDownTime = 0.08f;

    protected override IList StepList => StepActions;

    List<PyramidStep> StepActions => game.stepActions;

    protected override void UodoStep()
    {
        // A step whose two codes are equal matches no branch and is merely dropped.
        var step = PopStep(StepActions);
        if (step is { IsResetWashedList: true } or { From: Place.StockTop, To: Place.Redeal })
            PutAllOpenToWashed();
        else if (step is { From: Place.StockTop, To: Place.Draw })
            UndoDrwaCard();
        else if (step.From != step.To)
            UndoRemoval(step.To == Place.Alone ? [step.From] : [step.From, step.To]);
        RefreshDrawButton();
    }

    void PutAllOpenToWashed()
    {
        // A redeal leaves an empty waste and a filled stock; anything else means the step doesn't
        // fit.
        if (OpenCardsList.Count > 0 || washedCardsList.Count == 0)
            return;
        TurnOver(Pile.Stock, Pile.Waste, washedCardsList.Count).ForEach(card => card.IsBack = false);
        ArrangePile(Pile.Waste);
        game.flipCardCount++;
        RefreshResetBackCard();
    }

    void UndoDrwaCard()
    {
        if (OpenCardsList.Count > 0)
            ReturnTop(Pile.Waste, Pile.Stock);
    }

    void UndoRemoval(int[] places)
    {
        // Both places are tested before either card moves, so a pair can't come back by half.
        if (places.Length > CollectionCardsList_1.Count || !places.All(CanTakeCardBack))
            return;
        foreach (var place in places)
        {
            // Held before the transfer, after which the end of the list is another card.
            var card = CollectionCardsList_1[^1];
            if (Place.IsSlot(place))
                UndoColumnCard(place);
            else
                ReturnTop(Pile.Removed, place);
            (card.Active, card.IgnoresPointer) = (true, false);
        }
        // Covers the removal alone; row bonuses are taken back by UndoColumnScore as cards return
        // to their slots.
        ScoreChange(-PyramidRules.RemovalScore);
    }

    void UndoColumnCard(int slot)
    {
        CollectionCardsList_1[^1].CardIndex = slot;
        Transfer(Pile.Removed, Pile.Pyramid, count: 1);
        // The returned card must go back in slot order: 2 joining 0, 1 and 4 gives 0, 1, 2, 4.
        DealCardsList_1.Sort((one, other) => one.CardIndex - other.CardIndex);
        ArrangePile(Pile.Pyramid);
        UndoColumnScore();
    }

    /// <summary>
    /// A slot must be empty, while stock and waste can take another card. Codes below StockTop,
    /// such as Alone, are refused.
    /// </summary>
    bool CanTakeCardBack(int place) => Place.IsSlot(place) ? CardAt(place) is null : Place.IsCard(place);

    void ReturnTop(int from, int to)
    {
        // The present top lies face up and is about to be covered, so it is turned down first.
        if (to == Pile.Stock)
            TopOf(Pile.Stock)?.OpenToBack(TurnDownTime);
        Transfer(from, to, count: 1);
        ArrangePile(to);
    }
}
