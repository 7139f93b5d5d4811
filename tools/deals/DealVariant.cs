using Quillmere.App;
using Quillmere.Desktop;

namespace Quillmere.Deals;

/// <summary>A variant that has winnable deals: how many are shipped, and how one is solved and checked.</summary>
public sealed class DealVariant
{
    readonly Func<string, Solution?> solve;
    readonly Func<Card[], Replay> startReplay;

    DealVariant(string game, int variant, Func<string, Solution?> solve, Func<Card[], Replay> startReplay)
    {
        Series = DealSeries.All.Single(series => series.Game == game && series.Variant == variant);
        this.solve = solve;
        this.startReplay = startReplay;
    }

    public static IReadOnlyList<DealVariant> All { get; } =
    [
        Klondike(drawCount: 1, guides: [10]),
        Klondike(drawCount: 3, guides: []),
        Spider(variant: 1, budget: 500, guides: [0, 1, 2, 3, 4, 5]),
        Spider(variant: 2, budget: 2_000, guides: []),
        Spider(variant: 3, budget: 20_000, guides: []),
        Pyramid(variant: 2, passes: 3, guides: []),
        Pyramid(variant: 3, passes: 5, guides: [1]),
    ];

    public DealSeries Series { get; }

    public required int HostedCount { get; init; }

    public required int BuiltInCount { get; init; }

    public int Count => HostedCount + BuiltInCount;

    /// <summary>The built-in deals that a new player is given.</summary>
    public required IReadOnlyList<int> GuideIndices { get; init; }

    public required string BuiltInFolder { get; init; }

    /// <summary>Ranks the candidates for the guide deals; lower is easier.</summary>
    public Func<Solution, int> Hardness { get; init; } = solution => solution.Effort;

    /// <summary>The variant as the host's paths number it, of "klondike", "spider" or "pyramid".</summary>
    public static DealVariant? Find(string game, int variant) =>
        All.SingleOrDefault(other => other.Series.Game == game && other.Series.Variant == variant);

    /// <summary>Null when the solver gives up, which doesn't mean that the deal can't be won.</summary>
    public Solution? Solve(string deal) => solve(deal);

    /// <summary>What is wrong with the moves, or null when they are all legal and win the deal.</summary>
    public string? FindFault(string deal, IEnumerable<string> moves) => startReplay(Card.ParseDeal(deal)).FindFault(moves);

    public string BuiltInFile(string assetsFolder, int index) =>
        Path.Combine(assetsFolder, BuiltInFolder, $"{Series.Variant}", $"{index}.txt");

    public override string ToString() => $"{Series.Game} {Series.Variant}";

    static DealVariant Klondike(int drawCount, int[] guides) =>
        new("klondike", drawCount,
            deal => Search<KlondikePosition>.Solve(deal, new(Card.ParseDeal(deal), drawCount), budget: 4_000),
            cards => new KlondikeReplay(cards, drawCount))
        {
            HostedCount = AppConfig.SolitaireWinDealDrawServerCount[drawCount - 1],
            BuiltInCount = AppConfig.SolitaireWinDealDrawLocalCount[drawCount - 1],
            BuiltInFolder = "SolitaireData",
            GuideIndices = guides,
        };

    static DealVariant Spider(int variant, int budget, int[] guides) =>
        new("spider", variant,
            deal => Search<SpiderPosition>.Solve(deal, new(Card.ParseDeal(deal)), budget),
            cards => new SpiderReplay(cards))
        {
            HostedCount = AppConfig.SpiderWinDealDrawServerCount[variant - 1],
            BuiltInCount = AppConfig.SpiderWinDealDrawLocalCount[variant - 1],
            BuiltInFolder = "SpiderData",
            GuideIndices = guides,
            // The search spends its whole budget before each deal from the stock, so its effort says little.
            Hardness = solution => solution.PlayerMoves.Count,
        };

    static DealVariant Pyramid(int variant, int passes, int[] guides) =>
        new("pyramid", variant,
            deal => Search<PyramidPosition>.Solve(deal, new(Card.ParseDeal(deal), passes), budget: 10_000),
            cards => new PyramidReplay(cards, passes))
        {
            HostedCount = AppConfig.PyramidWinDealDrawServerCount[variant - 1],
            BuiltInCount = AppConfig.PyramidWinDealDrawLocalCount[variant - 1],
            BuiltInFolder = "PyramidData",
            GuideIndices = guides,
        };
}
