/*
 * Builds two pairs of concentric rings, one above and one below the centre, each pair in its own
 * holder. The page's AnimationTransform then turns both as one figure, and the holders fly apart.
 * A tap doesn't cut this show short, so it runs until its timed waits are over.
 */
namespace Quillmere.Celebrations;

/// <summary>Two double rings whirl round each other and part to both sides.</summary>
public sealed class DollCircleAnimation : BaseWinAnimation
{
    const float InnerRadius = 90, OuterRadius = 180, Offset = 230, Angle = 27, PartingX = 1500;
    const float delay = 0.08f, movetime = 0.1f, SpinTime = 2.5f, PartingTime = 0.5f, Pause = 0.1f;

    protected override bool EndsOnTap => false;

    protected override IEnumerable<Wait> Perform()
    {
        // The figure turns about the centre, and its cards lie at every angle: a corner reaches half a diagonal out either way.
        var reach = new Vector2(Offset + OuterRadius + Page.CardSize.Length() / 2) - Page.CardSize / 2;
        // CreateParentTransform adds half a card to reach, which is why it was taken off above:
        // the extent comes to 410 plus half a card's diagonal, across and up.
        var (area1, area2) = (CreateParentTransform(reach), CreateParentTransform(reach));
        LayRing(0, area1, Offset, InnerRadius, Run.Random.Next(360));
        LayRing(1, area1, Offset, OuterRadius, Run.Random.Next(360));
        LayRing(2, area2, -Offset, InnerRadius, Run.Random.Next(100));
        LayRing(3, area2, -Offset, OuterRadius, Run.Random.Next(360));
        yield return Wait.Seconds(Card.DeckSize * delay);

        // This transform belongs to the page, not to the show; Exit has the page reset it.
        Page.AnimationTransform.RotateTo(360 * Run.Random.Range(2, 5), SpinTime).Eased(Ease.InOutQuint);
        yield return Wait.Seconds(SpinTime + Pause);

        area1.MoveXTo(-PartingX, PartingTime);
        area2.MoveXTo(PartingX, PartingTime);
        yield return Wait.Seconds(PartingTime + Pause);
    }

    /// <summary>
    /// Takes the group's 13 cards from the deck: group 2, rank 3 is card 29, which sets off at 30 *
    /// 0.08 = 2.4 s.
    /// </summary>
    void LayRing(int group, Node holder, float centreY, float radius, float firstAngle)
    {
        for (var rank = 0; rank < GroupSize; rank++)
        {
            var (index, angle) = (group * GroupSize + rank, firstAngle + rank * Angle);
            var targetPos = new Vector2(0, centreY) + Polar(radius, angle);
            FlyIn(AnimationCardsList[index], holder, targetPos, angle + 90, movetime, (index + 1) * delay);
        }
    }
}
