namespace Quillmere.Desktop;

/// <summary>Answers the content host's paths from shipped files, so the game needs no network. Thread-safe.</summary>
public sealed class BuiltInHost(string assetsFolder)
{
    readonly IContentSource[] sources =
    [
        .. DealSeries.All.Select(series => new DealSource(series, assetsFolder)),
        new ThemeSource(Path.Combine(assetsFolder, "content", "themes")),
        new PromotionSource(Path.Combine(assetsFolder, "content", "promotion"), amazon: false),
        new PromotionSource(Path.Combine(assetsFolder, "content", "promotion"), amazon: true),
    ];

    public IEnumerable<string> Paths => sources.SelectMany(source => source.Paths);

    /// <summary>The body served at a path such as "/data2/data1/7", whatever its query; null is a 404.</summary>
    public byte[]? Get(string path)
    {
        var file = path.Split('?')[0];
        return sources.Select(source => source.Get(file)).FirstOrDefault(body => body is not null);
    }

    /// <summary>Writes everything as a static tree that any web server can serve, and counts the files.</summary>
    public int Export(string folder)
    {
        var count = 0;
        foreach (var path in Paths)
        {
            FileInfo file = new(Path.Join(folder, path));
            file.Directory?.Create();
            File.WriteAllBytes(file.FullName, Get(path) ?? throw new FileNotFoundException($"{path} is listed but missing."));
            count++;
        }
        return count;
    }
}
