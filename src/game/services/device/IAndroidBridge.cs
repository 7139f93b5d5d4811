namespace Quillmere.Services;

/// <summary>The way into Android. A call that fails there raises an <see cref="AndroidBridgeException"/>.</summary>
public interface IAndroidBridge
{
    bool IsAndroid { get; }

    IAndroidActivity? CurrentActivity { get; }

    /// <summary>The game's own full-screen mode, which would overrule the system bars' flags.</summary>
    bool FullScreen { get; set; }

    /// <summary>The shared object of the game's Android-side class of that name.</summary>
    IAndroidPackages GetInstance(string className);
}

public interface IAndroidActivity
{
    /// <summary>The window may be touched from no other thread.</summary>
    void RunOnUiThread(Action<IAndroidWindow> action);
}

public interface IAndroidWindow
{
    void SetFlags(WindowFlags flags, int mask);

    void SetBarColors(uint statusBar, uint navigationBar);

    void setSystemUiVisibility(SystemUiFlags flags);
}

public interface IAndroidPackages
{
    string PackageName { get; }
    string AppVersion { get; }

    void setContext(IAndroidActivity activity);

    bool IsAppInstalled(string package);

    string GetUtmReferrer();

    void QuitGame();
}

public sealed class AndroidBridgeException(string message) : Exception(message);
