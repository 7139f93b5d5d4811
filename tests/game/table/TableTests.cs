/*
 * Plays whole deals through the driver and breaks them off at awkward moments: while dealing,
 * while downloading, just after a win, or while a card is in flight. A test usually notes the
 * table or a figure, interrupts the game with a reopening, a restart, a kill or a step back, and
 * compares what comes up afterwards. Results are read from the page, the global settings and the
 * statistics. The last test instead counts the bytes that resting frames allocate, with Measure
 * timing one frame at a time.
 */
using Quillmere.App;
using Quillmere.Driver;
using Quillmere.Games.Klondike;
using Quillmere.Platform;
using Quillmere.Table;
using Quillmere.UI;

namespace Quillmere.Tests;

/// <summary>What every game promises about its deals, its saves and its wins.</summary>
public class TableTests
{
    public static TheoryData<GameType> DownloadingGames => [GameType.Solitaire, GameType.Spider, GameType.Pyramid];

    [Theory, MemberData(nameof(EveryGame.Types), MemberType = typeof(EveryGame))]
    public void QuittingInTheMiddleOfADealResumesTheWholeDeal(GameType type)
    {
        using var game = GameDriver.Open(type);
        game.ChooseDeal("NewGame.Random");
        // So short a wait leaves cards still to be dealt when the game is reopened, yet the table
        // noted next must come back whole.
        game.Wait(0.3f);
        var table = game.Table;
        game.Reopen();
        Assert.True(game.Page.IsPlaying);
        Assert.Equal(table, game.Table);
    }

    [Theory, MemberData(nameof(EveryGame.Types), MemberType = typeof(EveryGame))]
    public void AReplayDealsTheSameCards(GameType type)
    {
        using var game = GameDriver.Dealt(type);
        var table = game.Table;
        game.Reopen();
        game.StartDeal("NewGame.Replay");
        Assert.Equal(table, game.Table);
        // The deal without an argument must differ, which shows that the replay's match came from
        // replaying and not from a fixed deal.
        game.StartDeal();
        Assert.NotEqual(table, game.Table);
    }

    [Theory, MemberData(nameof(EveryGame.Types), MemberType = typeof(EveryGame))]
    public void AWinIsBookedOnceHoweverThePlayerLeaves(GameType type)
    {
        // The ways out run one after another in the same driver, so coins add up over them. The
        // third waits for the win dialog and only then restarts.
        Action<GameDriver>[] exits =
        [
            game => game.KillAndRestart(),
            game => game.Back(),
            game =>
            {
                game.Pause();
                game.WaitUntil(game.Shows<WinPanel>, seconds: 120);
                game.Restart();
            },
        ];
        using var game = GameDriver.Open(type);
        foreach (var (index, leave) in exits.Index())
        {
            game.StartDeal();
            game.WinAtOnce();
            leave(game);
            game.Enter(type);
            // A second booking or a late win dialog gets five seconds to turn up before the
            // checks.
            game.Wait(5);
            // Each win is worth 100 coins, so the balance must read 100, 200 and 300 after the
            // three exits. A win booked twice would overshoot, and one lost on the way out would
            // fall short.
            Assert.Equal(100 * (index + 1), GlobalSetting.Instance.Coin);
            Assert.Empty(game.Page.AllCards);
            Assert.False(game.Shows<WinPanel>());
        }
    }

    [Theory, MemberData(nameof(EveryGame.Types), MemberType = typeof(EveryGame))]
    public void AWinShowsItsBookedScoreAndLeavesNothingToPressUntilTheNextDeal(GameType type)
    {
        using var game = GameDriver.Dealt(type, new DriverOptions().Preparing(_ => GlobalSetting.Instance.WinAnimation = false));
        game.Page.Data.StartCalcTime = true;
        game.Wait(3);
        // Noted before the win, because the range below starts one point higher: the win itself
        // must add to the score.
        var earned = game.Page.Data.GameScore;
        game.WinAtOnce();

        Assert.InRange(game.Page.Data.GameScore, earned + 1, int.MaxValue);
        Assert.Equal(game.Page.Data.GameScore.ToString(), game.Find<StatusBar>().scoreValueNumber.Value.ToString());
        Assert.False(game.Find<Button>("btnHint").Interactable);
        Assert.False(game.Find<Button>("btnPopStep").Interactable);
        if (type == GameType.Pyramid)
            Assert.False(game.IsVisible(game.Page.btnResetBackCards), "The spent stock still offers a redeal.");

        // The win dialog needs this time to come up before its button can be clicked.
        game.Wait(2.5f);
        game.Click("Next deal");
        game.WaitUntil(() => game.Page.IsPlaying);
        Assert.True(game.Find<Button>("btnHint").Interactable);
    }

