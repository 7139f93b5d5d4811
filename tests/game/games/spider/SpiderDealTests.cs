/*
 * Plays Spider deals to their end and checks how deals come about: by suit mode, from the hosted,
 * built-in or daily sets, and after a restart or replay. ShippedDeals supplies a deal with its
 * solution, GameDriver carries it out, and the outcome is compared with SpiderData for the running
 * game and SpiderStatisticsData for the counts per mode. Modes count from 1, for one, two and four
 * suits, whereas the lists of counts start at index 0.
 */
using Quillmere.App;
using Quillmere.Deals;
using Quillmere.Driver;
using Quillmere.Games.Spider;
using Quillmere.Platform;
using Quillmere.Tools;
using Quillmere.UI;

namespace Quillmere.Tests;

public class SpiderDealTests
{
    static readonly ShippedDeals Shipped = new(Repository.Assets);

    [Theory]
    [InlineData(SpiderSetting.OneSuit, 0, false, false)]
    [InlineData(SpiderSetting.OneSuit, 2067, true, true)]
    [InlineData(SpiderSetting.TwoSuits, 1, true, false)]
    [InlineData(SpiderSetting.TwoSuits, 4429, false, true)]
    [InlineData(SpiderSetting.FourSuits, 2, false, false)]
    [InlineData(SpiderSetting.FourSuits, 64, true, false)]
    public void AWinnableDealPlaysToTheWinDialogAndIsBookedUnderItsSuits(int mode, int index, bool portrait, bool leftHand)
    {
        var solution = Shipped.Hosted("spider", mode, index);
        // The win animation is switched together with portrait, so the cases cover it both on and
        // off without another parameter.
        var options = DriverOptions.Layout(!portrait, leftHand).Preparing(_ => GlobalSetting.Instance.WinAnimation = portrait);
        using var game = GameDriver.SpiderDeal(mode, solution.Deal, options);
        game.Play(solution.PlayerMoves);
        game.WaitUntil(game.Shows<WinPanel>, seconds: 120);

        var data = SpiderData.Instance;
        Assert.Equal(solution.Moves, data.StepActionList.Select(step => step.ToString()));
        // Of the 104 cards 50 start in the stock and 10 face up, so 44 are turned for 10 points
        // each. The eight runs pay 130 each, and the time bonus shrinks the longer the game takes.
        Assert.Equal(44 * 10 + 8 * 130 + 1_000_000 / data.GameTime, data.GameScore);
        Assert.Equal(solution.PlayerMoves.Count, data.GameStep);
        Assert.Equal(Enumerable.Range(1, 3).Select(each => each == mode ? 1 : 0), SpiderStatisticsData.Instance.PairWonCounts);
        Assert.Single(game.Sounds, Sounds.Win);
    }

    [Theory]
    [InlineData(SpiderSetting.OneSuit, new[] { 104, 0, 0, 0 })]
    [InlineData(SpiderSetting.TwoSuits, new[] { 52, 52, 0, 0 })]
    [InlineData(SpiderSetting.FourSuits, new[] { 26, 26, 26, 26 })]
    public void ADealLeavesFiftyInTheStockAndOneCardUpOnEachColumn(int mode, int[] bySuit)
    {
        var options = new DriverOptions().Preparing(_ => SpiderSetting.Instance.PlayCardMode = mode);
        using var game = GameDriver.Dealt(GameType.Spider, options);
        var page = game.Page;
        Assert.Equal(bySuit, Enum.GetValues<Suit>().Select(suit => page.AllCards.Count(card => card.CardSuit == suit)));
        Assert.Equal(50, page.PileOf(Pile.Stock).Count);
        var columns = Enumerable.Range(0, Pile.ColumnCount).Select(page.PileOf).ToList();
        // Four columns of six and six of five hold 54 cards, which with the 50 in the stock make
        // two packs.
        Assert.Equal([6, 6, 6, 6, 5, 5, 5, 5, 5, 5], columns.Select(column => column.Count));
        // The first card that is face up must also be the last of its column, so exactly one is
        // up.
        Assert.All(columns, column => Assert.Equal(column.Count - 1, column.FindIndex(card => !card.IsBack)));
    }

