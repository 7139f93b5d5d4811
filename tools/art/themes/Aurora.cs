/*
 * Paints the aurora theme: the table scene, the card back, and the emblem, backdrop, inlay and
 * costumes for the cards. The constructor passes the theme's names to the base and sets the paper
 * and ink colours. Table and Back share Curtain and SnowyPine, while FlakeArm recurs on the back,
 * emblem and backdrop. Paint order makes the depth, since nearer shapes cover the feet of farther
 * ones. The Random objects made here have fixed seeds, so their results repeat from run to run.
 */
using Quillmere.Art.Cards;
using Quillmere.Art.Scenery;

namespace Quillmere.Art.Themes;

/// <summary>Northern lights over snowfields.</summary>
sealed record Aurora : Theme
{
    /// <summary>
    /// One arm pointing up from the origin; callers turn it through six positions to make a flake.
    /// </summary>
    static readonly Shape FlakeArm = "M0 0 V-9.4 M-2.6 -7.8 L0 -5.8 L2.6 -7.8 M-2 -4.6 L0 -3 L2 -4.6";

    public Aurora() : base("aurora", "Northern Lights", "极光", 400) =>
        (Paper, Edge, Red, Black) = (0xFFF9FCFF, 0xFF7F98B8, 0xFFC71F45, 0xFF16294F);

    public override void Table(Pen pen, float width, float height)
    {
        var horizon = height * 0.8f;
        pen.Wash(Ink.Down(0, horizon, 0xFF071230, 0xFF0C2748, 0xFF15506A));
        Landscapes.Stars(pen, width, horizon);
        Curtain(pen, width, horizon * 0.5f, horizon * 0.36f, 2.4f, 0xFF7A7CF0);
        Curtain(pen, width, horizon * 0.68f, horizon * 0.46f, 0.4f, 0xFF3CF0AE);
        Mountains(pen, width, horizon, 150);
        // Snowfields go from far to near, each lower than the last. Pines are painted before their
        // own field, so the snow then covers their feet.
        for (var i = 0; i < 3; i++)
        {
            var level = horizon + i * (height - horizon) / 3.2f;
            var snow = Colours.Mix(0xFF4C81A3, 0xFF35588A, i / 2f);
            Random random = new(i);
            for (var x = 0f; x < width; x += random.Between(10, 30) * (i + 1))
            {
                var outward = MathF.Abs(x / width - 0.5f) * 2;
                // Zero at the centre of the table and 1 at its sides, outward keeps the middle
                // open: trees begin beyond 0.3, 0.52 and 0.74 in the three fields, and grow larger
                // toward the edges.
                if (outward > 0.3f + 0.22f * i)
                    pen.At(x, Drift(x) + 8, outward * (0.6f + 0.7f * i) * random.Between(0.6f, 1), () =>
                        SnowyPine(pen, 0xFF091D36, snow));
            }

            pen.Fill(Landscapes.Ridge(width, height, Drift), Ink.Down(level - 12, level + 90, snow, snow.Darker(0.4f)));

            // Shared by the trees and the ridge, so both follow the same wave; trees stand 8 below
            // the surface.
            float Drift(float x) => level + 11 * MathF.Sin(x / 150 + 2.2f * i);
        }
    }

    public override void Back(Pen pen)
    {
        pen.Wash(Ink.Down(-68, 68, 0xFF1A2266, 0xFF14608E, 0xFF1FA59A));
        // At a scale of 0.2 the 460 units of curtain span 92, from -46 to 46.
        pen.At(-46, -68, 0.2f, () => Curtain(pen, 460, 330, 300, 1, 0xFF3CF0AE));
        Scatter(pen, new(-40, -62, 40, 50), 40, 6, _ => pen.Dot(0, 0, 0.8f, 0xCCFFFFFF));
        foreach (var (x, scale) in new[] { (-33, 0.36f), (-20, 0.25f), (-9, 0.16f), (19, 0.22f), (32, 0.33f) })
            pen.At(x, 60, scale, () => SnowyPine(pen, 0xFF0C2A4A, 0xFFCFE8F6));
        pen.Fill("M-46 55 Q-20 52 2 57 T46 54 V68 H-46 Z", 0xFFCFE8F6);
        pen.At(0, -12, 2.7f, () =>
        {
            pen.Around(6, () => pen.Line(FlakeArm, SKColors.White, 0.55f));
            pen.Around(6, () => pen.Fill("M0 -11 L-0.8 -9.6 L0 -8.4 L0.8 -9.6 Z", SKColors.White));
            // The extra 30 degrees is half a step of six, which sets the twinkles between the
            // arms.
            pen.Around(6, () => pen.Twinkle(0, -7.6f, 0.9f, SKColors.White), 30);
            pen.Fill(Shape.Star(6, 2.6f, 1.4f), SKColors.White);
        });
        pen.Line(Card.Inset(6.5f), 0xCCFFFFFF, 0.7f);
    }

    protected override void Emblem(Pen pen)
    {
        // The wide dark stroke goes first, leaving a rim of 0.6 on either side of the white one.
        pen.Around(6, () => pen.Line(FlakeArm, 0xFF2B5590, 2.4f));
        pen.Around(6, () => pen.Line(FlakeArm, SKColors.White, 1.2f));
    }

