namespace Quillmere.App;

/// <summary>A playing card as the rules see it.</summary>
public readonly record struct Card(Suit Suit, int Number)
{
    public const int Ace = 1, King = 13, DeckSize = 52;

    /// <summary>The 52 cards, suit by suit and each from the ace up.</summary>
    public static IReadOnlyList<Card> Deck { get; } =
        [.. Enum.GetValues<Suit>().SelectMany(suit => Enumerable.Range(Ace, King).Select(number => new Card(suit, number)))];

    public SuitColor Color => Suit is Suit.Heart or Suit.Diamond ? SuitColor.Red : SuitColor.Black;

    /// <summary>Whether some cards are exactly a deck's, in any order.</summary>
    public static bool AreExactly(IEnumerable<Card> cards, IEnumerable<Card> deck) => Sorted(cards).SequenceEqual(Sorted(deck));

    static IEnumerable<Card> Sorted(IEnumerable<Card> cards) => cards.OrderBy(card => card.Suit).ThenBy(card => card.Number);
}
