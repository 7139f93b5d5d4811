using Quillmere.Driver;
using Quillmere.App;
using Quillmere.Games.Klondike;
using Quillmere.Table;
using static Quillmere.Driver.CardNotation;

namespace Quillmere.Tests;

/// <summary>A program that is killed comes back with what it had a second before, with no save of its own.</summary>
public class KillTests
{
    static string UndoList => string.Join('|', SolitaireData.Instance.StepActionList);

    [Fact]
    public void AKillLosesAtMostTheLastSecondOfPlayAndKeepingSavedLeavesTheClockRunning()
    {
        using var game = GameDriver.Klondike(columns: ["#4C 9H", "TS"]);
        game.Drag("9H", onto: "TS");
        GlobalSetting.Instance.Coin = 321;
        game.Wait(1);
        var (table, steps) = (game.Table, UndoList);
        Assert.True(SolitaireData.Instance.StartCalcTime);

        game.KillAndRestart();
        Assert.Equal(321, GlobalSetting.Instance.Coin);
        game.Enter(GameType.Solitaire);
        Assert.Equal((table, steps), (game.Table, UndoList));
    }

    /// <summary>The clock's tick alone is kept twice a minute, a move at once with the time as it stands, a pause exactly.</summary>
    [Fact]
    public void TheClockAloneIsKeptEveryHalfMinuteAndWithEverythingElseAtOnce()
    {
        using var game = GameDriver.Klondike(columns: ["#4C 9H", "TS", "#2D 8S", "#3C 7H"]);
        game.Drag("9H", onto: "TS");
        game.Wait(20);
        ComeBackAfterAKill(game);
        Assert.InRange(game.Page.Data.GameTime, 0, 1);
        Assert.Equal("TS 9H", game.Column(1));

        game.Drag("8S", onto: "9H");
        var moved = game.Page.Data.GameTime;
        game.Wait((float)BasePage.ClockKeptSeconds + 1.5f);
        ComeBackAfterAKill(game);
        Assert.InRange(game.Page.Data.GameTime, moved + BasePage.ClockKeptSeconds - 1, moved + BasePage.ClockKeptSeconds + 1);

        game.Drag("7H", onto: "8S");
        game.Wait(12);
        var shown = game.Page.Data.GameTime;
        game.Pause();
        ComeBackAfterAKill(game);
        Assert.Equal(shown, game.Page.Data.GameTime);
    }

    static void ComeBackAfterAKill(GameDriver game)
    {
        game.KillAndRestart();
        game.Enter(GameType.Solitaire);
    }

    [Fact]
    public void CardsInTheHandAreKeptInTheirPile()
    {
        using var game = GameDriver.Klondike(columns: ["#4C 9H", "TS"]);
        game.Wait(1);
        var table = game.Table;
        game.Press(game.Card("9H"));
        game.MoveTo(new Vector2(640, 600), frames: 10);
        game.Wait(2);

        game.KillAndRestart();
        game.Enter(GameType.Solitaire);
        Assert.Equal(table, game.Table);
    }

    /// <summary>Nothing is kept while cards are in the hand, so what came just before they were lifted is kept then.</summary>
    [Fact]
    public void AnUndoJustBeforeCardsAreLiftedIsKeptWhileTheyAreHeld()
    {
        using var game = GameDriver.Klondike(columns: ["#4C 9H", "TS"]);
        game.Wait(1);
        game.IsHasty = true;
        game.Drag("9H", onto: "TS");
        game.ClickText("Play.Undo");
        game.Press(game.Card("TS"));
        game.Wait(3);
        Assert.NotEmpty(game.Page.SelectedCardsList);

        game.KillAndRestart();
        game.Enter(GameType.Solitaire);
        Assert.Equal(("#4C 9H", "TS", 2), (game.Column(0), game.Column(1), game.Page.Data.GameStep));
    }

    /// <summary>A collection uncovers a card that turns a moment later; a kill within that moment turns and scores it on coming back.</summary>
    [Fact]
    public void ACardThatACollectionUncoveredComesBackTurnedAsItWasAboutToBe()
    {
        string[] columns = [$"#6H {Down("KS", to: 2)}", "5H AS", "JD", "JD", "JC", "JC", "9D", "9D", "9C", "9C"];
        string turned;
        using (var played = GameDriver.Spider(columns, restCollected: true))
        {
            played.Drag("AS", toColumn: 0);
            played.Wait(2);
            turned = played.Table;
        }

        using var game = GameDriver.Spider(columns, restCollected: true);
        game.IsHasty = true;
        game.Drag("AS", toColumn: 0);
        game.Wait(0.9f);
        var resumed = game.TableAsResumed;
        Assert.Equal("#6H", game.Column(0));
        game.KillAndRestart();
        game.Enter(GameType.Spider);
        Assert.Equal((turned, turned), (resumed, game.Table));
    }
}
