/*
 * Plays Klondike for the search on a table copied by value. ListMoves offers moves, and Play
 * applies one, with a transcript only when the winning line is written out. A waste move carries
 * the number of stock turns that bring its card up, so turning is never offered by itself. After
 * every turn and shift, Play tries whether the rest can be collected automatically.
 */
using System.Runtime.CompilerServices;

namespace Quillmere.Deals;

/// <summary>
/// Klondike with unlimited passes. Only moves that the hint would offer are tried (no split runs, nothing back from a
/// foundation), because the game declares a loss when the hint finds none.
/// </summary>
struct KlondikePosition : IPosition
{
    const int Columns = 7, Stock = -2, Waste = -1, Foundation = 7;
    const int MoveCost = 1, CardCost = 2, HiddenCost = 6, BlockerCost = 4, TalonCost = 2;

    readonly int drawCount;
    InlineArray7<Pile> columns;
    Talon talon;
    Foundations foundations;
    int movesMade;

    public KlondikePosition(Card[] deal, int drawCount)
    {
        this.drawCount = drawCount;
        var left = deal.Length;
        // The deal is used from its end. Each row starts one column further right, so column 3 is
        // complete after row 3 with four cards, three of them then hidden. Of 52 cards, 24 are
        // left for the talon.
        for (var row = 0; row < Columns; row++)
        {
            for (var column = row; column < Columns; column++)
                columns[column].Push(deal[--left]);
            columns[row].HideAllButTop();
        }
        talon = new(deal.AsSpan(0, left));
    }

    public readonly bool IsWon => foundations.AreFull;

    /// <summary>
    /// Redeals are unlimited, so the whole search is one stage with one budget.
    /// </summary>
    public readonly int Stage => 0;

    public readonly int Estimate()
    {
        var estimate = MoveCost * movesMade + CardCost * (Card.InDeck - foundations.Count) + TalonCost * talon.Count;
        foreach (ref readonly var column in columns)
            estimate += HiddenCost * column.Hidden + BlockerCost * column.Blockers();
        return estimate;
    }

    /// <summary>
    /// The foundations hold whatever the columns and talon lack, so they add nothing here. Leaving
    /// out movesMade makes a position reached again by another way count as seen.
    /// </summary>
    public readonly ulong Hash() => Pile.Mix(Pile.HashInAnyOrder(columns), talon.Hash());

    public readonly void ListMoves(List<Move> moves)
    {
        for (var from = 0; from < Columns; from++)
        {
            if (foundations.TakeSafely(columns[from].Top))
            {
                // This becomes the only move, which spares the search the alternatives.
                moves.Add(new(from, Foundation));
                return;
            }
        }
        for (var from = 0; from < Columns; from++)
            ListColumnMoves(from, moves);
        ListWasteMoves(moves);
    }

    public void Play(Move move, Transcript? transcript)
    {
        for (var turn = 0; turn < move.Turns; turn++)
        {
            TurnStock(transcript);
            // A win here leaves the remaining turns and the shift unmade.
            if (TryAutoComplete(transcript))
                return;
        }
        Shift(move, transcript);
        TryAutoComplete(transcript);
    }

    readonly void ListColumnMoves(int from, List<Move> moves)
    {
        ref readonly var column = ref columns[from];
        if (foundations.Take(column.Top))
            moves.Add(new(from, Foundation));
        // Moving a whole column that starts with a face-up king would only exchange it with an
        // empty one.
        if (column.Count == 0 || (column.Hidden == 0 && column[0].Number == Card.King))
            return;
        ListPlaces(column[column.Hidden], new(from, default, column.Count - column.Hidden), moves);
    }

    /// <summary>Every card that can be brought to the top of the waste with at most one redeal.</summary>
    readonly void ListWasteMoves(List<Move> moves)
    {
        var turned = talon;
        // Stops when a waste size recurs. Drawing three from 23 cards with 2 in the waste gives 2,
        // 5 and so on to 23, then 0 by a redeal as turn 8, then 3 up to 21, and ends at the second
        // 23.
        for (int turns = 0, visited = 0; (visited & 1 << turned.InWaste) == 0; turns++, turned.Turn(drawCount))
        {
            visited |= 1 << turned.InWaste;
            if (turned.WasteTop is not { IsNone: false } card)
                continue;
            if (foundations.Take(card))
                moves.Add(new(Waste, Foundation, Turns: turns));
            ListPlaces(card, new(Waste, default, Turns: turns), moves);
        }
    }

    readonly void ListPlaces(Card card, Move move, List<Move> moves)
    {
        // Empty columns are interchangeable, so a king is offered only the first.
        if (card.Number == Card.King && Pile.FirstEmpty(columns) is var empty and >= 0)
            moves.Add(move with { To = empty });
        for (var to = 0; to < Columns; to++)
        {
            if (card.AlternatesOn(columns[to].Top))
                moves.Add(move with { To = to });
        }
    }

    void TurnStock(Transcript? transcript)
    {
        movesMade++;
        if (talon.Turn(drawCount) is var drawn and > 0)
            transcript?.Add($"{Stock}_{Waste}_{drawn}_False_False");
        else
            transcript?.AddRedeal($"{Stock}_{Stock}_0_False_True");
    }

    void Shift(Move move, Transcript? transcript, bool automatic = false)
    {
        movesMade++;
        var (from, to, count, _) = move;
        if (to == Foundation)
        {
            var card = from == Waste ? talon.TakeFromWaste() : columns[from].Pop();
            foundations.Add(card);
            // Foundations are numbered from 7 in the order of their aces. Only the record uses the
            // exact number.
            to += transcript?.FoundationOf(card) ?? 0;
        }
        else if (from == Waste)
        {
            columns[to].Push(talon.TakeFromWaste());
        }
        else
        {
            columns[from].MoveTop(count, ref columns[to]);
        }
        var turnedUp = from != Waste && columns[from].TurnUp();
        transcript?.Add($"{from}_{to}_{count}_{turnedUp}_False", automatic);
    }

    bool TryAutoComplete(Transcript? transcript)
    {
        if (talon.InStock > 0 || NextToCollect() is null)
            return false;
        // The copy has its own piles, so a collection that stalls before the win leaves the real
        // table untouched.
        var trial = this;
        trial.CollectAll(null);
        if (trial.IsWon)
            CollectAll(transcript);
        return IsWon;
    }

    void CollectAll(Transcript? transcript)
    {
        while (NextToCollect() is { } from)
            Shift(new(from, Foundation), transcript, automatic: true);
    }

    readonly int? NextToCollect()
    {
        // Waste is -1, so it is looked at before columns 0 to 6.
        for (var from = Waste; from < Columns; from++)
        {
            if (foundations.Take(from == Waste ? talon.WasteTop : columns[from].Top))
                return from;
        }
        return null;
    }
}
