/*
 * Draws the Klondike help pictures from cards, rings and arrows at fixed coordinates.
 * RulesPages.Build hands All to Book, which numbers the pictures by position and runs each method
 * about the page centre at its zoom, so moving an entry renames the images. Two entries borrow
 * drawings from RulesPages.
 */
using Quillmere.Art.Cards;

namespace Quillmere.Art.Scenery;

static class KlondikePages
{
    public static RulesPage[] All { get; } =
    [
        new(0.68f, Table), new(1, RulesPages.AlternatingColours), new(0.95f, RulesPages.Foundations),
        new(1, EmptyColumn), new(1, Stock),
    ];

    static void Table(Pen pen)
    {
        pen.Row("AS 2H place_ace place_ace - 9C #", -330, -160, 110);
        pen.Ring(-330, -160, widerBy: 330, margin: 10);
        pen.Columns(20, 110, "KH QS", "# 8D", "# # AD", "# # # JC TH 9S", "# # # # 5C 4H", "# # # # # QD", "# # # # # # 6S");
        pen.Arrow(-110, -14, -110, -104);
    }

    static void EmptyColumn(Pen pen)
    {
        pen.Column("# # KS QH", -190, -20);
        // Two # cards lie above KS, so the ring starts two BackSteps lower and spans KS and QH.
        pen.Ring(-190, -20 + 2 * Props.BackStep, cardsDown: 2);
        pen.Lay("place_king", 0, -20);
        pen.Column("# QC", 190, -20);
        pen.Arrow(-132, 2, -62, -20, 8);
        pen.Arrow(134, -4, 62, -20, 8);
        pen.Allowed(-96, 46);
        pen.Refused(96, 46);
    }

    static void Stock(Pen pen)
    {
        pen.Row("4C JH 7S", -180, 0, 32);
        pen.Ring(-116, 0);
        pen.Row("# # #", 30, 0, 3);
        pen.Arrow(30, -80, -106, -86, 22);
        pen.Badge("tap", Kit.Accent, 72, 60, 24);
        pen.Divider(118, 140);
        pen.Lay("place_recycle", 198, 0);
        pen.Badge("tap", Kit.Accent, 234, 60, 24);
    }
}
