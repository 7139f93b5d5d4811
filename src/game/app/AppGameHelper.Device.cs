using Quillmere.Services;

namespace Quillmere.App;

public static partial class AppGameHelper
{
    /// <summary>Opens a mail to the support address, with the version and the device in its subject.</summary>
    public static void ContactUs()
    {
        var device = Run.Current.Host.Device;
        var subject = $"Quill Mere - Support {device.AppVersion}-{device.OperatingSystem}{device.DeviceType}{device.Model}";
        PackageManager.ContactUs(AppConfig.Email, subject, "");
    }

    public static bool CheckAppInstalled(string packageName)
    {
        try
        {
            return AndroidPackageManager.CheckAppInstalled(packageName);
        }
        catch (AndroidBridgeException)
        {
            return false;
        }
    }
}
