/*
 * Deals small cards onto five rings in one holder, then swells and shrinks the page's
 * AnimationTransform. The tweens are all set up at once, so their delays count from the same start
 * and must be kept in step by hand.
 */
namespace Quillmere.Celebrations;

/// <summary>Five interlaced rings of small cards, which swell and then shrink away.</summary>
public sealed class OlympicCircleAnimation : BaseWinAnimation
{
    const float R = 100, CardScale = 0.5f, Swell = 1.5f;
    const float delay = 0.08f, movetime = 0.15f;
    const float SwellAt = 4.5f, SwellTime = 0.5f, ShrinkAt = 5.1f, ShrinkTime = 0.8f, AnimationTime = 5.8f;

    /// <summary>
    /// The counts add up to 52, the deck; a higher total would index past its end.
    /// </summary>
    static readonly (Vector2 Centre, int Cards)[] Rings =
        [(new(-202, 80), 10), (new(0, 80), 10), (new(202, 80), 10), (new(-96, -71), 11), (new(96, -71), 11)];

    protected override IEnumerable<Wait> Perform()
    {
        var farthestCentre = Rings.Select(ring => Vector2.Abs(ring.Centre)).Aggregate(Vector2.Max);
        // The farthest centre is (202, 80), so reach is (302, 180). Passing Swell keeps the rings
        // inside the window even at 1.5 times their size.
        var holder = CreateParentTransform(reach: farthestCentre + new Vector2(R), Swell);
        var places = from ring in Rings
                     from step in Enumerable.Range(0, ring.Cards)
                     select (ring.Centre, Angle: step * 360f / ring.Cards);
        foreach (var (index, (centre, angle)) in places.Index())
        {
            var (card, itemdelay) = (AnimationCardsList[index], (index + 1) * delay);
            FlyIn(card, holder, centre + Polar(R, angle), angle, movetime, itemdelay);
            card.ScaleTo(CardScale, movetime).After(itemdelay);
        }
        // The last card sets off at 4.16 s and lands at 4.31 s, before the swelling starts.
        Page.AnimationTransform.ScaleTo(Swell, SwellTime).After(SwellAt);
        Page.AnimationTransform.ScaleTo(0, ShrinkTime).After(ShrinkAt);
        yield return Wait.Seconds(AnimationTime);
    }
}
