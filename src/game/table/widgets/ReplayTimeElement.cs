/*
 * Swaps the replay button's caption between the ad offer and plain replay: SetTimeLine either
 * starts the one-second countdown or goes straight to the ending that the countdown also reaches.
 */
using System.Globalization;
using Quillmere.Services;
using Quillmere.UI;

namespace Quillmere.Table;

/// <summary>The ring on the replay button that counts down a video offer.</summary>
public sealed class ReplayTimeElement : Node
{
    readonly Text ButtonText, TimeLineText;
    readonly Image CircleImage;

    public ReplayTimeElement(Text buttonText)
    {
        ButtonText = buttonText;
        CircleImage = Add(new Image(Style.Sprite("ring")) { Color = Palette.Accent, Mode = ImageMode.RadialFill }.Sized(56, 56));
        TimeLineText = Add(Style.Strong("", TypeSize.Caption, Palette.Accent));
    }

    public void SetTimeLine(float total)
    {
        // Without this, a second call would leave two countdowns writing to the same ring and
        // text.
        StopRoutines();
        if (total > 0 && (AdmobHelper.Init.RewardAdHasReady() || VungleHelper.Instance.IsVungleAdAvailable()))
            StartRoutine(CountDown(total));
        else
            SetCompleteTime();
    }

    void SetCompleteTime()
    {
        Active = false;
        ButtonText.Value = Texts.UI("GameOver.Replay");
    }

    /// <summary>
    /// A total of 3 shows 3s, 2s and 1s for a second each, then ends without showing 0s.
    /// </summary>
    IEnumerable<Wait> CountDown(float totalTime)
    {
        Active = true;
        ButtonText.Value = Texts.UI("GameOver.PlayAdReplay");
        for (; totalTime > 0; totalTime--)
        {
            TimeLineText.Value = string.Create(CultureInfo.InvariantCulture, $"{totalTime}s");
            // The fraction is of the configured time, not of the total passed in, so a shorter
            // total starts with a partly filled ring.
            CircleImage.FillAmount = totalTime / AppConfig.ReplayTotalTime;
            yield return Wait.Seconds(1);
        }
        SetCompleteTime();
    }
}
