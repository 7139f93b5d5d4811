/*
 * Describes an upright rectangle by two corners whose order is not enforced, so a Max at or below
 * Min on either axis simply means empty.
 */
namespace Quillmere.Platform;

public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    public static Rect Unit => new(Vector2.Zero, Vector2.One);

    public Vector2 Size => Max - Min;
    public Vector2 Center => (Min + Max) / 2;
    public bool IsEmpty => Max.X <= Min.X || Max.Y <= Min.Y;

    /// <summary>How many pixels it covers; none when it is empty.</summary>
    public float Area => IsEmpty ? 0 : Size.X * Size.Y;

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    /// <summary>
    /// Disjoint spans come out reversed, which IsEmpty detects: 0 to 2 with 5 to 8 gives 5 to 2.
    /// </summary>
    public Rect Intersect(Rect other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public Rect Union(Rect other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>The upright rectangle around this one once it is transformed.</summary>
    public Rect Bounds(in Matrix3x2 transform)
    {
        var center = Vector2.Transform(Center, transform);
        // Absolute values keep turned axes from cancelling out: a 2 by 1 rectangle turned a
        // quarter reaches (0.5, 1).
        var reach = (Vector2.Abs(transform.X) * Size.X + Vector2.Abs(transform.Y) * Size.Y) / 2;
        return new(center - reach, center + reach);
    }
}
