namespace Quillmere.Platform;

/// <summary>
/// The private data folder, by relative paths; a path that leads out of it is refused.
/// Failures are raised as <see cref="IOException"/>. May be used from any thread.
/// </summary>
public interface IFiles
{
    string FullPath(string path);

    bool Exists(string path);

    /// <summary>The file's bytes, or null when there is no such file.</summary>
    byte[]? Read(string path);

    /// <summary>Replaces the file atomically and durably, creating its folder when needed.</summary>
    void Write(string path, ReadOnlySpan<byte> bytes);

    void Move(string from, string to);

    void Delete(string path);

    /// <summary>The files directly inside a folder, by path, with their sizes in bytes; none when there is no folder. "" is the data folder itself.</summary>
    IReadOnlyDictionary<string, long> List(string folder);

    /// <summary>The room left on the folder's disk, in bytes, as far as it can be told.</summary>
    long FreeBytes => long.MaxValue;
}
