using SkiaSharp;

namespace Quillmere.Desktop;

/// <summary>Makes pixels with Skia in the form that SDL's ARGB8888 has: premultiplied, blue first.</summary>
static class Raster
{
    public static SKBitmap Paint(Vector2 size, Action<SKCanvas> paint)
    {
        SKBitmap bitmap = new((int)size.X, (int)size.Y, SKColorType.Bgra8888, SKAlphaType.Premul);
        using SKCanvas canvas = new(bitmap);
        canvas.Clear();
        paint(canvas);
        return bitmap;
    }
}
