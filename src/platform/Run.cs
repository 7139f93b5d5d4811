namespace Quillmere.Platform;

/// <summary>One run of the game, from launch to quit: its scene, its time and whatever lives as long as it does.</summary>
public sealed partial class Run : IDisposable
{
    [ThreadStatic] static Run? current;

    readonly Dictionary<Type, object> residents = [];
    readonly Templates templates;
    string? nextScene;

    /// <summary>Starts a run and makes it the calling thread's current one.</summary>
    public Run(Host host, Templates templates, Vector2 screenSize)
    {
        current = this;
        this.templates = templates;
        Host = host;
        ScreenSize = screenSize;
        Preferences = new(host.Files, host.Log, host.Writer) { Wake = host.Wake };
        Input = new(this);
        Tweens = new(this);
        Routines = new(this);
        Root = new() { Name = "Root" };
    }

    public static Run Current => current ?? throw new InvalidOperationException("No game is running on this thread.");

    /// <summary>The run on this thread, if there is one.</summary>
    public static Run? CurrentOrNone => current;

    public Host Host { get; }
    public IClock Clock => Host.Clock;
    public Random Random => Host.Random;
    public Preferences Preferences { get; }
    public Input Input { get; }

    /// <summary>The parent of every canvas and service. A scene load destroys all but its persistent children.</summary>
    public Node Root { get; }

    public string SceneName { get; private set; } = "";

    /// <summary>The window's size in pixels.</summary>
    public Vector2 ScreenSize { get; private set; }

    public bool QuitRequested { get; private set; }

    public Signal Resized { get; } = new();
    public Signal Paused { get; } = new();
    public Signal Resumed { get; } = new();
    public Signal Quitting { get; } = new();

    /// <summary>Raised with an exception that the game survived.</summary>
    public event Action<Exception>? Faulted;

    /// <summary>Raised with the name of a sprite, sound, text or template that was asked for and isn't there.</summary>
    public event Action<string>? ResourceMissing;

    internal Tweens Tweens { get; }
    internal Routines Routines { get; }

    /// <summary>The run's one <typeparamref name="T"/>; null when there is none or it has been destroyed.</summary>
    public T? Find<T>() where T : class =>
        residents.TryGetValue(typeof(T), out var found) && found is not SceneObject { IsDestroyed: true } ? (T)found : null;

    public T Get<T>() where T : class => Find<T>() ?? throw new InvalidOperationException($"This run has no {typeof(T).Name}.");

    /// <summary>The run's one <typeparamref name="T"/>, made at first use.</summary>
    public T Get<T>(Func<T> create) where T : class => Find<T>() ?? Keep(create());

    /// <summary>Makes an object the run's one <typeparamref name="T"/>.</summary>
    public T Keep<T>(T resident) where T : class
    {
        residents[typeof(T)] = resident;
        return resident;
    }

    public void Forget<T>() where T : class => residents.Remove(typeof(T));

    /// <summary>Builds the template of a path into the scene; null when there is no such template.</summary>
    public Node? Instantiate(string path, Node? parent = null)
    {
        if (templates.Build(path) is { } node)
            return (parent ?? Root).Add(node);
        ReportMissing(path);
        return null;
    }

    /// <summary>Replaces the scene with the template of that name, before the next frame.</summary>
    public void LoadScene(string name) => nextScene = name;

    public Sprite? LoadSprite(string path)
    {
        var sprite = Host.Assets.LoadSprite(path);
        if (sprite is null)
            ReportMissing(path);
        return sprite;
    }

    public void ReportMissing(string resource) => ResourceMissing?.Invoke(resource);

    /// <summary>Does slow work off the main thread. It must not touch the run; a routine waits for the result.</summary>
    public Task<T> InBackground<T>(Func<T> work) =>
        Task.Factory.StartNew(work, CancellationToken.None, TaskCreationOptions.None, Host.Workers);

    public void Resize(Vector2 screenSize)
    {
        if (screenSize == ScreenSize || screenSize.X < 1 || screenSize.Y < 1)
            return;
        ScreenSize = screenSize;
        NeedsDrawing = true;
        Resized.Raise();
    }

    /// <summary>Asks whoever drives the frames to stop.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>Ends the run: the game gets to save, then everything is destroyed.</summary>
    public void Dispose()
    {
        if (Root.IsDestroyed)
            return;
        Quitting.Raise();
        Root.Destroy();
        BuryDestroyed();
        Preferences.Flush();
        if (current == this)
            current = null;
    }

    /// <summary>Runs a handler so that its failure costs only that handler.</summary>
    internal void Guard(Action? action)
    {
        if (action is not null)
            Guard(action, static action => action());
    }

    internal bool Guard<T>(T state, Action<T> action)
    {
        try
        {
            action(state);
            return true;
        }
        catch (Exception exception)
        {
            Host.Log.Write(LogLevel.Error, exception.ToString());
            Faulted?.Invoke(exception);
            return false;
        }
    }
}
