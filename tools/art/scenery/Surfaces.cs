/*
 * Paints two table tops, walnut boards and patterned silk, across an area of the given width and
 * height. Both lay colour first and call Grain afterwards, because Grain only modifies what is
 * already on the canvas. Walnut passes one Random through its boards and GrowthRings, so the order
 * of the draws is part of the picture: an extra draw anywhere changes what follows it. Damask uses
 * no random numbers beyond Grain's default seed.
 */
using Quillmere.Art.Cards;
using static Quillmere.Art.Cards.Shape;
using static Quillmere.Art.Scenery.Kit;

namespace Quillmere.Art.Scenery;

/// <summary>Tables of wood and of figured silk.</summary>
static class Surfaces
{
    /// <summary>Lightens and darkens what is already painted with noise of the given frequencies.</summary>
    public static void Grain(Pen pen, float across, float down, float strength, int seed = 1)
    {
        using SKPaint paint = new() { BlendMode = SKBlendMode.Overlay, Color = White.Faded(strength) };
        // The matrix copies the noise's red channel into red, green and blue, which gives grey
        // rather than coloured specks. Its last row swaps the noise's own alpha for a constant,
        // leaving the paint's colour to set the strength.
        paint.Shader = SKShader.CreatePerlinNoiseFractalNoise(across, down, 3, seed).WithColorFilter(
            SKColorFilter.CreateColorMatrix([1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 0, 0, 0, 0, 1]));
        pen.Canvas.DrawPaint(paint);
    }

    public static void Walnut(Pen pen, float width, float height)
    {
        const float plank = 146;
        Random random = new(4);
        // Starting at -4 puts the first dark seam out of sight. For a height of 720 the boards
        // start at -4, 142, 288, 434 and 580.
        for (var top = -4f; top < height; top += plank)
        {
            using var origin = pen.From(0, top);
            // The clip confines the rings and the grain, which would otherwise run over the
            // neighbouring boards. The extra unit overlaps the next board, so no gap opens between
            // them.
            using var board = pen.Within(Box(0, 0, width, plank + 1));
            pen.Wash(Colours.Mix(0xFF5B3822, 0xFF744A2B, random.NextSingle()));
            GrowthRings(pen, width, plank, random);
            // A low frequency across and a higher one down draw the noise out along the board:
            // here features are some 670 units long and 29 high. The second pass adds finer
            // streaks.
            Grain(pen, 0.0015f, 0.035f, 0.35f, random.Next(99));
            Grain(pen, 0.012f, 0.8f, 0.45f, random.Next(99));
            pen.Fill(Box(0, 0, width, 2), Black.Faded(0.55f));
            pen.Fill(Box(0, 2, width, 1.2f), PaleGold.Faded(0.12f));
        }
        pen.Halo(width / 2, height * 0.42f, Math.Max(width, height) * 0.6f, 0x1AFFC27A);
    }

    public static void Damask(Pen pen, float width, float height)
    {
        const float across = 150, down = 110;
        SKColor thread = 0x1CFF8C96;
        // Only the right-hand side of a cell is drawn. Its left side is made by the curves of the
        // rows above and below, which are shifted by half a column.
        Shape ogee = "M0-110C0-58 75-52 75 0C75 52 0 58 0 110";
        Shape half =
            "M0-62C13-44 15-28 0-4zM3 4C8-22 26-42 40-28C47-20 42-8 32-10C37-18 30-24 23-17C17-11 13-3 11 4z"
            + "M0 7H15Q19 11 15 15H0zM5 18C20 30 32 22 34 12C46 14 48 2 47-2C60 22 30 46 5 18zM0 20C12 32 11 44 0 60z";
        var flower = half + half.Mirrored() + Circle(0, -72, 3.5f) + Circle(0, 70, 3.5f);
        pen.Wash(Ink.Radial(width / 2, height * 0.45f, Math.Max(width, height) * 0.7f, 0xFF74203A, 0xFF45112A));
        for (var row = -7; row <= 7; row++)
        {
            for (var column = -5; column <= 5; column++)
            {
                // Odd rows move by half a column: C# gives -1 for -7 % 2, so those above the
                // middle go left and those below go right. The fixed ranges still cover 1280 units
                // either way, but a much larger table needs more rows or columns.
                using var _ = pen.From(width / 2 + (column + row % 2 / 2f) * across, height / 2 + row * down);
                pen.Fill(flower.At(0, 1.2f), Black.Faded(0.06f));
                pen.Fill(flower, thread);
                pen.Line(ogee, thread, 2.2f);
            }
        }
        Grain(pen, 0.03f, 0.9f, 0.2f);
    }

    /// <summary>The rings of a trunk as a saw cuts them: arches that flatten into lines towards a board's edges.</summary>
    static void GrowthRings(Pen pen, float width, float plank, Random random)
    {
        // The heart lies anywhere along the board, but between 20% and 80% of its depth. Stretched
        // 19 times sideways below, a ring of radius 4 is about 152 units long, while the larger
        // ones leave the board and show as arches or near-straight lines.
        float heart = random.NextSingle() * width, middle = plank * (0.2f + 0.6f * random.NextSingle()), phase = random.Next(99);
        for (var radius = 4f; radius < plank * 1.5f; radius += 2.5f + 6 * random.NextSingle())
        {
            var ring = Enumerable.Range(0, 360).Select(bearing => Polar(radius, bearing)).Select(point =>
            {
                var x = heart + point.X * 19;
                var waver = 6 * MathF.Sin(x / 150 + phase) + 1.6f * MathF.Sin(x / 41 + point.Y / 14);
                return new SKPoint(x, middle + point.Y + waver);
            });
            var stain = Colours.Faded(0xFF24110A, 0.08f + 0.16f * random.NextSingle());
            pen.Line(Polygon(ring), Soft(stain, 0.7f), 1 + 2 * random.NextSingle());
        }
    }
}
