using Quillmere.Deals;

namespace Quillmere.Tests;

/// <summary>The replay is what vouches for the solvers, so it must refuse what the game would refuse.</summary>
public class ReplayTests
{
    const string Unfinished = "end before";

    static readonly string[] Suits = ["Spade", "Heart", "Club", "Diamond"];

    // Unshuffled. Klondike's columns end in KD 6D KC 8C 4C AC QH, and its first draw is JH.
    // Pyramid's bottom row, slots 21 to 27, is 5 4 3 2 A K Q, with J on the stock.
    // Spider's columns end in 2C AC KH QH 8C 7C 6C 5C 4C 3C.
    static string Deal(int copies) => string.Join('_',
        from suit in Suits
        from copy in Enumerable.Range(0, copies)
        from number in Enumerable.Range(1, 13)
        select $"{number}|{suit}");

    [Theory]
    [InlineData("klondike", 1, "5_7_1_True_False|6_2_1_True_False|-2_-1_1_False_False", Unfinished)]
    [InlineData("klondike", 1, "5_7_1_False_False", "would record 5_7_1_True_False")]
    [InlineData("klondike", 1, "6_0_1_True_False", "don't fit")]
    [InlineData("klondike", 1, "4_7_1_True_False", "don't fit")]
    [InlineData("klondike", 1, "-2_-2_0_False_True", "empty stock")]
    [InlineData("klondike", 3, "-2_-1_1_False_False", "would record -2_-1_3")]
    [InlineData("pyramid", 2, "26_-99_0_False_False|25_27_0_False_False|-2_24_0_False_False", Unfinished)]
    [InlineData("pyramid", 2, "20_22_0_False_False", "isn't free")]
    [InlineData("pyramid", 2, "27_-99_0_False_False", "don't make 13")]
    [InlineData("spider", 3, "1_0_1_True|0_9_2_True|-2_-1_10_False", Unfinished)]
    [InlineData("spider", 3, "0_4_1_True", "don't fit")]
    [InlineData("spider", 3, "4_11_13_True", "no such move")]
    [InlineData("spider", 3, "4_5_2_True", "aren't a run")]
    public void JudgesMoves(string game, int variant, string moves, string verdict) =>
        Assert.Contains(verdict, DealVariant.Find(game, variant)?.FindFault(Deal(game == "spider" ? 2 : 1), moves.Split('|')));

    [Fact]
    public void PyramidsRedealsRunOut()
    {
        string[] pass = [.. Enumerable.Repeat("-2_-4_0_False_False", 24), "-2_-3_0_False_True"];
        string[] threeRedeals = [.. pass, .. pass, .. pass];

        Assert.Contains("no redeal", DealVariant.Find("pyramid", 2)?.FindFault(Deal(1), threeRedeals));
        Assert.Contains(Unfinished, DealVariant.Find("pyramid", 3)?.FindFault(Deal(1), threeRedeals));
    }

    // Deal 1's columns end in 6S 9C 2H 6H 6C 3D 8C TC, with 2C and then AC under the 3D.
    [Theory]
    [InlineData("5_12_1|5_13_1|5_8_1|13_8_1", Unfinished)]
    [InlineData("5_12_1|4_12_1", "don't fit")]
    [InlineData("6_1_1", "don't fit")]
    [InlineData("0_12_1|1_13_1|2_14_1|3_15_1|4_5_2", "no room")]
    public void JudgesFreeCellMoves(string moves, string verdict) =>
        Assert.Contains(verdict, FreeCellDeals.FindFault(1, moves.Split('|')));
}
