/*
 * Builds the built-in entries once, with ids from MoreGameItem.FirstBuiltInId up so that their
 * pictures and texts are sought in the game's own resources.
 */
namespace Quillmere.Content;

/// <summary>The apps that are promoted when the content host offers none.</summary>
public static class MoreGameLocalAdsList
{
    /// <summary>
    /// Must not be empty: MoreGameManager.OnClick opens the first entry for null.
    /// </summary>
    public static IReadOnlyList<MoreGameItem> MoreGameAds { get; } =
    [
        Entry(20001, "Spider", "silkloft"),
        Entry(20003, "Pyramid", "dunelight"),
    ];

    static MoreGameItem Entry(int id, string name, string stem) => new()
    {
        Id = id,
        Name = name,
        Icon = stem,
        DescIcon = stem,
        LinkAndroid = $"com.example.{stem}",
        LinkAmazon = $"com.example.{stem}",
        LinkWP = $"example-{stem}",
        WSAPFN = $"com.example.{stem}_example",
        Probability = 50,
    };
}
