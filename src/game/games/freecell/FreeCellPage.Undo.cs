using System.Collections;

namespace Quillmere.Games.FreeCell;

public sealed partial class FreeCellPage
{
    protected override IList StepList => StepActions;

    List<FreeCellStep> StepActions => game.StepActionList;

    protected override void UodoStep()
    {
        StopCollecting();
        UserUndo(StepActions[^1]);
        StepActions.RemoveAt(StepActions.Count - 1);
        ScoreChange(-FreeCellRules.UndoCost);
        game.NoPopAction = false;
        CheckCanAutoCollect();
    }

    void UserUndo(FreeCellStep step)
    {
        if (!CanTakeBack(step))
        {
            Debugger.Error("Error, {0}", step);
            return;
        }
        Carry(step.To, step.From, step.CardCount, MoveTime);
        ScoreChange(-FreeCellRules.Score(step));
    }

    /// <summary>A saved undo list may not match its table; such a step is dropped without moving anything.</summary>
    bool CanTakeBack(FreeCellStep step) =>
        step.From != step.To && step.CardCount <= PileOf(step.To).Count
        && (Pile.IsColumn(step.From) || step.CardCount == 1 && (Pile.IsFoundation(step.From) || IsEmpty(step.From)));
}
