/*
 * Plays Pyramid through a driven game and checks what the player would see: cards, score, sounds,
 * hints, effects and the end of a game. A test lays out a small table with GameDriver.Pyramid,
 * acts by taps, clicks or waits, and then compares piles, labels and PyramidData.Instance with
 * worked values. Layout strings list the rows from the apex down, with -- for an empty slot and #
 * for a card that lies face down; the last card of a stock or waste string is on top.
 * PyramidData.Instance is shared state that follows the running game, so results are read from it
 * while that game is open.
 */
using Quillmere.App;
using Quillmere.Celebrations;
using Quillmere.Driver;
using Quillmere.Games.Pyramid;
using Quillmere.Platform;
using Quillmere.Table;
using Quillmere.UI;
using SkiaSharp;

namespace Quillmere.Tests;

/// <summary>
/// Two cards whose ranks add up to 13 leave together and a king leaves alone, for 10 points either
/// way. Clearing a row pays extra when its effect ends: 500 for the third row from the apex, 1000
/// for the second and 1500 for the apex itself.
/// </summary>
public class PyramidPlayTests
{
    /// <summary>
    /// With TapToMove off, a first tap selects a card and a second one tries to pair it; with it
    /// on, a single tap looks for the partner itself.
    /// </summary>
    static readonly DriverOptions TwoTaps = new DriverOptions().Preparing(_ => GlobalSetting.Instance.TapToMove = false);

    /// <summary>
    /// Reads the label on the status bar, so a score that is right in the data but not displayed
    /// still fails a test.
    /// </summary>
    static string ShownScore(GameDriver game) => game.Find<StatusBar>().scoreValueNumber.Value.ToString();

    /// <summary>Taps a card without waiting for what follows.</summary>
    static void Touch(GameDriver game, string card) => game.Tap(GameDriver.GripOf(game.Card(card)));

    [Fact]
    public void TwoTapsSelectThenPairFreeCardsOnly()
    {
        using var game = GameDriver.Pyramid(["AS", "8H 2S", "5S 9S KS"], stock: "#3C 8C", options: TwoTaps);

        // 8H is covered by 5S and 9S, so tapping it leaves the selection on 5S. 9S is free, but 5
        // + 9 is 14, so the selection moves to it instead of making a pair.
        game.Tap("5S");
        game.Tap("8H");
        Assert.Equal(game.Card("5S"), game.PyramidPage.firstPokerCard);
        game.Tap("9S");
        Assert.Equal(game.Card("9S"), game.Find<HintGlow>().Parent);
        // A king needs no partner: it goes at once, and the glow on the selected nine goes out
        // with it.
        game.Tap("KS");
        Assert.False(game.Shows<HintGlow>());
        game.Tap("5S");
        // This point is bare table, and a tap there drops the selection.
        game.Tap(new Vector2(30, 300));
        Assert.Null(game.PyramidPage.firstPokerCard);
        game.Tap("8C");
        game.Tap("5S");

        // The king's 10 and the 10 for 8C with 5S make 20. Taking 8C off the stock turns 3C face
        // up, hence no # before it.
        Assert.Equal(("AS 8H 2S 9S", "3C", "20"), (game.Column(Pile.Pyramid), game.Column(Pile.Stock), ShownScore(game)));
        // Steps name slots counted from 0 at the apex, row by row: KS lay in slot 5 and 5S in slot
        // 3.
        Assert.Equal([new(5, Place.Alone), new(Place.StockTop, 3)], PyramidData.Instance.stepActions);
        Assert.Equal(5, game.FindAll<PokerCard>().Count);
    }

    /// <summary>
    /// 5S needs an eight, and the one on the table is covered by 5S itself and by 9S. The tap has
    /// to fail with the error sound, and a card left selected without a glow would pair
    /// unexpectedly with a later tap.
    /// </summary>
    [Fact]
    public void ATapWithoutAPartnerIsRefusedAndLeavesNoHiddenSelection()
    {
        using var game = GameDriver.Pyramid(["8H", "5S 9S"], stock: "3C");
        var table = game.Table;

        game.Tap("5S");

        Assert.Equal((table, Sounds.Error), (game.Table, game.Sounds[^1]));
        Assert.Null(game.PyramidPage.firstPokerCard);
    }

