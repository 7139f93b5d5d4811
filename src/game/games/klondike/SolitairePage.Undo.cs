/*
 * Takes back the last step of the undo list kept in the game record. UodoStep pops it and sends it
 * to one of three reversals: of a recycle, a draw or a move. Draws and moves are first checked
 * against the table by CanTakeBack, as the list may come from a save.
 */
using System.Collections;
using Quillmere.Table;

namespace Quillmere.Games.Klondike;

public sealed partial class SolitairePage
{
    const float TurnDownTime = 0.08f;

    protected override IList StepList => StepActions;

    List<SolitaireStep> StepActions => game.StepActionList;

    protected override void UodoStep()
    {
        // Automatic collecting must stop first, or it could move cards while the step is being
        // taken back.
        StopCollecting();
        var step = PopStep(StepActions);
        if (step.IsResetWashedList)
            PutAllOpenToWashed();
        else if (step is { From: Pile.Stock, To: Pile.Waste })
            UndoDraw(step);
        else
            UndoMove(step);
        FinishIfPossible();
    }

    void PutAllOpenToWashed()
    {
        // A recycle leaves the waste empty, so any card here means that the step does not match
        // the table.
        if (OpenCardsList.Count > 0)
            return;
        TurnOver(Pile.Stock, Pile.Waste, washedCardsList.Count).ForEach(card => card.IsBack = false);
        // Cards below the top three are put straight on the first fan place; only the visible ones
        // need arranging.
        foreach (var buried in OpenCardsList.SkipLast(FannedCards))
            buried.PlaceInPile(FanPlace(0));
        ArrangePile(Pile.Waste);
        // Only Vegas gets a pass back: a recycle that went from 3 to 2 returns to 3. Standard's -1
        // was never lowered.
        if (game.IsVegas)
            game.FlipCard++;
        RefreshRecycleControl();
    }

    void UndoDraw(SolitaireStep step)
    {
        if (!CanTakeBack(step))
            return;
        // The step's own count is used, because a draw of three from a stock of two moved only
        // two.
        TurnOver(Pile.Waste, Pile.Stock, step.CardCount).ForEach(card => card.OpenToBack(PokerCard.FlipTime));
        ArrangePile(Pile.Stock, PokerCard.FlipTime);
        ArrangePile(Pile.Waste);
    }

    void UndoMove(SolitaireStep step)
    {
        // Steps from the stock or onto the waste or stock are not moves, so they are refused here.
        if (!CanTakeBack(step) || step.From == Pile.Stock || step.To < 0)
            return;
        // This must come before Transfer, while the uncovered card is still on top of its pile.
        if (step.PreCardIsBack && Pile.IsColumn(step.From))
            CoverAgain(TopOf(step.From), atOnce: Pile.IsFoundation(step.To));
        Transfer(step.To, step.From, step.CardCount);
        // Costs exactly what the step earned: under standard scoring, a card collected from a
        // column that turned up another gave 10 + 5, so 15 is taken off.
        ScoreChange(-KlondikeRules.Score(step, game.IsVegas));
        ArrangePile(step.From, step.From == Pile.Waste ? FarMoveTime : MoveTime);
        ArrangePile(step.To);
    }

    static void CoverAgain(PokerCard? uncovered, bool atOnce)
    {
        if (atOnce)
            uncovered?.IsBack = true;
        else
            uncovered?.OpenToBack(TurnDownTime);
    }

    /// <summary>A saved undo list may not match its table; such a step is dropped without moving anything.</summary>
    bool CanTakeBack(SolitaireStep step) =>
        step.From != step.To && Columns.Contains(step.From) && Columns.Contains(step.To)
        && step.CardCount > 0 && step.CardCount <= PileOf(step.To).Count(card => !card.IsBack);
}
