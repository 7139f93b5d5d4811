/*
 * Acts as a video network without any network: LoadAd marks a placement as ready at once and
 * announces it, and PlayAd shows the HouseVideo and passes its result on as AdFinished.
 */
using Quillmere.Services;

namespace Quillmere.Desktop;

/// <summary>Stands in for the second video network: every placement that is loaded plays the house video.</summary>
sealed class HouseVideoNetwork : IVideoNetwork
{
    readonly HashSet<string> placements = [];

    public event Action<string, bool>? AdPlayable;
    public event Action<string, bool>? AdFinished;

    public bool SoundEnabled { get; set; }

    public void Initialize(string appId) => placements.Clear();

    public void LoadAd(string placement)
    {
        placements.Add(placement);
        AdPlayable?.Invoke(placement, true);
    }

    /// <summary>
    /// Nothing is offered while a video is up, so a caller that asks first won't stack two.
    /// </summary>
    public bool IsAdAvailable(string placement) => placements.Contains(placement) && !HouseVideo.IsPlaying;

    public void PlayAd(string placement, VideoOptions options) => HouseVideo.Play(!SoundEnabled, options.AlertText, completed =>
    {
        // The end is reported before the placement is announced as playable again, so listeners
        // hear the two in that order.
        AdFinished?.Invoke(placement, completed);
        LoadAd(placement);
    });
}
