using System.IO.Compression;
using System.Text;

namespace Quillmere.Content;

/// <summary>Pictures and JSON texts from a zip archive, by their file names less the extension.</summary>
public sealed class Bundle : IDisposable
{
    public const int MaxUnpackedBytes = 32 << 20;
    public const int MaxEntries = 256;

    /// <summary>Over all pictures, which take four bytes a pixel however well they were compressed.</summary>
    public const int MaxPixels = 32 << 20;

    readonly Dictionary<string, Sprite> sprites = [];
    readonly Dictionary<string, string> texts = [];

    Bundle() { }

    /// <summary>Opens bytes that may be hostile, on any thread; null unless they are sound and within the limits.</summary>
    public static Bundle? Open(byte[] bytes, IAssets assets)
    {
        Bundle bundle = new();
        try
        {
            using ZipArchive archive = new(new MemoryStream(bytes));
            if (archive.Entries.Count <= MaxEntries && bundle.Unpack(archive, assets))
                return bundle;
        }
        catch (Exception error) when (error is InvalidDataException or IOException or NotSupportedException or ArgumentException)
        {
            // A damaged archive is no bundle.
        }
        bundle.Dispose();
        return null;
    }

    public Sprite? GetSprite(string name) => sprites.GetValueOrDefault(name);

    public string? GetText(string name) => texts.GetValueOrDefault(name);

    public void Dispose()
    {
        foreach (var sprite in sprites.Values)
            sprite.Dispose();
        sprites.Clear();
    }

    bool Unpack(ZipArchive archive, IAssets assets)
    {
        long bytesLeft = MaxUnpackedBytes, pixelsLeft = MaxPixels;
        foreach (var entry in archive.Entries)
        {
            if (entry.Length < 0 || (bytesLeft -= entry.Length) < 0)
                return false;
            var name = Path.GetFileNameWithoutExtension(entry.Name);
            switch (Path.GetExtension(entry.Name).ToLowerInvariant())
            {
                case ".json":
                    texts[name] = Encoding.UTF8.GetString(Read(entry)).TrimStart('\uFEFF');
                    break;
                case ".webp" or ".png" or ".jpg" or ".jpeg" when !sprites.ContainsKey(name):
                    if (assets.DecodeImage(name, Read(entry)) is not { } sprite)
                        return false;
                    sprites[name] = sprite;
                    if ((pixelsLeft -= (long)(sprite.Size.X * sprite.Size.Y)) < 0)
                        return false;
                    break;
            }
        }
        return true;
    }

    // No more than the declared length is ever inflated, so an entry gains nothing by lying about it.
    static byte[] Read(ZipArchiveEntry entry)
    {
        var bytes = new byte[entry.Length];
        using var stream = entry.Open();
        stream.ReadExactly(bytes);
        return bytes;
    }
}
