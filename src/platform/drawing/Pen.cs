namespace Quillmere.Platform;

/// <summary>Draws in one node's space, with everything that the node inherits.</summary>
/// <param name="Density">Pixels to a canvas unit when nothing is animating its scale.</param>
public readonly record struct Pen(DrawList List, Matrix3x2 ToWindow, float Density, Color Tint, Rect Clip)
{
    /// <summary>The pen of a space inside this one.</summary>
    public Pen Within(in Matrix3x2 local) => this with { ToWindow = local * ToWindow };

    public void Fill(Rect area, Color color) => Add(new()
    {
        Kind = DrawKind.Fill,
        Transform = SnapEdges(QuadOf(area)),
        Color = color * Tint,
        Clip = Clip,
    });

    public void Sprite(Sprite sprite, Rect area, Color color, float sweep = 1f)
    {
        var raster = Pixels(area.Size);
        var quad = QuadOf(area);
        // At rest a sprite lands pixel on pixel, which is what keeps it sharp.
        if (IsUpright(quad) && MathF.Abs(quad.M11 - raster.X) < 1 && MathF.Abs(quad.M22 - raster.Y) < 1)
            quad = new(raster.X, 0, 0, raster.Y, Snap(quad.M31), Snap(quad.M32));
        Add(sprite, quad, raster, Rect.Unit, color, sweep);
    }

    /// <summary>Draws part of a sprite whose whole measures <paramref name="wholeSize"/>. Neighbours leave no seam.</summary>
    public void SpritePart(Sprite sprite, Vector2 wholeSize, Rect source, Rect area, Color color)
    {
        if (!area.IsEmpty)
            Add(sprite, SnapEdges(QuadOf(area)), Pixels(wholeSize), source, color, sweep: 1f);
    }

    public void Text(string line, Vector2 baseline, float size, bool bold, Color color)
    {
        var transform = new Matrix3x2(1 / Density, 0, 0, -1 / Density, baseline.X, baseline.Y) * ToWindow;
        if (IsUpright(transform) && MathF.Abs(transform.M11 - 1) < 0.001f && MathF.Abs(transform.M22 - 1) < 0.001f)
            transform = Matrix3x2.CreateTranslation(Snap(transform.M31), Snap(transform.M32));
        List.Add(new()
        {
            Kind = DrawKind.Text,
            Transform = transform,
            Color = color * Tint,
            Clip = Clip,
            Text = line,
            FontPixels = size * Density,
            Bold = bold,
        });
    }

    internal Pen ClippedTo(Rect area)
    {
        var bounds = area.Bounds(ToWindow);
        return this with { Clip = Clip.Intersect(new(Vector2.Round(bounds.Min), Vector2.Round(bounds.Max))) };
    }

    void Add(Sprite sprite, in Matrix3x2 quad, Vector2 raster, Rect source, Color color, float sweep) => Add(new()
    {
        Kind = DrawKind.Sprite,
        Transform = quad,
        Color = color * Tint,
        Clip = Clip,
        Sprite = sprite,
        RasterSize = raster,
        Source = source,
        Sweep = sweep,
    });

    void Add(in DrawCommand command)
    {
        if (command.Color.A > 0 && !Rect.Unit.Bounds(command.Transform).Intersect(Clip).IsEmpty)
            List.Add(command);
    }

    Matrix3x2 QuadOf(Rect area) => new Matrix3x2(area.Size.X, 0, 0, -area.Size.Y, area.Min.X, area.Max.Y) * ToWindow;

    Vector2 Pixels(Vector2 size) => Vector2.Max(Vector2.One, Vector2.Round(size * Density));

    static bool IsUpright(in Matrix3x2 m) => m.M12 == 0 && m.M21 == 0;

    // The bias makes two edges that differ only by rounding error fall on the same pixel.
    static float Snap(float value) => MathF.Floor(value + 0.51f);

    static Matrix3x2 SnapEdges(in Matrix3x2 quad)
    {
        if (!IsUpright(quad))
            return quad;
        float left = Snap(quad.M31), top = Snap(quad.M32);
        return new(Snap(quad.M31 + quad.M11) - left, 0, 0, Snap(quad.M32 + quad.M22) - top, left, top);
    }
}
