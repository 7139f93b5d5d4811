namespace Quillmere.UI;

public static class Palette
{
    public static Color Paper => Color.Hex(0xFBF8F1);

    /// <summary>A panel set into paper.</summary>
    public static Color Well => Color.Hex(0xF0EBDF);

    public static Color Line => Color.Hex(0xE2DBCB);
    public static Color Ink => Color.Hex(0x1E2A36);
    public static Color Muted => Color.Hex(0x66727E);
    public static Color Accent => Color.Hex(0x0065CF);

    /// <summary>The accent as a wash on paper.</summary>
    public static Color AccentWash => Color.Hex(0xE1EBF5);

    public static Color Navy => Color.Hex(0x14263F);
    public static Color Gold => Color.Hex(0xF2B632);
    public static Color Danger => Color.Hex(0xC8202F);

    /// <summary>Secondary text on felt or navy.</summary>
    public static Color Mist => Color.White.WithAlpha(0.75f);

    /// <summary>A dark glass plate on felt.</summary>
    public static Color Shade => Color.Black.WithAlpha(0.3f);

    /// <summary>What dims the screen behind a dialog.</summary>
    public static Color Scrim => Color.Black.WithAlpha(0.55f);
}

public static class TypeSize
{
    public const float Display = 56, Title = 36, Heading = 28, Body = 25, Small = 21, Caption = 17;
}

/// <summary>The sorting orders of the canvases. Within one, whatever was shown last is on top.</summary>
public static class Layer
{
    public const int Screen = 0, Panel = 10, Alert = 20, Ad = 30;
}
