using System.Runtime.CompilerServices;

namespace Quillmere.Tests;

static class ThreadPoolRoom
{
    /// <summary>
    /// Tests that wait on a virtual screen or a published program block pool threads while others run beside them, and
    /// the pool adds threads only slowly; a test of a network's patience would then see pauses that no host made.
    /// </summary>
    [ModuleInitializer]
    internal static void Widen()
    {
        ThreadPool.GetMinThreads(out var workers, out var ports);
        ThreadPool.SetMinThreads(Math.Max(workers, 4 * Environment.ProcessorCount), ports);
    }
}
