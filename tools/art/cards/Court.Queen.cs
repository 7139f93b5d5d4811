namespace Quillmere.Art.Cards;

public sealed partial class Court
{
    void Queen()
    {
        var wearsHairUp = card.Suit is Suit.Spade or Suit.Diamond;
        if (wearsHairUp)
            StandingCollar();
        else
            LongHair();

        Gown();
        if (wearsHairUp)
            Piece(Shape.Symmetric("M0 -22 C-12 -23 -19 -16 -19 -8 C-24 -3 -22 6 -17 8 C-16 12 -11 13 -8 11 L0 8"), costume.Hair);
        else
            pen.BothSides(Tress);

        Face(Shape.Symmetric("M0 -16 C-8 -16 -12.5 -11 -12.5 -2 C-12.5 5 -11 10 -7.5 14 C-5 16.8 -2.5 18.4 0 18.4"),
            costume.Hair.Darker(0.45f), 0.8f);
        pen.At(-0.7f, 0, 1, () =>
        {
            pen.Fill(Shape.Symmetric("M0 11 Q-1.4 9.8 -4 11.6 Q-2.4 14.4 0 14.3"), Lips);
            pen.Line("M-4 11.6 Q0 12.9 4 11.6", Lips.Darker(0.5f), 0.45f);
        });
        pen.BothSides(() =>
        {
            Piece("M0 -20 C-12 -21 -19 -12 -16 3 Q-14.5 6 -12.2 5 C-13 -6 -4 -6 0 -13.5 Z", costume.Hair);
            pen.Line("M-3 -15 C-7 -10 -14 -10 -14.6 0 M-7 -16.5 Q-13 -14 -15 -8", costume.Hair.Lighter(0.35f), 0.6f);
            Bead(-13, 7.5f, 0.8f, costume.Gold);
            Bead(-13, 11, 1.5f, costume.Linen);
        });
        Tiara();
        Holding(card.Suit switch { Suit.Spade => Lily, Suit.Heart => Rose, Suit.Club => Daisy, _ => Tulip });
    }

    void StandingCollar() => pen.BothSides(() => Piece(
        "M-12 36 C-24 30 -31 18 -31 6 Q-28 1 -24 4 Q-21 -1 -16 2 L0 8 V30 Z", costume.Linen, () =>
        {
            pen.Line("M-8 28 L-24 4 M-10 30 L-30 12 M-12 33 L-27 22 M-5 26 L-16 2", costume.Tunic.Lighter(0.45f), 0.7f);
            pen.Line("M-12 36 C-24 30 -31 18 -31 6 Q-28 1 -24 4 Q-21 -1 -16 2", costume.Gold, 3.6f);
        }));

    void LongHair() => Piece(
        Shape.Symmetric("M0 -22 C-14 -22 -20 -13 -20 -3 C-20 5 -26 9 -25 17 C-24 22 -29 26 -27 34"), costume.Hair.Darker(0.18f));

    void Tress()
    {
        Piece("M-15 -6 C-20 4 -17 9 -21 17 C-25 25 -18 29 -21 35 Q-22 41 -16 44 C-18 38 -11 36 -12 28 C-13 22 -8 18 -11 8 Z",
            costume.Hair);
        pen.Line("M-16 8 C-15 16 -21 21 -18 28 Q-16 32 -18 37 M-13.5 15 Q-16 22 -15 28", costume.Hair.Darker(0.35f), 0.55f);
    }

    void Gown()
    {
        Piece(Shape.Symmetric("M0 10 L-5 10 C-4.5 20 -5 24 -12 26 L-24 30 L-20 48"), costume.Skin,
            () => pen.Dot(0, 12, 9.5f, SkinShade));
        pen.BothSides(() => Piece("M-20 44 H-39 L-43 64 H-18 Z", costume.Tunic));
        Piece(Shape.Symmetric("M0 42 C-8 38 -16 38 -20 28 L-27 32 L-21 64"), costume.Robe, () => Brocade(costume.Gold));
        Piece(Shape.Symmetric("M-11 40 L-5 64"), costume.Tunic, () =>
            pen.Line("M-9 49 L8 55 L-6 61 M9 49 L-8 55 L6 61", costume.Gold, 0.9f));
        pen.BothSides(() =>
        {
            Piece("M-21 28 C-34 26 -44 36 -41 49 Q-33 54 -24 50 Q-21 40 -21 28 Z", costume.Robe, () =>
                pen.Line("M-24 29 Q-37 35 -36 52 M-22 31 Q-30 39 -29 53", costume.Gold, 1.5f));
            Band("M-20.5 28.5 C-16 38 -8 38 0 42", costume.Gold, 2.4f);
        });
        for (var degrees = 120; degrees <= 240; degrees += 20)
        {
            var place = Shape.Polar(8.6f, degrees);
            Bead(place.X, place.Y + 22, 1.15f, costume.Linen);
        }

        Medallion(42, 5.2f);
    }

    void Tiara()
    {
        Piece(Shape.Symmetric("M0 -35 C-4 -30 -4.5 -27 -3.6 -24 Q-7 -25 -9.5 -30 Q-11 -25 -10 -22 Q-14 -22 -17.5 -25 "
            + "L-13 -14.5 Q-7 -18 0 -18"), Gilt);
        pen.Line("M-13.6 -17 Q0 -24 13.6 -17", costume.Gold.Darker(0.4f), 0.6f);
        pen.At(0, -25.5f, 1, () => EmblemOr(0.62f, () => Jewel(0, 0, 1.9f, costume.Robe.Lighter(0.1f))));
        Bead(0, -36, 1.7f, costume.Linen);
        pen.BothSides(() =>
        {
            Bead(-9.5f, -31, 1.4f, costume.Linen);
            Bead(-17.8f, -25.8f, 1.4f, costume.Linen);
        });
    }
}
