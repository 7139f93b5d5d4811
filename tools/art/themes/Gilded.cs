/*
 * Paints an Art Deco table, card back and faces from a few geometric motifs: rays, stepped frames,
 * scallops and towers. Table works outwards from a point 40 above the middle of the foot, so the
 * rays, rings and skyline share one origin. The face overrides plug into the base theme's drawing,
 * and Backdrop and Centrepiece must stay aligned with each other. Later shapes cover earlier ones
 * throughout, so the order of drawing is part of the design.
 */
using Quillmere.Art.Cards;
using Quillmere.Art.Scenery;

namespace Quillmere.Art.Themes;

/// <summary>Gold leaf on black and emerald lacquer, in the manner of the nineteen-twenties.</summary>
sealed record Gilded : Theme
{
    static readonly SKColor Gold = 0xFFD9B157, Lacquer = 0xFF101615;

    public Gilded() : base("gilded", "Gilded Age", "鎏金岁月", 800) =>
        (Paper, Edge, Red, Black, Lettering) = (0xFFFCF6E6, 0xFFA8873E, 0xFFB3162B, 0xFF15171A, Lettering.Slab);

    public override SKColor BackMargin => 0xFFE6C878;

    protected override SKColor Rim => 0xFFC99A36;

    public override void Table(Pen pen, float width, float height)
    {
        // The distance from the middle of the foot to a top corner, about 963 for 1280 by 720, so
        // the gradient's last colour falls in the corners.
        var reach = float.Hypot(width / 2, height);
        pen.Wash(Ink.Radial(width / 2, height, reach, 0xFF17664F, 0xFF0E4138, 0xFF081E1E));
        pen.At(width / 2, height - 40, 1, () =>
        {
            pen.Around(36, () => pen.Fill("M0 0 L-66 -1500 H66 Z", 0x1A000000));
            // The 36 wedges are 10 degrees apart and about 5 wide. These 72 lines, 5 degrees apart
            // and offset by 2.5, therefore run along the wedges' edges.
            pen.Around(72, () => pen.Line("M0 -250 V-1500", Ink.Down(-1100, -250, Gold.Faded(0.03f), Gold.Faded(0.3f)), 1), 2.5f);
            foreach (var radius in new[] { 190, 236, 250 })
                pen.Line(Shape.Circle(0, 0, radius), Gold.Faded(0.5f), 1.5f);
            pen.Around(48, () => pen.Fill("M0 -228 L-6 -213 L0 -198 L6 -213 Z", Gold.Faded(0.45f)));
            pen.Dot(0, 0, 180, Ink.Down(-180, 0, Gold.Faded(0.4f), Gold.Faded(0.04f)));
            pen.BothSides(() => Skyline(pen, width / 2));
        });
        pen.Inside(Kit.Box(0, height - 80, width, 80), () =>
        {
            for (var row = 0; row < 4; row++)
            {
                // Scallops have a radius of 30 here, so a step of 60 makes them touch, and odd
                // rows shift by half a step. At width 1280 the even rows start at -20 and so land
                // one on the centre line at 640.
                for (var x = width / 2 % 60 - 60 + row % 2 * 30; x < width + 60; x += 60)
                    pen.At(x, height - 36 + 22 * row, 3, () => Scallop(pen, Gold.Mix(Lacquer, 0.5f)));
            }
        });
    }

    public override void Back(Pen pen)
    {
        var leaf = Ink.Down(-68, 68, 0xFFF6E1A0, 0xFFC4932F, 0xFFF6E1A0, 0xFFC4932F);
        pen.Wash(Lacquer);
        pen.Inside(SteppedFrame(36, 58), () => pen.Around(48, () => pen.Line("M0 0 V-80", Gold.Faded(0.7f), 0.4f)));
        pen.Line(SteppedFrame(36, 58), leaf, 1.1f);
        pen.Line(Card.Inset(6.5f), leaf, 0.5f);
        const string Lozenge = "M0 -46 L29 0 L0 46 L-29 0 Z";
        pen.Fill(Lozenge, Ink.Radial(0, 0, 40, 0xFF1A7A5C, 0xFF0B3A30));
        pen.Line(Lozenge, leaf, 1.8f);
        pen.At(0, 0, 0.86f, () => pen.Line(Lozenge, leaf, 0.6f));
        // The second emblem is the first turned by half a circle, so the back looks the same
        // either way up.
        pen.Around(2, () => pen.At(0, -12.5f, 1.45f, () => Emblem(pen)));
        pen.Twinkle(0, 0, 6, 0xFFFFF3CC);
    }

