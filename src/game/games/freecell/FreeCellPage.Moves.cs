/*
 * Carries out moves that have been allowed, and holds the test that allows them. The CardsFrom and
 * CardFrom methods end the lift with ReturnLift, which yields the source pile, and pass a step to
 * Move. Move carries the cards, records the step for undo and scores it, whereas Carry alone does
 * neither and so serves undo too.
 */
using Quillmere.Table;

namespace Quillmere.Games.FreeCell;

public sealed partial class FreeCellPage
{
    protected override void Collect(int from, int foundation) =>
        Move(new(from, foundation, CardCount: 1), Pile.IsCell(from) ? MoveTime : CollectTime(from, foundation));

    /// <summary>Whether a pile takes the lift: a column all of it, a foundation its last card, a cell a lone card.</summary>
    bool DealCardsMoveInAllowState(int pile) => pile != Lead.CardColumn && pile switch
    {
        >= Pile.FirstCell => IsEmpty(pile) && SelectedCardsList.Count == 1,
        >= Pile.FirstFoundation => FitsOnFoundation(SelectedCardsList[^1], pile),
        _ => IsEmpty(pile) ? SelectedCardsList.Count <= MaxNumberToEmpty : FitsOnExposedCard(Lead, pile),
    };

    /// <summary>
    /// False for an empty column, which callers must treat separately by run length.
    /// </summary>
    bool FitsOnExposedCard(PokerCard card, int column) =>
        TopOf(column) is { } exposed && BuildingRules.FitsOnCard(card.Card, exposed.Card);

    void CardsFromSelectedToPlayPool(int column, bool click)
    {
        // Read before ReturnLift gives the lift back.
        var count = SelectedCardsList.Count;
        Move(new(ReturnLift(), column, count), click ? MoveTime : 0);
    }

    /// <summary>Moves the last lifted card; the rest go back.</summary>
    void CardsFromSelectedToCollections(int foundation)
    {
        var from = ReturnLift();
        Move(new(from, foundation, CardCount: 1), CollectTime(from, foundation));
    }

    void CardFromSelectedToTempArea(int cell)
    {
        Move(new(ReturnLift(), cell, CardCount: 1), MoveTime);
        AppGameRoot.PlayOneShot(Sounds.Fling);
    }

    void Move(FreeCellStep step, float time)
    {
        Carry(step.From, step.To, step.CardCount, time);
        PushStep(StepActions, step);
        ScoreChange(FreeCellRules.Score(step));
    }

    void Carry(int from, int to, int count, float time)
    {
        Transfer(from, to, count);
        ArrangePile(from);
        ArrangePile(to, time);
        // The move may have filled or emptied a cell or column, which changes the movable length
        // everywhere.
        RefreshAllColumnMask();
    }
}
