namespace Quillmere.Content;

/// <summary>Downloads the themes, and serves their thumbnails and the chosen one's background and cards.</summary>
public sealed partial class ThemeManager : ContentManager<ThemeConfig>
{
    public const string HostFolder = "/Android/qm/";
    public const string ConfigName = "themeconfig";
    public const string CardBackName = "cardback";

    public const string ConfigKey = "ThemeConfig";
    public const string AssetBundleFileKey = "ThemeBgAB";
    public const string LastCheckVersionTime = "ThemeCheckVersionTime";
    public const string VersionKey = "ThemeConfigVersion";

    const float StartDelay = 0.1f;

    readonly CacheSlot<Sprite> background2D;
    readonly CacheSlot<Bundle> CardAssetBundle;

    /// <summary>Names the chosen theme's files until the configuration of this run is known.</summary>
    ThemeConfig? cachedConfig;

    public ThemeManager() : base(new(ConfigKey, AssetBundleFileKey, LastCheckVersionTime, VersionKey, TimeSpan.FromDays(1)))
    {
        Run.Keep(this);
        background2D = new(this, OpenBackground, LookChanged.Raise, path => AddDownLoadPath(path, OpenBackground));
        CardAssetBundle = new(this, Bundle.Open, LookChanged.Raise, path => AddDownLoadPath(path, Bundle.Open));
    }

    public static ThemeManager Instance => Run.Current.Get<ThemeManager>();

    /// <summary>The configuration in use or, until the host has answered, the cached one; null while there is neither.</summary>
    public ThemeConfig? ListedConfig => CurrenConfig ?? cachedConfig;

    /// <summary>Raised when the background or the cards that the table asked for have come.</summary>
    public Signal LookChanged { get; } = new();

    protected override string ConfigUrl => ResourceUrl(ConfigName);

    static string ConfigBaseUrl => Deployment.Current.ContentHost + HostFolder;

    /// <summary>The thumbnail of that name; null until the thumbnail bundle is open.</summary>
    public Sprite? GetThemeBg(string index) => LoadAbFromLocal()?.GetSprite(index);

    /// <summary>A theme's background for the current orientation; null until both of its backgrounds are on disk.</summary>
    public Sprite? GetBackground(int index) =>
        Worn(index) is { } theme && CheckResourceLoadBg(theme, defaultDownload: true)
            ? background2D.Want(theme.BackgroundPath(PhoneScreenChange.IsLandscape))
            : null;

    /// <summary>The chosen theme's face of a name such as "Heart12"; null while there is none.</summary>
    public Sprite? GetCardFace(string info) => InitCardAssetBundle(GlobalSetting.Instance.ThemeIndex)?.GetSprite(info);

    public Sprite? GetCardBack() => GetCardFace(CardBackName);

    /// <summary>Makes a theme's cards the loaded ones, downloading them first if need be.</summary>
    public Bundle? InitCardAssetBundle(int index) =>
        Worn(index) is { ABName: not "" } theme ? CardAssetBundle.Want(theme.CardsPath) : null;

    public void UnloadCardAssetBundle() => CardAssetBundle.Release();

    public void UnloadBackground() => background2D.Release();

    protected override void Start() => Delay(StartDelay, () => StartRoutine(CheckLoadNetConfig()));

    protected override void OnDestroy()
    {
        base.OnDestroy();
        UnloadCardAssetBundle();
        UnloadBackground();
    }

    protected override string LoadABUrl(ThemeConfig config) => ResourceUrl(config.ThemeBgName);

    protected override int BundleVersion(ThemeConfig config) => config.ThemeBgVersion;

    protected override void OnCacheRead(ThemeConfig cached)
    {
        cachedConfig = Admitted(cached);
        LoadChosenTheme();
    }

    protected override void OnConfigRead(ThemeConfig config, bool downloaded)
    {
        Admitted(config);
        RemoveUnlisted(config);
        if (downloaded && IsBundleOutdated(config))
            DownloadBundle();

        // The chosen theme goes first, so that it is ready by the time a table is laid.
        LoadChosenTheme();
        var settings = GlobalSetting.Instance;
        foreach (var theme in config.ThemeItemList)
        {
            if (settings.ThemeUnlockList.Count <= theme.Id)
                settings.ThemeUnlockList.Add(false);
            CheckResourceLoadAndDownload(theme);
        }
    }

    /// <summary>
    /// A host on this machine, such as the one built into the program, has every theme at hand already: copying them
    /// would cost a start the unpacking and checking of pictures that nobody looks at, and the disk their room.
    /// </summary>
    protected override bool KeepsCopies => !Run.Host.Http.IsLocal(ConfigUrl);

    protected override string? HostUrl(string path) => ResourceUrl(path);

    static string ResourceUrl(string path) =>
        ConfigBaseUrl + string.Join('/', path.Split('/').Select(Uri.EscapeDataString));

    static Sprite? OpenBackground(byte[] bytes, IAssets assets) => assets.DecodeImage("background", bytes);

    void LoadChosenTheme()
    {
        GetBackground(GlobalSetting.Instance.ThemeIndex);
        InitCardAssetBundle(GlobalSetting.Instance.ThemeIndex);
    }

    ThemeItem? ThemeAt(int index) => ListedConfig?.ThemeItemList.ElementAtOrDefault(index);

    /// <summary>The theme at a position, noted as used when it is the chosen one.</summary>
    ThemeItem? Worn(int index)
    {
        var theme = ThemeAt(index);
        if (theme is not null && index == GlobalSetting.Instance.ThemeIndex)
            NoteUse(theme);
        return theme;
    }
}
