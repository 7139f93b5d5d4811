namespace Quillmere.Platform;

/// <summary>Why the disk refused a write, in the terms a player can act on; or that the saved games couldn't be read.</summary>
public enum DiskFault { Other, Full, ReadOnly, Gone, Unreadable }

public static class DiskFaults
{
    // On Unix an input or output error carries the system's error number; on Windows, the error code in its HRESULT.
    const int NoEntry = 2, InputOutput = 5, NoDevice = 6, Denied = 13, NoSuchDevice = 19, NotFolder = 20, TooLarge = 27,
        NoSpace = 28, ReadOnlyDisk = 30, NotPermitted = 1, Stale = 116, Quota = 122;

    const int WindowsPathNotFound = 3, WindowsDenied = 5, WindowsWriteProtect = 19, WindowsNotReady = 21,
        WindowsHandleDiskFull = 39, WindowsDiskFull = 112;

    public static DiskFault Of(Exception exception) => exception switch
    {
        IOException { InnerException: UnauthorizedAccessException } or UnauthorizedAccessException => DiskFault.ReadOnly,
        DirectoryNotFoundException or DriveNotFoundException => DiskFault.Gone,
        IOException io when OperatingSystem.IsWindows() => (io.HResult & 0xFFFF) switch
        {
            WindowsDiskFull or WindowsHandleDiskFull => DiskFault.Full,
            WindowsWriteProtect or WindowsDenied => DiskFault.ReadOnly,
            WindowsPathNotFound or WindowsNotReady => DiskFault.Gone,
            _ => DiskFault.Other,
        },
        IOException io => io.HResult switch
        {
            NoSpace or Quota or TooLarge => DiskFault.Full,
            ReadOnlyDisk or Denied or NotPermitted => DiskFault.ReadOnly,
            NoEntry or InputOutput or NoDevice or NoSuchDevice or NotFolder or Stale => DiskFault.Gone,
            _ => DiskFault.Other,
        },
        _ => DiskFault.Other,
    };
}
