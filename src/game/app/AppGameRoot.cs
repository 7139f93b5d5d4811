using System.Globalization;
using Quillmere.Content;
using Quillmere.Services;
using Quillmere.Table;
using Quillmere.UI;

namespace Quillmere.App;

/// <summary>The root of the game: it starts the services and the menu, plays sounds, and saves when the window is left.</summary>
public sealed partial class AppGameRoot : Node
{
    public const string MenuScene = "Menu";

    internal const string PauseTimeKey = "GamePuaseTime";

    /// <summary>After a longer absence than this, a network clock that had given up tries again.</summary>
    static readonly TimeSpan LongPause = TimeSpan.FromMinutes(2);

    DateTime lastLocalDate;

    /// <summary>
    /// How often the records are put into the preferences between saves. With the preferences' own delay, a program
    /// that is killed loses at most about a second of play.
    /// </summary>
    const double KeepSavedSeconds = 0.25;

    double nextKeep;
    long keptChanges = -1;

    /// <summary>Why the game could not be saved, until the player has been told.</summary>
    DiskFault? unsaved;

    AppGameRoot()
    {
        IsPersistent = true;
        Run.Keep(this);
        Add(Run.Keep(new BackKeyManager()));
        Add(Run.Keep(new PhoneScreenChange()));
        Add(new TimeManager());
        AddAdServices();
        Add(new ThemeManager());
        Add(new MoreGameManager());
        Run.Paused.Subscribe(this, OnPause);
        Run.Resumed.Subscribe(this, OnResume);
        Run.Quitting.Subscribe(this, DataSave);
        Run.Preferences.WriteFailed += OnSaveFailed;
        unsaved = Run.Preferences.Trouble;
    }

    public static AppGameRoot Instance => Run.Current.Get<AppGameRoot>();

    /// <summary>Selects the Amazon forms of store links.</summary>
    public static bool AmazonPlatform => false;

    public BasePage? CurrentPlayPage => Run.Find<BasePage>();

    // The records that the last booked win broke.
    public bool NewScore { get; set; }
    public bool NewTime { get; set; }
    public bool NewStep { get; set; }

    /// <summary>The full-screen promotion card has had its turn in this run.</summary>
    public bool ShowSpider { get; set; }

    /// <summary>The rate-us prompt has had its turn in this run.</summary>
    public bool ShowRateUs { get; set; }

    /// <summary>The video now playing was started for free coins.</summary>
    public bool GetFreeCoin { get; set; }

    /// <summary>Starts the game in a run that already keeps its <see cref="Deployment"/> and outside services.</summary>
    public static void Launch(Run run)
    {
        run.Root.Add(new AppGameRoot());
        CheckNewDay();
        GlobalSetting.Instance.LaunchCountForFullAd++;
        run.LoadScene(MenuScene);
        Analytics.Initialize();
    }

    /// <summary>Once a day the video counters start again and every daily challenge gets its red dot.</summary>
    public static void CheckNewDay()
    {
        var (settings, now) = (GlobalSetting.Instance, Run.Current.Clock.Now);
        if ((now - settings.OpenDateTime).TotalDays < 1)
            return;
        settings.VunglePlayCount = 0;
        settings.VungleRewardPlayCount = 0;
        settings.OpenDateTime = now.Date;
        settings.ShowRedPoint = [true, true, true, true];
    }

    public static void PlayOneShot(string sound)
    {
        // Buttons ask for their click, but the game is calmer without it.
        if (!GlobalSetting.Instance.IsSound || sound == Sounds.ButtonClick)
            return;
        if (ResourceLoadHelper.AudioClips.TryGetValue(sound, out var clip))
            Run.Current.Host.Audio.Play(clip);
        else
            Run.Current.ReportMissing($"Sounds/{sound}");
    }

    // A window left open over midnight starts the new day too, not only one that is opened or brought back.
    protected override void Update()
    {
        StartANewDayAtMidnight();
        KeepSaved();
        TellOfUnsavedProgress();
    }

    protected override void OnDestroy()
    {
        Run.Preferences.WriteFailed -= OnSaveFailed;
        base.OnDestroy();
    }

    void OnSaveFailed(DiskFault fault) => unsaved = fault;

    // The player would otherwise play on, believing each move kept. Told once, when the box is free and a scene stands.
    void TellOfUnsavedProgress()
    {
        if (unsaved is not { } fault || Run.IsLoadingScene || Run.Root.Descendants().OfType<AlertPanel>().Any(box => box.IsShown))
            return;
        unsaved = null;
        AlertPanel.Instance.Show(Texts.UI($"Alert.SaveFailed.{fault}"));
    }

    void StartANewDayAtMidnight()
    {
        var today = Run.Clock.Now.Date;
        if (today == lastLocalDate)
            return;
        lastLocalDate = today;
        CheckNewDay();
    }

    public static int PlayTotalCount() => Enum.GetValues<GameType>().Sum(type => type.Statistics().GetPlayGameCount());

    public void DataSave()
    {
        // The settings go first because the page flushes: a win and its coins reach the disk together.
        GlobalSetting.Instance.Save();
        CurrentPlayPage?.SaveData();
        Run.Preferences.Flush();
    }

    void KeepSaved()
    {
        // While the table is between two moves it stands as it stood before them, which has been kept already.
        if (Run.Changes == keptChanges || CurrentPlayPage is { IsBetweenMoves: true })
            return;
        if (Run.Clock.RealTime < nextKeep)
        {
            Run.RequestFrameIn((float)(nextKeep - Run.Clock.RealTime), unscaled: true);
            return;
        }
        GlobalSetting.Instance.Keep();
        CurrentPlayPage?.KeepSaved();
        nextKeep = Run.Clock.RealTime + KeepSavedSeconds;
        keptChanges = Run.Changes;
    }

    void OnPause()
    {
        Debugger.Debug("Pause: True");
        Run.Preferences.SetString(PauseTimeKey, Run.Clock.Now.Ticks.ToString(CultureInfo.InvariantCulture));
        DataSave();
    }

    void OnResume()
    {
        Debugger.Debug("Pause: False");
        CheckNewDay();
        var stored = Run.Preferences.GetString(PauseTimeKey);
        if (long.TryParse(stored, NumberStyles.None, CultureInfo.InvariantCulture, out var pausedAt)
            && Run.Clock.Now.Ticks - pausedAt > LongPause.Ticks)
        {
            TimeManager.Instance?.StartToCheckTime();
        }
    }
}
