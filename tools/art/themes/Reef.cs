/*
 * Paints an underwater table, a matching card back and sea-themed faces from small helpers for
 * fish, kelp, corals, bubbles and light. Those helpers draw about a local origin, and the callers
 * place and scale them with pen.At. Table works from far to near, alternating ridges of seabed
 * with what grows between them, so that a later ridge can cover the roots of earlier plants.
 * Randomness is seeded, so a given size produces the same picture each time.
 */
using Quillmere.Art.Cards;
using Quillmere.Art.Scenery;

namespace Quillmere.Art.Themes;

/// <summary>Sunlight falling through warm water onto corals.</summary>
sealed record Reef : Theme
{
    static readonly SKColor Deep = 0xFF082F58;
    static readonly Shape Fish =
        "M10 0 C6 -5.6 -2 -5.6 -6 -1 L-11 -4.6 Q-9.4 0 -11 4.6 L-6 1 C-2 5.6 6 5.6 10 0 Z";

    public Reef() : base("reef", "Coral Reef", "珊瑚海", 200) =>
        (Paper, Edge, Red, Black) = (0xFFF8FEFD, 0xFF6C9CA8, 0xFFD9302F, 0xFF0D3556);

    public override void Table(Pen pen, float width, float height)
    {
        pen.Wash(Ink.Down(0, height, 0xFF13819B, 0xFF0C5C86, 0xFF093463));
        // The beams start 220 above the picture and scale with its height. At height 720 their
        // length of 120 becomes 864 and reaches down to about 644 in the middle.
        pen.At(width * 0.62f, -220, height / 100, () => Sunbeams(pen));
        School(pen, width * 0.24f, height * 0.58f, 1);
        School(pen, width * 0.76f, height * 0.42f, 2);
        Seabed(pen, width, height, 95, 0xFF0C4A77);
        Random random = new(6);
        for (var x = 10f; x < width; x += random.Between(26, 70))
        {
            // Runs from 0 in the middle to 1 at either side. The kelp's scale before the random
            // factor is then 0.5 in the middle, 1.15 halfway out and 3.1 at the edge, which keeps
            // the centre low.
            var outward = MathF.Abs(x / width - 0.5f) * 2;
            pen.At(x, height - 50, (0.5f + 2.6f * outward * outward) * random.Between(0.7f, 1.2f), random.Between(-8, 8),
                () => Kelp(pen, random.Pick<SKColor>([0xFF0F6480, 0xFF11737F, 0xFF0D557C])));
        }

        Seabed(pen, width, height, 52, Deep);
        (float Across, float Size, SKColor Colour)[] corals =
        [
            (0.15f, 44, 0xFF8A55A0), (0.04f, 62, 0xFFD2666F), (0.27f, 26, 0xFFD9925E),
            (0.72f, 24, 0xFF3BA39C), (0.84f, 42, 0xFFD9925E), (0.96f, 64, 0xFFBE5888),
        ];
        // The index serves as the seed, so corals differ in shape, and reordering the list regrows
        // them.
        foreach (var (index, coral) in corals.Index())
            Coral(pen, new(width * coral.Across, height - 10), coral.Size, coral.Colour.Mix(Deep, 0.15f), index);
        Seabed(pen, width, height, 22, 0xFF061F42);
        pen.At(width * 0.36f, height * 0.8f, 2.3f, -8, () => Clownfish(pen));
        // Clownfish draws its nose towards the right, so this one is flipped to face the other
        // way.
        pen.At(width * 0.66f, height * 0.74f, 1.7f, 6, () => pen.Flipped(() => Clownfish(pen)));
        // Scatter also scales by 0.55 to 1, so the radius ends up between about 1.65 and 10.
        Scatter(pen, SKRect.Create(width, height), 46, 5, dice => Bubble(pen, dice.Between(3, 10), 0x44D8FBFF));
    }

