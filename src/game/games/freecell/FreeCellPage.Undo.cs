/*
 * Takes back the last step by carrying its cards from To to From and reversing its score. Carry is
 * used rather than Move, so that undoing records no new step.
 */
using System.Collections;

namespace Quillmere.Games.FreeCell;

public sealed partial class FreeCellPage
{
    protected override IList StepList => StepActions;

    List<FreeCellStep> StepActions => game.StepActionList;

    protected override void UodoStep()
    {
        // Comes first, so that automatic play can't add steps while one is being taken back.
        StopCollecting();
        UserUndo(PopStep(StepActions));
        // Charged even when the step is dropped. Undoing a move to a foundation costs 10 + 5 = 15.
        ScoreChange(-FreeCellRules.UndoCost);
        game.NoPopAction = false;
        CheckCanAutoCollect();
    }

    void UserUndo(FreeCellStep step)
    {
        // There is nothing to carry or to score.
        if (step.From == step.To)
            return;
        if (!CanTakeBack(step))
        {
            LogMismatch(step);
            return;
        }
        Carry(step.To, step.From, step.CardCount, MoveTime);
        ScoreChange(-FreeCellRules.Score(step));
    }

    /// <summary>A saved undo list may not match its table; such a step is dropped without moving anything.</summary>
    bool CanTakeBack(FreeCellStep step) =>
        step.CardCount <= PileOf(step.To).Count
        && (Pile.IsColumn(step.From) || step.CardCount == 1 && (Pile.IsFoundation(step.From) || IsEmpty(step.From)));

    static void LogMismatch(FreeCellStep step)
    {
        if (Pile.IsColumn(step.From) && Pile.IsCell(step.To))
            Debugger.Error("TempArea PokerCard is null. {0}", step);
        else if (Pile.IsCell(step.From) && Pile.IsFoundation(step.To))
            Debugger.Error("Error");
        else
            Debugger.Error("Error, {0}", step);
    }
}
