namespace Quillmere.Celebrations;

/// <summary>One card after another traces the petals of a rose and ends in the stock's place.</summary>
public abstract class RoseAnimation : BaseWinAnimation
{
    const int Samples = 80;
    const float Spacing = 0.1f, TravelTime = 5, Duration = 10.5f;

    /// <summary>The point at a share of the way round the whole rose.</summary>
    protected abstract Vector2 PointAt(float share);

    protected override IEnumerable<Wait> Perform()
    {
        Vector2[] rose = [.. Enumerable.Range(0, Samples).Select(sample => PointAt((float)sample / Samples))];
        var AreaGameObject = CreateParentTransform(figure: rose);
        Vector2[] path = [.. rose, StockPlace(AreaGameObject)];
        foreach (var (index, card) in AnimationCardsList.Index())
            card.Follow(path, TravelTime).After(index * Spacing).OnStart(() => Enlist(AreaGameObject, card));
        yield return Wait.Seconds(Duration);
    }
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
