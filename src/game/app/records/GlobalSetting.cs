using Quillmere.Content;

namespace Quillmere.App;

/// <summary>What belongs to no one game: coins, switches, the chosen look and the counters that pace prompts.</summary>
public sealed class GlobalSetting : SavedRecord
{
    public const int CardBackCount = 18, BackgroundCount = 9, CardFaceCount = 3;
    public const int DefaultCardBack = 17, DefaultBackground = 1, DefaultCardFace = 1, NoTheme = -1;
    public const int AutomaticOrientation = 0, PortraitOrientation = 1, LandscapeOrientation = 2;

    const int GameCount = 4;

    public static GlobalSetting Instance => Load<GlobalSetting>();

    public long Coin { get; set; }
    public bool IsSound { get; set; }
    public bool IsRated { get; set; }

    /// <summary>How many times the game has been launched.</summary>
    public int LaunchCountForFullAd { get; set; }

    /// <summary>The player's choice: automatic, portrait or landscape.</summary>
    public int ScreenOrientation { get; set; }

    public bool SpiderShow { get; set; }
    public bool WinAnimation { get; set; }
    public bool TapToMove { get; set; }
    public int CardBack { get; set; }
    public int Background { get; set; }
    public int ThemeIndex { get; set; }
    public int CardFace { get; set; }
    public bool LeftHand { get; set; }

    /// <summary>The device orientation for which a game screen was last laid out.</summary>
    public int GameOrientation { get; set; }

    /// <summary>By <see cref="GameType"/>: the game's daily tile has a red dot.</summary>
    public bool[] ShowRedPoint { get; set; } = [];

    /// <summary>By theme id: the theme has been bought.</summary>
    public List<bool> ThemeUnlockList { get; set; } = [];

    // Each is false in a record from before that version, until its migration has run.
    public bool Version110 { get; set; }
    public bool Version112 { get; set; }
    public bool Version113 { get; set; }
    public bool VersionMoreGameAB114 { get; set; }

    public int VunglePlayCount { get; set; }

    /// <summary>Free-coin videos played from the second network today.</summary>
    public int VungleRewardPlayCount { get; set; }

    public int GroupId { get; set; }

    /// <summary>The local date of the last daily reset.</summary>
    public DateTime OpenDateTime { get; set; }

    public int ShowGameOverPanelCount { get; set; }
    public bool ShowGameOverPanel { get; set; }

    /// <summary>When the game-over dialog's replay offer began.</summary>
    public DateTime ShowGameOverDateTime { get; set; }

    public override void Intial()
    {
        IsSound = WinAnimation = TapToMove = true;
        IsRated = SpiderShow = LeftHand = ShowGameOverPanel = false;
        Version110 = Version112 = Version113 = VersionMoreGameAB114 = true;
        Coin = LaunchCountForFullAd = GameOrientation = VunglePlayCount = VungleRewardPlayCount = ShowGameOverPanelCount = 0;
        ScreenOrientation = AutomaticOrientation;
        (CardBack, Background, CardFace, ThemeIndex) = (DefaultCardBack, DefaultBackground, DefaultCardFace, NoTheme);
        ShowRedPoint = new bool[GameCount];
        ThemeUnlockList = [];
        GroupId = Run.Current.Random.Next(2);
        OpenDateTime = ShowGameOverDateTime = DateTime.MinValue;
    }

    public bool CanPlayVungle() => false;

    protected internal override bool Rebuild()
    {
        Migrate();
        Coin = Math.Max(Coin, 0);
        ScreenOrientation = InRange(ScreenOrientation, AutomaticOrientation, LandscapeOrientation, AutomaticOrientation);
        CardBack = InRange(CardBack, 0, CardBackCount - 1, DefaultCardBack);
        Background = InRange(Background, 0, BackgroundCount - 1, DefaultBackground);
        CardFace = InRange(CardFace, 0, CardFaceCount - 1, DefaultCardFace);
        ThemeIndex = Math.Max(ThemeIndex, NoTheme);
        ShowRedPoint = Fitted(ShowRedPoint, GameCount, false);
        return true;
    }

    void Migrate()
    {
        if (!Version110)
            ThemeIndex = NoTheme;
        if (!Version112)
            MoreGameManager.DeleteAssetBundle(MoreGameManager.AssetBundleFileKey);
        if (!Version113)
            ShowRedPoint = new bool[GameCount];
        Version110 = Version112 = Version113 = true;
    }
}
