/*
 * Gathers the colours, gradients, shape arithmetic and pen helpers that the scenery classes import
 * statically. Draw connects a Studio sprite to a Pen callback. Shapes are combined with operators
 * and moved with At, which shares its Placement matrix with the pen's From. From and Within change
 * the canvas state and hand back an object whose disposal undoes the change, so callers hold it in
 * a using.
 */
using Quillmere.Art.Cards;

namespace Quillmere.Art.Scenery;

/// <summary>The interface's palette, and the inks, shapes and strokes that scenery needs beyond those of the cards.</summary>
static class Kit
{
    public static readonly SKColor White = SKColors.White, Black = SKColors.Black, Paper = 0xFFFBF8F1;
    public static readonly SKColor Accent = 0xFF0065CF, Navy = 0xFF14263F, Red = 0xFFC8202F;
    public static readonly SKColor Gold = 0xFFF2B632, PaleGold = 0xFFFFE9A3, DeepGold = 0xFFC9821A;

    public static void Draw(this Studio studio, string path, float width, float height, Action<Pen> draw) =>
        studio.Sprite(path, width, height, canvas => draw(new(canvas)));

    public static Ink Soft(SKColor colour, float blur) => new(colour) { Blur = blur };

    public static Ink Across(float left, float right, params SKColor[] colours) => Along(left, 0, right, 0, colours);

    /// <summary>
    /// Colours are spaced evenly between the two points, and the end colours continue beyond them.
    /// </summary>
    public static Ink Along(float x1, float y1, float x2, float y2, params SKColor[] colours) =>
        new(Black, SKShader.CreateLinearGradient(new(x1, y1), new(x2, y2), colours, SKShaderTileMode.Clamp));

    public static Shape Box(float x, float y, float width, float height, float corner = 0)
    {
        using SKPathBuilder builder = new();
        builder.AddRoundRect(SKRect.Create(x, y, width, height), corner, corner);
        return new(builder.Detach());
    }

    /// <summary>
    /// The scale is radius / 10, so Glint(16) is the ornament enlarged 1.6 times.
    /// </summary>
    public static Shape Glint(float radius) => Ornaments.Sparkle.At(0, 0, radius / 10);

    extension(Shape shape)
    {
        public static Shape operator +(Shape a, Shape b) => new(a.Path.Op(b.Path, SKPathOp.Union));

        public static Shape operator -(Shape a, Shape b) => new(a.Path.Op(b.Path, SKPathOp.Difference));

        public static Shape operator &(Shape a, Shape b) => new(a.Path.Op(b.Path, SKPathOp.Intersect));

        public Shape At(float x, float y, float scale = 1, float degrees = 0) =>
            shape.Transformed(Placement(x, y, scale, degrees));

        // Flips about x = 0, so mirror a shape before moving it into place; afterwards it would
        // land on the other side of the origin.
        public Shape Mirrored() => shape.Transformed(SKMatrix.CreateScale(-1, 1));
    }

    extension(Pen pen)
    {
        /// <summary>Fills a shape grown by a margin, which also rounds its corners. For opaque inks.</summary>
        public void Plump(Shape shape, Ink ink, float margin)
        {
            pen.Fill(shape, ink);
            // The stroke straddles the outline, so only half of its width falls outside: a margin
            // of 4 needs a line of 8.
            pen.Line(shape, ink, margin * 2);
        }

        /// <summary>A round light that dies away towards its radius; far cheaper than a blur.</summary>
        public void Halo(float x, float y, float radius, SKColor colour)
        {
            float[] falloff = [1, 0.62f, 0.27f, 0.07f, 0];
            // Shares of the colour's own alpha, cut to whole bytes: an alpha of 56 gives 56, 34,
            // 15, 3 and 0.
            SKColor[] stops = [.. falloff.Select(share => colour.WithAlpha((byte)(colour.Alpha * share)))];
            pen.Dot(x, y, radius, Ink.Radial(x, y, radius, stops));
        }

        public void Glints(SKColor colour, params (float X, float Y, float Radius)[] glints)
        {
            foreach (var (x, y, radius) in glints)
                pen.Fill(Glint(radius).At(x, y), colour);
        }

        /// <summary>Moves the origin until the result is disposed.</summary>
        public SKAutoCanvasRestore From(float x, float y, float scale = 1, float degrees = 0)
        {
            // Must come before the transform, because its constructor saves the state that
            // disposal brings back.
            SKAutoCanvasRestore restore = new(pen.Canvas);
            pen.Canvas.Concat(Placement(x, y, scale, degrees));
            return restore;
        }

        /// <summary>Keeps ink inside a shape until the result is disposed.</summary>
        public SKAutoCanvasRestore Within(Shape shape)
        {
            SKAutoCanvasRestore restore = new(pen.Canvas);
            pen.Canvas.ClipPath(shape.Path, antialias: true);
            return restore;
        }
    }

    /// <summary>
    /// Rotates, then scales, then moves, so x and y are not themselves turned or scaled. With scale
    /// 2 and 90 degrees, the point (10, 0) becomes (0, 10), then (0, 20), and then gets the offset.
    /// </summary>
    static SKMatrix Placement(float x, float y, float scale, float degrees) =>
        SKMatrix.CreateRotationDegrees(degrees).PostConcat(SKMatrix.CreateScaleTranslation(scale, scale, x, y));
}
