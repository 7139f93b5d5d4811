using Quillmere.Table;

namespace Quillmere.Games.Klondike;

public sealed partial class SolitairePage
{
    const float TurnUpDelay = 0.05f, RecycleBlockTime = 0.3f;

    protected override void Collect(int from, int foundation) => Move(from, foundation, count: 1, CollectTime(from, foundation));

    /// <summary>Draws from the stock.</summary>
    protected override void ClickCardBackToOpen(PokerCard card)
    {
        if (!IsPlaying || card.CardColumn != Pile.Stock)
            return;
        StartClock();
        CancelSelectCardList(quick: true);
        var count = Math.Min(game.CardMode, washedCardsList.Count);
        TurnOver(Pile.Stock, Pile.Waste, count).ForEach(drawn => drawn.IsBack = false);
        PushStep(StepActions, new() { From = Pile.Stock, To = Pile.Waste, CardCount = count });
        ArrangePile(Pile.Waste, OpenCardsList.Count == 1 ? MoveTime : FarMoveTime);
        AppGameRoot.PlayOneShot(Sounds.Fling);
        CheckGameEnd();
    }

    /// <summary>Turns the waste over to make a new stock.</summary>
    void OnResetBackCardsRelease()
    {
        if (!IsPlaying)
            return;
        StartClock();
        CancelSelectCardList(quick: true);
        if (washedCardsList.Count > 0 || OpenCardsList.Count == 0 || !MayRecycle)
            return;
        PushStep(StepActions, new() { IsResetWashedList = true });
        ResetOpenToBack();
        if (game.FlipCard > KlondikeRules.LastPass)
            game.FlipCard--;
        RefreshRecycleControl();
    }

    void ResetOpenToBack()
    {
        var cards = TurnOver(Pile.Waste, Pile.Stock, OpenCardsList.Count);
        foreach (var (index, card) in cards.Index())
        {
            // In three waves, so that it reads as a pack of cards and not as one.
            var (time, delay) = index < cards.Count / 3 ? (0.1f, 0.1f) : index < 2 * cards.Count / 3 ? (0.2f, 0) : (0.25f, 0);
            card.IsBack = true;
            card.MoveToPile(initCardPos, time, delay);
        }
        BlockInput(RecycleBlockTime);
    }

    /// <summary>Moves as much of the lift as a column takes; the rest goes back.</summary>
    bool CardsFromSelectedToPlayPool(int column, bool click)
    {
        var count = KlondikeRules.CardsTaken(SelectedCardsList.Values(), TopOf(column)?.Card);
        if (column == Lead.CardColumn || count == 0)
            return false;
        var from = ReturnLift();
        Move(from, column, count, time: !click ? 0 : from == Pile.Waste ? FarMoveTime : MoveTime);
        return true;
    }

    /// <summary>Moves the last lifted card to a foundation; the rest go back.</summary>
    bool CardsFromSelectedToCollections(int foundation)
    {
        if (!FitsOnFoundation(SelectedCardsList[^1], foundation))
            return false;
        var from = ReturnLift();
        Move(from, foundation, count: 1, from == Pile.Waste ? FarMoveTime : CollectTime(from, foundation));
        return true;
    }

    void Move(int from, int to, int count, float time)
    {
        Transfer(from, to, count);
        SolitaireStep step = new() { From = from, To = to, CardCount = count, PreCardIsBack = CheckLastCard(from) };
        PushStep(StepActions, step);
        ScoreChange(KlondikeRules.Score(step, game.IsVegas));
        ArrangePile(from);
        ArrangePile(to, time);
    }

    /// <summary>Turns up the card that a move has uncovered, if there is one.</summary>
    bool CheckLastCard(int column)
    {
        if (TopOf(column) is not { IsBack: true } uncovered)
            return false;
        uncovered.BackToOpen(PokerCard.FlipTime, TurnUpDelay);
        return true;
    }
}
