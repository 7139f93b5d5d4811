/*
 * Plays Klondike on small hand-made tables to check scoring, dropping, tapping, hints, passes
 * through the stock and the end of the game. A card marked # lies face down, and a foundation's
 * top card stands for the pile up to it. Columns are piles 0 to 6 and foundations begin at 7.
 * Rules and NoTapToMove hold settings that are applied when a driver opens. Refused moves are
 * judged by an unchanged table and place, and often by the last sound.
 */
using Quillmere.App;
using Quillmere.Driver;
using Quillmere.Games.Klondike;
using Quillmere.Platform;
using Quillmere.Table;
using Quillmere.UI;

namespace Quillmere.Tests;

public class KlondikePlayTests
{
    static readonly DriverOptions NoTapToMove = new DriverOptions().Preparing(_ => GlobalSetting.Instance.TapToMove = false);

    /// <summary>
    /// ScoreMode 1 is Vegas and 0 is standard scoring.
    /// </summary>
    static DriverOptions Rules(bool vegas, bool drawThree = false) => new DriverOptions().Preparing(_ =>
        (SolitaireSetting.Instance.ScoreMode, SolitaireSetting.Instance.Draw3) = (vegas ? 1 : 0, drawThree));

    [Fact]
    public void TheWinningMoveLeavesNoUndoAndATableThatFinishedByItselfSetsNoBestTime()
    {
        // Three suits are complete and hearts lack only the king, so this single tap wins. The
        // undo button must then be dead, or a game already counted as won could be taken back.
        using (var game = GameDriver.Klondike(["KH"], foundations: ["QH", "KS", "KD", "KC"]))
        {
            game.Tap(game.Card("KH"));
            game.Wait(1);
            Assert.Equal(GameState.Win, game.Page.Data.GameStatus);
            Assert.False(game.Find<Button>("btnPopStep").Interactable);
        }

        // Resumed already won, before the clock ever ran: a win, but no time worth a record.
        using (var game = GameDriver.Klondike([], foundations: ["KH", "KS", "KD", "KC"]))
        {
            Assert.Equal((1, 0), (SolitaireStatisticsData.Instance.CardWonCounts[0], game.Page.Statistics.GetBestTime()));
            Assert.False(AppGameRoot.Instance.NewTime);
        }
    }

    /// <summary>
    /// The rows agree with each other: a foundation is worth 10 in standard scoring, as 2S loses on
    /// its way down, and an uncovered card 5, so 3S earns 15. Vegas counts only the foundation, at
    /// 5.
    /// </summary>
    [Theory]
    [InlineData("9H", 1, 5, 0)] // uncovers a card
    [InlineData("9D", 1, 5, 0)] // from the waste
    [InlineData("3S", 7, 15, 5)] // to a foundation, uncovering a card
    [InlineData("2S", 3, -10, -5)] // back down from a foundation
    [InlineData("AH", 10, 0, 0)] // between foundations
    [InlineData("KD", 6, 0, 0)] // to an empty column
    public void AMoveScoresByTheModeAndItsUndoRestoresEverything(string card, int to, int standard, int vegas)
    {
        foreach (var (isVegas, earned) in new[] { (false, standard), (true, vegas) })
        {
            // Columns 5 and 6 are empty, and the foundations given are piles 7 and 8. That leaves
            // pile 10 free for the ace and column 6 for the king.
            using var game = GameDriver.Klondike(
                ["#4C 9H", "TS", "#5C 3S", "3H", "KD QS"], waste: "7C 9D", foundations: ["2S", "AH"], options: Rules(isVegas));
            // The starting score is read, not taken to be 0, so the same check serves both modes.
            var (piles, score) = (game.Piles, game.Page.Data.GameScore);

            game.Drag(card, to);
            Assert.Equal((to, score + earned), (game.Card(card).CardColumn, game.Page.Data.GameScore));

            // Restarting before the undo proves that the step was saved with all it needs,
            // including the card it turned over.
            game.Reopen();
            game.Undo();
            Assert.Equal(piles, game.Piles);
            // The move and its undo each count as a step, but with a single move made nothing is
            // left to undo.
            Assert.Equal((score, 2), (game.Page.Data.GameScore, game.Page.Data.GameStep));
            Assert.False(game.CanClick("Undo"));
        }
    }

