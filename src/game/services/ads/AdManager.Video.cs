/*
 * Loads and plays one rewarded video at a time, turning the network's callbacks into events.
 * RequestRewardAd fills the slot, OnVideoLoaded hooks the ad's own events, and ShowRewardAd plays
 * it. Closing empties the slot, so another request is needed before the next video.
 */
namespace Quillmere.Services;

public sealed partial class AdManager
{
    readonly AdSlot<IRewardedAd> _rewardedAd = new("Rewarded");

    public event Action? RewardAdLoaded;
    public event Action<string>? RewardAdFailed;

    /// <summary>True when the video was closed, false when it failed to show.</summary>
    public event Action<bool>? RewardAdClosed;

    public event Action? RewardAdEarnedReward;

    public void RequestRewardAd()
    {
        // Expect drops the ad already held and makes the answer to an earlier request stale.
        if (BeginRequest(AdType.Video, out var network))
            network.LoadRewarded(UnitId(AdType.Video), _rewardedAd.Expect(OnVideoLoaded, OnVideoFailed));
    }

    public void ShowRewardAd()
    {
        // Does nothing, and raises no event, when no video can be shown.
        if (_rewardedAd.Ad is { CanShow: true } ad)
            ad.Show(OnRewardEarned);
    }

    void OnVideoLoaded(IRewardedAd ad)
    {
        ad.Opened += () => Debugger.Debug("HandleRewardedAdOpening event received");
        ad.FailedToShow += OnVideoFailedToShow;
        ad.Closed += OnVideoClosed;
        RewardAdLoaded?.Invoke();
        Debugger.Debug("HandleRewardedAdLoaded event received");
    }

    void OnVideoFailed(string message)
    {
        Debugger.Debug("HandleRewardedAdFailedToLoad event received with message: " + message);
        RewardAdFailed?.Invoke(message);
    }

    void OnVideoFailedToShow(string message)
    {
        Debugger.Debug("HandleRewardedAdFailedToShow event received with message: " + message);
        RewardAdClosed?.Invoke(false);
    }

    void OnVideoClosed()
    {
        Debugger.Debug("HandleRewardedAdClosed event received");
        // Cleared before the event, because AdmobHelper requests the next video from its handler.
        // Clearing afterwards would make that new request stale.
        _rewardedAd.Clear();
        RewardAdClosed?.Invoke(true);
    }

    void OnRewardEarned(AdReward reward)
    {
        Debugger.Debug("HandleRewardedAdRewarded event received for {0} {1}", reward.Amount, reward.Type);
        // The amount and type are only logged; subscribers decide what is paid.
        RewardAdEarnedReward?.Invoke();
    }
}
