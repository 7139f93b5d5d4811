/*
 * Paints an autumn wood, a leaf-strewn card back and faces decorated with the same leaf. Veined
 * draws that leaf in whatever colour it is given, and the base theme's Scatter repeats it at
 * seeded random places, so the pictures come out the same on each run. Table builds the wood from
 * back to front: glow, four layers of trunks and ground, leaves, then dark bands for legibility.
 * Trunk hands its side branches to Bough.
 */
using Quillmere.Art.Cards;
using Quillmere.Art.Scenery;

namespace Quillmere.Art.Themes;

/// <summary>A misty wood in autumn.</summary>
sealed record Maple : Theme
{
    static readonly Shape Leaf = Shape.Symmetric(
        "M0 -11 Q-0.8 -8.4 -2 -7.2 L-4 -7.6 Q-2.6 -4 -3.4 -3.2 Q-4.6 -3.2 -6 -5.6 Q-7 -4.4 -10.2 -5 Q-8.6 -2.4 -8.6 -1 "
        + "L-9.8 0.4 Q-6.6 1.2 -6.2 2.4 Q-6.4 3.8 -8 5.4 Q-3.4 7.4 -0.4 4.8 L-0.4 10.4");

    static readonly SKColor[] Turning = [0xFFD9501E, 0xFFEB8A25, 0xFFB5301C, 0xFFEFB03A];

    public Maple() : base("maple", "Maple Grove", "枫林", 300) =>
        (Paper, Edge, Red, Black, Lettering) = (0xFFFDF5E2, 0xFFA3825A, 0xFFBF2A18, 0xFF2B2A22, Lettering.Slab);

    public override void Table(Pen pen, float width, float height)
    {
        pen.Wash(Ink.Down(0, height, 0xFF4E2418, 0xFF8A4A22, 0xFFA8682E));
        pen.Halo(width * 0.54f, height * 0.6f, 620, 0x77FFC877);
        // One generator runs through all four layers, so changing how many values a trunk draws
        // moves the trunks after it.
        Random random = new(12);
        for (var layer = 0; layer < 4; layer++)
        {
            // The share of dark brown for the four layers is 0, about 0.21, 0.57 and 1, so the
            // change is slow at the back and steeper near the front.
            var colour = Colours.Mix(0xFF9E5E2A, 0xFF33170F, MathF.Pow(layer / 3f, 1.4f));
            var ground = height - 190 + 46 * layer;
            for (var x = random.Between(0, 40); x < width + 30; x += random.Between(70, 120) + 22 * layer)
            {
                // Keeps a clearing around 53% of the width, beside the glow at 54%. Its half width
                // grows from 3% at the back to 37.5% at the front, so the nearest trunks stand
                // just at the sides.
                if (MathF.Abs(x / width - 0.53f) > 0.03f + 0.115f * layer)
                    Trunk(pen, x, ground + 24, 7 + 6 * layer, colour, random);
            }

            // Must follow the layer's trunks. The ridge dips at most 14 below ground and the
            // trunks end 24 below it, so their feet stay covered.
            pen.Fill(Landscapes.Ridge(width, height, x => ground + 14 * MathF.Sin(x / 170 + 2 * layer)), colour);
        }

        // The deeper, darker band of leaves goes down first, and the shallower, brighter one then
        // lies over it near the edge.
        foreach (var (shade, depth) in new[] { (0.62f, 130), (0.45f, 70) })
        {
            Drift(new(-20, -20, width + 20, depth), (int)width / 3, shade + 0.05f);
            Drift(new(-20, height - depth * 0.55f, width + 20, height + 10), (int)width / 6, shade - 0.08f);
        }

        Drift(SKRect.Create(width, height), 22, 0.12f);

        // The score and the buttons lie over the leaves.
        pen.Wash(Ink.Down(0, 170, 0xB32A0F08, 0x002A0F08));
        pen.Wash(Ink.Down(height - 130, height, 0x002A0F08, 0x992A0F08));

        // The seed comes from the count and the height, so the bands differ. At width 1280 the two
        // top bands hold 426 leaves each but get seeds 576 and 516.
        void Drift(SKRect area, int count, float shade) => Scatter(pen, area, count, count + (int)area.Height, dice =>
            pen.At(0, 0, 2.3f, () => Veined(pen, dice.Pick(Turning).Mix(0xFF2E120C, shade))));
    }

