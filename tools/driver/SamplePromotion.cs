/*
 * Builds an in-memory promotion and answers web requests for it. The constructor passes each app
 * to Add, which writes its texts, pictures and config entry under one shared stem. Answer looks
 * only at the last segment of the URL, without its query, and returns the packed config, the
 * packed bundle or null for another name. Both are packed again on each request, so a change to
 * Config or Images shows in the next answer.
 */
using System.Text.Json;
using Quillmere.Content;

namespace Quillmere.Driver;

/// <summary>A content host's promotion of some made-up apps, for tests and the gallery. It can be changed at any time.</summary>
public sealed class SamplePromotion
{
    static readonly string Pictures = Path.Combine(AssetFolder.Shipped.Root, "content", "themes");

    /// <summary>The bundle's text files, one to a language, in this order.</summary>
    static readonly string[] Languages = ["English", "Chinese", "Traditional"];

    /// <summary>
    /// Language to text key to text; every language gets its own inner dictionary up front, so Add
    /// can index it directly.
    /// </summary>
    readonly Dictionary<string, Dictionary<string, string>> texts = Languages.ToDictionary(language => language, _ => new Dictionary<string, string>());

    public SamplePromotion()
    {
        // IsHot can be set after the call because Add returns the same object that the list holds.
        Add("reef",
            ("Reef Pairs", "Match shells and starfish before the tide comes in."),
            ("珊瑚配对", "赶在涨潮之前，把贝壳和海星配成对。"),
            ("珊瑚配對", "趕在漲潮之前，把貝殼和海星配成對。")).IsHot = true;
        Add("maple",
            ("Maple Golf", "Nine quiet holes of golf patience under the autumn leaves."),
            ("枫叶高尔夫", "在秋日的枫叶下，静静打完九洞高尔夫纸牌。"),
            ("楓葉高爾夫", "在秋日的楓葉下，靜靜打完九洞高爾夫接龍。"));
        Add("aurora",
            ("Aurora Peaks", "Clear three peaks by the light of the northern sky."),
            ("极光三峰", "借着北方夜空的极光，清空三座山峰。"),
            ("極光三峰", "藉著北方夜空的極光，清空三座山峰。"));
        Add("starlight",
            ("Starlight Clock", "Beat the kings around the dial."),
            ("星光时钟", "抢在四张 K 出齐之前，翻遍整个钟面。"),
            ("星光時鐘", "搶在四張 K 出齊之前，翻遍整個鐘面。")).IsHot = true;
        Add("gilded",
            ("Gilded Forty", "Two decks, forty thieves and very little luck."),
            ("鎏金四十大盗", "两副牌，四十大盗，几乎全凭实力。"),
            ("鎏金四十大盜", "兩副牌，四十大盜，幾乎全憑實力。"));
    }

    public MoreGameConfig Config { get; } = new() { Version = 1 };

    /// <summary>The bundle's pictures by file name.</summary>
    public Dictionary<string, byte[]> Images { get; } = [];

    /// <summary>
    /// Packs afresh on every read, pictures first, then one JSON file per language, such as
    /// English.json.
    /// </summary>
    public byte[] Bundle => BundlePacker.Pack(
        Images.Select(image => (image.Key, image.Value))
            .Concat(texts.Select(language => ($"{language.Key}.json", JsonSerializer.SerializeToUtf8Bytes(language.Value)))));

    /// <summary>A <see cref="FakeWeb.Stub"/> that serves this promotion.</summary>
    public WebResponse? Answer(string url) => Path.GetFileName(url.Split('?')[0]) switch
    {
        MoreGameManager.ConfigName => new(200, ConfigText.Pack(SerializerHelper.Serialize(Config))),
        MoreGameManager.BundleName => new(200, Bundle),
        _ => null,
    };

    /// <param name="byLanguage">The app's name and line in each of <see cref="Languages"/>.</param>
    MoreGameItem Add(string stem, params (string Title, string Description)[] byLanguage)
    {
        // For "reef" this fills the keys "reef" and "reefDesc". Zip stops at the shorter sequence,
        // so the tuples must follow the order of Languages, and a missing one leaves its language
        // without the text.
        foreach (var (language, (title, description)) in Languages.Zip(byLanguage))
            (texts[language][stem], texts[language][stem + "Desc"]) = (title, description);
        // The pictures are read from disk here, so a missing theme file makes the constructor
        // throw.
        Images[$"{stem}_icon.webp"] = File.ReadAllBytes(Path.Combine(Pictures, stem, "cards", "cardback.webp"));
        Images[$"{stem}_ad.webp"] = File.ReadAllBytes(Path.Combine(Pictures, stem, "thumb.webp"));
        // Id counts from 1, as the item joins the list only afterwards. Icon and DescIcon are the
        // Images keys without ".webp".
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
