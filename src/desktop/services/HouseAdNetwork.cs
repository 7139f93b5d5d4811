/*
 * Answers every load request through its callback before the load method returns: banners and
 * interstitials with an error text, rewarded and native ads with an ad. Successive native loads go
 * round the games, with nextCard holding the next one's. A rewarded ad passes playback to
 * HouseVideo and reads Muted when it's shown, not when it's loaded.
 */
using Quillmere.Services;

namespace Quillmere.Desktop;

/// <summary>Stands in for the main ad network with the game's own video and cards. It has no banners or interstitials.</summary>
sealed class HouseAdNetwork : IAdNetwork
{
    const string NoFill = "No fill.";

    GameType nextCard;

    public bool Muted { get; set; }

    public void Initialize() => nextCard = GameType.Solitaire;

    public void LoadBanner(string unitId, AdPosition position, AdCallback<IBannerAd> completed) => completed(null, NoFill);

    public void LoadInterstitial(string unitId, AdCallback<IInterstitialAd> completed) => completed(null, NoFill);

    public void LoadRewarded(string unitId, AdCallback<IRewardedAd> completed) => completed(new RewardedVideo(this), null);

    public void LoadNative(string unitId, AdCallback<INativeAd> completed)
    {
        var game = nextCard;
        // Stepping by one relies on the games from Solitaire to Pyramid having consecutive values;
        // after Pyramid the round starts again.
        nextCard = game == GameType.Pyramid ? GameType.Solitaire : game + 1;
        completed(new HouseCard(game), null);
    }

    sealed class RewardedVideo(IAdNetwork network) : IRewardedAd
    {
        bool spent;

        public event Action? Opened;
        public event Action? Closed;
        public event Action<string>? FailedToShow;

        public bool CanShow => !spent && !HouseVideo.IsPlaying;

        public void Show(Action<AdReward> earned)
        {
            // A refused call leaves spent as it was, so an ad that met another video playing can
            // be shown later.
            if (!CanShow)
            {
                FailedToShow?.Invoke("The video has been shown, or another is playing.");
                return;
            }
            // Set before playback starts, so that an ad is shown once at most, even if its video
            // is left early.
            spent = true;
            HouseVideo.Play(network.Muted, Texts.UI("Ad.SkipQuestion"), completed =>
            {
                // The reward comes before Closed, so that whoever handles Closed finds it already
                // given. A video that wasn't completed raises Closed alone.
                if (completed)
                    earned(new("View", 1));
                Closed?.Invoke();
            });
            Opened?.Invoke();
        }

        /// <summary>
        /// Only bars a later Show; a video already playing isn't stopped here.
        /// </summary>
        public void Dispose() => spent = true;
    }
}
