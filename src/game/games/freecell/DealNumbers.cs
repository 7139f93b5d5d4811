using System.Globalization;

namespace Quillmere.Games.FreeCell;

/// <summary>Numbered deals: a number gives the same cards on every machine, so players can share and look up a deal.</summary>
public static class DealNumbers
{
    /// <summary>The numbers that a player may ask for.</summary>
    public const int First = 1, Last = 1_000_000;

    static readonly Suit[] SuitOrder = [Suit.Club, Suit.Diamond, Suit.Heart, Suit.Spade];

    /// <summary>The deal that a typed text names, if any.</summary>
    public static int? Parse(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var number) && number is >= First and <= Last ? number : null;

    public static int Any() => Run.Current.Random.Next(First, Last);

    public static int AnyOf(int[] numbers) => numbers[Run.Current.Random.Next(numbers.Length)];

    /// <summary>The cards of a deal in the order in which they are laid across the columns.</summary>
    public static IEnumerable<Card> WashCards(int number)
    {
        var deck = InitialCards();
        var seed = (uint)number;
        for (var left = deck.Length; left > 0; left--)
        {
            seed = seed * 214013 + 2531011;
            var pick = (seed >> 16 & 0x7FFF) % left;
            yield return deck[pick];
            deck[pick] = deck[left - 1];
        }
    }

    static Card[] InitialCards() =>
        [.. from number in Enumerable.Range(Card.Ace, Card.King) from suit in SuitOrder select new Card(suit, number)];
}
