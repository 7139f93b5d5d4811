/*
 * Gathers the even groups at the top of a circle and the odd ones at the bottom, runs them round
 * it twice and sends the deck to the stock. Each stage waits for the deck's last card, which has
 * the longest delay.
 */
namespace Quillmere.Celebrations;

/// <summary>Two trains of cards chase each other round a circle, one from the top and one from the bottom.</summary>
public sealed class CardRandomPositionAnimation : BaseWinAnimation
{
    const float GatherSpacing = 0.35f, GroupSpacing = 1.2f, Spacing = 0.1f, RoundTime = 1.5f;
    const float Radius = 300;
    const int StepAngle = 20;

    protected override IEnumerable<Wait> Perform()
    {
        Vector2[][] circles = [CircleFrom(0), CircleFrom(180)];
        var areago = CreateParentTransform(reach: new(Radius));
        Enlist(areago, AnimationCardsList);
        foreach (var (card, group, rank) in Groups)
            card.MoveTo(circles[group % 2][0], 1).After(group * GatherSpacing + rank * Ripple);
        yield return ArrivalOf(AnimationCardsList[^1]);

        foreach (var (card, group, rank) in Groups)
        {
            // Groups 0 and 1 leave together; 2 and 3 follow after 1.2 s, just as rank 12 of the
            // first pair sets off.
            var delay = group / 2 * GroupSpacing + rank * Spacing;
            card.Follow(circles[group % 2], RoundTime).Eased(Ease.Linear).Loops(2).After(delay);
        }
        yield return ArrivalOf(AnimationCardsList[^1]);

        yield return FlyToStock(areago);
    }

    /// <summary>
    /// Gives 19 points, the last on top of the first, so that a second loop joins on without a
    /// jump.
    /// </summary>
    static Vector2[] CircleFrom(float degrees) =>
        [.. Enumerable.Range(0, 360 / StepAngle + 1).Select(step => Dial(Radius, degrees + step * StepAngle))];
}
