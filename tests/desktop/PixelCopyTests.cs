using Quillmere.Desktop;
using System.Numerics;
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

    /// <summary>
    /// A picture stretched upright, narrower, wider, in one direction and in both, with a part of it or all: drawn in
    /// pieces it gives the pixels that it gives drawn whole, and those are Skia's own filtering's but for rounding.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 40, 30, 23, 30)]
    [InlineData(0, 0, 40, 30, 40, 33)]
    [InlineData(0, 0, 40, 30, 27, 19)]
    [InlineData(0, 0, 40, 30, 71, 52)]
    [InlineData(6, 4, 20, 16, 45, 9)]
    public void AStretchIsFilteredAsSkiaFiltersItAndTheSameInPieces(int left, int top, int width, int height, int wide, int high)
    {
        Random random = new(5);
        using var source = Pixels(40, 30, random, opaque: false);
        using var whole = Pixels(90, 70, random, opaque: true);
        using var pieces = whole.Copy();
        using var skias = whole.Copy();
        Rect part = new(new(left, top), new(left + width, top + height)), place = new(new(7, 5), new(7 + wide, 5 + high));
        var columns = new int[3 * 90];

        PixelCopy.Stretched(BufferOf(source), part, place, BufferOf(whole), place, 1, replaces: false, columns);
        var middle = new Vector2(MathF.Round(place.Min.X + wide / 3f), MathF.Round(place.Min.Y + high / 2f));
        foreach (var piece in new Rect[] { new(place.Min, middle), new(new(middle.X, place.Min.Y), new(place.Max.X, middle.Y)),
            new(new(place.Min.X, middle.Y), place.Max) })
            PixelCopy.Stretched(BufferOf(source), part, place, BufferOf(pieces), piece, 1, replaces: false, columns);
        using (SKCanvas canvas = new(skias))
        using (var image = SKImage.FromBitmap(source))
        using (var shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear)))
        // A filter that changes nothing keeps Skia to its pipeline, which works out each pixel alone.
        using (var unchanged = SKColorFilter.CreateBlendMode(SKColors.White, SKBlendMode.Modulate))
        using (SKPaint paint = new() { Shader = shader, ColorFilter = unchanged, BlendMode = SKBlendMode.SrcOver })
        {
            canvas.ClipRect(SKRect.Create(place.Min.X, place.Min.Y, wide, high));
            canvas.Translate(place.Min.X, place.Min.Y);
            canvas.Scale(wide / (float)width, high / (float)height);
            canvas.Translate(-left, -top);
            canvas.DrawPaint(paint);
        }

        Assert.Equal(whole.Pixels, pieces.Pixels);
        Assert.InRange(MostApart(whole, skias), 0, 4);
    }

    /// <summary>A picture with a clear margin, turned and stretched: drawn in pieces it gives the pixels that it gives drawn
    /// whole, and those are Skia's own filtering's but for rounding.</summary>
    [Theory, InlineData(30, 1.3f), InlineData(-75, 0.6f), InlineData(180, 1)]
    public void ATurnedPictureIsFilteredAsSkiaFiltersItAndTheSameInPieces(float degrees, float scale)
    {
        Random random = new(9);
        using var source = Pixels(40, 30, random, opaque: false);
        for (var y = 0; y < 30; y++)
        {
            for (var x = 0; x < 40; x++)
            {
                if (x < 2 || y < 2 || x >= 38 || y >= 28)
                    source.SetPixel(x, y, SKColors.Transparent);
            }
        }
        using var whole = Pixels(90, 90, random, opaque: true);
        using var pieces = whole.Copy();
        using var skias = whole.Copy();
        Rect part = new(Vector2.Zero, new(40, 30)), drawn = new(new(1), new(39, 29)), area = new(Vector2.Zero, new(90, 90));
        var quad = Matrix3x2.CreateScale(40 * scale, 30 * scale) * Matrix3x2.CreateTranslation(-20 * scale, -15 * scale)
            * Matrix3x2.CreateRotation(degrees * MathF.PI / 180) * Matrix3x2.CreateTranslation(45.3f, 44.8f);

        PixelCopy.Turned(BufferOf(source), part, quad, drawn, BufferOf(whole), area, 1, replaces: false);
        foreach (var piece in new Rect[] { new(Vector2.Zero, new(90, 41)), new(new(0, 41), new(37, 90)), new(new(37, 41), new(90, 90)) })
            PixelCopy.Turned(BufferOf(source), part, quad, drawn, BufferOf(pieces), piece, 1, replaces: false);
        using (SKCanvas canvas = new(skias))
        using (var image = SKImage.FromBitmap(source))
        using (var shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear)))
        using (var unchanged = SKColorFilter.CreateBlendMode(SKColors.White, SKBlendMode.Modulate))
        using (SKPaint paint = new() { Shader = shader, ColorFilter = unchanged, BlendMode = SKBlendMode.SrcOver })
        {
            var toTarget = Matrix3x2.CreateScale(1 / 40f, 1 / 30f) * quad;
            canvas.SetMatrix(new SKMatrix(toTarget.M11, toTarget.M21, toTarget.M31, toTarget.M12, toTarget.M22, toTarget.M32, 0, 0, 1));
            canvas.DrawRect(SKRect.Create(1, 1, 38, 28), paint);
        }

        Assert.Equal(whole.Pixels, pieces.Pixels);
        Assert.InRange(MostApart(whole, skias), 0, 4);
    }

    static int MostApart(SKBitmap ours, SKBitmap theirs) => ours.Pixels.Zip(theirs.Pixels, (one, other) => new[]
    {
        Math.Abs(one.Red - other.Red), Math.Abs(one.Green - other.Green), Math.Abs(one.Blue - other.Blue),
        Math.Abs(one.Alpha - other.Alpha),
    }.Max()).Max();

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
