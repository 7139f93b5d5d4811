/*
 * Draws one sprite into the node's rectangle in the way that Slices and Mode choose. Draw first
 * narrows the area for a linear fill, then takes one path, and the helpers work out where the
 * sprite goes or which part of it shows. Source rectangles are shares of the sprite from 0 to 1,
 * counted down from its top, while canvas Y grows upwards.
 */
namespace Quillmere.Platform;

public enum ImageMode
{
    Stretch,

    /// <summary>As large as fits, in proportion.</summary>
    Fit,

    /// <summary>In proportion, cropped to leave no gap.</summary>
    Cover,

    /// <summary>Shown from the left up to <see cref="Image.FillAmount"/>.</summary>
    LinearFill,

    /// <summary>Shown clockwise from the top up to <see cref="Image.FillAmount"/>.</summary>
    RadialFill,
}

/// <summary>Keeps a sprite's corners whole while its middle stretches.</summary>
/// <param name="Border">The corners' size in the sprite.</param>
/// <param name="Drawn">Their size on the canvas.</param>
public readonly record struct Slices(float Border, float Drawn);

/// <summary>A tinted sprite. Without one it draws nothing.</summary>
public class Image : Graphic
{
    /// <summary>Starts at the sprite's native size.</summary>
    public Image(Sprite? sprite = null)
    {
        // Set before SetNativeSize, which reads it. A null sprite leaves the size alone.
        Sprite = sprite;
        SetNativeSize();
    }

    public Sprite? Sprite { get; set => Change(ref field, value); }
    public ImageMode Mode { get; set => Change(ref field, value); }
    public Slices? Slices { get; set => Change(ref field, value); }
    public float FillAmount { get; set => Change(ref field, Math.Clamp(value, 0, 1)); } = 1f;

    public void SetNativeSize()
    {
        if (Sprite is not null)
            Size = Sprite.Size;
    }

    protected override void Draw(in Pen pen)
    {
        var area = Bounds;
        if (Sprite is not { } sprite || area.IsEmpty)
            return;
        // An area from 0 to 200 at FillAmount 0.25 now ends at 50. Without slices, the sprite's
        // left quarter is then drawn there, so the picture is revealed rather than squeezed.
        if (Mode == ImageMode.LinearFill)
            area = area with { Max = area.Max with { X = float.Lerp(area.Min.X, area.Max.X, FillAmount) } };

        // Slices come before the mode. Of the modes only LinearFill still counts then, through the
        // narrowed area, which keeps the corners at both ends of a partly filled bar.
        if (Slices is { } slices)
            DrawSliced(pen, sprite, area, slices);
        else if (Mode == ImageMode.LinearFill)
            pen.SpritePart(sprite, Size, new(Vector2.Zero, new(FillAmount, 1)), area, Color);
        else if (Mode == ImageMode.Cover)
            DrawCovering(pen, sprite, area);
        else if (Mode == ImageMode.Fit)
            pen.Sprite(sprite, Fitted(sprite, area), Color);
        else
            pen.Sprite(sprite, area, Color, Mode == ImageMode.RadialFill ? FillAmount : 1f);
    }

    static Rect Fitted(Sprite sprite, Rect area)
    {
        // The smaller ratio limits the scale: a 100 by 100 sprite in a 200 by 100 area has ratios
        // 2 and 1, so it stays 100 by 100 in the middle.
        var ratio = area.Size / sprite.Size;
        var reach = sprite.Size * MathF.Min(ratio.X, ratio.Y) / 2;
        return new(area.Center - reach, area.Center + reach);
    }

    void DrawCovering(in Pen pen, Sprite sprite, Rect area)
    {
        // The larger ratio sets the scale. With that same sprite and area it is 2, and reach is
        // (0.5, 0.25), so the full width shows but only the middle half of the height.
        var ratio = area.Size / sprite.Size;
        var scale = MathF.Max(ratio.X, ratio.Y);
        var reach = ratio / scale / 2;
        pen.SpritePart(sprite, sprite.Size * scale, new(Anchor.Center - reach, Anchor.Center + reach), area, Color);
    }

    void DrawSliced(in Pen pen, Sprite sprite, Rect area, Slices slices)
    {
        var wholeSize = sprite.Size * (slices.Drawn / slices.Border);
        // At most half the shorter side, or opposite corners would overlap: Drawn 20 in an area 30
        // high gives 15. The cut in the sprite stays the same, so the corners shrink whole.
        var corner = MathF.Min(slices.Drawn, MathF.Min(area.Size.X, area.Size.Y) / 2);
        var cut = new Vector2(slices.Border) / sprite.Size;
        ReadOnlySpan<float> xs = [area.Min.X, area.Min.X + corner, area.Max.X - corner, area.Max.X];
        // From the top down to match vs, which is why each part takes its lower edge from row + 1.
        ReadOnlySpan<float> ys = [area.Max.Y, area.Max.Y - corner, area.Min.Y + corner, area.Min.Y];
        ReadOnlySpan<float> us = [0, cut.X, 1 - cut.X, 1];
        ReadOnlySpan<float> vs = [0, cut.Y, 1 - cut.Y, 1];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                Rect source = new(new(us[column], vs[row]), new(us[column + 1], vs[row + 1]));
                Rect part = new(new(xs[column], ys[row + 1]), new(xs[column + 1], ys[row]));
                pen.SpritePart(sprite, wholeSize, source, part, Color);
            }
        }
    }
}
