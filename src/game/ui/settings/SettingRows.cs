/*
 * Draws the lines of a settings panel. They hold no setting themselves: a switch or a choice is
 * given one delegate to read the value and another to store it. A click on either plays a sound,
 * stores the new value and calls Refresh, which reads it back and picks the sprites. The
 * constructors don't call Refresh, so the owner must do so before the rows are seen.
 */
namespace Quillmere.UI;

/// <summary>The switches and choices of the settings panels. Each one's caption is the text "Setting." and its name.</summary>
public enum SettingType
{
    /// <summary>
    /// Names become part of text keys, so renaming a member changes which caption is looked up.
    /// LeftHand is 8 and Portrait starts again at 10, which leaves 9 unused.
    /// </summary>
    Music, Sound, PlayMode1, PlayMode2, PlayMode4, CardBack, Background, CardFace, LeftHand,
    Portrait = 10, Landscape, ScreenAuto, WinAnimation, TapToMove, Draw3, ScoreNone, ScoreStandard, ScoreVegas, StockRuns,
}

/// <summary>A line of a settings panel: an icon, a caption and, at the right, its control.</summary>
public abstract class SettingRow : Button
{
    protected const float Inset = 14;

    /// <summary>
    /// The caption stops short of the control by one Inset, with another beyond it: a controlWidth
    /// of 80 keeps 80 + 2 * 14 = 108 free at the right.
    /// </summary>
    protected SettingRow(string icon, string caption, float controlWidth)
    {
        this.Rounded(Color.Clear, radius: 12).Pivoted(Anchor.Top);
        Add(Style.Icon(icon, Palette.Accent, 32).At(Anchor.Left, Inset + 16, 0));
        Add(Style.Label(caption).Aligned(Anchor.Left).Stretched(left: Inset + 48, right: controlWidth + 2 * Inset));
        Add(Style.Divider(Inset));
    }

    /// <summary>Shows the setting's present value.</summary>
    public virtual void Refresh() { }

    protected static Sprite? SettingSprite(string name) => ResourceLoadHelper.GetSpriteByName("Setting", name);

    /// <summary>
    /// A row with no Clicked action, such as ChoiceRow, stays clear under the pointer, because its
    /// segments take the clicks instead.
    /// </summary>
    protected override void ShowState(ButtonState state) =>
        Color = Clicked is null ? Color.Clear : state switch
        {
            ButtonState.Hovered => Palette.Well,
            ButtonState.Pressed => Palette.Line,
            _ => Color.Clear,
        };
}

/// <summary>A row that leads somewhere else.</summary>
public sealed class LinkRow : SettingRow
{
    public LinkRow(string icon, string caption, Action open) : base(icon, caption, controlWidth: 28)
    {
        Clicked = open;
        Add(Style.Icon("right", Palette.Muted, 28).At(Anchor.Right, -Inset - 14, 0));
    }
}

public sealed class SwitchRow : SettingRow
{
    readonly Image toggle;
    readonly Func<bool> isOn;

    public SwitchRow(SettingType type, string icon, Func<bool> isOn, Action<bool> set)
        : this(Texts.UI($"Setting.{type}"), icon, isOn, set) { }

    public SwitchRow(string caption, string icon, Func<bool> isOn, Action<bool> set) : base(icon, caption, 80)
    {
        this.isOn = isOn;
        toggle = Add(new Image().At(Anchor.Right, -Inset - 40, 0).Sized(80, 44));
        Clicked = () =>
        {
            AppGameRoot.PlayOneShot(Sounds.ButtonClick);
            set(!isOn());
            // Reads the value back through isOn, so the toggle shows what was really stored.
            Refresh();
        };
    }

    public override void Refresh() => toggle.Sprite = SettingSprite(isOn() ? "btn_on" : "btn_off");
}

/// <summary>A row of segments of which one is chosen.</summary>
public sealed class ChoiceRow : SettingRow
{
    const float ControlWidth = 300, SegmentHeight = 44, CaptionMargin = 8;

    readonly List<(Button Segment, Text Caption, int Value)> segments = [];
    readonly Func<int> chosen;

    public ChoiceRow(string icon, string caption, (string Caption, int Value)[] options, Func<int> chosen, Action<int> choose)
        : base(icon, caption, ControlWidth)
    {
        this.chosen = chosen;
        // Captions in the rows' own size, each segment as wide as its caption needs, and all of them a little smaller
        // only when together they would overflow the control.
        var captions = options.Select(option => Style.Label(option.Caption)).ToList();
        var needed = captions.Sum(text => text.PreferredSize.X);
        // Three options leave 300 - 48 = 252 for captions. If they need 280 the share is 0.9; if
        // they need 200 it is capped at 1, so captions are never enlarged.
        var share = MathF.Min(1, (ControlWidth - 2 * CaptionMargin * options.Length) / needed);
        // An equal part of what is left makes the widths add up to ControlWidth: 300 - 280 * 0.9 =
        // 48 gives each of three segments 16, just its two margins.
        var spare = (ControlWidth - needed * share) / options.Length;
        // Offsets count from the row's right edge, so they are negative: the segments run from
        // -314 to -14.
        var left = -Inset - ControlWidth;
        foreach (var (index, (_, value)) in options.Index())
        {
            var width = captions[index].PreferredSize.X * share + spare;
            var segment = Add(new Button(() => Choose(value)) { Slices = new(Border: 20, Drawn: 16) })
                .At(Anchor.Right, left + width / 2, 0).Sized(width, SegmentHeight);
            left += width;
            segments.Add((segment, segment.Add(captions[index].Stretched(left: CaptionMargin, right: CaptionMargin)), value));
        }

        void Choose(int value)
        {
            AppGameRoot.PlayOneShot(Sounds.ButtonClick);
            choose(value);
            Refresh();
        }
    }

    /// <summary>
    /// Repaints all the segments, as the one chosen before must turn white again. If chosen()
    /// matches no option, none is blue.
    /// </summary>
    public override void Refresh()
    {
        foreach (var (index, (segment, caption, value)) in segments.Index())
        {
            // The first test wins, so a lone option gets the left shape.
            var side = index == 0 ? "left" : index == segments.Count - 1 ? "right" : "middle";
            var isChosen = value == chosen();
            segment.Sprite = SettingSprite($"btn_{side}_{(isChosen ? "blue" : "white")}");
            caption.Color = isChosen ? Color.White : Palette.Accent;
        }
    }
}