    /// <summary>
    /// Three draws turn the stock over into the waste as 4C 3C QC, and the redeal turns it back, so
    /// the next pass brings the cards in the same order. flipCardCount holds the redeals left: 0
    /// after the redeal and 1 again after its undo.
    /// </summary>
    [Fact]
    public void ARedealRestoresTheOrderAndItsUndoGivesItBack()
    {
        using var game = GameDriver.Pyramid(["AS"], stock: "#QC #3C 4C", redeals: 1);
        DrawAll();
        Assert.Equal("1", game.Page.btnResetBackCards.Children.OfType<Text>().Single().Value);

        game.Click(game.Page.btnResetBackCards);
        game.Rest();
        Assert.Equal(("#QC #3C 4C", 0), (game.Column(Pile.Stock), PyramidData.Instance.flipCardCount));
        game.Undo();
        Assert.Equal(("4C 3C QC", 1), (game.Column(Pile.Waste), PyramidData.Instance.flipCardCount));
        Assert.True(game.CanClick("Stock"));

        // The stock is empty here, so this draw performs the one redeal. The three draws after it
        // leave neither cards nor redeals, which disables both ways to draw.
        game.Draw();
        DrawAll();
        Assert.False(game.CanClick("Draw") || game.CanClick("Stock"));

        void DrawAll()
        {
            for (var draw = 0; draw < 3; draw++)
                game.Draw();
        }
    }

    [Fact]
    public void UndoingTheRemovalOfTheLastStockCardLetsItBeDrawn()
    {
        using var game = GameDriver.Pyramid(["QS"], stock: "KC", waste: "AC");
        game.Tap("KC");
        // Reopening makes the undo work from the saved steps. With KC gone the stock is empty and
        // Draw is disabled, so the undo has to bring back the card and the button alike.
        game.Reopen();
        Assert.False(game.CanClick("Draw"));

        game.Undo();
        game.Draw();

        Assert.Equal("AC KC", game.Column(Pile.Waste));
    }

    /// <summary>
    /// KS is the last card of the second row: 10 points come at once and 1000 when the effect ends.
    /// A restart in between must still pay that bonus, and just once, for 1010. After an undo or a
    /// new deal the score must stay 0, since the bonus belongs to a removal that no longer counts.
    /// </summary>
    [Theory]
    [InlineData("wait", 1010)]
    [InlineData("restart", 1010)]
    [InlineData("undo", 0)]
    [InlineData("deal", 0)]
    public void ARowBonusReachesItsOwnDealOnceWhateverInterruptsItsEffect(string interruption, int score)
    {
        using var game = GameDriver.Pyramid(["AS", "KS --"], stock: "2C");
        Touch(game, "KS");
        Assert.Equal("10", ShownScore(game));

        if (interruption == "restart")
            game.Reopen();
        else if (interruption == "undo")
            game.Undo();
        else if (interruption == "deal")
            game.StartDeal();
        // Two seconds outlast the effect, so a bonus that came late or twice would show in the
        // score.
        game.Wait(2);

        Assert.Equal((score, $"{score}"), (game.Page.Data.GameScore, ShownScore(game)));
        Assert.False(game.Shows<StarElement>());
    }

    [Fact]
    public void OverlappingRowEffectsEachAnnounceTheirBonus()
    {
        using var game = GameDriver.Pyramid(["AS", "KH --", "KS -- --"], stock: "2C");
        // KS in slot 3 covers slot 1, so KH can be touched only after this removal.
        Touch(game, "KS");
        game.Wait(0.3f);
        Touch(game, "KH");

        game.Wait(0.8f);
        // 1.1 s after the first touch the third row's 500 has joined the 20 for the kings. The
        // second effect is 0.8 s old and its 1000 is still to come, which the next check finds 0.4
        // s later.
        Assert.Equal(("520", 41), (ShownScore(game), game.FindAll<StarElement>().Count));
        game.Wait(0.4f);
        Assert.Equal(("1520", 0), (ShownScore(game), game.FindAll<StarElement>().Count));
    }

    [Fact]
    public void APairOfTheLastCardsOfTwoRowsEarnsBothBonusesAndItsUndoTakesBothBack()
    {
        using var game = GameDriver.Pyramid(["QS", "5H --", "-- -- 8C"], stock: "AC");
        Touch(game, "8C");
        game.Wait(2);
        // The pair gives 10 and its two rows 500 and 1000. CompleteColumn counts complete rows out
        // of seven; the four rows that this layout leaves out count from the start, so it goes
        // from 4 to 6.
        Assert.Equal(("1510", 6), (ShownScore(game), PyramidData.Instance.CompleteColumn));

        game.Undo();
        Assert.Equal((0, 4), (game.Page.Data.GameScore, PyramidData.Instance.CompleteColumn));

        Touch(game, "5H");
        game.Tap("QS");
        var data = game.Page.Data;
        // Repeating the pair gives 1510 again, QS with AC adds 10 and the apex 1500, which makes
        // 3020 before the time bonus of the win.
        Assert.Equal((3020 + 700_000 / data.GameTime, 7), (data.GameScore, PyramidData.Instance.CompleteColumn));
    }

