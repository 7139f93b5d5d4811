using Quillmere.Services;
using Quillmere.UI;

namespace Quillmere.Table;

/// <summary>Why a deal is coming onto the table.</summary>
public enum DealKind { Shuffled, Replay, Winnable, Daily, Guide }

public abstract partial class BasePage
{
    /// <summary>The layout may turn again this long after the last card has been dealt.</summary>
    const float RotationLockTail = 0.5f;

    /// <summary>Owns the routines and timers of the deal on the table, so that none of them acts on the next.</summary>
    protected Node DealScope { get; private set; }

    /// <summary>The line under the table: a daily challenge's date, or else nothing.</summary>
    protected virtual string DealInfo => Data.IsDaily ? Texts.UI("Play.DailyInfo", Data.DailyTime.Month, Data.DailyTime.Day) : "";

    public virtual void StartRandomGame()
    {
        Data.IsDaily = false;
        BeginDeal(DealKind.Shuffled);
    }

    /// <summary>Deals the last deal again, or a fresh one when there has been none.</summary>
    public void ReplayGame()
    {
        if (Data.IsDeck(Data.CardsListForRestart.Select(entry => entry.Card)))
            BeginDeal(DealKind.Replay, Data.CardsListForRestart);
        else
            StartRandomGame();
    }

    /// <summary>Deals the new player's first, easy game, under the rules pages if they were asked for.</summary>
    public void ShowGuide(bool showGuide)
    {
        Statistics.NeedGuide = showGuide;
        StartGuideDeal();
        if (showGuide)
            BasePanel.OpenPanel(Panels.Rules);
    }

    public virtual void GameOverShowData() { }

    public virtual void GameOverForReStart() => ReplayGame();

    public virtual void GameOverForNewGame()
    {
        if (Data.WinningDeal || Data.IsDaily)
            StartWinDealGame();
        else
            StartRandomGame();
    }

    public virtual void WinGameForNewGame()
    {
        if (Data.WinningDeal)
            StartWinDealGame();
        else if (Data.IsDaily)
            ReplayGame();
        else
            StartRandomGame();
    }

    /// <summary>Empties the table.</summary>
    public virtual void ClearGame()
    {
        ClearLists();
        Data.GameStatus = GameState.LevelClear;
        btnHint.Interactable = btnPopStep.Interactable = false;
        SetDailyInfo(false, "");
        statusBar.Show(score: 0, seconds: 0, moves: 0);
    }

    /// <summary>Shows the daily-challenge line with its text, or hides it.</summary>
    public void SetDailyInfo(bool show, string info) => DailyInfoText.Value = show ? info : "";

    /// <summary>Copies the options that a deal of this kind is played under into the state, and resets the state.</summary>
    protected abstract void InitializeData(DealKind kind);

    protected virtual bool CountsAsPlay(DealKind kind) => true;

    protected abstract void StartGuideDeal();

    /// <summary>Moves the stock's cards into the piles and sends them on their way; gives the time that takes.</summary>
    protected abstract float DealCards();

    /// <summary>Called when a table has been dealt or resumed and the player may act.</summary>
    protected virtual void OnPlayStarted() { }

    /// <summary>Replaces whatever is on the table with a new deal.</summary>
    /// <param name="cards">The stock from its bottom to its top; null for a fresh shuffle.</param>
    protected void BeginDeal(DealKind kind, IReadOnlyList<CardsForRestart>? cards = null)
    {
        GameType.AbandonDeal();
        ClearGame();
        StepList.Clear();
        InitializeData(kind);
        if (kind != DealKind.Replay)
            Data.WinningDeal = kind is DealKind.Winnable or DealKind.Guide && cards is not null;
        if (CountsAsPlay(kind))
            Statistics.AddPlayerCount();
        Data.CardsListForRestart = [.. cards ?? WashCards()];
        InitialRestartCards();
        StartGame();
        DealScope.StartRoutine(Deal());
    }

    /// <summary>Sets the screen up for the table that has just been created or resumed.</summary>
    protected virtual void StartGame()
    {
        AdmobHelper.Init.LoadLevelCheck();
        Data.StartCalcTime = false;
        clockTime = Data.GameTime;
        SetDailyInfo(true, DealInfo);
        SetNewGameEffect(false);
        btnHint.Interactable = true;
        RefreshPopStepText();
        ShowFigures();
    }

    /// <summary>Opens on the saved game, a pending daily challenge, a first visit's welcome, or an empty table.</summary>
    void Show()
    {
        var isFirstVisit = !Statistics.NotFirstGame;
        Statistics.NotFirstGame = true;
        if (Data.GameIsContinue)
            Resume();
        else if (Data.IsDaily)
            StartDailyChallenge();
        else if (isFirstVisit)
            BasePanel.OpenPanel("Prefabs/NewPlayerPanel");
    }

    /// <summary>Whether a full-screen ad has come up in place of the deal's sound.</summary>
    static bool ShowFullAd() => AdmobHelper.Init.RefreshFullAd();

    IEnumerable<CardsForRestart> WashCards()
    {
        Card[] cards = [.. Data.Deck];
        Run.Random.Shuffle(cards);
        return cards.Select(card => new CardsForRestart(card));
    }

    /// <summary>Creates the recorded deal as the stock.</summary>
    void InitialRestartCards()
    {
        foreach (var entry in Data.CardsListForRestart)
            CreateCard(entry.Card, PokerCard.StockColumn, isBack: true);
    }

    IEnumerable<Wait> Deal()
    {
        Data.GameStatus = GameState.Start;
        maskForDealCard.Active = true;
        PhoneScreenChange.ScreenAutoRotateSetting(false);
        if (!ShowFullAd())
            AppGameRoot.PlayOneShot(Sounds.Deal);
        yield return Wait.Seconds(DealCards());

        Data.GameStatus = GameState.Playing;
        maskForDealCard.Active = false;
        OnPlayStarted();
        DealScope.StartRoutine(DealCardDelayRotate());
    }

    IEnumerable<Wait> DealCardDelayRotate()
    {
        yield return Wait.Seconds(RotationLockTail);

        if (IsPlaying)
            PhoneScreenChange.InitAutoRotate();
    }
}