    [Theory, MemberData(nameof(DownloadingGames))]
    public void QuittingDuringADownloadKeepsTheGameThatWasOnTheTable(GameType type)
    {
        using var game = GameDriver.Dealt(type);
        // Holds back every request, so the loading panel stays up and the restart is sure to fall
        // within the download.
        game.Web.Hold = _ => true;
        game.ChooseDeal("NewGame.Winnable");
        // Read after the new deal was chosen, so it is still the old game's cards that must
        // survive the restart.
        var table = game.Table;
        Assert.True(game.Shows<LoadingPanel>());
        game.Restart();
        Assert.True(type.Data().GameIsContinue);
        game.Enter(type);
        Assert.Equal(table, game.Table);
    }

    [Theory, MemberData(nameof(DownloadingGames))]
    public void ADownloadThatIsNotTheDeckFallsBackToABuiltInDeal(GameType type)
    {
        using var game = GameDriver.Open(type);
        // Has as many entries as the deck has cards, so a check of the number alone would let it
        // through; only comparing the cards themselves finds it out.
        var allAces = string.Join('_', Enumerable.Repeat("1|Spade", type.Data().Deck.Count()));
        foreach (var rubbish in new[] { "<html>Sorry</html>", allAces })
        {
            game.Web.ServeDeal(rubbish);
            game.StartDeal("NewGame.Winnable");
            // The built-in deal must still count as a winnable one, although the download was of
            // no use.
            Assert.True(game.Page.Data.WinningDeal);
            Assert.True(game.Page.Data.IsDeck(game.Page.AllCards.Values()));
        }
    }

    [Theory]
    [InlineData(GameType.Solitaire)]
    [InlineData(GameType.Spider)]
    [InlineData(GameType.Pyramid)]
    public void TheStreakCountsWinsUntilAnUnfinishedDealIsReplaced(GameType type)
    {
        using var game = GameDriver.Dealt(type, new DriverOptions().Preparing(_ => GlobalSetting.Instance.WinAnimation = false));
        for (var wins = 1; wins <= 2; wins++)
        {
            game.WinAtOnce();
            game.Wait(2.5f);
            game.Click("Next deal");
            game.WaitUntil(() => game.Page.IsPlaying);
            // Read with the next deal already on the table: 1 after the first win and 2 after the
            // second, so an unfinished deal does no harm until it is replaced.
            Assert.Equal(wins, Streak(game));
        }
        // Replaces a deal that was not won, which takes the streak from 2 to 0.
        game.StartDeal();
        Assert.Equal(0, Streak(game));
    }

    /// <summary>The winning streak of the variant being played, as the statistics panel shows it.</summary>
    static int Streak(GameDriver game)
    {
        game.OpenStatistics();
        // Where several figures stand under the caption the largest is taken, so 0 and 2 give 2.
        // Max throws when there are none, so a missing caption fails the test and cannot pass for
        // a streak of 0.
        var streak = game.Figures("Streak").Max(int.Parse);
        // Both steps back are needed before returning, because the callers go on playing the same
        // table.
        game.Back();
        game.Back();
        return streak;
    }

    [Fact]
    public void TheLayoutKeepsItsOrientationUntilTheDealIsOver()
    {
        using var game = GameDriver.Open(GameType.Solitaire);
        game.ChooseDeal("NewGame.Random");
        // The window turns while cards are still being dealt; the game must stay in landscape now
        // and follow only once the deal is over.
        game.Resize(DriverOptions.Portrait);
        Assert.True(PhoneScreenChange.IsLandscape);
        game.Wait(2);
        Assert.False(PhoneScreenChange.IsLandscape);
        // The portrait screen is 720 wide, so a card left at a place further right in the
        // landscape layout would fail here.
        Assert.All(game.Page.AllCards, card => Assert.InRange(card.WorldBounds.Max.X, 92, 720));
    }

