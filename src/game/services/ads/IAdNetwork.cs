namespace Quillmere.Services;

/// <summary>The main ad network. Its callbacks arrive on the main thread. A run that keeps none has no such ads.</summary>
public interface IAdNetwork
{
    bool Muted { get; set; }

    void Initialize();

    /// <summary>Loads a banner as wide as the screen.</summary>
    void LoadBanner(string unitId, AdPosition position, AdCallback<IBannerAd> completed);

    void LoadInterstitial(string unitId, AdCallback<IInterstitialAd> completed);

    void LoadRewarded(string unitId, AdCallback<IRewardedAd> completed);

    void LoadNative(string unitId, AdCallback<INativeAd> completed);
}

/// <summary>The end of a load: the ad, or else the network's reason when it gives one.</summary>
public delegate void AdCallback<in T>(T? ad, string? error) where T : class;

public enum AdPosition { Top, Bottom }

public interface IBannerAd : IDisposable
{
    bool IsShowing { get; set; }
}

public interface IInterstitialAd : IDisposable
{
    event Action Closed;

    bool IsShowing { get; }
}

public readonly record struct AdReward(string Type, double Amount);

/// <summary>A video that can be shown once.</summary>
public interface IRewardedAd : IDisposable
{
    event Action Opened;
    event Action Closed;
    event Action<string> FailedToShow;

    bool CanShow { get; }

    void Show(Action<AdReward> earned);
}

public enum NativeAsset { Image, Icon, AdChoices, Headline, Body, CallToAction, Advertiser }

/// <summary>An ad that comes in pieces, for the game to lay out.</summary>
public interface INativeAd : IDisposable
{
    string Headline { get; }
    string Body { get; }
    string CallToAction { get; }
    string Advertiser { get; }
    Sprite? Icon { get; }
    Sprite? AdChoicesLogo { get; }
    IReadOnlyList<Sprite> Images { get; }

    /// <summary>Tells the network which node shows a piece, so that it can count views and take clicks.</summary>
    void Register(NativeAsset asset, Node view);
}
