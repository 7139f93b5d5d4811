using SkiaSharp;

namespace Quillmere.Desktop;

/// <summary>
/// A JPEG, PNG or WebP picture. It stays encoded, to save memory, and is decoded to be rasterised: no larger than it is
/// drawn, where the format can decode a smaller picture straight away, as a JPEG can in eighths.
/// </summary>
sealed class BitmapSprite(string name, byte[] encoded, SKImageInfo info) : SkiaSprite(name, new(info.Width, info.Height))
{
    const int MaxSide = 4096;

    readonly Lock early = new();

    /// <summary>Decoded ahead of the first rasterising, which takes it; null once that has happened.</summary>
    SKBitmap? decodedEarly;

    /// <summary>The size of a decoding ahead that is under way, and its end, for which the first rasterising waits.</summary>
    (SKSizeI Size, ManualResetEventSlim Done)? underWay;

    bool isRasterised;

    public override bool IsOpaque => info.IsOpaque;

    /// <summary>Null unless the header is that of such a picture, of a sane size.</summary>
    public static BitmapSprite? Read(string name, byte[] bytes)
    {
        using var codec = Open(bytes);
        return codec is
        {
            EncodedFormat: SKEncodedImageFormat.Jpeg or SKEncodedImageFormat.Png or SKEncodedImageFormat.Webp,
            Info: { Width: > 0 and <= MaxSide, Height: > 0 and <= MaxSide },
        } ? new(name, bytes, codec.Info) : null;
    }

    public bool IsIntact()
    {
        using var bitmap = Decode(1);
        return bitmap is not null;
    }

    /// <summary>
    /// Decodes the picture for its first rasterising at a size, on a thread that has time for it now. Nothing is kept if
    /// the picture has been rasterised already. A first rasterising at that size waits for the rest of the decoding, and
    /// one at another size decodes afresh.
    /// </summary>
    public void DecodeAhead(Vector2 drawn)
    {
        var scale = ScaleOf(drawn.X, drawn.Y);
        ManualResetEventSlim done = new();
        lock (early)
        {
            if (isRasterised)
                return;
            underWay = (SizeAt(scale), done);
        }
        SKBitmap? bitmap = null;
        try
        {
            bitmap = Decode(scale);
        }
        finally
        {
            lock (early)
            {
                if (!isRasterised)
                    (decodedEarly, bitmap) = (bitmap, decodedEarly);
                underWay = null;
            }
            done.Set();
            bitmap?.Dispose();
        }
    }

    public override void Paint(SKCanvas canvas, SKRect area)
    {
        var drawn = canvas.TotalMatrix.MapRect(area);
        var scale = ScaleOf(drawn.Width, drawn.Height);
        using var bitmap = TakeEarly(scale) ?? Decode(scale);
        if (bitmap is null)
            return;
        using var image = SKImage.FromBitmap(bitmap);
        // Plain interpolation skips pixels, and so looks jagged, once a picture shrinks by much.
        var mipmaps = drawn.Width < bitmap.Width * 0.6f ? SKMipmapMode.Linear : SKMipmapMode.None;
        canvas.DrawImage(image, area, new SKSamplingOptions(SKFilterMode.Linear, mipmaps));
    }

    float ScaleOf(float width, float height) => MathF.Max(width / info.Width, height / info.Height);

    SKBitmap? TakeEarly(float scale)
    {
        var wanted = SizeAt(scale);
        (SKSizeI Size, ManualResetEventSlim Done)? pending;
        lock (early)
            pending = underWay;
        // The rest of a decoding under way is never longer than decoding afresh.
        if (pending is { } decoding && decoding.Size == wanted)
            decoding.Done.Wait();
        SKBitmap? taken;
        lock (early)
        {
            (taken, decodedEarly, isRasterised) = (decodedEarly, null, true);
        }
        if (taken is null)
            return null;
        if (wanted == new SKSizeI(taken.Width, taken.Height))
            return taken;
        taken.Dispose();
        return null;
    }

    SKSizeI SizeAt(float scale)
    {
        using var codec = Open(encoded);
        return codec is null ? default : SizeAt(codec, scale);
    }

    SKSizeI SizeAt(SKCodec codec, float scale)
    {
        var size = scale < 1 ? codec.GetScaledDimensions(scale) : new SKSizeI(info.Width, info.Height);
        return size.Width < 1 || size.Height < 1 ? new(info.Width, info.Height) : size;
    }

    static SKCodec? Open(byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        return SKCodec.Create(data);
    }

    /// <param name="scale">The least scale that is wanted; the codec gives this or the nearest larger one it can.</param>
    SKBitmap? Decode(float scale)
    {
        using var codec = Open(encoded);
        if (codec is null)
            return null;
        var size = SizeAt(codec, scale);
        SKBitmap bitmap = new(size.Width, size.Height, IsOpaque);
        var result = codec.GetPixels(bitmap.Info, bitmap.GetPixels());
        if (result == SKCodecResult.InvalidScale && size.Width != info.Width)
        {
            bitmap.Dispose();
            return Decode(1);
        }
        if (result == SKCodecResult.Success)
        {
            bitmap.SetImmutable();
            return bitmap;
        }
        bitmap.Dispose();
        return null;
    }
}
