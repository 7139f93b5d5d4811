namespace Quillmere.Art.Cards;

/// <summary>A design for the 52 faces. Designs are drawn about the card's centre.</summary>
public abstract record FaceSet
{
    public SKColor Paper { get; init; } = 0xFFFBF8F1;
    public SKColor Edge { get; init; } = 0xFF8E918F;
    public SKColor Red { get; init; } = 0xFFC8202F;
    public SKColor Black { get; init; } = 0xFF1B1F27;
    public Lettering Lettering { get; init; } = Lettering.Sans;

    /// <summary>Draws a face over (0, 0) to (92, 136).</summary>
    public void Draw(SKCanvas canvas, Card card)
    {
        Pen pen = new(canvas);
        Card.Print(pen, Paper, Edge, () => Design(pen, card));
    }

    protected abstract void Design(Pen pen, Card card);

    protected SKColor ColourOf(Card card) => card.Suit.IsRed() ? Red : Black;

    /// <summary>Writes the rank centred on the origin and standing on it.</summary>
    protected void Rank(Pen pen, Card card, SKColor colour, float height, float maxWidth)
    {
        switch (card.Rank)
        {
            // A plain bar for the 1 leaves room for a full 0.
            case Card.Ten:
                pen.At(-maxWidth * 0.34f, 0, height / 20, () =>
                    pen.Fill("M2.2 0.3 H-1.9 V-15.2 L-4.6 -13.6 V-17 L-1 -20.4 H2.2 Z", colour));
                pen.At(maxWidth * 0.2f, 0, 1, () => Letter("0", maxWidth * 0.6f));
                break;
            // The typeface's own tail hangs below the line, where the next card would hide it.
            case Card.Queen:
                Letter("O", maxWidth * 0.88f);
                pen.At(0, 0, height / 20, () => pen.Fill("M-2.2 -8.4 H2.4 L11 1.4 H6 Z", colour));
                break;
            default:
                Letter(card.Index, maxWidth * 0.88f);
                break;
        }

        void Letter(string text, float width)
        {
            var outline = Lettering.Outline(text, height, width);
            pen.Fill(outline, colour);
            pen.Line(outline, colour, height * 0.035f);
        }
    }
}
