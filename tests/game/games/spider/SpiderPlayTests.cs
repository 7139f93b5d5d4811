/*
 * Plays short Spider positions and checks moves, taps, collected runs, undo, hints, defeat and the
 * layout of the table. GameDriver.Spider takes a string per column from the left, with the
 * undermost card first and # before a card that lies face down; columns not given are empty. Down
 * and Upto write out runs of one suit. A test drags, taps or deals and then compares columns,
 * score or places. Card positions have Y growing upwards but world bounds have it growing
 * downwards, which matters when reading the layout checks.
 */
using Quillmere.App;
using Quillmere.Driver;
using Quillmere.Games.Spider;
using Quillmere.Platform;
using Quillmere.Table;
using Quillmere.UI;
using static Quillmere.Driver.CardNotation;

namespace Quillmere.Tests;

/// <summary>
/// Turning a card face up pays 10 and a completed run 130. An undo takes such points back, costs 5,
/// or 100 for a stock deal, and counts as a further step.
/// </summary>
public class SpiderPlayTests
{
    /// <summary>Eight columns that give no move to one another, nor to a king, a five or an ace.</summary>
    static readonly string[] Idle = ["JD", "JD", "JC", "JC", "9D", "9D", "9C", "9C"];

    /// <summary>
    /// Gives one card to each of the ten columns, as a single action.
    /// </summary>
    static readonly SpiderStep StockDeal = new(Pile.Stock, Pile.Tableau, Pile.ColumnCount);

    /// <summary>
    /// The drag lifts the whole run from 9S. On TH or an empty column it lands complete and
    /// uncovers 2C for 10 points; on 8H just 7S fits, so 9S and 8S stay and nothing is turned.
    /// </summary>
    [Theory]
    [InlineData("TH", "2C", "TH 9S 8S 7S", 10)]
    [InlineData("8H", "#2C 9S 8S", "8H 7S", 0)]
    [InlineData("", "2C", "9S 8S 7S", 10)]
    public void AColumnTakesThePartOfARunThatFitsAndUndoReturnsIt(string target, string left, string landed, int score)
    {
        using var game = GameDriver.Spider(["#2C 9S 8S 7S", "KD", target]);
        game.Drag("9S", toColumn: 2);
        Assert.Equal((left, landed, score), (game.Column(0), game.Column(2), game.Page.Data.GameScore));
        game.AssertAtRest();

        game.Undo();
        Assert.Equal(("#2C 9S 8S 7S", target), (game.Column(0), game.Column(2)));
        Assert.Equal((-5, 2), (game.Page.Data.GameScore, game.Page.Data.GameStep));
        game.AssertAtRest();
    }

    /// <summary>
    /// 9H would fit on TS but carries spades, so it cannot be lifted and is shown gray. The run
    /// from 8S can be lifted, but finds no nine to lie on and no empty column.
    /// </summary>
    [Fact]
    public void RefusedMovesLeaveTheTableAsItWas()
    {
        using var game = GameDriver.Spider(["9H 8S 7S", "TS", .. Idle[..4], "KS", "KS", "KH", "KH"]);
        var before = game.Table;
        game.Drag("9H", onto: "TS");
        game.Drag("8S", toColumn: 7);
        game.Tap("8S");
        Assert.Equal(before, game.Table);
        Assert.Equal(Sounds.Error, game.Sounds[^1]);
        Assert.Equal([AppConfig.CardGray, Color.White, Color.White], game.Page.PileOf(0).Select(card => card.CardBgSprite.Color));
        game.AssertAtRest();
    }

    /// <summary>
    /// The centre of the dropped card ends up 90 units to the right of the ten's, so the card's own
    /// position finds no column and the pointer has to decide.
    /// </summary>
    [Fact]
    public void ADropOutOfReachOfEveryColumnGoesToTheOneUnderThePointer()
    {
        using var game = GameDriver.Spider(["9H", .. Idle, "TS"]);
        // Held by its left edge and let go over the right of the ten, the card lies mostly beyond the last column.
        game.Drag(game.Card("9H").ToWorld(new(-45, 0)), game.Card("TS").ToWorld(new(45, 0)));
        Assert.Equal("TS 9H", game.Column(9));
    }

