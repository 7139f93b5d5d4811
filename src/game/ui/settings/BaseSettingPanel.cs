/*
 * Builds the settings dialog once, in its constructor: a scrolling list of rows on a card, over a
 * footer that gets buttons only when a game page is open. Rows read and write their settings
 * through delegates, so Show has only to refresh them. Sizes and positions are left to
 * OnDeviceChangeAction, which runs again on a screen change. The game's options and the global
 * settings are saved when the panel hides.
 */
using Quillmere.Services;
using Quillmere.Table;

namespace Quillmere.UI;

/// <summary>The height on the canvas of a list dialog's centre, its size, and the room for buttons at its foot.</summary>
public readonly record struct SheetLayout(float Y, float Width, float Height, float Footer = 0)
{
    public static SheetLayout Landscape => new(Y: 15, Width: 1000, Height: 550, Footer: 100);
    public static SheetLayout RaisedPortrait => new(Y: 75, Width: 680, Height: 930, Footer: 130);
    public static SheetLayout ShortPortrait => new(Y: 50, Width: 680, Height: 730);
}

/// <summary>The app-wide settings. Over a game it also leads to that game's rules and statistics, and back to the menu.</summary>
public abstract class BaseSettingPanel : BasePanel
{
    const float SideMargin = 22, MinRowHeight = 58, MaxRowHeight = 104;

    /// <summary>
    /// Read once, when the panel is constructed, and null when no game is open. A field initializer
    /// runs before the constructor body, so Links can already use it to decide on the rules row.
    /// </summary>
    readonly BasePage? page = AppGameRoot.Instance.CurrentPlayPage;
    readonly DialogCard ScrollViewRectTransform;
    readonly ScrollView ViewportRectTransform;
    readonly Node footer;
    readonly List<SettingRow> rows;

    /// <param name="gameOptions">The game's own rows, which come first.</param>
    protected BaseSettingPanel(params SettingRow[] gameOptions)
    {
        Add(new Backdrop());
        ScrollViewRectTransform = Add(new DialogCard(0, 0));
        ScrollViewRectTransform.AddHeader(Texts.UI("Setting.Title"), Hide);
        ViewportRectTransform = ScrollViewRectTransform.Add(new ScrollView());
        rows = [.. gameOptions, .. Switches(), OrientationRow(), .. Links()];
        rows.ForEach(row => ViewportRectTransform.Content.Add(row));

        footer = ScrollViewRectTransform.Add(new Node());
        if (page is null)
            return;
        footer.Add(new CaptionButton(Texts.UI("Setting.Menu"), ButtonLook.Secondary, OnMenuClick, "home")
            .At(-156, 0).Sized(296, 64));
        footer.Add(new CaptionButton(Texts.UI("Setting.Statistics"), ButtonLook.Primary, OnStatisticsClick, "stats")
            .At(156, 0).Sized(296, 64));
    }

    /// <summary>
    /// Read at each layout. If the panel can open over a game, Footer must leave room for buttons
    /// 64 high; without a page, the list ends at SideMargin instead.
    /// </summary>
    protected virtual SheetLayout PortraitLayout => new(Y: 50, Width: 680, Height: 980, Footer: 110);

    static GlobalSetting Settings => GlobalSetting.Instance;

    public override void Show()
    {
        base.Show();
        // Rows keep no copy of their values, so whatever changed while the panel was hidden is
        // picked up here.
        rows.ForEach(row => row.Refresh());
    }

    protected override void DeviceChangeOnOnScreenChange()
    {
        base.DeviceChangeOnOnScreenChange();
        OnDeviceChangeAction();
    }

    protected override void OnHide()
    {
        page?.SaveOptions();
        Settings.Save();
    }

    /// <summary>
    /// Called once the new value is stored, so an override can already read it from GlobalSetting.
    /// </summary>
    protected virtual void OnTapToMoveChanged() { }

