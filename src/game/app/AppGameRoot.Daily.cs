using Quillmere.UI;

namespace Quillmere.App;

// The ways into a daily challenge, and the record of the days that were won.
public sealed partial class AppGameRoot
{
    /// <summary>The game whose daily challenge is being shown or played.</summary>
    public GameType dailyType { get; private set; }

    public void OnSetDailyType(GameType type)
    {
        GlobalSetting.Instance.ShowRedPoint[(int)type] = false;
        dailyType = type;
    }

    /// <summary>Opens a game's calendar, which needs the network's time so that nobody plays tomorrow's deal today.</summary>
    public void OnClickDaily(GameType type)
    {
        if (TimeManager.Instance is not { SyncComplete: true } clock)
        {
            AlertPanel.Instance.Show(AlertStatus.DailyNetCheckTimeAlert);
        }
        else if (!clock.Sync)
        {
            AlertPanel.Instance.Show(AlertStatus.NetFailAlert);
        }
        else
        {
            OnSetDailyType(type);
            BasePanel.OpenPanel("Prefabs/DailyChallengePanel");
        }
    }

    public void OnStartDailyGame(DateTime chooseTime)
    {
        dailyType.AbandonDeal();
        var data = dailyType.Data();
        data.DailyTime = chooseTime.Date;
        data.IsDaily = true;
        if (CurrentPlayPage is { } page && page.GameType == dailyType)
            page.StartDailyChallenge();
        else
            Run.LoadScene(dailyType.ToString());
    }

    public DateTime GetDailyTime() => dailyType.Data().DailyTime;

    public string GetDailyIcon() => $"item{(int)dailyType + 1}b";

    /// <summary>The completed days of a month.</summary>
    public static int MonthDailyInfoDic(GameType type, string monthKey) => type.Statistics().GetMonthDailyInfo(monthKey);

    public int GetMonthDailyInfo(string monthKey) => MonthDailyInfoDic(dailyType, monthKey);

    /// <summary>The completed days of a month of the daily game, as a pair of equal counts.</summary>
    public (int, int) GetDailyDataInfo(string monthKey) =>
        (MonthDailyInfoDic(dailyType, monthKey), GetMonthDailyInfo(monthKey));

    public int GetDayDailyInfo(DateTime day) => dailyType.Statistics().GetDayDailyInfo(day);

    /// <summary>Whether winning the game's challenge day would complete it for the first time.</summary>
    public static bool ShowSuccessEffect(GameType type) =>
        type.Statistics().GetDayDailyInfo(type.Data().DailyTime) == BaseStatisticsData.NotCompleted;

    public static void SetDayDailyInfoDic(GameType type, bool today) =>
        type.Statistics().DayDailyInfoDic[BaseStatisticsData.DayKey(type.Data().DailyTime)] =
            today ? BaseStatisticsData.CompletedOnTheDay : BaseStatisticsData.CompletedLater;

    public static void SetMonthDailyInfoDic(GameType type, string monthKey) =>
        type.Statistics().MonthDailyInfoDic[monthKey] = MonthDailyInfoDic(type, monthKey) + 1;
}