    [Fact]
    public void LeavingAsACardIsCollectedKeepsTheTableAndItsUndoListInStep()
    {
        // Each round starts a new table and leaves it one frame later than the round before, from
        // 0 to 9 frames after the double tap, to catch the card at different points of its flight.
        for (var frames = 0; frames < 10; frames++)
        {
            using var game = GameDriver.Klondike(columns: ["#9C AH"]);
            game.DoubleTap(game.Run.ScreenSize * new Vector2(0.5f, 0.7f));
            game.Step(frames);
            game.Back();
            game.Enter(GameType.Solitaire);
            // Either outcome is allowed, but not a mixture. If the ace has gone, the nine has
            // turned up, the column reads "9C" and one step must be on record; otherwise there
            // must be none.
            Assert.Equal(game.Column(0) == "9C" ? 1 : 0, game.Page.Data.GameStep);
        }
    }

    [Fact]
    public void ResetStatisticsStayResetAfterACrash()
    {
        using var game = GameDriver.Dealt(GameType.Solitaire);
        game.Pause();
        game.OpenStatistics();
        game.ClickText("Statistics.Reset");
        // The first click only brings up the question, and this one answers it.
        game.ClickText("Statistics.Reset");
        // A kill gives the game no chance to save on its way out, so the reset must already have
        // been stored.
        game.KillAndRestart();
        Assert.Equal(0, GameType.Solitaire.Statistics().GetPlayGameCount());
    }

    [Theory, MemberData(nameof(EveryGame.Types), MemberType = typeof(EveryGame))]
    public void AStillTableAndTheMenuAllocateNothingFromFrameToFrame(GameType type)
    {
        // The places are given as functions so that a driver is launched only at its turn, after
        // the one before it has been disposed.
        foreach (var (place, open) in new (string, Func<GameDriver>)[] { ($"a still {type} table", () => GameDriver.Dealt(type)), ("the menu", () => GameDriver.Launch()) })
        {
            using var game = open();
            game.Settle();
            // The same list serves all the frames, so whatever it allocates on first being filled
            // falls in the unmeasured ones.
            DrawList picture = new();
            // Some frames first, so that work begun before the table came to rest has finished.
            for (var frame = 0; frame < 120; frame++)
                Measure(game, picture);
            // Two seconds of frames that ran without a collection, out of at most twenty.
            List<string> allocating = [];
            var measured = 0;
            for (var frame = 0; frame < 1200 && measured < 120; frame++)
            {
                // A frame with a collection in it uses up one of the 1200 tries but does not count
                // as measured.
                if (Measure(game, picture) is not { } bytes)
                    continue;
                measured++;
                // This text is built between two measurements, so its own allocation is not
                // charged to a frame.
                if (bytes.Step + bytes.Drawing > 0)
                    allocating.Add($"frame {game.Run.Frame} {bytes.Step} bytes in the step and {bytes.Drawing} in the drawing");
            }
            // Without this check a run with a collection in every frame would pass, having
            // measured nothing.
            Assert.True(measured == 120, $"Only {measured} frames of {place} ran without a collection.");
            Assert.True(allocating.Count == 0, $"{allocating.Count} frames of {place} allocated: {string.Join(", ", allocating.Take(5))}.");
        }
    }

    /// <summary>
    /// What a frame allocated in its updates and in its drawing; null when a collection paused the game during it. Such a
    /// pause, for a collection that other threads' allocations brought on, can raise the thread's count by up to some
    /// kilobytes in code that allocates nothing, so that frame proves nothing either way.
    /// </summary>
    static (long Step, long Drawing)? Measure(GameDriver game, DrawList picture)
    {
        // Read first here and compared last, so that a pause anywhere between the two readings
        // rules the frame out.
        var paused = GC.GetTotalPauseDuration();
        // Counts this thread only, so what other threads allocate meanwhile does not show up in
        // the figures.
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Clock.Advance(Platform.Run.TickSeconds);
        game.Run.Step(Platform.Run.TickSeconds);
        // Splits the frame in two: with counts of 1000, 1000 and 1040 the step allocated 0 bytes
        // and the drawing 40.
        var stepped = GC.GetAllocatedBytesForCurrentThread();
        game.Run.Draw(picture);
        var drawn = GC.GetAllocatedBytesForCurrentThread();
        return GC.GetTotalPauseDuration() == paused ? (stepped - before, drawn - stepped) : null;
    }
}