    protected override void Emblem(Pen pen)
    {
        var blade = Shape.Symmetric("M0 0 L-2.5 -13.5 L0 -18");
        // Outer blades come first, so the upright one ends on top. At 45 degrees the scale is 1 -
        // 45 / 160, about 0.72. The full blade is 18 long from y 8, so its tip stays within the
        // emblem's radius of 10.
        foreach (var degrees in new[] { -45, 45, -30, 30, -15, 15, 0 })
        {
            pen.At(0, 8, 1 - Math.Abs(degrees) / 160f, degrees, () =>
            {
                pen.Fill(blade, Ink.Down(-18, 0, 0xFFFFEFB8, 0xFFCF9C34));
                pen.Line(blade, Lacquer, 0.55f);
            });
        }
    }

    protected override void Backdrop(Pen pen) => pen.At(0, 23, 1, () =>
    {
        var frame = SteppedFrame(41, 41);
        pen.Fill(frame, 0xFFF5E6BD);
        pen.Inside(frame, () => pen.Around(24, () => pen.Fill("M0 0 L-4 -62 H4 Z", Gold.Faded(0.36f))));
        pen.Line(frame, Rim, 0.9f);
    });

    /// <summary>
    /// The base centres the symbol at y 20, and 3 more brings it to 23, the centre of the frame in
    /// Backdrop. Move the two together.
    /// </summary>
    protected override void Centrepiece(Pen pen, Card card) => pen.At(0, 3, 1, () => base.Centrepiece(pen, card));

    protected override void Inlay(Pen pen, SKColor colour) => pen.At(0, 50, 1, () =>
    {
        pen.Around(36, () => pen.Line("M0 0 V-110", Gold.Faded(0.5f), 0.6f));
        // Darkens the right half over the rays, leaving the left half lighter.
        pen.Fill("M0 0 V-110 H60 V0 Z", 0x22000000);
    });

    protected override Costume Dress(Suit suit) =>
        Livery(suit) with { Gold = 0xFFE2BA58, Outline = 0xFF17140F };

    static Costume Livery(Suit suit) => suit switch
    {
        Suit.Spade => new(0xFF23262C, 0xFF5A6068, 0xFF34303A),
        Suit.Heart => new(0xFFA8162B, 0xFF26242A, 0xFFEBCB8A),
        Suit.Club => new(0xFF11503F, 0xFF23262C, 0xFF3A2A26) { Skin = 0xFFCE9670 },
        _ => new(0xFFB92430, 0xFFF3E4BE, 0xFF7A3420),
    };

    /// <summary>
    /// Takes half sizes and cuts two steps of 4 from each corner, 8 in both directions. Both values
    /// must exceed 8, or the sides cross.
    /// </summary>
    static Shape SteppedFrame(float x, float y) => Shape.Of($"""
        M{8 - x} {-y} H{x - 8} v4 h4 v4 h4 V{y - 8} h-4 v4 h-4 v4 H{8 - x} v-4 h-4 v-4 h-4 V{8 - y} h4 v-4 h4 Z
        """);

    static void Scallop(Pen pen, SKColor line)
    {
        // The filled disc hides the lower part of the row above, which is what turns full circles
        // into overlapping scales.
        pen.Dot(0, 0, 10, Lacquer);
        foreach (var radius in new[] { 10, 7.4f, 4.8f })
            pen.Line(Shape.Circle(0, 0, radius), line, radius / 24);
    }

    /// <summary>Stepped towers that rise towards the edge of the picture.</summary>
    static void Skyline(Pen pen, float reach)
    {
        // A fresh generator with a fixed seed repeats the same towers on each call, so the two
        // sides match.
        Random random = new(3);
        // Towers are 64 wide and 58 apart, so neighbours overlap by 6. The loop stops at 120 to
        // leave the middle open.
        for (var x = reach - 10; x > 120; x -= 58)
        {
            // Height grows with the square of the distance out. At reach 640 the outermost tower,
            // x 630, is about 173 to 295 tall.
            var tall = 50 + 230 * MathF.Pow(x / reach, 2) * random.Between(0.55f, 1.1f);
            var tower = Shape.Of($"M{x - 32} 40 V{40 - tall} h8 v-22 h8 v-18 h10 l6 -34 l6 34 h10 v18 h8 v22 h8 V40 Z");
            pen.Fill(tower, Ink.Down(-tall, 0, 0xFF0C2A26, Lacquer));
            pen.Line(tower, Gold.Faded(0.5f), 1.2f);
            pen.Line(Shape.Of($"M{x} {12 - tall} V0 M{x - 11} {30 - tall} V0 M{x + 11} {30 - tall} V0"), Gold.Faded(0.26f), 1.6f);
        }
    }
}
