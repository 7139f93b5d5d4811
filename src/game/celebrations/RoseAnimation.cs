using Quillmere.Table;

namespace Quillmere.Celebrations;

/// <summary>One card after another traces the petals of a rose and ends in the stock's place.</summary>
public abstract class RoseAnimation : BaseWinAnimation
{
    const int Samples = 80;
    const float Spacing = 0.1f, TravelTime = 5, Duration = 10.5f;

    /// <summary>How many times faster than round the rose a card travels on the straights to and from it.</summary>
    const float StraightPace = 3;

    /// <summary>The point at a share of the way round the whole rose.</summary>
    protected abstract Vector2 PointAt(float share);

    protected override IEnumerable<Wait> Perform()
    {
        Vector2[] rose = [.. Enumerable.Range(0, Samples).Select(sample => PointAt((float)sample / Samples))];
        var AreaGameObject = CreateParentTransform(figure: rose);
        Vector2[] path = [.. rose, StockPlace(AreaGameObject)];
        foreach (var (index, card) in AnimationCardsList.Index())
            Trace(card, path).After(index * Spacing).OnStart(() => Enlist(AreaGameObject, card));
        yield return Wait.Seconds(Duration);
    }

    /// <summary>
    /// Runs a card onto the rose, round it at one pace and off to the stock's place, where it eases to rest. The
    /// straights go at a multiple of that pace, so the train of cards spends its time on the rose and draws it whole.
    /// </summary>
    static Tween Trace(PokerCard card, Vector2[] path) => new Tween(card, TravelTime, () =>
    {
        Route route = new([card.Position, .. path]), rose = new(path[..^1]);
        var (onto, off) = (Vector2.Distance(card.Position, path[0]), Vector2.Distance(path[^2], path[^1]));
        // Easing out from its speed, the card takes twice as long for the last straight as it would at that speed.
        var pace = onto / StraightPace + rose.Length + 2 * off / StraightPace;
        var (roseFrom, roseTo) = (onto / StraightPace / pace, 1 - 2 * off / StraightPace / pace);
        return t => card.Position = route.At(t switch
        {
            _ when t < roseFrom => t * StraightPace * pace,
            _ when t < roseTo => onto + (t - roseFrom) * pace,
            _ => onto + rose.Length + off * (roseTo < 1 ? Ease.OutQuad.At((t - roseTo) / (1 - roseTo)) : 1),
        } / route.Length);
    }).Eased(Ease.Linear);
}

/// <summary>The rose of four petals.</summary>
public sealed class FourCloverAnimation : RoseAnimation
{
    const float PetalLength = 320;

    protected override Vector2 PointAt(float share) => Polar(PetalLength * float.CosPi(4 * share), 360 * share);
}

/// <summary>The rose of three petals, which closes after half a turn.</summary>
public sealed class TrefoilAnimation : RoseAnimation
{
    /// <summary>Centres the figure, whose one level petal points to the right.</summary>
    static readonly Vector2 Shift = new(-80, 0);

    static float PetalLength => PhoneScreenChange.IsLandscape ? 320 : 400;

    protected override Vector2 PointAt(float share) => Shift + Polar(PetalLength * float.CosPi(3 * share), 180 * share);
}
