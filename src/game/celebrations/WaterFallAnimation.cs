/*
 * Drops the first GroupSize cards to a floor line with a bounce and hides the spares. Perform
 * queues the falls and their CardFallAndCreate effects, which share one trail layer, up front with
 * staggered delays. After that it only polls until the effects report GameOver.
 */
using Quillmere.Table;

namespace Quillmere.Celebrations;

/// <summary>Thirteen cards tumble off the table one by one, each leaving a trail of itself.</summary>
public sealed class WaterFallAnimation : BaseWinAnimation
{
    const float Spacing = 0.5f, FallTime = 4, Afterglow = 0.5f, FloorHeight = 120;
    const int AnimationTime = 100;

    protected override IEnumerable<Wait> Perform()
    {
        var trail = Add(new StampLayer());
        PokerCard[] falling = [.. AnimationCardsList.Take(GroupSize)];
        foreach (var spare in AnimationCardsList.Skip(GroupSize))
            spare.Active = false;
        Enlist(CreateParentTransform(), Enumerable.Reverse(falling));
        foreach (var card in falling)
        {
            card.WorldPosition = Page.MiddleUI.ToWorld(Page.WaterfallStart(card));
            WaitAt(card, () => Page.WaterfallStart(card));
        }

        // The first card's side sets one direction for the group, so the list must not be empty.
        var direction = falling[0].X < 0 ? 1 : -1;
        List<CardFallAndCreate> EffectList = [];
        foreach (var (index, card) in falling.Index())
        {
            // Card 12 starts after 6 seconds and lands at 10.
            card.MoveYTo(FloorHeight + (card.Width - Page.Height) / 2, FallTime).Eased(Ease.OutBounce).After(index * Spacing);
            card.CardScaleEff.Enabled = card.CardScaleEff.IsEnable = true;
            EffectList.Add(card.Attach(new CardFallAndCreate(card.CardBgSprite, trail, direction, index * Spacing)));
        }

        // Gives up after 100 one-second waits, so an effect that never ends can't hold this open.
        for (var second = 0; second < AnimationTime && !EffectList.TrueForAll(drift => drift.GameOver); second++)
            yield return Wait.Seconds(1);
        yield return Wait.Seconds(Afterglow);
    }
}
