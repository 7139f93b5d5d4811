namespace Quillmere.App;

/// <summary>One card of a deal, whose text is such as "13|Heart_1|Spade".</summary>
public sealed record CardsForRestart(Card Card)
{
    public Suit Suit => Card.Suit;
    public int Number => Card.Number;

    /// <summary>Null for an empty text.</summary>
    /// <exception cref="FormatException">The text is not a card's.</exception>
    public static CardsForRestart? StringToPokerCardsForRestart(string text) => text.Length == 0 ? null : Parse(text);

    /// <summary>The cards of a deal's text, which may come from anywhere; null unless every piece is a card.</summary>
    public static List<CardsForRestart>? ParseDeal(string text)
    {
        try
        {
            return [.. text.Trim().TrimStart('\uFEFF').Split('_').Select(Parse)];
        }
        catch (FormatException)
        {
            return null;
        }
    }

    public static string DealText(IEnumerable<CardsForRestart> deal) => string.Join('_', deal);

    public override string ToString() => $"{Number}|{Suit}";

    static CardsForRestart Parse(string text)
    {
        TextFields fields = new(text, 2, '|');
        return fields.Count == 2 && fields.Int(0) is >= Card.Ace and <= Card.King and var number
            ? new(new Card(fields.Suit(1), number))
            : throw new FormatException($"\"{text}\" is not a card.");
    }
}
