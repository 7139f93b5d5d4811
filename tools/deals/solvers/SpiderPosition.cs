/*
 * Plays Spider for the search on a table held by value, whose copies share only the deal array,
 * which is read and never changed. ListMoves measures the movable run on each column and offers
 * shifts and the next deal. Play makes one of them, turns up the card beneath and collects a
 * finished run at once. Stage counts the deals made and decides which cards come next.
 */
using System.Runtime.CompilerServices;

namespace Quillmere.Deals;

/// <summary>Spider in any number of suits. Each deal from the stock begins a stage.</summary>
struct SpiderPosition : IPosition
{
    const int Columns = 10, StockDeals = 5, Runs = 8, Stock = -2, EveryColumn = -1, Collection = 11;
    const int MoveCost = 1, HiddenCost = 4, OffSuitCost = 14, BreakCost = 20, BlockerCost = 6, ColumnCost = 34;

    readonly Card[] deal;
    InlineArray10<Pile> columns;
    int collected;
    int movesMade;

    public SpiderPosition(Card[] deal)
    {
        this.deal = deal;
        // The first 50 cards of the array stay behind as the stock. The other 54 of 104 go round
        // from the end, giving columns 0 to 3 six cards and the rest five.
        for (var dealt = 0; dealt < deal.Length - StockDeals * Columns; dealt++)
            columns[dealt % Columns].Push(deal[^(dealt + 1)]);
        foreach (ref var column in columns)
            column.HideAllButTop();
    }

    public readonly bool IsWon => collected == Runs;

    public int Stage { readonly get; private set; }

    readonly int DealsLeft => StockDeals - Stage;

    public readonly int Estimate()
    {
        var estimate = MoveCost * movesMade;
        foreach (ref readonly var column in columns)
        {
            estimate += column.Count > 0 ? ColumnCost + HiddenCost * column.Hidden : 0;
            for (var index = 1; index < column.Count; index++)
                estimate += CostOfLying(column[index], on: column[index - 1]);
        }
        return estimate;
    }

    public readonly ulong Hash()
    {
        // With nothing left to deal, tables that differ only in the order of their columns count
        // as one.
        if (DealsLeft == 0)
            return Pile.HashInAnyOrder(columns);
        // Until the last deal it matters which column is which.
        var hash = (ulong)Stage;
        foreach (ref readonly var column in columns)
            hash = Pile.Mix(hash, column.Hash());
        return hash;
    }

    public readonly void ListMoves(List<Move> moves)
    {
        Span<int> runs = stackalloc int[Columns];
        for (var column = 0; column < Columns; column++)
            runs[column] = RunLength(column);

        var empty = Pile.FirstEmpty(columns);
        var gameSeesAMove = DealsLeft > 0 || empty >= 0;
        for (var from = 0; from < Columns; from++)
        {
            // A run that is the whole column stays, as moving it would only exchange it with the
            // empty one.
            if (empty >= 0 && runs[from] < columns[from].Count)
                moves.Add(new(from, empty, runs[from]));
            for (var to = 0; to < Columns; to++)
            {
                // The difference is how many cards must move to fit: with 4 on top here and 7
                // there, three go and the 6 lands on the 7.
                var count = columns[to].Top.Number - columns[from].Top.Number;
                // Room is kept for one card from each deal to come, since a pile can't grow past
                // its capacity.
                if (count < 1 || count > runs[from] || columns[to].Count + count + DealsLeft > Pile.Capacity)
                    continue;
                gameSeesAMove |= count == runs[from];
                // Splitting a run is worth trying only when it makes a longer one.
                if (count == runs[from] || (columns[to].Top.Suit == columns[from].Top.Suit && count + runs[to] > runs[from]))
                    moves.Add(new(from, to, count));
            }
        }

        // With only split runs left to move, the game has declared a loss.
        if (!gameSeesAMove)
            moves.Clear();
        if (DealsLeft > 0)
            moves.Add(new(Stock, EveryColumn, Columns));
    }

    public void Play(Move move, Transcript? transcript)
    {
        movesMade++;
        var (from, to, count, _) = move;
        if (from == Stock)
        {
            DealRow(transcript);
            return;
        }
        columns[from].MoveTop(count, ref columns[to]);
        var turnedUp = columns[from].TurnUp();
        transcript?.Add($"{from}_{to}_{count}_{turnedUp}");
        CollectIfComplete(to, transcript);
    }

    /// <summary>
    /// A 6 costs nothing on a 7 of its suit, 14 on another 7, 20 on a 9, and 26 on a 6 or lower,
    /// where it also blocks.
    /// </summary>
    static int CostOfLying(Card card, Card on) =>
        card.FollowsInSuit(on) ? 0
        : on.Number == card.Number + 1 ? OffSuitCost
        : on.Number > card.Number ? BreakCost
        : BreakCost + BlockerCost;

    readonly int RunLength(int index)
    {
        ref readonly var column = ref columns[index];
        var start = Math.Max(column.Count - 1, 0);
        // Stops at the deepest face-up card, so a hidden one never joins a run. An empty column
        // gives 0.
        while (start > column.Hidden && column[start].FollowsInSuit(column[start - 1]))
            start--;
        return column.Count - start;
    }

    void DealRow(Transcript? transcript)
    {
        transcript?.Add($"{Stock}_{EveryColumn}_{Columns}_False");
        for (var column = 0; column < Columns; column++)
        {
            // With five deals left, column 0 gets card 49 and column 9 card 40. Stage may rise
            // only after the loop, because DealsLeft picks the row.
            columns[column].Push(deal[DealsLeft * Columns - 1 - column]);
            CollectIfComplete(column, transcript);
        }
        Stage++;
    }

    void CollectIfComplete(int column, Transcript? transcript)
    {
        if (columns[column].Top.Number != Card.Ace || RunLength(column) < Card.King)
            return;
        Pile run = default;
        // The run goes into a pile that is then dropped. MoveTop also clears the slots it leaves,
        // which the hash reads.
        columns[column].MoveTop(Card.King, ref run);
        collected++;
        var turnedUp = columns[column].TurnUp();
        transcript?.Add($"{column}_{Collection}_{Card.King}_{turnedUp}", automatic: true);
    }
}
