/*
 * Sends each group to its own corner, then all four round the sides at once, and at last to the
 * stock.
 */
namespace Quillmere.Celebrations;

/// <summary>Each group takes a corner of a rhombus and runs round its sides.</summary>
public sealed class CardRhombusAnimation : BaseWinAnimation
{
    const float Spacing = 0.1f, RoundTime = 1.5f;
    const float StartRadius = 310, Radius = 300;
    const int Sides = 4, CornerAngle = 90;

    protected override IEnumerable<Wait> Perform()
    {
        var areago = CreateParentTransform(reach: new(StartRadius));
        Enlist(areago, AnimationCardsList);
        foreach (var (card, group, rank) in Groups)
            card.MoveTo(Dial(StartRadius, group * CornerAngle), 1).After(rank * Ripple);
        yield return ArrivalOf(AnimationCardsList[^1]);

        foreach (var (card, group, rank) in Groups)
            card.Follow(RouteFrom(group), RoundTime).Eased(Ease.Linear).Loops(2).After((GroupSize - 1 - rank) * Spacing);
        // The deck's last card has rank 12, so it leaves first and is done after 3 s. Rank 0 left
        // 1.2 s later and is still running; FlyToStock breaks off its round.
        yield return ArrivalOf(AnimationCardsList[^1]);

        yield return FlyToStock(areago);
    }

    /// <summary>
    /// Five corners close the route: first = 1 gives right, bottom, left, top and right again.
    /// </summary>
    static Vector2[] RouteFrom(int first) =>
        [.. Enumerable.Range(first, Sides + 1).Select(corner => Dial(Radius, corner * CornerAngle))];
}
