namespace Quillmere.Desktop;

/// <summary>The winnable deals of one variant of a game: where the host serves them and how a seed becomes one.</summary>
public sealed class DealSeries
{
    const int CardsInSuit = 13;

    static readonly string[] OneDeck = ["Spade", "Heart", "Club", "Diamond"];

    readonly string[] deck;

    DealSeries(string game, int variant, string hostFolder, string[] suits, int copies)
    {
        Game = game;
        Variant = variant;
        PathPrefix = $"/{hostFolder}/data{variant}/";
        deck =
        [
            .. from suit in suits
               from copy in Enumerable.Range(0, copies)
               from number in Enumerable.Range(1, CardsInSuit)
               select $"{number}|{suit}",
        ];
    }

    public static IReadOnlyList<DealSeries> All { get; } =
    [
        new("klondike", 1, "data2", OneDeck, copies: 1),
        new("klondike", 3, "data2", OneDeck, copies: 1),
        new("spider", 1, "data1", ["Spade"], copies: 8),
        new("spider", 2, "data1", ["Spade", "Heart"], copies: 4),
        new("spider", 3, "data1", OneDeck, copies: 2),
        new("pyramid", 2, "data3", OneDeck, copies: 1),
        new("pyramid", 3, "data3", OneDeck, copies: 1),
    ];

    public string Game { get; }

    public int Variant { get; }

    /// <summary>A deal's path on the host is this followed by its index.</summary>
    public string PathPrefix { get; }

    /// <summary>The file that lists the seeds by index, four bytes each, least significant first.</summary>
    public string SeedFile(string assetsFolder) => Path.Combine(assetsFolder, "content", "deals", $"{Game}-{Variant}.bin");

    public string DealText(uint seed)
    {
        string[] cards = [.. deck];
        StableShuffle.Apply(cards.AsSpan(), seed);
        return string.Join('_', cards);
    }
}