    public override void Back(Pen pen)
    {
        pen.Wash(Ink.Down(-68, 68, 0xFF27BCC4, 0xFF0E6FA5, 0xFF0B3E7A));
        pen.At(10, -90, 1.3f, () => Sunbeams(pen));
        pen.BothSides(() => pen.At(-33, 68, 0.8f, () => Kelp(pen, 0xFF23A596)));
        Coral(pen, new(-16, 68), 13, 0xFFFF8A80, 1);
        Coral(pen, new(18, 68), 11, 0xFFFFC177, 5);
        Scatter(pen, new(-36, -58, 36, 10), 14, 3, _ => Bubble(pen, 2.8f, 0xAAFFFFFF));
        pen.At(1, -10, 2.3f, -10, () => Clownfish(pen));
        pen.Line(Card.Inset(6.5f), 0xCCFFFFFF, 0.7f);
    }

    protected override void Emblem(Pen pen)
    {
        SKColor shade = 0xFF9C4A3C;
        var rib = Shape.Symmetric("M0 0 L-2.7 -13.5 Q-2.4 -16.6 0 -16.6");
        pen.Fill("M-4 9 L-3 4 H3 L4 9 Z", 0xFFFFC9A6);
        pen.Line("M-4 9 L-3 4 H3 L4 9 Z", shade, 0.6f);
        // Ribs are drawn in pairs from the outside in, so the upright one lies on top. Scale falls
        // from 1 to about 0.77 at 48 degrees, which rounds the fan.
        foreach (var degrees in new[] { -48, 48, -32, 32, -16, 16, 0 })
        {
            pen.At(0, 7.6f, 1 - Math.Abs(degrees) / 210f, degrees, () =>
            {
                pen.Fill(rib, Ink.Down(-16, 0, 0xFFFFF3E2, 0xFFFFAE8A));
                pen.Line(rib, shade, 0.6f);
            });
        }
    }

    protected override void Backdrop(Pen pen)
    {
        pen.Wash(Ink.Down(-36, 68, 0x00BDEDEE, 0xFFBDEDEE));
        // The wave is four arcs of 23, exactly the 92 from -46 to 46.
        pen.Fill("M-46 30 q11.5 -7 23 0 t23 0 t23 0 t23 0 V68 H-46 Z", 0x3345BCD0);
        pen.BothSides(() => pen.At(-39, 69, 0.5f, () => Kelp(pen, 0xFF6CC9B8)));
        pen.Fill("M-46 60 Q-20 54 4 61 T46 59 V68 H-46 Z", 0xFFF6E3B8);
        foreach (var (x, y, radius) in new[] { (36, -8, 3), (31, -18, 2), (37, -27, 1.4f), (-37, -6, 2f) })
            pen.At(x, y, 1, () => Bubble(pen, radius, 0xFF7CCAD8));
    }

    /// <summary>
    /// The arc hangs 9 below its ends and is 18 across, matching the lattice's first number. The
    /// ink brightens towards the bottom of the curve.
    /// </summary>
    protected override void Inlay(Pen pen, SKColor colour) => pen.Lattice(18, 9, 50, 56, () =>
        pen.Line("M-9 0 A9 9 0 0 0 9 0", Ink.Down(0, 9, 0x10FFFFFF, 0x55FFFFFF), 1.2f));

    protected override Costume Dress(Suit suit) => suit switch
    {
        Suit.Spade => new(0xFF12507F, 0xFF55C6D6, 0xFF27506E),
        Suit.Heart => new(0xFFE0453F, 0xFFFFC4A3, 0xFFD9622F),
        Suit.Club => new(0xFF0E6A70, 0xFF8BDCC0, 0xFF2F8580) { Skin = 0xFFE2AE84 },
        _ => new(0xFFE85A3C, 0xFFB02A55, 0xFFF0C878) { Skin = 0xFFF1C39C },
    };

