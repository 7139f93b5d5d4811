/*
 * Plays FreeCell on small hand-made tables to check lifting, tapping, hints, quick play, automatic
 * finishing and the lost game. A table is written as text: columns from left to right, then cells
 * and foundations, where a foundation's top card stands for the whole pile up to it. Columns left
 * out are empty, which matters wherever room for a run is counted. Piles share one numbering, with
 * columns at 0 to 7, foundations from 8 and cells from 12.
 */
using Quillmere.App;
using Quillmere.Driver;
using Quillmere.Games.FreeCell;
using Quillmere.Table;
using Quillmere.UI;

namespace Quillmere.Tests;

public class FreeCellPlayTests
{
    static bool IsGreyed(GameDriver game, string card) => game.Card(card).CardBgSprite.Color == AppConfig.CardGray;

    [Fact]
    public void OnlyAsLongARunAsThereIsRoomForCanBeLifted()
    {
        // Two empty cells and no empty column carry three cards, so of the four-card run 9S is
        // greyed and 8H is not.
        using var game = GameDriver.FreeCell(["QS", "9S 8H 7C 6D", "TH", "9C", "QH", "QC", "QD", "JH"], cells: "KS KH");
        Assert.Equal((true, false), (IsGreyed(game, "9S"), IsGreyed(game, "8H")));

        game.Drag("9S", onto: "TH");
        // TH would take 9S by colour and rank, so the drop is refused for the length of the run
        // alone.
        Assert.Equal("TH", game.Column(2));
        game.Drag("8H", onto: "9C");
        Assert.Equal("9C 8H 7C 6D", game.Column(3));

        game.Drag("6D", Pile.LastCell);
        // The filled cell leaves room for two cards, so the run 9C 8H 7C is now one too long.
        Assert.Equal((true, false), (IsGreyed(game, "9C"), IsGreyed(game, "8H")));
    }

    [Fact]
    public void AnEmptyColumnRefusesARunThatNeedsItAsAStop()
    {
        // Six columns are given, so columns 6 and 7 are empty, and one cell is free. A run going
        // to an empty column can use only the other one as a stop: (1 + 1) * 2 = 4 cards.
        using var game = GameDriver.FreeCell(["QS", "2C 9S 8H 7C 6D 5S", "QH", "QC", "QD", "JH"], cells: "KS KH KC");
        var (table, message) = (game.Table, Texts.UI("Play.RunTooLong"));

        // Five cards, one more than can reach an empty column. The four from 8H then go.
        game.Drag("9S", toColumn: 6);
        Assert.Equal((table, true), (game.Table, game.Shows(message)));
        game.Wait(2);
        Assert.False(game.Shows(message));

        game.Drag("8H", toColumn: 6);
        Assert.Equal("8H 7C 6D 5S", game.Column(6));
    }

    [Fact]
    public void ATapPrefersAFoundationThenACardThenAnEmptyColumnThenACell()
    {
        using var game = GameDriver.FreeCell(["KS", "", "KH 9D 7D 4C 4S", "5H", "KC", "KD", "QS", "QC"], foundations: ["3S"]);
        // The order matters, as each tap uses up a choice. 4S goes to its foundation and 4C onto
        // 5H. 7D fits no card and takes the empty column, so 9D is left with a cell. Tapped again,
        // it moves on to the next cell.
        foreach (var (card, pile) in ((string, int)[])[("4S", 8), ("4C", 3), ("7D", 1), ("9D", 12), ("9D", 13)])
        {
            game.Tap(card);
            Assert.Equal(pile, game.Card(card).CardColumn);
        }
    }

    [Fact]
    public void WithoutTapToMoveTheHeldCardsGoToTheEmptyPlaceThatIsTappedNext()
    {
        using var game = GameDriver.FreeCell(["KS", "", "KH 9S 8H", "KC 5D", "KD 4C AS", "QS", "QC", "QH"]);
        (GlobalSetting.Instance.TapToMove, FreeCellSetting.Instance.QuickPlay) = (false, false);
        (string Card, int Place, int EndsIn)[] taps =
        [
            ("9S", Pile.FirstCell, 2),
            ("9S", 1, 1),
            ("5D", Pile.FirstFoundation, 3),
            ("5D", Pile.LastCell, Pile.LastCell),
            ("AS", Pile.FirstFoundation + 2, Pile.FirstFoundation + 2),
        ];
        foreach (var (card, place, endsIn) in taps)
        {
            game.Tap(card);
            game.Wait(0.4f);
            game.TapPlace(place);
            Assert.Equal(endsIn, game.Card(card).CardColumn);
            game.AssertAtRest();
        }
        // Three of the five pairs moved cards, and only the ace reached a foundation.
        Assert.Equal((10, 3), (game.Page.Data.GameScore, game.Page.Data.GameStep));
    }

