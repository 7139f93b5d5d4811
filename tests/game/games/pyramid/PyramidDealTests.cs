/*
 * Checks Pyramid deals from the first card to the saved record: solved deals, restarts, the guide
 * deal, the number of passes, statistics and the daily deal. Solutions come from Shipped, and a
 * driver plays them on the table. PyramidData.Instance then shows the game's state, and
 * PyramidStatisticsData the lasting figures. Passes are stored in two ways: the setting counts all
 * of them, while flipCardCount holds the redeals left, one fewer at the start.
 */
using Quillmere.App;
using Quillmere.Deals;
using Quillmere.Desktop;
using Quillmere.Driver;
using Quillmere.Games.Pyramid;
using Quillmere.Table;
using Quillmere.Tools;
using Quillmere.UI;

namespace Quillmere.Tests;

public class PyramidDealTests
{
    static readonly ShippedDeals Shipped = new(Repository.Assets);
    static readonly DriverOptions OnePass = new DriverOptions().Preparing(_ => PyramidSetting.Instance.FlipCount = 1);

    static PyramidData Data => PyramidData.Instance;

    static GameDriver Winnable(Solution solution, DriverOptions options) =>
        GameDriver.Winnable(GameType.Pyramid, solution.Deal, options);

    /// <summary>
    /// Looks the text up in the analytics log that the game writes under its own file root, so a
    /// report can be checked without any network.
    /// </summary>
    static bool Reported(GameDriver game, string text) =>
        File.ReadAllText(Path.Combine(game.Files.Root, AnalyticsLog.FileName)).Contains(text);

    [Theory]
    [InlineData(1, 2, 40, true, false, true)]
    [InlineData(3, 2, 0, false, false, false)]
    [InlineData(3, 2, 5611, true, true, true)]
    [InlineData(5, 3, 0, true, false, false)]
    [InlineData(5, 3, 5645, false, true, true)]
    public void AWinnableDealIsWonByItsSolution(int passes, int variant, int index, bool landscape, bool leftHand, bool tapToMove)
    {
        var solution = Shipped.Hosted("pyramid", variant, index);
        DriverOptions options = new() { Size = landscape ? DriverOptions.Landscape : DriverOptions.Portrait };
        // The passes have to be set before dealing, because a deal takes its number of redeals
        // from the setting at that moment.
        using var game = Winnable(solution, options.Preparing(_ =>
        {
            PyramidSetting.Instance.FlipCount = passes;
            (GlobalSetting.Instance.LeftHand, GlobalSetting.Instance.TapToMove) = (leftHand, tapToMove);
        }));

        game.Play(solution.PlayerMoves);
        game.WaitUntil(game.Shows<WinPanel>, seconds: 120);

        // The deal must have been fetched from the folder of its variant.
        Assert.Contains(game.Web.Requests, url => url.Contains($"/data3/data{variant}/"));
        Assert.Equal(solution.Moves, Data.stepActions.Select(step => step.ToString()));
        // Draws and redeals are recorded as steps but earn nothing, so they are left out of the
        // count.
        var removals = Data.stepActions.Count(step => step.To is not (Place.Draw or Place.Redeal));
        // With 28 removals and a GameTime of 200 this gives 280 + 3550 + 3500 = 7330.
        var score = 10 * removals + 3550 + 700_000 / Data.GameTime;
        Assert.Equal((score, score), (Data.GameScore, PyramidStatisticsData.Instance.OneCardStandardHighScore));
        Assert.False(Reported(game, solution.Deal));
    }

    [Fact]
    public void AGameSurvivesARestartAndUndoesBackToTheDeal()
    {
        // A solution with a redeal is picked so that the restart and the undos have to deal with
        // one as well. First throws if none of the twenty has any.
        var solution = Enumerable.Range(0, 20).Select(index => Shipped.Hosted("pyramid", 3, index)).First(won => won.Redeals > 0);
        using var game = Winnable(solution, new());
        var dealt = Picture();
        // The last move is held back, so the game is still unfinished when it is reopened and
        // undone.
        game.Play(solution.PlayerMoves.SkipLast(1));
        var (table, picture) = (game.Table, Picture());

        game.Reopen();
        Assert.Equal(table, game.Table);
        Assert.Equal(picture, Picture());

        while (game.CanClick("Undo"))
            game.Undo();
        Assert.Equal(dealt, Picture());
        // All four redeals are back, so undoing a redeal returns it. The full solution can then be
        // played again to the win.
        Assert.Equal((0, 0, 4), (Data.GameScore, Data.CompleteColumn, Data.flipCardCount));
        game.Play(solution.PlayerMoves);
        Assert.Equal(GameState.Win, Data.GameStatus);

        // Adds what is drawn, each card's face and position, so a card that is in the right pile
        // but looks wrong is noticed.
        List<(Card, bool, Vector2)> Picture() =>
            [.. game.FindAll<PokerCard>().Select(card => (card.Card, card.IsBack, card.Position))];
    }

