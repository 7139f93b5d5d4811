using Quillmere.UI;

namespace Quillmere.Services;

/// <summary>Everything that leads out of the game: the store, the support mail and the web.</summary>
public static class PackageManager
{
    public static void RateUs()
    {
        var deployment = Deployment.Current;
        if (AppGameRoot.AmazonPlatform)
            OpenLink($"{deployment.AmazonStoreHost}/gp/mas/dl/android?p={Uri.EscapeDataString(deployment.StoreId)}");
        else
            AndroidPackageManager.RateUs();
    }

    public static void ContactUs(string email, string subject, string body) =>
        AndroidPackageManager.ContactUs(email, subject, body);

    /// <summary>Opens the publisher's privacy page or, when there is no page host, the one that ships with the game.</summary>
    public static void OpenPrivacyPage()
    {
        if (Deployment.Current.PageHost.Length > 0)
            OpenLink(AppConfig.PrivacyUrl);
        else
            BasePanel.OpenPanel(PrivacyPolicyPanel.Path);
    }

    /// <summary>Hands a link to the operating system, and logs it when that can't open it.</summary>
    public static void OpenLink(string url)
    {
        if (!Run.Current.Host.Device.OpenUrl(url))
            Debugger.Error("Could not open {0}", url);
    }

    /// <summary>Told when a panel opens and closes. The game leaves the system's bars as they are.</summary>
    public static void ShowStatusBar(bool show) { }
}
