using System.Collections.Concurrent;
using System.Text;
using SkiaSharp;

namespace Quillmere.Desktop;

/// <summary>Sets lines in Lato, and in the system's fonts whatever Lato lacks. Thread-safe.</summary>
public sealed class Typesetter(AssetFolder assets) : ITypesetter
{
    // How far ink may reach from the baseline and beyond a line's ends, at font size 1.
    const float Ascent = 1.05f, Descent = 0.35f, Overhang = 0.15f;

    /// <summary>Large enough that a font's rounding doesn't show in its advances.</summary>
    const float MeasuringSize = 256;

    readonly record struct Glyph(SKTypeface Face, float Advance);

    readonly Lazy<SKTypeface> regularFace = new(() => Load(assets, "Lato-Regular"));
    readonly Lazy<SKTypeface> boldFace = new(() => Load(assets, "Lato-Bold"));
    readonly ConcurrentDictionary<(Rune Rune, bool Bold), Glyph> glyphs = [];

    public static Typesetter Shipped { get; } = new(AssetFolder.Shipped);

    public float Measure(ReadOnlySpan<char> text, bool bold)
    {
        var width = 0f;
        foreach (var rune in text.EnumerateRunes())
            width += GlyphOf(rune, bold).Advance;
        return width;
    }

    /// <summary>The whole pixels that a line may cover, from the left end of its baseline.</summary>
    public Rect Extent(string text, float size, bool bold) => new(
        -new Vector2(MathF.Ceiling(Overhang * size), MathF.Ceiling(Ascent * size)),
        new(MathF.Ceiling((Measure(text, bold) + Overhang) * size), MathF.Ceiling(Descent * size)));

    /// <summary>Draws a line in white, its baseline starting at the canvas's origin.</summary>
    public void Paint(SKCanvas canvas, string text, float size, bool bold)
    {
        using SKPaint paint = new() { Color = SKColors.White, IsAntialias = true };
        var x = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            var glyph = GlyphOf(rune, bold);
            using var font = FontOf(glyph.Face, size);
            font.Embolden = bold && !glyph.Face.IsBold;
            canvas.DrawText(rune.ToString(), x, 0, SKTextAlign.Left, font, paint);
            x += glyph.Advance * size;
        }
    }

    static SKTypeface Load(AssetFolder assets, string name) =>
        SKTypeface.FromFile(Path.Combine(assets.Root, "Fonts", name + ".ttf")) ?? SKTypeface.Default;

    static SKFont FontOf(SKTypeface face, float size) =>
        new(face, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.Slight };

    Glyph GlyphOf(Rune rune, bool bold) =>
        glyphs.GetOrAdd((rune, bold), static (key, self) => self.Find(key.Rune, key.Bold), this);

    Glyph Find(Rune rune, bool bold)
    {
        var own = (bold ? boldFace : regularFace).Value;
        using var font = FontOf(own, MeasuringSize);
        var face = font.ContainsGlyph(rune.Value)
            ? own
            : SKFontManager.Default.MatchCharacter(null, own.FontStyle, ["zh-CN"], rune.Value) ?? own;
        font.Typeface = face;
        return new(face, font.MeasureText(rune.ToString()) / MeasuringSize);
    }
}