    [Fact]
    public void AfterARestartUndoLeadsBackToTheDealAcrossCollections()
    {
        var solution = Shipped.BuiltIn("spider", SpiderSetting.OneSuit, 0);
        using var game = GameDriver.SpiderDeal(SpiderSetting.OneSuit, solution.Deal);
        var dealt = game.Piles;
        // The last move is left out because it would win the game, and the undos need a game that
        // is still running.
        game.Play(solution.PlayerMoves.SkipLast(1));
        var (table, time) = (game.Table, game.Page.Data.GameTime);
        game.Reopen();
        game.Wait(2);
        // Two idle seconds after reopening must leave the saved time as it was.
        Assert.Equal((table, time), (game.Table, game.Page.Data.GameTime));

        var actions = solution.PlayerMoves.Count - 1;
        for (var undone = 0; undone < actions; undone++)
        {
            game.Undo();
            game.AssertAtRest();
        }
        Assert.Equal(dealt, game.Piles);
        // An undo takes back the points of its move and costs 5, or 100 for a stock deal. The five
        // stock deals therefore add 95 each to the 5 charged per action.
        Assert.Equal(-5 * actions - 5 * 95, game.Page.Data.GameScore);
        Assert.False(game.CanClick("Undo"));
    }

    [Fact]
    public void ANewSuitModeWaitsForANewDealAndAReplayKeepsItsOwn()
    {
        using var game = GameDriver.Dealt(GameType.Spider);
        var dealt = game.Piles;
        game.Click("Settings");
        // The game was dealt with one suit, so choosing that again changes nothing and brings no
        // alert, unlike four suits.
        game.Click("1 suit");
        Assert.False(game.Shows<AlertPanel>());
        game.Click("4 suits");
        Assert.True(game.Shows<AlertPanel>());
        game.Back();
        game.Back();

        game.StartDeal("NewGame.Replay");
        Assert.Equal(dealt, game.Piles);
        // The replay counts as a second game with one suit, although the setting now says four.
        Assert.Equal([2, 0, 0], SpiderStatisticsData.Instance.PairPlayCounts);

        game.StartDeal();
        Assert.Equal([26, 26, 26, 26], game.Page.AllCards.CountBy(card => card.CardSuit).Select(suit => suit.Value));
        Assert.Equal([2, 0, 1], SpiderStatisticsData.Instance.PairPlayCounts);
    }

    [Fact]
    public void ANewPlayerGetsAnEasyOneSuitDealWhateverTheOption()
    {
        using var game = GameDriver.Launch(
            new() { Prepare = _ => SpiderSetting.Instance.PlayCardMode = SpiderSetting.FourSuits });
        game.Enter(GameType.Spider);
        game.ClickText("NewPlayerPanel.No");
        game.WaitUntil(() => game.Page.IsPlaying);
        var data = SpiderData.Instance;
        Assert.Equal((SpiderSetting.OneSuit, true), (data.CardMode, data.WinningDeal));
        // WinningDealNumber counts from 1 and the built-in files from 0.
        Assert.Equal(BuiltInText(SpiderSetting.OneSuit, data.WinningDealNumber - 1), DealText());
    }

    [Fact]
    public void OfflineAWinnableDealIsBuiltInAndADailyDealComesFromItsModesCache()
    {
        using var game = GameDriver.Open(GameType.Spider);
        SpiderSetting.Instance.PlayCardMode = SpiderSetting.FourSuits;
        // This first call runs while the web is up and leaves the deal in the preferences, under a
        // key that ends in the mode, 3 for four suits. The second call, with the web down, has to
        // give the same deal.
        var daily = PlayDaily();
        Assert.Equal(daily, game.Run.Preferences.GetString("DailyChallenge/20240131Spider3"));

        game.Web.IsDown = true;
        game.StartDeal("NewGame.Winnable");
        Assert.Equal(BuiltInText(SpiderSetting.FourSuits, 0), DealText());
        Assert.Equal(daily, PlayDaily());

        string PlayDaily()
        {
            game.StartChallenge(new(2024, 1, 31));
            return DealText();
        }
    }

    [Fact]
    public void TheStatisticsCountTheRunningGameAsNoLossOfItsMode()
    {
        using var game = GameDriver.Spider(["KS"]);
        var record = SpiderStatisticsData.Instance;
        (record.PairPlayCounts, record.PairWonCounts) = ([0, 10, 10], [0, 4, 4]);
        game.OpenStatistics();
        // The running game has four suits and is taken off that mode's 10 plays: 4 wins of 9 are
        // 44%, with 5 lost. Two suits keep their 10 plays, for 40% and 6 lost.
        Assert.Equal(["0", "4 (40%)", "4 (44%)"], game.Figures("Won"));
        Assert.Equal(["0", "6", "5"], game.Figures("Lost"));
    }

    /// <summary>
    /// Uses the cards kept for a restart, so the text describes the deal itself however far play
    /// has gone.
    /// </summary>
    static string DealText() => CardsForRestart.DealText(SpiderData.Instance.CardsListForRestart);

    static string BuiltInText(int mode, int index) =>
        File.ReadAllText($"{Repository.Assets}/SpiderData/{mode}/{index}.txt").Trim();
}
