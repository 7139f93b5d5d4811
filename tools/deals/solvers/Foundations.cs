namespace Quillmere.Deals;

/// <summary>The top number of each suit's foundation, a byte for each.</summary>
struct Foundations
{
    uint tops;

    public int Count { readonly get; private set; }

    public readonly bool AreFull => Count == Card.InDeck;

    public readonly bool Take(Card card) => card.Number == TopOf(card.Suit) + 1;

    /// <summary>The card fits, and no card left on the table could need to lie on it.</summary>
    public readonly bool TakeSafely(Card card) =>
        Take(card) && (card.Number <= 2 || card.Number <= 1 + (card.IsRed
            ? Math.Min(TopOf(Card.Spade), TopOf(Card.Club))
            : Math.Min(TopOf(Card.Heart), TopOf(Card.Diamond))));

    public void Add(Card card)
    {
        tops += 1u << (8 * card.Suit);
        Count++;
    }

    readonly int TopOf(int suit) => (byte)(tops >> (8 * suit));
}
