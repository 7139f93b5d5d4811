/*
 * Checks how FreeCell deals are chosen, numbered, replayed, saved and counted. Tests open a table
 * through GameDriver, act on it as a player would, then compare piles, texts and figures.
 * FreeCellData and the statistics are reached through static instances, so a test sets or reads
 * them only once its driver is open. Solved deals link the parts: SolutionOf supplies moves that
 * the driver plays, either to the win or just far enough to fill a cell.
 */
using Quillmere.App;
using Quillmere.Deals;
using Quillmere.Driver;
using Quillmere.Games.FreeCell;
using Quillmere.Platform;
using Quillmere.UI;

namespace Quillmere.Tests;

public class FreeCellDealTests
{
    /// <summary>
    /// Read through a property, so no test keeps a reference of its own across game.Reopen().
    /// </summary>
    static FreeCellStatisticsData Figures => FreeCellStatisticsData.Instance;

    /// <summary>
    /// IsType both casts and checks: a number the solver has no Solution for fails the test here,
    /// before any move is played.
    /// </summary>
    static Solution SolutionOf(int number) => Assert.IsType<Solution>(FreeCellDeals.Solve(number));

    /// <summary>
    /// The first eight cards form a row across the columns. Deal 1 starts with JD, which is also
    /// the first card of column 0 in the restart test below.
    /// </summary>
    [Theory]
    [InlineData(0, "TH 5H KS TC 6S AC TS 6C")]
    [InlineData(1, "JD 2D 9H JC 5D 7H 7C 5H")]
    public void ANumberGivesItsKnownFirstRow(int number, string row) =>
        Assert.Equal(row, string.Join(' ', DealNumbers.WashCards(number).Take(8).Select(CardNotation.Of)));

