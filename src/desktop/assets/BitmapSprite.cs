using SkiaSharp;

namespace Quillmere.Desktop;

/// <summary>A JPEG, PNG or WebP picture. It stays encoded, to save memory, and is decoded to be rasterised.</summary>
sealed class BitmapSprite(string name, byte[] encoded, SKImageInfo info) : SkiaSprite(name, new(info.Width, info.Height))
{
    const int MaxSide = 4096;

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
        using var bitmap = Decode();
        return bitmap is not null;
    }

    public override void Paint(SKCanvas canvas, SKRect area)
    {
        using var bitmap = Decode();
        if (bitmap is null)
            return;
        using var image = SKImage.FromBitmap(bitmap);
        // Plain interpolation skips pixels, and so looks jagged, once a picture shrinks by much.
        var mipmaps = area.Width < Size.X * 0.6f ? SKMipmapMode.Linear : SKMipmapMode.None;
        canvas.DrawImage(image, area, new SKSamplingOptions(SKFilterMode.Linear, mipmaps));
    }

    static SKCodec? Open(byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        return SKCodec.Create(data);
    }

    SKBitmap? Decode()
    {
        using var codec = Open(encoded);
        SKBitmap bitmap = new(info.Width, info.Height, IsOpaque);
        if (codec?.GetPixels(bitmap.Info, bitmap.GetPixels()) == SKCodecResult.Success)
        {
            bitmap.SetImmutable();
            return bitmap;
        }
        bitmap.Dispose();
        return null;
    }
}
