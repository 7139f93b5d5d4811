using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quillmere.Desktop;

/// <summary>
/// Where two pictures of the window differ in what can be seen: in colour, since a window shows no alpha. Nothing is
/// let pass besides: both pictures come from the same painter on the same rasteriser, so any other difference is a fault.
/// </summary>
public static class PictureDifference
{
    const uint ColourBits = 0x00FF_FFFF;

    /// <summary>Differing pixels are marked in magenta over a dimmed copy of the presented picture.</summary>
    const uint Marked = 0xFFFF_00FF;

    /// <summary>How many pixels differ, the first of them, top row first, the box around them all and the largest difference in a channel.</summary>
    public readonly record struct Found(int Pixels, int X, int Y, uint Presented, uint Whole, (int X, int Y) Min, (int X, int Y) Max, int Largest)
    {
        public override string ToString() =>
            $"{Pixels} pixels within ({Min.X}, {Min.Y})-({Max.X}, {Max.Y}), by up to {Largest} in a channel, the first at ({X}, {Y}), " +
            $"where it is #{Presented & ColourBits:X6} and not #{Whole & ColourBits:X6}";
    }

    /// <param name="width">Pixels in a row of either picture, which are blue, green, red and alpha bytes.</param>
    public static Found? Find(ReadOnlySpan<uint> presented, ReadOnlySpan<uint> whole, int width)
    {
        if (presented.SequenceEqual(whole))
            return null;
        Found? found = null;
        for (var i = 0; i < presented.Length; i++)
        {
            var channel = LargestChannel(presented[i], whole[i]);
            if (channel == 0)
                continue;
            var (x, y) = (i % width, i / width);
            found = found is { } so
                ? so with
                {
                    Pixels = so.Pixels + 1,
                    Min = (Math.Min(so.Min.X, x), so.Min.Y),
                    Max = (Math.Max(so.Max.X, x), y),
                    Largest = Math.Max(so.Largest, channel),
                }
                : new(1, x, y, presented[i], whole[i], (x, y), (x, y), channel);
        }
        return found;
    }

    /// <summary>Writes both pictures and a map of where they differ beside each other, as stem-name.png.</summary>
    public static void Save(string stem, ReadOnlySpan<uint> presented, ReadOnlySpan<uint> whole, int width,
        string presentedName = "presented", string wholeName = "whole")
    {
        var height = presented.Length / width;
        using (var picture = Bitmap(presented, width, height))
            Png.Save(picture, $"{stem}-{presentedName}.png");
        using (var picture = Bitmap(whole, width, height))
            Png.Save(picture, $"{stem}-{wholeName}.png");
        using SKBitmap map = new(width, height, SKColorType.Bgra8888, SKAlphaType.Opaque);
        var to = MemoryMarshal.Cast<byte, uint>(map.GetPixelSpan());
        for (var i = 0; i < to.Length; i++)
            to[i] = LargestChannel(presented[i], whole[i]) > 0 ? Marked : 0xFF00_0000 | (presented[i] >> 2 & 0x003F_3F3F);
        Png.Save(map, $"{stem}-difference.png");
    }

    static int LargestChannel(uint a, uint b)
    {
        if (((a ^ b) & ColourBits) == 0)
            return 0;
        var largest = 0;
        for (var shift = 0; shift < 24; shift += 8)
            largest = Math.Max(largest, Math.Abs((int)(a >> shift & 0xFF) - (int)(b >> shift & 0xFF)));
        return largest;
    }

    static SKBitmap Bitmap(ReadOnlySpan<uint> pixels, int width, int height)
    {
        SKBitmap bitmap = new(width, height, SKColorType.Bgra8888, SKAlphaType.Opaque);
        MemoryMarshal.AsBytes(pixels).CopyTo(bitmap.GetPixelSpan());
        return bitmap;
    }
}
