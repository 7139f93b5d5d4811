using System.Runtime.Intrinsics;

namespace Quillmere.Desktop;

/// <summary>
/// Copies a rectangle of premultiplied pixels one to one onto another, replacing what lies there or blended over it as
/// Skia's sprite blitter blends an opaque paint, to the bit. Most of what a frame draws is such a copy, and many are thin,
/// as the strip of a card that shows under the next one in a pile: done here, each costs its pixels alone, where handing
/// it to Skia costs some microseconds before the first pixel.
/// </summary>
public static class PixelCopy
{
    /// <summary>Sets the pixels of the area of the target to those of the source from its corner.</summary>
    public static unsafe void Replace(in PixelBuffer source, int fromX, int fromY, in PixelBuffer target, Rect area)
    {
        var (left, top, width, height) = Span(area);
        for (var row = 0; row < height; row++)
            new ReadOnlySpan<uint>(At(source, fromX, fromY + row), width).CopyTo(new Span<uint>(At(target, left, top + row), width));
    }

    /// <summary>Blends the pixels of the source from its corner over the area of the target: each channel becomes the
    /// source's plus the target's times 256 less the source's alpha, over 256.</summary>
    public static unsafe void Over(in PixelBuffer source, int fromX, int fromY, in PixelBuffer target, Rect area)
    {
        var (left, top, width, height) = Span(area);
        for (var row = 0; row < height; row++)
            OverRow(At(source, fromX, fromY + row), At(target, left, top + row), width);
    }

    static (int Left, int Top, int Width, int Height) Span(Rect area) =>
        ((int)area.Min.X, (int)area.Min.Y, (int)area.Size.X, (int)area.Size.Y);

    static unsafe uint* At(in PixelBuffer pixels, int x, int y) => (uint*)(pixels.Address + (nint)y * pixels.RowBytes) + x;

    static unsafe void OverRow(uint* source, uint* target, int count)
    {
        var done = 0;
        for (; done + 4 <= count; done += 4)
        {
            var from = Vector128.Load(source + done);
            var alphas = Vector128.ShiftRightLogical(from, 24);
            if (Vector128.EqualsAll(alphas, Vector128.Create(255u)))
                from.Store(target + done);
            else if (!Vector128.EqualsAll(alphas, Vector128<uint>.Zero))
                Blend(from, Vector128.Load(target + done), alphas).Store(target + done);
        }
        for (; done < count; done++)
        {
            var from = source[done];
            target[done] = from + Scaled(target[done], 256 - (from >> 24));
        }
    }

    const uint Even = 0x00FF00FF, Odd = 0xFF00FF00;

    static Vector128<uint> Blend(Vector128<uint> from, Vector128<uint> onto, Vector128<uint> alphas)
    {
        var scale = Vector128.Create(256u) - alphas;
        var evens = Vector128.ShiftRightLogical((onto & Vector128.Create(Even)) * scale, 8) & Vector128.Create(Even);
        var odds = (Vector128.ShiftRightLogical(onto, 8) & Vector128.Create(Even)) * scale & Vector128.Create(Odd);
        return from + (evens | odds);
    }

    /// <summary>Each channel of the pixel times the scale, from 0 to 256, over 256.</summary>
    static uint Scaled(uint pixel, uint scale) => (((pixel & Even) * scale) >> 8 & Even) | (((pixel >> 8) & Even) * scale & Odd);
}
