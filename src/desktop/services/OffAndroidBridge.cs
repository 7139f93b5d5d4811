/*
 * Answers as a device that isn't Android: there is no activity, FullScreen is merely remembered,
 * and GetInstance always throws.
 */
using Quillmere.Services;

namespace Quillmere.Desktop;

sealed class OffAndroidBridge : IAndroidBridge
{
    public bool IsAndroid => false;
    public IAndroidActivity? CurrentActivity => null;
    public bool FullScreen { get; set; }

    public IAndroidPackages GetInstance(string className) => throw new AndroidBridgeException($"A desktop has no {className}.");
}