    [Fact]
    public void ATableWithoutAPublishedNumberShowsNone()
    {
        using var game = GameDriver.FreeCell(["KS QH", "KH"]);
        // Zero stands for a table without a number, and the title must then leave the "Deal #"
        // text out.
        Assert.Equal(0, FreeCellData.Instance.WinningDealNumber);
        Assert.DoesNotContain(game.Texts, text => text.StartsWith("Deal #", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(1, true, false)]
    [InlineData(617, false, false)]
    [InlineData(31963, true, true)]
    [InlineData(1_000_000, false, true)]
    public void ANumberedDealIsWonByItsSolution(int number, bool landscape, bool leftHand)
    {
        var solution = SolutionOf(number);
        using var game = GameDriver.FreeCell(number, DriverOptions.Layout(landscape, leftHand));

        game.Play(solution.PlayerMoves);
        game.WaitUntil(game.Shows<WinPanel>, seconds: 120);

        var data = FreeCellData.Instance;
        // The driver plays PlayerMoves, but the recorded steps must match Moves, the full
        // solution, in the same order.
        Assert.Equal(solution.Moves, data.StepActionList.Select(step => step.ToString()));
        // The time bonus shrinks as the game gets longer: a GameTime of 100 gives 520 + 10,000 =
        // 10,520.
        Assert.Equal(520 + 1_000_000 / data.GameTime, data.GameScore);
        // No step was undone, so this win also enters GameNoPopCounts.
        Assert.Equal((1, 1, 1), (Figures.GameWonCounts, Figures.GameNoPopCounts, Figures.GameBestStreak));
        Assert.Equal((data.GameTime, data.GameStep), (Figures.GameTotalTime, Figures.GameLongStep));
    }

    [Fact]
    public void ARestartKeepsTheCellsAndUndoLeadsBackToTheDeal()
    {
        using var game = GameDriver.FreeCell(1);
        var dealt = game.Piles;
        Assert.Equal("JD KD 2S 4C 3S 6D 6S", game.Column(0));
        game.Play(SolutionOf(1).PlayerMoves.Take(20));
        // Guards the test itself: with empty cells the restart would not show that cells are
        // saved.
        Assert.Contains(Pile.Cells, cell => game.Column(cell) != "");
        var (table, moves) = (game.Table, game.Page.Data.GameStep);

        game.Reopen();
        Assert.Equal(table, game.Table);
        Assert.True(game.Shows("Deal #1"));
        while (game.CanClick("Undo"))
            game.Undo();

        Assert.Equal(dealt, game.Piles);
        // An undo takes back what the move earned, costs 5 more and counts as a step. With 20
        // moves the score ends at -100 and the step count at 40.
        Assert.Equal((-5 * moves, 2 * moves), (game.Page.Data.GameScore, game.Page.Data.GameStep));
        Assert.False(FreeCellData.Instance.NoPopAction);
    }

    [Fact]
    public void TheNumberPanelRefusesWhatIsNoDealAndLeavesTheTableAlone()
    {
        using var game = GameDriver.FreeCell(7);
        var (table, error) = (game.Table, Texts.UI("NumberPanel.Error"));
        game.ChooseDeal("NewGame.Number");
        // The list covers both sides of the range, a sign, a fraction, a word, a blank and a
        // number too large for an int.
        foreach (var text in (string[])["0", "1000001", "-5", "1.5", "seven", " ", "99999999999"])
        {
            game.Type(text);
            // From the second text on, the error of the refusal before is still showing, so this
            // proves that typing clears it.
            Assert.False(game.Shows(error));
            game.ClickText("UI.Play");
            Assert.True(game.Shows(error), text);
        }
        Assert.Equal(table, game.Table);

        game.ClickText("NumberPanel.Hard");
        game.ClickText("UI.Play");
        Assert.Contains(game.Page.Data.WinningDealNumber, AppConfig.HardString);
        // No card was moved on deal 7, and replacing it counts no game.
        Assert.Equal(0, Figures.PlayCounts);
    }

    /// <summary>
    /// The loaded dice force both ends of each range, where an index or bound that is off by one
    /// would show.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryNumberThePanelProposesIsADeal(bool high)
    {
        using var game = GameDriver.Open(GameType.FreeCell, new() { Dice = new LoadedDice(high) });
        // The lowest throw must pick the first entry of a list and the highest its last.
        int Pick(int[] numbers) => high ? numbers[^1] : numbers[0];
        (string? Button, int Number)[] proposals =
        [
            (null, high ? DealNumbers.Last - 1 : DealNumbers.First),
            ("NumberPanel.Random", high ? DealNumbers.Last - 1 : DealNumbers.First),
            ("NumberPanel.Easy", Pick(AppConfig.EasyString)),
            ("NumberPanel.Normal", Pick(AppConfig.NormalString)),
            ("NumberPanel.Hard", Pick(AppConfig.HardString)),
        ];
        // A null button takes the number the panel proposes on opening. The rounds share one game,
        // so each deal replaces the one before.
        foreach (var (button, number) in proposals)
        {
            game.ChooseDeal("NewGame.Number");
            if (button is not null)
                game.ClickText(button);
            game.ClickText("UI.Play");
            Assert.False(game.Shows(Texts.UI("NumberPanel.Error")), button);
            game.WaitUntil(() => game.Page.IsPlaying);
            Assert.True(game.Shows($"Deal #{number}"), button);
        }
    }

    [Fact]
    public void AReplayAndARestartEmptyTheCellsAndOnlyTheRestartCounts()
    {
        using var game = GameDriver.FreeCell(1);
        var dealt = game.Table;
        // A streak above zero is needed to see which of the two replays breaks it.
        Figures.GameWinStreak = 2;

        PlayIntoTheCells();
        game.StartDeal("NewGame.Replay");
        // Replay from the new game menu gives the same table without counting a game or ending the
        // streak.
        Assert.Equal((dealt, 0, 2), (game.Table, Figures.PlayCounts, Figures.GameWinStreak));

        PlayIntoTheCells();
        // The table is not lost, so the panel is opened directly to reach its own replay button,
        // which does count the game and ends the streak.
        BasePanel.OpenPanel("Prefabs/GameOverPanel");
        game.Settle();
        game.ClickText("GameOver.Replay");
        game.WaitUntil(() => game.Page.IsPlaying);
        game.Settle();
        Assert.Equal((dealt, 1, 0), (game.Table, Figures.PlayCounts, Figures.GameWinStreak));
        // Dealing again while cells are filled must neither lose a card nor leave a second copy.
        Assert.Equal(Card.DeckSize, game.Page.AllCards.Count());

        void PlayIntoTheCells()
        {
            game.Play(SolutionOf(1).PlayerMoves.Take(20));
            Assert.Contains(Pile.Cells, cell => game.Column(cell) != "");
        }
    }

    [Fact]
    public void APastedNumberReplacesTheProposalAndCanBeEdited()
    {
        using var game = GameDriver.Open(GameType.FreeCell);
        game.ChooseDeal("NewGame.Number");
        // The blanks and line break are dropped. The first paste replaces the proposal with 61,
        // the second appends to give 6161, and Backspace leaves 616.
        game.Device.ClipboardText = " 61\r\n";
        foreach (var key in (Key[])[Key.Paste, Key.Paste, Key.Backspace, Key.Enter])
            game.Press(key);
        Assert.True(game.Shows("Deal #616"));
    }

    [Fact]
    public void ADayKeepsItsDealAndEachAttemptCounts()
    {
        using var game = GameDriver.Open(GameType.FreeCell);
        var first = Attempt(day: 3);
        Assert.NotEqual(first, Attempt(day: 4));
        // After the restart, day 3 must give the same table again, and this repeat is the third
        // attempt counted.
        game.Reopen();
        Assert.Equal(first, Attempt(day: 3));
        Assert.Equal(3, Figures.PlayCounts);

        string Attempt(int day)
        {
            game.StartChallenge(new(2025, 6, day));
            return game.Table;
        }
    }

    /// <summary>
    /// With 10 plays and 4 wins, 6 are lost and 600 / 4 = 150. With 3 plays and 5 wins the share
    /// stops at 100% and the losses at 0, while the average is still 600 / 5 = 120.
    /// </summary>
    [Theory]
    [InlineData(10, 4, "4 (40%)", "6", 150)]
    [InlineData(3, 5, "5 (100%)", "0", 120)]
    public void StatisticsCountNoNegativeLossesAndAverageOverWins(int plays, int wins, string won, string lost, int average)
    {
        using var game = GameDriver.Open(GameType.FreeCell);
        (Figures.PlayCounts, Figures.GameWonCounts, Figures.GameTotalTime) = (plays, wins, 600);
        game.OpenStatistics();

        Assert.Equal([won, lost, AppGameHelper.CaculateTime(average, false)],
            new[] { "Won", "Lost", "AverageTime" }.SelectMany(game.Figures));
    }

    /// <summary>Always throws the lowest number, or always the highest.</summary>
    sealed class LoadedDice(bool high) : Random
    {
        /// <summary>
        /// Random.Next scales this value, so it must stay below 1 yet fall in the last slot: for a
        /// range of 1,000 it gives 999.999999, cut to 999.
        /// </summary>
        protected override double Sample() => high ? 1 - 1e-9 : 0;
    }
}
