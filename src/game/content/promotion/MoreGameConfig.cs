namespace Quillmere.Content;

/// <summary>The content host's list of promoted apps.</summary>
[XmlPart(typeof(MoreGameItem))]
public sealed class MoreGameConfig : IContentConfig
{
    /// <summary>The version of the promotion bundle; a change makes the game download it again.</summary>
    public int Version { get; set; }

    /// <summary>The menu shows a full-screen card once in this many launches; never at 0.</summary>
    public int Kind1LunchCount { get; set; }

    public int Kind0DayCount { get; set; }

    public List<MoreGameItem> MoreGameList { get; set; } = [];

    // A built-in entry's picture names become paths among the game's own resources.
    public bool IsValid() => MoreGameList.All(item => !item.IsBuiltIn || PlainName.Is(item.Icon) && PlainName.Is(item.DescIcon));
}

/// <summary>A promoted app.</summary>
public sealed class MoreGameItem
{
    public const int FirstBuiltInId = 20000;

    public int Id { get; set; }

    /// <summary>The key of the app's name; its other texts are under this key plus "Short" and "Desc".</summary>
    public string Name { get; set; } = "";

    public string Icon { get; set; } = "";

    /// <summary>The name of the large promotional picture.</summary>
    public string DescIcon { get; set; } = "";

    public string LinkAndroid { get; set; } = "";
    public string LinkAmazon { get; set; } = "";
    public string LinkiOS { get; set; } = "";
    public string LinkWP { get; set; } = "";
    public string WSAPFN { get; set; } = "";

    /// <summary>The app's weight in the random pick.</summary>
    public int Probability { get; set; }

    /// <summary>Shows the "new" badge in the list.</summary>
    public bool IsHot { get; set; }

    /// <summary>Its pictures and texts are among the game's own resources rather than in the promotion bundle.</summary>
    public bool IsBuiltIn => Id >= FirstBuiltInId;
}