    /// <summary>
    /// Clearing the pyramid wins although QC and 3C are left over. One of the two redeals is still
    /// unused, so it is the win, not the count, that has to hide the button. The delays place the
    /// win at different moments after the redeal, so that nothing the redeal set going may bring
    /// the button back.
    /// </summary>
    [Theory]
    [InlineData(0.32f)]
    [InlineData(0.4f)]
    [InlineData(0.45f)]
    [InlineData(0.49f)]
    [InlineData(0.6f)]
    public void AWonTableShowsTheRedealPlaceSpentHoweverSoonAfterARedealTheWinCame(float winAfter)
    {
        using var game = GameDriver.Pyramid(["KS"], waste: "QC 3C", redeals: 2);
        game.Click(game.Page.btnResetBackCards);
        // The redeal came with the click's release, a frame before it returned; the king goes with the next release.
        game.Wait(winAfter - 2 * Run.TickSeconds);
        Touch(game, "KS");
        Assert.Equal(GameState.Win, game.Page.Data.GameStatus);

        // The waits add up: the table is looked at 0, 0.5 and 2.5 s after the win.
        foreach (var later in (float[])[0, 0.5f, 2])
        {
            game.Wait(later);
            Assert.False(game.IsVisible(game.Page.btnResetBackCards), $"The redeal place is offered {later} s after the win.");
            Assert.Contains(game.FindAll<Image>(), image => image.Sprite?.Name == "place_spent");
        }
    }

    /// <summary>
    /// The ace needs a queen. Drawing 2C uses up the stock with no redeal to follow, and removing
    /// KC leaves no cards to redeal, so its two redeals do not help. An undo or a new deal before
    /// the panel appears must call off the defeat.
    /// </summary>
    [Theory]
    [InlineData("2C", 0, "draw", true)]
    [InlineData("2C", 0, "draw undo", false)]
    [InlineData("KC", 2, "KC", true)]
    [InlineData("KC", 2, "KC undo", false)]
    [InlineData("KC", 2, "KC deal", false)]
    public void AGameWithoutMovesEndsOnceTheStockIsSpentUnlessThePlayerActsInTime(
        string stock, int redeals, string acts, bool isOver)
    {
        using var game = GameDriver.Pyramid(["AS"], stock: stock, redeals: redeals);
        // A word other than draw, undo or deal names a card to touch.
        foreach (var act in acts.Split(' '))
        {
            if (act == "draw")
                game.Draw();
            else if (act == "undo")
                game.Undo();
            else if (act == "deal")
                game.ChooseDeal("NewGame.Random");
            else
                Touch(game, act);
        }

        game.Wait(1.5f);

        Assert.Equal(isOver, game.Shows<GameOverPanel>());
    }

    [Fact]
    public void AHintDropsTheSelectionAndActsOutThePair()
    {
        using var game = GameDriver.Pyramid(["AS", "5S 8S"], stock: "KC", options: TwoTaps);
        game.Tap("5S");

        game.Click("Hint");
        // The two hints are the pair of 5S and 8S and the lone KC. After 0.85 s the ghost of one
        // card of the pair has reached the other.
        game.Wait(0.85f);

        Assert.Null(game.PyramidPage.firstPokerCard);
        Assert.True(game.Shows("Hint 1 of 2"));
        Assert.Equal(game.Card("5S").Position, game.Find<HintGhost>().Position);
    }

    [Fact]
    public void TurningTheWindowInMidFlightPutsEveryCardInItsPlace()
    {
        using var game = GameDriver.Pyramid(["AS", "2S 3S", "5S 8S 4S"], stock: "#2C 3C");
        // 5S leaves together with 8S, and the window turns while both are on their way out.
        Touch(game, "5S");

        game.Resize(DriverOptions.Portrait);

        Assert.Equal("#2C 3C AS 2S 3S 4S", CardNotation.Of(game.FindAll<PokerCard>()));
        // Cards of a row lie 100 apart around the middle, so the third row has its ends at -100
        // and 100. The rotation is checked as well, because a card brought back out of its fall
        // has to lie straight.
        Assert.Equal(new(100, 260), game.Card("4S").Position);
        game.Undo();
        Assert.Equal((new Vector2(-100, 260), 0f), (game.Card("5S").Position, game.Card("5S").Rotation));
    }

