/*
 * Draws the king of a court card, working forwards from the robe through side locks, face, beard
 * and crown to the sceptre or sword. King sets that order, and each helper paints over what the
 * previous ones left. The suit decides the beard, the crown and the object held, while the hair
 * colour is chosen once in King and passed to Beard.
 */
namespace Quillmere.Art.Cards;

public sealed partial class Court
{
    void King()
    {
        var hair = card.Suit switch
        {
            Suit.Spade => new SKColor(0xFFD9DEE6),
            Suit.Heart => new SKColor(0xFFF6F0E4),
            _ => costume.Hair.Lighter(0.08f),
        };
        KingsRobe();
        // The locks are drawn before the face so that it overlaps their inner edges.
        pen.BothSides(() =>
        {
            Piece("M-12 -14 C-19 -10 -18 -2 -20 4 C-25 9 -24 19 -16 20 C-11 20 -8 16 -8 10 Z", hair);
            pen.Line("M-15.5 -6 C-16 0 -16 4 -18.5 8 C-21 12 -19 16.5 -16 16 C-14 15.5 -14 13 -16 12.6", hair.Darker(0.4f), 0.6f);
        });
        Face(Shape.Symmetric("M0 -16 L-13 -14 L-13.5 2 C-13 12 -8 20 0 20"), hair.Darker(0.45f), 1.7f);
        Beard(hair);
        Crown();
        Holding(card.Suit.IsRed() ? Sceptre : Sword);
    }

    void KingsRobe()
    {
        Piece(Shape.Symmetric("M0 16 L-18 18 C-36 22 -45 32 -48 64"), costume.Robe, () => Brocade(costume.Gold));
        Piece(Shape.Symmetric("M-15 20 L-13 64"), costume.Tunic, () =>
            pen.Line("M-14 52 L0 59 L14 52 M-14 57 L0 64 L14 57", costume.Gold, 1.3f));
        Band("M-14 33 Q-10 44 0 45 Q10 44 14 33", costume.Gold, 1.8f);
        Medallion(46.5f, 6.2f);
        // The spotted cape follows the robe, tunic and chain because it overlaps their edges.
        pen.BothSides(() =>
        {
            Band("M-21 40 L-20 63", costume.Gold, 2.6f);
            Piece("M-10 16 C-22 16 -34 20 -39.5 29 C-37 37 -28 42 -19.5 41 L-18.5 64 H-11 C-11 46 -13 30 -10 16 Z",
                costume.Linen);
            foreach (var (x, y) in new[] { (-32, 30), (-25, 25), (-24, 35), (-17, 31), (-15.5f, 43), (-15, 55) })
                pen.At(x, y - 1.5f, 0.42f, 180, () => pen.Fill(Ornaments.Petal, costume.Outline));
        });
    }

    void Beard(SKColor hair)
    {
        // Ends with both control points of a curve, so each suit's tail has to begin with that
        // curve's end point, as -12 23 does for spades.
        const string Cheek = "M0 10 C-6 9 -11 10 -13.4 1 C-16 8 -16 16 ";
        // The switch binds tighter than +, so Cheek leads whichever tail is chosen. The club tail
        // drops to 37 at x = -5 and rises to 30 at the middle, which forks the beard.
        var beard = Shape.Symmetric(Cheek + card.Suit switch
        {
            Suit.Spade => "-12 23 C-9 30 -3 32 0 39",
            Suit.Heart => "-13.5 21 C-14 27 -10 30 -7.5 30 C-6 35 -2 36 0 36",
            Suit.Club => "-13 23 C-11 29 -8 33 -5 37 Q-1 35 0 30",
            _ => "-12 22 C-9 28 -4 31 0 31",
        });
        Piece(beard, hair, () => pen.BothSides(() => pen.Line(
            "M-11.5 16 C-11 21 -8 23 -7.5 27 M-6.5 18 C-6.5 23 -3.5 26 -3.6 30 M-2 19.5 Q-2 23 -0.8 26",
            hair.Darker(0.35f), 0.6f)));
        // The mouth comes first so that the moustache overlaps its upper edge.
        pen.At(-0.7f, 0, 1, () =>
        {
            pen.Fill("M-3.6 12.6 H3.6 Q3 16 0 16 Q-3 16 -3.6 12.6 Z", Lips.Darker(0.1f));
            Piece(Shape.Symmetric("M0 9.4 C-3 7.4 -6 10.4 -8.5 11.2 Q-10.5 11.6 -12 10 C-11 16 -3 15.4 0 12.2"),
                hair.Lighter(0.15f));
        });
    }

    void Crown()
    {
        if (card.Suit is Suit.Heart or Suit.Club)
            ArchedCrown();
        else
            PointedCrown();

        // The rim follows the body of the crown and covers its lower edge.
        Piece(Shape.Symmetric("M0 -17.5 Q-9 -17.5 -16.5 -15 L-15.5 -8 Q-8 -10.5 0 -10.5"), costume.Gold);
        pen.BothSides(() =>
        {
            pen.Dot(-5.6f, -13.7f, 1.1f, costume.Linen);
            Jewel(-11, -12.8f, 1.5f, costume.Tunic.Lighter(0.15f));
        });
        pen.At(0, -14, 1, () => EmblemOr(0.55f, () => Jewel(0, 0, 2.2f, costume.Robe.Lighter(0.1f))));
    }

    void PointedCrown()
    {
        Piece(Shape.Symmetric("M0 -31 C-10 -31 -17 -26 -16 -14"), costume.Robe);
        // The points peak at -37, -34 and -30, and the beads added afterwards are centred one unit
        // above each.
        Piece(Shape.Symmetric("M0 -37 Q-2 -27 -6 -23 Q-10 -26 -12 -34 Q-12 -26 -15 -22 Q-19 -24 -22 -30 L-16 -13"), Gilt);
        pen.Pip(card.Suit, 0, -22.5f, 6, costume.Robe);
        Bead(0, -38, 2.2f, costume.Linen);
        pen.BothSides(() =>
        {
            Bead(-12, -35, 1.8f, costume.Linen);
            Bead(-22, -31, 1.8f, costume.Linen);
        });
    }

    void ArchedCrown()
    {
        Piece(Shape.Symmetric("M0 -32 C-10 -37 -26 -33 -15.5 -14"), costume.Robe);
        // Follows the edge of the lining just drawn, to put a gold arch on each side.
        pen.BothSides(() => Band("M0 -32 C-10 -37 -26 -33 -15.5 -15", costume.Gold, 2.2f));
        Band("M0 -33 V-16", costume.Gold, 3.4f);
        Piece(Shape.Symmetric("M0 -26 Q-2 -21 -5 -19.5 Q-8 -20 -9.5 -24.5 Q-11 -20 -14 -19 L-18.5 -22 L-16 -13"), Gilt);
        Bead(0, -38, 3.9f, costume.Gold);
        pen.Pip(card.Suit, 0, -38, 5, costume.Robe);
    }
}
