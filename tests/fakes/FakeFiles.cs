using System.Text;
using Quillmere.Platform;

namespace Quillmere.Tests;

/// <summary>A data folder in memory.</summary>
public sealed class FakeFiles : IFiles
{
    readonly Dictionary<string, byte[]> files = [];

    /// <summary>Makes every change fail.</summary>
    public bool IsReadOnly { get; set; }

    /// <summary>What every change fails with, as a disk would say it, in place of the read-only folder's failure.</summary>
    public IOException? Failure { get; set; }

    public string this[string path]
    {
        get => Encoding.UTF8.GetString(files[path]);
        set => files[path] = Encoding.UTF8.GetBytes(value);
    }

    Dictionary<string, byte[]> Writable =>
        Failure is { } failure ? throw failure : IsReadOnly ? throw new IOException("The folder is read-only.") : files;

    public string FullPath(string path) => "/data/" + path;

    public bool Exists(string path) => files.ContainsKey(path);

    /// <summary>Makes every read of a file that is there refused, as a file without read permission would be.</summary>
    public bool RefusesReads { get; set; }

    public byte[]? Read(string path, int maxBytes = IFiles.MaxReadBytes) =>
        files.GetValueOrDefault(path) is not { } bytes ? null
        : RefusesReads ? throw new ReadRefusedException($"Access to '{path}' is denied.")
        : bytes.Length > maxBytes ? bytes[..maxBytes] : bytes;

    public void Append(string path, ReadOnlySpan<byte> bytes) => Writable[path] = [.. files.GetValueOrDefault(path) ?? [], .. bytes];

    public void Write(string path, ReadOnlySpan<byte> bytes) => Writable[path] = bytes.ToArray();

    public void Move(string from, string to) =>
        files[to] = Writable.Remove(from, out var bytes) ? bytes : throw new FileNotFoundException(from);

    public void Delete(string path) => Writable.Remove(path);

    public IReadOnlyDictionary<string, long> List(string folder) => files
        .Where(file => (Path.GetDirectoryName(file.Key) ?? "") == folder)
        .ToDictionary(file => file.Key, file => (long)file.Value.Length);
}
