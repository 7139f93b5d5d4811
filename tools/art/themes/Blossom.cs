/*
 * Paints the cherry blossom theme: a dusk table scene, a card back, and the emblem, backdrop,
 * inlay and costumes that go with them. Petal is the common motif, drawn alone as drifting petals
 * or turned five times into a blossom by Flower. Table and Back both set Peak behind flowering
 * boughs, while the backdrop has paler boughs only. Shapes are painted from far to near, so the
 * order of calls decides what hides what.
 */
using Quillmere.Art.Cards;
using Quillmere.Art.Scenery;

namespace Quillmere.Art.Themes;

/// <summary>Cherry boughs before a snowy peak at dusk.</summary>
sealed record Blossom : Theme
{
    /// <summary>
    /// Half an outline, mirrored about x = 0. It ends at -8.9, short of the -10.4 beside it, which
    /// makes the notch in the tip.
    /// </summary>
    static readonly Shape Petal = Shape.Symmetric("M0 0 C-4.6 -3.6 -4.6 -8.4 -1.4 -10.4 L0 -8.9");
    static readonly SKColor[] Pinks = [0xFFF7B9CD, 0xFFF09DBA, 0xFFFAD3DE, 0xFFE586AB];
    static readonly SKColor Bark = 0xFF2E1A33, Dusk = 0xFFB84A86;

    public Blossom() : base("blossom", "Cherry Blossom", "樱花", 100) =>
        (Paper, Edge, Red, Black) = (0xFFFFF8F8, 0xFFB58C9E, 0xFFCE1F4F, 0xFF2F2344);

    public override void Table(Pen pen, float width, float height)
    {
        // The land keeps a depth of 173 whatever the height; only the sky stretches.
        var horizon = height - 173;
        pen.Wash(Ink.Down(0, horizon, 0xFF35295A, 0xFF643E74, 0xFFA85C86, 0xFFDB8E96));
        pen.Halo(width * 0.36f, horizon - 170, 330, 0x55FFD2B8);
        // The gradient runs from 232 to 108 above the horizon, exactly the top and bottom of a
        // disc of radius 62 centred at 170.
        pen.Dot(width * 0.36f, horizon - 170, 62, Ink.Down(horizon - 232, horizon - 108, 0xAAFFE0D2, 0x33FFC0B0));
        pen.At(width * 0.56f, horizon, 2.5f, () => Peak(pen, 0xFF69508E, 0xFFC4819A));
        // Ridges darken from far to near, and the haze mixed into their lower part falls from 0.3
        // to 0.03.
        for (var i = 0; i < 4; i++)
        {
            var level = horizon - 6 + i * (height - horizon) / 4.4f;
            var colour = Colours.Mix(0xFF8E5C8C, 0xFF33224C, i / 3f);
            pen.Fill(Landscapes.Ridge(width, height, x => level - 60 * Landscapes.Crags(x / 260 + 2.3f * i) + 20),
                Ink.Down(level - 30, level + 70, colour, colour.Mix(0xFFD9909E, 0.3f - 0.09f * i)));
        }

        Scatter(pen, SKRect.Create(width, height), 60, 2, random =>
            pen.At(0, 0, 1.2f, () => pen.Fill(Petal, random.Pick(Pinks).Faded(0.5f))));
        new Bough(pen, Bark, 4)
            .Grow(new(-20, height * 0.8f), 58, 70 + width / 30, 17, 4)
            .Grow(new(width + 20, height * 0.56f), -72, 92, 14, 4)
            .Bear(9, random => pen.At(0, 0, 1.6f, () => Flower(pen, random.Pick(Pinks).Mix(Dusk, 0.5f), sheen: 0.15f)));
    }

