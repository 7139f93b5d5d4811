using Quillmere.Table;

namespace Quillmere.Games.Spider;

public sealed partial class SpiderPage
{
    /// <summary>A completed run lies in its column for this long.</summary>
    const float CollectDelay = 0.2f;

    const float CollectFlightTime = 0.4f, CollectTime = 1.1f;

    /// <summary>The pause between the cards of a run or a deal that leave one after another.</summary>
    const float Stagger = 0.05f;

    /// <summary>The columns that end in a complete run, which is waiting to be collected.</summary>
    List<int> MoveCanCollect => [.. TableauColumns.Where(column => SpiderRules.IsComplete(RunOf(column)))];

    /// <summary>Deals a card from the stock onto every column.</summary>
    protected override void ClickCardBackToOpen(PokerCard card)
    {
        if (!IsPlaying || card.CardColumn != Pile.Stock)
            return;
        StartClock();
        CancelSelectCardList(quick: true);
        if (washedCardsList.Count < Pile.ColumnCount)
            return;
        PushStep(StepActions, new(Pile.Stock, Pile.Tableau, Pile.ColumnCount));
        foreach (var column in TableauColumns)
            DealTo(column, delay: column * PokerCard.DealTime, faceUp: true);
        AppGameRoot.PlayOneShot(Sounds.MiniDeal);
        DealScope.StartRoutine(CheckCanCollect(after: Pile.ColumnCount * PokerCard.DealTime, mayLose: true));
    }

    void DealTo(int column, float delay, bool faceUp)
    {
        var card = washedCardsList[^1];
        Transfer(card, column);
        // Turned before the column is spaced, because the gaps depend on which way up it will lie.
        if (faceUp)
            card.BackToOpen(PokerCard.FlipTime, delay + PokerCard.DealTime);
        CalcColumnSpace(column);
        card.DealCard(RestingPlace(column, PileOf(column).Count - 1), delay, openCard: false)
            .OnComplete(() => RefreshColumnMask(column));
        RefreshColumnSite(column);
    }

    /// <summary>Moves as much of the lift as a column takes, if any; the rest goes back.</summary>
    bool CardsFromSelectedToPlayPool(int? toColumn, bool click)
    {
        if (toColumn is not { } to || CardsTakenBy(to) is not (> 0 and var count))
        {
            ArrangePile(ReturnLift(), ShiftTime);
            return false;
        }
        var time = PileOf(to).Count > 0 ? ShiftTime : click ? MoveTime : 0;
        var from = ReturnLift();
        Transfer(from, to, count);
        PushStep(StepActions, new(from, to, count, PreCardIsBack: CheckLastCard(from)));
        ArrangePile(from, ShiftTime);
        ArrangePile(to, time);
        return true;
    }

    /// <summary>Turns up the card that has been uncovered, if there is one.</summary>
    bool CheckLastCard(int column)
    {
        if (TopOf(column) is not { IsBack: true } uncovered)
            return false;
        uncovered.BackToOpen(PokerCard.FlipTime);
        ScoreChange(SpiderRules.TurnUpScore);
        return true;
    }

    void FinishMove(bool mayLose)
    {
        if (MoveCanCollect.Count > 0)
            DealScope.StartRoutine(CheckCanCollect(after: CollectDelay, mayLose));
        else if (mayLose)
            CheckNoMove();
    }

    /// <summary>Waits for the cards to land and collects every complete run. Only then can the game be judged lost.</summary>
    IEnumerable<Wait> CheckCanCollect(float after, bool mayLose)
    {
        maskForDealCard.Active = true;
        yield return Wait.RealSeconds(after);

        while (MoveCanCollect is [_, ..] complete)
        {
            complete.ForEach(CollectCard);
            if (CheckIsWin())
                break;
            yield return Wait.RealSeconds(CollectTime);
            foreach (var column in complete)
            {
                CheckLastCard(column);
                ArrangePile(column, ShiftTime);
            }
        }
        maskForDealCard.Active = false;
        if (mayLose)
            CheckNoMove();
    }

    void CollectCard(int column)
    {
        foreach (var card in Enumerable.Reverse(PileOf(column)[^Card.King..]))
            MoveToForCollect(card);
        // The card that the run uncovers turns, and scores, once the run has flown.
        StepActions.Add(new(column, Pile.Collection, Card.King, PreCardIsBack: TopOf(column) is { IsBack: true }));
        RefreshPopStepText();
        ScoreChange(SpiderRules.CollectScore);
        AppGameRoot.PlayOneShot(Sounds.Collect);
    }

    void MoveToForCollect(PokerCard card)
    {
        Transfer(card, Pile.Collection);
        var place = RestingPlace(Pile.Collection, CollectionCardsList_1.Count - 1);
        card.FlyToPile(place, CollectFlightTime, delay: (card.CardNumber - Card.Ace) * Stagger);
    }

    void CheckNoMove()
    {
        if (CheckGameColumns().Count == 0)
            Lose();
    }
}
