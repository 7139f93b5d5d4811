namespace Quillmere.Desktop;

/// <summary>The geometry of a drawn command, the same whichever graphics draw it.</summary>
static class Shapes
{
    const int Octants = 8;

    /// <summary>Room for the corners of the widest sector, three to a triangle.</summary>
    public const int MaxSectorCorners = 3 * Octants;

    /// <summary>The unit square as two triangles.</summary>
    public static readonly Vector2[] Square = [new(0, 0), new(1, 0), new(1, 1), new(0, 0), new(1, 1), new(0, 1)];

    /// <summary>The matrix that takes the unit square to a rectangle.</summary>
    public static Matrix3x2 QuadOf(Rect area) => new(area.Size.X, 0, 0, area.Size.Y, area.Min.X, area.Min.Y);

    /// <summary>
    /// The pixels of a sprite's texture that a command shows, and the quad they go on. A whole sprite is drawn with its
    /// clear margin, on a quad that is that much larger, so that its edges fade as it is turned or filtered.
    /// </summary>
    public static (Rect Source, Matrix3x2 Quad) SpriteCopy(CachedTexture texture, in DrawCommand command)
    {
        var (content, quad) = (texture.Content, command.Transform);
        var source = command.Source.Bounds(QuadOf(content));
        source = new(Vector2.Round(source.Min), Vector2.Round(source.Max));
        source = source with { Max = Vector2.Max(source.Max, source.Min + Vector2.One) };
        if (source != content)
            return (source, quad);
        Vector2 across = quad.X / content.Size.X * content.Min.X, down = quad.Y / content.Size.Y * content.Min.Y;
        (quad.X, quad.Y, quad.Translation) = (quad.X + 2 * across, quad.Y + 2 * down, quad.Translation - across - down);
        return (new(Vector2.Zero, texture.Size), quad);
    }

    /// <summary>
    /// The triangles of the unit square that a sweep clockwise from the top covers, fanned from its centre; returns how
    /// many corners it wrote.
    /// </summary>
    public static int Sector(float sweep, Span<Vector2> corners)
    {
        var count = 0;
        for (var turn = 0f; turn < sweep; turn += 1f / Octants)
        {
            corners[count++] = Anchor.Center;
            corners[count++] = RimAt(turn);
            corners[count++] = RimAt(MathF.Min(turn + 1f / Octants, sweep));
        }
        return count;
    }

    /// <summary>Where a ray from the centre of the unit square leaves it, a share of a turn clockwise from the top.</summary>
    static Vector2 RimAt(float turn)
    {
        var (sin, cos) = float.SinCosPi(2 * turn);
        return Anchor.Center + new Vector2(sin, -cos) / (2 * MathF.Max(MathF.Abs(sin), MathF.Abs(cos)));
    }
}
