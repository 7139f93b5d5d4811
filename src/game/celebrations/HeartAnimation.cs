/*
 * Spreads the deck over 52 points of a heart, then leaves each card to a HeartImageMove until time
 * is up.
 */
namespace Quillmere.Celebrations;

/// <summary>The cards form a heart and keep stepping along its outline.</summary>
public sealed class HeartAnimation : BaseWinAnimation
{
    const float FormingTime = 1, FirstStep = 1.1f, Duration = 6.4f;

    protected override IEnumerable<Wait> Perform()
    {
        // Without the spline the choreography is empty, and the show ends at once.
        if (Run.Instantiate(BezierLine.TemplatePath, this) is not BezierLine spline)
            yield break;
        // The shares fall from 51/52 to 0, so the points run anticlockwise and end in the notch.
        Vector2[] points = [.. Enumerable.Range(1, Card.DeckSize).Select(k => spline.GetPoint(1 - (float)k / Card.DeckSize))];
        var AreaGameObject = CreateParentTransform(figure: points);
        foreach (var (index, card) in AnimationCardsList.Reverse().Index())
        {
            Enlist(AreaGameObject, card);
            card.MoveTo(points[index], FormingTime);
            // Stepping starts at 1.1 s, after the 1 s move, so the two don't both set the
            // position.
            card.Attach(new HeartImageMove(index, points, FirstStep));
        }
        yield return Wait.Seconds(Duration);
    }
}
