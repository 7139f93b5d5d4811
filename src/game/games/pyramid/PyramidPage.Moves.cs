/*
 * Carries out Pyramid's three moves: removing cards, drawing and redealing. Each records a step
 * for undo, moves cards between piles and turns up the stock's new top. A removal also scores,
 * then checks for a win and, failing that, for a dead end; a draw checks only for the dead end. A
 * redeal needs neither check, as it leaves cards in the stock.
 */
using Quillmere.Table;

namespace Quillmere.Games.Pyramid;

public sealed partial class PyramidPage
{
    const float MeetTime = 0.2f, StockTurnTime = 0.2f, FaceOpenTime = 0.15f;
    const float RedealTime = 0.25f, RedealBlockTime = 0.3f, RedealCounterDelay = 0.5f;
    const float NoMovesAfterRemoval = 1f, NoMovesAfterDraw = 0.5f;
    const int ToTheLeft = -1, ToTheRight = 1;

    /// <summary>
    /// A redeal needs a waste to turn over: with both piles empty it is refused, whatever the count
    /// left.
    /// </summary>
    bool MayRedeal => washedCardsList.Count == 0 && OpenCardsList.Count > 0 && game.flipCardCount > 0;

    /// <summary>Removes a pair, or a king on its own, and scores it.</summary>
    void AfterCanCollectCard(PokerCard card, PokerCard? partner)
    {
        // Read before the cards move, because the score effect starts here too. A king meets at
        // its own place.
        var meetingPlace = (partner ?? card).TargetPosition;
        // Must precede CollectCards: PlaceOf reads the card's current pile and slot, which the
        // move to the removed pile overwrites.
        PushStep(StepActions, new(PlaceOf(card), partner is null ? Place.Alone : PlaceOf(partner)));
        CollectCards(card, partner, meetingPlace);
        TurnUpStock(StockTurnTime);
        RefreshDrawButton();
        PlayCollectSound();
        ScoreChange(PyramidRules.RemovalScore);
        ScoreElement.StartEffect(PyramidRules.RemovalScore, meetingPlace);
        ColumnClearToAddScore();
        if (!CheckIsWin())
            CheckGameOver(NoMovesAfterRemoval);
    }

    void CollectCards(PokerCard card, PokerCard? partner, Vector2 meetingPlace)
    {
        // The partner goes first, so the card lands last in the removed pile. Undo relies on this,
        // giving the last card back to the step's From and the one before it to To.
        if (partner is not null)
        {
            RemoveCard(partner);
            partner.MoveByPyramidPath(meetingPlace, ToTheRight, BelowTable, MeetTime);
        }
        RemoveCard(card);
        if (partner is not null)
            card.MoveToPile(meetingPlace, MeetTime, resetParent: false);
        // In a pair, the fall waits until the card has reached its partner; a king has nobody to
        // meet and falls at once.
        card.MoveByPyramidPath(meetingPlace, ToTheLeft, BelowTable, partner is null ? 0 : MeetTime);
    }

    void RemoveCard(PokerCard card)
    {
        Transfer(card, Pile.Removed);
        Shelve(card);
        card.IsBack = false;
        // It flies across the table, and mustn't catch the taps meant for the next pair.
        card.IgnoresPointer = true;
    }

    /// <summary>
    /// The caller has checked that the stock holds a card.
    /// </summary>
    void DrawCard()
    {
        Transfer(Pile.Stock, Pile.Waste, count: 1);
        OpenCardsList[^1].IsBack = false;
        PushStep(StepActions, new(Place.StockTop, Place.Draw));
        ArrangePile(Pile.Waste);
        TurnUpStock(StockTurnTime, delay: 0.1f);
        RefreshDrawButton();
        CheckGameOver(NoMovesAfterDraw);
    }

    /// <summary>Turns the waste over to make a new stock.</summary>
    void ResetOpenToBack()
    {
        PushStep(StepActions, new(Place.StockTop, Place.Redeal, IsResetWashedList: true));
        TurnOver(Pile.Waste, Pile.Stock, OpenCardsList.Count).ForEach(card => card.IsBack = true);
        ArrangePile(Pile.Stock, RedealTime);
        TurnUpStock(PokerCard.FlipTime, delay: RedealTime);
        BlockInput(RedealBlockTime);
        // The count drops at once, so MayRedeal is right straight away; only the counter on screen
        // waits.
        game.flipCardCount--;
        DealScope.Delay(RedealCounterDelay, RefreshResetBackCard);
    }

    /// <summary>
    /// Does nothing on an empty stock, as after the last card is drawn.
    /// </summary>
    void TurnUpStock(float time, float delay = 0) => TopOf(Pile.Stock)?.BackToOpen(time, delay, FaceOpenTime);
}
