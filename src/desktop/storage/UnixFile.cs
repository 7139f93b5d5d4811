using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Quillmere.Desktop;

/// <summary>
/// Opens files as .NET can't: without waiting for a FIFO's other end, and knowing what was opened before a byte is
/// read, so that a FIFO, a device or a folder where a file belongs neither hangs the game nor is read without end.
/// </summary>
static partial class UnixFile
{
    public const int NoEntry = 2, Interrupted = 4, NoReader = 6, Denied = 13, Exists = 17, IsFolder = 21, Loop = 40, WouldBlock = 11;

    const int ReadOnly = 0, WriteOnly = 1, Create = 0x40, Append = 0x400, NonBlocking = 0x800, CloseOnExec = 0x80000;

    static readonly int NoFollow = RuntimeInformation.ProcessArchitecture == Architecture.Arm64 ? 0x8000 : 0x20000;

    const int Exclusive = 2, NoWait = 4;

    const int EmptyPath = 0x1000, NoFollowLink = 0x100, CurrentFolder = -100, TypeAndSize = 0x1 | 0x200, Identity = 0x100,
        StatxBytes = 256, ModeAt = 28, InodeAt = 32, SizeAt = 40, DeviceAt = 136;

    const int TypeBits = 0xF000, RegularFile = 0x8000;

    /// <summary>What stands at a path once it is open, in a player's words; null for a regular file.</summary>
    public static string? KindOf(int type) => type switch
    {
        RegularFile => null,
        0x4000 => "a folder",
        0x1000 => "a FIFO",
        0x2000 => "a character device",
        0x6000 => "a block device",
        0xC000 => "a socket",
        _ => "not a file",
    };

    /// <summary>Opens for reading, without waiting for anything. Gives the handle, or the system's error number.</summary>
    public static SafeFileHandle? OpenToRead(string path, out int error) => Open(path, ReadOnly | NonBlocking | CloseOnExec, 0, out error);

    /// <summary>Opens for appending, creating the file, never through a link and never waiting for a reader.</summary>
    public static SafeFileHandle? OpenToAppend(string path, out int error) =>
        Open(path, WriteOnly | Append | Create | NonBlocking | NoFollow | CloseOnExec, 0b110_100_100, out error);

    /// <summary>Opens a lock file, creating it, never through a link and never waiting.</summary>
    public static SafeFileHandle? OpenLock(string path, out int error) =>
        Open(path, ReadOnly | Create | NonBlocking | NoFollow | CloseOnExec, 0b110_100_100, out error);

    /// <summary>The kind of file open on a handle and its size; false with the error number when the system can't say.</summary>
    public static unsafe bool Describe(SafeFileHandle handle, out int type, out long size, out int error)
    {
        var buffer = stackalloc byte[StatxBytes];
        var success = false;
        handle.DangerousAddRef(ref success);
        try
        {
            var result = Statx((int)handle.DangerousGetHandle(), "", EmptyPath, TypeAndSize, buffer);
            error = result == 0 ? 0 : Marshal.GetLastPInvokeError();
            type = *(ushort*)(buffer + ModeAt) & TypeBits;
            size = *(long*)(buffer + SizeAt);
            return result == 0;
        }
        finally
        {
            if (success)
                handle.DangerousRelease();
        }
    }

    /// <summary>Whether a path, not followed if it is a link, names the very file that is open on a handle.</summary>
    public static unsafe bool Names(string path, SafeFileHandle handle)
    {
        var named = stackalloc byte[StatxBytes];
        var open = stackalloc byte[StatxBytes];
        var success = false;
        handle.DangerousAddRef(ref success);
        try
        {
            return Statx(CurrentFolder, path, NoFollowLink, Identity, named) == 0
                && Statx((int)handle.DangerousGetHandle(), "", EmptyPath, Identity, open) == 0
                && *(long*)(named + InodeAt) == *(long*)(open + InodeAt)
                && *(long*)(named + DeviceAt) == *(long*)(open + DeviceAt);
        }
        finally
        {
            if (success)
                handle.DangerousRelease();
        }
    }

    /// <summary>Takes the lock of the open file for this process alone, or gives the error number.</summary>
    public static int LockAlone(SafeFileHandle handle)
    {
        var success = false;
        handle.DangerousAddRef(ref success);
        try
        {
            return Flock((int)handle.DangerousGetHandle(), Exclusive | NoWait) == 0 ? 0 : Marshal.GetLastPInvokeError();
        }
        finally
        {
            if (success)
                handle.DangerousRelease();
        }
    }

    public static string Says(int error) => Marshal.GetPInvokeErrorMessage(error);

    static SafeFileHandle? Open(string path, int flags, int mode, out int error)
    {
        int descriptor;
        do
        {
            descriptor = OpenFile(path, flags, mode);
            error = descriptor < 0 ? Marshal.GetLastPInvokeError() : 0;
        }
        while (error == Interrupted);
        return descriptor < 0 ? null : new SafeFileHandle(descriptor, ownsHandle: true);
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int OpenFile(string path, int flags, int mode);

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static unsafe partial int Statx(int descriptor, string path, int flags, int mask, byte* buffer);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int Flock(int descriptor, int operation);
}
