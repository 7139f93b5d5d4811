/*
 * Presses keys on a small Klondike table through the driver and reads the columns, texts and
 * panels back to see what a press changed. The tests start a driver of their own and compare the
 * same key in two situations, or the table before and after it. In the column strings the last
 * card is the one on top.
 */
using Quillmere.App;
using Quillmere.Driver;
using Quillmere.Platform;
using Quillmere.UI;

namespace Quillmere.Tests;

/// <summary>The keys click the buttons they stand for, and so do nothing that the buttons wouldn't.</summary>
public class KeyTests
{
    [Fact]
    public void TheBarsKeysDoWhatItsButtonsDoAndNothingWhileTheyAreGreyOrCovered()
    {
        using var game = GameDriver.Klondike(columns: ["#4C 9H", "TS"]);
        // No move has been made yet, so there is nothing to take back and the column must read as
        // it was built.
        game.Press(Key.Undo);
        Assert.Equal("#4C 9H", game.Column(0));
        game.Press(Key.Hint);
        Assert.Contains(game.Texts, text => text.StartsWith("Hint ", StringComparison.Ordinal));

        game.Drag("9H", onto: "TS");
        game.Press(Key.NewGame);
        Assert.True(game.Shows<NewGamePanel>());
        // With the sheet open neither key may act: the dragged nine stays on the ten and no rules
        // appear.
        game.Press(Key.Undo);
        game.Press(Key.Rules);
        Assert.Equal(("TS 9H", false), (game.Column(1), game.Shows<RulesPanel>()));

        game.Back();
        game.Settle();
        // The same key now takes the drag back, so it was the sheet that stopped it before.
        game.Press(Key.Undo);
        Assert.Equal("#4C 9H", game.Column(0));
        game.Press(Key.Rules);
        Assert.True(game.Shows<RulesPanel>());
    }

    [Fact]
    public void EnterPressesTheMainButtonOfTheDialogOnTop()
    {
        using var game = GameDriver.Klondike(columns: ["#4C 9H", "TS"]);
        game.Press(Key.NewGame);
        game.Settle();
        game.Press(Key.Enter);
        game.Settle();
        Assert.False(game.Shows<NewGamePanel>());
        // The built table had two cards in this column and a Klondike deal puts one there, so (0,
        // 1) shows that Enter dealt anew and did not merely close the sheet.
        Assert.Equal((0, 1), (game.Page.Data.GameStep, game.Page.PileOf(0).Count));
    }

    [Fact]
    public void EnterLeavesTheQuestionOfErasingTheStatisticsToAClick()
    {
        using var game = GameDriver.Dealt(GameType.Solitaire);
        game.OpenStatistics();
        game.ClickText("Statistics.Reset");
        game.Settle();
        game.Press(Key.Enter);
        Assert.True(game.Shows<ResetDataPanel>());
        Assert.Equal(1, GameType.Solitaire.Statistics().GetPlayGameCount());
    }
}
