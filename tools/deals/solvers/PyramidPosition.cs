using System.Numerics;

namespace Quillmere.Deals;

/// <summary>
/// Pyramid; each pass through the stock is a stage. A card is paired only with the partner that tap-to-move would
/// pick for it, so a solution can be played with that option on or off.
/// </summary>
struct PyramidPosition : IPosition
{
    const int Rows = 7, Slots = 28, Stock = -2, Waste = -1, Redeal = -3, Draw = -4, Alone = -99;
    const int SlotCost = 2, TalonCost = 1, WasteCost = 2;

    /// <summary>For each slot, a bit for each of the two slots that cover it.</summary>
    static readonly uint[] Covers =
    [
        .. from row in Enumerable.Range(0, Rows)
           from slot in Enumerable.Range(row * (row + 1) / 2, row + 1)
           select row == Rows - 1 ? 0 : 3u << (slot + row + 1),
    ];

    readonly Card[] deal;
    readonly int passes;
    uint filledSlots = (1u << Slots) - 1;
    Talon talon;

    public PyramidPosition(Card[] deal, int passes)
    {
        this.deal = deal;
        this.passes = passes;
        talon = new(deal.AsSpan(..^Slots));
    }

    public readonly bool IsWon => filledSlots == 0;

    public int Stage { readonly get; private set; }

    public readonly int Estimate() =>
        SlotCost * BitOperations.PopCount(filledSlots) + TalonCost * talon.Count + WasteCost * talon.InWaste;

    public readonly ulong Hash() => Pile.Mix(talon.Hash(), filledSlots);

    public readonly void ListMoves(List<Move> moves)
    {
        Span<int> free = stackalloc int[Rows + 2];
        free = free[..ListFreePlaces(free)];
        foreach (var place in free)
        {
            if (CardAt(place).Number == Card.King)
            {
                moves.Clear();
                moves.Add(new(place, Alone));
                return;
            }
            if (PartnerOf(place, free) is { } partner)
                moves.Add(new(place, partner));
        }

        if (talon.InStock > 0)
            moves.Add(new(Stock, Draw));
        else if (talon.InWaste > 0 && Stage < passes - 1)
            moves.Add(new(Stock, Redeal));
    }

    public void Play(Move move, Transcript? transcript)
    {
        if (move.To == Redeal)
        {
            Stage++;
            transcript?.AddRedeal($"{Stock}_{Redeal}_0_False_True");
        }
        else
        {
            transcript?.Add($"{move.From}_{move.To}_0_False_False");
        }

        if (move.To is Draw or Redeal)
        {
            talon.Turn(1);
            return;
        }
        Remove(move.From);
        Remove(move.To);
    }

    readonly Card CardAt(int place) => place switch
    {
        Stock => talon.StockTop,
        Waste => talon.WasteTop,
        _ => deal[^(place + 1)],
    };

    /// <summary>Fills in the playable places, in the order in which the game looks for a partner, and counts them.</summary>
    readonly int ListFreePlaces(Span<int> places)
    {
        var count = 0;
        for (var place = Slots - 1; place >= Stock; place--)
        {
            if (place < 0 ? !CardAt(place).IsNone : (filledSlots >> place & 1) != 0 && (filledSlots & Covers[place]) == 0)
                places[count++] = place;
        }
        return count;
    }

    readonly int? PartnerOf(int place, ReadOnlySpan<int> free)
    {
        var wanted = Card.King - CardAt(place).Number;
        foreach (var other in free)
        {
            if (CardAt(other).Number == wanted)
                return other;
        }
        return null;
    }

    void Remove(int place)
    {
        if (place == Stock)
            talon.TakeFromStock();
        else if (place == Waste)
            talon.TakeFromWaste();
        else if (place != Alone)
            filledSlots &= ~(1u << place);
    }
}
