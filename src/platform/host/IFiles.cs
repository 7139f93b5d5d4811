namespace Quillmere.Platform;

/// <summary>
/// The private data folder, by relative paths; a path that leads out of it is refused.
/// Failures are raised as <see cref="IOException"/>. May be used from any thread.
/// </summary>
public interface IFiles
{
    string FullPath(string path);

    bool Exists(string path);

    /// <summary>The longest that a file is read, unless the caller says otherwise.</summary>
    const int MaxReadBytes = 64 << 20;

    /// <summary>
    /// The file's bytes, or null when there is no such file; of a longer file, its first <paramref name="maxBytes"/>.
    /// A file that stands there but can't be read, or isn't a regular file, raises <see cref="ReadRefusedException"/>.
    /// </summary>
    byte[]? Read(string path, int maxBytes = MaxReadBytes);

    /// <summary>Adds to the end of a file, creating it when needed; for logs, which need not wait for the disk.</summary>
    void Append(string path, ReadOnlySpan<byte> bytes);

    /// <summary>Replaces the file atomically and durably, creating its folder when needed.</summary>
    void Write(string path, ReadOnlySpan<byte> bytes);

    void Move(string from, string to);

    void Delete(string path);

    /// <summary>The files directly inside a folder, by path, with their sizes in bytes; none when there is no folder. "" is the data folder itself.</summary>
    IReadOnlyDictionary<string, long> List(string folder);

    /// <summary>The room left on the folder's disk, in bytes, as far as it can be told.</summary>
    long FreeBytes => long.MaxValue;
}
