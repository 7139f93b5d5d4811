using Quillmere.Table;

namespace Quillmere.Games.Pyramid;

public static class FlyOff
{
    const float FlightTime = 1.4f, Spin = 4 * 360;

    /// <summary>Tosses a card up from a place and lets it fall, spinning, off the table, where it is hidden.</summary>
    /// <param name="side">-1 for a toss to the left, 1 for one to the right.</param>
    /// <param name="floor">The height at which the fall ends.</param>
    public static void MoveByPyramidPath(this PokerCard card, Vector2 position, int side, float floor, float delay)
    {
        Vector2 peak = position + new Vector2(50 * side, 100), end = new(position.X + 150 * side, floor);
        card.RotateTo(Spin, FlightTime).After(delay).OnComplete(() => card.Rotation = 0);
        card.Follow([position, peak, end], FlightTime, smooth: true).After(delay).OnComplete(() =>
        {
            card.SetPosition(end);
            card.Active = false;
        });
    }
}
