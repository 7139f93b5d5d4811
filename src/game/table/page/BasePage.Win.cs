using Quillmere.Services;
using Quillmere.UI;

namespace Quillmere.Table;

/// <summary>The figures of a won deal beside the player's best. Times are in seconds.</summary>
public readonly record struct WinPanelData(int Score, int Time, int Moves, int BestScore, int BestTime, int BestMoves);

/// <summary>What winning a daily challenge meant for the calendar.</summary>
public readonly record struct DailyWin(DateTime Day, bool IsFirstCompletion, bool IsOnTheDay);

/// <summary>The pauses, in seconds, between the last card and the win dialog.</summary>
public readonly record struct WinTiming(
    float BeforeBlink, float BeforeCelebration, float AfterCelebration, float WithoutCelebration);

public abstract partial class BasePage
{
    const float BlinkTime = 0.2f;
    const int Blinks = 4;

    /// <summary>The last win, when it was a daily challenge.</summary>
    public DailyWin? LastDailyWin { get; private set; }

    protected virtual WinTiming WinTiming =>
        new(BeforeBlink: 0, BeforeCelebration: 1, AfterCelebration: 0.3f, WithoutCelebration: 1.5f);

    protected abstract bool IsWon { get; }

    /// <summary>Divided by the seconds played, it is added to a winning score.</summary>
    protected abstract int TimeBonus { get; }

    /// <summary>Whether the deal is won. The first time it is, the win is booked, saved and celebrated.</summary>
    public bool CheckIsWin()
    {
        if (!IsPlaying || !IsWon)
            return Data.GameStatus == GameState.Win;
        Data.GameStatus = GameState.Win;
        maskForWin.Active = true;
        StopHint();
        // Booked now rather than by the dialog, so that leaving during the show can't cost the player the win.
        WinGameShowData();
        ShowWonTable();
        AppGameRoot.Instance.DataSave();
        AppGameRoot.PlayOneShot(Sounds.Win);
        DealScope.StartRoutine(StartWinTextAnimation());
        if (GlobalSetting.Instance.WinAnimation)
            StartWinGameAnimation();
        else
            DealScope.Delay(WinTiming.WithoutCelebration, ShowWinPanel);
        return true;
    }

    /// <summary>Called by a celebration when it ends.</summary>
    public void WinGame()
    {
        Data.GameStatus = GameState.LevelClear;
        PhoneScreenChange.InitAutoRotate();
        DealScope.Delay(WinTiming.AfterCelebration, ShowWinPanel);
    }

    public WinPanelData GetWinPanelData() =>
        new(Data.GameScore, Data.GameTime, Data.GameStep,
            Statistics.GetBestScore(), Statistics.GetBestTime(), Statistics.GetBestStep());

    /// <summary>Moves every card to where a win leaves it, so that what follows can be seen without playing a deal.</summary>
    public abstract void OnTestWinAnimation();

    /// <summary>Opens the game-over dialog. The game stays in play: the player may undo and go on.</summary>
    protected void Lose()
    {
        if (!CheckIsWin() && IsPlaying)
            BasePanel.OpenPanel("Prefabs/GameOverPanel");
    }

    /// <summary>Books the win: statistics, records, coins and the calendar.</summary>
    protected virtual void WinGameShowData()
    {
        var root = AppGameRoot.Instance;
        if (Data.GameTime > 0)
            Data.GameScore += TimeBonus / Data.GameTime;
        Statistics.AddGameWonCount();
        Statistics.AddWinningStreakCount();
        root.NewScore = Statistics.SetHighScore();
        root.NewStep = Statistics.SetBestStep();
        // A clock that never ran measured nothing, and its 00:00 would stand as a record that no one can beat.
        root.NewTime = Data.GameTime > 0 && Statistics.SetBestTime();
        GlobalSetting.Instance.Coin += AppConfig.WinCoin;
        Analytics.ResourceEvent(ResourceFlow.Source, AppConfig.WinCoin, "WinCoin");
        LastDailyWin = Data.IsDaily ? BookDailyWin() : null;
    }

    /// <summary>Shows the booked score, time bonus included, and greys out what a won deal leaves nothing to do for.</summary>
    protected virtual void ShowWonTable()
    {
        ShowFigures();
        btnHint.Interactable = btnPopStep.Interactable = false;
    }

    DailyWin BookDailyWin()
    {
        var day = Data.DailyTime.Date;
        DailyWin win = new(day, AppGameRoot.ShowSuccessEffect(GameType), IsOnTheDay: TimeManager.Today == day);
        AppGameRoot.SetDayDailyInfoDic(GameType, win.IsOnTheDay);
        if (win.IsFirstCompletion)
            AppGameRoot.SetMonthDailyInfoDic(GameType, BaseStatisticsData.MonthKey(day));
        return win;
    }

    IEnumerable<Wait> StartWinTextAnimation()
    {
        yield return Wait.Seconds(WinTiming.BeforeBlink);
        for (var toggle = 0; toggle < 2 * Blinks; toggle++)
        {
            WinText.Active = !WinText.Active;
            yield return Wait.Seconds(BlinkTime);
        }
    }

    void StartWinGameAnimation()
    {
        PhoneScreenChange.ScreenAutoRotateSetting(false);
        DealScope.Delay(WinTiming.BeforeCelebration, OnTestAnimation);
    }

    void ShowWinPanel()
    {
        maskForWin.Active = false;
        Data.GameStatus = GameState.LevelClear;
        PhoneScreenChange.InitAutoRotate();
        BasePanel.OpenPanel(LastDailyWin is null ? "Prefabs/WinPanel" : "Prefabs/DailyChallengeWinPanel");
    }
}
