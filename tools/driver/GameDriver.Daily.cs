using Quillmere.Table;
using Quillmere.UI;

namespace Quillmere.Driver;

public sealed partial class GameDriver
{
    /// <summary>Records a run of challenge days as won, as if they had been played.</summary>
    public static void CompleteDays(GameType type, DateTime first, int count, bool onTheDay = true)
    {
        foreach (var day in Enumerable.Range(0, count).Select(offset => first.AddDays(offset)))
        {
            type.Data().DailyTime = day;
            AppGameRoot.SetDayDailyInfoDic(type, onTheDay);
            AppGameRoot.SetMonthDailyInfoDic(type, BaseStatisticsData.MonthKey(day));
        }
    }

    /// <summary>Presses the calendar button of a game's tile on the menu, once the network clock has its answer.</summary>
    public void OpenCalendar(GameType type)
    {
        WaitUntil(() => TimeManager.Instance is { SyncComplete: true });
        Click(Find<DailyItem>($"Daily{type}").Children.Single(child => child.Name == "daily"));
    }

    /// <summary>Deals the open game's challenge of a day, without going through the calendar.</summary>
    public void StartChallenge(DateTime day)
    {
        AppGameRoot.Instance.OnSetDailyType(Page.GameType);
        AppGameRoot.Instance.OnStartDailyGame(day);
        WaitUntil(() => Page.IsPlaying);
    }

    /// <summary>Wins the challenge that is being dealt without playing it, and waits for the win dialog to pop in.</summary>
    public void WinChallenge()
    {
        WaitUntil(() => Run.Find<BasePage>() is { IsPlaying: true });
        GlobalSetting.Instance.WinAnimation = false;
        WinAtOnce();
        WaitUntil(Shows<DailyChallengeWinPanel>);
        Wait(1);
    }
}
