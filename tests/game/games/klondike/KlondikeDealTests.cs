/*
 * Checks Klondike deals from start to finish: solved deals played to the win, saving and undoing,
 * the guide deal, Vegas limits, statistics and settings. The solved deals come from the
 * repository's assets through Shipped, and Winnable opens a game on one of them. Settings a deal
 * depends on are written in a Preparing step, so that they are in place before the cards are
 * dealt.
 */
using Quillmere.App;
using Quillmere.Deals;
using Quillmere.Driver;
using Quillmere.Games.Klondike;
using Quillmere.Platform;
using Quillmere.Tools;
using Quillmere.UI;

namespace Quillmere.Tests;

public class KlondikeDealTests
{
    static readonly ShippedDeals Shipped = new(Repository.Assets);

    /// <summary>
    /// Draw3 has to match the mode the solution was made for, since its moves count on how many
    /// cards a tap of the stock turns.
    /// </summary>
    static GameDriver Winnable(Solution solution, int drawMode, DriverOptions options) => GameDriver.Winnable(
        GameType.Solitaire, solution.Deal, options.Preparing(_ => SolitaireSetting.Instance.Draw3 = drawMode == 3));

    [Theory]
    [InlineData(1, 0, true, false)]
    [InlineData(1, 41342, false, true)]
    [InlineData(1, 777, true, true)]
    [InlineData(3, 0, false, false)]
    [InlineData(3, 38301, true, true)]
    [InlineData(3, 777, false, true)]
    public void AWinnableDealIsWonByItsSolution(int drawMode, int index, bool landscape, bool leftHand)
    {
        var solution = Shipped.Hosted("klondike", drawMode, index);
        using var game = Winnable(solution, drawMode, DriverOptions.Layout(landscape, leftHand));

        game.Play(solution.PlayerMoves);
        game.WaitUntil(game.Shows<WinPanel>, seconds: 120);

        Assert.Equal(solution.Moves, SolitaireData.Instance.StepActionList.Select(step => step.ToString()));
        // Wins are kept per draw mode: index 0 for draw one, index 1 for draw three.
        Assert.Equal(drawMode == 1 ? [1, 0] : [0, 1], SolitaireStatisticsData.Instance.CardWonCounts);
        Assert.Equal(100, GlobalSetting.Instance.Coin);
    }

    [Fact]
    public void AGameSurvivesARestartAndUndoesBackToTheDeal()
    {
        var solution = Shipped.Hosted("klondike", 3, 5);
        using var game = Winnable(solution, 3, new());
        var dealt = game.Piles;
        game.Play(solution.PlayerMoves.Take(45));
        var (table, time) = (game.Table, game.Page.Data.GameTime);

        game.Reopen();
        // Five seconds pass without a move, and GameTime must not advance: the clock of a resumed
        // game waits for the player.
        game.Wait(5);
        Assert.Equal((table, time), (game.Table, game.Page.Data.GameTime));

        while (game.CanClick("Undo"))
            game.Undo();
        Assert.Equal(dealt, game.Piles);
        // The 45 moves and their 45 undos make 90 steps. The score returns to 0, so an undo
        // carries no extra charge here.
        Assert.Equal((0, 90), (game.Page.Data.GameScore, game.Page.Data.GameStep));
    }

    [Fact]
    public void ANewPlayerIsOfferedTheRulesOverTheGuideDealOnce()
    {
        // Draw three is set on purpose: the guide deal must still be played in draw one, as the
        // CardMode of 1 below shows.
        using var game = GameDriver.Launch(new DriverOptions().Preparing(_ => SolitaireSetting.Instance.Draw3 = true));
        game.Enter(GameType.Solitaire);
        game.Click("Show me");
        game.Settle();
        // Four clicks lead from the first page to the fifth, where OK starts the guide deal.
        for (var page = 1; page < 5; page++)
            game.Click("right");
        game.Click("OK");
        game.Settle();

        var data = SolitaireData.Instance;
        Assert.Equal(Shipped.BuiltIn("klondike", 1, 10).Deal, CardsForRestart.DealText(data.CardsListForRestart));
        Assert.Equal((1, true, true), (data.CardMode, data.WinningDeal, game.Page.IsPlaying));
        game.Reopen();
        Assert.False(game.Shows<NewPlayerPanel>());
    }

    [Fact]
    public void VegasRefusesAWinnableDealAndLeavesTheGameAlone()
    {
        // ScoreMode 1 is Vegas.
        using var game = GameDriver.Dealt(GameType.Solitaire,
            new DriverOptions().Preparing(_ => SolitaireSetting.Instance.ScoreMode = 1));
        var table = game.Table;
        game.ChooseDeal("NewGame.Winnable");
        Assert.True(game.Shows<AlertPanel>());
        Assert.Equal(table, game.Table);
    }

    [Fact]
    public void TheStatisticsLeaveOutTheGameInPlayAndResetOnlyWhenConfirmed()
    {
        using var game = GameDriver.Dealt(GameType.Solitaire, new DriverOptions().Preparing(_ =>
            (SolitaireStatisticsData.Instance.CardPlayCounts, SolitaireStatisticsData.Instance.CardWonCounts) =
                ([9, 0], [4, 0])));
        game.OpenStatistics();
        // Nine games are stored and a tenth is on the table, yet the page still says 9. Four wins
        // of nine are 44.4%, shown as 44%, which leaves 5 lost.
        Assert.Equal(["9", "4 (44%)", "5"], new[] { "Played", "Won", "Lost" }.Select(line => game.Figures(line)[0]));

        game.Click("Reset");
        game.Back();
        game.Click("Cancel");
        Assert.True(game.Shows("4 (44%)"));
        // The first Reset only asks; the second answers the question and clears the figures.
        game.Click("Reset");
        game.Click("Reset");
        Assert.False(game.Shows("4 (44%)"));
    }

    [Fact]
    public void DrawThreeActsAtOnceButScoringWaitsForTheNextDeal()
    {
        using var game = GameDriver.Dealt(GameType.Solitaire);
        game.Click("Settings");
        game.Click("Draw three");
        game.Click("Vegas");
        game.Back();
        game.TapStock();
        // The stock already turns three cards, while the score of 0 shows that this game is not
        // yet scored by Vegas rules.
        Assert.Equal((3, 0), (game.Page.PileOf(Pile.Waste).Count, game.Page.Data.GameScore));

        game.Reopen();
        game.StartDeal();
        // A Vegas deal begins at -52, so the scoring chosen earlier now applies and has outlived
        // the restart.
        Assert.Equal(-52, game.Page.Data.GameScore);

        game.WinAtOnce();
        game.Reopen();
        Assert.True(game.Shows("-52"));
    }
}
