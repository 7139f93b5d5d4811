using Quillmere.UI;

namespace Quillmere.Services;

/// <summary>Everything that leads out of the game: the store, the support mail and the web.</summary>
public static class PackageManager
{
    public static void RateUs()
    {
        var deployment = Deployment.Current;
        var id = Uri.EscapeDataString(deployment.StoreId);
        if (AppGameRoot.AmazonPlatform)
            OpenLink($"{deployment.AmazonStoreHost}/gp/mas/dl/android?p={id}");
        else if (AndroidPackageManager.initContext())
            AndroidPackageManager.RateUs();
        else
            // Only a phone has a store app to take a store address; everywhere else the store is a web page.
            OpenLink(AppConfig.StorePage(id));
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

    /// <summary>Hands a link to the operating system. One that it can't open is logged and shown to the player.</summary>
    public static void OpenLink(string url)
    {
        if (Run.Current.Host.Device.OpenUrl(url))
            return;
        Debugger.Error("Could not open {0}", url);
        AlertPanel.Instance.Show(Texts.UI("Alert.LinkFailed", InLines(url)));
    }

    /// <summary>An address in lines of a readable length: it has no spaces to wrap at, and would shrink away instead.</summary>
    static string InLines(string url)
    {
        const int LineLength = 48;
        return string.Join('\n', url.Chunk(LineLength).Select(line => new string(line)));
    }

    /// <summary>Told when a panel opens and closes. The game leaves the system's bars as they are.</summary>
    public static void ShowStatusBar(bool show) { }
}