    [Fact]
    public void ADropOutOfReachOfEveryColumnGoesToTheOneUnderThePointer()
    {
        using var game = GameDriver.Klondike(["9H", "", "TS"], options: new() { Size = DriverOptions.Portrait });
        // Held by its left edge and let go over the right of the ten, the card lies mostly over the next column.
        game.Drag(game.Card("9H").ToWorld(new(-42, 0)), game.Card("TS").ToWorld(new(40, 0)));
        Assert.Equal("TS 9H", game.Column(2));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADropOutOfReachOfAFoundationGoesToTheOneUnderThePointer(bool leftHand)
    {
        var options = new DriverOptions { Size = DriverOptions.Portrait }
            .Preparing(_ => GlobalSetting.Instance.LeftHand = leftHand);
        using var game = GameDriver.Klondike(["2S", "AH"], waste: "4C", foundations: ["AS"], options: options);
        // Here the centres end up 42 + 44 = 86 apart, and the pointer alone tells which foundation
        // is meant.
        game.Drag(game.Card("2S").ToWorld(new(-42, 0)), game.Card("AS").ToWorld(new(44, 0)));
        Assert.Equal("AS 2S", game.Column(Pile.FirstFoundation));

        // No foundation stands over the waste, so an ace let go there goes back.
        game.Drag(game.Card("AH"), game.Card("4C"));
        Assert.Equal("AH", game.Column(1));
        Assert.Equal(Sounds.Error, game.Sounds[^1]);
    }

    /// <summary>
    /// In the second row neither 9H nor 8S fits on 4S. Pile 6 is an empty column and pile 7 an
    /// empty foundation, which take only a king and an ace.
    /// </summary>
    [Theory]
    [InlineData("9H", 1)] // the same colour
    [InlineData("9H", 2)] // the right pattern, but no card of the run fits
    [InlineData("9H", 6)] // no king
    [InlineData("9H", 7)]
    [InlineData("9H", 0)] // its own column
    [InlineData("5S", 1)]
    public void ARefusedDropReturnsTheWholeLift(string card, int to)
    {
        using var game = GameDriver.Klondike(["#4C 9H 8S", "TD", "4S"], waste: "5S");
        // The world position is compared as well, since a card could belong to the right pile and
        // still be drawn where it was dropped.
        var (table, place) = (game.Table, game.Card(card).WorldPosition);
        game.Drag(card, to);
        Assert.Equal((table, place), (game.Table, game.Card(card).WorldPosition));
        Assert.Equal("error", game.Sounds[^1]);
    }

    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(720, 1280, false)]
    [InlineData(720, 1280, true)]
    public void TappingTheTableUnderAColumnMovesThePartOfTheRunThatFits(int width, int height, bool leftHand)
    {
        var options = NoTapToMove.Preparing(_ => GlobalSetting.Instance.LeftHand = leftHand) with { Size = new(width, height) };
        // The whole run is held by 9H, but 8C takes only a red seven. So 7H goes alone, and 9H 8S
        // stay behind.
        using var game = GameDriver.Klondike(["#4C 9H 8S 7H", "2D", "2C", "8C"], options: options);
        game.Tap("9H");
        game.Tap(game.Card("8C").ToWorld(new(-40, -250)));
        Assert.Equal(("#4C 9H 8S", "8C 7H"), (game.Column(0), game.Column(3)));
    }

    [Fact]
    public void ATapPrefersAFoundationButNeverForARunAndShakesWhenNothingFits()
    {
        // AS could also lie on 2H, and 3C could go onto 2C. The ace still takes a foundation,
        // while a tap on 4D moves the pair onto 5S.
        using var game = GameDriver.Klondike(["2H", "4D 3C", "5S", "9C"], waste: "AS", foundations: ["2C"]);
        game.Tap("AS");
        game.Tap("4D");
        Assert.Equal(("AS", "5S 4D 3C"), (game.Column(8), game.Column(2)));

        var (table, place) = (game.Table, game.Card("9C").Position);
        // No red ten is open, so 9C must end exactly where it lay once its shake is over.
        game.Tap("9C");
        Assert.Equal((table, place, "error"), (game.Table, game.Card("9C").Position, game.Sounds[^1]));
    }

    [Fact]
    public void TheLongestColumnStaysClearOfTheBottomBar()
    {
        // The longest column there can be: six cards face down in the last column, and a full run
        // from king to ace on top, 19 in all.
        const string longest = "#2C #3C #4C #5C #6C #7C KS QH JS TH 9S 8H 7S 6H 5S 4H 3S 2H AS";
        using var game = GameDriver.Klondike(["", "", "", "", "", "", longest]);
        // World Y grows downwards, so this compares the lower edge of the last card with the upper
        // edge of the button, allowing an overlap of 4.
        Assert.True(game.Card("AS").WorldBounds.Max.Y <= game.Find<Button>("btnStartGame").WorldBounds.Min.Y + 4);
    }

