/*
 * Draws the jack of a court card from the back forwards: clothes, hair, neck, collar, face, cap
 * and then the thing he holds. The methods share the pen, card and costume of the Court and one
 * set of coordinates, with the face about the origin. The suit picks the collar, the moustache and
 * the object in hand.
 */
namespace Quillmere.Art.Cards;

public sealed partial class Court
{
    void Jack()
    {
        Doublet();
        Piece(Shape.Symmetric("M0 -18 C-14 -18 -18 -10 -17.5 -2 C-17 3 -20 6 -19 10 C-17 15 -10 14 -7 11"), costume.Hair, () =>
            pen.BothSides(() => pen.Line("M-15 -4 C-14 3 -18 7 -15 11", costume.Hair.Lighter(0.3f), 0.6f)));
        Neck();
        JacksCollar();
        Face(Shape.Symmetric("M0 -16 C-8 -16 -12.8 -11 -12.8 -2 C-12.8 5 -12 10 -9 13.6 C-6 17 -3.5 19 0 19"),
            costume.Hair.Darker(0.45f), 1.3f);
        pen.Line("M-4.6 11.6 Q-0.5 13.8 3.8 11.2", Lips.Darker(0.4f), 0.8f);
        pen.Line("M-2 14.6 Q-0.5 15.2 1.2 14.5", SkinShade, 0.8f);
        // At stands outside BothSides, so the mirror line moves by -0.6 too and the moustache
        // shifts as a whole.
        if (card.Suit is Suit.Spade or Suit.Diamond)
            pen.At(-0.6f, 0, 1, () => pen.BothSides(() =>
                pen.Fill("M-0.3 9 Q-3 8.6 -5 10 Q-6.4 10.4 -7.6 9 Q-6 12.4 -0.3 10.5 Z", costume.Hair.Darker(0.3f))));
        // The fringe goes over the finished face, and the cap then covers its top.
        Piece("M-14 -14 L-13.6 1 Q-11 -3 -10.5 -8 Q-5 -6 0 -10 L-0.6 -7.4 Q6 -7.4 9.5 -10.5 Q10.5 -3 13.6 1 L14 -17 Z",
            costume.Hair);
        Cap();
        Holding(card.Suit switch { Suit.Spade => Spear, Suit.Heart => Plume, Suit.Club => Halberd, _ => Pennant });
    }

    void Doublet()
    {
        pen.BothSides(() => Piece("M-22 27 C-36 26 -44 36 -42 48 L-44 64 H-20 Z", costume.Tunic, () =>
        {
            pen.Line("M-26 28 Q-38 36 -37 49 M-23 31 Q-31 39 -30 50", costume.Gold, 2.2f);
            Band("M-44 48 Q-34 53 -22 50", costume.Robe, 2.6f);
        }));
        Piece(Shape.Symmetric("M0 22 L-9 22 L-27 28 C-23 38 -23 50 -23 64"), costume.Robe, () =>
        {
            // The clip keeps the brocade to the right half. The left gets plain stripes, and the
            // band down x = 0 hides the seam.
            pen.Inside("M0 20 H30 V64 H0 Z", () => Brocade(costume.Gold));
            pen.Line("M-8 24 V64 M-14 24 V64 M-20 24 V64", costume.Robe.Lighter(0.22f), 1.6f);
            Band("M0 30 V64", costume.Gold, 2);
            Band("M-24 26 Q-6 50 26 62", costume.Gold, 6);
            pen.Line("M-24 26 Q-6 50 26 62", costume.Tunic, 2);
        });
        pen.At(-2, 0, 1, () => Medallion(47.5f, 6));
    }

    void JacksCollar()
    {
        if (card.Suit.IsRed())
        {
            pen.BothSides(() => Piece("M0 27 Q-5 25 -7.5 19 L-18 25 Q-15 33 -7 36 Z", costume.Linen));
            Bead(0, 27.5f, 1.5f, costume.Gold);
            return;
        }

        // Works inwards from 14 in steps of 3.5, so the middle fold lies on top. Outer folds sit
        // higher and lean more: at 14 the rise is 14 * 14 / 42, about 4.7, and the tilt 42
        // degrees.
        for (var x = 14f; x >= 0; x -= 3.5f)
            pen.BothSides(() =>
                pen.At(-x, 25.5f - x * x / 42, 1, x * 3, () => Piece(Shape.Oval(0, 0, 2.6f, 4.6f), costume.Linen)));
    }

    void Cap()
    {
        // The feather is drawn before the cap so that the cap hides its foot.
        pen.At(-1, -29, 0.4f, 46, () =>
        {
            pen.Line(Ornaments.Vane, costume.Outline, 4);
            Ornaments.Quill(pen, costume.Linen, costume.Outline.Lighter(0.3f));
        });
        Piece("M-15 -11 C-24 -14 -21 -25 -9 -28 C4 -31 22 -28 24 -20 C25 -15 19 -13 14 -13 Z", costume.Robe, () =>
            pen.Line("M-6 -15 Q-6 -24 -1 -30 M3 -16 Q5 -24 11 -29 M10 -15 Q14 -21 21 -25", costume.Robe.Darker(0.35f), 0.8f));
        Piece("M-16.5 -13.5 Q-2 -21 16 -17.5 L15.5 -11.5 Q-2 -15 -15.5 -7.5 Z", costume.Gold);
        pen.At(-10, -15.5f, 1, () => EmblemOr(0.8f, () =>
        {
            Bead(0, 0, 3.4f, costume.Gold);
            Jewel(0, 0, 1.8f, costume.Tunic.Lighter(0.15f));
        }));
    }
}
