using System.Xml.Serialization;

namespace Quillmere.Content;

/// <summary>The content host's list of themes.</summary>
[XmlPart(typeof(ThemeItem))]
public sealed class ThemeConfig : IContentConfig
{
    /// <summary>The version of the thumbnail bundle; a change makes the game download it again.</summary>
    public int ThemeBgVersion { get; set; }

    /// <summary>The thumbnail bundle's file name on the host.</summary>
    public string ThemeBgName { get; set; } = "";

    [XmlArray]
    public List<ThemeItem> ThemeItemList { get; set; } = [];

    public bool IsValid() =>
        PlainName.Is(ThemeBgName) && ThemeItemList.Index().All(entry => IsSound(entry.Item, entry.Index));

    // A theme may be listed before it has cards; it then never becomes ready.
    static bool IsSound(ThemeItem item, int position) =>
        item.Id == position && item.Price >= 0
        && PlainName.Is(item.BgIndex) && (item.ABName == "" || PlainName.Is(item.ABName));
}

public sealed class ThemeItem
{
    /// <summary>The theme's position in the list, under which it is unlocked and chosen.</summary>
    public int Id { get; set; }

    public string NameEN { get; set; } = "";
    public string NameCN { get; set; } = "";

    /// <summary>The stem of the two backgrounds' file names.</summary>
    public string BgIndex { get; set; } = "";

    /// <summary>The name of the theme's picture in the thumbnail bundle.</summary>
    public string Thumb { get; set; } = "";

    public int Price { get; set; }

    /// <summary>The card bundle's file name.</summary>
    public string ABName { get; set; } = "";

    // The same below the data folder as below the host's theme folder.
    public string CardsPath => $"ab/{ABName}";

    public string BackgroundPath(bool landscape) => $"bg/{BgIndex}{(landscape ? "_h" : "")}.jpg";
}
