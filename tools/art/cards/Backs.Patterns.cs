/*
 * Paints backs from a motif repeated across the card, by a lattice or by plain loops. Print calls
 * one of these methods with the origin at the card's centre and clips it to the area inside the
 * paper margin, so tiles may run past the edge. Later calls cover earlier ones, which makes the
 * order of calls part of the design. Repeat supplies the usual reach of a lattice.
 */
namespace Quillmere.Art.Cards;

// Backs with an all-over repeat.
public static partial class Backs
{
    /// <summary>
    /// Print leaves 42.4 by 64.4 units visible on each side of the centre, (92 - 7.2) / 2 and (136
    /// - 7.2) / 2, so 43 and 66 just pass the edge.
    /// </summary>
    static void Repeat(Pen pen, float stepX, float stepY, Action tile) => pen.Lattice(stepX, stepY, 43, 66, tile);

    static void Tartan(Pen pen)
    {
        pen.Wash(0xFFA81F2D);
        foreach (var degrees in new[] { 45, -45 })
        {
            // The outer At turns the axes, so offsets run across the slanted stripes. The loop
            // shares one offset variable, so At has to run the lambda before the next step.
            for (var offset = -96; offset <= 96; offset += 32)
                pen.At(0, 0, 1, degrees, () => pen.At(offset, 0, 1, Sett));
        }

        void Sett()
        {
            pen.Line("M0 -90 V90", 0x8812332F, 15);
            pen.Line("M-5.5 -90 V90 M5.5 -90 V90", 0x770A1230, 3);
            pen.Line("M0 -90 V90", Gold.Faded(0.85f), 0.8f);
            // These lines straddle 16, half the step of 32, and so lie midway between two broad
            // bands.
            pen.Line("M14.6 -90 V90 M17.4 -90 V90", Paper.Faded(0.55f), 0.55f);
        }
    }

    /// <summary>
    /// There is no wash here: discs 26 wide at steps of 24 overlap, and each hides part of those
    /// drawn before it.
    /// </summary>
    static void Waves(Pen pen) => pen.Lattice(24, 6.5f, 43, 72, () =>
    {
        pen.Dot(0, 0, 13, 0xFFE6F3F7);
        pen.Dot(0, 0, 12.1f, 0xFF14487F);
        pen.Line(Shape.Circle(0, 0, 9.3f), 0xFF7DBBE0, 0.9f);
        pen.Line(Shape.Circle(0, 0, 6.2f), 0xFF4B93C9, 0.9f);
        pen.Dot(0, 0, 3.4f, 0xFFE6F3F7);
    });

    static void Fans(Pen pen)
    {
        pen.Lattice(26, 13, 43, 74, () =>
        {
            pen.Dot(0, 0, 13, Ink.Down(-13, 10, 0xFF343845, 0xFF101218));
            pen.Line(Shape.Circle(0, 0, 13), Gold, 0.9f);
            pen.Line("M0 12 V-9 M0 12 Q0 -1 -5 -8 M0 12 Q0 -1 5 -8 M0 12 Q-1 0 -9 -4.5 M0 12 Q1 0 9 -4.5",
                Gold.Faded(0.8f), 0.5f);
        });
        pen.Line(Card.Inset(4.4f), Gold, 1.8f);
    }

    static void Argyle(Pen pen)
    {
        const string Lozenge = "M0 -16 L10.6 0 L0 16 L-10.6 0 Z";
        pen.Wash(0xFF5A1733);
        Repeat(pen, 21.2f, 16, () => pen.At(0, 0, 0.97f, () => pen.Fill(Lozenge, 0xFF7C2342)));
        Repeat(pen, 42.4f, 32, () => pen.Fill(Lozenge, 0xFFD9A066));
        // Shifted by half of the 42.4 step, these fall between the lozenges of the previous layer.
        // The reach of 66 makes up for the shift, since 66 - 21.2 is still past 42.4.
        pen.At(21.2f, 0, 1, () => pen.Lattice(42.4f, 32, 66, 66, () => pen.Fill(Lozenge, 0xFFB8405E)));
        Repeat(pen, 21.2f, 16, () => pen.Line("M-5.3 -8 L5.3 8 M5.3 -8 L-5.3 8", Paper.Faded(0.6f), 0.45f));
    }

    static void StarTiles(Pen pen)
    {
        pen.Wash(0xFF0D6F7C);
        pen.Lattice(42, 21, 43, 66, () =>
        {
            pen.Fill(Shape.Star(8, 14.8f, 11.3f), 0xFF123763);
            pen.Line(Shape.Star(8, 14.8f, 11.3f), Paper, 1);
            pen.Rosette(8, 10.5f, 0xFF48B9BC);
            pen.Fill(Shape.Star(8, 5.4f, 3), Gold);
            pen.Dot(0, 0, 1.5f, 0xFFC8502F);
            pen.Twinkle(21, 0, 4.5f, Gold);
        });
    }

    static void Cubes(Pen pen)
    {
        // The wash serves as the right-hand face of each cube; the tile paints just the top and
        // the left.
        pen.Wash(0xFF3B2C7A);
        Repeat(pen, 17.32f, 15, () =>
        {
            pen.Fill("M0 0 L-8.66 -5 L0 -10 L8.66 -5 Z", 0xFFB4A2EC);
            pen.Fill("M0 0 L-8.66 -5 V5 L0 10 Z", 0xFF6C54BE);
            pen.Fill("M0 -2.6 L-4.2 -5 L0 -7.4 L4.2 -5 Z", 0xFFE9E0FF);
        });
    }

