namespace Quillmere.App;

/// <summary>One card of a saved table.</summary>
/// <param name="Id">Its index within its pile.</param>
/// <param name="Column">Its pile's column code.</param>
public sealed record CardOption(int Id, Card Card, int Column, Vector2 Position, bool IsBack)
{
    /// <summary>Stands for a place that holds no card.</summary>
    public static CardOption Empty { get; } = new(0, default, 0, default, false);

    public Suit Suit => Card.Suit;
    public int Number => Card.Number;
    public bool IsEmpty => Number == 0;

    /// <exception cref="FormatException">The text is not a card's.</exception>
    public static CardOption StringToPokerCard(string text)
    {
        TextFields fields = new(text, 8);
        Card card = new(fields.Suit(1), fields.Int(2));
        return new(fields.Int(0), card, fields.Int(3), new(fields.Float(4), fields.Float(5)), fields.Bool(7));
    }

    // The zero is the position's depth, which the table doesn't use.
    public override string ToString() => TextFields.Join(Id, (int)Suit, Number, Column, Position.X, Position.Y, 0, IsBack);
}
