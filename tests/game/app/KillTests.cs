using Quillmere.Driver;
using Quillmere.App;
using Quillmere.Games.Klondike;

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
}
