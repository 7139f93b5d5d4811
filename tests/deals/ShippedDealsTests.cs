/*
 * Replays shipped deals with their stored moves, and checks the lists of FreeCell deal numbers.
 * The other games' deals come from ShippedDeals and are judged by their variant's FindFault, where
 * null means that the moves win. FreeCell deals are known by number alone, so FreeCellDeals solves
 * or grades them afresh.
 */
using Quillmere.App;
using Quillmere.Deals;
using Quillmere.Tools;

namespace Quillmere.Tests;

public class ShippedDealsTests
{
    readonly ShippedDeals shipped = new(Repository.Assets);

    public static TheoryData<int> Variants => [.. Enumerable.Range(0, DealVariant.All.Count)];

    /// <summary>Also fails when the shuffle or a solver has changed and the deals haven't been generated again.</summary>
    [Theory]
    [MemberData(nameof(Variants))]
    public void TheBuiltInDealsAndASampleOfTheHostsAreWon(int variantIndex)
    {
        var variant = DealVariant.All[variantIndex];
        var builtIn = Enumerable.Range(0, variant.BuiltInCount).Select(index => shipped.BuiltIn(variant, index));
        // Five deals spread evenly from the first to the last: a HostedCount of 101 gives 0, 25,
        // 50, 75 and 100. Multiplying before dividing makes the last step land exactly on the last
        // deal.
        var hosted = Enumerable.Range(0, 5).Select(step => shipped.Hosted(variant, (variant.HostedCount - 1) * step / 4));

        Assert.All(builtIn.Concat(hosted), solution => Assert.Null(variant.FindFault(solution.Deal, solution.Moves)));
    }

    /// <summary>A guide deal is played with the player's options, which may allow a single pass.</summary>
    [Theory]
    [InlineData("klondike", 1, 10)]
    [InlineData("pyramid", 3, 1)]
    public void AGuideDealNeedsNoRedeal(string game, int variant, int index) =>
        Assert.DoesNotContain(shipped.BuiltIn(game, variant, index).Moves, move => move.EndsWith("_True"));

    [Theory]
    [InlineData("klondike", 2, 0)]
    [InlineData("freecell", 1, 0)]
    [InlineData("spider", 3, 65)]
    [InlineData("pyramid", 2, -1)]
    public void AnUnknownDealIsAnError(string game, int variant, int index) =>
        Assert.Throws<InvalidDataException>(() => shipped.Hosted(game, variant, index));

    [Fact]
    public void FreeCellsListsAreOrderedAndGraded()
    {
        int[] normal = AppConfig.NormalString, hard = AppConfig.HardString;
        Assert.Equal((495, 24, 31963), (normal.Length, normal[0], normal[^1]));
        Assert.Equal((419, 169, 63893), (hard.Length, hard[0], hard[^1]));
        Assert.All([normal, hard], list => Assert.Equal(list.Distinct().Order(), list));
        // The easy list may repeat a number, so its repeats are dropped first; what must not
        // happen is that two lists share one.
        Assert.Distinct([.. AppConfig.EasyString.Distinct(), .. normal, .. hard]);

        Assert.Equal(2, FreeCellDeals.Grade(normal[100])?.Cells);
        // A deal without a grade fails here too, since comparing null with 2 gives false.
        Assert.True(FreeCellDeals.Grade(hard[100])?.Cells > 2);
    }

    [Fact]
    public void FreeCellIsWonExceptWhereItCannotBe()
    {
        // The numbers 24 and 169 head the normal and hard lists. Should Solve find nothing, an
        // empty list of moves is replayed, which wins no deal, so that fails as well.
        foreach (var number in (int[])[1, 24, 169])
            Assert.Null(FreeCellDeals.FindFault(number, FreeCellDeals.Solve(number)?.Moves ?? []));
        Assert.Null(FreeCellDeals.Solve(11982));
    }
}
