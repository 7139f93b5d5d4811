namespace Quillmere.Services;

/// <summary>The game's side of the second video network, which serves the day's first free-coin videos.</summary>
public sealed class VungleHelper : Node
{
    const float StartDelay = 0.5f;
    const int MatchDeviceOrientation = 6;

    readonly string placementId = AppConfig.Vungle_AndroidPlacement;

    /// <summary>Null until the network is set up, and for good when it is switched off.</summary>
    IVideoNetwork? network;

    bool vungleEnable;

    public static VungleHelper Instance => Run.Current.Get<VungleHelper>();

    /// <summary>What the network last reported about the placement.</summary>
    public bool AdPlayable() => vungleEnable;

    public bool IsVungleAdAvailable() => network?.IsAdAvailable(placementId) ?? false;

    /// <summary>Plays a video; false when none is ready.</summary>
    public bool PlayVungleAd()
    {
        vungleEnable = false;
        if (network is null || !network.IsAdAvailable(placementId))
            return false;
        network.SoundEnabled = GlobalSetting.Instance.IsSound;
        network.PlayAd(placementId, new(MatchDeviceOrientation, Texts.UI("Ad.SkipQuestion")));
        return true;
    }

    protected override void Start() => Delay(StartDelay, Connect);

    protected override void OnDestroy()
    {
        network?.AdPlayable -= AdPlayableEvent;
        network?.AdFinished -= OnVunelgAdFinishedEvent;
    }

    static void OnVunelgAdFinishedEvent(string placement, bool completed)
    {
        if (completed)
            FreeCoins.Pay("VungleCoin");
        else
            FreeCoins.Forfeit();
    }

    void Connect()
    {
        var appID = AppConfig.Vungle_AndroidId;
        network = appID.Length > 0 && placementId.Length > 0 ? Run.Find<IVideoNetwork>() : null;
        if (network is null)
            return;
        network.AdPlayable += AdPlayableEvent;
        network.AdFinished += OnVunelgAdFinishedEvent;
        network.Initialize(appID);
        network.LoadAd(placementId);
    }

    void AdPlayableEvent(string placement, bool playable)
    {
        if (placement == placementId)
            vungleEnable = playable;
    }
}
