/*
 * Drives the game's ad code against a network that keeps load callbacks instead of answering them,
 * so that a test decides when, in what order and with what result a request ends. The constructor
 * launches the game with SlowNetwork in place, and the requests made during launch already wait in
 * its lists when a test begins. A test then calls a kept callback with an Ad or with null, and the
 * video tests go on to raise the Ad's events by hand. The length of a list tells how many requests
 * were made.
 */
using Quillmere.App;
using Quillmere.Driver;
using Quillmere.Platform;
using Quillmere.Services;
using Quillmere.UI;

namespace Quillmere.Tests;

/// <summary>The game against a network that answers late, fails and repeats itself, as the house ads never do.</summary>
public sealed class AdNetworkTests : IDisposable
{
    readonly SlowNetwork network = new();
    readonly GameDriver game;

    /// <summary>
    /// The network must be registered before the launch, or the launch's own requests would miss
    /// it. xUnit builds a new instance of the class for each test, so the lists and the game start
    /// afresh.
    /// </summary>
    public AdNetworkTests() => game = GameDriver.Launch(new()
    {
        Deployment = new() { VungleAppId = "" },
        BeforeEachLaunch = game => game.Run.Keep<IAdNetwork>(network),
    });

    public void Dispose() => game.Dispose();

    [Fact]
    public void ABannerIsHiddenAsSoonAsItLoads()
    {
        // Starts as showing, so that the false below can only come from the game hiding it.
        Ad banner = new() { IsShowing = true };
        network.Banners.Single()(banner, null);
        Assert.True(AdManager.Instance?.IsReady(AdType.Banner));
        Assert.False(banner.IsShowing);
    }

    [Fact]
    public void ARewardReportedTwicePaysOnce()
    {
        // No video has been delivered yet, so this call is refused; Single below shows that it
        // didn't send a second request either.
        Assert.False(AppGameRoot.Instance.PlayFreeCoinVideo());
        Ad video = new();
        network.Videos.Single()(video, null);
        Assert.True(AppGameRoot.Instance.PlayFreeCoinVideo());
        // Both calls reach the same delegate that Show kept, so it is the game that must ignore
        // the second: 50 coins, not 100.
        video.Earn();
        video.Earn();
        video.Close();

        Assert.Equal(50, GlobalSetting.Instance.Coin);
        // The launch's request and one for the next video.
        Assert.Equal(2, network.Videos.Count);
    }

    [Fact]
    public void AVideoThatFailsToShowIsReplacedButOneThatFailsToLoadIsNot()
    {
        Ad video = new();
        network.Videos[0](video, null);
        // Failing to show disposes the video and sends the second request, which the next step
        // answers with an error.
        video.Fail();
        Assert.True(video.IsDisposed);

        network.Videos[1](null, "No fill.");
        // Time for a retry to turn up, if a failed load started one by itself.
        game.Wait(5);
        Assert.Equal(2, network.Videos.Count);
        Assert.False(AdmobHelper.Init.RewardAdHasReady());
    }

    [Fact]
    public void AFailedNativeAdIsAskedForAgainOnlyOnDemandAndALateAnswerIsDropped()
    {
        var ads = AdmobNativeAdManager.Instance;
        network.Natives.Single()(null, null);
        ads.CheckNativeAdLoaded(errorreload: false);
        Assert.Single(network.Natives);
        ads.CheckNativeAdLoaded(errorreload: true);
        // Request 1 came from the reload on demand and request 2 from this call. They are answered
        // in reverse order below, so the older answer finds a newer ad in place and must be
        // disposed.
        ads.RequestNewNativeAd();

        Ad late = new(), fresh = new();
        network.Natives[2](fresh, null);
        network.Natives[1](late, null);
        Assert.Same(fresh, ads.GetAdmobNativeAd());
        Assert.True(late.IsDisposed);
    }

    [Fact]
    public void TheQuitDialogShowsThePiecesThatANativeAdHasAndThenFetchesAnother()
    {
        Ad ad = new();
        network.Natives.Single()(ad, null);
        BasePanel.OpenPanel("Prefabs/QuitPanel");
        game.Wait(1);
        Assert.True(game.Shows(ad.Headline));
        // The comparison covers the order too. The ad has no icon, logo or images, and none of
        // those may be registered.
        Assert.Equal([NativeAsset.Headline, NativeAsset.Body, NativeAsset.CallToAction], ad.Registered);

        game.Back();
        game.Wait(1);
        Assert.True(ad.IsDisposed);
        Assert.Equal(2, network.Natives.Count);
    }

    sealed class SlowNetwork : IAdNetwork
    {
        public List<AdCallback<IBannerAd>> Banners { get; } = [];
        public List<AdCallback<IRewardedAd>> Videos { get; } = [];
        public List<AdCallback<INativeAd>> Natives { get; } = [];
        public bool Muted { get; set; }

        public void Initialize() { }

        public void LoadBanner(string unitId, AdPosition position, AdCallback<IBannerAd> completed) => Banners.Add(completed);

        /// <summary>
        /// Drops the callback, so an interstitial never finishes loading.
        /// </summary>
        public void LoadInterstitial(string unitId, AdCallback<IInterstitialAd> completed) { }

        public void LoadRewarded(string unitId, AdCallback<IRewardedAd> completed) => Videos.Add(completed);

        public void LoadNative(string unitId, AdCallback<INativeAd> completed) => Natives.Add(completed);
    }

    sealed class Ad : IBannerAd, IRewardedAd, INativeAd
    {
        Action<AdReward>? earned;

        public event Action? Opened, Closed;
        public event Action<string>? FailedToShow;

        public bool IsDisposed { get; private set; }
        public List<NativeAsset> Registered { get; } = [];
        public bool IsShowing { get; set; }
        /// <summary>
        /// Turns false with the first Show, which fills the field.
        /// </summary>
        public bool CanShow => earned is null;
        public string Headline => "A headline";
        public string Body => "A body";
        public string CallToAction => "Go";
        public string Advertiser => "";
        public Sprite? Icon => null;
        public Sprite? AdChoicesLogo => null;
        public IReadOnlyList<Sprite> Images => [];

        public void Show(Action<AdReward> earned)
        {
            this.earned = earned;
            Opened?.Invoke();
        }

        /// <summary>
        /// Does nothing before Show, since there is no delegate yet.
        /// </summary>
        public void Earn() => earned?.Invoke(new("View", 1));

        public void Close() => Closed?.Invoke();

        public void Fail() => FailedToShow?.Invoke("Broken.");

        public void Register(NativeAsset asset, Node view) => Registered.Add(asset);

        public void Dispose() => IsDisposed = true;
    }
}
