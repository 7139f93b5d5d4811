namespace Quillmere.UI;

/// <summary>The plain pieces that every template is made of.</summary>
public static class Style
{
    public const float DialogRadius = 28, ControlRadius = 16, ButtonHeight = 72, Margin = 36;

    /// <summary>The corner radius in the rounded sprites.</summary>
    const float SpriteRadius = 24;

    public static Sprite? Sprite(string name) => ResourceLoadHelper.GetSpriteByName("Ui", name);

    public static Image Icon(string name, Color color, float size = 40) =>
        new Image(Sprite($"icon_{name}")) { Color = color }.Sized(size, size);

    /// <summary>A picture, as large as fits a box.</summary>
    public static Image Picture(Sprite? sprite, float width, float height) =>
        new Image(sprite) { Mode = ImageMode.Fit }.Sized(width, height);

    /// <summary>A rounded rectangle of plain colour.</summary>
    public static Image Plate(Color color, float radius = ControlRadius) => new Image().Rounded(color, radius);

    public static Image Outline(Color color, float radius = ControlRadius) =>
        new(Sprite("round_line")) { Color = color, Slices = new(SpriteRadius, radius) };

    public static T Rounded<T>(this T image, Color color, float radius = ControlRadius) where T : Image
    {
        image.Sprite = Sprite("round");
        image.Slices = new(SpriteRadius, radius);
        image.Color = color;
        return image;
    }

    /// <summary>Covers the corners of its parent with the colour it lies on, which rounds a square picture.</summary>
    public static Image CornerMatte(Color ground, float radius)
    {
        // In the sprite, the opening's corners have a radius of 24.5 and lie 1.5 inside its edges, of 26 a corner.
        var drawn = radius * 26 / 24.5f;
        var inset = 1.5f * drawn / 26;
        return new Image(Sprite("round_matte")) { Color = ground, Slices = new(26, drawn) }.Stretched(-inset, -inset, -inset, -inset);
    }

    /// <summary>A hairline along the lower edge of its parent.</summary>
    public static Box Divider(float margin) =>
        new(Palette.Line) { AnchorMin = Anchor.BottomLeft, AnchorMax = Anchor.BottomRight, SizeDelta = new(-2 * margin, 1.5f) };

    /// <summary>The soft shadow of its parent. Add it before the parent's plate.</summary>
    public static Image DropShadow(float spread = 32, float strength = 0.4f) =>
        new Image(Sprite("round_shadow")) { Color = Color.Black.WithAlpha(strength), Slices = new(60, spread * 2) }
            .Stretched(-spread, -spread * 0.75f, -spread, -spread * 1.25f);

    public static Text Label(string text, float size = TypeSize.Body, Color? color = null) =>
        new(text, size) { Color = color ?? Palette.Ink };

    public static Text Strong(string text, float size = TypeSize.Heading, Color? color = null) =>
        new(text, size) { Color = color ?? Palette.Ink, Bold = true };

    public static Text Paragraph(string text, float size = TypeSize.Body, Color? color = null) =>
        new(text, size) { Color = color ?? Palette.Ink, Wraps = true };

    /// <summary>Light text that reads on any table.</summary>
    public static Text OnTable(string text, float size = TypeSize.Body, Color? color = null) =>
        new(text, size) { Color = color ?? Color.White, Bold = true, Shadow = Color.Black.WithAlpha(0.45f) };

    public static T Aligned<T>(this T text, Vector2 alignment) where T : Text
    {
        text.Alignment = alignment;
        return text;
    }
}
