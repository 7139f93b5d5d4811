namespace Quillmere.Services;

/// <summary>Turns the wanted look of Android's status and navigation bars into window flags and colours.</summary>
public sealed class AndroidStatusBarManager
{
    public enum States { Unknown, Visible, VisibleOverContent, TranslucentOverContent, Hidden }

    public const uint DefaultBackgroundColor = 0xff000000;

    const int AllBits = -1;

    readonly IAndroidBridge? bridge = Run.Current.Find<IAndroidBridge>();
    WindowFlags sentFlags;
    SystemUiFlags sentVisibility;

    /// <summary>A bar that is hidden while translucent stays so, or the content would jump.</summary>
    bool isStatusBarTranslucent;

    AndroidStatusBarManager() => ApplyColors();

    public static AndroidStatusBarManager Instance => Run.Current.Get(static () => new AndroidStatusBarManager());

    public States StatusBarState { get; set => Set(ref field, value, ApplyStates); }
    public States NavigationBarState { get; set => Set(ref field, value, ApplyStates); }
    public bool Dimmed { get; set => Set(ref field, value, ApplyStates); }

    /// <summary>As ARGB.</summary>
    public uint StatusBarColor { get; set => Set(ref field, value, ApplyColors); } = DefaultBackgroundColor;

    public uint NavigationBarColor { get; set => Set(ref field, value, ApplyColors); } = DefaultBackgroundColor;

    public void SetSystemUiVisibility(SystemUiFlags flags) =>
        Set(ref sentVisibility, flags, () => OnWindow(window => window.SetSystemUiVisibility(flags)));

    static void Set<T>(ref T field, T value, Action apply)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        apply();
    }

    void ApplyColors()
    {
        var (statusBar, navigationBar) = (StatusBarColor, NavigationBarColor);
        OnWindow(window => window.SetBarColors(statusBar, navigationBar));
        ApplyStates();
    }

    void ApplyStates()
    {
        if (StatusBarState is not (States.Unknown or States.Hidden))
            isStatusBarTranslucent = StatusBarState == States.TranslucentOverContent;
        var flags = StatusBarState switch
        {
            States.Visible => WindowFlags.ForceNotFullscreen,
            States.VisibleOverContent or States.TranslucentOverContent =>
                WindowFlags.ForceNotFullscreen | WindowFlags.LayoutInScreen,
            States.Hidden => WindowFlags.Fullscreen | WindowFlags.LayoutInScreen,
            _ => WindowFlags.None,
        };
        if (isStatusBarTranslucent && StatusBarState != States.Unknown)
            flags |= WindowFlags.TranslucentStatus;
        if (StatusBarColor != DefaultBackgroundColor || NavigationBarColor != DefaultBackgroundColor)
            flags |= WindowFlags.DrawsSystemBarBackgrounds;

        if (bridge is { FullScreen: true })
            bridge.FullScreen = false;
        Set(ref sentFlags, flags, () => OnWindow(window => window.SetFlags(flags, AllBits)));
    }

    void OnWindow(Action<IAndroidWindow> action) => bridge?.CurrentActivity?.RunOnUiThread(action);
}
