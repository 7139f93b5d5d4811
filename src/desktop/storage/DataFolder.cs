using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Quillmere.Desktop;

/// <summary>The player's private files.</summary>
/// <param name="durable">Whether a write waits for the disk, which a throwaway folder can do without.</param>
public sealed partial class DataFolder(string folder, bool durable = true) : IFiles
{
    readonly Lock writing = new();

    public static string DefaultPath => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "quillmere");

    public string Root { get; } = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));

    public string FullPath(string path) => Inside(path) ?? throw new IOException($"'{path}' is not inside the data folder.");

    public bool Exists(string path) => File.Exists(Inside(path));

    public byte[]? Read(string path)
    {
        var file = FullPath(path);
        byte[]? bytes = null;
        Attempt(() => bytes = File.Exists(file) ? File.ReadAllBytes(file) : null);
        return bytes;
    }

    public void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var file = FullPath(path);
        try
        {
            lock (writing)
                Replace(file, bytes);
        }
        catch (UnauthorizedAccessException exception)
        {
            throw new IOException(exception.Message, exception);
        }
    }

    public void Move(string from, string to) => Attempt(() => File.Move(FullPath(from), FullPath(to), overwrite: true));

    public void Delete(string path)
    {
        if (File.Exists(FullPath(path)))
            Attempt(() => File.Delete(FullPath(path)));
    }

    public IReadOnlyDictionary<string, long> List(string folder)
    {
        var full = FullPath(folder);
        Dictionary<string, long> found = [];
        Attempt(() =>
        {
            if (Directory.Exists(full))
            {
                foreach (var file in new DirectoryInfo(full).EnumerateFiles())
                    found[$"{folder}/{file.Name}"] = file.Length;
            }
        });
        return found;
    }

    static void Attempt(Action action)
    {
        try
        {
            action();
        }
        catch (UnauthorizedAccessException exception)
        {
            throw new IOException(exception.Message, exception);
        }
    }

    string? Inside(string path) =>
        !path.Contains('\0') && Path.GetFullPath(path, Root) is var full
        && full.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? full : null;

    // Write beside the file and rename, so a crash leaves the old contents or the new, never half.
    void Replace(string file, ReadOnlySpan<byte> bytes)
    {
        var parent = Directory.CreateDirectory(Path.GetDirectoryName(file) ?? Root);
        var draft = file + ".tmp";
        using (FileStream stream = new(draft, FileMode.Create, FileAccess.Write))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: durable);
        }
        File.Move(draft, file, overwrite: true);
        if (durable && !OperatingSystem.IsWindows())
            FlushFolder(parent.FullName);
    }

    // A rename survives a power cut only once its folder is on the disk, and .NET can't open a folder.
    static void FlushFolder(string folder)
    {
        var descriptor = Open(folder, flags: 0);
        if (descriptor < 0)
            return;
        using SafeFileHandle handle = new(descriptor, ownsHandle: true);
        RandomAccess.FlushToDisk(handle);
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);
}