    static void Daisies(Pen pen)
    {
        pen.Wash(Ink.Down(-68, 68, 0xFFE9707A, 0xFFD44A6A));
        Repeat(pen, 30, 20, () =>
        {
            pen.Around(2, () => pen.At(4, -4, 1.05f, 50, () => pen.Fill(Ornaments.Petal, 0xFF8E2A52)));
            pen.Around(10, () => pen.Fill(Shape.Oval(0, -5.6f, 1.75f, 3.6f), Paper));
            pen.Dot(0, 0, 2.9f, 0xFFF6BA34);
            pen.Dot(15, 2, 1.1f, 0xFFFFD9C7);
        });
    }

    static void Honeycomb(Pen pen)
    {
        pen.Wash(0xFF8A4A0C);
        // Equal radii turn the three-pointed star into a hexagon. Hexagons of radius 8 would touch
        // at a pitch of 13.86, so 7.2 leaves about 1.4 units of wash between cells.
        Repeat(pen, 13.86f, 12, () => pen.Fill(Shape.Star(3, 7.2f, 7.2f), Ink.Down(-7, 7, 0xFFF8C33E, 0xFFDE8C14)));
        SKColor brown = 0xFF35210F;
        pen.Fill(Shape.Star(3, 27, 27), brown);
        pen.Fill(Shape.Star(3, 25, 25), 0xFFFFF1C9);
        pen.BothSides(() =>
        {
            pen.Line("M-1 -10 Q-2 -15 -6 -16", brown, 0.8f);
            pen.At(-2, -3, 1.4f, -125, () => pen.Fill(Ornaments.Petal, 0xFFBBD3DC));
            pen.At(-2, -4, 1.8f, -85, () => pen.Fill(Ornaments.Petal, 0xFF8FB5C6));
        });
        var abdomen = Shape.Symmetric("M0 -2 C-8 -1 -7 11 0 17");
        pen.Fill(abdomen, 0xFFF0A81E);
        pen.Inside(abdomen, () => pen.Line("M-7 3 Q0 5 7 3 M-7 8 Q0 10 7 8 M-7 13 Q0 15 7 13", brown, 2.4f));
        pen.Dot(0, -3, 4.3f, brown);
        pen.Dot(0, -8.6f, 2.9f, brown);
    }

    static void Peacock(Pen pen) => pen.Lattice(28, 17, 43, 78, () =>
    {
        var plume = Shape.Symmetric("M0 -19 C-6 -12 -15 -8 -15 3 C-15 14 -6 20 0 20");
        pen.Fill(plume, Ink.Down(-19, 14, 0xFF149A86, 0xFF073F52));
        pen.Line(plume, 0xFF7FD6A6, 0.5f);
        pen.Fill(Shape.Symmetric("M0 -13 C-11 -4 -8 5 0 5"), Gold.Darker(0.1f));
        pen.Fill(Shape.Oval(0, -1.4f, 4.9f, 5.3f), 0xFF27B8D4);
        pen.Pip(Suit.Heart, 0, -1, 6.4f, 0xFF16246E, 180);
    });

    static void FourSuits(Pen pen)
    {
        pen.Wash(Ink.Radial(0, 0, 85, 0xFF39465A, 0xFF1A2230));
        pen.Inside(Card.Inset(7.5f), () =>
        {
            pen.Lattice(22, 15, 43, 66, () => pen.Line("M-11 0 L0 -15 L11 0", 0x55C5D0E0, 0.4f));
            for (var row = -4; row <= 4; row++)
            {
                // Adding 4 keeps the remainder from going negative: row -1 gives 3, and row -4
                // gives 0.
                var suit = (Suit)((row + 4) % 4);
                // Odd rows start 11 further right, at -33 and not -44; row & 1 is 1 for negative
                // odd rows too.
                for (var x = -44 + 11 * (row & 1); x <= 44; x += 22)
                    pen.Pip(suit, x, row * 15, 10, suit.IsRed() ? 0xFFEE5A5F : Paper);
            }
        });
        pen.Line(Card.Inset(7.5f), Paper, 0.8f);
    }

    static void Chevrons(Pen pen)
    {
        SKColor[] yarns = [0xFF1D4E63, 0xFF2F9A94, 0xFFF6E9CE, 0xFFF0B24A, 0xFFE2653F, 0xFFF6E9CE];
        for (var row = 0; row < 26; row++)
        {
            // Each zigzag is filled 20 deep, but the next starts 6.2 lower and covers the rest,
            // leaving a stripe 6.2 high.
            pen.At(0, -82 + 6.2f * row, 1, () =>
                pen.Fill("M-44 0 l11 10 l11 -10 l11 10 l11 -10 l11 10 l11 -10 l11 10 l11 -10 v20 h-88 Z",
                    yarns[row % yarns.Length]));
        }

        for (var x = -44; x < 44; x += 22)
            pen.At(x, 0, 1, () => pen.Fill("M0 -68 h11 V68 H0 Z", 0x1F0A1830));
    }
}
