using SkiaSharp;

namespace Quillmere.Desktop;

/// <summary>
/// A JPEG, PNG or WebP picture. It stays encoded, to save memory, and is decoded to be rasterised: no larger than it is
/// drawn, where the format can decode a smaller picture straight away, as a JPEG can in eighths, and only the rows that
/// show, as of the felt that covers a wide window.
/// </summary>
sealed class BitmapSprite(string name, byte[] encoded, SKImageInfo info) : SkiaSprite(name, new(info.Width, info.Height))
{
    const int MaxSide = 4096;

    /// <summary>Rows decoded beyond those that show, for the rows that filtering takes beside each.</summary>
    const int RowMargin = 2;

    /// <summary>More rows decoded ahead, since the clip of the rasterising that takes them reaches a pixel further.</summary>
    const int AheadMargin = 2;

    /// <summary>The rows of a decoding, from the first to before the last; the rest of its bitmap holds nothing.</summary>
    readonly record struct Rows(int First, int End)
    {
        public bool Holds(Rows rows) => First <= rows.First && rows.End <= End;
    }

    readonly Lock early = new();

    /// <summary>Decoded ahead of the first rasterising, which takes it; null once that has happened.</summary>
    SKBitmap? decodedEarly;

    Rows rowsEarly;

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
        using var bitmap = Decode(1, AllRows);
        return bitmap is not null;
    }

    /// <summary>
    /// Decodes the picture for its first rasterising at a size, on a thread that has time for it now, its rows from top to
    /// bottom, as fractions of its height. Nothing is kept if the picture has been rasterised already. A first rasterising
    /// at that size waits for the rest of the decoding, and one at another size or of other rows decodes afresh.
    /// </summary>
    public void DecodeAhead(Vector2 drawn, float top = 0, float bottom = 1)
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
        Rows rows = default;
        try
        {
            var size = SizeAt(scale);
            rows = RowsOf(size, top, bottom, WillShrink(drawn.X, size.Width), RowMargin + AheadMargin);
            bitmap = Decode(scale, rows);
        }
        finally
        {
            lock (early)
            {
                if (!isRasterised)
                    (decodedEarly, bitmap, rowsEarly) = (bitmap, decodedEarly, rows);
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
        var size = SizeAt(scale);
        var shrinks = WillShrink(drawn.Width, size.Width);
        // The clip's bounds take in every pixel that the clip may touch.
        var shown = canvas.LocalClipBounds;
        var rows = RowsOf(size, (shown.Top - area.Top) / area.Height, (shown.Bottom - area.Top) / area.Height, shrinks,
            RowMargin);
        using var bitmap = TakeEarly(scale, rows) ?? Decode(scale, rows);
        if (bitmap is null)
            return;
        using var image = SKImage.FromBitmap(bitmap);
        var mipmaps = shrinks ? SKMipmapMode.Linear : SKMipmapMode.None;
        canvas.DrawImage(image, area, new SKSamplingOptions(SKFilterMode.Linear, mipmaps));
    }

    /// <summary>
    /// Plain interpolation skips pixels, and so looks jagged, once a picture shrinks by much; such a picture is drawn from
    /// smaller copies of all of it.
    /// </summary>
    static bool WillShrink(float drawnWidth, int decodedWidth) => drawnWidth < decodedWidth * 0.6f;

    static Rows AllRows => new(0, int.MaxValue);

    /// <summary>The rows of a decoding of a size that cover the part shown, from top to bottom as fractions.</summary>
    static Rows RowsOf(SKSizeI size, float top, float bottom, bool shrinks, int margin)
    {
        if (shrinks || !float.IsFinite(top) || !float.IsFinite(bottom))
            return new(0, size.Height);
        var first = Math.Clamp((int)MathF.Floor(top * size.Height) - margin, 0, size.Height);
        var end = Math.Clamp((int)MathF.Ceiling(bottom * size.Height) + margin, first, size.Height);
        return new(first, end);
    }

    float ScaleOf(float width, float height) => MathF.Max(width / info.Width, height / info.Height);

    SKBitmap? TakeEarly(float scale, Rows rows)
    {
        var wanted = SizeAt(scale);
        (SKSizeI Size, ManualResetEventSlim Done)? pending;
        lock (early)
            pending = underWay;
        // The rest of a decoding under way is never longer than decoding afresh.
        if (pending is { } decoding && decoding.Size == wanted)
            decoding.Done.Wait();
        SKBitmap? taken;
        Rows decoded;
        lock (early)
        {
            (taken, decoded, decodedEarly, isRasterised) = (decodedEarly, rowsEarly, null, true);
        }
        if (taken is null)
            return null;
        if (wanted == new SKSizeI(taken.Width, taken.Height) && decoded.Holds(rows))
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
    /// <param name="rows">The rows wanted, of the size decoded at that scale; the rest are left as they come.</param>
    SKBitmap? Decode(float scale, Rows rows)
    {
        using var codec = Open(encoded);
        if (codec is null)
            return null;
        var size = SizeAt(codec, scale);
        SKBitmap bitmap = new(size.Width, size.Height, IsOpaque);
        var result = rows.First > 0 || rows.End < size.Height ? DecodeRows(codec, bitmap, rows) : SKCodecResult.Unimplemented;
        if (result != SKCodecResult.Success)
            result = codec.GetPixels(bitmap.Info, bitmap.GetPixels());
        if (result == SKCodecResult.InvalidScale && size.Width != info.Width)
        {
            bitmap.Dispose();
            return Decode(1, AllRows);
        }
        if (result == SKCodecResult.Success)
        {
            bitmap.SetImmutable();
            return bitmap;
        }
        bitmap.Dispose();
        return null;
    }

    /// <summary>Decodes some rows, line by line, where the format can skip those above them, as a JPEG can.</summary>
    static SKCodecResult DecodeRows(SKCodec codec, SKBitmap bitmap, Rows rows)
    {
        if (codec.ScanlineOrder != SKCodecScanlineOrder.TopDown)
            return SKCodecResult.Unimplemented;
        var result = codec.StartScanlineDecode(bitmap.Info);
        if (result != SKCodecResult.Success)
            return result;
        if (rows.First > 0 && !codec.SkipScanlines(rows.First))
            return SKCodecResult.IncompleteInput;
        var count = rows.End - rows.First;
        return codec.GetScanlines(bitmap.GetAddress(0, rows.First), count, bitmap.RowBytes) == count
            ? SKCodecResult.Success : SKCodecResult.IncompleteInput;
    }
}
