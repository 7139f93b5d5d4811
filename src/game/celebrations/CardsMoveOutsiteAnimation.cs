using Quillmere.Table;

namespace Quillmere.Celebrations;

/// <summary>Group after group bounces along the bottom of the window and out of it.</summary>
public sealed class CardsMoveOutsiteAnimation : BaseWinAnimation
{
    const float TravelTime = 3, GroupSpacing = 1.2f, Spacing = 0.05f, Duration = 7.9f;
    const int Arcs = 4, SamplesPerArc = 5, Landings = 3;
    const float Damping = 0.95f;

    protected override IEnumerable<Wait> Perform()
    {
        var path = BouncePath(AnimationCardsList[0]);
        foreach (var (card, group, rank) in Groups)
            card.Follow(path, TravelTime).Eased(Ease.Linear).After(group * GroupSpacing + rank * Spacing);
        yield return Wait.Seconds(Duration);
    }

    /// <summary>Heads for the farther side: rightwards from the leader's height, leftwards from the floor beneath it.</summary>
    Vector2[] BouncePath(PokerCard leader)
    {
        var direction = leader.X > 0 ? -1 : 1;
        var arcWidth = direction * 1.5f * PhoneScreenChange.ReferenceResolution.X / Arcs;
        var floor = (leader.Height - Page.Height) / 2;

        var flight = Enumerable.Range(0, Arcs * SamplesPerArc).Select(sample =>
        {
            var arcs = (float)sample / SamplesPerArc;
            var lift = MathF.Abs(direction < 0 ? float.SinPi(arcs) : float.CosPi(arcs)) * MathF.Pow(Damping, sample);
            return new Vector2(leader.X + arcs * arcWidth, float.Lerp(floor, leader.Y, lift));
        });
        // Rightwards the floor is met between two samples; leftwards the samples meet it themselves.
        var landings = Enumerable.Range(0, direction > 0 ? Landings : 0)
            .Select(arc => new Vector2(leader.X + (arc + 0.5f) * arcWidth, floor));
        return [.. flight.Concat(landings).OrderBy(point => direction * point.X)];
    }
}
