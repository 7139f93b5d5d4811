using System.Diagnostics;

namespace Quillmere.Tests;

/// <summary>A small disk of its own in memory, mounted over a folder, which a test can fill or make read-only.</summary>
sealed class SmallDisk : IDisposable
{
    public const string NeedsRoot = "Mounting a disk needs the superuser.";

    readonly string folder;

    public SmallDisk(string folder, int kilobytes)
    {
        this.folder = folder;
        Mount("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", folder);
    }

    string Filler => Path.Combine(folder, "filler");

    public long FreeBytes => new DriveInfo(folder).AvailableFreeSpace;

    /// <summary>Takes all the room but this many bytes.</summary>
    public void Fill(long leaving = 0)
    {
        using FileStream filler = new(Filler, FileMode.Append);
        var block = new byte[4096];
        try
        {
            for (long left; (left = FreeBytes - leaving) > 0;)
                filler.Write(block, 0, (int)Math.Min(left, block.Length));
            filler.Flush();
        }
        catch (IOException)
        {
            // Full.
        }
    }

    public void Empty() => File.Delete(Filler);

    public void MakeReadOnly(bool readOnly) => Mount("mount", "-o", readOnly ? "remount,ro" : "remount,rw", folder);

    // Lazily, since the game may still hold a file open there.
    public void Dispose() => Mount("umount", "-l", folder);

    static void Mount(string command, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(command, arguments) { RedirectStandardError = true })!;
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"{command} {string.Join(' ', arguments)}: {errors}");
    }
}

/// <summary>A test that mounts disks, and so is skipped, saying why, for anyone but the superuser.</summary>
sealed class AsSuperuserFactAttribute : FactAttribute
{
    public AsSuperuserFactAttribute()
    {
        if (!Environment.IsPrivilegedProcess)
            Skip = SmallDisk.NeedsRoot;
    }
}

sealed class AsSuperuserTheoryAttribute : TheoryAttribute
{
    public AsSuperuserTheoryAttribute()
    {
        if (!Environment.IsPrivilegedProcess)
            Skip = SmallDisk.NeedsRoot;
    }
}
