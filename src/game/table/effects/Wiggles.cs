/*
 * Counts down a random wait between DelayMin and DelayMax, then calls Wiggle, which ShakeEffect
 * overrides to set the scale first and make the turn optional.
 */
namespace Quillmere.Table;

/// <summary>Tips its node and rights it again, every second or two.</summary>
public class RotateEffect : Behaviour
{
    const float TipTime = 0.2f;

    float? delay;

    public bool EnableEffect { get; set; } = true;
    public float DelayMin { get; init; } = 1f;
    public float DelayMax { get; init; } = 2f;
    public float MaxRotateZ { get; init; } = -20f;

    protected override void Update()
    {
        if (!EnableEffect)
            return;
        // Null means that no wait is under way, so a new one is drawn; otherwise the rest of the
        // current one runs on.
        delay = (delay ?? Run.Random.Range(DelayMin, DelayMax)) - Run.DeltaTime;
        Run.RequestFrameIn(Math.Max(0, delay.Value));
        if (delay > 0)
            return;
        delay = null;
        Wiggle();
    }

    protected virtual void Wiggle()
    {
        Node.RotateTo(MaxRotateZ, TipTime);
        // Waits for the tip to end, so the two turns follow each other and take 0.4 seconds
        // together.
        Node.RotateTo(0, TipTime).After(TipTime);
    }
}

/// <summary>The same wiggle, but only every four to six seconds.</summary>
public sealed class ShakeEffect : RotateEffect
{
    /// <summary>
    /// Runs after the base class has set 1 and 2, and before any object initializer, which can
    /// still change the range.
    /// </summary>
    public ShakeEffect() => (DelayMin, DelayMax) = (4f, 6f);

    public float ScaleIntial { get; init; } = 1f;
    public bool IsRotate { get; init; } = true;

    protected override void Wiggle()
    {
        Node.Scale = new(ScaleIntial);
        if (IsRotate)
            base.Wiggle();
    }
}
