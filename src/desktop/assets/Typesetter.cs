using System.Collections.Concurrent;
using System.Text;
using SkiaSharp;

namespace Quillmere.Desktop;

/// <summary>
/// Sets lines in the game's own faces: Lato for Latin, and the Chinese cut for Chinese, in the language's forms,
/// Simplified or Traditional. The system's fonts serve only a character that neither has, such as one in a host's
/// theme name. Thread-safe.
/// </summary>
public sealed class Typesetter : ITypesetter
{
    // How far ink may reach from the baseline and beyond a line's ends, at font size 1.
    const float Ascent = 1.05f, Descent = 0.35f, Overhang = 0.15f;

    /// <summary>Large enough that a font's rounding doesn't show in its advances.</summary>
    const float MeasuringSize = 256;

    /// <summary>
    /// Marks that Lato has too, but that Chinese sets a full square wide, centred as its own punctuation is: quotes and
    /// the ellipsis. In a Chinese text they come from the Chinese face, in any other from Lato.
    /// </summary>
    const string ChinesePunctuation = "“”‘’…";

    readonly record struct Glyph(SKTypeface Face, float Advance);

    readonly record struct Faces(SKTypeface Latin, SKTypeface Chinese);

    readonly bool writesChinese;
    readonly string[] fallbackLanguages;
    readonly Lazy<Faces> regular, bold;
    readonly ConcurrentDictionary<(Rune Rune, bool Bold), Glyph> glyphs = [];

    /// <param name="language">
    /// The language of the texts, which chooses the Chinese forms: Traditional for Traditional Chinese, Simplified for
    /// any other, so that Chinese in an English text is set too.
    /// </param>
    public Typesetter(AssetFolder assets, string language)
    {
        var traditional = language == Languages.Traditional;
        writesChinese = traditional || language == Languages.Simplified;
        fallbackLanguages = [traditional ? "zh-TW" : "zh-CN"];
        var forms = traditional ? "TC" : "SC";
        regular = new(() => new(Load(assets, "Lato-Regular.ttf"), Load(assets, $"NotoSans{forms}-Regular.otf")));
        bold = new(() => new(Load(assets, "Lato-Bold.ttf"), Load(assets, $"NotoSans{forms}-Bold.otf")));
    }

    /// <summary>The typesetter of English texts.</summary>
    public static Typesetter Shipped => For(Languages.English);

    static readonly ConcurrentDictionary<string, Typesetter> Shared = [];

    /// <summary>The one typesetter of a language's texts, so that its faces and measures are loaded once.</summary>
    public static Typesetter For(string language) =>
        Shared.GetOrAdd(language, static language => new(AssetFolder.Shipped, language));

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

    /// <summary>Whether a character is set in the game's own faces, rather than asked of the system's.</summary>
    public bool SetsItself(Rune rune, bool bold)
    {
        var faces = (bold ? this.bold : regular).Value;
        var face = GlyphOf(rune, bold).Face;
        return face == faces.Latin || face == faces.Chinese;
    }

    static SKTypeface Load(AssetFolder assets, string file) =>
        SKTypeface.FromFile(Path.Combine(assets.Root, "Fonts", file)) ?? SKTypeface.Default;

    static SKFont FontOf(SKTypeface face, float size) =>
        new(face, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.Slight };

    Glyph GlyphOf(Rune rune, bool bold) =>
        glyphs.GetOrAdd((rune, bold), static (key, self) => self.Find(key.Rune, key.Bold), this);

    Glyph Find(Rune rune, bool bold)
    {
        var faces = (bold ? this.bold : regular).Value;
        using var font = FontOf(faces.Latin, MeasuringSize);
        var chineseFirst = writesChinese && rune.IsBmp && ChinesePunctuation.Contains((char)rune.Value);
        SKTypeface[] own = chineseFirst ? [faces.Chinese, faces.Latin] : [faces.Latin, faces.Chinese];
        var face = own.FirstOrDefault(face => Has(font, face, rune))
            ?? SKFontManager.Default.MatchCharacter(null, faces.Latin.FontStyle, fallbackLanguages, rune.Value)
            ?? faces.Latin;
        font.Typeface = face;
        return new(face, font.MeasureText(rune.ToString()) / MeasuringSize);
    }

    static bool Has(SKFont font, SKTypeface face, Rune rune)
    {
        font.Typeface = face;
        return font.ContainsGlyph(rune.Value);
    }
}
