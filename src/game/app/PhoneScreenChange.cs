namespace Quillmere.App;

/// <summary>Decides between the portrait and the landscape layout, from the player's choice and the window's shape.</summary>
public sealed class PhoneScreenChange : Node
{
    public const int Portrait = 1, Landscape = 3;

    readonly Signal orientationChanged = new();
    int orientation;
    bool locked;

    public PhoneScreenChange()
    {
        orientation = WantedOrientation;
        Run.Resized.Subscribe(this, Check);
    }

    public static PhoneScreenChange Instance => Run.Current.Get<PhoneScreenChange>();

    public static Signal OnOrientationChange => Instance.orientationChanged;
    public static int DeviceOrientation => Instance.orientation;
    public static bool IsLandscape => DeviceOrientation == Landscape;
    public static Vector2 ReferenceResolution => IsLandscape ? AppConfig.LandscapeScreen : AppConfig.PortraitScreen;

    static int Choice => GlobalSetting.Instance.ScreenOrientation;

    int WindowOrientation => Run.ScreenSize.X > Run.ScreenSize.Y ? Landscape : Portrait;

    int WantedOrientation => Choice switch
    {
        GlobalSetting.AutomaticOrientation => locked ? orientation : WindowOrientation,
        GlobalSetting.PortraitOrientation => Portrait,
        _ => Landscape,
    };

    /// <summary>Applies the player's choice: a fixed one is laid out at once and the window is asked to take its shape.</summary>
    public static void InitScreenSetting()
    {
        InitAutoRotate();
        if (Choice != GlobalSetting.AutomaticOrientation && Instance.WindowOrientation != DeviceOrientation)
            Run.Current.Host.Device.RequestShape(IsLandscape);
    }

    /// <summary>With false, the layout keeps its orientation whatever shape the window takes, until called with true.</summary>
    public static void ScreenAutoRotateSetting(bool all)
    {
        Instance.locked = !all;
        Instance.Check();
    }

    public static void InitAutoRotate() => ScreenAutoRotateSetting(true);

    public static void TestForChange() => OnOrientationChange.Raise();

    /// <summary>Has a screen or panel laid out again whenever the orientation or the window's size changes.</summary>
    public static void Watch(SceneObject owner, Action layOut)
    {
        OnOrientationChange.Subscribe(owner, layOut);
        owner.Run.Resized.Subscribe(owner, layOut);
    }

    public static void Unwatch(Action layOut)
    {
        OnOrientationChange.Unsubscribe(layOut);
        Run.Current.Resized.Unsubscribe(layOut);
    }

    void Check()
    {
        if (orientation == WantedOrientation)
            return;
        orientation = WantedOrientation;
        orientationChanged.Raise();
    }
}
