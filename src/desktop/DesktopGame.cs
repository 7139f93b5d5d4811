namespace Quillmere.Desktop;

/// <summary>The game in a real window, launched and ready for its first frame. Disposing of it saves and closes.</summary>
public sealed class DesktopGame : IDisposable
{
    const string LogFile = "quillmere.log";

    readonly FolderLock folderLock;
    readonly QuitSignals signals;
    readonly Speakers speakers;
    readonly LaunchOptions options;
    readonly DataFolder files;
    readonly CappedLog log;
    readonly Deployment deployment;
    readonly string language;
    readonly Typesetter typesetter;

    const double PlacementDelay = 0.5;
    WindowPlacement? placementSeen, placementKept;
    double placementChanged;
    Task? placementWriting;

    public DesktopGame(LaunchOptions options)
    {
        NativeHeap.Tune();
        var deployment = options.Override(SettingsFile.Read(SettingsFile.Shipped));
        DataFolder files = new(options.DataDir ?? DataFolder.DefaultPath);
        folderLock = new(files.Root);
        files.BeforeWrite = folderLock.Keep;
        log = new(files, LogFile, Console.Error);
        LogUnhandled(log);
        // Another copy may be writing the drafts of a folder that this one doesn't hold.
        if (folderLock.IsHeld)
        {
            if (files.RemoveDrafts() is > 0 and var drafts)
                log.Write(LogLevel.Debug, $"Removed {drafts} unfinished writes left by the last run.");
        }
        SessionBus.StartNone();
        var placement = WindowPlacement.Read(files);
        language = options.Language ?? Languages.OfSystem();
        typesetter = Typesetter.For(language);
        var composeTable = ComposeTable.LeftUnread();
        var warming = WarmUp.Begin(options.Size ?? placement?.Size ?? GameWindow.DefaultSize, typesetter);
        try
        {
            Window = new(options.Size, placement, typesetter);
        }
        catch (Exception exception)
        {
            // Standard error says it too, in the one line of a program that can't start.
            log.Write(LogLevel.Debug, $"Could not open the window: {exception.Message}");
            // A program that can't start ends at once, and native drawing cut off by the end of the process may crash it.
            Task.WaitAny(warming);
            folderLock.Dispose();
            throw;
        }
        finally
        {
            composeTable.Dispose();
        }
        signals = new();
        (this.options, this.files, this.deployment) = (options, files, deployment);
        speakers = new(AssetFolder.Shipped, log);
        (Run, Loop) = Launch();
        DisplayLoss.Guard(SaveWithoutDisplay);
    }

    public GameWindow Window { get; }
    public Run Run { get; private set; }
    public FrameLoop Loop { get; private set; }

    /// <summary>Runs a frame, and begins the game again when its preferences have become readable only now.</summary>
    public void RunFrame()
    {
        Loop.RunFrame();
        if (!Run.Preferences.IsStale)
            return;
        // What the run holds was begun without the saved games, which it would otherwise write over.
        Run.Dispose();
        (Run, Loop) = Launch();
    }

    (Run, FrameLoop) Launch()
    {
        var run = Startup.CreateRun(CreateHost(), deployment, Window.PixelSize);
        run.ResourceMissing += resource => log.Write(LogLevel.Warn, $"Missing resource: {resource}");
        AppGameRoot.Launch(run);
        return (run, new(run, Window, speakers));
    }

    /// <summary>
    /// Keeps the window's place on the disk half a second after it last changed, in the background, so that a game that
    /// is killed opens again where its window was, as the preferences do.
    /// </summary>
    public void KeepPlacement()
    {
        // A size given for one run is not kept for the next, and a lost window has no place worth keeping.
        if (options.Size is not null || DisplayLoss.WindowLost)
            return;
        var now = Run.Clock.RealTime;
        var placement = Window.Placement;
        if (placement != placementSeen)
            (placementSeen, placementChanged) = (placement, now);
        if (placement == placementKept || now - placementChanged < PlacementDelay || placementWriting is { IsCompleted: false })
            return;
        placementKept = placement;
        placementWriting = Task.Run(() => placement.Write(files, log));
    }

    public void Dispose()
    {
        placementWriting?.Wait();
        if (options.Size is null && !DisplayLoss.WindowLost && Window.Placement is var placement && placement != placementKept)
            placement.Write(files, log);
        Run.Dispose();
        signals.Dispose();
        speakers.Dispose();
        Window.Dispose();
        folderLock.Dispose();
    }

    // A fault that nothing caught ends the program, and is written where the player's other troubles are.
    static void LogUnhandled(ILog log) => AppDomain.CurrentDomain.UnhandledException += (_, fault) =>
        log.Write(LogLevel.Error, $"The game ended on a fault: {fault.ExceptionObject}");

    // Nothing may reach for the lost display, so the game saves as it does when it quits, and nothing is destroyed.
    void SaveWithoutDisplay()
    {
        log.Write(LogLevel.Warn, "The connection to the display was lost; the game is saved and closes.");
        Run.Quitting.Raise();
        Run.Preferences.Flush();
    }

    Host CreateHost()
    {
        SystemClock clock = new();
        return new()
        {
            Clock = clock,
            Assets = AssetFolder.Shipped,
            Typesetter = typesetter,
            Audio = speakers,
            Files = files,
            Http = new WebRouter(new(new(AssetFolder.Shipped.Root), clock), options.Offline ? null : new Network(log)),
            Device = new DesktopDevice(Window, language),
            Log = log,
            Writer = WritingThread.Shared,
            Wake = EventPump.Wake,
        };
    }
}
