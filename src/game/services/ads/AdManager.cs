/*
 * Requests ads from the network, holds them in one slot per kind and reports the outcome through
 * events. A request passes BeginRequest, which checks the settings and finds the network, and then
 * hands the network a callback made by the slot's Expect. That callback stores the ad before the
 * loaded handler runs, so a subscriber already finds it in the slot. Initialize must come first,
 * as Instance only looks up an existing manager.
 */
using System.Diagnostics.CodeAnalysis;

namespace Quillmere.Services;

/// <summary>Keeps one banner, one interstitial and one rewarded video of the main network, each loaded on request.</summary>
public sealed partial class AdManager : Behaviour
{
    readonly AdSettings _adSettings;
    readonly AdSlot<IBannerAd> _currentBanner = new("Banner");
    readonly AdSlot<IInterstitialAd> _currentFullscreen = new("Interstitial");

    AdManager(AdSettings settings) => _adSettings = settings;

    public event Action? BannerLoaded;
    public event Action<string>? BannerFailed;
    public event Action? FullScreenLoaded;
    public event Action<string>? FullScreenFailed;
    public event Action? FullScreenClosed;

    public static AdManager? Instance => Run.Current.Find<AdManager>();

    public bool IsBannerVisible => _currentBanner.Ad is { IsShowing: true };
    public bool IsFullVisible => _currentFullscreen.Ad is { IsShowing: true };

    /// <summary>Gives the run its ad manager; a second call changes nothing.</summary>
    public static AdManager Initialize(AdSettings settings, Node owner) => Run.Current.Get(() =>
    {
        Debugger.Debug("AdManager initialized.");
        return owner.Attach(new AdManager(settings));
    });

    /// <summary>Opens the store page of an app that a house ad promotes, when the ad is clicked.</summary>
    public static void HomeAd_Action(string action, IReadOnlyDictionary<string, string> parameters)
    {
        // Other actions of a house ad are ignored; the comparison disregards case.
        if (!action.Equals("click", StringComparison.OrdinalIgnoreCase))
            return;
        // The escaped %3D and %26 keep the inner = and & within the single referrer value. A
        // source of "a b" is written a%2520b, becomes a%20b when the link is decoded, and "a b"
        // when the referrer is.
        PackageManager.OpenLink(
            AppConfig.StorePage(Value("packageId"))
            + $"&referrer=utm_source%3D{Referred("utmSource")}%26utm_medium%3D{Referred("utmMedium")}"
            + $"%26utm_term%3D{Referred("utmTerm")}%26utm_content%3D{Referred("utmContent")}"
            + $"%26utm_campaign%3D{Referred("utmCampaign")}%26anid%3D{Referred("anid")}");

        // A missing parameter leaves its field empty instead of throwing.
        string Value(string name) => Uri.EscapeDataString(parameters.GetValueOrDefault(name, ""));

        // The referrer is itself an escaped query, so its values are escaped once more to stay inside their own field.
        string Referred(string name) => Uri.EscapeDataString(Value(name));
    }

    /// <summary>
    /// False without a provider, and for AdType.Custom, which has no unit id.
    /// </summary>
    public bool ValidateProvider(AdType type) => _adSettings.Provider?.SupportAdType(type) ?? false;

    /// <summary>
    /// A banner counts as ready once loaded, even while hidden, whereas a video must also be able
    /// to show.
    /// </summary>
    public bool IsReady(AdType type) => type switch
    {
        AdType.Banner => _currentBanner.Ad is not null,
        AdType.Fullscreen => _currentFullscreen.Ad is not null,
        AdType.Video => _rewardedAd.Ad is { CanShow: true },
        _ => false,
    };

    public void RequestBanner(AdPosition position)
    {
        if (!BeginRequest(AdType.Banner, out var network))
            return;
        // Reached only once the request can go ahead, so a refused one leaves the current banner
        // alone. Expect then disposes the old banner before LoadBanner is called, since arguments
        // are evaluated first.
        HideBanner();
        network.LoadBanner(UnitId(AdType.Banner), position, _currentBanner.Expect(OnBannerLoaded, OnBannerFailed));
    }

    public void HideBanner()
    {
        // Hiding keeps the banner in its slot; only a new request or OnDestroy disposes it.
        if (_currentBanner.Ad is not { IsShowing: true } shown)
            return;
        shown.IsShowing = false;
        Debugger.Debug("AdManager banner hidden.");
    }

    public void RequestFullscreen()
    {
        if (!BeginRequest(AdType.Fullscreen, out var network))
            return;
        network.LoadInterstitial(UnitId(AdType.Fullscreen), _currentFullscreen.Expect(OnFullscreenLoaded, OnFullscreenFailed));
    }

    protected override void OnDestroy()
    {
        // Clearing also outdates pending requests, so an ad that arrives after this is disposed
        // without raising an event.
        _currentBanner.Clear();
        _currentFullscreen.Clear();
        _rewardedAd.Clear();
    }

    string UnitId(AdType type) => _adSettings.Provider?.UnitId(type) ?? "";

    /// <summary>
    /// Returns true exactly when network is set. A refusal is only logged: no failed event is
    /// raised, so callers waiting for one would wait in vain.
    /// </summary>
    bool BeginRequest(AdType type, [NotNullWhen(true)] out IAdNetwork? network)
    {
        network = ValidateProvider(type) ? Run.Find<IAdNetwork>() : null;
        Debugger.Debug(
            network is null ? "AdManager doesn't support Admob {0} or AdSettings error." : "AdManager request {0}.",
            type.ToString().ToLowerInvariant());
        return network is not null;
    }

    void OnBannerLoaded(IBannerAd ad)
    {
        // Networks show a banner as soon as it loads, and the table has no room for one.
        ad.IsShowing = false;
        BannerLoaded?.Invoke();
        Debugger.Debug("AdManager banner loaded.");
    }

    /// <summary>
    /// The slot is already empty here, because Expect cleared it when the request began.
    /// </summary>
    void OnBannerFailed(string message)
    {
        BannerFailed?.Invoke(message);
        Debugger.Debug("AdManager banner load failed.");
    }

    void OnFullscreenLoaded(IInterstitialAd ad)
    {
        // Subscribed once per loaded ad, before FullScreenLoaded is raised, so a handler that
        // shows the ad at once still gets its closing reported.
        ad.Closed += () => FullScreenClosed?.Invoke();
        FullScreenLoaded?.Invoke();
        Debugger.Debug("AdManager fullscreen loaded.");
    }

    void OnFullscreenFailed(string message)
    {
        FullScreenFailed?.Invoke(message);
        Debugger.Debug("AdManager fullscreen load failed.");
    }
}