    public override void Back(Pen pen)
    {
        SKColor cream = 0xFFFBE7B8;
        pen.Wash(0xFF5C1D14);
        // A bed of 120 darkened leaves goes under 44 bright ones, with different seeds so the two
        // layers do not coincide.
        Scatter(pen, new(-46, -68, 46, 68), 120, 4, random =>
            pen.At(0, 0, 1.2f, () => Veined(pen, random.Pick(Turning).Darker(0.42f))));
        Scatter(pen, new(-46, -68, 46, 68), 44, 9, random => pen.At(0, 0, 1.2f, () => Veined(pen, random.Pick(Turning))));
        pen.Fill(Shape.Oval(0, 0, 25, 31), 0xFF40160F);
        pen.Line(Shape.Oval(0, 0, 22.5f, 28.5f), cream, 0.9f);
        pen.At(0, 0, 1.85f, () => Emblem(pen));
        // The dark band covers insets 2.5 to 6.5, so the cream line drawn next sits on its inner
        // edge.
        pen.Line(Card.Inset(4.5f), 0xFF40160F, 4);
        pen.Line(Card.Inset(6.5f), cream, 0.8f);
    }

    protected override void Emblem(Pen pen)
    {
        // The outline goes first. The leaf then covers its inner half, leaving about 0.6 showing
        // outside.
        pen.Line(Leaf, 0xFF5C2410, 1.2f);
        Veined(pen, 0xFFF6AE34);
    }

    protected override void Backdrop(Pen pen)
    {
        pen.Wash(Ink.Down(-36, 68, 0x00F8DCA4, 0xFFF8DCA4));
        Scatter(pen, new(-46, 56, 46, 70), 26, 2, random => Veined(pen, random.Pick(Turning).Mix(Paper, 0.35f)));
        // Index shrinks the leaves to 0.62, 0.53 and 0.44 and turns them to 40, 170 and 300
        // degrees, so one shape does not look repeated.
        foreach (var (index, (x, y)) in new[] { (34, -20), (-37, -4), (39, 6) }.Index())
            pen.At(x, y, 0.62f - 0.09f * index, 40 + 130 * index, () => Veined(pen, Turning[index].Mix(Paper, 0.4f)));
    }

    protected override SKColor Rim => Paper;

    protected override void Inlay(Pen pen, SKColor colour)
    {
        var vein = colour.Mix(Turning[3], 0.42f);
        pen.Line("M0 -42 V50", vein, 1.6f);
        // Side veins start at y -18, -3, 12 and 27, each drawn on both sides of the stem.
        for (var y = -18; y < 40; y += 15)
            pen.At(0, y, 1, () =>
                pen.BothSides(() => pen.Line("M0 0 Q-14 -6 -44 -34 M-15 -9 L-32 -13 M-24 -16 L-27 -27", vein, 0.8f)));
    }

    protected override Costume Dress(Suit suit) =>
        Livery(suit) with { Linen = 0xFFFFF6E0, Outline = 0xFF38200F };

    static Costume Livery(Suit suit) => suit switch
    {
        Suit.Spade => new(0xFF37463F, 0xFFA9A55C, 0xFF4A3428),
        Suit.Heart => new(0xFFB92D1C, 0xFFEB9A3A, 0xFFB0501F),
        Suit.Club => new(0xFF4B5A28, 0xFF6B4428, 0xFF7A4A26),
        _ => new(0xFFD24C1C, 0xFF7A2320, 0xFFDFA550),
    };

    static void Veined(Pen pen, SKColor colour)
    {
        pen.Fill(Leaf, Ink.Down(-10, 8, colour.Mix(0xFFB5301C, 0.2f), colour));
        pen.Line("M0 4 V-8 M-7.6 -3 L0 3.6 L7.6 -3 M-5.4 5 L0 3.6 L5.4 5", colour.Darker(0.28f), 0.4f);
    }

    static void Trunk(Pen pen, float x, float ground, float girth, SKColor bark, Random random)
    {
        // The trunk leans by up to 30 either way and runs to the top of the picture at y 0. It is
        // four girths wide at the foot, two at 110 above it and 1.2 at the top.
        var top = x + random.Between(-30, 30);
        pen.Fill(Shape.Of($"""
            M{x - girth * 2} {ground} Q{x - girth} {ground - 20} {x - girth} {ground - 110} L{top - girth * 0.6f} 0
            H{top + girth * 0.6f} L{x + girth} {ground - 110} Q{x + girth} {ground - 20} {x + girth * 2} {ground} Z
            """), bark);
        foreach (var side in new[] { -1, 1 })
        {
            // Up is a share of the trunk's height. Using it for both coordinates puts the branch
            // on the leaning centre line, at 45% to 80% of the way up.
            var up = random.Between(0.45f, 0.8f);
            new Bough(pen, bark, random.Next()) { Spread = 24 }
                .Grow(new(float.Lerp(x, top, up), ground * (1 - up)), side * 34, 60 + 2 * girth, girth * 0.7f, 2);
        }
    }
}
