/*
 * Once StartDelay has run out, each frame moves the node's scale towards one bound at ScaleSpeed a
 * second, turning round when it gets there.
 */
namespace Quillmere.Table;

/// <summary>Pulses its node between two scales.</summary>
public sealed class ScaleEff : Behaviour
{
    bool growing = true;

    public bool IsEnable { get; set; }
    public float MaxScale { get; set; } = 1.05f;
    public float MinScale { get; set; } = 0.9f;
    public float ScaleSpeed { get; set; } = 0.2f;
    public float StartDelay { get; set; }

    /// <summary>Starts pulsing after a delay.</summary>
    public void Init(float maxScale, float minScale, float delay, float speed)
    {
        (MaxScale, MinScale, StartDelay, ScaleSpeed) = (maxScale, minScale, delay, speed);
        Enabled = IsEnable = true;
    }

    protected override void Update()
    {
        if (!IsEnable || (StartDelay -= Run.DeltaTime) > 0)
            return;
        // The bound is tested before the step, so the scale can overshoot by part of a step, and
        // the turning frame leaves it still. From 0.9 to 1.05 at 0.2 a second takes about 0.75
        // seconds.
        if (growing ? Node.Scale.X < MaxScale : Node.Scale.X > MinScale)
            Node.Scale += new Vector2((growing ? ScaleSpeed : -ScaleSpeed) * Run.DeltaTime);
        else
            growing = !growing;
    }
}
