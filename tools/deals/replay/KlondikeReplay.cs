/*
 * Replays Klondike on plain lists whose last card is the top one. Piles 0 to 6 are the columns and
 * 7 to 10 the foundations. Play returns a record built from what really happened, and the base
 * class compares it with the given one, so a wrong count or flag is a fault too.
 */
namespace Quillmere.Deals;

sealed class KlondikeReplay : Replay
{
    const int Stock = -2, Waste = -1, Columns = 7, Piles = 11;

    readonly int drawCount;
    readonly List<Card> stock;
    readonly List<Card> waste = [];
    readonly List<Card>[] piles = EmptyPiles(Piles);
    /// <summary>
    /// Column n starts with n cards face down under one face up.
    /// </summary>
    readonly int[] faceDown = [.. Enumerable.Range(0, Columns)];

    public KlondikeReplay(Card[] deal, int drawCount)
    {
        this.drawCount = drawCount;
        stock = [.. deal];
        for (var row = 0; row < Columns; row++)
        {
            foreach (var column in piles[row..Columns])
                column.AddRange(Lift(stock, 1));
        }
    }

    protected override bool IsWon => piles[Columns..].All(foundation => foundation.Count == Card.King);

    protected override FormattableString Play(int from, int to, int count)
    {
        if (from == Stock)
            return to == Stock ? Recycle() : Draw();

        Require(from is >= Waste and < Piles && to is >= 0 and < Piles && from != to, "no such move exists");
        var fromColumn = from is >= 0 and < Columns;
        Require(fromColumn || count == 1, "only a column gives more than one card");
        var cards = Lift(from == Waste ? waste : piles[from], count);
        Require(to < Columns ? FitsColumn(piles[to], cards) : FitsFoundation(piles[to], cards), "the cards don't fit");
        piles[to].AddRange(cards);
        // The && keeps the waste's -1 from indexing faceDown. With 3 cards down and 2 up, moving 2
        // turns one up and records True, while moving 3 is a fault.
        return $"{from}_{to}_{count}_{fromColumn && TurnUp(piles[from], ref faceDown[from])}_False";
    }

    static bool FitsColumn(List<Card> column, List<Card> cards) =>
        (column.Count > 0 || cards[0].Number == Card.King) && DescendInAlternateColours([.. column.TakeLast(1), .. cards]);

    FormattableString Draw()
    {
        // An empty stock gives a count of 0, which Lift refuses. The reversal puts the stock's top
        // card into the waste first, so the last one drawn lies on top.
        var cards = Lift(stock, Math.Min(drawCount, stock.Count));
        waste.AddRange(Enumerable.Reverse(cards));
        return $"-2_-1_{cards.Count}_False_False";
    }

    FormattableString Recycle()
    {
        TurnOver(waste, stock);
        return $"-2_-2_0_False_True";
    }
}