    [Fact]
    public void WithoutTapToMoveAHeldCardSurvivesARestartAndADoubleTapCollects()
    {
        using var game = GameDriver.FreeCell(["KS", "KH 3S"], cells: "4S", foundations: ["2S"]);
        GlobalSetting.Instance.TapToMove = false;
        var table = game.Table;
        game.Tap("3S");
        // 3S cannot go onto 4S in its cell, so these taps leave the table as it was while a card
        // may still be held.
        game.Tap("4S");
        game.Reopen();
        Assert.Equal(table, game.Table);

        game.DoubleTap(game.Card("3S"));
        game.DoubleTap(game.Card("4S"));
        game.Rest();
        Assert.Equal("AS 2S 3S 4S", game.Column(Pile.FirstFoundation));
        game.AssertAtRest();
    }

    [Fact]
    public void HintsShowTheColumnsMovesAndThenTheCells()
    {
        using var game = GameDriver.FreeCell(["KS", "KH AS", "KC 9H 8S", "KD TC", "2H"], cells: "7D");
        game.ClickText("Play.Hint");
        // The ghost begins on the card and within 0.9 seconds reaches the place after the pile's
        // last card: index 2 for the 9H run going onto KD TC. Another 0.4 seconds brings the next
        // hint, or none after the third.
        foreach (var (card, to) in ((string, int)[])[("AS", Pile.FirstFoundation), ("9H", 3), ("7D", 2)])
        {
            var ghost = game.Find<HintGhost>();
            Assert.Equal(game.Card(card).Position, ghost.Position);
            game.Wait(0.9f);
            Assert.Equal(game.Page.RestingPlace(to, game.Page.PileOf(to).Count), ghost.Position);
            game.Wait(0.4f);
        }
        Assert.False(game.Shows<HintGhost>());
    }

    [Fact]
    public void QuickPlayKeepsCardsThatMayBeNeededAndADoubleTapDoesNot()
    {
        using var game = GameDriver.FreeCell(["KS", "3H 2H AH 9C"]);
        game.Drag("9C", Pile.FirstCell);
        game.Wait(1);
        // Removing 9C frees the ace and the two. 3H stays, because the black twos are not on their
        // foundations yet.
        Assert.Equal("AH 2H", game.Column(Pile.FirstFoundation));

        // This double tap is aimed at a point of the table instead of a card, and it collects 3H
        // too.
        game.DoubleTap(game.Page.MiddleUI.ToWorld(new(200, 200)));
        game.Wait(1);
        Assert.Equal("AH 2H 3H", game.Column(Pile.FirstFoundation));
    }

    [Fact]
    public void AMoveThatLeavesOnlyOrderedCardsFinishesTheGameColumnsFirst()
    {
        // QD lies on the lower JD, the only disorder on the table. Moving it onto KC starts the
        // automatic finish.
        using var game = GameDriver.FreeCell(["JD QD", "KS", "KH", "KC", "KD"], foundations: ["QS", "QH", "QC", "TD"]);
        var banner = Texts.UI("Play.AutoComplete");
        Assert.False(game.Shows(banner));
        game.IsHasty = true;

        game.Drag("QD", onto: "KC");
        game.Wait(0.5f);
        Assert.Equal((true, true, "AD 2D 3D 4D 5D 6D 7D 8D 9D TD"), (game.Shows(banner), game.Page.IsInputBlocked,
            game.Column(Pile.FirstFoundation + 3)));
        game.WaitUntil(game.Shows<WinPanel>, seconds: 30);

        // Each step begins with its source and target pile. After the player's 0_3 the finish goes
        // through the columns from the left: JD, KS, KH, QD, KC, KD.
        Assert.Equal("0_3_1 0_11_1 1_8_1 2_9_1 3_11_1 3_10_1 4_11_1",
            string.Join(' ', FreeCellData.Instance.StepActionList));
        Assert.False(game.Shows(banner) || game.Shows<GameOverPanel>());
    }

    [Fact]
    public void ADropThatLeavesNoMoveEndsTheGameAndTheStreak()
    {
        // KD takes the last free cell. The columns then end in nines and sevens, which fit neither
        // each other nor a foundation, and no column is empty.
        using var game = GameDriver.FreeCell(["9S", "9H", "9C", "9D", "7S", "7H", "7C", "7D KD"], cells: "KS KH KC");
        var figures = FreeCellStatisticsData.Instance;
        figures.GameWinStreak = 3;
        game.ClickText("Play.Hint");
        Assert.True(game.Shows("Hint 1 of 1"));

        game.Drag("KD", Pile.LastCell);
        game.Settle();
        Assert.True(game.Shows<GameOverPanel>());
        game.ClickText("Play.NewGame");

        // The loss is counted once, even though a new game is asked for after the panel has
        // appeared.
        Assert.Equal((1, 0), (figures.PlayCounts, figures.GameWinStreak));
    }
}