    static void Sunbeams(Pen pen)
    {
        foreach (var (index, degrees) in new[] { -30, -17, -6, 4, 16, 27, 40 }.Index())
        {
            // The light fades to nothing at 115, short of the beam's end at 120, so no hard edge
            // shows there.
            var beam = Ink.Down(0, 115, 0x40D6FFF6, 0x00D6FFF6) with { Blur = 0.7f };
            // Even beams are 14 wide at the far end and odd ones 6, so broad and narrow shafts
            // alternate.
            pen.At(0, 0, 1, degrees, () => pen.Fill(index % 2 == 0 ? "M0 0 L-7 120 H7 Z" : "M0 0 L-3 120 H3 Z", beam));
        }
    }

    /// <summary>
    /// Depth sets the ridge's height and also shifts the noise, so the three ridges in Table do not
    /// repeat one outline.
    /// </summary>
    static void Seabed(Pen pen, float width, float height, float depth, SKColor colour) =>
        pen.Fill(Landscapes.Ridge(width, height,
            x => height - depth * (0.7f + 0.7f * Landscapes.Crags(x / 170 + depth))), colour);

    static void School(Pen pen, float x, float y, int seed)
    {
        Random random = new(seed);
        for (var i = 0; i < 20; i++)
        {
            // Fish sit from -150 to 135 along a line rising by 0.2, about 11 degrees, which is
            // also their tilt. The vertical spread is 62 in the middle and 12 at -150, so the
            // school tapers towards its ends.
            var along = i * 15 - 150f;
            pen.At(x + along, y - along * 0.2f + random.Between(-1, 1) * (62 - MathF.Abs(along) / 3),
                random.Between(0.7f, 1.1f), -11,
                () => pen.Fill(Fish, 0x3885DCE8));
        }
    }

    static void Kelp(Pen pen, SKColor colour)
    {
        pen.Fill("M-2 0 C-12 -20 6 -34 -3 -54 C-10 -72 4 -84 1 -100 C12 -82 0 -70 6 -54 C14 -32 -2 -20 3 0 Z", colour);
        pen.Fill("M3 0 C4 -14 16 -22 11 -38 Q8 -50 16 -62 Q14 -50 18 -38 C22 -20 8 -12 7 0 Z", colour.Darker(0.08f));
    }

    /// <summary>
    /// Two stems share a root and lean apart. They come from one Bough and so from one random
    /// stream, which makes the second differ from the first. With 3 forks a stem has 15 branches,
    /// 30 for the coral.
    /// </summary>
    static void Coral(Pen pen, SKPoint root, float size, SKColor colour, int seed) =>
        new Bough(pen, colour, seed) { Spread = 36, Taper = 0.8f }
            .Grow(root, -24, size, size / 4.4f, 3)
            .Grow(root, 26, size * 0.9f, size / 4.4f, 3);

    /// <summary>
    /// Drawn at radius 10 and scaled, so the line thins along with the bubble: radius 5 gives a rim
    /// of 0.8.
    /// </summary>
    static void Bubble(Pen pen, float radius, SKColor colour) => pen.At(0, 0, radius / 10, () =>
    {
        pen.Line(Shape.Circle(0, 0, 10), colour, 1.6f);
        pen.Line("M-6 -1 Q-5.4 -5.4 -1 -6", colour, 1.8f);
    });

    static void Clownfish(Pen pen)
    {
        SKColor fin = 0xFFD9561C, dark = 0xFF33202A;
        pen.Fill("M4 -3.6 Q0 -8.6 -5 -4.6 L-4 -1 Z M2 3.6 Q-1 7.6 -4 4.6 L-3 1 Z", fin);
        pen.Fill(Fish, Ink.Down(-4, 4, 0xFFFFA23C, 0xFFF0701E));
        // Stripes overshoot the body and are held inside its outline. White at 1.5 over dark at
        // 2.1 leaves a dark edge of 0.3 on both sides.
        pen.Inside(Fish, () =>
        {
            const string Stripes = "M5 -6 Q3 0 5 6 M-1 -6 Q0.6 0 -1 6 M-6.6 -5 V5";
            pen.Line(Stripes, dark, 2.1f);
            pen.Line(Stripes, SKColors.White, 1.5f);
        });
        pen.Dot(7.1f, -0.8f, 0.7f, dark);
    }
}
