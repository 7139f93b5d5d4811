using SkiaSharp;

namespace Quillmere.Desktop;

/// <summary>Pixels made with Skia, on any thread, in the form that SDL's ARGB8888 has: premultiplied, blue first.</summary>
/// <param name="Content">
/// Where the whole sprite lies, inside the clear margin that smooths the edges of a turned or moving sprite. Of a sprite
/// that is kept only in part, it reaches beyond the pixels.
/// </param>
sealed record Raster(SKBitmap Pixels, Rect Content, bool IsOpaque) : IDisposable
{
    /// <summary>The largest texture that every graphics card takes. Anything larger is stretched from this.</summary>
    const int MaxSide = 4096;

    public Vector2 Size => new(Pixels.Width, Pixels.Height);

    public static Raster Of(SkiaSprite sprite, Vector2 wanted) => Of(sprite, wanted, Rect.Unit);

    /// <param name="part">What is kept of the whole, as fractions of it, for a sprite that shows only in part.</param>
    public static Raster Of(SkiaSprite sprite, Vector2 wanted, Rect part)
    {
        if (part != Rect.Unit && sprite.IsOpaque)
            return OfPart(sprite, Vector2.Min(wanted, new(MaxSide)), part);
        Vector2 margin = new(sprite.IsOpaque ? 0 : 1);
        var size = Vector2.Min(wanted, new Vector2(MaxSide) - 2 * margin);
        Rect whole = new(Vector2.Zero, size + 2 * margin);
        var kept = part == Rect.Unit ? whole : Outward(new(part.Min * size + margin, part.Max * size + margin)).Intersect(whole);
        var pixels = Paint(kept.Size, canvas =>
        {
            canvas.Translate(-kept.Min.X, -kept.Min.Y);
            sprite.Paint(canvas, SKRect.Create(margin.X, margin.Y, size.X, size.Y));
        });
        return new(pixels, new(margin - kept.Min, margin + size - kept.Min), sprite.IsOpaque);
    }

    public static Raster Of(Typesetter typesetter, string text, float fontPixels, bool bold)
    {
        var extent = typesetter.Extent(text, fontPixels, bold);
        var size = Vector2.Clamp(extent.Size, Vector2.One, new(MaxSide));
        var pixels = Paint(size, canvas =>
        {
            canvas.Scale(size.X / extent.Size.X, size.Y / extent.Size.Y);
            canvas.Translate(-extent.Min.X, -extent.Min.Y);
            typesetter.Paint(canvas, text, fontPixels, bold);
        });
        return new(pixels, new(Vector2.Zero, size), IsOpaque: false);
    }

    public void Dispose() => Pixels.Dispose();

    /// <summary>
    /// The part of an opaque picture, as a photograph cropped to cover an area, on whole pixels: the nearest ones to the
    /// part's edges, over which it is stretched by less than a pixel. Drawn where it covers, each pixel then lands on one
    /// of the window's, so that it is copied, not filtered a second time.
    /// </summary>
    static Raster OfPart(SkiaSprite sprite, Vector2 size, Rect part)
    {
        Rect whole = new(Vector2.Zero, size);
        var start = Nearest(part.Min * size);
        var across = Vector2.Max(Vector2.One, Nearest(part.Size * size));
        var kept = new Rect(start, start + across).Intersect(whole);
        var stretched = kept.Size / Vector2.Max(part.Size, new(1e-6f));
        Rect content = new(-part.Min * stretched, (Vector2.One - part.Min) * stretched);
        var pixels = Paint(kept.Size, canvas => sprite.Paint(canvas, ToRect(content)));
        return new(pixels, content, IsOpaque: true);
    }

    /// <summary>The nearest whole pixel, a half rounded up as on either edge alike.</summary>
    static Vector2 Nearest(Vector2 value) => new(MathF.Floor(value.X + 0.5f), MathF.Floor(value.Y + 0.5f));

    static SKRect ToRect(Rect area) => new(area.Min.X, area.Min.Y, area.Max.X, area.Max.Y);

    static Rect Outward(Rect area) =>
        new(new(MathF.Floor(area.Min.X), MathF.Floor(area.Min.Y)), new(MathF.Ceiling(area.Max.X), MathF.Ceiling(area.Max.Y)));

    static SKBitmap Paint(Vector2 size, Action<SKCanvas> paint)
    {
        SKBitmap bitmap = new((int)size.X, (int)size.Y, SKColorType.Bgra8888, SKAlphaType.Premul);
        using SKCanvas canvas = new(bitmap);
        canvas.Clear();
        paint(canvas);
        return bitmap;
    }
}
