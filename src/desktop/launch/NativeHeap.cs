using System.Runtime.InteropServices;

namespace Quillmere.Desktop;

/// <summary>
/// Lets the C heap give back what pictures have freed. Rasters are large and painted on every core: by default each of
/// those threads keeps a heap of its own, and once a large block has been freed the next ones stop going back to the
/// system, so a long game would hold on to every picture that it ever painted.
/// </summary>
static partial class NativeHeap
{
    const int ArenaMaxSetting = -8, MmapThresholdSetting = -3;
    const int Arenas = 2, LargeBlock = 128 * 1024;

    public static void Tune()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            SetOption(MmapThresholdSetting, LargeBlock);
            SetOption(ArenaMaxSetting, Arenas);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library than glibc, which has its own ways.
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int SetOption(int setting, int value);
}
