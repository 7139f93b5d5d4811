namespace Quillmere.UI;

/// <summary>The calendar of one game's daily challenges, from this month back to the same month of last year.</summary>
[Template(Path)]
public sealed partial class DailyChallengePanel : DailyScreen
{
    const string Path = "Prefabs/DailyChallengePanel";
    const int MonthsBack = 12;

    /// <summary>The first day of the shown month.</summary>
    DateTime ReferDateTime;

    DateTime _chooseTime;

    public static DailyChallengePanel Instance => (DailyChallengePanel)FindOrBuild(Path)!;

    protected override bool IsKept => true;

    public override void Show() => Show(TimeManager.Today);

    static DateTime MonthOf(DateTime date) => new(date.Year, date.Month, 1);

    /// <summary>The earliest month shown with this one as the current month; never before the first of all.</summary>
    static DateTime FirstOfferedMonth(DateTime thisMonth) =>
        thisMonth < AppConfig.FirstChallengeMonth.AddMonths(MonthsBack) ? AppConfig.FirstChallengeMonth : thisMonth.AddMonths(-MonthsBack);

    void Show(DateTime showTime)
    {
        InitCalendar(showTime);
        base.Show();
    }

    void InitCalendar(DateTime showTime)
    {
        EndCrownEffect();
        var thisMonth = MonthOf(TimeManager.Today);
        // A challenge dealt by a device clock that ran ahead must not open the months to come.
        ReferDateTime = MonthOf(showTime < thisMonth ? showTime : thisMonth);
        MonthTitle.Value = MonthProgress.MonthTitle(ReferDateTime);
        BtnLeft.Interactable = ReferDateTime > FirstOfferedMonth(thisMonth);
        BtnRight.Interactable = ReferDateTime < thisMonth;

        var month = MonthProgress.Of(ReferDateTime);
        monthBar.Show(month);
        cupStand.Show(month.Cup);
        InitDays(month.Days);
        RefreshDayInfo(DefaultDay());
    }

    void InitDays(int daysInMonth)
    {
        var today = TimeManager.Today;
        foreach (var cell in DailyChallengeItemList)
            cell.Active = cell.DateNumber <= daysInMonth;
        foreach (var (index, cell) in DailyChallengeItemList.Take(daysInMonth).Index())
        {
            var date = ReferDateTime.AddDays(index);
            var isReached = date <= today;
            cell.AnchoredPosition = CellPlace((int)ReferDateTime.DayOfWeek + index);
            cell.Init(isReached, isReached ? Root.GetDayDailyInfo(date) : BaseStatisticsData.NotCompleted);
        }
    }

    /// <summary>The last playable day that is still to be won, or else the last playable day.</summary>
    int DefaultDay()
    {
        var playable = DailyChallengeItemList.FindAll(cell => cell.Active && cell.Interactable);
        return (playable.FindLast(cell => cell.Status == BaseStatisticsData.NotCompleted) ?? playable[^1]).DateNumber;
    }

    void RefreshDayInfo(int day)
    {
        _chooseTime = ReferDateTime.AddDays(day - 1);
        var isCompleted = Root.GetDayDailyInfo(_chooseTime) != BaseStatisticsData.NotCompleted;
        DateText.Value = MonthProgress.DayTitle(_chooseTime);
        PlayText.Value = Texts.UI(isCompleted ? "GameOver.Replay" : "UI.Play");
        NotOpenYetText.Value = Texts.UI(isCompleted ? "DailyChallenge.TodayComplete" : "DailyChallenge.TodayNotComplete");
        NotOpenYetText.Color = isCompleted ? Palette.Gold : Palette.Mist;
        foreach (var cell in DailyChallengeItemList)
            cell.Select(cell.DateNumber == day);
    }

    void StepMonth(int months)
    {
        PlayBtnClick();
        InitCalendar(ReferDateTime.AddMonths(months));
    }

    void ExplainCups()
    {
        PlayBtnClick();
        AlertPanel.Instance.Show(string.Join('\n', Cups.All.Select(MonthProgress.Of(ReferDateTime).Standing)));
    }

    void ShowYear()
    {
        PlayBtnClick();
        OpenPanel("Prefabs/MonthPanel");
    }

    void OnStartDailyChallengeGame()
    {
        CloseWithClick();
        // Over the menu the picture stays until the game's scene replaces it, or the menu would flash up for a frame.
        Active = Root.CurrentPlayPage is null;
        Root.OnStartDailyGame(_chooseTime);
    }
}
