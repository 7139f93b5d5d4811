/*
 * Replays FreeCell on plain lists whose last card is the top one. Piles 0 to 7 are the columns, 8
 * to 11 the foundations and 12 to 15 the cells. Play checks a move before adding its cards to the
 * new pile.
 */
namespace Quillmere.Deals;

sealed class FreeCellReplay : Replay
{
    const int Columns = 8, FirstCell = 12, Piles = 16;

    readonly List<Card>[] piles = EmptyPiles(Piles);

    public FreeCellReplay(Card[] dealOrder)
    {
        foreach (var (index, card) in dealOrder.Index())
            piles[index % Columns].Add(card);
    }

    protected override bool IsWon => piles[Columns..FirstCell].All(foundation => foundation.Count == Card.King);

    protected override FormattableString Play(int from, int to, int count)
    {
        Require(from is >= 0 and < Piles && to is >= 0 and < Piles && from != to, "no such move exists");
        Require(count <= (from < Columns && to < Columns ? LongestRunTo(to) : 1), "there is no room to move so many cards");
        var cards = Lift(piles[from], count);
        // The column's last card is put before the moved ones, so one check covers both the run
        // and its fit; an empty column adds nothing.
        var fits = to switch
        {
            < Columns => DescendInAlternateColours([.. piles[to].TakeLast(1), .. cards]),
            < FirstCell => FitsFoundation(piles[to], cards),
            _ => piles[to].Count == 0,
        };
        Require(fits, "the cards don't fit");
        piles[to].AddRange(cards);
        return $"{from}_{to}_{count}";
    }

    /// <summary>
    /// The target doesn't count as a spare column even when empty: two empty cells and one other
    /// empty column allow (2 + 1) &lt;&lt; 1 = 6 cards.
    /// </summary>
    int LongestRunTo(int column)
    {
        var emptyCells = piles[FirstCell..].Count(cell => cell.Count == 0);
        var otherEmptyColumns = piles[..Columns].Count(other => other.Count == 0 && other != piles[column]);
        return (emptyCells + 1) << otherEmptyColumns;
    }
}
