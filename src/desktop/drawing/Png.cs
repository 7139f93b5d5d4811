using SkiaSharp;

namespace Quillmere.Desktop;

static class Png
{
    /// <summary>Writes a picture quickly rather than small, as the gallery and the picture check want.</summary>
    public static void Save(SKBitmap bitmap, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".");
        using var pixmap = bitmap.PeekPixels();
        using var file = File.Create(path);
        pixmap.Encode(file, new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2));
    }
}
