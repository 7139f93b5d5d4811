/*
 * Checks two FreeCell rules as plain calculations, without opening a game: how many cards may move
 * together, and when quick play may collect a card.
 */
using Quillmere.Driver;
using Quillmere.Games.FreeCell;

namespace Quillmere.Tests;

public class FreeCellRulesTests
{
    /// <summary>
    /// The longest run is (cells + 1) doubled per empty column: 4 and 2 give 5 * 4 = 20. A target
    /// column is no stop, which halves it to 10.
    /// </summary>
    [Theory]
    [InlineData(4, 2, 20, 10)]
    [InlineData(4, 0, 5, 0)]
    [InlineData(0, 0, 1, 0)]
    [InlineData(1, 1, 4, 2)]
    [InlineData(0, 3, 8, 4)]
    public void ARunIsAsLongAsTheCellsAndColumnsCanCarryAndAnEmptyColumnTakesHalf(
        int emptyCells, int emptyColumns, int longest, int toEmpty) =>
        Assert.Equal((longest, toEmpty),
            (FreeCellRules.MaxMoveNumber(emptyCells, emptyColumns), FreeCellRules.MaxNumberToEmpty(emptyCells, emptyColumns)));

    /// <summary>
    /// Both foundations of the other colour must be at most one rank behind: 5S needs 4H and 4D. A
    /// two goes even with no foundation begun.
    /// </summary>
    [Theory]
    [InlineData("5S", "4H 4D", true)]
    [InlineData("5S", "4H 3D", false)]
    [InlineData("5S", "4C 9H", false)]
    [InlineData("2S", "", true)]
    [InlineData("3H", "2H", false)]
    [InlineData("3H", "2H 2S 2C", true)]
    [InlineData("6D", "5S 5C 9H", true)]
    public void QuickPlayTakesACardOnlyWhenBothFoundationsOfTheOtherColourAreCloseBehind(string card, string tops, bool safe) =>
        Assert.Equal(safe, FreeCellRules.CheckCanAutoCollectCard(CardNotation.Parse(card),
            [.. CardNotation.Saved(tops, 0).Select(option => option.Card)]));
}
