using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Quillmere.Desktop;

/// <summary>
/// The player's private files. No path leads out of the folder, nor does a symbolic link inside it: what lies behind a
/// link to elsewhere is not the game's, so it is neither read nor written, listed nor removed.
/// </summary>
/// <param name="durable">Whether a write waits for the disk, which a throwaway folder can do without.</param>
public sealed partial class DataFolder(string folder, bool durable = true) : IFiles
{
    const string DraftSuffix = ".tmp";

    /// <summary>More links than this in one path is a loop.</summary>
    const int MaxLinks = 40;

    readonly Lock writing = new();

    public static string DefaultPath => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "quillmere");

    public string Root { get; } = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));

    /// <summary>Runs before every write, as the folder may have been deleted since the last: the lock must come back first.</summary>
    public Action? BeforeWrite { get; set; }

    public long FreeBytes
    {
        get
        {
            try
            {
                return new DriveInfo(Root).AvailableFreeSpace;
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
            {
                return long.MaxValue;
            }
        }
    }

    public string FullPath(string path) => Inside(path) ?? throw new IOException($"'{path}' is not inside the data folder.");

    public bool Exists(string path) => Inside(path) is { } file && Reached(file, followLast: true) && File.Exists(file);

    public byte[]? Read(string path, int maxBytes = IFiles.MaxReadBytes)
    {
        string file;
        try
        {
            file = Checked(path, followLast: true);
        }
        catch (UnauthorizedAccessException exception)
        {
            // The folder itself can't be looked into, so what it holds is unknown, not absent.
            throw new ReadRefusedException($"'{path}' can't be read: {exception.Message}", UnixFile.Denied);
        }
        return OperatingSystem.IsLinux() ? ReadOpened(path, file, maxBytes) : ReadManaged(path, file, maxBytes);
    }

    /// <summary>
    /// Opened without waiting, and read only once the system has said what was opened, so that a FIFO neither hangs
    /// the game nor a device is read without end. What stands there but can't be read is refused, never taken as absent.
    /// </summary>
    static byte[]? ReadOpened(string path, string file, int maxBytes)
    {
        using var handle = UnixFile.OpenToRead(file, out var error);
        if (handle is null)
            return error == UnixFile.NoEntry ? null
                : throw new ReadRefusedException($"'{path}' can't be read: {UnixFile.Says(error)}.", error);
        if (!UnixFile.Describe(handle, out var type, out var size, out error))
            throw new ReadRefusedException($"'{path}' can't be read: {UnixFile.Says(error)}.", error);
        if (UnixFile.KindOf(type) is { } kind)
            throw new ReadRefusedException($"'{path}' is {kind}, not a file, so it is not read.");
        try
        {
            return ReadUpTo(handle, size, maxBytes);
        }
        catch (IOException exception)
        {
            throw new ReadRefusedException($"'{path}' can't be read: {exception.Message}", exception.HResult);
        }
    }

    static byte[]? ReadManaged(string path, string file, int maxBytes)
    {
        try
        {
            using var handle = File.OpenHandle(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            return ReadUpTo(handle, RandomAccess.GetLength(handle), maxBytes);
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new ReadRefusedException($"'{path}' can't be read: {exception.Message}", exception.HResult);
        }
    }

    // The size said is only a start: a file may grow while it is read.
    static byte[] ReadUpTo(SafeFileHandle handle, long size, int maxBytes)
    {
        var bytes = new byte[(int)Math.Clamp(size, 0, maxBytes)];
        var read = 0;
        while (true)
        {
            if (read == bytes.Length)
            {
                if (read == maxBytes)
                    return bytes;
                Array.Resize(ref bytes, (int)Math.Min(maxBytes, Math.Max(4096L, 2L * read)));
            }
            var count = RandomAccess.Read(handle, bytes.AsSpan(read), read);
            if (count == 0)
                return read == bytes.Length ? bytes : bytes[..read];
            read += count;
        }
    }

    public void Write(string path, ReadOnlySpan<byte> bytes) => Change(bytes, data =>
        // Checked after the folder is back, since a link may stand where a folder was.
        Replace(Checked(path, followLast: false), data));

    public void Append(string path, ReadOnlySpan<byte> bytes) => Change(bytes, data =>
    {
        var file = Checked(path, followLast: false);
        Directory.CreateDirectory(Path.GetDirectoryName(file) ?? Root);
        AppendTo(path, file, data);
    });

    // Never through a link, and never waiting for a FIFO's reader; anything but a file is left alone.
    static void AppendTo(string path, string file, ReadOnlySpan<byte> bytes)
    {
        if (!OperatingSystem.IsLinux())
        {
            using FileStream stream = new(file, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
            stream.Write(bytes);
            return;
        }
        using var handle = UnixFile.OpenToAppend(file, out var error) ?? throw new IOException(error == UnixFile.NoReader
            ? $"'{path}' is a FIFO, not a file, so it is not written." : $"'{path}' can't be written: {UnixFile.Says(error)}.", error);
        if (!UnixFile.Describe(handle, out var type, out var size, out error))
            throw new IOException($"'{path}' can't be written: {UnixFile.Says(error)}.", error);
        if (UnixFile.KindOf(type) is { } kind)
            throw new IOException($"'{path}' is {kind}, not a file, so it is not written.");
        RandomAccess.Write(handle, bytes, size);
    }

    // A rename or removal acts on a link itself, never on what it points to.
    public void Move(string from, string to) => Change(() =>
        File.Move(Checked(from, followLast: false), Checked(to, followLast: false), overwrite: true));

    public void Delete(string path) => Change(() =>
    {
        var file = Checked(path, followLast: false);
        if (File.Exists(file) || new FileInfo(file).LinkTarget is not null)
            File.Delete(file);
    });

    delegate void Writing(ReadOnlySpan<byte> bytes);

    void Change(Action action) => Change([], _ => action());

    // Every change waits for the lock, as a copy that doesn't hold it writes nothing.
    void Change(ReadOnlySpan<byte> bytes, Writing change)
    {
        try
        {
            lock (writing)
            {
                BeforeWrite?.Invoke();
                change(bytes);
            }
        }
        catch (UnauthorizedAccessException exception)
        {
            throw new IOException(exception.Message, exception);
        }
    }

    /// <summary>The files directly inside a folder; "" is the data folder itself. What a link leads to out of it is left out.</summary>
    public IReadOnlyDictionary<string, long> List(string folder)
    {
        var full = folder == "" ? Root : FullPath(folder);
        Dictionary<string, long> found = [];
        Attempt(() =>
        {
            if (!Directory.Exists(full) || !Reached(full, followLast: true))
                return;
            foreach (var file in new DirectoryInfo(full).EnumerateFiles())
            {
                if (file.LinkTarget is null || Reached(file.FullName, followLast: true))
                    found[folder == "" ? file.Name : $"{folder}/{file.Name}"] = file.Length;
            }
        });
        return found;
    }

    /// <summary>
    /// Removes the drafts that a write cut short by a full disk, a kill or a power cut left beside their files; only
    /// while the folder is locked, since another copy of the game may be writing them. Gives how many it removed.
    /// </summary>
    public int RemoveDrafts()
    {
        var removed = 0;
        void Sweep(DirectoryInfo folder)
        {
            foreach (var entry in folder.EnumerateFileSystemInfos())
            {
                if (entry.LinkTarget is not null)
                    continue;
                if (entry is DirectoryInfo inner)
                    Sweep(inner);
                else if (entry.Name.EndsWith(DraftSuffix, StringComparison.Ordinal))
                {
                    entry.Delete();
                    removed++;
                }
            }
        }
        try
        {
            if (Directory.Exists(Root))
                Sweep(new(Root));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // What is left is tried again at the next start.
        }
        return removed;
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

    string Checked(string path, bool followLast)
    {
        var file = FullPath(path);
        return Reached(file, followLast) ? file
            : throw new IOException($"'{path}' leads out of the data folder through a symbolic link.");
    }

    /// <summary>Whether a path inside the folder stays inside it once its links are followed: all but its last, or all.</summary>
    bool Reached(string file, bool followLast)
    {
        var root = RealPath(Root);
        var real = followLast ? RealPath(file) : Path.Combine(RealPath(Path.GetDirectoryName(file) ?? Root), Path.GetFileName(file));
        return real.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal) || real == root;
    }

    /// <summary>The path with every link along it followed, one part at a time; parts that don't exist are kept as they are.</summary>
    static string RealPath(string path)
    {
        var top = Path.GetPathRoot(path) ?? "/";
        Stack<string> parts = new(path[top.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries).Reverse());
        var real = top;
        for (var links = 0; parts.TryPop(out var part);)
        {
            if (part == ".")
                continue;
            if (part == "..")
            {
                real = Path.GetDirectoryName(real) ?? top;
                continue;
            }
            var next = Path.Combine(real, part);
            if (new FileInfo(next).LinkTarget is not { } target)
            {
                real = next;
                continue;
            }
            if (++links > MaxLinks)
                throw new IOException($"Too many symbolic links in '{path}'.");
            // What the link names takes its place, read from where the link stands, or from the top.
            if (Path.IsPathRooted(target))
                real = Path.GetPathRoot(target) ?? top;
            foreach (var inner in target[(Path.GetPathRoot(target)?.Length ?? 0)..]
                .Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries).Reverse())
                parts.Push(inner);
        }
        return real;
    }

    // Write beside the file and rename, so a crash leaves the old contents or the new, never half. A write that fails
    // takes its draft with it, which would otherwise hold the room that a later one needs.
    void Replace(string file, ReadOnlySpan<byte> bytes)
    {
        var parent = Directory.CreateDirectory(Path.GetDirectoryName(file) ?? Root);
        var draft = DraftOf(file);
        try
        {
            using (FileStream stream = new(draft, FileMode.CreateNew, FileAccess.Write))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: durable);
            }
            File.Move(draft, file, overwrite: true);
        }
        catch
        {
            try
            {
                File.Delete(draft);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // The next start removes it.
            }
            throw;
        }
        if (durable && !OperatingSystem.IsWindows())
            FlushFolder(parent.FullName);
    }

    /// <summary>
    /// A fresh name beside the file to write it under. Whatever stands at the usual one is removed (a link itself, never
    /// what it leads to, since opening it would follow it), but a folder there is stepped around, as what is in it
    /// isn't known.
    /// </summary>
    static string DraftOf(string file)
    {
        for (var step = 0; ; step++)
        {
            var draft = step == 0 ? file + DraftSuffix : $"{file}.{step}{DraftSuffix}";
            if (Directory.Exists(draft) && new FileInfo(draft).LinkTarget is null)
                continue;
            File.Delete(draft);
            return draft;
        }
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
