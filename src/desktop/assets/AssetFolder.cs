/*
 * Finds resources by a path without its extension, trying a fixed list of extensions, and gives
 * them as sprites, text or a sound's file path. Sprites go through a cache that belongs to the
 * instance, while text is read from the disk on each call.
 */
using System.Collections.Concurrent;

namespace Quillmere.Desktop;

/// <summary>The resources shipped beside the program. Thread-safe, so that runs can share what is loaded.</summary>
public sealed class AssetFolder(string root) : IAssets
{
    const string VectorExtension = ".skp";

    static readonly string[] SpriteExtensions = [VectorExtension, ".jpg", ".png", ".webp"];
    static readonly string[] TextExtensions = [".json", ".txt"];

    readonly ConcurrentDictionary<string, Sprite?> sprites = [];

    public static AssetFolder Shipped { get; } = new(Path.Combine(AppContext.BaseDirectory, "assets"));

    public string Root => root;

    /// <summary>
    /// A null result is cached too, so a file added later stays unseen. Threads that ask at once
    /// may both read the file, but both get the one sprite that was stored.
    /// </summary>
    public Sprite? LoadSprite(string path) => sprites.GetOrAdd(path, static (path, folder) => folder.ReadSprite(path), this);

    public string? LoadText(string path) => Locate(path, TextExtensions) is { } file ? File.ReadAllText(file) : null;

    /// <summary>The file of a sound, or null when there is none.</summary>
    public string? LocateClip(string path) => Locate(path, [".wav"]);

    public IReadOnlyList<string> List(string folder) => new DirectoryInfo(Path.Combine(root, folder)) is { Exists: true } found
        ? [.. found.EnumerateFiles().Select(file => Path.GetFileNameWithoutExtension(file.Name)).Order(StringComparer.Ordinal)]
        : [];

    /// <summary>
    /// Read looks only at the header, so the pixels are decoded once here to turn away a damaged
    /// picture.
    /// </summary>
    public Sprite? DecodeImage(string name, byte[] bytes) =>
        BitmapSprite.Read(name, bytes) is { } sprite && sprite.IsIntact() ? sprite : null;

    Sprite? ReadSprite(string path)
    {
        if (Locate(path, SpriteExtensions) is not { } file)
            return null;
        var (name, bytes) = (Path.GetFileName(path), File.ReadAllBytes(file));
        return Path.GetExtension(file) == VectorExtension ? VectorSprite.Read(name, bytes) : BitmapSprite.Read(name, bytes);
    }

    /// <summary>
    /// Extensions are tried in order, so a .skp is taken ahead of a .png of the same name.
    /// </summary>
    string? Locate(string path, string[] extensions) =>
        extensions.Select(extension => Path.Combine(root, path + extension)).FirstOrDefault(File.Exists);
}
