namespace Quillmere.Art.Cards;

/// <summary>One of the 52 faces, and the blank that every card is cut from.</summary>
public readonly record struct Card(Suit Suit, int Rank)
{
    public const float Width = 92, Height = 136, Corner = 7;
    public const int Ace = 1, Ten = 10, Jack = 11, Queen = 12, King = 13;
    const float EdgeWidth = 0.9f;

    public static IEnumerable<Card> All =>
        from suit in Enum.GetValues<Suit>() from rank in Enumerable.Range(Ace, King) select new Card(suit, rank);

    public bool IsCourt => Rank >= Jack;

    public string Index => Rank switch { Ace => "A", Jack => "J", Queen => "Q", King => "K", _ => $"{Rank}" };

    /// <summary>The card's outline about its centre, moved inwards.</summary>
    public static Shape Inset(float by) => Shape.Panel(Width - 2 * by, Height - 2 * by, Math.Max(Corner - by * 0.75f, 1));

    /// <summary>Fills (0, 0) to (92, 136) with a card whose design is drawn about its centre.</summary>
    public static void Print(Pen pen, Ink paper, SKColor edge, Action design) => pen.At(Width / 2, Height / 2, 1, () =>
    {
        pen.Fill(Inset(0), paper);
        design();
        pen.Line(Inset(EdgeWidth / 2), edge, EdgeWidth);
    });
}
