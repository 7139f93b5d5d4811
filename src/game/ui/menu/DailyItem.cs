/*
 * Draws one game's daily challenge tile and starts its deals. The owner calls LayOut to place the
 * parts for an orientation and RefreshCrownText to fill in the month's progress; until then the
 * count is empty and the cups have no picture. Update keeps the red dot in step with the settings.
 * PlayToday checks the date before it starts a deal, while the calendar button goes straight to
 * the game root.
 */
namespace Quillmere.UI;

/// <summary>A game's daily challenge on the menu: the month's progress, and the ways to today's deal and the calendar.</summary>
public sealed class DailyItem : Image
{
    readonly GameType GameType;
    readonly Image badge, Point;
    readonly Text gameName, CrownText;
    readonly List<Image> CrownList;
    readonly Button play, calendar;

    public DailyItem(GameType type)
    {
        GameType = type;
        this.Rounded(Color.White.WithAlpha(0.08f), radius: 20).Named($"Daily{type}");
        badge = Add(new Image(type.Badge()));
        Point = badge.Add(new Image(Style.Sprite("red_dot")).Named("Point").At(Anchor.TopRight, -4, -4));
        gameName = Add(Style.Strong(type.Title(), TypeSize.Body, Color.White).Aligned(Anchor.Left).At(44, 100).Sized(124, 32));
        CrownText = Add(Style.Label("", TypeSize.Small, Palette.Mist).Aligned(Anchor.Left));
        CrownList = [.. Enumerable.Range(0, Cups.Best).Select(_ => Add(new Image { Mode = ImageMode.Fit }))];
        play = Add(ActionButton("play", ButtonLook.Primary, PlayToday));
        calendar = Add(ActionButton("daily", ButtonLook.Glass, () => AppGameRoot.Instance.OnClickDaily(type)));
    }

    /// <summary>
    /// The date picks both the month that is looked up and its length: 12 deals done in a month of
    /// 30 days read (12/30), and the same two numbers decide the cups.
    /// </summary>
    public void RefreshCrownText(DateTime nowTime)
    {
        var days = DateTime.DaysInMonth(nowTime.Year, nowTime.Month);
        var completed = AppGameRoot.MonthDailyInfoDic(GameType, BaseStatisticsData.MonthKey(nowTime));
        CrownText.Value = $"({completed}/{days})";
        RefreshCrown(completed, days);
    }

    /// <summary>
    /// Sets every size and position for both orientations, so it can be called again at each turn
    /// of the screen. The narrow portrait tile has no room for the name and hides it.
    /// </summary>
    public void LayOut(bool landscape)
    {
        gameName.Active = landscape;
        Size = landscape ? new(240, 276) : new(154, 190);
        badge.Position = landscape ? new(-66, 84) : new(-39, 56);
        badge.Size = new(landscape ? 76 : 56);
        CrownText.Position = landscape ? new(44, 68) : new(36, 56);
        CrownText.Size = new(landscape ? 124 : 74, 30);
        // Offsets count from the cup with index 1, which stays in the middle; its neighbours stand
        // 70 or 46 to the sides.
        foreach (var (index, cup) in CrownList.Index())
            cup.At((index - 1) * (landscape ? 70 : 46), landscape ? -8 : -4).Size = new(landscape ? 74 : 46);
        var (y, width, height) = landscape ? (-94, 100, 56) : (-60, 64, 50);
        // The 3 on either side leaves a gap of 6 between the buttons: at a width of 100, play
        // covers -103 to -3 and calendar 3 to 103.
        play.At(-width / 2 - 3, y).Sized(width, height);
        calendar.At(width / 2 + 3, y).Sized(width, height);
    }

    // The dot goes out when the calendar opens over the menu, and comes back at the next day's reset.
    protected override void Update() => Point.Active = GlobalSetting.Instance.ShowRedPoint[(int)GameType];

    static Button ActionButton(string icon, ButtonLook look, Action clicked)
    {
        var button = new Button(clicked).Rounded(look.Plate, radius: 14).Named(icon);
        button.Add(Style.Icon(icon, look.Content, 32));
        return button;
    }

    void RefreshCrown(int completed, int days)
    {
        foreach (var (index, cup) in CrownList.Index())
        {
            // Each place has its own grade. With two cups earned, places 0 and 1 show grades 1 and
            // 2, and any later place shows the empty cup.
            var shown = index < Cups.Earned(completed, days) ? index + 1 : Cups.None;
            (cup.Sprite, cup.Alpha) = (Cups.Sprite(shown), Cups.Opacity(shown));
        }
    }

    void PlayToday()
    {
        // Before the network has answered, the device's date may be one that no challenge has.
        if (!AppConfig.IsChallengeDay(TimeManager.Today))
        {
            // The button of this alert starts the time check again, so the player can retry from
            // here.
            AlertPanel.Instance.Show(AlertStatus.NetFailAlert);
            return;
        }
        // The game is set first, because the start call receives only the date.
        AppGameRoot.Instance.OnSetDailyType(GameType);
        AppGameRoot.Instance.OnStartDailyGame(TimeManager.Today);
    }
}
