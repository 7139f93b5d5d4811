/*
 * Answers questions about the app through a kept Android-side object, and builds store and mail
 * links. Each question goes through Packages, which calls initContext first; that connects on
 * first use and returns false off Android or on failure, so the caller falls back to its default.
 * The links need no such connection and go straight to PackageManager.OpenLink.
 */
namespace Quillmere.Services;

/// <summary>What Android knows about this app and others. Anywhere else, every question has a harmless default.</summary>
public static class AndroidPackageManager
{
    const string AndroidClass = "com.coreutilites.AndroidPackageManager";

    static IAndroidPackages? Packages => initContext() ? Run.Current.Get<IAndroidPackages>() : null;

    public static bool CheckAppInstalled(string package) => Packages?.IsAppInstalled(package) ?? false;

    public static void QuitGame() => Packages?.QuitGame();

    public static string GetPackageName() => Packages?.PackageName ?? "Unknown";

    public static string GetAppVersion() => Packages?.AppVersion ?? "1.0.0.0";

    public static string GetReferrer() => Packages?.GetUtmReferrer() ?? "";

    public static void RateUs() =>
        PackageManager.OpenLink("market://details?id=" + Uri.EscapeDataString(Deployment.Current.StoreId));

    public static void ContactUs(string email, string subject, string body)
    {
        var address = string.Join('@', email.Split('@').Select(Uri.EscapeDataString));
        PackageManager.OpenLink($"mailto:{address}?subject={Uri.EscapeDataString(subject)}&body={Uri.EscapeDataString(body)}");
    }

    public static void ShowStatusBar(bool show) => AndroidStatusBarManager.Instance.statusBarState =
        show ? AndroidStatusBarManager.States.TranslucentOverContent : AndroidStatusBarManager.States.Hidden;

    public static bool CheckAmazonHandheld()
    {
        // Lower-cased first, so a model such as "KFTT" matches "kf".
        var model = Run.Current.Host.Device.Model.ToLowerInvariant();
        return model.Contains("kf") || model.Contains("kindle fire");
    }

    /// <summary>Reaches the Android side, once; after a failure the next call tries again.</summary>
    public static bool initContext()
    {
        var run = Run.Current;
        if (run.Find<IAndroidBridge>() is not { IsAndroid: true } bridge)
            return false;
        try
        {
            // An object already kept means setup is done, so Connect is skipped.
            return run.Find<IAndroidPackages>() is not null || Connect(bridge);
        }
        catch (AndroidBridgeException failure)
        {
            Debugger.Error(failure.Message);
            return false;
        }
    }

    static bool Connect(IAndroidBridge bridge)
    {
        if (bridge.CurrentActivity is not { } activity)
        {
            Debugger.Error("Current activity not found.");
            return false;
        }
        var packages = bridge.GetInstance(AndroidClass);
        packages.setContext(activity);
        // Kept only after setContext has succeeded. If that throws, nothing is kept and the next
        // call connects afresh.
        Run.Current.Keep(packages);
        return true;
    }
}
