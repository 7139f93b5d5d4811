using Quillmere.Services;
using Quillmere.Table;
using Quillmere.UI;

namespace Quillmere.Content;

/// <summary>The dialog of looks: a low sheet of four tabs, which leaves the table in sight, dimmed, as a live preview.</summary>
[Template(Path)]
public sealed class ThemePanel : BasePanel
{
    public const string Path = "Prefabs/ThemePanel";

    const float TabsHeight = 125, BarWidth = 560, BarHeight = 72, BarInset = 5;

    /// <summary>In portrait the balance and the close button take a row of their own above the tabs.</summary>
    const float PortraitTopRow = 96, PortraitHeader = PortraitTopRow + TabsHeight - 20;

    /// <summary>How far the sheet reaches below the window, which hides its lower corners.</summary>
    const float Sunk = Style.DialogRadius;

    /// <summary>How far a side of the sheet keeps from a caption of the table's bar that it passes.</summary>
    const float CaptionClearance = 8;

    static readonly Vector2 PortraitSize = new(680, 776 + Sunk), LandscapeSize = new(1000, 450 + Sunk);
    static readonly string[] TabNames = ["Background", "CardBack", "CardFace", "Themes"];

    readonly DialogCard PanelRectTransform;
    readonly Node coins, close, bar;
    readonly CaptionButton[] BtnAllList;
    readonly ThemePage?[] SubPanelList = new ThemePage?[TabNames.Length];

    public ThemePanel()
    {
        Run.Keep(this);
        Add(new Backdrop(Hide));
        PanelRectTransform = Add(new DialogCard(0, 0).Pivoted(Anchor.Bottom).At(Anchor.Bottom, 0, -Sunk));
        close = PanelRectTransform.Add(new IconButton("close", ButtonLook.Quiet, Hide));
        coins = PanelRectTransform.Add(new UserCoinElement());

        bar = PanelRectTransform.Add(Style.Plate(Palette.Accent, Style.ControlRadius + BarInset).Sized(BarWidth, BarHeight));
        bar.Pivoted(Anchor.Left);
        var tabs = bar.Add(new Node().Stretched(BarInset, BarInset, BarInset, BarInset));
        BtnAllList = [.. TabNames.Select((name, index) => tabs.Add(Tab(name, index)))];
    }

    static float HeaderHeight => IsLandscape ? TabsHeight : PortraitHeader;

    public static ThemePanel? Instance => Run.Current.Find<ThemePanel>();

    /// <summary>Applies the current choice to the table, if there is one.</summary>
    public static void Refresh()
    {
        if (GlobalSetting.Instance.ThemeIndex == GlobalSetting.NoTheme)
        {
            ThemeManager.Instance.UnloadBackground();
            ThemeManager.Instance.UnloadCardAssetBundle();
        }
        AppGameRoot.Instance.CurrentPlayPage?.RefreshLook();
    }

    public override void Show()
    {
        base.Show();
        OnClick(0);
    }

    protected override void DeviceChangeOnOnScreenChange()
    {
        base.DeviceChangeOnOnScreenChange();
        PanelRectTransform.Size = IsLandscape ? LandscapeSize : PortraitSize;
        ClearBarCaptions();
        // Beside the tabs where there is room, else in a row above them, so the balance is always on the sheet.
        var rowY = IsLandscape ? -TabsHeight / 2 : -PortraitTopRow / 2 - 4;
        close.At(Anchor.TopRight, -52, rowY);
        coins.At(Anchor.TopRight, -208, rowY);
        bar.At(Anchor.TopLeft, 24, IsLandscape ? -TabsHeight / 2 : -PortraitHeader + TabsHeight / 2);
        foreach (var page in SubPanelList)
            page?.LayOut();
        AdmobHelper.Init.LoadLevelCheck();
    }

    protected override void OnHide() => GlobalSetting.Instance.Save();

    // The table lays its bar out at the end of the frame in which the window turned, so the sheet looks again after it.
    protected override void Update() => ClearBarCaptions();

    /// <summary>
    /// Widens the sheet over a table until its sides pass between the captions of the table's bar, so that it covers
    /// each of them whole or leaves it whole. The tab pages keep their width in the middle.
    /// </summary>
    void ClearBarCaptions()
    {
        var pageWidth = (IsLandscape ? LandscapeSize : PortraitSize).X;
        var sheet = PanelRectTransform.WorldBounds;
        var pixels = sheet.Size.X / PanelRectTransform.Width;
        var half = pageWidth / 2 * pixels;
        if (AppGameRoot.Instance.CurrentPlayPage is { } table)
            half = table.HalfWidthClearOfBar(sheet.Center.X, half, CaptionClearance * pixels, sheet.Min.Y, sheet.Max.Y);
        var width = MathF.Max(pageWidth, 2 * half / pixels);
        PanelRectTransform.Width = width;
        foreach (var page in SubPanelList)
            page?.Stretched((width - pageWidth) / 2, HeaderHeight, (width - pageWidth) / 2, Sunk);
    }

    CaptionButton Tab(string name, int index)
    {
        var tab = new CaptionButton(Texts.UI($"Theme.{name}"), ButtonLook.Primary, () => OnClick(index)).Named(name).Stretched();
        tab.AnchorMin = new((float)index / TabNames.Length, 0);
        tab.AnchorMax = new((index + 1f) / TabNames.Length, 1);
        return tab;
    }

    void OnClick(int index)
    {
        PlayBtnClick();
        SubPanelList[index] ??= (ThemePage?)Run.Instantiate(Path + index, PanelRectTransform);
        ClearBarCaptions();
        for (var i = 0; i < BtnAllList.Length; i++)
        {
            SubPanelList[i]?.Active = i == index;
            BtnAllList[i].Color = i == index ? Color.White : Palette.Accent;
            BtnAllList[i].Caption.Color = i == index ? Palette.Accent : Color.White;
        }
        SubPanelList[index]?.LayOut();
        SubPanelList[index]?.Refresh();
    }
}
