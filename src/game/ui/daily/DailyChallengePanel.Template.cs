/*
 * Builds the calendar's nodes once and lays them out for landscape or portrait. The sheet with the
 * arrows, headings and day cells hangs under MiddleTransform, the cup shelf and the day card under
 * BottomTransform, and the month bar stands by itself. Texts start empty and cells unplaced, until
 * InitCalendar fills them for a month; the arrows and cells lead back into StepMonth and
 * RefreshDayInfo.
 */
namespace Quillmere.UI;

public sealed partial class DailyChallengePanel
{
    const int DaysInWeek = 7, MostDays = 31;
    /// <summary>
    /// CellPlace turns a slot into a place with these: slot 10 is column 3 of the second row, so x
    /// = (3 - 3) * 95 = 0 and y = -152 - 72 = -224. A month of 31 days that starts on a Saturday
    /// ends in slot 36, in a sixth row at -512, still within the sheet's height of 562.
    /// </summary>
    const float ColumnPitch = 95, RowPitch = 72, FirstRowY = -152;
    const float SideWidth = 542, SideX = 353;

    /// <summary>Pale enough for the dark numbers of the days to come, deep enough for the white of a completed day.</summary>
    static readonly Color SheetColor = Color.Hex(0xD9E6D4);

    readonly Node MiddleTransform, BottomTransform, shelf, dayCard;
    readonly Text MonthTitle, DateText, NotOpenYetText, PlayText;
    readonly Button BtnLeft, BtnRight;
    readonly List<DailyChallengeItem> DailyChallengeItemList;
    readonly MonthBar monthBar;
    readonly CupStand cupStand;

    public DailyChallengePanel() : base(Texts.UI("NewGame.Daily"))
    {
        MiddleTransform = Content.Add(new Node());
        var sheet = MiddleTransform.Add(new DialogCard(PortraitWidth, 562, SheetColor).At(0, 215));
        MonthTitle = sheet.Add(Style.Strong("", TypeSize.Title).Across(top: 14, height: 56, margin: 100));
        ButtonLook arrow = new(Color.White, Palette.Accent);
        BtnLeft = sheet.Add(new IconButton("left", arrow, () => StepMonth(-1)).At(Anchor.Top, -3 * ColumnPitch, -44));
        BtnRight = sheet.Add(new IconButton("right", arrow, () => StepMonth(1)).At(Anchor.Top, 3 * ColumnPitch, -44));
        for (var weekday = 0; weekday < DaysInWeek; weekday++)
        {
            var heading = Texts.UI($"DailyChallenge.Weekday{weekday}");
            sheet.Add(Style.Strong(heading, TypeSize.Small, AppConfig.DailyChallengeNotReachColor))
                .At(Anchor.Top, CellPlace(weekday).X, -98).Sized(ColumnPitch, 30);
        }
        // The same 31 cells serve each month: InitDays hides those past the month's end and moves
        // the others to their weekdays, so the list must stay in day order, with day 1 at index 0.
        DailyChallengeItemList = [.. Enumerable.Range(1, MostDays).Select(day => new DailyChallengeItem(day, RefreshDayInfo))];
        DailyChallengeItemList.ForEach(cell => sheet.Add(cell.At(Anchor.Top, 0, 0)));

        monthBar = Content.Add(new MonthBar());
        BottomTransform = Content.Add(new Node());
        dayCard = BottomTransform.Add(Style.Plate(Palette.Shade, Style.DialogRadius));
        DateText = dayCard.Add(Style.Strong("", TypeSize.Title, Color.White).Across(top: 16, height: 46, Style.Margin));
        NotOpenYetText = dayCard.Add(Style.Label("", TypeSize.Small).Across(top: 62, height: 30, Style.Margin));
        var play = new CaptionButton("", ButtonLook.Reward, OnStartDailyChallengeGame, "play").Named("BtnPlay");
        PlayText = dayCard.Add(play.Across(top: 104, Style.ButtonHeight, margin: 24)).Caption;

        shelf = BottomTransform.Add(Style.Plate(Palette.Shade, Style.DialogRadius));
        shelf.Add(new BarButton("info", Texts.UI("DailyChallenge.Cups"), ExplainCups) { Zoom = 1.25f }.At(Anchor.Left, 92, 0));
        shelf.Add(new BarButton("year", Texts.UI("DailyChallenge.Year"), ShowYear) { Zoom = 1.25f }.At(Anchor.Right, -92, 0));
        cupStand = shelf.Add(new CupStand().Sized(156, 172));
    }

    /// <summary>
    /// Both branches place the same five nodes, because one left out would keep its place from the
    /// other orientation after a turn.
    /// </summary>
    protected override void DeviceChangeOnOnScreenChange()
    {
        base.DeviceChangeOnOnScreenChange();
        if (IsLandscape)
        {
            MiddleTransform.At(-279, -257);
            BottomTransform.At(SideX, 0);
            shelf.At(0, 142).Sized(SideWidth, 194);
            monthBar.At(SideX, -39).Sized(SideWidth, 136);
            dayCard.At(0, -223).Sized(SideWidth, 200);
            return;
        }
        // Sheet, bar and bottom group share one lift, which keeps the gaps between them: the bar
        // ends at -110 - 68 = -178 and the shelf starts at -339 + 44 + 101 = -194, lifted or not.
        var lift = IsTall ? 45 : 0;
        MiddleTransform.At(0, 40 + lift);
        monthBar.At(0, -110 + lift).Sized(PortraitWidth, 136);
        BottomTransform.At(0, -339 + lift);
        shelf.At(0, 44).Sized(PortraitWidth, 202);
        dayCard.At(0, -173).Sized(PortraitWidth, 200);
    }

    /// <param name="slot">Counted from the Sunday of the first week.</param>
    static Vector2 CellPlace(int slot) =>
        new((slot % DaysInWeek - DaysInWeek / 2) * ColumnPitch, FirstRowY - slot / DaysInWeek * RowPitch);
}
