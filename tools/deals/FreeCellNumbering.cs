namespace Quillmere.Deals;

static class FreeCellNumbering
{
    static readonly int[] SuitOrder = [Card.Club, Card.Diamond, Card.Heart, Card.Spade];

    /// <summary>The cards of a numbered deal in the order in which they are laid across the columns.</summary>
    public static Card[] DealOrder(int number)
    {
        var deck = Enumerable.Range(Card.Ace, Card.King).SelectMany(n => SuitOrder.Select(suit => new Card(n, suit))).ToArray();
        var dealt = new Card[Card.InDeck];
        var seed = (uint)number;
        for (var index = 0; index < Card.InDeck; index++)
        {
            seed = seed * 214013 + 2531011;
            var left = Card.InDeck - index;
            var pick = (seed >> 16 & 0x7FFF) % left;
            dealt[index] = deck[pick];
            deck[pick] = deck[left - 1];
        }
        return dealt;
    }
}
