using System.Globalization;
using Quillmere.Table;

namespace Quillmere.UI;

/// <summary>Games won and lost. A game that is still on the table is neither.</summary>
public readonly record struct Tally(int Started, int Won, bool InProgress = false)
{
    public int Lost => Math.Max(0, Started - Won - (InProgress ? 1 : 0));
    public int Played => Won + Lost;

    public string WonText => Played == 0 ? "0" : $"{Won} ({WonPercent}%)";

    int WonPercent => (int)Math.Round(100.0 * Won / Played, MidpointRounding.AwayFromZero);
}

/// <summary>A game's statistics as a table, with a column for each variant.</summary>
public abstract class BaseStatisticsPanel : BasePanel
{
    const float SideMargin = 28, MinRowHeight = 38, MaxRowHeight = 104;

    /// <summary>The share of the table's width that its figures take, by their number of columns.</summary>
    static readonly float[] FigureShares = [0.34f, 0.52f, 0.63f];

    readonly DialogCard ScrollViewRectTransform;
    readonly ScrollView table;
    readonly CaptionButton reset;

    protected BaseStatisticsPanel()
    {
        Page = Run.Get<BasePage>();
        Add(new Backdrop());
        ScrollViewRectTransform = Add(new DialogCard(0, 0));
        ScrollViewRectTransform.AddHeader(Texts.UI("Setting.Statistics"), Hide);
        table = ScrollViewRectTransform.Add(new ScrollView());
        reset = ScrollViewRectTransform.Add(
            new CaptionButton(Texts.UI("Statistics.Reset"), ButtonLook.Quiet with { Content = Palette.Danger }, AskToReset));
    }

    /// <summary>One line of the table: the key of its caption after "Statistics.", and its figure for each variant.</summary>
    protected sealed record Line(string Caption, Func<int, object> Figure);

    protected BasePage Page { get; }

    protected virtual SheetLayout PortraitLayout => new(Y: 75, Width: 680, Height: 930, Footer: 120);

    /// <summary>The headings of the variants' columns; none for a game that keeps one set of figures.</summary>
    protected virtual string[] Variants => [];

    protected abstract IEnumerable<Line> Lines();

    protected static string Clock(int seconds) => AppGameHelper.CaculateTime(seconds, false);

    protected override void DeviceChangeOnOnScreenChange()
    {
        base.DeviceChangeOnOnScreenChange();
        var layout = IsLandscape ? SheetLayout.Landscape with { Footer = SideMargin } : PortraitLayout;
        ScrollViewRectTransform.At(0, layout.Y).Sized(layout.Width, layout.Height);
        table.Stretched(SideMargin, DialogCard.HeaderHeight, SideMargin, layout.Footer);
        if (IsLandscape)
            reset.At(Anchor.TopLeft, SideMargin + 80, -DialogCard.HeaderHeight / 2).Sized(160, 54);
        else
            reset.At(Anchor.Bottom, 0, layout.Footer / 2).Sized(280, 64);
        Refresh();
    }

    void Refresh()
    {
        List<Line> lines = [.. Lines()];
        var headings = Variants.Length > 0 ? 1 : 0;
        var height = Math.Clamp(MathF.Floor(table.Height / (headings + lines.Count)), MinRowHeight, MaxRowHeight);
        table.Content.DestroyChildren();
        table.Content.Height = height * (headings + lines.Count);
        if (headings > 0)
        {
            var header = table.Content.Add(new Node().Across(0, height));
            AddFigures(header, variant => Variants[variant], TypeSize.Small, Palette.Accent);
        }
        foreach (var (index, line) in lines.Index())
        {
            var row = Style.Plate(index % 2 == 0 ? Palette.Well : Color.Clear, radius: 10).Named(line.Caption);
            table.Content.Add(row).Across((headings + index) * height, height);
            var figuresWidth = AddFigures(row, line.Figure, TypeSize.Body, Palette.Ink);
            row.Add(Style.Paragraph(Texts.UI($"Statistics.{line.Caption}"), TypeSize.Small + 2))
                .Aligned(Anchor.Left).Stretched(left: 18, right: figuresWidth);
        }
    }

    /// <summary>Fills the right of a row with a text for each variant, and gives the width that they take.</summary>
    float AddFigures(Node row, Func<int, object> figure, float size, Color color)
    {
        var columns = Math.Max(1, Variants.Length);
        var width = table.Width * FigureShares[columns - 1] / columns;
        for (var variant = 0; variant < columns; variant++)
        {
            var text = Convert.ToString(figure(variant), CultureInfo.InvariantCulture) ?? "";
            row.Add(Style.Strong(text, size, color))
                .At(Anchor.Right, (variant + 0.5f - columns) * width, 0).Sized(width - 12, row.Height);
        }
        return width * columns;
    }

    void AskToReset()
    {
        PlayBtnClick();
        (OpenPanel("Prefabs/ResetDataPanel") as ResetDataPanel)?.CallBackAction = OnMessagePanelAction;
    }

    void OnMessagePanelAction()
    {
        Page.Statistics.ResetData();
        Page.Statistics.SaveData();
        Run.Preferences.Flush();
        Refresh();
    }
}
