/*
 * Plays the Android bridge, activity, window and package list as one object, so whatever the code
 * under test obtains from it leads back to the same records. Tests read those records afterwards,
 * or set IsBroken to make the calls that go through Answer throw.
 */
using Quillmere.Services;

namespace Quillmere.Tests;

sealed class FakeAndroid : IAndroidBridge, IAndroidActivity, IAndroidWindow, IAndroidPackages
{
    public bool IsBroken { get; set; }
    public int ContextsSet { get; private set; }
    /// <summary>
    /// Gathers the flags of each call in order, without the mask, whereas Colors holds only the
    /// latest pair.
    /// </summary>
    public List<uint> Flags { get; } = [];
    public (uint, uint) Colors { get; private set; }

    public bool IsAndroid => true;
    public IAndroidActivity CurrentActivity => this;
    public bool FullScreen { get; set; }
    public string PackageName => "com.example.quillmere";
    public string AppVersion => "1.0";

    public IAndroidPackages GetInstance(string className) => Answer(this);

    public void RunOnUiThread(Action<IAndroidWindow> action) => action(this);

    public void SetFlags(WindowFlags flags, int mask) => Flags.Add((uint)flags);

    public void SetBarColors(uint statusBar, uint navigationBar) => Colors = (statusBar, navigationBar);

    public void setSystemUiVisibility(SystemUiFlags flags) { }

    public void setContext(IAndroidActivity activity) => ContextsSet++;

    public bool IsAppInstalled(string package) => Answer(package == "installed");

    public string GetUtmReferrer() => "";

    public void QuitGame() { }

    /// <summary>
    /// Used by GetInstance and IsAppInstalled alone; the other members go on working while IsBroken
    /// is set.
    /// </summary>
    T Answer<T>(T value) => IsBroken ? throw new AndroidBridgeException("Broken.") : value;
}
