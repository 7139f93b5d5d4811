/*
 * Replays Spider on plain lists whose last card is the top one. Each call of Play makes one step:
 * it collects a complete run if there is one, else deals from the stock or moves a run. The
 * returned record tells what was done, so a record that skips a due collection fails the base
 * class's comparison.
 */
namespace Quillmere.Deals;

sealed class SpiderReplay : Replay
{
    const int Stock = -2, Columns = 10, Collection = 11, CardsDealt = 54;

    readonly List<Card> stock;
    readonly List<Card>[] columns = EmptyPiles(Columns);
    readonly int[] faceDown;

    public SpiderReplay(Card[] deal)
    {
        stock = [.. deal];
        for (var dealt = 0; dealt < CardsDealt; dealt++)
            columns[dealt % Columns].AddRange(Lift(stock, 1));
        // The 54 cards give the first four columns 6 and the others 5, and only the last of each
        // is face up.
        faceDown = [.. columns.Select(column => column.Count - 1)];
    }

    protected override bool IsWon => stock.Count == 0 && columns.All(column => column.Count == 0);

    protected override FormattableString Play(int from, int to, int count)
    {
        // A complete run is collected before anything else can happen, whatever the record says.
        if (Enumerable.Range(0, Columns).Where(EndsInCompleteRun).ToList() is [var complete, ..])
        {
            // The run must be gone before TurnUp looks at the column, because it compares the
            // cards left with those face down.
            Lift(columns[complete], Card.King);
            return $"{complete}_{Collection}_{Card.King}_{TurnUp(columns[complete], ref faceDown[complete])}";
        }
        if (from == Stock)
        {
            foreach (var column in columns)
                column.AddRange(Lift(stock, 1));
            return $"-2_-1_10_False";
        }

        Require(from is >= 0 and < Columns && to is >= 0 and < Columns && from != to, "no such move exists");
        var cards = Lift(columns[from], count);
        Require(DescendInOneSuit(cards), "the cards aren't a run");
        // The card below may be of another suit, though the moved cards must share one.
        Require(columns[to].Count == 0 || columns[to][^1].Number == cards[0].Number + 1, "the cards don't fit");
        columns[to].AddRange(cards);
        return $"{from}_{to}_{count}_{TurnUp(columns[from], ref faceDown[from])}";
    }

    static bool DescendInOneSuit(List<Card> cards) =>
        cards.Index().All(card => card.Item.Suit == cards[0].Suit && card.Item.Number == cards[0].Number - card.Index);

    /// <summary>
    /// Face-down cards don't count towards the 13. The length is tested first, so the slice can't
    /// reach past the column's start.
    /// </summary>
    bool EndsInCompleteRun(int column) =>
        columns[column].Count - faceDown[column] >= Card.King && DescendInOneSuit(columns[column][^Card.King..]);
}