    protected override void Backdrop(Pen pen)
    {
        // The top colour has zero alpha, so the wash fades in from whatever lies beneath.
        pen.Wash(Ink.Down(-38, 60, 0x00D5F5EA, 0xFFD5F3EE, 0xFFBCD6F5));
        foreach (var (x, scale) in new[] { (-38, 0.36f), (-27, 0.22f), (28, 0.2f), (39, 0.32f) })
            pen.At(x, 62, scale, () => SnowyPine(pen, 0xFF7FA8CC, SKColors.White));
        pen.Fill("M-46 58 Q-20 54 2 60 T46 57 V68 H-46 Z", SKColors.White);
        foreach (var (x, y, scale) in new[] { (33, -20, 0.6f), (-37, -5, 0.42f), (39, 2, 0.32f) })
            pen.At(x, y, scale, () => pen.Around(6, () => pen.Line(FlakeArm, 0xFF9DC2E4, 1.1f)));
    }

    /// <summary>Facets, as if the symbol were cut from ice.</summary>
    protected override void Inlay(Pen pen, SKColor colour)
    {
        // Created outside the callback so that the sequence runs on through all six turns, giving
        // each sector its own shades.
        Random random = new(5);
        pen.Around(6, () =>
        {
            foreach (var facet in new[] { "M0 0 L0 -26 L22.5 -13 Z", "M0 -26 L26 -45 L22.5 -13 Z", "M0 -26 L-26 -45 L0 -60 Z" })
            {
                pen.Fill(facet, SKColors.White.Faded(random.Between(0.02f, 0.22f)));
                pen.Line(facet, 0x30FFFFFF, 0.6f);
            }
        });
    }

    protected override Costume Dress(Suit suit) =>
        Livery(suit) with { Gold = 0xFFC6DAEE, Skin = 0xFFFDE6D8, Outline = 0xFF1C2A50 };

    static Costume Livery(Suit suit) => suit switch
    {
        Suit.Spade => new(0xFF223F85, 0xFF9CCBF0, 0xFFDCE4F2),
        Suit.Heart => new(0xFFBE2148, 0xFFF3DDE8, 0xFFF3DDA6),
        Suit.Club => new(0xFF14606C, 0xFF8FE0CE, 0xFF4A4460),
        _ => new(0xFFCF3654, 0xFF6A2A6E, 0xFFD08A5A),
    };

    /// <summary>A hanging sheet of light, built of fine rays that rise from a wandering hem.</summary>
    static void Curtain(Pen pen, float width, float hem, float rise, float phase, SKColor colour)
    {
        // Rays are 8 wide but only 2 apart, so about four overlap at any point, which is why each
        // is so faint. Starting left of zero fills the edge, as the rays lean right on their way
        // up.
        for (var x = -80f; x < width + 20; x += 2)
        {
            var y = hem + rise * (0.24f * MathF.Sin(x / 190 + phase) + 0.08f * MathF.Sin(x / 67 + 3 * phase));
            // Ripple stays within 0.46 either way, so rays reach about 0.72 to 1.08 of rise and
            // brighter ones are also taller.
            var ripple = MathF.Sin(x / 9 + 2 * MathF.Sin(x / 23)) * 0.16f + MathF.Sin(x / 83 + phase) * 0.3f;
            var top = y - rise * (0.9f + 0.4f * ripple);
            var glow = colour.Faded(0.14f * (0.8f + ripple));
            SKColor fringe = colour.Mix(0xFFB05CE8, 0.7f);
            var ray = SKShader.CreateLinearGradient(new(x, top), new(x, y),
                [fringe.Faded(0), fringe.WithAlpha((byte)(glow.Alpha / 3)), glow, colour.Faded(0)],
                [0, 0.4f, 0.9f, 1], SKShaderTileMode.Clamp);
            // In Skia a shader supplies the colour and the paint gives only its alpha, so opaque
            // black leaves the ray untinted.
            pen.Line(Shape.Polygon([new(x, y), new(x + rise * 0.12f, top)]), new Ink(SKColors.Black, ray) { Blur = 1.5f }, 8);
        }
    }

    static void Mountains(Pen pen, float width, float horizon, float tall)
    {
        // The base reaches 30 below the horizon, and the first snowfield, wavering by 11, covers
        // it without a gap.
        var range = Landscapes.Ridge(width, horizon + 30, x => horizon - tall * (0.1f + 1.3f * Landscapes.Crags(x / 130 + 1)));
        pen.Fill(range, Ink.Down(horizon - tall, horizon, 0xFF6FA8C0, 0xFF23507A));
        // The same outline, shifted right and down and clipped to the range, leaves a lighter rim
        // along the left-hand slopes.
        pen.Inside(range, () => pen.Fill(range.At(26, 12), Ink.Down(horizon - tall, horizon, 0xFF2B5480, 0xFF183C62)));
    }

    static void SnowyPine(Pen pen, SKColor needles, SKColor snow)
    {
        pen.Fill(Ornaments.Pine, needles);
        // The snow patches reach past the branches, so clipping to the pine trims them to its
        // outline.
        pen.Inside(Ornaments.Pine, () => pen.Fill(
            "M0 -100 L-12 -76 L0 -84 Z M-4 -76 L-18 -56 L2 -66 Z M-8 -57 L-24 -34 L3 -46 Z M-11 -36 L-30 -11 L2 -25 Z", snow));
    }
}
