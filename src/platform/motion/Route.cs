/*
 * Stores the running distance to each point, so that At can turn a share of the length into a
 * place on the line. Smooth first samples a curve into many short straight pieces and then uses
 * the same lookup. At least one point is needed, and the array is kept, not copied.
 */
namespace Quillmere.Platform;

/// <summary>A line through some points that is travelled at an even speed.</summary>
public sealed class Route
{
    const int SamplesPerSegment = 10;

    readonly Vector2[] points;
    readonly float[] distances;

    public Route(Vector2[] points)
    {
        this.points = points;
        distances = new float[points.Length];
        for (var i = 1; i < points.Length; i++)
            distances[i] = distances[i - 1] + Vector2.Distance(points[i - 1], points[i]);
    }

    /// <summary>The Catmull-Rom curve through the points.</summary>
    public static Route Smooth(Vector2[] points)
    {
        var samples = new Vector2[(points.Length - 1) * SamplesPerSegment + 1];
        for (var i = 0; i < samples.Length; i++)
        {
            // With i = 15 this is segment 1 at t = 0.5. The last sample has step 0 and lands on
            // the last point.
            var (segment, step) = Math.DivRem(i, SamplesPerSegment);
            var t = (float)step / SamplesPerSegment;
            Vector2 a = Point(segment - 1), b = Point(segment), c = Point(segment + 1), d = Point(segment + 2);
            samples[i] = b + t / 2 * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
        }
        return new(samples);

        // End points stand in for the neighbours they lack.
        Vector2 Point(int index) => points[Math.Clamp(index, 0, points.Length - 1)];
    }

    public float Length => distances[^1];

    /// <summary>The point at a share of the whole length.</summary>
    public Vector2 At(float share)
    {
        var distance = Math.Clamp(share, 0, 1) * distances[^1];
        var index = Array.BinarySearch(distances, distance);
        if (index >= 0)
            return points[index];
        // The complement is the first point beyond the distance. With distances 0, 30 and 40, a
        // share of 0.5 is 20: index 1, two thirds along. Exact matches returned above, so the
        // divisor isn't zero.
        index = ~index;
        var along = (distance - distances[index - 1]) / (distances[index] - distances[index - 1]);
        return Vector2.Lerp(points[index - 1], points[index], along);
    }
}