    [Fact]
    public void DoubleTapsCollectOneCardOrAllThatFit()
    {
        using var game = GameDriver.Klondike(["#2H AH", "AS", "9C"], waste: "2S", options: NoTapToMove);
        // Only the tapped ace goes, although AH would fit a foundation too.
        game.DoubleTap(game.Card("AS"));
        game.Rest();
        Assert.Equal(("AS", ""), (game.Column(7), game.Column(8)));

        // A double tap on the table collects in a chain: AH uncovers 2H, which can then follow it,
        // and 2S leaves the waste.
        game.DoubleTap(new Vector2(640, 550));
        game.Settle();
        Assert.Equal(("AS 2S", "AH 2H", "9C"), (game.Column(7), game.Column(8), game.Column(2)));
        // Input is blocked while cards are collected and must be given back at the end.
        Assert.False(game.Page.IsInputBlocked);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1000, 1000)]
    [InlineData(360, 900)]
    public void ADraggedCardStaysUnderThePointerAfterAnyResize(int width, int height)
    {
        using var game = GameDriver.Klondike(["9H", "TS"]);
        game.Press(game.Card("9H"));
        // The size changes while the card is held, and letting go must still bring it back to its
        // column.
        game.Resize(width + 1, height);
        game.Release();
        Assert.Equal("9H", game.Column(0));

        // The target scales with the window: for 1280 by 720 it is (896, 432). The card is gripped
        // at its centre, so the centre has to follow the pointer.
        Vector2 target = new(width * 0.7f, height * 0.6f);
        game.Press(game.Card("9H"));
        game.MoveTo(target, frames: 4);
        Assert.InRange(Vector2.Distance(target, game.Card("9H").WorldPosition), 0, 0.1f);
    }

    [Fact]
    public void VegasDrawThreeAllowsThreePassesHoweverFastThePlayerTaps()
    {
        using var game = GameDriver.Dealt(GameType.Solitaire, Rules(vegas: true, drawThree: true));
        // The taps come without any wait between them, so a recycle still in motion must not let
        // another one through.
        for (var tap = 0; tap < 200; tap++)
            game.Tap(game.Page.btnResetBackCards);
        // FlipCard counts the pass in play and those left: 3, 2, then 1 on the last. Three passes
        // therefore hold two recycles.
        Assert.Equal(1, SolitaireData.Instance.FlipCard);
        Assert.Equal(2, SolitaireData.Instance.StepActionList.Count(step => step.IsResetWashedList));
    }

    [Fact]
    public void UndoingTheLastRecycleGivesThePassBack()
    {
        using var game = GameDriver.Dealt(GameType.Solitaire, Rules(vegas: true, drawThree: true));
        while (SolitaireData.Instance.FlipCard > 1)
            game.TapStock();
        Assert.False(game.Page.btnResetBackCards.Active);

        game.Undo();
        game.Wait(1);
        // All 24 cards outside the columns (52 - 28) are back in the waste, with two passes left
        // and the recycle button showing again.
        Assert.Equal((2, 24, true),
            (SolitaireData.Instance.FlipCard, game.Page.PileOf(Pile.Waste).Count, game.Page.btnResetBackCards.Active));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void HintsPlayInTurnUntilAPressAndAreNoGameOver(bool vegas)
    {
        // Three moves are open: 9H with 8S onto TS, AD to a foundation and QH onto KC. The first
        // carries two cards, hence the two children of the ghost.
        using var game = GameDriver.Klondike(["#4C 9H 8S", "TS", "AD", "KC"], waste: "QH", options: Rules(vegas));
        game.Click("Hint");
        Assert.True(game.Shows("Hint 1 of 3"));
        Assert.Equal(2, game.Find<HintGhost>().Children.Count);
        game.Wait(1.3f);
        Assert.True(game.Shows("Hint 2 of 3"));

        // A press on the table ends the round of hints at once, before the third has been shown.
        game.Tap(new Vector2(640, 550));
        Assert.False(game.Shows<HintGhost>() || game.Shows("Hint 2 of 3") || game.Shows<GameOverPanel>());
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void ABuriedPlayableCardKeepsTheGameAliveOnlyWhileAPassIsLeft(bool vegas, bool lost)
    {
        // The tap covers the waste with TH, which fits nowhere, and no card in the columns can
        // move. 8S and the nines would fit on foundations but lie buried, so only another pass can
        // reach them. Standard scoring allows one; Vegas with draw one does not.
        using var game = GameDriver.Klondike(
            ["#QS KS", "#JS KH", "#TS KC", "#QH KD", "#QC JD", "#QD TD", "#JC JH"],
            waste: "8S 9C TC 9H 9S 9D", stock: "#TH", foundations: ["7S", "8H", "8C", "8D"], options: Rules(vegas));
        game.TapStock();
        Assert.Equal(lost, game.Shows<GameOverPanel>());
    }
}
