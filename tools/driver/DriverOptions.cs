namespace Quillmere.Driver;

/// <summary>The machine that a driven game finds itself on.</summary>
public sealed record DriverOptions
{
    public static Vector2 Landscape => new(1280, 720);
    public static Vector2 Portrait => new(720, 1280);

    public Vector2 Size { get; init; } = Landscape;

    /// <summary>The window can't take the shape that the game asks for, as when it is maximised.</summary>
    public bool FixedWindow { get; init; }

    public string Language { get; init; } = Languages.English;

    /// <summary>The local time at launch.</summary>
    public DateTime Now { get; init; } = new(2025, 6, 18, 12, 0, 0);

    public TimeZoneInfo TimeZone { get; init; } = TimeZoneInfo.Utc;

    /// <summary>How long a frame lasts; longer on a slow machine.</summary>
    public float FrameSeconds { get; init; } = Run.TickSeconds;

    /// <summary>Only one changed frame in this many is drawn, which makes a long run quicker.</summary>
    public int DrawInterval { get; init; } = 1;

    /// <summary>
    /// Paints every changed frame as the window does and checks it against a whole painting of the same picture,
    /// writing the pictures of any difference into this folder. Every frame is then drawn, whatever the interval.
    /// </summary>
    public string? CheckPicturesIn { get; init; }

    /// <summary>Checks only one changed frame in this many, though every one is painted.</summary>
    public int CheckInterval { get; init; } = 1;

    public int Seed { get; init; } = 1;

    /// <summary>The game's chance, in place of a generator seeded with <see cref="Seed"/>.</summary>
    public Random? Dice { get; init; }
    public Deployment Deployment { get; init; } = new();

    /// <summary>Sets up records, files or web answers in the first run, before the game is launched in it.</summary>
    public Action<GameDriver>? Prepare { get; init; }

    /// <summary>Runs before every launch, restarts included: the place to swap a service for a fake.</summary>
    public Action<GameDriver>? BeforeEachLaunch { get; init; }

    /// <summary>A window of either shape, for a player of either hand.</summary>
    public static DriverOptions Layout(bool landscape, bool leftHand) =>
        new() { Size = landscape ? Landscape : Portrait, Prepare = _ => GlobalSetting.Instance.LeftHand = leftHand };

    /// <summary>These options with one more step of preparation.</summary>
    public DriverOptions Preparing(Action<GameDriver> step) => this with { Prepare = Prepare + step };
}
