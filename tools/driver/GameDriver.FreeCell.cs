using Quillmere.Games.FreeCell;

namespace Quillmere.Driver;

public sealed partial class GameDriver
{
    /// <summary>Opens FreeCell on a table. The cards that aren't named lie in the first column, beneath those that are.</summary>
    /// <param name="foundations">The top card of each.</param>
    public static GameDriver FreeCell(
        string[] columns, string cells = "", string[]? foundations = null, DriverOptions? options = null) =>
        Resuming(GameType.FreeCell, data =>
        {
            var piles = Row(columns, Pile.ColumnCount).Concat(FoundationRow(foundations));
            data.CardOptionsLists = [.. piles.Select(CardNotation.Saved)];
            var inCells = CardNotation.Saved(cells, Pile.FirstCell);
            FreeCellData.Instance.FreeCells = inCells;
            data.CardOptionsLists[0].InsertRange(0, Unnamed(data, column: 0, isBack: false, alsoNamed: inCells));
        }, options);

    /// <summary>Opens FreeCell and asks its number panel for a deal.</summary>
    public static GameDriver FreeCell(int number, DriverOptions? options = null)
    {
        var game = Open(GameType.FreeCell, options);
        game.ChooseDeal("NewGame.Number");
        game.Type($"{number}");
        game.Press(Key.Enter);
        game.WaitUntil(() => game.Page.IsPlaying);
        game.Settle();
        return game;
    }

    /// <summary>Makes the move that an undo record describes, and lets quick play follow it.</summary>
    public void Play(FreeCellStep step)
    {
        Drag(Page.PileOf(step.From)[^step.CardCount], step.To);
        Wait(0.15f);
        Rest();
    }
}
