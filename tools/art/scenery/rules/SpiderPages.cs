/*
 * Draws the Spider help pictures, which RulesPages.Book numbers in the order of All and scales by
 * the zoom beside each method. Rings and arrows are placed by hand to match the card strings, so a
 * change to a layout usually means moving the marks over it too.
 */
using Quillmere.Art.Cards;

namespace Quillmere.Art.Scenery;

static class SpiderPages
{
    public static RulesPage[] All { get; } =
        [new(0.485f, Table), new(1, AnySuit), new(0.96f, Runs), new(0.52f, Stock), new(0.92f, FinishedRun)];

    static void Table(Pen pen)
    {
        pen.Row("KS KS", -450, -262, 35);
        pen.Ring(-450, -262, widerBy: 35, margin: 9);
        pen.Row("# # #", 402, -262, 24);
        pen.Columns(-104, 100,
            "# # # 9S 8S", "# # # # 4H", "KS QS JS TS 9S 8S 7S 6S 5S 4S 3S 2S AS", "# # 2H AH", "# # # # JH TH 9H",
            "# # # 6S", "# # # 8H 7S", "# # 7H 6H 5H 4H", "# # # # 5S", "# # # 3H 2H");
        // Ten columns 100 apart run from -450 to 450, so -250 is the third, the full run from king
        // to ace; King serves here as its card count.
        pen.Ring(-250, -104, cardsDown: Card.King);
        pen.Arrow(-250, -188, -336, -260, 20);
    }

    static void AnySuit(Pen pen)
    {
        pen.Column("# # 8S", -190, -50);
        pen.Column("# 7H", 0, -50);
        // One BackStep skips the # card, leaving the ring on 7H.
        pen.Ring(0, -50 + Props.BackStep);
        pen.Lay("place", 190, -50);
        pen.Arrow(-58, -38, -126, -20, 8);
        pen.Arrow(58, -38, 126, -46, 8);
        pen.Allowed(-190, 90);
        pen.Allowed(190, 90);
    }

    static void Runs(Pen pen)
    {
        pen.Column("9S 8S 7S", -212, -56);
        pen.Ring(-212, -56, cardsDown: 3);
        pen.Lay("TH", -62, -56);
        pen.Arrow(-156, -44, -124, -44);
        pen.Allowed(-137, 118);
        pen.Divider(0, 140);
        pen.Column("~9S ~8H 7S", 62, -56);
        pen.Lay("TH", 212, -56);
        pen.Arrow(118, -44, 150, -44);
        pen.Refused(137, 118);
    }

    static void Stock(Pen pen)
    {
        pen.Row("# # # #", 378, -222, 24);
        pen.At(480, -166, 2, () => pen.Badge("tap", Kit.Accent, 0, 0));
        pen.Line("M310-222H-420Q-450-222-450-192V-90M-450-90H450", Kit.PaleGold.Faded(0.7f), 5);
        pen.Columns(60, 100,
            "# # 9S 2H", "# 4H JS", "# # 8S 7S 5H", "# AS KS", "3S", "# # 6S TH", "# QH 8H", "7H 6H QS", "# # KH 4S", "# 3H 9H");
        // The inclusive end gives ten arrows, one above each column.
        for (var x = -450; x <= 450; x += 100)
            pen.At(x, -90, 1.5f, () => pen.Arrow(0, 0, 0, 34));
    }

    static void FinishedRun(Pen pen)
    {
        pen.Row("KS QS JS TS 9S 8S 7S 6S 5S 4S 3S 2S AS", -204, -90, 34);
        // Thirteen cards at steps of 34 put the last one 12 * 34 = 408 right of the first, so the
        // ring widens by that much.
        pen.Ring(-204, -90, widerBy: 12 * 34);
        pen.Arrow(0, -8, 0, 18);
        pen.Row("KS KS KS", 0, 104, 4);
        pen.Write("+130", 122, 104);
    }
}
