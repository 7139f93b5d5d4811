/*
 * Paints backs built round a centre: engraved medallions that read the same either way up, and
 * scenes or emblems with a top and a bottom. The designs start with a wash and work forwards,
 * since later strokes cover earlier ones. Around repeats a part by turning it and BothSides by
 * mirroring it, so one corner drawn inside both gives four. CornerFan, Palmette and Finial are
 * shared with the house back.
 */
namespace Quillmere.Art.Cards;

// Backs composed around a medallion or a scene.
public static partial class Backs
{
    static void Engraved(Pen pen)
    {
        SKColor red = 0xFFB3202E;
        pen.Wash(red);
        pen.Inside(Card.Inset(9), () =>
            pen.Lattice(8, 4, 36, 58, () => pen.Line(Shape.Circle(0, 0, 4), Paper.Faded(0.5f), 0.35f)));
        pen.Line(Card.Inset(6.4f), Paper, 0.9f);
        pen.Line(Card.Inset(9), Paper, 0.45f);
        pen.Around(2, () =>
        {
            // (-37, -59) is the top left corner of the inner frame: 46 - 9 across and 68 - 9 up.
            pen.BothSides(() => pen.At(-37, -59, 1, () => CornerFan(pen, red, Paper)));
            pen.At(0, -27, 1, () => Guilloche(pen, red));
            pen.At(-15, 0, 1.05f, -90, () => Palmette(pen, red, Paper));
        });
        pen.Dot(0, 0, 10, red);
        pen.Line(Shape.Circle(0, 0, 10), Paper, 0.8f);
        pen.Rosette(4, 8.4f, Paper);
    }

    static void Guilloche(Pen pen, SKColor ground)
    {
        pen.Around(24, () => pen.Dot(0, -21, 2.7f, Paper));
        // The ground disc hides the beads up to 21.4, leaving scallops that stand out to 23.7.
        pen.Dot(0, 0, 21.4f, ground);
        // These circles span 6.6 to 19.8 from the centre, so they leave a hole for the star of
        // radius 5.6.
        pen.Around(24, () => pen.Line(Shape.Circle(0, -13.2f, 6.6f), Paper, 0.4f));
        pen.Fill(Shape.Star(8, 5.6f, 2.4f), Paper);
    }

    static void Porcelain(Pen pen)
    {
        SKColor cobalt = 0xFF1F4AA0, wash = 0xFF9DBBE8;
        pen.Wash(0xFFDCE8F8);
        // A stroke 9 wide centred 4 in reaches 8.5 in. Print's clip cuts its outer part, leaving a
        // border from 3.6 to 8.5.
        pen.Line(Card.Inset(4), cobalt, 9);
        pen.Line(Card.Inset(6), Paper, 0.6f);
        pen.Line(Card.Inset(10.4f), cobalt, 0.5f);
        pen.Around(2, () =>
        {
            pen.BothSides(() => pen.At(-35.6f, -57.6f, 1, () => CornerFan(pen, cobalt, Paper)));
            pen.At(0, -30, 1, () => Finial(pen, wash, cobalt));
        });
        pen.Around(12, () => pen.At(0, -13, 1.8f, () => pen.Fill(Ornaments.Petal, cobalt)));
        // Twelve dots stand 30 degrees apart, and a start of 15 puts them between the petals.
        pen.Around(12, () => pen.Dot(0, -28, 1.3f, cobalt), 15);
        pen.Dot(0, 0, 20, cobalt);
        pen.Rosette(12, 19, wash, 15);
        pen.Rosette(6, 13, Paper);
        pen.Dot(0, 0, 3.4f, cobalt);
    }

    static void Sunburst(Pen pen)
    {
        pen.Wash(Ink.Radial(0, 0, 80, 0xFFF59A2E, 0xFFC93A22));
        pen.Around(20, () => pen.Fill("M0 0 L-7 -90 H7 Z", 0x40FFE08A));
        pen.Line(Card.Inset(7), 0xFFFFEBB8, 0.9f);
        pen.Fill(Shape.Star(16, 33, 21), 0xFF9E2A1C);
        pen.Around(16, () => pen.At(0, -16, 1.5f, () => pen.Fill(Ornaments.Petal, 0xFFFFE08A)), 11.25f);
        pen.Dot(0, 0, 19.5f, 0xFF9E2A1C);
        pen.Dot(0, 0, 18, Ink.Down(-18, 18, 0xFFFFEFB0, 0xFFFBBE3E));
        pen.BothSides(() =>
        {
            pen.Line("M-10.5 -2.5 Q-7 1 -3.6 -2.5 M-11 -7 Q-7 -9.5 -3.4 -7", 0xFF9E2A1C, 0.9f);
            pen.Dot(-10, 5, 3, 0x55E8582C);
        });
        pen.Line("M-1.8 3.6 Q0 5 1.8 3.6 M-5 8.6 Q0 13 5 8.6", 0xFF9E2A1C, 0.9f);
    }