    public override void Back(Pen pen)
    {
        pen.Wash(Ink.Down(-68, 68, 0xFF6E3A82, 0xFFC9548A, 0xFFEE8E9A));
        pen.Dot(4, -14, 25, 0xFFFFE9DC);
        pen.Lattice(18, 5, 43, 72, () => pen.Line("M-7 0 A9 9 0 0 1 7 0", 0x22FFFFFF, 0.5f));
        // Scaled by 0.42, the summit stands at 66 - 92 * 0.42, about 27, and the slopes run out
        // past both sides of the card.
        pen.At(6, 66, 0.42f, () => Peak(pen, 0xFF553C80, 0xFF7D4888));
        new Bough(pen, Bark, 7).Grow(new(-46, 28), 48, 33, 4.6f, 3)
            .Bear(2.5f, random => pen.At(0, 0, 0.66f, () => Flower(pen, random.Pick(Pinks))));
        pen.Line(Card.Inset(6.5f), 0xDDFFE9DC, 0.7f);
    }

    protected override void Emblem(Pen pen)
    {
        // Flower then covers the inner half of these strokes, so only a thin dark rim shows.
        pen.Around(5, () => pen.Line(Petal, 0xFF8A2E58, 1.3f));
        Flower(pen, Pinks[0]);
    }

    protected override void Backdrop(Pen pen)
    {
        // The same pink at zero alpha lets the wash fade in without a shift of hue.
        pen.Wash(Ink.Down(-36, 68, 0x00FBD0DC, 0xFFFBD0DC));
        new Bough(pen, 0xFFC99AAA, 3).Grow(new(48, 22), -25, 19, 2, 2).Grow(new(-48, 66), 42, 15, 2, 2)
            .Bear(2, random => pen.At(0, 0, 0.52f, () => Flower(pen, random.Pick(Pinks))));
    }

    protected override void Inlay(Pen pen, SKColor colour) => pen.Lattice(26, 17, 50, 50, () =>
    {
        pen.At(0, 0, 0.72f, () => pen.Around(5, () => pen.Fill(Petal, colour.Mix(Pinks[0], 0.3f))));
        pen.Dot(0, 0, 1.5f, colour);
    });

    protected override Costume Dress(Suit suit) => suit switch
    {
        Suit.Spade => new(0xFF40356E, 0xFFB9A5DE, 0xFF35293D),
        Suit.Heart => new(0xFFD22D5C, 0xFFF8BCCD, 0xFF4A2C35),
        Suit.Club => new(0xFF33505E, 0xFF9FCDB8, 0xFF5A3C34),
        _ => new(0xFFE0506A, 0xFF8E2555, 0xFF8A4636),
    };

    static void Flower(Pen pen, SKColor pink, float sheen = 0.45f)
    {
        // Colour runs from deep at the heart to pale at the tips. A lower sheen dulls the tips, as
        // Table does for its dusky flowers.
        pen.Around(5, () => pen.Fill(Petal, Ink.Radial(0, 0, 10, pink.Mix(0xFFD23C74, 0.55f), pink, pink.Lighter(sheen))));
        // Turning by 36 degrees, half of the 72 between petals, puts the stamens in the gaps.
        pen.Around(5, () =>
        {
            pen.Line("M0 0 V-4", 0xFFA82458, 0.45f);
            pen.Dot(0, -4.2f, 0.65f, 0xFFFFE7A0);
        }, 36);
    }

    static void Peak(Pen pen, SKColor rock, SKColor mist)
    {
        const string Cone = "M-170 6 C-90 -14 -44 -52 -15 -92 L-4 -90 L4 -92 L14 -91 C44 -52 90 -14 170 6 Z";
        pen.Fill(Cone, Ink.Down(-80, 6, rock, mist));
        // The zigzag is the lower edge of the snow. Its top, at -95, overshoots the summit at -92,
        // and the clip trims it to the cone.
        pen.Inside(Cone, () => pen.Fill(
            "M-50 -52 L-28 -62 L-29 -50 L-14 -64 L-9 -48 L1 -63 L12 -49 L16 -64 L31 -51 L29 -63 L50 -52 V-95 H-50 Z",
            Kit.Across(-30, 34, 0xFFEFC6D2, 0xFFAE92BE)));
    }
}
