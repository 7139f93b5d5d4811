namespace Quillmere.Table;

/// <summary>Pops its node in from nothing, when it starts and whenever asked.</summary>
public class ScaleEffectByDoTween : Behaviour
{
    public float InitScale { get; init; }
    public float TargetScale { get; init; } = 1f;
    public float StayTime { get; init; } = 0.5f;
    public Ease UseEase { get; init; } = Ease.OutBack;

    public void StartEffect()
    {
        Node.KillTweens();
        Node.Scale = new(InitScale);
        Node.ScaleTo(TargetScale, StayTime).Eased(UseEase).Unscaled();
    }

    protected override void Start() => StartEffect();
}

/// <summary>The pop-in of a dialog's card.</summary>
public sealed class OpenPanelEffect : ScaleEffectByDoTween;
