using System.Text.Json;
using Quillmere.Content;

namespace Quillmere.Driver;

/// <summary>A content host's promotion of some made-up apps, for tests and the gallery. It can be changed at any time.</summary>
public sealed class SamplePromotion
{
    static readonly string Pictures = Path.Combine(AssetFolder.Shipped.Root, "content", "themes");

    readonly Dictionary<string, string> texts = [];

    public SamplePromotion()
    {
        Add("reef", "Reef Pairs", "Match shells and starfish before the tide comes in.").IsHot = true;
        Add("maple", "Maple Golf", "Nine quiet holes of golf patience under the autumn leaves.");
        Add("aurora", "Aurora Peaks", "Clear three peaks by the light of the northern sky.");
        Add("starlight", "Starlight Clock", "Beat the kings around the dial.").IsHot = true;
        Add("gilded", "Gilded Forty", "Two decks, forty thieves and very little luck.");
    }

    public MoreGameConfig Config { get; } = new() { Version = 1 };

    /// <summary>The bundle's pictures by file name.</summary>
    public Dictionary<string, byte[]> Images { get; } = [];

    public byte[] Bundle => BundlePacker.Pack(
        Images.Select(image => (image.Key, image.Value)).Append(("English.json", JsonSerializer.SerializeToUtf8Bytes(texts))));

    /// <summary>A <see cref="FakeWeb.Stub"/> that serves this promotion.</summary>
    public WebResponse? Answer(string url) => Path.GetFileName(url.Split('?')[0]) switch
    {
        MoreGameManager.ConfigName => new(200, ConfigText.Pack(SerializerHelper.Serialize(Config))),
        MoreGameManager.BundleName => new(200, Bundle),
        _ => null,
    };

    MoreGameItem Add(string stem, string title, string description)
    {
        (texts[stem], texts[stem + "Desc"]) = (title, description);
        Images[$"{stem}_icon.webp"] = File.ReadAllBytes(Path.Combine(Pictures, stem, "cards", "cardback.webp"));
        Images[$"{stem}_ad.webp"] = File.ReadAllBytes(Path.Combine(Pictures, stem, "thumb.webp"));
        MoreGameItem item = new()
        {
            Id = Config.MoreGameList.Count + 1,
            Name = stem,
            Icon = $"{stem}_icon",
            DescIcon = $"{stem}_ad",
            LinkAndroid = $"com.example.{stem}",
            Probability = 20,
        };
        Config.MoreGameList.Add(item);
        return item;
    }
}
