/*
 * Draws the Pyramid help pictures. RulesPages.Book takes All in order, naming each image by its
 * index and applying the zoom listed beside the method. Table and RowBonuses lay out the same
 * Deal, at different spacings.
 */
using Quillmere.Art.Cards;

namespace Quillmere.Art.Scenery;

static class PyramidPages
{
    public static RulesPage[] All { get; } =
        [new(0.66f, Table), new(0.72f, Pairs), new(1, FreeCards), new(1.35f, Stock), new(0.58f, RowBonuses)];

    /// <summary>
    /// Row n holds n + 1 cards. The methods read this only when a page is drawn, so it may stand
    /// below All.
    /// </summary>
    static readonly string[] Deal =
        ["7H", "2S 3D", "9C 4H 8C", "TD 6S 3C TH", "5D 8S AH 4C 7C", "TS 3H 9D 2C 6D 4S", "KH 8D 2H QC 5S AD 9S"];

    static void Table(Pen pen)
    {
        pen.Pyramid(-168, 104, 56, Deal);
        // The bottom row lies at -168 + 6 * 56 = 168 with cards 104 apart, so the rings fall on 8D
        // and 5S, the sum written beside them.
        pen.Ring(-208, 168);
        pen.Ring(104, 168);
        pen.Write("8 + 5", -290, -190, 38);
        pen.Write("= 13", -290, -130, 38);
    }

    static void Pairs(Pen pen)
    {
        string[] pairs = ["AS QH", "2D JC", "3C TH", "4H 9S", "5S 8D", "6D 7C"];
        foreach (var (i, pair) in pairs.Index())
        {
            float x = -276 + i % 3 * 186, y = i < 3 ? -132 : 96;
            pen.Fan(pair, x, y, 1, 12, 250);
            // The pairs must stay in order of their lower card, since both numbers come from i.
            pen.Write($"{i + 1} + {Card.Queen - i}", x, y + 104, 24);
        }
        pen.Divider(198, 200);
        pen.Lay("KS", 292, -18);
        pen.Write("13", 292, 86, 24);
    }

    static void FreeCards(Pen pen)
    {
        pen.At(-50, 0, 1, () => pen.Pyramid(-66, 112, 66, "~QS", "~6H 9C", "7S - -"));
        pen.Ring(6, 0);
        pen.Lay("4D", 174, 66);
        pen.Ring(174, 66);
        pen.Refused(-186, -52);
        pen.Allowed(90, 34);
    }

    static void Stock(Pen pen)
    {
        pen.Row("# # 3H", -100, -20, 5);
        pen.Lay("TC", 90, -20);
        pen.Ring(-90, -20);
        pen.Ring(90, -20);
        pen.At(0, -36, 1, () => TableMarks.DrawArrow(pen));
        pen.Badge("tap", Kit.Accent, 0, 10, 20);
        pen.Write("3 + 10 = 13", 0, 88, 20);
    }

    static void RowBonuses(Pen pen)
    {
        int[] bonuses = [1500, 1000, 500, 250, 150, 100, 50];
        const float top = -200, step = 66;
        pen.At(-96, 0, 1, () => pen.Pyramid(top, 100, step, Deal));
        foreach (var (row, bonus) in bonuses.Index())
        {
            var y = top - 38 + row * step;
            pen.Line(Shape.Of($"M{-34 + row * 50} {y}H290"), Kit.PaleGold.Faded(0.35f), 2.5f);
            pen.Write($"+{bonus}", 372, y, 32);
        }
    }
}
