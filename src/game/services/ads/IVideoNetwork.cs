namespace Quillmere.Services;

/// <summary>The second network, which serves only rewarded videos. A run that keeps none has no such videos.</summary>
public interface IVideoNetwork
{
    /// <summary>A placement, and whether it now has a video to play.</summary>
    event Action<string, bool> AdPlayable;

    /// <summary>A placement, and whether its video was watched to the end.</summary>
    event Action<string, bool> AdFinished;

    bool SoundEnabled { get; set; }

    void Initialize(string appId);

    void LoadAd(string placement);

    bool IsAdAvailable(string placement);

    void PlayAd(string placement, VideoOptions options);
}

/// <param name="Orientation">The network's code for the way the video is turned.</param>
/// <param name="AlertText">The question asked before a video is skipped.</param>
public readonly record struct VideoOptions(int Orientation, string AlertText);
