using System.Collections.Concurrent;
using System.Text.RegularExpressions;

namespace Quillmere.Art.Cards;

/// <summary>An outline, usually written as SVG path data.</summary>
public sealed record Shape(SKPath Path)
{
    // A picture stores a path once however often it is drawn, provided that it is the same object.
    static readonly ConcurrentDictionary<string, Shape> Parsed = new();
    static readonly Regex Segment = new("[MLQC][^MLQC]+");
    static readonly Regex Point = new(@"-?[\d.]+ -?[\d.]+");

    public static implicit operator Shape(string data) =>
        Parsed.GetOrAdd(data, _ => new(SKPath.ParseSvgPathData(data) ?? throw new FormatException($"Bad path: {data}")));

    /// <summary>Path data with computed numbers in it.</summary>
    public static Shape Of(FormattableString data) => FormattableString.Invariant(data);

    /// <summary>Closes a left half, written with absolute M, L, Q and C, with its mirror image about x = 0.</summary>
    public static Shape Symmetric(string half)
    {
        var segments = Segment.Matches(half);
        Stack<string> points = new(Point.Matches(half).Select(point => $"-{point.Value} ".Replace("--", "")));
        var data = $"{half} L{points.Pop()}";
        foreach (var segment in segments.Skip(1).Reverse())
            data += segment.Value[0] + string.Concat(Point.Matches(segment.Value).Select(_ => points.Pop()));
        return data + "Z";
    }

    public static Shape Oval(float x, float y, float radiusX, float radiusY) =>
        Of($"M{x - radiusX} {y} a{radiusX} {radiusY} 0 0 1 {2 * radiusX} 0 a{radiusX} {radiusY} 0 0 1 {-2 * radiusX} 0 Z");

    public static Shape Circle(float x, float y, float radius) => Oval(x, y, radius, radius);

    /// <summary>A rounded rectangle centred on the origin.</summary>
    public static Shape Panel(float width, float height, float corner)
    {
        var (x, y, r) = (width / 2, height / 2, corner);
        return Of($"""
            M{r - x} {-y} H{x - r} a{r} {r} 0 0 1 {r} {r} V{y - r} a{r} {r} 0 0 1 {-r} {r}
            H{r - x} a{r} {r} 0 0 1 {-r} {-r} V{r - y} a{r} {r} 0 0 1 {r} {-r} Z
            """);
    }

    public static Shape Polygon(IEnumerable<SKPoint> points) =>
        "M" + string.Join(" L", points.Select(point => FormattableString.Invariant($"{point.X:F2} {point.Y:F2}"))) + "Z";

    public static Shape Star(int points, float outer, float inner) =>
        Polygon(Enumerable.Range(0, 2 * points).Select(i => Polar(i % 2 == 0 ? outer : inner, 180f * i / points)));

    /// <summary>The point at a distance from the origin, clockwise from straight up.</summary>
    public static SKPoint Polar(float radius, float degrees) =>
        new(radius * float.SinPi(degrees / 180), -radius * float.CosPi(degrees / 180));

    public Shape Transformed(SKMatrix matrix)
    {
        SKPath moved = new();
        Path.Transform(matrix, moved);
        return new(moved);
    }
}
