/*
 * Checks the opening of zipped bundles, the themes of the built-in host and the packing of
 * configuration texts. Damaged or oversized bundles must give null from Bundle.Open instead of an
 * exception. The host test follows the path of a theme: the configuration is unpacked and
 * deserialized, and the names in it lead to the thumbnails, backgrounds and cards.
 */
using System.IO.Compression;
using Quillmere.App;
using Quillmere.Content;
using Quillmere.Desktop;

namespace Quillmere.Tests;

public class BundleTests
{
    [Theory]
    [InlineData("not a zip")]
    [InlineData("cut short")]
    [InlineData("broken picture")]
    [InlineData("too many entries")]
    [InlineData("too many pixels")]
    [InlineData("too large unpacked")]
    public void RefusesWhatIsDamagedOrTooLarge(string flaw)
    {
        // The broken picture sits in an intact zip, so the pictures themselves must be checked. In
        // the last case each of three entries holds half the limit, and just their sum, one and a
        // half times the limit, is too large.
        var bytes = flaw switch
        {
            "not a zip" => "<html>Please sign in</html>"u8.ToArray(),
            "cut short" => ThemeSite.Pictures(["a", "b"], 8)[..^30],
            "broken picture" => BundlePacker.Pack([("a.png", ThemeSite.Picture(8)), ("b.png", ThemeSite.Picture(64)[..80])]),
            "too many entries" => ThemeSite.Pictures(Enumerable.Range(0, Bundle.MaxEntries + 1).Select(number => $"{number}"), 1),
            "too many pixels" => ThemeSite.Pictures(["a", "b", "c"], 4096),
            _ => Deflated(entries: 3, Bundle.MaxUnpackedBytes / 2),
        };
        Assert.Null(Bundle.Open(bytes, AssetFolder.Shipped));
    }

    [Fact]
    public void AnEntryThatLiesAboutItsLengthIsNotInflatedPastIt()
    {
        const int LengthInDirectoryEntry = 24;
        var bytes = Deflated(entries: 1, Bundle.MaxUnpackedBytes * 2);
        // Overwrites the unpacked length in the zip's directory entry, found by its signature, so
        // that twice the limit claims to be 10 bytes. Refusing the bundle or giving at most 10
        // characters both pass.
        BitConverter.GetBytes(10).CopyTo(bytes, bytes.AsSpan().LastIndexOf("PK\u0001\u0002"u8) + LengthInDirectoryEntry);

        Assert.InRange(Bundle.Open(bytes, AssetFolder.Shipped)?.GetText("0")?.Length ?? 0, 0, 10);
    }

    [Fact]
    public void TheBuiltInHostServesSixWholeThemes()
    {
        BuiltInHost host = new(AssetFolder.Shipped.Root);
        // Throws with the path, so that a missing file is named in the failure.
        byte[] Get(string path) => host.Get(ThemeManager.HostFolder + path) ?? throw new FileNotFoundException(path);

        var config = SerializerHelper.Deserialize<ThemeConfig>(ConfigText.GetUnPackConfig(Get(ThemeManager.ConfigName)));
        Assert.True(config?.IsValid());
        Assert.Equal(6, config?.ThemeItemList.Count);
        var thumbnails = Bundle.Open(Get(config!.ThemeBgName), AssetFolder.Shipped);
        Assert.All(config.ThemeItemList, theme =>
        {
            Assert.NotNull(thumbnails?.GetSprite(theme.Thumb));
            Assert.NotNull(AssetFolder.Shipped.DecodeImage("", Get(theme.BackgroundPath(landscape: false))));
            Assert.NotNull(AssetFolder.Shipped.DecodeImage("", Get(theme.BackgroundPath(landscape: true))));
            var cards = Bundle.Open(Get(theme.CardsPath), AssetFolder.Shipped);
            Assert.NotNull(cards?.GetSprite(ThemeManager.CardBackName));
            Assert.All(Card.Deck, card => Assert.NotNull(cards?.GetSprite($"{card.Suit}{card.Number}")));
        });
    }

    [Fact]
    public void AConfigurationIsStoredBackwardsByWholeCharacters()
    {
        // 𠮷 takes two chars in a .NET string; reversing char by char would swap its halves and
        // spoil the text.
        Assert.Equal(">/a<𠮷樱"u8.ToArray(), ConfigText.Pack("樱𠮷<a/>"));
        // A byte order mark in front and a line break at the end are dropped before the text is
        // turned round.
        Assert.Equal("樱𠮷<a/>", ConfigText.GetUnPackConfig("\uFEFF>/a<𠮷樱\r\n"u8.ToArray()));
    }

    static byte[] Deflated(int entries, int length)
    {
        MemoryStream packed = new();
        // The zip's directory is written when the archive is disposed, so this block must close
        // before ToArray.
        using (ZipArchive archive = new(packed, ZipArchiveMode.Create))
        {
            for (var i = 0; i < entries; i++)
            {
                using var entry = archive.CreateEntry($"{i}.json").Open();
                // Zeros pack very small, so the file stays short however large it is unpacked.
                entry.Write(new byte[length]);
            }
        }
        return packed.ToArray();
    }
}
