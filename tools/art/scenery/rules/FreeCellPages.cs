/*
 * Supplies the five rules pages for FreeCell. All lists them in order, pairing each painter with a
 * number; two painters are shared ones from RulesPages, and the others lay cards through Props and
 * then mark them with Annotations.
 */
using Quillmere.Art.Cards;

namespace Quillmere.Art.Scenery;

static class FreeCellPages
{
    public static RulesPage[] All { get; } =
    [
        new(0.59f, Table), new(1, RulesPages.AlternatingColours), new(0.9f, FreeCells),
        new(0.85f, LongRuns), new(0.95f, RulesPages.Foundations),
    ];

    static void Table(Pen pen)
    {
        pen.Row("AS 2H place_ace place_ace", 74, -196, 104);
        pen.Ring(74, -196, widerBy: 312, margin: 9);
        pen.Row("KD place_cell place_cell place_cell", -386, -196, 104);
        // With the king in its cell and the two foundation cards this is a full deck, the ace of
        // hearts lying hidden under the two. Swap cards rather than replace one, or a duplicate
        // will appear.
        pen.Columns(-10, 110,
            "4C 9D QS 3H 7S 6D", "JH 2C 8S KC 5D TS 9H", "6S TD 3C QH 8C AD", "KS 5H 9C 2D JS 4H",
            "7D AC TC 4S QD JC", "3D 8H KH 6C 2S", "9S 4D 7C JD 5S 3S", "TH 5C QC 8D 7H 6H");
    }

    static void FreeCells(Pen pen)
    {
        pen.Row("KD place_cell place_cell place_cell", -165, -102, 110);
        pen.Column("AS 9H", -55, 72);
        pen.Ring(-55, 72 + Props.FaceStep);
        // The nine may go to the empty cell at x = 55, but not to the one at -165, which the king
        // occupies.
        pen.Arrow(4, 90, 54, -20, -22);
        pen.Allowed(78, 76);
        pen.Arrow(-114, 90, -164, -20, -22);
        pen.Refused(-188, 76);
    }

    static void LongRuns(Pen pen)
    {
        pen.Row("KD 4S place_cell place_cell", -240, -124, 104);
        // Two empty cells plus one gives the three cards of the ringed run, so the row, both
        // figures and cardsDown must agree.
        pen.Write("2 + 1", 220, -124, 34);
        pen.Column("9S 8H 7C", -136, 56);
        pen.Ring(-136, 56, cardsDown: 3);
        pen.Column("JC TD", 72, 56);
        pen.Arrow(-76, 86, 6, 100, 12);
        pen.Write("3", -222, 86, 34);
        pen.Allowed(176, 100);
    }
}