    /// <summary>
    /// In the first case the run from KS beats the nearer TS. In the second the king's run is of
    /// hearts and does not count, so the suit decides, and the first of two equal columns wins. In
    /// the third a ten of another suit will do, and in the last just the empty column is left.
    /// </summary>
    [Theory]
    [InlineData("TH", "TS", "KS QS JS TS", 4)]
    [InlineData("KH QH JH TH", "TS", "QS JS TS", 3)]
    [InlineData("2C", "TH", "KD QD JD TD", 3)]
    [InlineData("2C", "2H", "2D", 1)]
    public void ATapPrefersAKingsRunThenTheSuitThenAnyCardThenAnEmptyColumn(string first, string second, string third, int chosen)
    {
        using var game = GameDriver.Spider(["9S", "", first, second, third]);
        game.Tap("9S");
        Assert.Equal(chosen, game.Card("9S").CardColumn);
    }

    [Fact]
    public void WithoutTapToMoveTheHeldCardsGoToTheColumnThatIsTappedNext()
    {
        using var game = GameDriver.Spider(["9S 8S", "", .. Idle[..7], "TH"]);
        GlobalSetting.Instance.TapToMove = false;
        game.Tap("9S");
        // The point lies 250 units below the ten, on bare table, and still counts as a tap on its
        // column.
        game.Tap(game.Card("TH").ToWorld(new(-30, -250)));
        game.Rest();
        Assert.Equal("TH 9S 8S", game.Column(9));

        game.Tap("8S");
        game.TapPlace(1);
        Assert.Equal("8S", game.Column(1));
    }

    [Fact]
    public void ADealThatCompletesTwoRunsIsOneActionToUndo()
    {
        // The dealt AS and AH complete the first two runs. The third column breaks off at 3D with
        // 2C on it, so its AC completes nothing.
        string[] columns = [$"#3C {Down("KS", to: 2)}", Down("KH", to: 2), $"{Down("KD", to: 3)} 2C"];
        using var game = GameDriver.Spider(columns, stock: "AS AH AC 4C 4C 5C 5C 6C 6C 7C");
        var stock = game.Column(Pile.Stock);
        game.Play(StockDeal);
        Assert.Equal(("3C", "", "4C"), (game.Column(0), game.Column(1), game.Column(3)));
        Assert.Equal($"{Upto("KS")} {Upto("KH")}", game.Column(Pile.Collection));
        // Two runs at 130 and the turned 3C at 10 make 270. The undo takes this back and charges
        // 100 for the stock deal.
        Assert.Equal((270, 1), (game.Page.Data.GameScore, game.Page.Data.GameStep));
        game.AssertAtRest();

        game.Undo();
        Assert.Equal([.. columns, "", stock], new[] { 0, 1, 2, 3, Pile.Stock }.Select(game.Column));
        Assert.Equal((-100, 2), (game.Page.Data.GameScore, game.Page.Data.GameStep));
        Assert.False(game.CanClick("Undo"));
        game.AssertAtRest();
    }

    /// <summary>
    /// The ace brings the column to thirteen cards of one suit in order, but a run is collected
    /// only with its king face up.
    /// </summary>
    [Fact]
    public void ARunWhoseKingIsFaceDownStays()
    {
        using var game = GameDriver.Spider([$"#{Down("KS", to: 2)}", "AS"]);
        game.Drag("AS", toColumn: 0);
        Assert.Equal($"#{Down("KS")}", game.Column(0));
    }

    [Fact]
    public void TheCardThatACollectionUncoversScoresAsItTurns()
    {
        using var game = GameDriver.Spider([$"#3C {Down("KS", to: 2)}", "AS"]);
        // Set so that the tap returns before the collection has finished. After 0.5 s the run has
        // paid its 130 while 3C is still face down; its 10 come with the turn.
        game.IsHasty = true;
        game.Tap("AS");
        game.Wait(0.5f);
        Assert.Equal((130, "#3C"), (game.Page.Data.GameScore, game.Column(0)));
        game.Wait(1f);
        Assert.Equal((140, "3C"), (game.Page.Data.GameScore, game.Column(0)));
    }

