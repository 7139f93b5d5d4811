using Quillmere.Services;

namespace Quillmere.UI;

/// <summary>
/// A pop-up panel. While shown it has the back key and is laid out for the window;
/// showing or hiding it twice is the same as once.
/// </summary>
public abstract class BasePanel : Canvas
{
    string? templatePath, backKeyName;

    protected BasePanel()
    {
        SortingOrder = Layer.Panel;
        ReferenceResolution = PhoneScreenChange.ReferenceResolution;
    }

    public bool IsShown { get; private set; }

    protected static bool IsLandscape => PhoneScreenChange.IsLandscape;

    /// <summary>A kept panel is only switched off when hidden, and is shown again by its next opening.</summary>
    protected virtual bool IsKept => false;

    /// <summary>Shows the panel of a template, building it unless it is already shown or kept.</summary>
    public static BasePanel? OpenPanel(string? path)
    {
        var panel = FindOrBuild(path);
        if (panel is { IsShown: false })
            panel.Show();
        return panel;
    }

    /// <summary>Shows a panel that fills a node instead of the window, and goes with it.</summary>
    public static BasePanel? OpenPanel(string? path, Node? parent) =>
        OpenPanel(path) is { } panel ? parent?.Add(panel).Stretched() ?? panel : null;

    /// <summary>The shown or kept panel of a template, or else a new one that is not shown yet.</summary>
    public static BasePanel? FindOrBuild(string? path)
    {
        if (string.IsNullOrEmpty(path))
            return null;
        var run = Run.Current;
        var panel = run.Root.Descendants().OfType<BasePanel>()
            .FirstOrDefault(panel => panel.templatePath == path && !panel.IsDestroyed && (panel.IsShown || panel.IsKept));
        panel ??= (BasePanel?)run.Instantiate(path)?.Hidden();
        panel?.templatePath = path;
        return panel;
    }

    public virtual void Show()
    {
        IsShown = true;
        IgnoresPointer = false;
        RegisterBackKey();
        RegisterScreenChangeAction();
        BringToFront();
        // A message box stays above a panel that opens later, and so must keep the back key.
        var shown = Run.Root.Children.OfType<BasePanel>().Where(panel => panel.IsShown);
        foreach (var above in shown.Where(panel => panel.SortingOrder > SortingOrder))
            above.RegisterBackKey();
        TellServices();
    }

    /// <summary>Gives up the back key and the pointer at once, then leaves by <see cref="Depart"/>.</summary>
    public void Hide()
    {
        if (!IsShown)
            return;
        IsShown = false;
        IgnoresPointer = true;
        UnRegisterBackKey();
        CancelScreenChangeEvent();
        TellServices();
        OnHide();
        Depart();
    }

    protected static void PlayBtnClick() => PlayOnShot(Sounds.ButtonClick);

    protected static void PlayOnShot(string sound)
    {
        if (Run.Current.Find<AppGameRoot>() is not null)
            AppGameRoot.PlayOneShot(sound);
    }

    protected void DestroySelfGo() => Destroy();

    /// <summary>What a close button does.</summary>
    protected void CloseWithClick()
    {
        PlayBtnClick();
        Hide();
    }

    /// <summary>What closing means beyond going away, such as saving. It runs once for each showing.</summary>
    protected virtual void OnHide() { }

    /// <summary>Takes the panel off the screen. One that slides out calls this base when it has arrived.</summary>
    protected virtual void Depart()
    {
        if (IsKept)
            Active = false;
        else
            DestroySelfGo();
    }

    /// <summary>Closes the panel, and keeps the key from whatever lies below.</summary>
    protected virtual bool OnBackKeyPressed(string key)
    {
        Hide();
        return false;
    }

    /// <summary>Lays the panel out: before it first shows, and whenever the window changes.</summary>
    protected virtual void DeviceChangeOnOnScreenChange() => ReferenceResolution = PhoneScreenChange.ReferenceResolution;

    protected virtual void RegisterBackKey()
    {
        UnRegisterBackKey();
        backKeyName = BackKeyManager.Init.Register(Name, OnBackKeyPressed);
    }

    protected void UnRegisterBackKey()
    {
        if (backKeyName is not null)
            Run.Find<BackKeyManager>()?.UnRegister(backKeyName);
        backKeyName = null;
    }

    protected override void OnDestroy() => UnRegisterBackKey();

    void TellServices()
    {
        AdmobHelper.Init.LoadLevelCheck();
        PackageManager.ShowStatusBar(IsShown);
    }

    void RegisterScreenChangeAction()
    {
        PhoneScreenChange.Watch(this, DeviceChangeOnOnScreenChange);
        DeviceChangeOnOnScreenChange();
        Active = true;
    }

    void CancelScreenChangeEvent() => PhoneScreenChange.Unwatch(DeviceChangeOnOnScreenChange);
}