    static void Moonrise(Pen pen)
    {
        pen.Wash(Ink.Down(-68, 30, 0xFF111A45, 0xFF33509A));
        // A fixed seed gives the same sky on each run. The numbers are drawn in sequence, so
        // another call to Next would move the stars that follow.
        Random random = new(9);
        for (var i = 0; i < 34; i++)
            pen.Twinkle(random.Next(-40, 40), random.Next(-62, 12), i % 5 == 0 ? 2.8f : 1.2f, 0xDDFFF3CF);
        pen.Dot(0, -22, 36, Ink.Radial(0, -22, 36, 0x77BFD4FF, 0x28BFD4FF, 0x00BFD4FF));
        pen.At(0, -22, 1.8f, () => pen.Fill(Ornaments.Crescent, 0xFFFFEFBC));
        pen.Fill("M-46 14 Q-30 6 -12 22 Q0 27 14 21 Q32 10 46 17 V40 H-46 Z", 0xFF16214F);
        pen.Fill("M-46 28 H46 V68 H-46 Z", Ink.Down(28, 68, 0xFF2C4A92, 0xFF0F173D));
        // The strokes narrow and swing from side to side: i = 0 runs 12 either way about x = -2,
        // and i = 1 runs 10.5 either way about x = 2.
        for (var i = 0; i < 7; i++)
            pen.At(i % 2 * 4 - 2, 32 + 4 * i, 1, () =>
                pen.Line(Shape.Of($"M{i * 1.5f - 12} 0 H{12 - i * 1.5f}"), 0xCCFFEFBC, 0.9f));
        pen.Line(Card.Inset(7), 0xAAFFEFBC, 0.6f);
    }

    static void Peaks(Pen pen)
    {
        pen.Wash(Ink.Down(-68, 10, 0xFF6B4A92, 0xFFE8758A, 0xFFFFCB8A));
        pen.Dot(12, -16, 15, 0xFFFFF1CB);
        pen.Line("M-24 -40 q3 -2.5 5 1 q2 -3.5 5 -1 M-11 -48 q2 -2 4 0.8 q2 -2.8 4 -0.8", 0xFF43295E, 0.8f);
        // The ranges go from far to near, and each is filled down to the card's foot so that the
        // next can cover its base.
        pen.Fill("M-46 8 L-18 -20 L-4 -3 L4 -9 L20 7 L32 -5 L46 8 V68 H-46 Z", Ink.Down(-20, 30, 0xFF9C5590, 0xFFE98F8E));
        pen.Fill("M-46 20 L-33 10 L-12 28 L14 9 L46 34 V68 H-46 Z", Ink.Down(9, 50, 0xFF5C3A7E, 0xFFA55C8E));
        pen.Fill("M-46 44 Q-20 36 4 50 Q28 56 46 44 V68 H-46 Z", 0xFF281C4C);
        foreach (var (x, y, scale) in new[] { (-34, 46, 0.3f), (-23, 46, 0.21f), (24, 55, 0.18f), (34, 53, 0.27f) })
            pen.At(x, y, scale, () => pen.Fill(Ornaments.Pine, 0xFF281C4C));
        pen.Line(Card.Inset(7), Paper.Faded(0.7f), 0.6f);
    }

    static void Laurel(Pen pen)
    {
        pen.Wash(Ink.Radial(0, 0, 80, 0xFF1B6B52, 0xFF0B3329));
        pen.Inside(Card.Inset(9), () => Repeat(pen, 12, 9, () => pen.Twinkle(0, 0, 2.2f, Gold.Faded(0.28f))));
        pen.Line(Card.Inset(6.6f), Gold, 1);
        pen.Line(Card.Inset(9), Gold, 0.4f);
        pen.Dot(0, 0, 27, 0xFF0F4335);
        pen.BothSides(() =>
        {
            pen.Line("M4 27 A26 26 0 0 1 -13 -22.5", Gold, 0.7f);
            // Angles turn clockwise from the top, so nine steps from 188 to 324 climb from the
            // foot up the left side. BothSides adds the right branch.
            for (var degrees = 188; degrees < 330; degrees += 17)
            {
                pen.At(0, 0, 1, degrees, () =>
                {
                    pen.At(0, -26, 0.85f, 55, () => pen.Fill(Ornaments.Petal, Gold));
                    pen.At(0, -26, 0.75f, 130, () => pen.Fill(Ornaments.Petal, Gold.Darker(0.15f)));
                });
            }
        });
        pen.Fill(Shape.Symmetric("M0 -12 L-5 -1 L-12.5 -7.5 L-10 6"), Gold.Lighter(0.2f));
        pen.Line("M-9.4 8.6 H9.4", Gold, 1.8f);
        pen.Around(2, () => pen.At(0, -46, 1, () => pen.Rosette(4, 8, Gold)));
    }
}
