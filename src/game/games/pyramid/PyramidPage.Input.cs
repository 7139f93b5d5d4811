/*
 * Turns taps into moves. A tapped king goes alone; any other card either finds its partner by
 * itself, with tap-to-move on, or waits in firstPokerCard for a second tap. Draw and redeal taps
 * pass through BeginAction first. The moves themselves are carried out by AfterCanCollectCard,
 * DrawCard and ResetOpenToBack.
 */
using Quillmere.Table;

namespace Quillmere.Games.Pyramid;

public sealed partial class PyramidPage
{
    /// <summary>The glowing card that waits for its partner to be tapped.</summary>
    public PokerCard? firstPokerCard { get; private set; }

    public override void CancelSelectCardList(bool quick)
    {
        firstPokerCard?.HideHintEffect();
        firstPokerCard = null;
    }

    /// <summary>Drops the selection when tap-to-move, which has none, has been switched on.</summary>
    public void RefreshCardHintEffect()
    {
        if (GlobalSetting.Instance.TapToMove)
            CancelSelectCardList(quick: true);
    }

    protected override void OnPlayerRelease(PokerCard card)
    {
        if (!IsPlaying)
            return;
        StartClock();
        if (!CanClick(card))
            return;
        // Read before the cancel below clears the field, or the pair test would have no first
        // card. A card that doesn't pair with it becomes the new selection.
        var selected = firstPokerCard;
        CancelSelectCardList(quick: true);
        if (PyramidRules.IsKing(card.Card))
            AfterCanCollectCard(card, partner: null);
        else if (GlobalSetting.Instance.TapToMove)
            AutoFindOtherCard(card);
        else if (selected is not null && PyramidRules.IsPair(selected.Card, card.Card))
            AfterCanCollectCard(selected, card);
        else
            Select(card);
    }

    protected override void OnBgClick() => CancelSelectCardList(quick: true);

    /// <summary>
    /// CardAt gives only the top of the stock or waste, so a card buried there fails the
    /// comparison. A pyramid card always matches its own slot, and IsFree decides.
    /// </summary>
    bool CanClick(PokerCard card) =>
        card.CardColumn != Pile.Removed && CardAt(PlaceOf(card)) == card && Table.IsFree(PlaceOf(card));

    void Select(PokerCard card)
    {
        firstPokerCard = card;
        card.AddHintEffect(first: true);
    }

    void AutoFindOtherCard(PokerCard card)
    {
        // The pattern tests for null, not zero, so slot 0, the apex, counts as a found partner.
        if (Table.AutoFindOtherCard(card.Card) is { } place)
        {
            AfterCanCollectCard(card, CardAt(place));
            return;
        }
        AppGameRoot.PlayOneShot(Sounds.Error);
        card.ShakeCard();
    }

    void OnDrawCardRelease()
    {
        // On an empty stock the draw button stands in for the redeal button.
        if (washedCardsList.Count == 0)
            OnResetBackCardsRelease();
        else if (BeginAction())
            DrawCard();
    }

    void OnResetBackCardsRelease()
    {
        // BeginAction runs first, so a tap with no redeal left still starts the clock and drops
        // the selection.
        if (BeginAction() && MayRedeal)
            ResetOpenToBack();
    }

    /// <summary>Whether the player may act; if so the clock runs and the selection is dropped.</summary>
    bool BeginAction()
    {
        if (!IsPlaying)
            return false;
        StartClock();
        CancelSelectCardList(quick: true);
        return true;
    }
}
