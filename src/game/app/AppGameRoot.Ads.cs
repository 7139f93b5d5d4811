using Quillmere.Services;

namespace Quillmere.App;

public sealed partial class AppGameRoot
{
    /// <summary>Whether a full-screen ad was shown as a win dialog opened.</summary>
    public static bool ShowWinPanelAd() => AdmobHelper.Init.RefreshFullAd();

    /// <summary>Starts a video that pays coins when it is watched to the end; false when neither network has one.</summary>
    public bool PlayFreeCoinVideo()
    {
        if (!FreeCoins.SecondNetworkHasTurn || !VungleHelper.Instance.IsVungleAdAvailable())
            return GetFreeCoin = AdmobHelper.Init.ShowRewardAdVideo();
        GetFreeCoin = VungleHelper.Instance.PlayVungleAd();
        if (GetFreeCoin)
            GlobalSetting.Instance.VungleRewardPlayCount++;
        return GetFreeCoin;
    }

    void AddAdServices()
    {
        Add(Run.Keep(new AdmobNativeAdManager()));
        Add(Run.Keep(new AdmobHelper()));
        Add(Run.Keep(new VungleHelper()));
    }
}
