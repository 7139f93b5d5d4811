namespace Quillmere.UI;

/// <summary>A button's colours.</summary>
public readonly record struct ButtonLook(Color Plate, Color Content)
{
    public static ButtonLook Primary => new(Palette.Accent, Color.White);
    public static ButtonLook Secondary => new(Palette.AccentWash, Palette.Accent);
    public static ButtonLook Quiet => new(Palette.Well, Palette.Muted);
    public static ButtonLook Reward => new(Palette.Gold, Palette.Navy);
    public static ButtonLook Danger => new(Palette.Danger, Color.White);

    /// <summary>For felt and navy.</summary>
    public static ButtonLook Glass => new(Color.White.WithAlpha(0.16f), Color.White);

    /// <summary>For the table, whose picture may be light or busy.</summary>
    public static ButtonLook Smoke => new(Color.Black.WithAlpha(0.42f), Color.White);
}

/// <summary>A rounded button with a caption, and perhaps an icon before it.</summary>
public sealed class CaptionButton : Button
{
    const float IconSize = 32, IconGap = 12, Padding = 18;

    readonly Image? icon;

    public CaptionButton(string caption, ButtonLook look, Action clicked, string? icon = null) : base(clicked)
    {
        this.Rounded(look.Plate).Sized(280, Style.ButtonHeight);
        var inset = icon is null ? 0 : IconSize + IconGap;
        Caption = Add(Style.Strong(caption, TypeSize.Body, look.Content).Stretched(left: Padding + inset, right: Padding));
        if (icon is not null)
            this.icon = Add(Style.Icon(icon, look.Content, IconSize));
    }

    public Text Caption { get; }

    protected override void Draw(in Pen pen)
    {
        // Placed here because the caption's width is known only once the button has its size and text.
        icon?.X = Caption.X - Caption.PreferredSize.X / 2 - IconGap - IconSize / 2;
        base.Draw(pen);
    }
}

/// <summary>A round button that shows an icon, named after it.</summary>
public sealed class IconButton : Button
{
    public IconButton(string icon, ButtonLook look, Action clicked, float size = 56) : base(clicked, Style.Sprite("disc"))
    {
        Name = icon;
        Color = look.Plate;
        Size = new(size);
        Icon = Add(Style.Icon(icon, look.Content, size * 0.56f));
    }

    public Image Icon { get; }
}

/// <summary>An icon over its caption, with no plate until the pointer comes near.</summary>
public sealed class BarButton : Button
{
    public BarButton(string icon, string caption, Action clicked) : base(clicked)
    {
        this.Rounded(Color.Clear).Sized(96, 80);
        Add(Style.Icon(icon, Color.White).At(0, 12));
        Caption = Add(Style.OnTable(caption, TypeSize.Caption).At(0, -24).Sized(92, 24));
    }

    public Text Caption { get; }

    protected override void ShowState(ButtonState state)
    {
        Color = Color.White.WithAlpha(state switch { ButtonState.Hovered => 0.12f, ButtonState.Pressed => 0.24f, _ => 0 });
        Alpha = state == ButtonState.Disabled ? 0.4f : 1f;
    }
}
