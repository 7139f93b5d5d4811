namespace Quillmere.Table;

/// <summary>Swings some value of its node between two bounds.</summary>
public abstract class Pulse : Behaviour
{
    bool growing = true;

    public bool IsEnable { get; set; }
    public float MaxScale { get; set; } = 1.05f;
    public float MinScale { get; set; } = 0.9f;
    public float ScaleSpeed { get; set; } = 0.2f;
    public float StartDelay { get; set; }

    protected abstract float Value { get; set; }

    /// <summary>Starts pulsing after a delay.</summary>
    public void Init(float maxScale, float minScale, float delay, float speed)
    {
        (MaxScale, MinScale, StartDelay, ScaleSpeed) = (maxScale, minScale, delay, speed);
        Enabled = IsEnable = true;
    }

    /// <summary>Sets the swing, and switches the behaviour on or off.</summary>
    public void Init(float maxScale, float minScale, float speed, bool enable) =>
        (MaxScale, MinScale, ScaleSpeed, Enabled) = (maxScale, minScale, speed, enable);

    protected override void Update()
    {
        if (!IsEnable)
            return;
        Run.RequestFrameIn(Math.Max(0, StartDelay -= Run.DeltaTime));
        if (StartDelay > 0)
            return;
        if (growing ? Value < MaxScale : Value > MinScale)
            Value += (growing ? ScaleSpeed : -ScaleSpeed) * Run.DeltaTime;
        else
            growing = !growing;
    }
}

public sealed class ScaleEff : Pulse
{
    protected override float Value { get => Node.Scale.X; set => Node.Scale = new(value); }
}

/// <summary>Pulses an image's opacity. Its speed is in 255ths a second.</summary>
public sealed class ColorAlphaEff : Pulse
{
    readonly Graphic TargetImage;

    public ColorAlphaEff(Graphic target) => (TargetImage, IsEnable) = (target, true);

    protected override float Value
    {
        get => TargetImage.Color.A;
        set => TargetImage.Color = TargetImage.Color.WithAlpha(Value + (value - Value) / 255);
    }
}
