using Quillmere.UI;

namespace Quillmere.Services;

/// <summary>The coins that a video earns.</summary>
public static class FreeCoins
{
    /// <summary>Whether a dialog should offer a video for coins.</summary>
    public static bool VideoReady =>
        SecondNetworkHasTurn && VungleHelper.Instance.AdPlayable() || AdmobHelper.Init.RewardAdHasReady();

    /// <summary>The second network serves the day's first few videos.</summary>
    internal static bool SecondNetworkHasTurn => GlobalSetting.Instance.VungleRewardPlayCount <= AppConfig.VungleRewardPlayCount;

    /// <summary>Plays a video for coins, or says that there is none.</summary>
    public static void Offer()
    {
        if (!AppGameRoot.Instance.PlayFreeCoinVideo())
            AlertPanel.Instance.Show(AlertStatus.NoVideoAlert);
    }

    /// <summary>A video has ended unpaid, skipped or failed; its claim goes, so that a replay's video earns nothing.</summary>
    internal static void Forfeit() => AppGameRoot.Instance.GetFreeCoin = false;

    /// <summary>Pays for a completed video, once, and only if it was started for coins rather than for a replay.</summary>
    internal static void Pay(string itemId)
    {
        var root = AppGameRoot.Instance;
        if (!root.GetFreeCoin)
            return;
        root.GetFreeCoin = false;
        GlobalSetting.Instance.Coin += AppConfig.VideoCoin;
        GlobalSetting.Instance.Save();
        Run.Current.Preferences.Flush();
        Analytics.ResourceEvent(ResourceFlow.Source, AppConfig.VideoCoin, itemId);
    }
}
