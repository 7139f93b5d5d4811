/*
 * Keeps the wanted bar states and colours and pushes changes to the Android window. Property
 * setters go through Set, which stores a changed value and then runs ApplyStates or ApplyColors.
 * ApplyStates works out the flags from the status bar state, both colours and the remembered
 * translucency, and sends them only if they differ from the last set. Window calls pass through
 * OnWindow to the UI thread.
 */
namespace Quillmere.Services;

/// <summary>Turns the wanted look of Android's status and navigation bars into window flags and colours.</summary>
public sealed class AndroidStatusBarManager
{
    public enum States { Unknown, Visible, VisibleOverContent, TranslucentOverContent, Hidden }

    public const uint DEFAULT_BACKGROUND_COLOR = 0xff000000;

    /// <summary>
    /// As the mask for SetFlags this covers every window flag, so those left out are cleared.
    /// </summary>
    const int AllBits = -1;

    readonly IAndroidBridge? bridge = Run.Current.Find<IAndroidBridge>();
    WindowFlags flagsValue;
    SystemUiFlags systemUiVisibilityValue;

    /// <summary>A bar that is hidden while translucent stays so, or the content would jump.</summary>
    bool _isStatusBarTranslucent;

    /// <summary>
    /// Property initializers don't run the setters, so the starting colours have to be sent here.
    /// </summary>
    AndroidStatusBarManager() => ApplyColors();

    public static AndroidStatusBarManager Instance => Run.Current.Get(static () => new AndroidStatusBarManager());

    public States statusBarState { get; set => Set(ref field, value, ApplyStates); }
    public States navigationBarState { get; set => Set(ref field, value, ApplyStates); }
    public bool dimmed { get; set => Set(ref field, value, ApplyStates); }

    /// <summary>As ARGB.</summary>
    public uint statusBarColor { get; set => Set(ref field, value, ApplyColors); } = DEFAULT_BACKGROUND_COLOR;

    public uint navigationBarColor { get; set => Set(ref field, value, ApplyColors); } = DEFAULT_BACKGROUND_COLOR;

    public void setSystemUiVisibility(SystemUiFlags flags) =>
        Set(ref systemUiVisibilityValue, flags, () => OnWindow(window => window.setSystemUiVisibility(flags)));

    static void Set<T>(ref T field, T value, Action apply)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        // Stored before apply runs, because ApplyStates and ApplyColors read the properties back.
        field = value;
        apply();
    }

    void ApplyColors()
    {
        // Copied to locals, so the action carries these colours even if it runs after a later
        // change.
        var (statusBar, navigationBar) = (statusBarColor, navigationBarColor);
        OnWindow(window => window.SetBarColors(statusBar, navigationBar));
        // The flags depend on the colours too: one that isn't the default adds
        // DrawsSystemBarBackgrounds.
        ApplyStates();
    }

    void ApplyStates()
    {
        // Unknown and Hidden leave the memory untouched. With default colours,
        // TranslucentOverContent gives 0x4000900; going on to Hidden gives 0x4000500, still
        // translucent, whereas Hidden from the start gives 0x500.
        if (statusBarState is not (States.Unknown or States.Hidden))
            _isStatusBarTranslucent = statusBarState == States.TranslucentOverContent;
        var flags = statusBarState switch
        {
            States.Visible => WindowFlags.ForceNotFullscreen,
            States.VisibleOverContent or States.TranslucentOverContent =>
                WindowFlags.ForceNotFullscreen | WindowFlags.LayoutInScreen,
            States.Hidden => WindowFlags.Fullscreen | WindowFlags.LayoutInScreen,
            _ => WindowFlags.None,
        };
        if (_isStatusBarTranslucent && statusBarState != States.Unknown)
            flags |= WindowFlags.TranslucentStatus;
        if (statusBarColor != DEFAULT_BACKGROUND_COLOR || navigationBarColor != DEFAULT_BACKGROUND_COLOR)
            flags |= WindowFlags.DrawsSystemBarBackgrounds;

        // Done even when the flags turn out unchanged, since full-screen mode would overrule them.
        if (bridge is { FullScreen: true })
            bridge.FullScreen = false;
        Set(ref flagsValue, flags, () => OnWindow(window => window.SetFlags(flags, AllBits)));
    }

    /// <summary>
    /// Without a bridge or a current activity the action is dropped.
    /// </summary>
    void OnWindow(Action<IAndroidWindow> action) => bridge?.CurrentActivity?.RunOnUiThread(action);
}
