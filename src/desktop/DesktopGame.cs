namespace Quillmere.Desktop;

/// <summary>The game in a real window, launched and ready for its first frame. Disposing of it saves and closes.</summary>
public sealed class DesktopGame : IDisposable
{
    const string LogFile = "quillmere.log";

    readonly FolderLock folderLock;
    readonly QuitSignals signals;
    readonly Speakers speakers;

    public DesktopGame(LaunchOptions options)
    {
        NativeHeap.Tune();
        var deployment = options.Override(SettingsFile.Read(SettingsFile.Shipped));
        DataFolder files = new(options.DataDir ?? DataFolder.DefaultPath);
        folderLock = new(files.Root);
        var warming = WarmUp.Begin(options.Size ?? GameWindow.DefaultSize);
        try
        {
            Window = new(options.Size);
        }
        catch
        {
            // A program that can't start ends at once, and native drawing cut off by the end of the process may crash it.
            Task.WaitAny(warming);
            folderLock.Dispose();
            throw;
        }
        signals = new();

        CappedLog log = new(files.FullPath(LogFile), Console.Error);
        speakers = new(AssetFolder.Shipped, log);
        Run = Startup.CreateRun(CreateHost(options, files, log), deployment, Window.PixelSize);
        Run.ResourceMissing += resource => log.Write(LogLevel.Warn, $"Missing resource: {resource}");
        AppGameRoot.Launch(Run);
        Loop = new(Run, Window, speakers);
    }

    public GameWindow Window { get; }
    public Run Run { get; }
    public FrameLoop Loop { get; }

    public void Dispose()
    {
        Run.Dispose();
        signals.Dispose();
        speakers.Dispose();
        Window.Dispose();
        folderLock.Dispose();
    }

    Host CreateHost(LaunchOptions options, DataFolder files, ILog log)
    {
        SystemClock clock = new();
        return new()
        {
            Clock = clock,
            Assets = AssetFolder.Shipped,
            Typesetter = Typesetter.Shipped,
            Audio = speakers,
            Files = files,
            Http = new WebRouter(new(new(AssetFolder.Shipped.Root), clock), options.Offline ? null : new Network(log)),
            Device = new DesktopDevice(Window, options.Language ?? Languages.OfSystem()),
            Log = log,
        };
    }
}
