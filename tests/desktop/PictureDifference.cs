using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quillmere.Tests;

/// <summary>Where the pixels of two pictures of one size differ, and by how much.</summary>
sealed class PictureDifference
{
    const int Rgb = 0xFFFFFF, Opaque = unchecked((int)0xFF000000);

    /// <summary>Where the pictures agree, the difference shows the first one dimmed to this fraction, for the context.</summary>
    const int Dimming = 4;

    static readonly int Marked = (int)(uint)SKColors.Magenta;

    readonly int[] first, second;
    readonly int width;

    PictureDifference(int[] first, int[] second, int width)
    {
        (this.first, this.second, this.width) = (first, second, width);
        var (min, max) = ((X: int.MaxValue, Y: int.MaxValue), (X: -1, Y: -1));
        for (var i = 0; i < first.Length; i++)
        {
            var channel = LargestChannel(first[i], second[i]);
            if (channel == 0)
                continue;
            Count++;
            Largest = Math.Max(Largest, channel);
            var (x, y) = (i % width, i / width);
            (min, max) = ((Math.Min(min.X, x), Math.Min(min.Y, y)), (Math.Max(max.X, x), Math.Max(max.Y, y)));
        }
        (Min, Max) = (min, max);
    }

    /// <summary>How many pixels differ in their colour.</summary>
    public int Count { get; }

    /// <summary>The largest difference in one channel of one pixel.</summary>
    public int Largest { get; }

    public (int X, int Y) Min { get; }
    public (int X, int Y) Max { get; }

    /// <summary>Compares two pictures, row by row, in the 32-bit pixels of the X server and of Skia alike.</summary>
    public static PictureDifference Between(int[] first, int[] second, int width) => new(first, second, width);

    public static int[] PixelsOf(SKBitmap bitmap) => [.. MemoryMarshal.Cast<byte, int>(bitmap.GetPixelSpan())];

    /// <summary>Writes both pictures, and the difference with each differing pixel marked.</summary>
    public void Save(string folder, string firstName, string secondName)
    {
        Directory.CreateDirectory(folder);
        Save(first, Path.Combine(folder, $"{firstName}.png"));
        Save(second, Path.Combine(folder, $"{secondName}.png"));
        Save([.. first.Select((pixel, i) => LargestChannel(pixel, second[i]) > 0 ? Marked : Dimmed(pixel))],
            Path.Combine(folder, "difference.png"));
    }

    public override string ToString() =>
        $"{Count} pixels differ, within ({Min.X}, {Min.Y})-({Max.X}, {Max.Y}), by up to {Largest} in a channel";

    static int LargestChannel(int a, int b)
    {
        if (((a ^ b) & Rgb) == 0)
            return 0;
        var largest = 0;
        for (var shift = 0; shift < 24; shift += 8)
            largest = Math.Max(largest, Math.Abs((a >> shift & 0xFF) - (b >> shift & 0xFF)));
        return largest;
    }

    static int Dimmed(int pixel) =>
        (pixel >> 16 & 0xFF) / Dimming << 16 | (pixel >> 8 & 0xFF) / Dimming << 8 | (pixel & 0xFF) / Dimming;

    void Save(int[] pixels, string path)
    {
        using SKBitmap bitmap = new(width, pixels.Length / width, SKColorType.Bgra8888, SKAlphaType.Opaque);
        Marshal.Copy([.. pixels.Select(pixel => pixel | Opaque)], 0, bitmap.GetPixels(), pixels.Length);
        using var file = File.Create(path);
        bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
    }
}