    /// <summary>
    /// The game is closed right after the action or half a second into its animation. Either way it
    /// must reopen with the action complete: 140 points for the run and the turned card, then -5
    /// once the undo is done.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    public void QuittingDuringACollectionOrItsUndoLosesNeither(float seconds)
    {
        using var game = GameDriver.Spider([$"#3C {Down("KS", to: 2)}", "AS"]);
        game.Tap(game.Card("AS"));
        game.Wait(seconds);
        game.Reopen();
        game.Rest();
        Assert.Equal(("3C", Upto("KS"), 140), (game.Column(0), game.Column(Pile.Collection), game.Page.Data.GameScore));

        game.Click("Undo");
        game.Wait(seconds);
        game.Reopen();
        game.Rest();
        Assert.Equal(($"#3C {Down("KS", to: 2)}", "AS", -5), (game.Column(0), game.Column(1), game.Page.Data.GameScore));
    }

    /// <summary>
    /// Collecting the run turns up the card that decides. 6H can take 5H, so the game goes on,
    /// whereas 3H takes nothing and the stock is empty. Judging before the card is turned would
    /// give a defeat in both cases.
    /// </summary>
    [Theory]
    [InlineData("#6H", false)]
    [InlineData("#3H", true)]
    public void TheGameIsLostOnlyWhenTheSettledTableHasNoMove(string uncovered, bool isLost)
    {
        using var game = GameDriver.Spider([$"{uncovered} {Down("KS", to: 2)}", "5H AS", .. Idle], restCollected: true);
        game.Drag(game.Page.PileOf(1)[^1], toColumn: 0);
        game.Settle();
        Assert.Equal(isLost, game.Shows<GameOverPanel>());
    }

    /// <summary>
    /// The run could also go whole onto the heart next to it, yet the hint must choose the five
    /// cards from 5S down, which complete the spades on 6S. King to six are eight cards, so the
    /// ghost ends at index 8 of column 2.
    /// </summary>
    [Theory]
    [InlineData(8)]
    [InlineData(5)]
    public void AHintShowsThePartOfARunThatCompletesAnother(int length)
    {
        using var game = GameDriver.Spider([$"#KD {Down($"{length}S")}", $"{length + 1}H", Down("KS", to: 6)]);
        game.Click("Hint");
        var ghost = game.Find<HintGhost>();
        Assert.Equal((game.Card("5S").Position, 5), (ghost.Position, ghost.Children.Count));
        Assert.Equal(Sounds.Hint, game.Sounds[^1]);
        game.Wait(0.85f);
        Assert.Equal(game.Page.RestingPlace(2, 8), ghost.Position);
    }

    [Theory]
    [InlineData("", false, 0)]
    [InlineData("KS", false, Pile.Stock)]
    [InlineData("KS", true, null)]
    public void WithoutAMoveTheHintIsAnEmptyColumnThenTheStockThenDefeat(string first, bool stockIsEmpty, int? pointsAt)
    {
        using var game = GameDriver.Spider([first, "KH", .. Idle], restCollected: stockIsEmpty);
        game.Click("Hint");
        game.Wait(0.6f);
        Assert.Equal(pointsAt is null, game.Shows<GameOverPanel>());
        if (pointsAt is { } pile)
        {
            // The glow marks the place that the pile's next card would take, converted from table
            // to world coordinates before the comparison.
            var place = game.Page.MiddleUI.ToWorld(game.Page.RestingPlace(pile, game.Page.PileOf(pile).Count));
            Assert.Equal(0, Vector2.Distance(place, game.Find<HintGlow>().WorldPosition), 0.01);
        }
    }

