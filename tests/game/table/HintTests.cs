/*
 * Checks when a hint can be asked for and that a playing one vanishes with the table it belongs
 * to. Cuts pairs four games with six interruptions, and the test that takes them makes a move,
 * starts a hint, interrupts it and looks twice for leftovers. A hint is recognised by a text
 * beginning with "Hint " and by its ghost or glow, which AssertNoHint requires to be gone
 * together.
 */
using Quillmere.App;
using Quillmere.Driver;
using Quillmere.Platform;
using Quillmere.Table;
using Quillmere.UI;

namespace Quillmere.Tests;

/// <summary>A hint is shown for the table it was found on, and ends as soon as that table changes or goes.</summary>
public class HintTests
{
    /// <summary>
    /// Gives 24 rows. The words must match the cases of the switch in the test, where an unknown
    /// one would interrupt nothing.
    /// </summary>
    public static TheoryData<GameType, string> Cuts()
    {
        TheoryData<GameType, string> cuts = [];
        foreach (var type in (GameType[])[GameType.Solitaire, GameType.FreeCell, GameType.Spider, GameType.Pyramid])
        {
            foreach (var cut in (string[])["undo", "move", "new game", "resize", "orientation", "leaving"])
                cuts.Add(type, cut);
        }
        return cuts;
    }

    [Theory, MemberData(nameof(EveryGame.Types), MemberType = typeof(EveryGame))]
    public void AnEmptyTableOffersNoHintWhetherFreshlyOpenedOrLeftByAWin(GameType type)
    {
        using var game = GameDriver.Open(type, new DriverOptions().Preparing(_ => GlobalSetting.Instance.WinAnimation = false));
        Assert.False(game.CanClick("Hint"));
        game.StartDeal();
        Assert.True(game.CanClick("Hint"));

        game.WinAtOnce();
        game.WaitUntil(game.Shows<WinPanel>);
        game.Wait(1);
        game.ClickText("Win.Close");
        Assert.False(game.CanClick("Hint"));
        game.Back();
        game.Settle();
        game.Enter(type);
        Assert.False(game.CanClick("Hint"));
        // The key is tried as well, since a button that can't be clicked doesn't prove that the
        // key does nothing.
        game.Press(Key.Hint);
        game.Settle();
        AssertNoHint(game);
    }

    [Theory]
    [MemberData(nameof(Cuts))]
    public void AHintStopsCleanlyWhenTheTableChangesOrGoes(GameType type, string cut)
    {
        using var game = GameDriver.Dealt(type);
        // Gives undo something to take back.
        MakeAMove(game);
        game.Press(Key.Hint);
        // Long enough for the hint to appear, short enough to catch it still playing.
        game.Wait(0.4f);
        Assert.True(game.Shows<HintGhost>() || game.Shows<HintGlow>(), "No hint plays.");
        var hints = game.Texts.Single(text => text.StartsWith("Hint ", StringComparison.Ordinal));
        // The sequence needs a second hint to come, or its absence later would prove nothing about
        // the interruption.
        Assert.False(hints.StartsWith("Hint 1 of 1", StringComparison.Ordinal), "A single hint ends before any cut.");

        switch (cut)
        {
            case "undo":
                game.Press(Key.Undo);
                break;
            case "move":
                MakeAMove(game);
                break;
            case "new game":
                game.Press(Key.NewGame);
                // The new game is confirmed with Enter, after a moment for the question to open.
                game.Wait(0.3f);
                game.Press(Key.Enter);
                break;
            case "resize":
                game.Resize(1100, 700);
                break;
            case "orientation":
                game.Resize(405, 720);
                break;
            case "leaving":
                game.Back();
                break;
        }
        game.Wait(0.2f);
        AssertNoHint(game);
        // Nor does the rest of the hints come back, or fail, later.
        game.Wait(8);
        // Eight seconds later a sequence that was only hidden would have shown its next hint.
        AssertNoHint(game);
    }

    static void AssertNoHint(GameDriver game)
    {
        Assert.DoesNotContain(game.Texts, text => text.StartsWith("Hint ", StringComparison.Ordinal));
        Assert.False(game.Shows<HintGhost>() || game.Shows<HintGlow>(), "A hint is still shown.");
    }

    /// <summary>A move that every deal allows: from the stock, or a card of the first column to where a tap sends it.</summary>
    static void MakeAMove(GameDriver game)
    {
        var moves = game.Page.Data.GameStep;
        // Pyramid draws by its own call. Elsewhere the pattern matches only a stock that has cards
        // and takes its last one; with an empty stock, the last card of the first column is
        // tapped.
        if (game.Page.GameType == GameType.Pyramid)
            game.Draw();
        else if (game.Page.PileOf(PokerCard.StockColumn) is [.., var stock])
            game.TapCard(stock);
        else
            game.TapCard(game.Page.PileOf(0)[^1]);
        game.Rest();
        // A tap that moves nothing would leave the caller testing an unchanged table, so the step
        // count must have grown.
        Assert.True(game.Page.Data.GameStep > moves, "No move was made.");
    }
}
