namespace Quillmere.UI;

/// <summary>A few seconds of rockets bursting around a win dialog.</summary>
[Template("Prefabs/Firework")]
public sealed class Firework : Node
{
    const int Rockets = 14;

    static readonly Color[] Colors =
        [Palette.Gold, Color.Hex(0xFF6B81), Color.Hex(0x6BCBFF), Color.Hex(0x9BF08A), Color.Hex(0xD6A2FF)];

    readonly Particles sparks;

    public Firework() => sparks = Add(new Particles(ResourceLoadHelper.GameScreen("spark"))
    {
        BurstSize = 44,
        Speed = (160, 420),
        Life = (0.9f, 1.4f),
        ParticleScale = (0.35f, 0.7f),
        Damping = 0.08f,
        Gravity = 170,
    });

    protected override void Start() => StartRoutine(Launch());

    IEnumerable<Wait> Launch()
    {
        var random = Run.Random;
        for (var rocket = 0; rocket < Rockets; rocket++)
        {
            yield return Wait.Seconds(random.Range(0.25f, 0.5f));
            // Beside the dialog in landscape, above and below it in portrait, on each side in turn.
            var (along, across) = ((rocket % 2 == 0 ? 1 : -1) * random.Range(380, 540), random.Range(-240, 240));
            sparks.Burst(PhoneScreenChange.IsLandscape ? new(along, across) : new(across, along), random.Pick(Colors));
        }
    }
}