    [Fact]
    public void AWinKeepsItsLastBonusThroughACrashAndReportsAnUnknownDeal()
    {
        using var game = GameDriver.Pyramid(["KS"], stock: "#2C 3C", waste: "4C");
        // A king leaves the pyramid alone, so one tap wins.
        game.Tap("KS");
        // The winning cards are the full deck, face up, although only four are named in this
        // table.
        Assert.Equal(52, game.Page.TakeWonCards().Count(card => card is { Active: true, IsBack: false }));

        // The process is ended straight after the win, so the record and its bonus must already
        // have been saved by then.
        game.KillAndRestart();

        var record = PyramidStatisticsData.Instance;
        Assert.Equal((1, 1510, false), (record.OneCardWonCounts, record.OneCardStandardHighScore, Data.GameIsContinue));
        Assert.True(Reported(game, "\"5_"));
    }

    [Fact]
    public void TheGuideDealCanBeWonInOnePassAndIsSavedEvenWhileBeingDealt()
    {
        using var game = GameDriver.Launch(OnePass);
        game.Enter(GameType.Pyramid);
        game.Settle();
        game.ClickText("NewPlayerPanel.No");
        // Reopened right after the click, without settling, so the guide deal is still being laid
        // out when the game stops.
        game.Reopen();

        game.Play(Shipped.BuiltIn("pyramid", 3, 1).PlayerMoves);

        // The guide deal keeps to the single pass chosen in OnePass.
        Assert.Equal((GameState.Win, 1), (Data.GameStatus, Data.flipOriginCount));
    }

    /// <summary>
    /// A winnable deal has at least three passes, even when one is chosen. With the host down,
    /// choices 3 and 5 still get a built-in winnable deal, while choice 1 gets one not marked as
    /// winnable.
    /// </summary>
    [Theory]
    [InlineData("1", 3, false)]
    [InlineData("3", 3, true)]
    [InlineData("5", 5, true)]
    public void TheChosenPassesApplyFromTheNextDealEvenWithoutTheHost(string choice, int winnablePasses, bool isBuiltIn)
    {
        using var game = GameDriver.Pyramid(["AS"], stock: "2C", redeals: 4);
        game.ClickText("Play.Settings");
        game.Click(choice);
        game.Back();
        // The game in play keeps its four redeals whatever is chosen.
        Assert.Equal(4, Data.flipCardCount);

        game.Web.IsDown = true;
        game.StartDeal("NewGame.Winnable");
        Assert.Equal((winnablePasses - 1, isBuiltIn), (Data.flipCardCount, Data.WinningDeal));

        var table = game.Table;
        game.StartDeal("NewGame.Replay");
        // A replay keeps the cards but goes by the chosen passes: choice 1 leaves 0 redeals, where
        // the winnable deal had 2.
        Assert.Equal((table, int.Parse(choice) - 1), (game.Table, Data.flipCardCount));
    }

    [Fact]
    public void TheStatisticsLeaveOutTheGameInPlayAndNeverShowMoreWinsThanGames()
    {
        using var game = GameDriver.Pyramid(["AS"], stock: "2C", options: new DriverOptions().Preparing(_ =>
        {
            var record = PyramidStatisticsData.Instance;
            (record.OneCardPlayCounts, record.OneCardWonCounts, record.OneCardBestTime) = (3, 4, 75);
            (record.OneCardBestStep, record.OneCardStandardHighScore, record.OneCardWinStreak) = (40, 1234, 2);
        }));

        game.OpenStatistics();

        string[] lines = ["Played", "Won", "Lost", "BestTime", "FewestMoves", "HighScore", "Streak"];
        Assert.Equal(["4", "4 (100%)", "0", "01:15", "40", "1234", "2"], lines.Select(line => game.Figures(line)[0]));
    }

    [Fact]
    public void TheDailyDealIsKeptForItsDateAndVariant()
    {
        using var game = GameDriver.Open(GameType.Pyramid, OnePass);

        game.StartChallenge(new(2024, 3, 15));

        var deal = CardsForRestart.DealText(Data.CardsListForRestart);
        // The key joins the date, the game and the variant. The daily deal brings its own three
        // passes, so two redeals are left although the setting says one pass.
        Assert.Equal((deal, 2), (game.Run.Preferences.GetString("DailyChallenge/20240315Pyramid2"), Data.flipCardCount));
    }
}
