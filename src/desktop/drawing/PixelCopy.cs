using System.Numerics;
using System.Runtime.CompilerServices;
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
        {
            var (first, second, weight) = Taps(part.Min.X, place.Min.X, scale.X, left + column, source.Width);
            (firsts[column], seconds[column], weights[column]) = (first, second, (int)weight);
        }
        var alphaScale = AlphaScale(alpha);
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
                    pixel = Lerp(pixel, Lerp(lower[first], lower[second], across), down);
                onto[column] = Blended(pixel, onto[column], alphaScale, replaces);
            }
        }
    }

    /// <summary>
    /// Filters a picture onto a turned quad, as <see cref="Stretched"/> does an upright one, and blends it over the area of
    /// the target, over those of its pixels whose middles fall inside the rectangle of the picture that is drawn.
    /// </summary>
    /// <param name="part">The part of the source that the quad's unit square shows, in its pixels.</param>
    /// <param name="quad">Takes the unit square to the target.</param>
    /// <param name="drawn">The rectangle of the picture, in its pixels, that is drawn; beyond it nothing is.</param>
    public static unsafe void Turned(in PixelBuffer source, Rect part, in Matrix3x2 quad, Rect drawn, in PixelBuffer target,
        Rect area, float alpha, bool replaces)
    {
        if (!Matrix3x2.Invert(quad, out var toUnit))
            return;
        var (left, top, width, height) = Span(area);
        // From a pixel's middle in the target to the point it falls on in the source.
        var (xToU, yToU, u0) = (part.Size.X * toUnit.M11, part.Size.X * toUnit.M21, part.Min.X + part.Size.X * toUnit.M31);
        var (xToV, yToV, v0) = (part.Size.Y * toUnit.M12, part.Size.Y * toUnit.M22, part.Min.Y + part.Size.Y * toUnit.M32);
        var alphaScale = AlphaScale(alpha);
        var (leftEdge, topEdge, rightEdge, bottomEdge) = (drawn.Min.X, drawn.Min.Y, drawn.Max.X, drawn.Max.Y);
        // The pixels themselves step on from column to column in fixed point, each point the row's first and a whole
        // number of steps, so that a pixel comes out the same whatever part of the area is drawn.
        var (stepU, stepV) = (Fixed(xToU), Fixed(xToV));
        var (fixedLeft, fixedTop) = (Fixed(leftEdge), Fixed(topEdge));
        var (fixedRight, fixedBottom) = (Fixed(rightEdge), Fixed(bottomEdge));
        var (sourceWidth, sourceHeight) = (source.Width, source.Height);
        for (var row = 0; row < height; row++)
        {
            var y = top + row + 0.5f;
            var onto = At(target, left, top + row);
            // The columns about those whose middles fall inside, each then tried alone.
            var (from, to) = (0f, (float)width);
            Narrow(ref from, ref to, xToU, u0 + y * yToU + xToU * (left + 0.5f), leftEdge, rightEdge);
            Narrow(ref from, ref to, xToV, v0 + y * yToV + xToV * (left + 0.5f), topEdge, bottomEdge);
            var (first, last) = (Math.Max(0, (int)MathF.Floor(from) - 1), Math.Min(width, (int)MathF.Ceiling(to) + 1));
            if (first >= last)
                continue;
            // Where the middle of the target's first column, and then of this span's first, falls.
            var (u, v) = (Fixed(u0 + (double)y * yToU + 0.5 * xToU), Fixed(v0 + (double)y * yToV + 0.5 * xToV));
            (u, v) = (u + (left + first) * stepU, v + (left + first) * stepV);
            for (var column = first; column < last; column++, u += stepU, v += stepV)
            {
                if (u < fixedLeft || u >= fixedRight || v < fixedTop || v >= fixedBottom)
                    continue;
                var (leftTap, rightTap, sideways) = Taps(u, sourceWidth);
                var (upperTap, lowerTap, downwards) = Taps(v, sourceHeight);
                uint* upper = At(source, 0, upperTap), lower = At(source, 0, lowerTap);
                var pixel = Lerp(Lerp(upper[leftTap], upper[rightTap], sideways), Lerp(lower[leftTap], lower[rightTap], sideways),
                    downwards);
                onto[column] = Blended(pixel, onto[column], alphaScale, replaces);
            }
        }
    }

    /// <summary>A place in pixels in fixed point, with 32 bits of fraction.</summary>
    static long Fixed(double pixels) => (long)Math.Round(pixels * (1L << 32));

    /// <summary>
    /// The two pixels of the source either side of a point in fixed point, kept within it, and the second's weight from 0
    /// to 255, rounded as <see cref="Taps(float, int)"/> rounds it.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static (int First, int Second, uint Weight) Taps(long point, int size)
    {
        // Half a pixel back, to the pixel's middle, and half a 256th on, to round the weight.
        var rounded = point - (1L << 31) + (1L << 23);
        var index = (int)(rounded >> 32);
        return (Math.Clamp(index, 0, size - 1), Math.Clamp(index + 1, 0, size - 1), (uint)(rounded >> 24) & 0xFF);
    }

    /// <summary>Narrows the columns to those where a value that starts at the start and grows by the step each column lies
    /// between the least and the most.</summary>
    static void Narrow(ref float from, ref float to, float step, float start, float least, float most)
    {
        if (step == 0)
        {
            if (start < least || start >= most)
                to = from;
            return;
        }
        var (first, last) = ((least - start) / step, (most - start) / step);
        if (step < 0)
            (first, last) = (last, first);
        (from, to) = (MathF.Max(from, first), MathF.Min(to, last));
    }

    /// <summary>The paint's alpha as a scale from 1 to 256.</summary>
    static uint AlphaScale(float alpha) => (uint)MathF.Round(Math.Clamp(alpha, 0, 1) * 255) + 1;

    /// <summary>The pixel with the alpha's scale, set over the one under it or in its place.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static uint Blended(uint pixel, uint under, uint alphaScale, bool replaces)
    {
        if (alphaScale <= 255)
            pixel = Scaled(pixel, alphaScale);
        return replaces ? pixel : pixel + Scaled(under, 256 - (pixel >> 24));
    }

    /// <summary>
    /// The two pixels of the source either side of where the middle of a pixel of the place falls, kept within the source,
    /// and the second's weight from 0 to 255.
    /// </summary>
    static (int First, int Second, uint Weight) Taps(float partStart, float placeStart, float scale, int pixel, int size) =>
        Taps(partStart + (pixel + 0.5f - placeStart) * scale, size);

    /// <summary>The two pixels of the source either side of a point, kept within it, and the second's weight from 0 to 255.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static (int First, int Second, uint Weight) Taps(float point, int size)
    {
        // In 256ths of a pixel from far enough to its left that the conversion, which cuts towards zero, takes the floor.
        const int Beyond = 1 << 14;
        var fixedPoint = (int)((point - 0.5f + Beyond) * 256 + 0.5f);
        var index = (fixedPoint >> 8) - Beyond;
        return (Math.Clamp(index, 0, size - 1), Math.Clamp(index + 1, 0, size - 1), (uint)(fixedPoint & 0xFF));
    }

    /// <summary>Each channel of the first pixel weighted by 256 less the weight and the second's by the weight, over 256, rounded.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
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
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static uint Scaled(uint pixel, uint scale) => (((pixel & Even) * scale) >> 8 & Even) | (((pixel >> 8) & Even) * scale & Odd);
}
