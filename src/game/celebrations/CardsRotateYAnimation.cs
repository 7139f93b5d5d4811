/*
 * Lays the deck out as a ring, narrows the cards in turn and sends them to the stock from the last
 * card back to the first. The waits for arrival watch the card with the longest delay: the last
 * while the ring forms, the first while it unwinds.
 */
namespace Quillmere.Celebrations;

/// <summary>A ring of cards turns edge-on, one after another, and unwinds into the stock's place.</summary>
public sealed class CardsRotateYAnimation : BaseWinAnimation
{
    const float Radius = 300, EdgeWidth = 0.1f;
    const float RingTime = 0.5f, RingSpacing = 0.01f;
    const float TurnTime = 0.1f, TurnGroupSpacing = 0.36f, TurnSpacing = 0.03f, EdgeOnTime = 2.44f;
    const float LeaveSpacing = 0.05f, WidenTime = 0.3f;

    protected override IEnumerable<Wait> Perform()
    {
        var areago = CreateParentTransform(reach: new(Radius));
        Enlist(areago, AnimationCardsList.Reverse());
        // Card 0 lands at about 353 degrees and card 51 at 0, the top, so the ring is laid
        // anticlockwise.
        foreach (var (index, card) in AnimationCardsList.Index())
            card.MoveTo(Dial(Radius, 360 - (index + 1) * 360f / Card.DeckSize), RingTime).After(index * RingSpacing);
        yield return ArrivalOf(AnimationCardsList[^1]);

        foreach (var (card, group, rank) in Groups)
            card.ScaleXTo(EdgeWidth, TurnTime).After(group * TurnGroupSpacing + rank * TurnSpacing);
        // The last card is narrow at 1.08 + 0.36 + 0.1 = 1.54 s, which leaves the whole ring
        // edge-on for 0.9 s.
        yield return Wait.Seconds(EdgeOnTime);

        foreach (var (turn, card) in AnimationCardsList.Reverse().Index())
        {
            card.MoveTo(StockPlace(areago), 1).After(turn * LeaveSpacing);
            card.ScaleXTo(1, WidenTime).After(turn * LeaveSpacing + WidenTime);
        }
        yield return ArrivalOf(AnimationCardsList[0]);
    }
}
