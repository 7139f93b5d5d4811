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

    /// <summary>How far the sheet reaches below the window, which hides its lower corners.</summary>
    const float Sunk = Style.DialogRadius;

    /// <summary>How far a side of the sheet keeps from a caption of the table's bar that it passes.</summary>
    const float CaptionClearance = 8;

    static readonly Vector2 PortraitSize = new(680, 700 + Sunk), LandscapeSize = new(1000, 450 + Sunk);
    static readonly string[] TabNames = ["Background", "CardBack", "CardFace", "Themes"];

    readonly DialogCard PanelRectTransform;
    readonly Node coins;
    readonly CaptionButton[] BtnAllList;
    readonly ThemePage?[] SubPanelList = new ThemePage?[TabNames.Length];

    public ThemePanel()
    {
        Run.Keep(this);
        Add(new Backdrop(Hide));
        PanelRectTransform = Add(new DialogCard(0, 0).Pivoted(Anchor.Bottom).At(Anchor.Bottom, 0, -Sunk));
        PanelRectTransform.Add(new IconButton("close", ButtonLook.Quiet, Hide).At(Anchor.TopRight, -52, -TabsHeight / 2));
        coins = PanelRectTransform.Add(new UserCoinElement());

        var bar = PanelRectTransform.Add(Style.Plate(Palette.Accent, Style.ControlRadius + BarInset).Sized(BarWidth, BarHeight));
        bar.Pivoted(Anchor.Left).At(Anchor.TopLeft, 24, -TabsHeight / 2);
        var tabs = bar.Add(new Node().Stretched(BarInset, BarInset, BarInset, BarInset));
        BtnAllList = [.. TabNames.Select((name, index) => tabs.Add(Tab(name, index)))];
    }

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
        // Beside the tabs where there is room, else just above the sheet.
        coins.At(Anchor.TopRight, IsLandscape ? -208 : -120, IsLandscape ? -TabsHeight / 2 : 42);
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
        var (centre, half) = (sheet.Center.X, pageWidth / 2 * pixels);
        var clearance = CaptionClearance * pixels;
        var buttons = AppGameRoot.Instance.CurrentPlayPage?.BarButtons ?? [];
        for (var widened = true; widened;)
        {
            widened = false;
            for (var i = 0; i < buttons.Count; i++)
            {
                var caption = buttons[i].Caption;
                var ink = caption.WorldBounds;
                if (!caption.IsAwake || ink.Max.Y < sheet.Min.Y || ink.Min.Y > sheet.Max.Y)
                    continue;
                var reach = caption.PreferredSize.X / 2 * ink.Size.X / caption.Width;
                var (near, far) = (MathF.Abs(ink.Center.X - centre) - reach, MathF.Abs(ink.Center.X - centre) + reach);
                if (half > near - clearance && half < far + clearance)
                    (half, widened) = (far + clearance, true);
            }
        }
        var width = MathF.Max(pageWidth, 2 * half / pixels);
        PanelRectTransform.Width = width;
        foreach (var page in SubPanelList)
            page?.Stretched((width - pageWidth) / 2, TabsHeight, (width - pageWidth) / 2, Sunk);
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
