using Quillmere.Services;

namespace Quillmere.Content;

/// <summary>Knows which other apps to promote, picks among them and opens their store pages.</summary>
public sealed partial class MoreGameManager : ContentManager<MoreGameConfig>
{
    public const string ConfigName = "moregameconfig";
    public const string BundleName = "moregamedata";

    public const string ConfigKey = "MoreGameConfig";
    public const string AssetBundleFileKey = "MoreGameAB";
    public const string LastCheckVersionTime = "LastCheckVersionTime";
    public const string VersionKey = "MoreGameConfigVersion";
    public const string Kind1LunchKey = "Kind1LunchCount";

    /// <summary>This app and the games in it, which there is no point in promoting.</summary>
    static readonly string[] OwnNames = [AppConfig.AppSymbol, .. Enum.GetNames<GameType>()];

    /// <summary>Positions in <see cref="MoreGameItemList"/>.</summary>
    List<int> AppNotInstalledIndex = [];

    public MoreGameManager() : base(new(ConfigKey, AssetBundleFileKey, LastCheckVersionTime, VersionKey, TimeSpan.FromDays(2))) =>
        Run.Keep(this);

    public static MoreGameManager Instance => Run.Current.Get<MoreGameManager>();

    /// <summary>The configured apps that are worth promoting; empty until their bundle is open.</summary>
    public IReadOnlyList<MoreGameItem> MoreGameItemList { get; private set; } = [];

    protected override string ConfigUrl => ConfigBaseUrl + ConfigName;

    static string ConfigBaseUrl => Deployment.Current.ContentHost + HostFolder(AppGameRoot.AmazonPlatform);

    public static string HostFolder(bool amazon) => amazon ? "/Amazon/" : "/Android/";

    public static bool CheckAppInstall(MoreGameItem item) => AppGameHelper.CheckAppInstalled(StoreId(item));

    /// <summary>Picks by weight among the apps not installed; among all for kind 0, or when there must be one.</summary>
    public MoreGameItem GetRandomMoreGameItem(int kind, bool mustOne)
    {
        if (MoreGameItemList.Count == 0)
            return GetRandomLocalByKind0();
        return kind != 0 && !mustOne && AppNotInstalledIndex.Count > 0
            ? PickByWeight([.. AppNotInstalledIndex.Select(index => MoreGameItemList[index])], Run.Random)
            : Run.Random.Pick(MoreGameItemList);
    }

    public static MoreGameItem PickByWeight(IReadOnlyList<MoreGameItem> items, Random random)
    {
        var total = items.Sum(item => (long)item.Probability);
        if (total <= 0)
            return random.Pick(items);
        var left = random.NextInt64(total);
        return items.First(item => (left -= item.Probability) <= 0);
    }

    /// <summary>Opens an app's store page; the first built-in app's for null.</summary>
    /// <param name="utm">Tells the store where the click was, such as "_QuitPanel".</param>
    public void OnClick(MoreGameItem? moreGameItem, string utm)
    {
        var id = Uri.EscapeDataString(StoreId(moreGameItem ?? MoreGameLocalAdsList.MoreGameAds[0]));
        PackageManager.OpenLink(string.Format(AppConfig.AppMoreGameLink, id, Uri.EscapeDataString(AppConfig.AppSymbol + utm)));
    }

    public void OnClose()
    {
        UnloadBundle();
        MoreGameItemList = [];
    }

    protected override void Start()
    {
        if (!GlobalSetting.Instance.VersionMoreGameAB114)
            ResetCache();
        StartRoutine(CheckLoadNetConfig());
    }

    protected override string LoadABUrl(MoreGameConfig config) => ConfigBaseUrl + BundleName;

    protected override int BundleVersion(MoreGameConfig config) => config.Version;

    protected override bool ReplacesCache(MoreGameConfig config) => IsBundleOutdated(config);

    protected override void OnConfigRead(MoreGameConfig config, bool downloaded)
    {
        if (downloaded)
            SetPlayPrefs(Kind1LunchKey, config.Kind1LunchCount);
        // The old bundle serves until the new one has come, if it ever does.
        LoadAbFromLocal();
        if (downloaded && IsBundleOutdated(config))
            DownloadBundle();
    }

    protected override void OnBundleChanged()
    {
        SetAssetBundleData();
        base.OnBundleChanged();
    }

    static string StoreId(MoreGameItem item) => AppGameRoot.AmazonPlatform ? item.LinkAmazon : item.LinkAndroid;

    void ResetCache()
    {
        Run.Preferences.DeleteKey(LastCheckVersionTime);
        DeleteAssetBundle(AssetBundleFileKey);
        DeleteAssetBundle(ConfigKey);
        SetPlayPrefs(VersionKey, NoVersion);
        GlobalSetting.Instance.VersionMoreGameAB114 = true;
    }

    void SetAssetBundleData()
    {
        var configured = CurrenConfig?.MoreGameList ?? [];
        var builtIn = MoreGameLocalAdsList.MoreGameAds.ExceptBy(configured.Select(item => item.Name), item => item.Name);
        MoreGameItemList = [.. configured.Concat(builtIn).Where(item => !OwnNames.Contains(item.Name))];
        AppNotInstalledIndex = [.. MoreGameItemList.Index().Where(app => !CheckAppInstall(app.Item)).Select(app => app.Index)];
        ReadJsonText();
    }

    MoreGameItem GetRandomLocalByKind0()
    {
        var builtIn = MoreGameLocalAdsList.MoreGameAds;
        MoreGameItem[] installed = [.. builtIn.Where(CheckAppInstall)];
        return Run.Random.Pick(installed.Length > 0 ? installed : builtIn);
    }
}
