namespace Quillmere.Services;

/// <summary>The game's side of the main ad network: rewarded videos on request, and never a banner or an interstitial.</summary>
public sealed class AdmobHelper : Node
{
    readonly AdManager ads;
    readonly AdSlot<IInterstitialAd> fullAd = new("Interstitial");

    public AdmobHelper()
    {
        var ids = Deployment.Current;
        ads = AdManager.Initialize(new(new(ids.AdmobBannerId, ids.AdmobInterId, ids.AdmobVideoId)), this);
        ads.BannerFailed += AdManager_BannerFailed;
        ads.RewardAdEarnedReward += AdManager_RewardAdEarnedReward;
        ads.RewardAdClosed += AdManager_RewardAdClosed;

        ads.RequestBanner(AdPosition.Bottom);
        ads.RequestFullscreen();
        ads.RequestRewardAd();
        LoadFullAd(ids.AdmobInterHighId);
    }

    public static AdmobHelper Init => Run.Current.Get<AdmobHelper>();

    public bool IsFullVisible => ads.IsFullVisible;

    /// <summary>Whether a full-screen ad was shown at this break in play. None ever is.</summary>
    public bool RefreshFullAd() => false;

    /// <summary>Called as screens and panels come and go; the banner stays hidden on all of them.</summary>
    public void LoadLevelCheck() => ads.HideBanner();

    public bool RewardAdHasReady() => ads.IsReady(AdType.Video);

    /// <summary>Shows the rewarded video; false when none is ready.</summary>
    public bool ShowRewardAdVideo()
    {
        if (!RewardAdHasReady())
            return false;
        Run.Get<IAdNetwork>().Muted = !GlobalSetting.Instance.IsSound;
        ads.ShowRewardAd();
        return true;
    }

    protected override void OnDestroy() => fullAd.Clear();

    static void AdManager_RewardAdEarnedReward() => FreeCoins.Pay("AdmobCoin");

    // A video that earned its reward has been paid before it closes; any other ends its claim here.
    void AdManager_RewardAdClosed(bool shown)
    {
        FreeCoins.Forfeit();
        ads.RequestRewardAd();
    }

    void AdManager_BannerFailed(string message) => ads.HideBanner();

    void LoadFullAd(string unitId)
    {
        if (unitId.Length == 0)
            return;
        Run.Find<IAdNetwork>()?.LoadInterstitial(unitId, fullAd.Expect(
            _ => Debugger.Debug("Interstitial ad loaded."),
            error => Debugger.Debug("Interstitial ad failed to load with error: " + error)));
    }
}
