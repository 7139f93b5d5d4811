/*
 * Holds a single native ad slot and refills it on request. Start prepares the network, matches its
 * mute state to the sound setting and makes the first load; AdmobNativeItem then reads the ad and
 * asks for another when it hides. A failed load only sets errorLoad, which CheckNativeAdLoaded can
 * turn into a retry.
 */
namespace Quillmere.Services;

/// <summary>Starts the main ad network and keeps one native ad loaded from it.</summary>
public sealed class AdmobNativeAdManager : Node
{
    readonly AdSlot<INativeAd> AdmobNativeAd = new("Native");
    bool errorLoad;

    public static AdmobNativeAdManager Instance => Run.Current.Get<AdmobNativeAdManager>();

    public INativeAd? GetAdmobNativeAd() => AdmobNativeAd.Ad;

    /// <param name="errorreload">Asks again first if the last load failed.</param>
    public bool CheckNativeAdLoaded(bool errorreload)
    {
        if (errorreload && errorLoad)
            RequestNewNativeAd();
        return AdmobNativeAd.Ad is not null;
    }

    public void RequestNewNativeAd()
    {
        // Cleared before the early return, so a request with no unit id or no network leaves no
        // failure to retry.
        errorLoad = false;
        var unitId = Deployment.Current.AdmobNativeId;
        if (unitId.Length == 0 || Run.Find<IAdNetwork>() is not { } network)
            return;
        Debugger.Debug("Begin request admob native ad");
        network.LoadNative(unitId, AdmobNativeAd.Expect(_ => Debugger.Debug("Admob Native-Ad Loaded"), OnFailed));
    }

    public void ClearNativeAd() => AdmobNativeAd.Clear();

    protected override void Start()
    {
        var network = Run.Find<IAdNetwork>();
        network?.Initialize();
        network?.Muted = !GlobalSetting.Instance.IsSound;
        RequestNewNativeAd();
    }

    protected override void OnDestroy() => ClearNativeAd();

    void OnFailed(string message)
    {
        Debugger.Debug("Admob Native-Ad Loader fail event received with message: " + message);
        errorLoad = true;
    }
}
