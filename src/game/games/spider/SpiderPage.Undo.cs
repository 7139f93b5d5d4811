using System.Collections;
using Quillmere.Table;

namespace Quillmere.Games.Spider;

public sealed partial class SpiderPage
{
    const float UncollectFlightTime = 0.2f, UncollectTime = 0.9f, UndealTime = 0.4f;

    /// <summary>Runs while collected runs return, before the action that completed them is taken back.</summary>
    Routine? uncollecting;

    protected override IList StepList => StepActions;

    List<SpiderStep> StepActions => game.StepActionList;

    protected override void UodoStep()
    {
        var uncollects = StepActions[^1].To == Pile.Collection;
        // Nothing is kept while the runs return, and the change before may not have been kept yet.
        if (uncollects)
            KeepSaved();
        ScoreChange(-SpiderRules.UndoCost);
        if (!uncollects)
        {
            UndoAction();
            return;
        }
        while (StepActions is [.., { To: Pile.Collection }])
            UndoCollection(PopStep(StepActions));
        maskForDealCard.Active = true;
        uncollecting = DealScope.Delay(UncollectTime, FinishUndo);
    }

    public override bool IsBetweenMoves => base.IsBetweenMoves || uncollecting is { IsRunning: true };

    protected override void GameDataSave()
    {
        // Half an undo would resume with the run complete, and collect it again.
        if (uncollecting is { IsRunning: true })
            FinishUndo();
        base.GameDataSave();
    }

    void FinishUndo()
    {
        uncollecting?.Stop();
        maskForDealCard.Active = false;
        if (StepActions.Count > 0)
            UndoAction();
        RefreshPopStepText();
    }

    // A saved undo list may not match its table; such a step is dropped without moving anything.
    void UndoAction()
    {
        var step = PopStep(StepActions);
        if (step is { From: Pile.Stock, To: Pile.Tableau } && TableauColumns.All(column => FaceUpCount(column) > 0))
            UndoDeal();
        else if (CanMoveBack(step))
            UndoMove(step);
    }

    void UndoMove(SpiderStep step)
    {
        CoverLastCard(step);
        Transfer(step.To, step.From, step.CardCount);
        ArrangePile(step.From);
        ArrangePile(step.To, ShiftTime);
    }

    void UndoDeal()
    {
        foreach (var (order, column) in TableauColumns.Reverse().Index())
        {
            var card = PileOf(column)[^1];
            Transfer(card, Pile.Stock);
            card.OpenToBack(UndealTime, order * Stagger);
            card.FlyToPile(RestingPlace(Pile.Stock, washedCardsList.Count - 1), UndealTime, order * Stagger);
            ArrangePile(column, ShiftTime);
        }
        ScoreChange(-SpiderRules.UndoDealCost);
    }

    void UndoCollection(SpiderStep step)
    {
        if (!Pile.IsColumn(step.From) || CollectionCardsList_1.Count < Card.King)
            return;
        CoverLastCard(step);
        var first = PileOf(step.From).Count;
        List<PokerCard> run = [.. Enumerable.Reverse(CollectionCardsList_1[^Card.King..])];
        run.ForEach(card => Transfer(card, step.From));
        CalcColumnSpace(step.From);
        foreach (var (order, card) in run.Index())
            card.FlyToPile(RestingPlace(step.From, first + order), UncollectFlightTime, order * Stagger);
        ArrangePile(step.From, ShiftTime);
        ScoreChange(-SpiderRules.CollectScore);
    }

    /// <summary>Turns down the card that a step had uncovered, if it had.</summary>
    void CoverLastCard(SpiderStep step)
    {
        if (!step.PreCardIsBack || TopOf(step.From) is not { } uncovered)
            return;
        uncovered.IsBack = true;
        ScoreChange(-SpiderRules.TurnUpScore);
    }

    bool CanMoveBack(SpiderStep step) =>
        Pile.IsColumn(step.From) && Pile.IsColumn(step.To) && step.From != step.To && step.CardCount <= FaceUpCount(step.To);

    int FaceUpCount(int column) => PileOf(column).Count(card => !card.IsBack);
}
