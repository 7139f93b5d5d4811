/*
 * Draws the face of a card in the traditional style. Design sends courts to Picture, aces to Ace
 * and the rest to Pips, then adds the corner indices on top. Number cards take their layout from
 * PipPlaces, whose fractions Pips scales to the card, and a court is one half figure drawn twice
 * with a half turn between.
 */
namespace Quillmere.Art.Cards;

/// <summary>The traditional pack: slab-serif indices at both ends, counted pips and double-headed courts.</summary>
public sealed record ClassicFaces : FaceSet
{
    /// <summary>
    /// Half the spread of the pips in canvas units: a place of (-1, 1) lies at (-16.5, 36) from the
    /// centre.
    /// </summary>
    const float Column = 16.5f, Row = 36;
    static readonly SKColor Blue = 0xFF23468F, Yellow = 0xFFF5BE33, Scarlet = 0xFFCB2430;
    static readonly SKColor Sky = 0xFF6F9AD8, Auburn = 0xFFA8622F;

    public ClassicFaces() => Lettering = Lettering.Slab;

    /// <summary>Where the pips of a number card lie, from -1 to 1 across and down.</summary>
    public static SKPoint[] PipPlaces(int rank) => rank switch
    {
        2 => Middle(-1, 1),
        3 => Middle(-1, 0, 1),
        4 => Sides(-1, 1),
        5 => [.. PipPlaces(4), .. Middle(0)],
        6 => Sides(-1, 0, 1),
        7 => [.. PipPlaces(6), .. Middle(-0.5f)],
        8 => [.. PipPlaces(6), .. Middle(-0.5f, 0.5f)],
        9 => [.. Sides(-1, -1 / 3f, 1 / 3f, 1), .. Middle(0)],
        10 => [.. Sides(-1, -1 / 3f, 1 / 3f, 1), .. Middle(-2 / 3f, 2 / 3f)],
        _ => throw new ArgumentOutOfRangeException(nameof(rank)),
    };

    protected override void Design(Pen pen, Card card)
    {
        if (card.IsCourt)
            Picture(pen, card);
        else if (card.Rank == Card.Ace)
            Ace(pen, card);
        else
            Pips(pen, card);

        // Laid out for the top corners; the half turn repeats them at the bottom, upside down.
        pen.Around(2, () =>
        {
            pen.At(-32.5f, -46.5f, 1, () => Rank(pen, card, ColourOf(card), 16.5f, 20));
            pen.Pip(card.Suit, -36.5f, -37, 11, ColourOf(card));
            pen.Pip(card.Suit, 35, -56, 14.5f, ColourOf(card));
        });
    }

    static SKPoint[] Middle(params float[] rows) => [.. rows.Select(y => new SKPoint(0, y))];

    static SKPoint[] Sides(params float[] rows) => [.. rows.SelectMany(y => new SKPoint[] { new(-1, y), new(1, y) })];

    void Pips(Pen pen, Card card)
    {
        // The arms are tried in order, so 7 falls to <= 8 and gets 19.5. The size drops as the
        // pips crowd together.
        var size = card.Rank switch { <= 3 => 25, <= 6 => 21.5f, <= 8 => 19.5f, _ => 17.5f };
        // Pips below the centre are turned over, and those at 0 stay upright.
        foreach (var place in PipPlaces(card.Rank))
            pen.Pip(card.Suit, place.X * Column, place.Y * Row, size, ColourOf(card), place.Y > 0 ? 180 : 0);
    }

    void Ace(Pen pen, Card card)
    {
        var colour = ColourOf(card);
        pen.At(0, 0, card.Suit == Suit.Spade ? 0.62f : 0.5f, () =>
        {
            // Three passes over one outline: colour reaches 4.5 outside it and paper 2.75, which
            // leaves a ring 1.75 wide, a paper gap and then the solid pip.
            pen.Line(card.Suit.Outline(), colour, 9);
            pen.Line(card.Suit.Outline(), Paper, 5.5f);
            pen.Fill(card.Suit.Outline(), colour);
            Ornaments.Filigree(pen, card.Suit, Paper);
        });
    }

    /// <summary>Two half figures that meet under a slanting sash, in a cartouche that leaves the corners free.</summary>
    void Picture(Pen pen, Card card)
    {
        const string Frame = "M0 -64 C14 -64 27 -54 28 -38 C29 -26 40 -22 40 0 C40 22 29 26 28 38 C27 54 14 64 0 64 "
            + "C-14 64 -27 54 -28 38 C-29 26 -40 22 -40 0 C-40 -22 -29 -26 -28 -38 C-27 -54 -14 -64 0 -64 Z";
        const string Sash = "M-42 9 C-18 14 18 -14 42 -9";
        var costume = TraditionalDress(card.Suit);
        pen.Fill(Frame, 0xFFFBEFCB);
        pen.Line(Frame, Yellow.Darker(0.2f), 0.9f);
        // Closing the sash's curve round the top clips the figure to the half above it. The curve
        // maps onto itself under a half turn, so the two halves meet without a gap.
        pen.Around(2, () => pen.Inside(Sash + " V-68 H-42 Z", () =>
            pen.At(0, -31, 0.69f, new Court(pen, card, costume) { Grip = new(27, 33) }.Draw)));
        pen.Inside(Frame, () =>
        {
            // The wider dark stroke shows 0.6 on each side of the yellow one.
            pen.Line(Sash, costume.Outline, 6.6f);
            pen.Line(Sash, Yellow, 5.4f);
            pen.Line(Sash, costume.Tunic, 2);
            pen.Dot(0, 0, 6.4f, costume.Outline);
            pen.Dot(0, 0, 5.8f, Yellow);
            pen.Around(8, () => pen.At(0, 0, 0.52f, () => pen.Fill(Ornaments.Petal, costume.Robe)));
        });
    }

    static Costume TraditionalDress(Suit suit) =>
        new(suit.IsRed() ? Scarlet : Blue, suit.IsRed() ? Blue : Sky, suit is Suit.Spade or Suit.Diamond ? Auburn : Yellow)
        {
            Gold = Yellow,
            Skin = 0xFFFFF3E4,
            Outline = 0xFF182652,
        };
}
