using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quillmere.Desktop;

/// <summary>
/// Where two pictures of the window differ in what can be seen: in colour, since a window shows no alpha. Nothing is
/// let pass besides: both pictures come from the same painter on the same renderer, so any other difference is a fault.
/// </summary>
static class PictureDifference
{
    const uint ColourBits = 0x00FF_FFFF;

    /// <summary>Differing pixels are marked in magenta over a dimmed copy of the presented picture.</summary>
    const uint Marked = 0xFFFF_00FF;

    /// <summary>How many pixels differ, and the first of them, top row first.</summary>
    public readonly record struct Found(int Pixels, int X, int Y, uint Presented, uint Whole)
    {
        public override string ToString() =>
            $"{Pixels} pixels, the first at ({X}, {Y}), where it is #{Presented & ColourBits:X6} and not #{Whole & ColourBits:X6}";
    }

    /// <param name="width">Pixels in a row of either picture, which are blue, green, red and alpha bytes.</param>
    public static Found? Find(ReadOnlySpan<uint> presented, ReadOnlySpan<uint> whole, int width)
    {
        if (presented.SequenceEqual(whole))
            return null;
        Found? first = null;
        var count = 0;
        for (var i = 0; i < presented.Length; i++)
        {
            if (((presented[i] ^ whole[i]) & ColourBits) == 0)
                continue;
            count++;
            first ??= new(0, i % width, i / width, presented[i], whole[i]);
        }
        return first is { } found ? found with { Pixels = count } : null;
    }

    /// <summary>A picture of where the two differ.</summary>
    public static SKBitmap Map(ReadOnlySpan<uint> presented, ReadOnlySpan<uint> whole, int width, int height)
    {
        SKBitmap map = new(width, height, SKColorType.Bgra8888, SKAlphaType.Opaque);
        var to = MemoryMarshal.Cast<byte, uint>(map.GetPixelSpan());
        for (var i = 0; i < to.Length; i++)
        {
            var differs = ((presented[i] ^ whole[i]) & ColourBits) != 0;
            to[i] = differs ? Marked : 0xFF00_0000 | (presented[i] >> 2 & 0x003F_3F3F);
        }
        return map;
    }
}
