using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Quillmere.Content;

/// <summary>Where a manager caches its configuration and its main bundle, and for how long it trusts them.</summary>
/// <param name="CheckTimeKey">The preference that holds the local time of the last bundle download.</param>
/// <param name="VersionKey">The preference that holds the version of the bundle on disk.</param>
public sealed record CachePolicy(string ConfigFile, string BundleFile, string CheckTimeKey, string VersionKey, TimeSpan FreshFor);

/// <summary>
/// Keeps a configuration and one versioned bundle in step with the content host.
/// Nothing in the cache is replaced before what replaces it is known to be good.
/// </summary>
public abstract class ContentManager<[DynamicallyAccessedMembers(XmlShape.Needs)] TConfig> : ContentManager
    where TConfig : class, IContentConfig
{
    public const int TryDownloadMaxCount = 5;
    public const int MaxConfigBytes = 256 << 10;
    public const int MaxFileBytes = 16 << 20;

    protected const int NoVersion = -1;

    const int MaxCacheBuster = 9999;

    readonly CachePolicy cache;
    readonly CacheSlot<Bundle> bundle;
    int trydownload;
    bool tryDownloading;

    protected ContentManager(CachePolicy cache)
    {
        this.cache = cache;
        bundle = new(this, Bundle.Open, OnBundleChanged, missing: _ => DownloadBundle());
    }

    /// <summary>The configuration in use, read once in a run; null until then, and when there is none to be had.</summary>
    public TConfig? CurrenConfig { get; private set; }

    /// <summary>Raised when the bundle has come or been replaced. Sprites of the old one draw nothing afterwards.</summary>
    public Signal BundleChanged { get; } = new();

    protected Bundle? LoadedBundle => bundle.Value;

    /// <summary>The bundle's downloads have failed as often as a run tries them, and none is tried again in it.</summary>
    public bool BundleFailed => trydownload >= TryDownloadMaxCount;

    protected abstract string ConfigUrl { get; }

    /// <summary>
    /// Whether what the host gives is kept in the data folder. Otherwise the host is asked again whenever a file is
    /// wanted, and the configuration at every start.
    /// </summary>
    protected virtual bool KeepsCopies => true;

    // One fixed form in every locale: in another calendar the cache could otherwise look fresh for centuries.
    bool IsCacheFresh =>
        DateTime.TryParse(GetPlayPrefs(cache.CheckTimeKey, ""), CultureInfo.InvariantCulture, DateTimeStyles.None, out var checkedAt)
        && Run.Clock.Now - checkedAt < cache.FreshFor;

    protected abstract string LoadABUrl(TConfig config);

    protected abstract int BundleVersion(TConfig config);

    protected abstract void OnConfigRead(TConfig config, bool downloaded);

    /// <summary>Told of the cached configuration before the host, which may be slow, is asked for a newer one.</summary>
    protected virtual void OnCacheRead(TConfig cached) { }

    /// <summary>Whether a downloaded configuration takes the place of a sound cached one.</summary>
    protected virtual bool ReplacesCache(TConfig config) => true;

    protected virtual void OnBundleChanged() => BundleChanged.Raise();

    protected override void OnDestroy() => UnloadBundle();

    protected bool IsBundleOutdated(TConfig config) => GetPlayPrefs(cache.VersionKey, NoVersion) != BundleVersion(config);

    /// <summary>Opens the cached bundle, or downloads it when there is none; null until it is open.</summary>
    protected Bundle? LoadAbFromLocal() => bundle.Want(cache.BundleFile);

    protected void UnloadBundle() => bundle.Release();

    protected void DownloadBundle()
    {
        // A bundle that has failed for good would otherwise be fetched again by everything that asks for it.
        if (!tryDownloading && !BundleFailed && KeepsCopies && CurrenConfig is { } config)
            StartRoutine(LoadABFromNet(config));
    }

    /// <summary>Counts the bundle's last download as a failure, and tries again while the run has tries left.</summary>
    protected void RetryBundle()
    {
        if (!tryDownloading && trydownload < TryDownloadMaxCount && ++trydownload < TryDownloadMaxCount)
            DownloadBundle();
    }

    /// <summary>Fetches a file and opens it in the background; the result is null unless both went well.</summary>
    protected Task<Download<T>?> Fetch<T>(string url, int maxBytes, Opener<T> open) where T : class
    {
        var host = Run.Host;
        // Not the run's own numbers, or the timing of downloads would change the deals.
        return host.Http.Get($"{url}?t={Random.Shared.Next(1, MaxCacheBuster + 1)}", maxBytes).ContinueWith(
            request => request.Result is { Succeeded: true, Body: var body } && open(body, host.Assets) is { } content
                ? new Download<T>(body, content)
                : null,
            host.Workers);
    }

    protected internal override bool HasFile(string path) => !KeepsCopies || base.HasFile(path);

    protected internal override Task<T?> ReadFile<T>(string path, Opener<T> open) where T : class
    {
        if (KeepsCopies)
            return base.ReadFile(path, open);
        var url = path == cache.BundleFile ? CurrenConfig is { } config ? LoadABUrl(config) : null : HostUrl(path);
        return url is null ? Task.FromResult<T?>(null) : Fetch(url, MaxFileBytes, open).ContinueWith(fetched => fetched.Result?.Content, Run.Host.Workers);
    }

    /// <summary>The address on the host of a file of the content other than the configuration and the bundle.</summary>
    protected virtual string? HostUrl(string path) => null;

    protected IEnumerable<Wait> CheckLoadNetConfig()
    {
        if (!KeepsCopies)
        {
            StartRoutine(LoadNetConfig(cached: null));
            yield break;
        }
        var reading = LoadAssetBundle(cache.ConfigFile, OpenConfigText);
        yield return Wait.For(reading);
        var cached = Parse(reading.Result);
        if (cached is null)
            Run.Preferences.DeleteKey(cache.CheckTimeKey);
        else
            OnCacheRead(cached);
        if (cached is not null && IsCacheFresh)
            OnConfigRead(CurrenConfig = cached, downloaded: false);
        else
            StartRoutine(LoadNetConfig(cached));
    }

    IEnumerable<Wait> LoadNetConfig(TConfig? cached)
    {
        var request = Fetch(ConfigUrl, MaxConfigBytes, OpenConfigText);
        yield return Wait.For(request);
        if (request.Result is var (body, xml) && Parse(xml) is { } config)
        {
            if (KeepsCopies && (cached is null || ReplacesCache(config)))
                yield return Wait.For(SaveAssetBundle(cache.ConfigFile, body));
            OnConfigRead(CurrenConfig = config, downloaded: true);
        }
        else if (cached is not null)
        {
            OnConfigRead(CurrenConfig = cached, downloaded: false);
        }
    }

    static string OpenConfigText(byte[] bytes, IAssets _) => ConfigText.GetUnPackConfig(bytes);

    static TConfig? Parse(string? xml) =>
        xml is not null && SerializerHelper.Deserialize<TConfig>(xml) is { } config && config.IsValid() ? config : null;

    IEnumerable<Wait> LoadABFromNet(TConfig config)
    {
        tryDownloading = true;
        var request = Fetch(LoadABUrl(config), MaxFileBytes, Bundle.Open);
        yield return Wait.For(request);
        if (request.Result is not var (body, fresh))
        {
            tryDownloading = false;
            RetryBundle();
            yield break;
        }
        var saving = SaveAssetBundle(cache.BundleFile, body);
        yield return Wait.For(saving);
        if (saving.Result)
        {
            Run.Preferences.SetString(cache.CheckTimeKey, Run.Clock.Now.ToString("G", CultureInfo.InvariantCulture));
            SetPlayPrefs(cache.VersionKey, BundleVersion(config));
        }
        tryDownloading = false;
        bundle.Put(cache.BundleFile, fresh);
    }

    protected sealed record Download<T>(byte[] Body, T Content);
}
