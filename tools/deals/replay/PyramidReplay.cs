/*
 * Replays Pyramid, where free cards leave in pairs that add up to 13, or alone as a king. The
 * slots are numbered row by row from the tip, and a card that leaves takes its slot out of the
 * dictionary. The game is won when no slot is left, whatever the stock and waste still hold.
 */
namespace Quillmere.Deals;

sealed class PyramidReplay : Replay
{
    const int Stock = -2, Waste = -1, Redeal = -3, Draw = -4, Alone = -99, Rows = 7;

    readonly List<Card> stock;
    readonly List<Card> waste = [];
    readonly Dictionary<int, (Card Card, int Row)> slots = [];
    int redealsLeft;

    public PyramidReplay(Card[] deal, int passes)
    {
        // The first pass isn't a redeal: 3 passes allow 2.
        redealsLeft = passes - 1;
        stock = [.. deal];
        for (var row = 0; row < Rows; row++)
        {
            for (var place = 0; place <= row; place++)
                slots.Add(slots.Count, (Lift(stock, 1)[0], row));
        }
    }

    protected override bool IsWon => slots.Count == 0;

    protected override FormattableString Play(int from, int to, int count)
    {
        switch (from, to)
        {
            case (Stock, Draw):
                waste.AddRange(Lift(stock, 1));
                break;
            case (Stock, Redeal):
                Require(redealsLeft-- > 0, "no redeal is left");
                TurnOver(waste, stock);
                break;
            default:
                // Both cards are tested before either leaves, so a card can't be paired with one
                // that covers it.
                Require(from != to && IsFree(from) && (to == Alone || IsFree(to)), "a card isn't free");
                Require(Remove(from) + (to == Alone ? 0 : Remove(to)) == Card.King, "the cards don't make 13");
                break;
        }
        return $"{from}_{to}_0_False_{to == Redeal}";
    }

    /// <summary>
    /// Slot 4 is in row 2, so slots 7 and 8 cover it. The last row's sums start at 28, past the
    /// last slot. An empty stock or waste passes here, but Lift refuses it.
    /// </summary>
    bool IsFree(int place) =>
        place is Stock or Waste
        || (slots.TryGetValue(place, out var slot)
            && !slots.ContainsKey(place + slot.Row + 1) && !slots.ContainsKey(place + slot.Row + 2));

    int Remove(int place) =>
        slots.Remove(place, out var slot) ? slot.Card.Number : Lift(place == Stock ? stock : waste, 1)[0].Number;
}
