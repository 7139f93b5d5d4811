/*
 * Creates one button per option in the constructor, then places them in centred rows whenever
 * LayOut runs. A click stores the option through Choice, which a subclass ties to a setting, and
 * clears the theme; Refresh then moves the frame to match the settings.
 */
namespace Quillmere.Content;

/// <summary>A grid of built-in looks. Choosing any of them leaves the theme.</summary>
public abstract class OptionPicker : ThemePage
{
    const float SideMargin = 12;

    readonly Vector2 pitch;
    readonly Node[] options;

    /// <param name="draw">Fills the button of an option.</param>
    protected OptionPicker(int count, Vector2 size, float gap, Action<Button, int> draw)
    {
        pitch = size + new Vector2(gap);
        options = [.. Enumerable.Range(0, count).Select(AddOption)];

        Node AddOption(int index)
        {
            var option = ScrollView.Content.Add(new Button(() => OnClick(index)) { Name = $"Option{index}", Size = size });
            draw(option, index);
            return option;
        }
    }

    /// <summary>The option's number in the settings.</summary>
    protected abstract int Choice { get; set; }

    public override void LayOut()
    {
        // With a width of 800 and a pitch of 194, 776 / 194 gives 4 columns; 10 options then take
        // (10 + 3) / 4 = 3 rows.
        var columns = Math.Min(options.Length, (int)((Width - 2 * SideMargin) / pitch.X));
        var rows = (options.Length + columns - 1) / columns;
        ScrollView.Content.Height = MathF.Max(Height, rows * pitch.Y + TopMargin);
        foreach (var (index, option) in options.Index())
        {
            var (row, column) = Math.DivRem(index, columns);
            option.At((column - (columns - 1) / 2f) * pitch.X, ((rows - 1) / 2f - row) * pitch.Y);
        }
    }

    public override void Refresh()
    {
        // While a theme is chosen, no built-in option is framed.
        var plain = GlobalSetting.Instance.ThemeIndex == GlobalSetting.NoTheme;
        Frame(plain ? options.ElementAtOrDefault(Choice) : null);
        if (plain)
            ThemePanel.Refresh();
    }

    void OnClick(int index)
    {
        AppGameRoot.PlayOneShot(Sounds.ButtonClick);
        Choice = index;
        // Must precede Refresh, which frames an option only when no theme is chosen.
        GlobalSetting.Instance.ThemeIndex = GlobalSetting.NoTheme;
        Refresh();
    }
}
