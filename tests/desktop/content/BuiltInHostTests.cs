/*
 * Checks the deals that BuiltInHost serves by path and exports as files, and that StableShuffle
 * favours no order of the cards. Most tests read the repository's assets through the shared host,
 * while the export test builds a small seed folder of its own and removes it afterwards.
 */
using System.Text;
using Quillmere.Desktop;
using Quillmere.Tools;

namespace Quillmere.Tests;

public class BuiltInHostTests
{
    readonly BuiltInHost host = new(Repository.Assets);

    [Theory]
    [InlineData("/data2/data1/", 41343, 4, 1)]
    [InlineData("/data2/data3/", 38302, 4, 1)]
    [InlineData("/data1/data1/", 2068, 1, 8)]
    [InlineData("/data1/data2/", 4430, 2, 4)]
    [InlineData("/data1/data3/", 65, 4, 2)]
    [InlineData("/data3/data2/", 5612, 4, 1)]
    [InlineData("/data3/data3/", 5646, 4, 1)]
    public void ServesAFullDeckAtEveryIndexThatTheGameAsksFor(string folder, int count, int suits, int copies)
    {
        // Indexes start at 0, so with 2068 deals the last path ends in 2067 and 2068 itself must
        // give null.
        Assert.Equal(count, host.Paths.Count(path => path.StartsWith(folder)));
        Assert.Null(host.Get(folder + count));

        var cards = Encoding.UTF8.GetString(host.Get(folder + (count - 1)) ?? []).Split('_').CountBy(card => card).ToList();
        // Distinct cards times copies make the deck: 13 × 4 × 1 is 52 cards, and 13 × 1 × 8 or 13
        // × 2 × 4 is 104.
        Assert.Equal(13 * suits, cards.Count);
        Assert.All(cards, card => Assert.Equal(copies, card.Value));
        Assert.All(cards, card => Assert.Matches(@"^([1-9]|1[0-3])\|(Spade|Heart|Club|Diamond)$", card.Key));
    }

    /// <summary>
    /// The query holds a slash of its own, so taking the index from after the last slash of the
    /// whole text would go wrong.
    /// </summary>
    [Fact]
    public void IgnoresTheQuery() => Assert.Equal(host.Get("/data2/data1/7") ?? [], host.Get("/data2/data1/7?t=1/2"));

    /// <summary>
    /// An index counts only in its plain form: 07 gives nothing although 7 is served, and
    /// 99999999999 is beyond a 32-bit integer.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("/data2/data1/")]
    [InlineData("/data2/data1/-1")]
    [InlineData("/data2/data1/07")]
    [InlineData("/data2/data1/99999999999")]
    [InlineData("/data2/data1/../data3/0")]
    [InlineData("/data2/data2/0")]
    public void HasNothingElsewhere(string path) => Assert.Null(host.Get(path));

    [Fact]
    public void ExportsWhatItServes()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        try
        {
            FileInfo seeds = new(DealSeries.All[0].SeedFile(folder));
            seeds.Directory?.Create();
            // Two seeds of four bytes each, lowest byte first: 1, then 2 + 1 × 256 = 258, which is
            // the deal expected at index 1.
            File.WriteAllBytes(seeds.FullName, [1, 0, 0, 0, 2, 1, 0, 0]);

            Assert.Equal(2, new BuiltInHost(folder).Export(Path.Combine(folder, "site")));
            Assert.Equal(DealSeries.All[0].DealText(258), File.ReadAllText(Path.Combine(folder, "site/data2/data1/1")));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void TheShuffleFavoursNoOrder()
    {
        var orders = Enumerable.Range(0, 24_000).CountBy(seed =>
        {
            char[] cards = [.. "abcd"];
            StableShuffle.Apply(cards.AsSpan(), (uint)seed);
            return new string(cards);
        }).ToList();

        Assert.Equal(24, orders.Count);
        // Four cards have 4! = 24 orders, so 24,000 seeds give 1,000 each on average; the bounds
        // allow 12 per cent either way.
        Assert.All(orders, order => Assert.InRange(order.Value, 880, 1120));
    }
}