    void OnDeviceChangeAction()
    {
        var layout = IsLandscape ? SheetLayout.Landscape : PortraitLayout;
        ScrollViewRectTransform.At(0, layout.Y).Sized(layout.Width, layout.Height);
        ViewportRectTransform.Stretched(
            SideMargin, DialogCard.HeaderHeight, SideMargin, page is null ? SideMargin : layout.Footer);
        footer.At(Anchor.Bottom, 0, layout.Footer / 2);

        var columns = IsLandscape ? 2 : 1;
        // Rounded up so that an odd row still gets a place: 9 rows in 2 columns give (9 + 1) / 2 =
        // 5, which puts 5 in the first column and 4 in the second.
        var perColumn = (rows.Count + columns - 1) / columns;
        var width = ViewportRectTransform.Width / columns;
        // In landscape over a game, 550 - 96 - 100 leaves 354; 5 rows get 70.8 each, floored to
        // 70. Rows that would fall below MinRowHeight keep it, and the content then outgrows the
        // viewport and scrolls.
        var height = Math.Clamp(MathF.Floor(ViewportRectTransform.Height / perColumn), MinRowHeight, MaxRowHeight);
        // Fills one column before the next. A row's pivot is its top centre, hence the half width:
        // with 5 per column, index 6 is in column 1, row 1, at X = 1.5 * width and Y = -height.
        foreach (var (index, row) in rows.Index())
            row.At(Anchor.TopLeft, (index / perColumn + 0.5f) * width, -height * (index % perColumn)).Sized(width, height);
        ViewportRectTransform.Content.Height = perColumn * height;
    }

    SettingRow[] Switches() =>
    [
        new SwitchRow(SettingType.Sound, "sound", () => Settings.IsSound, on => Settings.IsSound = on),
        new SwitchRow(SettingType.WinAnimation, "sparkle", () => Settings.WinAnimation, on => Settings.WinAnimation = on),
        new SwitchRow(SettingType.TapToMove, "tap", () => Settings.TapToMove, SetTapToMove),
        new SwitchRow(SettingType.LeftHand, "hand", () => Settings.LeftHand, SetLeftHand),
    ];

    static ChoiceRow OrientationRow() => new(
        "rotate",
        Texts.UI("Setting.Screen"),
        [
            (Texts.UI($"Setting.{SettingType.Portrait}"), GlobalSetting.PortraitOrientation),
            (Texts.UI($"Setting.{SettingType.Landscape}"), GlobalSetting.LandscapeOrientation),
            (Texts.UI($"Setting.{SettingType.ScreenAuto}"), GlobalSetting.AutomaticOrientation),
        ],
        () => Settings.ScreenOrientation,
        SetOrientation);

    IEnumerable<SettingRow> Links()
    {
        if (page is not null)
            yield return new LinkRow("rules", Texts.UI("Setting.Rules"), OnRuleClick) { Shortcut = Key.Rules };
        yield return new LinkRow("more", Texts.UI("Setting.MoreGames"), () => OpenPanel("Prefabs/MoreGamePanel"));
        yield return new LinkRow("mail", Texts.UI("Setting.Contact"), AppGameHelper.ContactUs);
        yield return new LinkRow("privacy", Texts.UI("Setting.Privacy"), PackageManager.OpenPrivacyPage);
    }

    void SetTapToMove(bool on)
    {
        Settings.TapToMove = on;
        OnTapToMoveChanged();
    }

    void SetLeftHand(bool on)
    {
        Settings.LeftHand = on;
        page?.RefreshLeftHand();
    }

    static void SetOrientation(int choice)
    {
        Settings.ScreenOrientation = choice;
        // Takes no argument, so the choice has to be stored before this call.
        PhoneScreenChange.InitScreenSetting();
    }

    void OnStatisticsClick() => OpenPanel(page?.Panels.Statistics);

    void OnRuleClick() => OpenPanel(page?.Panels.Rules);

    void OnMenuClick()
    {
        Hide();
        page?.OnBackKeyRelease();
    }
}
