using Quillmere.Desktop;
using Quillmere.Platform;
using SkiaSharp;

namespace Quillmere.Tests;

public sealed class PixelCopyTests
{
    /// <summary>
    /// Rows of every length from one pixel to past two of the widest groups, with runs of opaque and of clear pixels
    /// among translucent ones, copied from a corner of one picture onto a corner of another: every pixel comes out as
    /// Skia's own copy of the same part gives it.
    /// </summary>
    [Theory, InlineData(SKBlendMode.SrcOver), InlineData(SKBlendMode.Src)]
    public void CopiesComeOutAsSkiasToTheBit(SKBlendMode blend)
    {
        Random random = new(11);
        for (var width = 1; width <= 21; width++)
        {
            using var source = Pixels(40, 6, random, blend == SKBlendMode.Src);
            using var ours = Pixels(30, 8, random, opaque: true);
            using var skias = ours.Copy();
            var (from, area) = ((3, 1), new Rect(new(5, 2), new(5 + width, 7)));

            var (sourcePixels, targetPixels) = (BufferOf(source), BufferOf(ours));
            if (blend == SKBlendMode.Src)
                PixelCopy.Replace(sourcePixels, from.Item1, from.Item2, targetPixels, area);
            else
                PixelCopy.Over(sourcePixels, from.Item1, from.Item2, targetPixels, area);
            using (SKCanvas canvas = new(skias))
            using (var image = SKImage.FromBitmap(source))
            using (SKPaint paint = new() { BlendMode = blend })
            {
                canvas.DrawImage(image, SKRect.Create(from.Item1, from.Item2, width, 5), SKRect.Create(5, 2, width, 5),
                    new SKSamplingOptions(SKFilterMode.Nearest), paint);
            }

            Assert.Equal(skias.Pixels, ours.Pixels);
        }
    }

    static PixelBuffer BufferOf(SKBitmap bitmap) => new(bitmap.GetPixels(), bitmap.Width, bitmap.Height, bitmap.RowBytes);

    /// <summary>Premultiplied pixels in runs of opaque, clear and translucent ones, or all opaque.</summary>
    static SKBitmap Pixels(int width, int height, Random random, bool opaque)
    {
        SKBitmap bitmap = new(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
        var (run, alpha) = (0, 0);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                if (run-- == 0)
                    (run, alpha) = (random.Next(1, 12), opaque ? 255 : random.Next(3) switch { 0 => 255, 1 => 0, _ => random.Next(1, 255) });
                var a = alpha is 0 or 255 || opaque ? alpha : random.Next(1, 255);
                bitmap.SetPixel(x, y, new SKColor((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256), (byte)a));
            }
        }
        return bitmap;
    }
}
