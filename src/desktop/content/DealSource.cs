/*
 * Takes the last part of a path as an index into a file of seeds, and has the series turn that
 * seed into the deal's text.
 */
using System.Globalization;
using System.Text;

namespace Quillmere.Desktop;

/// <summary>Serves one series of winnable deals, reading a single seed for each request.</summary>
public sealed class DealSource(DealSeries series, string assetsFolder) : IContentSource
{
    readonly string seedFile = series.SeedFile(assetsFolder);

    public IEnumerable<string> Paths => Enumerable.Range(0, Count).Select(PathOf);

    /// <summary>
    /// The file's length sets the count: 40 bytes hold 10 seeds, and a missing file none.
    /// </summary>
    int Count => new FileInfo(seedFile) is { Exists: true } file ? (int)(file.Length / sizeof(uint)) : 0;

    public byte[]? Get(string path)
    {
        var name = path.AsSpan(path.LastIndexOf('/') + 1);
        if (!int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out var index))
            return null;
        // Comparing with the path rebuilt from the index turns away other prefixes and leading
        // zeros: "007" parses as 7, whose path ends in "/7".
        return path == PathOf(index) && index < Count ? Encoding.UTF8.GetBytes(series.DealText(ReadSeed(index))) : null;
    }

    string PathOf(int index) => series.PathPrefix + index;

    uint ReadSeed(int index)
    {
        using BinaryReader seeds = new(File.OpenRead(seedFile));
        seeds.BaseStream.Position = index * sizeof(uint);
        return seeds.ReadUInt32();
    }
}
