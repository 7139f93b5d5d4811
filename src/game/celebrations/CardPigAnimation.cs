/*
 * Gathers the won deck in the centre, then sends it from the last card to the first along one
 * shared spiral. The gathering ends when the deck's last card, which has the longest delay,
 * arrives. The spiral ends by a fixed time, which must outlast the final flight, since the end of
 * a show kills its tweens.
 */
namespace Quillmere.Celebrations;

/// <summary>The cards meet in the centre and wind out of the window on a growing spiral.</summary>
public sealed class CardPigAnimation : BaseWinAnimation
{
    const float GatherSpacing = 0.35f, GroupSpacing = 1.2f, Spacing = 0.1f, TravelTime = 4, AnimationTime = 9.6f;
    const float FirstRadius = 100, Growth = 1.07f, Overrun = 50;
    const int StepAngle = 40, LastAngle = 1080;

    protected override IEnumerable<Wait> Perform()
    {
        var lienparent1 = CreateParentTransform();
        Enlist(lienparent1, AnimationCardsList.Chunk(GroupSize).Reverse().SelectMany(group => group));
        foreach (var (card, group, rank) in Groups)
            card.MoveTo(Vector2.Zero, 1).After(group * GatherSpacing + rank * Ripple);
        yield return ArrivalOf(AnimationCardsList[^1]);

        Vector2[] spiral = [.. Spiral()];
        foreach (var (turn, card) in AnimationCardsList.Reverse().Index())
        {
            var (group, rank) = Math.DivRem(turn, GroupSize);
            card.Follow(spiral, TravelTime, smooth: true).Eased(Ease.Linear).After(group * GroupSpacing + rank * Spacing)
                .OnComplete(() => card.Active = false);
        }
        // The last card leaves at 3 * 1.2 + 12 * 0.1 = 4.8 s and travels for 4 s, so the final
        // flight is over at 8.8 s.
        yield return Wait.Seconds(AnimationTime);
    }

    IEnumerable<Vector2> Spiral()
    {
        for (var step = 0; step * StepAngle <= LastAngle; step++)
        {
            var point = Dial(FirstRadius * MathF.Pow(Growth, step), step * StepAngle);
            // Yielded before the width is tested, so a spiral cut short there still ends beyond
            // the edge.
            yield return point;
            if (MathF.Abs(point.X) > Page.Width / 2 + Overrun)
                yield break;
        }
    }
}
