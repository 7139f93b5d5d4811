namespace Quillmere.Art.Cards;

/// <summary>What a shape is painted with: a plain colour or a gradient.</summary>
public readonly record struct Ink(SKColor Colour, SKShader? Shader = null)
{
    public float Blur { get; init; }

    public static implicit operator Ink(SKColor colour) => new(colour);

    public static implicit operator Ink(uint argb) => new(argb);

    public static Ink Down(float top, float bottom, params SKColor[] colours) =>
        new(SKColors.Black, SKShader.CreateLinearGradient(new(0, top), new(0, bottom), colours, SKShaderTileMode.Clamp));

    public static Ink Radial(float x, float y, float radius, params SKColor[] colours) =>
        new(SKColors.Black, SKShader.CreateRadialGradient(new(x, y), radius, colours, SKShaderTileMode.Clamp));
}

/// <summary>A terse way to draw shapes, repeated and mirrored, on a canvas.</summary>
public sealed class Pen(SKCanvas canvas)
{
    public SKCanvas Canvas => canvas;

    public void Fill(Shape shape, Ink ink)
    {
        using var paint = PaintOf(ink);
        canvas.DrawPath(shape.Path, paint);
    }

    public void Line(Shape shape, Ink ink, float width)
    {
        using var paint = PaintOf(ink);
        paint.IsStroke = true;
        paint.StrokeWidth = width;
        paint.StrokeCap = SKStrokeCap.Round;
        paint.StrokeJoin = SKStrokeJoin.Round;
        canvas.DrawPath(shape.Path, paint);
    }

    public void Dot(float x, float y, float radius, Ink ink)
    {
        using var paint = PaintOf(ink);
        canvas.DrawCircle(x, y, radius, paint);
    }

    /// <summary>Floods everything inside the current clip.</summary>
    public void Wash(Ink ink)
    {
        using var paint = PaintOf(ink);
        canvas.DrawPaint(paint);
    }

    /// <summary>Draws with the origin moved to a point, then scaled and turned clockwise.</summary>
    public void At(float x, float y, float scale, float degrees, Action draw) =>
        Under(SKMatrix.CreateRotationDegrees(degrees).PostConcat(SKMatrix.CreateScaleTranslation(scale, scale, x, y)), draw);

    public void At(float x, float y, float scale, Action draw) => At(x, y, scale, 0, draw);

    public void Flipped(Action draw) => Under(SKMatrix.CreateScale(-1, 1), draw);

    /// <summary>Draws once as it is and once mirrored about x = 0.</summary>
    public void BothSides(Action draw)
    {
        draw();
        Flipped(draw);
    }

    /// <summary>Draws several times, turned evenly about the origin.</summary>
    public void Around(int count, Action draw, float startDegrees = 0)
    {
        for (var i = 0; i < count; i++)
            At(0, 0, 1, startDegrees + 360f * i / count, draw);
    }

    /// <summary>Draws at each point of a lattice about the origin, every other row shifted by half a step.</summary>
    public void Lattice(float stepX, float stepY, float reachX, float reachY, Action draw)
    {
        var rows = (int)MathF.Ceiling(reachY / stepY);
        var columns = (int)MathF.Ceiling(reachX / stepX);
        for (var row = -rows; row <= rows; row++)
        {
            for (var column = -columns - (row & 1) / 2f; column <= columns + 0.5f; column++)
                At(column * stepX, row * stepY, 1, draw);
        }
    }

    public void Inside(Shape shape, Action draw)
    {
        using SKAutoCanvasRestore restore = new(canvas);
        canvas.ClipPath(shape.Path, antialias: true);
        draw();
    }

    void Under(SKMatrix matrix, Action draw)
    {
        using SKAutoCanvasRestore restore = new(canvas);
        canvas.Concat(matrix);
        draw();
    }

    static SKPaint PaintOf(Ink ink) => new()
    {
        IsAntialias = true,
        Color = ink.Colour,
        Shader = ink.Shader,
        IsDither = ink.Shader is not null,
        MaskFilter = ink.Blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, ink.Blur) : null,
    };
}
