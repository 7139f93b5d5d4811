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

    /// <summary>
    /// Filters part of a picture stretched upright onto a place of whole pixels, and blends it over the area of the target
    /// with the alpha, or sets the area to it. Each pixel is worked out alone, from the four pixels of the picture nearest
    /// the point that its middle falls on, weighted by how near they lie, and those beyond the picture's edge are its edge:
    /// so a pixel comes out the same whatever part of the place is drawn.
    /// </summary>
    /// <param name="part">The part of the source that fills the place, in its pixels.</param>
    /// <param name="columns">Room for three numbers for each column of the area.</param>
    public static unsafe void Stretched(in PixelBuffer source, Rect part, Rect place, in PixelBuffer target, Rect area,
        float alpha, bool replaces, Span<int> columns)
    {
        var (left, top, width, height) = Span(area);
        var scale = part.Size / place.Size;
        var firsts = columns[..width];
        var seconds = columns.Slice(width, width);
        var weights = columns.Slice(2 * width, width);
        for (var column = 0; column < width; column++)
            (firsts[column], seconds[column], weights[column]) = Taps(part.Min.X, place.Min.X, scale.X, left + column, source.Width);
        var alphaScale = (uint)MathF.Round(Math.Clamp(alpha, 0, 1) * 255) + 1;
        for (var row = 0; row < height; row++)
        {
            var (above, below, down) = Taps(part.Min.Y, place.Min.Y, scale.Y, top + row, source.Height);
            var upper = At(source, 0, above);
            var lower = At(source, 0, below);
            var onto = At(target, left, top + row);
            for (var column = 0; column < width; column++)
            {
                var (first, second, across) = (firsts[column], seconds[column], (uint)weights[column]);
                var pixel = Lerp(upper[first], upper[second], across);
                if (down != 0)
                    pixel = Lerp(pixel, Lerp(lower[first], lower[second], across), (uint)down);
                if (alphaScale <= 255)
                    pixel = Scaled(pixel, alphaScale);
                onto[column] = replaces ? pixel : pixel + Scaled(onto[column], 256 - (pixel >> 24));
            }
        }
    }

    /// <summary>
    /// The two pixels of the source either side of where the middle of a pixel of the place falls, kept within the source,
    /// and the second's weight from 0 to 256.
    /// </summary>
    static (int First, int Second, int Weight) Taps(float partStart, float placeStart, float scale, int pixel, int size)
    {
        var at = partStart + (pixel + 0.5f - placeStart) * scale - 0.5f;
        var first = MathF.Floor(at);
        var weight = (int)MathF.Round((at - first) * 256);
        var index = (int)first;
        return (Math.Clamp(index, 0, size - 1), Math.Clamp(index + 1, 0, size - 1), weight);
    }

    /// <summary>Each channel of the first pixel weighted by 256 less the weight and the second's by the weight, over 256, rounded.</summary>
    static uint Lerp(uint first, uint second, uint weight)
    {
        const uint Half = 0x00800080;
        var keep = 256 - weight;
        var evens = (((first & Even) * keep + (second & Even) * weight + Half) >> 8) & Even;
        var odds = (((first >> 8) & Even) * keep + ((second >> 8) & Even) * weight + Half) & Odd;
        return evens | odds;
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
