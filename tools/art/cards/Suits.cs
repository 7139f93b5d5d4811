/*
 * Holds the outlines of the four card suits and paints them. Pip takes the stored shape from
 * Outline, scales it to the wanted size and fills it through a Pen, while IsRed splits the suits
 * by colour.
 */
namespace Quillmere.Art.Cards;

public enum Suit { Spade, Heart, Club, Diamond }

/// <summary>The four suit symbols, each 100 units tall and centred on the origin.</summary>
public static class Suits
{
    /// <summary>
    /// The order must match the Suit members, because Outline uses the enum value as an index: Club
    /// is 2 and takes the third path.
    /// </summary>
    static readonly Shape[] Shapes =
    [
        Shape.Symmetric("M0 -50 C-7 -38 -20 -28 -31 -18 C-40 -10 -45 -2 -45 9 C-45 22 -36 31 -24 31 C-15 31 -8 27 -3.5 19 "
            + "C-4 32 -8 42 -17 47 L-17 50"),
        Shape.Symmetric("M0 49 C-7 37 -20 25 -32 12 C-42 1 -48 -9 -48 -21 C-48 -36 -38 -47 -24 -47 C-12 -47 -3 -39 0 -28"),
        Shape.Symmetric("M0 -50 C-13 -50 -23 -40 -23 -27.5 C-23 -20 -19 -13 -12 -7 C-17 -11 -22 -13 -27 -13 "
            + "C-39 -13 -49 -3 -49 10 C-49 23 -39 33 -26.5 33 C-16 33 -8 27 -3.5 17 C-4 32 -8 42 -17 47 L-17 50"),
        Shape.Symmetric("M0 -51 Q-17 -23 -41 0 Q-17 23 0 51"),
    ];

    public static Shape Outline(this Suit suit) => Shapes[(int)suit];

    public static bool IsRed(this Suit suit) => suit is Suit.Heart or Suit.Diamond;

    public static void Pip(this Pen pen, Suit suit, float x, float y, float size, Ink ink, float degrees = 0) =>
        pen.At(x, y, size / 100, degrees, () => pen.Fill(suit.Outline(), ink));
}
