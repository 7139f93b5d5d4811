/*
 * Lists the themes of ThemeManager.ListedConfig in two columns and frames the saved choice.
 * RefreshItem polls that configuration at the start and on each update, and rebuilds the tiles
 * when a different, non-empty one turns up. It then lays the page out and calls Refresh, which
 * each tile also gets as its callback.
 */
using Quillmere.UI;

namespace Quillmere.Content;

/// <summary>The theme dialog's list of downloadable themes.</summary>
[Template(ThemePanel.Path + "3")]
public sealed class ThemePanel3 : ThemePage
{
    const int Columns = 2;
    const float ColumnWidth = 334, RowHeight = 260, LastRowHeight = 300, AsideWidth = 300;

    readonly List<ThemeElement> ThemeElementList = [];
    readonly Node aside;
    readonly Text emptyText;
    bool iteminit;

    /// <summary>The configuration whose themes the list shows: the cached one until the host's arrives.</summary>
    ThemeConfig? shownConfig;

    public ThemePanel3()
    {
        emptyText = Add(Style.Paragraph(Texts.UI("Theme.None"), TypeSize.Body, Palette.Muted).Sized(520, 120));
        aside = Add(Style.Plate(Palette.Well).Sized(AsideWidth - 32, 280).At(Anchor.Left, AsideWidth / 2 + 8, 4));
        aside.Add(Style.Picture(Style.Sprite("coins"), 160, 120).At(0, 60));
        var howToEarn = Texts.UI("Theme.Earn", AppConfig.WinCoin);
        aside.Add(Style.Paragraph(howToEarn, TypeSize.Small, Palette.Muted).Sized(228, 110).At(0, -66));
    }

    public override void LayOut()
    {
        // Stays hidden until a list has been built, so RefreshItem sets iteminit before it calls
        // LayOut.
        aside.Active = iteminit && PhoneScreenChange.IsLandscape;
        ScrollView.Stretched(left: aside.Active ? AsideWidth : 0);
    }

    public override void Refresh()
    {
        var chosen = GlobalSetting.Instance.ThemeIndex;
        // ThemeIndex serves as a position in the list. One outside it, as any is before the list
        // is built, gives null, which hides the frame and leaves the look alone.
        var tile = ThemeElementList.ElementAtOrDefault(chosen);
        Frame(tile?.Btn);
        if (tile is null)
            return;
        ThemeManager.Instance.InitCardAssetBundle(chosen);
        ThemeManager.Instance.GetBackground(chosen);
        ThemePanel.Refresh();
    }

    protected override void Start() => RefreshItem();

    protected override void Update() => RefreshItem();

    void RefreshItem()
    {
        var config = ThemeManager.Instance.ListedConfig;
        // A missing or empty list keeps the present tiles and leaves shownConfig as it was, so the
        // next update looks again.
        if (config == shownConfig || config?.ThemeItemList is not { Count: > 0 } themes)
            return;
        shownConfig = config;
        ThemeElementList.ForEach(tile => tile.Destroy());
        ThemeElementList.Clear();
        foreach (var theme in themes)
        {
            // Id 3 gives row 1, column 1: x = 0.5 * 334 = 167, y = -12 - 260 = -272.
            var (row, column) = Math.DivRem(theme.Id, Columns);
            var tile = ScrollView.Content.Add(new ThemeElement(theme, Refresh).Pivoted(Anchor.Top));
            ThemeElementList.Add(tile.At(Anchor.Top, (column - 0.5f) * ColumnWidth, -TopMargin - row * RowHeight));
        }
        // Five themes take (5 - 1) / 2 = 2 rows of 260 and the last of 300, 820 in all.
        ScrollView.Content.Height = RowHeight * ((themes.Count - 1) / Columns) + LastRowHeight;
        iteminit = true;
        emptyText.Active = false;
        LayOut();
        Refresh();
    }
}
