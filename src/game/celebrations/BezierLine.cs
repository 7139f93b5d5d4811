namespace Quillmere.Celebrations;

/// <summary>The outline of a heart, as a closed spline that starts in its notch.</summary>
[Template(TemplatePath)]
public sealed class BezierLine : Node
{
    public const string TemplatePath = "BezierLine";

    const int SamplesPerCurve = 24;

    /// <summary>Cubic curves from the notch over the right lobe down to the tip: an end, two handles, the next end.</summary>
    static readonly Vector2[] RightHalf =
    [
        new(0, 110), new(30, 220), new(90, 275),
        new(165, 275), new(250, 275), new(300, 205),
        new(300, 120), new(300, -30), new(130, -130),
        new(0, -280),
    ];

    readonly Route outline;

    public BezierLine()
    {
        Vector2[] right = [.. Enumerable.Range(0, RightHalf.Length / 3).SelectMany(Sample), RightHalf[^1]];
        outline = new([.. right, .. Enumerable.Reverse(right).Skip(1).Select(point => point with { X = -point.X })]);
    }

    /// <summary>The point at a share of the outline's length, clockwise.</summary>
    public Vector2 GetPoint(float share) => outline.At(share);

    static IEnumerable<Vector2> Sample(int curve) => Enumerable.Range(0, SamplesPerCurve).Select(sample =>
    {
        var t = (float)sample / SamplesPerCurve;
        var (u, controls) = (1 - t, RightHalf[(3 * curve)..]);
        return u * u * u * controls[0] + 3 * u * t * (u * controls[1] + t * controls[2]) + t * t * t * controls[3];
    });
}
