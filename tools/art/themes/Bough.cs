/*
 * Draws a tree as recursive strokes: Grow paints one curved branch, then calls itself for two
 * thinner ones until forks reaches zero. It notes points on the outer branches in twigs, and Bear
 * scatters drawings around them, so Bear draws nothing before Grow has run. One seeded random
 * stream serves both, so an added or reordered draw reshapes whatever follows.
 */
using Quillmere.Art.Cards;

namespace Quillmere.Art.Themes;

/// <summary>Grows forking branches, for trees and corals.</summary>
sealed class Bough(Pen pen, SKColor bark, int seed)
{
    readonly Random random = new(seed);
    readonly List<SKPoint> twigs = [];

    /// <summary>How far, in degrees, a fork turns from its parent.</summary>
    public float Spread { get; init; } = 34;

    /// <summary>A fork's thickness as a share of its parent's.</summary>
    public float Taper { get; init; } = 0.62f;

    public Bough Grow(SKPoint from, float degrees, float length, float width, int forks)
    {
        var to = from + Shape.Polar(length, degrees);
        var bend = from + Shape.Polar(length / 2, degrees + random.Between(-22, 22));
        var previous = from;
        for (var step = 1; step <= 10; step++)
        {
            var t = step / 10f;
            var next = Lerp(Lerp(from, bend, t), Lerp(bend, to, t), t);
            // The stroke narrows to width * Taper at its tip, which is the width the first child
            // starts with.
            pen.Line(Shape.Polygon([previous, next]), bark, width * float.Lerp(1, Taper, t));
            previous = next;
        }

        // Starting from 3 forks, the root is skipped and the other 14 branches leave two points
        // each, 28 in all.
        if (forks < 3)
            twigs.AddRange([bend, to]);
        if (forks == 0)
            return this;

        var side = random.Next(2) * 2 - 1;
        Grow(to, degrees + side * Spread * random.Between(0.2f, 0.6f), length * 0.8f, width * Taper, forks - 1);
        return Grow(to, degrees - side * Spread * random.Between(0.8f, 1.3f), length * 0.62f, width * Taper * 0.85f, forks - 1);
    }

    /// <summary>Hangs flowers or leaves on the thinnest branches.</summary>
    public void Bear(float stray, Action<Random> draw)
    {
        foreach (var twig in twigs)
        {
            float x = twig.X + random.Between(-stray, stray), y = twig.Y + random.Between(-stray, stray);
            pen.At(x, y, random.Between(0.55f, 1), random.Next(360), () => draw(random));
        }
    }

    static SKPoint Lerp(SKPoint a, SKPoint b, float t) => new(float.Lerp(a.X, b.X, t), float.Lerp(a.Y, b.Y, t));
}