    [Fact]
    public void SavedStepsThatDoNotMatchTheTableMoveNothing()
    {
        List<PyramidStep> steps = [new(0, Place.Alone), new(4, Place.Draw), new(4, 4), new(IsResetWashedList: true)];
        var options = new DriverOptions().Preparing(_ => PyramidData.Instance.stepActions = steps);
        using var game = GameDriver.Pyramid(["AS"], stock: "2C", waste: "3C", options: options);
        var piles = game.Piles;

        // Slot 0 still holds its ace, slot 4 is empty and no redeal took place, so no step can be
        // taken back. Undo must still use the steps up, or this loop would not end.
        while (game.CanClick("Undo"))
            game.Undo();

        Assert.Equal(piles, game.Piles);
        Assert.Equal((0, 0), (game.Page.Data.GameScore, PyramidData.Instance.flipCardCount));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void RemovedCardsFallOffTheTableUnderTheBottomBar(bool portrait)
    {
        var options = new DriverOptions { Size = portrait ? DriverOptions.Portrait : DriverOptions.Landscape };
        using var game = GameDriver.Pyramid(["QS", "3H 8C", "JD 5S AC", "9D 2H 4C 7D"], stock: "#4S 6H", options: options);
        game.IsHasty = true;
        game.Tap("7D");
        List<SKBitmap> flight = [];
        // 7D goes with 6H from the stock. Fifteen pictures 0.1 s apart follow their fall, and the
        // picture taken last serves as the reference.
        for (var frame = 0; frame < 15; frame++)
        {
            game.Wait(0.1f);
            flight.Add(game.Picture());
        }
        using var after = game.Picture();

        // World Y grows downwards, so a bar whose upper edge lies beyond the page's centre is at
        // the bottom. The highest such edge is where the comparison starts.
        var barTop = (int)game.Bars.Where(bar => bar.WorldBounds.Min.Y > game.Page.WorldBounds.Center.Y).Min(bar => bar.WorldBounds.Min.Y);
        Assert.All(flight, picture => Assert.True(SameBelow(picture, after, barTop), "A card crossed the bottom bar."));
        flight.ForEach(picture => picture.Dispose());

        static bool SameBelow(SKBitmap picture, SKBitmap other, int top) =>
            Enumerable.Range(top, picture.Height - top).All(y => Enumerable.Range(0, picture.Width).All(x => picture.GetPixel(x, y) == other.GetPixel(x, y)));
    }

    [Fact]
    public void TheWaterfallDropsFromAFreeCornerBesideTheApexOnTheHandsSide()
    {
        foreach (var portrait in (bool[])[false, true])
        {
            var (right, rightApex) = Start(portrait, leftHand: false);
            var (left, leftApex) = Start(portrait, leftHand: true);
            Assert.True(Vector2.Distance(right.Center, rightApex) > PokerCard.BigSize.X, $"{right} is at the apex.");
            // The left-handed start mirrors the right-handed one about the apex, within one unit.
            Assert.Equal(right.Center.X - rightApex.X, leftApex.X - left.Center.X, 1f);
        }

        static (Rect Start, Vector2 Apex) Start(bool portrait, bool leftHand)
        {
            using var game = GameDriver.Pyramid(["KH"], options: DriverOptions.Layout(!portrait, leftHand));
            // Read before the tap, because the king leaves its place with the win.
            var apex = game.Card("KH").WorldBounds.Center;
            game.Page.ChosenCelebration = Celebration.Waterfall;
            game.Tap("KH");
            game.WaitUntil(() => game.Page.AnimationTransform.Children.Count > 0);
            var first = ((BaseWinAnimation)game.Page.AnimationTransform.Children[0]).AnimationCardsList[0].WorldBounds;
            var window = game.Page.WorldBounds;
            // Two opposite corners inside the window put the whole card inside it, and an empty
            // intersection keeps it clear of a bar.
            Assert.True(window.Contains(first.Min) && window.Contains(first.Max), $"{first} leaves the window.");
            Assert.All(game.Bars, bar => Assert.True(bar.WorldBounds.Intersect(first).IsEmpty, $"{first} covers a bar."));
            return (first, apex);
        }
    }
}
