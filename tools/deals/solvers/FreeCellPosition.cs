/*
 * Holds one FreeCell layout for the search, as a struct so that a plain assignment gives a
 * position to try things on. ListMoves offers moves, and Play makes one through Shift, then lets
 * Collect send cards to the foundations. Estimate and Hash describe the result. Piles 0 to 7 are
 * columns and 12 to 15 cells, while 8 stands for whichever foundation suits the card.
 */
using System.Runtime.CompilerServices;

namespace Quillmere.Deals;

/// <summary>FreeCell with quick play on, using no more than a given number of the free cells.</summary>
struct FreeCellPosition : IPosition
{
    public const int AllCells = 4;

    const int Columns = 8, Foundation = 8, FirstCell = 12;
    const int MoveCost = 1, CardCost = 2, BlockerCost = 3, CellCost = 2, ColumnCost = 2;

    /// <summary>
    /// Cells from this index on stay empty, because ListMoves looks for room only below it; grading
    /// a deal with fewer cells rests on this.
    /// </summary>
    readonly int usableCells;
    InlineArray8<Pile> columns;
    InlineArray4<Card> cells;
    Foundations foundations;
    int movesMade;

    public FreeCellPosition(Card[] dealOrder, int usableCells)
    {
        this.usableCells = usableCells;
        for (var index = 0; index < dealOrder.Length; index++)
            columns[index % Columns].Push(dealOrder[index]);
    }

    /// <summary>Every pile that a card can leave, in the order in which the game collects from them.</summary>
    static ReadOnlySpan<int> Sources => [0, 1, 2, 3, 4, 5, 6, 7, FirstCell, FirstCell + 1, FirstCell + 2, FirstCell + 3];

    public readonly bool IsWon => foundations.AreFull;

    public readonly int Stage => 0;

    public readonly int Estimate()
    {
        // A new deal with four usable cells scores 52 * 2 - 4 * 2 = 96, then 2 for each column and
        // 3 for each blocker. Progress lowers the sum and each move played raises it.
        var estimate = MoveCost * movesMade + CardCost * (Card.InDeck - foundations.Count) - CellCost * EmptyCells();
        foreach (ref readonly var column in columns)
            estimate += column.Count > 0 ? ColumnCost + BlockerCost * column.Blockers() : 0;
        return estimate;
    }

    public readonly ulong Hash()
    {
        var hash = Pile.HashInAnyOrder(columns);
        // Adding makes the order of the cells irrelevant, so the same cards in other cells hash
        // alike. The foundations follow from the cards still on the table, and movesMade is left
        // out, so a layout hashes alike however many moves led to it.
        foreach (var card in cells)
            hash += Pile.Mix(0, card.Bits);
        return hash;
    }

    public readonly void ListMoves(List<Move> moves)
    {
        // Two empty cells and one empty column give (2 + 1) << 1 = 6 cards. A move into an empty
        // column gets half, here 3, since the target can't also serve as a stopover.
        var longestRun = (EmptyCells() + 1) << EmptyColumns();
        var emptyColumn = Pile.FirstEmpty(columns);
        var emptyCell = ((ReadOnlySpan<Card>)cells)[..usableCells].IndexOf(default(Card));
        foreach (var from in Sources)
        {
            if (TopOf(from).IsNone)
                continue;
            if (foundations.Take(TopOf(from)))
                moves.Add(new(from, Foundation));
            if (from < Columns && emptyCell >= 0)
                moves.Add(new(from, FirstCell + emptyCell));

            var run = Math.Min(RunLength(from), longestRun);
            if (emptyColumn >= 0)
                moves.Add(new(from, emptyColumn, Math.Min(run, longestRun / 2)));
            ListBuilds(from, run, moves);
        }
    }

    public void Play(Move move, Transcript? transcript)
    {
        // Counts the player's moves only; the cards that Collect sends up afterwards cost nothing
        // in Estimate.
        movesMade++;
        Shift(move, transcript);
        // Tries on a copy, without a transcript, whether sending up every card that fits would
        // win. If so, the real position does just that; otherwise it sends up only the safe ones,
        // as the rest may still be needed in the columns.
        var trial = this;
        trial.Collect(onlySafe: false, null);
        Collect(onlySafe: !trial.IsWon, transcript);
    }

    readonly Card TopOf(int pile) => pile < Columns ? columns[pile].Top : cells[pile - FirstCell];

    readonly int EmptyCells() => ((ReadOnlySpan<Card>)cells)[..usableCells].Count(default(Card));

    readonly int EmptyColumns()
    {
        var empty = 0;
        foreach (ref readonly var column in columns)
            empty += column.Count == 0 ? 1 : 0;
        return empty;
    }

    readonly int RunLength(int pile)
    {
        if (pile >= Columns)
            return 1;
        ref readonly var column = ref columns[pile];
        // Walks from the top card towards the column's start while each card lies properly on the
        // one before. An empty column would give 1, but ListMoves skips those first.
        var start = column.Count - 1;
        while (start > 0 && column[start].AlternatesOn(column[start - 1]))
            start--;
        return column.Count - start;
    }

    readonly void ListBuilds(int from, int run, List<Move> moves)
    {
        var top = TopOf(from);
        for (var to = 0; to < Columns; to++)
        {
            var under = columns[to].Top;
            // The gap in number tells how many cards must move: for a top card 5 and a target 8,
            // the 7, 6 and 5 go, and the 7 must alternate with the 8. A pile's own top gives 0 and
            // is passed over. For a count of 1 the top is used directly, since a cell has no
            // column to index.
            var count = under.Number - top.Number;
            if (count >= 1 && count <= run && (count == 1 ? top : columns[from][^count]).AlternatesOn(under))
                moves.Add(new(from, to, count));
        }
    }

    void Shift(Move move, Transcript? transcript, bool automatic = false)
    {
        var (from, to, count, _) = move;
        if (to == Foundation)
        {
            var card = Lift(from);
            foundations.Add(card);
            // Only the record needs the suit's own foundation pile, so without a transcript the
            // general number will do.
            to += transcript?.FoundationOf(card) ?? 0;
        }
        else if (to >= FirstCell)
        {
            cells[to - FirstCell] = Lift(from);
        }
        else if (from >= FirstCell)
        {
            columns[to].Push(Lift(from));
        }
        else
        {
            columns[from].MoveTop(count, ref columns[to]);
        }
        transcript?.Add($"{from}_{to}_{count}", automatic);
    }

    Card Lift(int from)
    {
        if (from < Columns)
            return columns[from].Pop();
        var card = cells[from - FirstCell];
        // The default card is what EmptyCells and ListMoves take for an empty cell.
        cells[from - FirstCell] = default;
        return card;
    }

    void Collect(bool onlySafe, Transcript? transcript)
    {
        // The search starts over after each card, because one that leaves can free another, and
        // the order of the sources decides the order of the records.
        while (NextToCollect(onlySafe) is { } from)
            Shift(new(from, Foundation), transcript, automatic: true);
    }

    readonly int? NextToCollect(bool onlySafe)
    {
        foreach (var from in Sources)
        {
            if (onlySafe ? foundations.TakeSafely(TopOf(from)) : foundations.Take(TopOf(from)))
                return from;
        }
        return null;
    }
}