    [Fact]
    public void WithEveryColumnEmptyTheGameGoesOnAndTheHintIsTheStock()
    {
        using var game = GameDriver.Spider([Down("KS", to: 2), "AS"], stock: "AH 2H 3H 4H 5H 6H 7H 8H 9H TH");
        game.Drag("AS", toColumn: 0);
        // The collected run was the last of the cards in the columns, so the table is bare while
        // ten cards wait in the stock. This must not count as a win or a defeat.
        Assert.DoesNotContain(game.Page.AllCards, card => Pile.IsColumn(card.CardColumn));

        game.Click("Hint");
        Assert.Equal(game.Page.PileOf(Pile.Stock)[^1].Position, game.Find<HintGhost>().Position);
        game.Play(StockDeal);
        Assert.Equal(("AH", "TH"), (game.Column(0), game.Column(9)));
    }

    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(1280, 720, true)]
    [InlineData(720, 1280, false)]
    [InlineData(720, 1280, true)]
    [InlineData(720, 1560, false)]
    [InlineData(900, 1000, true)]
    public void ALongColumnAndTheCollectedRunsStayOnTheTable(int width, int height, bool leftHand)
    {
        var options = new DriverOptions { Size = new(width, height) }.Preparing(_ => GlobalSetting.Instance.LeftHand = leftHand);
        // Four runs from king to two put 48 cards in one column, which has to be squeezed to fit.
        var column = $"{Down("KH", to: 2)} {Down("KC", to: 2)} {Down("KD", to: 2)} {Down("KS", to: 2)}";
        using var game = GameDriver.Spider([column], restCollected: true, options: options);
        var barTop = game.Find<Button>("btnHint").WorldBounds.Min.Y;
        // The lowest card must reach at least 85% of the way down to the bottom bar, so the height
        // is used, and may overlap the bar by 3 at most.
        Assert.InRange(game.Page.PileOf(0)[^1].WorldBounds.Max.Y, barTop * 0.85f, barTop + 3);

        game.Page.OnTestWinAnimation();
        game.Rest();
        Assert.All(game.Page.AllCards, card => Assert.True(card.WorldBounds.Min.X >= 0 && card.WorldBounds.Max.X <= width));
    }

    [Theory]
    [InlineData(720, 71, false)]
    [InlineData(1070, 106, true)]
    [InlineData(1200, 118, true)]
    [InlineData(1260, 122, true)]
    public void APortraitTableSpreadsItsColumnsAndSizesItsCardsByItsWidth(int width, float pitch, bool bigCards)
    {
        using var game = GameDriver.Spider(["KS", "KH"], options: new() { Size = new(width, 1280) });
        var page = game.Page;
        // The distance between neighbouring columns grows with the window, from 71 at a width of
        // 720 to 122 at 1260.
        Assert.Equal(pitch, page.RestingPlace(1, 0).X - page.RestingPlace(0, 0).X, 0.01);
        Assert.Equal(bigCards, page.CardSize == PokerCard.BigSize);
        Assert.Equal(page.CardSize, game.Card("KS").Size);

        var (collected, stock) = (page.RestingPlace(Pile.Collection, 0), page.RestingPlace(Pile.Stock, 0));
        game.Click("Settings");
        game.Click("Left-handed");
        // Left-handed play swaps the sides, with the collection right of the middle and the stock
        // left. Switching back must restore the exact places.
        Assert.True(page.RestingPlace(Pile.Collection, 0).X > 0 && page.RestingPlace(Pile.Stock, 0).X < 0);
        game.Click("Left-handed");
        Assert.Equal((collected, stock), (page.RestingPlace(Pile.Collection, 0), page.RestingPlace(Pile.Stock, 0)));
    }

    /// <summary>
    /// A card on a face-down one is 10 away, one on a card of another suit 25, and one within a run
    /// 40. Tapping 9H or the face-down 2C beneath it opens the 25 to 40, and a second tap closes it
    /// again.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void TappingABuriedCardSpreadsItsColumnAndClosesItAgain(int buried)
    {
        using var game = GameDriver.Spider(["#2C 9H 8S 7S"], stock: "6S 2H 3H 4H 5H 6H 7H 8H 9H TH");
        Assert.Equal([10, 25, 40], Gaps());
        game.TapCard(game.Page.PileOf(0)[buried]);
        Assert.Equal([10, 40, 40], Gaps());
        game.TapCard(game.Page.PileOf(0)[buried]);
        Assert.Equal([10, 25, 40], Gaps());

        // The stock's top card lands on the first column, which a tap on the stock leaves as it was.
        game.Play(StockDeal);
        Assert.Equal([10, 25, 40, 40], Gaps());

        // Pairs each card with the one on top of it. Y grows upwards here and columns run down, so
        // the differences come out positive.
        IEnumerable<float> Gaps() => game.Page.PileOf(0).Zip(game.Page.PileOf(0).Skip(1), (under, over) => under.Y - over.Y);
    }
}
