/*
 * Checks the rules of PyramidTable directly, without a running game: which cards are free, which
 * partner a tap finds and which hints are given. Table builds a position from slot entries and
 * pile strings, and the tests compare the answers of IsFree, AutoFindOtherCard and Hints with
 * worked cases.
 */
using Quillmere.App;
using Quillmere.Driver;
using Quillmere.Games.Pyramid;

namespace Quillmere.Tests;

public class PyramidRulesTests
{
    /// <param name="slots">Such as "27:KS 10:4H".</param>
    static PyramidTable Table(string slots, string stock = "", string waste = "", int redeals = 0) => new(
        slots.Split(' ').ToDictionary(entry => int.Parse(entry[..^3]), CardNotation.Parse), Cards(stock), Cards(waste), redeals);

    static Card[] Cards(string pile) => [.. CardNotation.Saved(pile, 0).Select(option => option.Card)];

    /// <summary>
    /// Slots count row by row from 0 at the apex. Slot 20 ends the sixth row and is covered by 26
    /// and 27, while 25 does not touch it.
    /// </summary>
    [Theory]
    [InlineData("20:AS 26:2S", 20, false)]
    [InlineData("20:AS 27:2S", 20, false)]
    [InlineData("20:AS 25:2S", 20, true)]
    [InlineData("15:AS 23:2S 20:3S", 15, true)]
    [InlineData("0:AS 2:2S", 0, false)]
    public void ACardIsFreeWhenNeitherOfTheTwoBelowItIsLeft(string slots, int slot, bool free) =>
        Assert.Equal(free, Table(slots).IsFree(slot));

    /// <summary>
    /// The six needs a free seven. Slot 25 wins over 22 as the later one; the seven in slot 15 is
    /// covered by the six itself; and a seven beneath the top of a pile does not count.
    /// </summary>
    [Theory]
    [InlineData("22:7S 25:7H", "7C", "7D", 25)]
    [InlineData("15:7S 21:6H", "7C", "7D", Place.WasteTop)]
    [InlineData("21:6H", "7C", "7D 2D", Place.StockTop)]
    [InlineData("15:7S 21:6H", "7C 2C", "", null)]
    public void TapToMoveTriesThePyramidFromItsEndThenWasteThenStock(string slots, string stock, string waste, int? place) =>
        Assert.Equal(place, Table(slots, stock, waste).AutoFindOtherCard(CardNotation.Parse("6H")));

    /// <summary>
    /// Hints read From&gt;To, where -1 is the waste top, -2 the stock top, -99 alone, -4 a draw and
    /// -3 a redeal. A redeal is worth it for a king, for a partner of a free card, or for
    /// neighbours such as 3S and TH that will meet; with 2S between them they do not.
    /// </summary>
    [Theory]
    [InlineData("27:KS", "KH", "KD", 0, "27>-99 -1>-99 -2>-99")]
    [InlineData("10:4S 26:9S 24:9H", "", "", 0, "26>10 24>10")]
    [InlineData("21:4S 22:4H", "9S", "9H", 0, "-1>22 -1>21 -2>22 -2>21")]
    [InlineData("21:4S", "3S", "TH", 0, "-2>-1")]
    [InlineData("15:9S 21:4S", "9H 2S", "", 0, "-2>-4")]
    [InlineData("21:4S", "", "3S TH 2S", 1, "-2>-3")]
    [InlineData("21:4S", "", "9H 2S", 1, "-2>-3")]
    [InlineData("21:4S", "", "KH 2S", 1, "-2>-3")]
    [InlineData("21:4S", "", "3S 2S TH", 1, "")]
    [InlineData("21:4S", "", "9H 2S", 0, "")]
    public void HintsListEachRemovalOnceAndElseAUsefulDrawOrRedeal(
        string slots, string stock, string waste, int redeals, string hints)
    {
        var found = Table(slots, stock, waste, redeals).Hints();
        Assert.Equal(hints, string.Join(' ', found.Select(hint => $"{hint.From}>{hint.To}")));
    }
}
