using System.Diagnostics.CodeAnalysis;

namespace Quillmere.Driver;

/// <summary>
/// Plays the real game without a window, on a stepped clock and a data folder of its own. A fault that the game would
/// survive, or a missing resource, is thrown from the step that met it. A thread drives one game at a time.
/// </summary>
public sealed partial class GameDriver : IDisposable
{
    readonly DriverOptions options;
    readonly Host host;
    readonly bool launchesGame;
    readonly List<Exception> faults = [];

    GameDriver(DriverOptions options, bool launchesGame)
    {
        this.options = options;
        this.launchesGame = launchesGame;
        Clock = new() { TimeZone = options.TimeZone, Now = options.Now };
        Device = new() { SystemLanguage = options.Language };
        Web = new(Clock);
        Files = new(Directory.CreateTempSubdirectory("quillmere-").FullName, durable: false);
        host = new()
        {
            Clock = Clock,
            Assets = AssetFolder.Shipped,
            Typesetter = Typesetter.For(options.Language),
            Audio = Device,
            Files = Files,
            Http = Web,
            Device = Device,
            Log = Device,
            Random = options.Dice ?? new(options.Seed),
            KeyDice = new(options.Seed),
            Workers = new InlineScheduler(),
        };
        Start(options.Size, options.Prepare);
    }

    public Run Run { get; private set; }
    public SteppedClock Clock { get; }

    /// <summary>
    /// Seconds of frames run since launch, restarts included. Unlike the clock, which a test may move on while the game
    /// is away, this is the time that the game has had to do anything, such as write what changed.
    /// </summary>
    public double PlayedTime { get; private set; }
    public FakeDevice Device { get; }
    public FakeWeb Web { get; }
    public DataFolder Files { get; }

    /// <inheritdoc cref="FakeDevice.Sounds"/>
    public List<string> Sounds => Device.Sounds;

    public List<string> OpenedLinks => Device.OpenedLinks;

    /// <summary>Starts the game and runs it up to its first scene.</summary>
    public static GameDriver Launch(DriverOptions? options = null) => new(options ?? new(), launchesGame: true);

    /// <summary>A run with an empty scene, for trying a widget or a record on its own.</summary>
    public static GameDriver Blank(DriverOptions? options = null) => new(options ?? new(), launchesGame: false);

    /// <summary>Quits as closing the window does, and launches again on the same data folder.</summary>
    /// <param name="whileClosed">Tampers with the files or the clock in between.</param>
    public void Restart(Action? whileClosed = null)
    {
        Run.Dispose();
        ThrowFaults();
        whileClosed?.Invoke();
        Start(Run.ScreenSize);
    }

    /// <summary>Launches again as after a crash: with only what had reached the disk.</summary>
    public void KillAndRestart() => Start(Run.ScreenSize);

    public void Pause()
    {
        Run.Paused.Raise();
        Step();
    }

    public void Resume()
    {
        Run.Resumed.Raise();
        Step();
    }

    public void Resize(float width, float height) => Resize(new(width, height));

    public void Resize(Vector2 size)
    {
        Run.Resize(size);
        Step(2);
    }

    public void Dispose()
    {
        DisposeScreen();
        Run.Dispose();
        Directory.Delete(Files.Root, recursive: true);
        ThrowFaults();
    }

    [MemberNotNull(nameof(Run))]
    void Start(Vector2 size, Action<GameDriver>? prepare = null)
    {
        Web.DropRequests();
        Run = Startup.CreateRun(host, options.Deployment, size);
        Run.Faulted += faults.Add;
        Run.ResourceMissing += OnMissing;
        options.BeforeEachLaunch?.Invoke(this);
        prepare?.Invoke(this);
        if (!launchesGame)
            return;
        AppGameRoot.Launch(Run);
        Step();
        WaitUntil(() => !Run.IsLoadingScene);
    }

    void OnMissing(string resource) => faults.Add(new FileNotFoundException($"There is no resource '{resource}'."));

    void ThrowFaults()
    {
        if (faults is not [var first, ..])
            return;
        var messages = string.Join(" ", faults.Select(fault => fault.Message).Distinct());
        faults.Clear();
        throw new DriverException($"The game faulted in frame {Run.Frame}: {messages}", first);
    }
}
