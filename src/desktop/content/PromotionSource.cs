/*
 * Offers a config and a bundle under one store's host folder, building each from disk at every
 * Get, so edited files show on the next request, whereas the folder's existence is settled once,
 * at construction.
 */
using Quillmere.Content;

namespace Quillmere.Desktop;

/// <summary>Serves a folder's config.xml, and the pictures and texts in its bundle/, as one store's promotion.</summary>
public sealed class PromotionSource(string folder, bool amazon) : IContentSource
{
    readonly string configPath = MoreGameManager.HostFolder(amazon) + MoreGameManager.ConfigName;
    readonly string bundlePath = MoreGameManager.HostFolder(amazon) + MoreGameManager.BundleName;
    readonly bool exists = Directory.Exists(folder);

    public IEnumerable<string> Paths => exists ? [configPath, bundlePath] : [];

    public byte[]? Get(string path)
    {
        // A folder absent at construction leaves Paths empty, so every path ends here.
        if (!Paths.Contains(path))
            return null;
        return path == configPath
            ? ConfigText.Pack(File.ReadAllText(Path.Combine(folder, "config.xml")))
            : BundlePacker.PackFolder(Path.Combine(folder, "bundle"));
    }
}
