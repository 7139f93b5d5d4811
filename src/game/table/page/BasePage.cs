using Quillmere.UI;

namespace Quillmere.Table;

/// <summary>The templates of one game's own panels.</summary>
public sealed record GamePanels(string NewGame, string Settings, string Statistics, string Rules);

/// <summary>A game screen: what the four games share, and all that panels and celebrations know of any of them.</summary>
public abstract partial class BasePage : Canvas
{
    const string BackKeyName = "BasePage";
    const int CollectSounds = 10;

    float clockTime;
    int scoresound;

    public GameType GameType { get; }
    public GamePanels Panels { get; }
    public BaseData Data { get; }
    public BaseStatisticsData Statistics { get; }

    public bool IsPlaying => Data.GameStatus == GameState.Playing;

    /// <summary>A deal, an automatic sequence or a win has the table, and the pointer can't reach it.</summary>
    public bool IsInputBlocked => maskForDealCard.Active || maskForCheck.Active || maskForWin.Active;

    /// <summary>Saves the game and goes back to the menu.</summary>
    public void OnBackKeyRelease()
    {
        CancelDownload();
        SaveData();
        // The screen lives to the end of the frame, and a card collected meanwhile would be missing from the save.
        DealScope.StopRoutines();
        Run.LoadScene(AppGameRoot.MenuScene);
    }

    public void OnChallengeRelease() => AppGameRoot.Instance.OnClickDaily(GameType);

    /// <summary>Makes the new-game button pulse, which is how an empty table asks for a deal.</summary>
    public void SetNewGameEffect(bool enable)
    {
        btnNewGameEffect.IsEnable = enable;
        btnStartGame.Scale = Vector2.One;
    }

    public void ScoreChange(int score)
    {
        Data.GameScore += score;
        ShowFigures();
    }

    protected override void Start()
    {
        BackKeyManager.Init.Register(BackKeyName, BackKeyPressed);
        ScreenChange();
        ClearGame();
        statusBar.Show(OpeningScore, seconds: 0, moves: 0);
        SetNewGameEffect(true);
        Show();
    }

    protected override void Update()
    {
        popStepTime -= Run.DeltaTime;
        if (showHint && Run.Input.PointerHeld)
            StopHint();
        if (IsPlaying && Data.StartCalcTime)
            UpdateGameTime();
        if (Run.Input.UnclaimedKey == Key.Rules && IsUncovered)
            BasePanel.OpenPanel(Panels.Rules);
    }

    /// <summary>No panel lies over the table and nothing keeps the pointer from it.</summary>
    bool IsUncovered => BackKeyManager.Init.Stack is [.., { Key: BackKeyName }] && !IsInputBlocked;

    protected override void OnDestroy() => Run.Find<BackKeyManager>()?.UnRegister(BackKeyName);

    /// <summary>The clock waits for the player's first action, after a deal and again after a save.</summary>
    protected void StartClock() => Data.StartCalcTime = true;

    protected void StepChange(int step)
    {
        // A hint shows moves of the table it was found on, which a move or an undo has just changed.
        StopHint();
        Data.GameStep += step;
        ShowFigures();
    }

    /// <summary>Plays the next note of a rising scale, one for each card that reaches a foundation.</summary>
    protected void PlayCollectSound()
    {
        scoresound = scoresound % CollectSounds + 1;
        AppGameRoot.PlayOneShot($"{Sounds.Score}{scoresound}");
    }

    /// <summary>Keeps the pointer from the table while a short animation plays.</summary>
    protected void BlockInput(float seconds)
    {
        maskForCheck.KillTweens();
        maskForCheck.Active = true;
        maskForCheck.Timer(seconds).Unscaled().OnComplete(() => maskForCheck.Active = false);
    }

    protected virtual void OnBgClick() { }

    protected virtual void OnBgDoubleClick() { }

    /// <summary>The score to show, for a game that lets the figure lag behind an effect.</summary>
    protected virtual int ShownScore => Data.GameScore;

    /// <summary>The score shown when the screen opens on an empty table.</summary>
    protected virtual int OpeningScore => 0;

    protected void ShowFigures() => statusBar.Show(ShownScore, Data.GameTime, Data.GameStep);

    void UpdateGameTime()
    {
        clockTime += Run.DeltaTime;
        // The loop may sleep until the clock shows its next second.
        Run.RequestFrameIn(MathF.Floor(clockTime) + 1 - clockTime);
        if ((int)clockTime == Data.GameTime)
            return;
        Data.GameTime = (int)clockTime;
        ShowFigures();
    }

    bool BackKeyPressed(string key)
    {
        OnBackKeyRelease();
        return false;
    }

    void OnStartGameRelease() => BasePanel.OpenPanel(Panels.NewGame);

    static void OnMoreGameRelease() => BasePanel.OpenPanel("Prefabs/MoreGamePanel");

    void OnSettingRelease() => BasePanel.OpenPanel(Panels.Settings);
}
