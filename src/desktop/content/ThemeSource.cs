/*
 * Turns themes.json into a map from host path to a function that reads and packs that item. The
 * map is built once, on the first use of Paths or the first Get under the themes' host folder, and
 * Get then runs the function it finds. So pictures and cards are read from disk at each request,
 * while the list of themes stays as it was first read.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Quillmere.App;
using Quillmere.Content;

namespace Quillmere.Desktop;

/// <summary>
/// Serves the themes of a folder, packing each file when it is asked for. The folder holds themes.json and, for each
/// theme in it, a folder with portrait.jpg, landscape.jpg, thumb.webp and cards/.
/// </summary>
public sealed partial class ThemeSource(string folder) : IContentSource
{
    const string ThumbnailsName = "thumbnails";

    /// <summary>
    /// Lazy keeps a failure as well as a result: malformed JSON, or two themes whose paths
    /// coincide, throws again on every later use.
    /// </summary>
    readonly Lazy<Dictionary<string, Func<byte[]>>> files = new(() =>
        ListFiles(folder).ToDictionary(file => ThemeManager.HostFolder + file.Path, file => file.Read));

    public IEnumerable<string> Paths => files.Value.Keys;

    /// <summary>
    /// The prefix is tested first so that a path from elsewhere gets null without themes.json being
    /// read.
    /// </summary>
    public byte[]? Get(string path) =>
        path.StartsWith(ThemeManager.HostFolder, StringComparison.Ordinal) ? files.Value.GetValueOrDefault(path)?.Invoke() : null;

    static IEnumerable<(string Path, Func<byte[]> Read)> ListFiles(string folder)
    {
        // No themes.json, or one holding just null, yields an empty map and not an error.
        if (ReadConfig(Path.Combine(folder, "themes.json")) is not { } config)
            yield break;
        yield return (ThemeManager.ConfigName, () => ConfigText.Pack(SerializerHelper.Serialize(config)));
        yield return (ThumbnailsName, () =>
            BundlePacker.Pack(config.ThemeItemList.Select(theme => ($"{theme.Thumb}.webp", Read(theme, "thumb.webp")))));
        foreach (var theme in config.ThemeItemList)
        {
            yield return (theme.BackgroundPath(landscape: false), () => Read(theme, "portrait.jpg"));
            yield return (theme.BackgroundPath(landscape: true), () => Read(theme, "landscape.jpg"));
            yield return (theme.CardsPath, () => BundlePacker.PackFolder(Path.Combine(folder, theme.BgIndex, "cards")));
        }

        byte[] Read(ThemeItem theme, string file) => File.ReadAllBytes(Path.Combine(folder, theme.BgIndex, file));
    }

    static ThemeConfig? ReadConfig(string file)
    {
        var json = File.Exists(file) ? File.ReadAllText(file) : null;
        if (json is null || JsonSerializer.Deserialize(json, ListingJson.Default.Listing) is not { } listing)
            return null;
        // A theme's Id is its position in the array, so reordering the themes in themes.json
        // renumbers them.
        return new()
        {
            ThemeBgVersion = listing.Version,
            ThemeBgName = ThumbnailsName,
            ThemeItemList = [.. listing.Themes.Select((theme, id) => theme.ToItem(id))],
        };
    }

    sealed record Listing(int Version, Theme[] Themes);

    [JsonSourceGenerationOptions(JsonSerializerDefaults.Web)]
    [JsonSerializable(typeof(Listing))]
    sealed partial class ListingJson : JsonSerializerContext;

    sealed record Theme(string Stem, string NameEN, string NameCN, int Price)
    {
        /// <summary>
        /// The stem is at once the theme's folder on disk and its thumbnail's name: "sea" reads
        /// sea/thumb.webp and packs it as sea.webp.
        /// </summary>
        public ThemeItem ToItem(int id) =>
            new() { Id = id, NameEN = NameEN, NameCN = NameCN, Price = Price, BgIndex = Stem, Thumb = Stem, ABName = Stem };
    }
}
