using Quillmere.Table;

namespace Quillmere.Games.FreeCell;

public static class FreeCellRules
{
    public const int UndoCost = 5;

    const int FoundationScore = 10;

    /// <summary>The longest run that could be moved card by card through the empty cells and columns.</summary>
    public static int MaxMoveNumber(int emptyCells, int emptyColumns) => (emptyCells + 1) << emptyColumns;

    /// <summary>The same for a move into an empty column, which can't also serve as a stop on the way.</summary>
    public static int MaxNumberToEmpty(int emptyCells, int emptyColumns) =>
        emptyColumns == 0 ? 0 : MaxMoveNumber(emptyCells, emptyColumns - 1);

    /// <summary>The index of the deepest card of a column that can be lifted; -1 for an empty column.</summary>
    public static int MovableRunStart(Card[] column, int maxMoveNumber)
    {
        var start = column.Length - 1;
        while (start > 0 && column.Length - start < maxMoveNumber && BuildingRules.FitsOnCard(column[start], column[start - 1]))
            start--;
        return start;
    }

    /// <summary>Whether no card still in play could need this one to lie on, so that quick play may send it up.</summary>
    public static bool CheckCanAutoCollectCard(Card card, Card[] foundationTops) =>
        card.Number <= 2 || foundationTops.Count(top => top.Color != card.Color && top.Number >= card.Number - 1) == 2;

    /// <summary>What a step earns. Undoing it costs the same, and <see cref="UndoCost"/> more.</summary>
    public static int Score(FreeCellStep step) =>
        (Pile.IsFoundation(step.To) ? FoundationScore : 0) - (Pile.IsFoundation(step.From) ? FoundationScore : 0);
}
