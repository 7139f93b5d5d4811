/*
 * Lays out long spider columns and checks, in landscape and portrait, that a face-up card squeezed
 * under the next one keeps its rank and suit inside the part left visible. The one test runs
 * AssertReadable on the opening table, after a stock deal and after a lifted card is let go, so
 * the same measurement meets columns of changing length. Strip finds the awake text on a card;
 * null from it means that the card is drawn without the squeezed index.
 */
using Quillmere.App;
using Quillmere.Driver;
using Quillmere.Games.Spider;
using Quillmere.Platform;
using Quillmere.Table;

namespace Quillmere.Tests;

/// <summary>A card that the next one covers below its own rank and suit still shows them whole, in the strip that shows.</summary>
public sealed class SqueezedIndexTests
{
    static readonly SpiderStep StockDeal = new(Pile.Stock, Pile.Tableau, Pile.ColumnCount);

    static string[] LongColumns =>
    [
        $"#AS #AH #AC #AD #AS {CardNotation.Down("KH", to: 2)} {CardNotation.Down("KC", to: 2)}",
        "#5S 9D",
        $"#6S #7S {CardNotation.Down("QD", to: 4)} 3S 2S",
    ];

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EveryCoveredFaceShowsItsWholeRankAndSuit(bool landscape)
    {
        using var game = GameDriver.Spider(LongColumns, stock: "5H 5D 6H 6D 7H 7D 8H 8D 9H 9S",
            options: new() { Size = landscape ? DriverOptions.Landscape : DriverOptions.Portrait });
        AssertReadable(game);
        game.Play(StockDeal);
        AssertReadable(game);

        // The card left on top once its cover is lifted shows its own face again.
        var column = game.Page.PileOf(0);
        var (top, below) = (column[^1], column[^2]);
        game.Press(GameDriver.GripOf(top));
        game.MoveTo(GameDriver.GripOf(top) + new Vector2(0, -200), frames: 5);
        // The lifted card has moved away, so the one below is uncovered and must drop its strip
        // even before the release.
        Assert.Null(Strip(below));
        game.Release();
        game.Rest();
        AssertReadable(game);

        // Collected cards are drawn as they are, in the pile and in the show.
        game.Page.OnTestWinAnimation();
        Assert.All(game.Page.AllCards, card => Assert.Null(Strip(card)));
    }

    static void AssertReadable(GameDriver game)
    {
        // Counted because the loop skips backs and roomy cards: without the final check, a layout
        // that squeezes nothing would pass.
        var checkedCards = 0;
        foreach (var column in Enumerable.Range(0, Pile.ColumnCount))
        {
            var pile = game.Page.PileOf(column);
            for (var index = 0; index + 1 < pile.Count; index++)
            {
                var card = pile[index];
                // The visible strip is the distance between two resting places, so the last card
                // of a pile, which nothing covers, is left out by the loop.
                var shown = game.Page.RestingPlace(column, index).Y - game.Page.RestingPlace(column, index + 1).Y;
                // The limit scales with the card: at half of BigSize.Y it is 18 units, and a strip
                // that high or higher isn't judged.
                if (card.IsBack || shown >= 36 * card.Height / PokerCard.BigSize.Y)
                    continue;
                var rank = Strip(card) ?? throw new Xunit.Sdk.XunitException($"{card.Name} shows no rank in its {shown}-unit strip.");
                Assert.Equal(card.CardNumber switch { 1 => "A", 11 => "J", 12 => "Q", 13 => "K", var number => $"{number}" }, rank.Value);
                Assert.True(rank.FittedSize <= shown, $"The rank of {card.Name} is {rank.FittedSize} units high in a strip of {shown}.");
                var suit = rank.Parent!.Children.OfType<Image>().Single();
                // The suit's left edge may not lie before the end of the rank's text, measured
                // from the left edge of the rank's box. With a box from -10 and text 14 wide, the
                // suit must start at 4 or later.
                Assert.True(suit.Height <= shown && suit.X - suit.Width / 2 >= rank.X - rank.Width / 2 + rank.PreferredSize.X,
                    $"The suit of {card.Name} doesn't fit beside its rank.");
                checkedCards++;
            }
        }
        Assert.True(checkedCards > 10, $"Too few squeezed cards to judge: {checkedCards} in {string.Join(" | ", game.Piles)}.");
    }

    /// <summary>
    /// SingleOrDefault throws on two awake texts, so this also holds a card to one at most.
    /// </summary>
    static Text? Strip(PokerCard card) => card.CardBgSprite.Descendants().OfType<Text>().SingleOrDefault(text => text.IsAwake);
}
