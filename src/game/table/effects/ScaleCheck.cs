namespace Quillmere.Table;

/// <summary>The slight swell, one frame long, of a card that lands.</summary>
public sealed class ScaleCheck : Behaviour
{
    const float Swell = 1.01f;

    bool swollen;

    public ScaleCheck() => Enabled = false;

    public void SetScaleToScale()
    {
        swollen = false;
        Enabled = true;
    }

    protected override void Update()
    {
        Node.Scale = swollen ? Vector2.One : new(Swell);
        Enabled = swollen = !swollen;
    }
}
