namespace Quillmere.Art.Cards;

/// <summary>Turns text into outlines, so that no sprite depends on a font.</summary>
public sealed class Lettering(string fontName)
{
    const float DesignSize = 200;

    readonly SKFont font =
        new(SKTypeface.FromStream(typeof(Lettering).Assembly.GetManifestResourceStream(fontName)), DesignSize)
        {
            Hinting = SKFontHinting.None,
        };

    public static Lettering Sans { get; } = new("Lato-Bold");

    public static Lettering Slab { get; } = new("RobotoSlab-Bold");

    /// <summary>The text centred on x = 0 and standing on y = 0, condensed where it would be too wide.</summary>
    public Shape Outline(string text, float capHeight, float maxWidth = float.MaxValue)
    {
        // A letter that the face lacks would leave a gap in the picture, and nothing would say so.
        if (!font.ContainsGlyphs(text))
            throw new ArgumentException($"{fontName} has no letter for some of \"{text}\".", nameof(text));
        Shape shape = new(font.GetTextPath(text, SKPoint.Empty));
        var bounds = shape.Path.TightBounds;
        var scaleY = capHeight / font.GetTextPath("H", SKPoint.Empty).TightBounds.Height;
        var scaleX = Math.Min(scaleY, maxWidth / bounds.Width);
        return shape.Transformed(SKMatrix.CreateScaleTranslation(scaleX, scaleY, -bounds.MidX * scaleX, 0));
    }
}
