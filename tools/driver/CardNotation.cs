using Quillmere.Table;

namespace Quillmere.Driver;

/// <summary>Cards as short texts: "9H", "TS", and "#4C" face down. A pile is its cards from the deepest up.</summary>
public static class CardNotation
{
    const string Ranks = "A23456789TJQK", Suits = "SHCD";

    public static Card Parse(string text) => new((Suit)Suits.IndexOf(text[^1]), Ranks.IndexOf(text[^2]) + 1);

    public static string Of(Card card) => $"{Ranks[card.Number - 1]}{Suits[(int)card.Suit]}";

    public static string Of(IEnumerable<PokerCard> pile) =>
        string.Join(' ', pile.Select(card => (card.IsBack ? "#" : "") + Of(card.Card)));

    /// <summary>A suit from its ace up to a number, as a foundation holds it.</summary>
    public static string Upto(string top) =>
        string.Join(' ', Enumerable.Range(Card.Ace, Parse(top).Number).Select(number => Of(Parse(top) with { Number = number })));

    /// <summary>A suit from a card down to a number, as a column holds it.</summary>
    public static string Down(string first, int to = Card.Ace) => string.Join(' ', Upto(first).Split(' ')[(to - 1)..].Reverse());

    public static List<CardOption> Saved(string pile, int column) =>
    [
        .. pile.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select((text, index) => new CardOption(index, Parse(text), column, Vector2.Zero, text[0] == '#')),
    ];
}
