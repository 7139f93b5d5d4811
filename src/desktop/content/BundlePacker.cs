using System.IO.Compression;

namespace Quillmere.Desktop;

public static class BundlePacker
{
    /// <summary>A fixed date, so that the same files always make the same bytes.</summary>
    static readonly DateTimeOffset Stamp = new(2020, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public static byte[] PackFolder(string folder) => Pack(Directory.GetFiles(folder)
        .Order(StringComparer.Ordinal)
        .Select(file => (Path.GetFileName(file), File.ReadAllBytes(file))));

    public static byte[] Pack(IEnumerable<(string Name, byte[] Bytes)> files)
    {
        MemoryStream packed = new();
        using (ZipArchive archive = new(packed, ZipArchiveMode.Create))
        {
            foreach (var (name, bytes) in files)
            {
                // Pictures are compressed already, and the texts are tiny.
                var entry = archive.CreateEntry(name, CompressionLevel.NoCompression);
                entry.LastWriteTime = Stamp;
                using var stream = entry.Open();
                stream.Write(bytes);
            }
        }
        return packed.ToArray();
    }
}
