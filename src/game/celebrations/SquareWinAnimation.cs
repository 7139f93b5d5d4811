/*
 * Lays 48 cards side by side into a square, hides the other four and sends two waves of swelling
 * round it. The cards are placed upright in a holder that is itself tilted. When the show ends, by
 * itself or by a tap, Exit slides the page's AnimationTransform away before the usual clean-up.
 */
namespace Quillmere.Celebrations;

/// <summary>A tilted square of cards, round which two waves run before it slides off to the left.</summary>
public sealed class SquareWinAnimation : BaseWinAnimation
{
    const int CardsUsed = 48, EffectCount = 2;
    const float Tilt = 20, Swell = 1.5f;
    const float delay = 0.1f, SwellTime = 0.1f, DelayTime = 1.2f, SlideTime = 0.3f;

    /// <summary>
    /// The sides follow one another clockwise from the right one. Their counts must add up to
    /// CardsUsed: 11 + 12 + 12 + 13 = 48.
    /// </summary>
    static readonly Side[] Sides =
    [
        new(Cards: 11, First: new(169, 120), Step: new(0, -30), Angle: 270, movetime: 0.2f),
        new(Cards: 12, First: new(192, -157), Step: new(-31.5f, 0), Angle: 180, movetime: 0.2f),
        new(Cards: 12, First: new(-164, -180), Step: new(0, 30), Angle: 90, movetime: 0.15f),
        new(Cards: 13, First: new(-187, 163), Step: new(31.5f, 0), Angle: 360, movetime: 0.1f),
    ];

    protected override IEnumerable<Wait> Perform()
    {
        foreach (var spare in AnimationCardsList.Skip(CardsUsed))
            spare.Active = false;
        var square = CreateParentTransform();
        square.Rotation = Tilt;
        var places = from side in Sides
                     from step in Enumerable.Range(0, side.Cards)
                     select (side, side.First + step * side.Step);
        foreach (var (index, (side, place)) in places.Index())
            FlyIn(AnimationCardsList[index], square, place, side.Angle, side.movetime, index * delay);
        // The last card used sets off at 4.7 s and lands at 4.8 s, after all the others.
        yield return ArrivalOf(AnimationCardsList[CardsUsed - 1]);

        for (var wave = 0; wave < EffectCount; wave++)
        {
            DelayEffect();
            // A wave takes 47 * 0.02 + 0.1 = 1.04 s, so it is over before the next begins.
            yield return Wait.Seconds(DelayTime);
        }
    }

    /// <summary>
    /// The base Exit hides the show and resets the transform, so it has to wait until the slide is
    /// complete.
    /// </summary>
    protected override void Exit() => Page.AnimationTransform.MoveXTo(-Page.Width, SlideTime).OnComplete(base.Exit);

    /// <summary>Sends one wave round the square.</summary>
    void DelayEffect()
    {
        foreach (var (index, card) in AnimationCardsList.Take(CardsUsed).Index())
            card.ScaleTo(Swell, SwellTime).After(index * Ripple).OnComplete(() => card.Scale = Vector2.One);
    }

    readonly record struct Side(int Cards, Vector2 First, Vector2 Step, float Angle, float movetime);
}
