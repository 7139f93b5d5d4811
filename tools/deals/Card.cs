namespace Quillmere.Deals;

/// <summary>A card in one byte, so that positions are cheap to copy. The default value is no card.</summary>
readonly record struct Card
{
    public const int Ace = 1, King = 13, Suits = 4, InDeck = 52;
    public const int Spade = 0, Heart = 1, Club = 2, Diamond = 3;

    static readonly string[] SuitNames = ["Spade", "Heart", "Club", "Diamond"];

    public Card(int number, int suit) => Bits = (byte)(suit << 4 | number);

    public byte Bits { get; }

    public int Number => Bits & 15;

    public int Suit => Bits >> 4;

    public bool IsNone => Bits == 0;

    public bool IsRed => Suit is Heart or Diamond;

    /// <summary>The cards of a deal text, bottom of the stock first.</summary>
    public static Card[] ParseDeal(string text) => [.. text.Split('_').Select(Parse)];

    public bool AlternatesOn(Card under) => under.Number == Number + 1 && under.IsRed != IsRed;

    public bool FollowsInSuit(Card under) => under.Bits == Bits + 1;

    public override string ToString() => $"{Number}|{SuitNames[Suit]}";

    static Card Parse(string text) =>
        text.Split('|') is [var digits, var name] && int.TryParse(digits, out var number) && number is >= Ace and <= King
        && Array.IndexOf(SuitNames, name) is var suit and >= 0
            ? new(number, suit)
            : throw new InvalidDataException($"\"{text}\" is not a card.");
}
