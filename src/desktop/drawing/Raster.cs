using SkiaSharp;

namespace Quillmere.Desktop;

/// <summary>Pixels made with Skia, on any thread, in the form that SDL's ARGB8888 has: premultiplied, blue first.</summary>
/// <param name="Content">What lies inside the clear margin, which smooths the edges of a turned or moving sprite.</param>
sealed record Raster(SKBitmap Pixels, Rect Content, bool IsOpaque) : IDisposable
{
    /// <summary>The largest texture that every graphics card takes. Anything larger is stretched from this.</summary>
    const int MaxSide = 4096;

    public Vector2 Size => new(Pixels.Width, Pixels.Height);

    public static Raster Of(SkiaSprite sprite, Vector2 wanted)
    {
        Vector2 margin = new(sprite.IsOpaque ? 0 : 1);
        var size = Vector2.Min(wanted, new Vector2(MaxSide) - 2 * margin);
        var pixels = Paint(size + 2 * margin, canvas => sprite.Paint(canvas, SKRect.Create(margin.X, margin.Y, size.X, size.Y)));
        return new(pixels, new(margin, margin + size), sprite.IsOpaque);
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

    static SKBitmap Paint(Vector2 size, Action<SKCanvas> paint)
    {
        SKBitmap bitmap = new((int)size.X, (int)size.Y, SKColorType.Bgra8888, SKAlphaType.Premul);
        using SKCanvas canvas = new(bitmap);
        canvas.Clear();
        paint(canvas);
        return bitmap;
    }
}
