/*
 * Draws the cups, crowns, ruby, rosettes and month tiles of the daily challenge. The outlines are
 * static shapes, and Cup and Crown take a Metal, so one drawing serves several ranks. Build passes
 * each painter through Centred, which puts x = 0 on the middle line and leaves y = 0 at the top
 * edge. The painters work from back to front, so the order of their calls decides what hides what.
 */
using Quillmere.Art.Cards;
using static Quillmere.Art.Cards.Shape;
using static Quillmere.Art.Scenery.Kit;

namespace Quillmere.Art.Scenery;

/// <summary>The daily challenge's cups and crowns, and what they stand on.</summary>
static class Trophies
{
    // A cup, about its upright axis.
    static readonly Shape Bowl = "M-55 24H55C55 84 42 122 0 130C-42 122-55 84-55 24z";
    /// <summary>
    /// Only the right handle is described; the left one is its mirror image. Both ends reach inside
    /// the bowl's outline, where the bowl later covers them.
    /// </summary>
    static readonly Shape Handle =
        "M50 46C62 28 93 30 93 60C93 92 58 98 28 117L24 106C54 90 81 84 81 60C81 43 64 43 54 60z";
    static readonly Shape Stem = "M-15 124H15C7 140 6 160 32 170V178H-32V170C-6 160-7 140-15 124z";
    static readonly Shape Lip = Box(-62, 13, 124, 14, 7), Collar = Box(-18, 132, 36, 10, 5);
    static readonly Shape Plinth = Box(-44, 176, 88, 30, 5), Foot = Box(-53, 202, 106, 12, 4);

    // A crown, about its upright axis.
    static readonly Shape Points =
        "M-76 160L-100 66Q-78 104-62 102Q-52 96-53 50Q-36 88-25 86Q-12 82 0 30Q12 82 25 86Q36 88 53 50Q52 96 62 102"
        + "Q78 104 100 66L76 160Q0 178-76 160z";
    static readonly Shape Band = "M-79 148Q0 166 79 148Q85 162 77 176Q0 198-77 176Q-85 162-79 148z";

    public static void Build(Studio studio)
    {
        Centred(studio, "cup0", 200, 220, EmptyCup);
        Centred(studio, "cup1", 200, 220, pen => Cup(pen, Metal.Bronze));
        Centred(studio, "cup2", 200, 220, pen => Cup(pen, Metal.Silver));
        Centred(studio, "cup3", 200, 220, pen => Cup(pen, Metal.Gold));
        Centred(studio, "crown", 240, 200, GoldCrown);
        Centred(studio, "crown_late", 240, 200, pen => Crown(pen, Metal.Silver));
        Centred(studio, "ruby", 56, 56, Ruby);
        Centred(studio, "bg_cup_red", 120, 120, pen => Rosette(pen, 0xFFE5484D, 0xFF9E1528));
        Centred(studio, "bg_cup_grey", 120, 120, pen => Rosette(pen, 0xFFF1F3F5, 0xFFD3D9DF));
        Centred(studio, "bg_month_green", 176, 178, pen => MonthTile(pen, 0xFF2C9A62, 0xFF146640));
        Centred(studio, "bg_month_blue", 176, 178, pen => MonthTile(pen, 0xFF2F6DB8, 0xFF193C70));
    }

    /// <summary>
    /// Moves the origin sideways only, unlike TableMarks.Centred, so heights are measured down from
    /// the top of the picture. Ruby and Rosette shift down by half their height themselves.
    /// </summary>
    static void Centred(Studio studio, string name, float width, float height, Action<Pen> draw) =>
        studio.Draw($"{Folders.Daily}/{name}", width, height, pen =>
        {
            pen.Canvas.Translate(width / 2, 0);
            draw(pen);
        });

    static void EmptyCup(Pen pen)
    {
        // Joining the parts into one shape gives a flat silhouette without inner edges. The star
        // is then cut out of it as a hole, through which the background shows.
        var outline = Bowl + Handle + Handle.Mirrored() + Stem + Lip + Collar + Plinth + Foot;
        pen.Fill(outline - Star(5, 25, 12).At(0, 72), Ink.Down(10, 215, 0xFFB2BBC5, 0xFF939EAA));
    }

    static void Cup(Pen pen, Metal metal)
    {
        // The handles come before the bowl, which hides their inner ends. The mirrored one starts
        // from Glint instead of Light, in keeping with light that falls from the left.
        metal.Cast(pen, Handle, Ink.Down(30, 116, metal.Light, metal.Body, metal.Shade));
        metal.Cast(pen, Handle.Mirrored(), Ink.Down(30, 116, metal.Glint, metal.Body, metal.Shade));
        metal.Cast(pen, Stem, metal.Turned(-24, 24));
        metal.Cast(pen, Collar, metal.Turned(-18, 18));
        metal.Cast(pen, Bowl, metal.Turned(-55, 55));
        // Shading for the underside: nothing at 80, rising to 40% of the edge tone at 130, the
        // bottom of the bowl.
        pen.Fill(Bowl, Ink.Down(80, 130, metal.Edge.Faded(0), metal.Edge.Faded(0.4f)));
        // A shadow cast by the lip. The strip runs from 24 to 33 and the lip, drawn next, covers
        // down to 27, so about 6 units remain visible.
        pen.Fill(Bowl & Box(-60, 24, 120, 9), metal.Edge.Faded(0.28f));
        metal.Cast(pen, Lip, metal.Turned(-62, 62));
        pen.Fill(Circle(0, 73, 30), Ink.Down(43, 103, metal.Edge, metal.Glint));
        pen.Fill(Circle(0, 73, 28), Ink.Down(45, 101, metal.Edge.Mix(metal.Shade, 0.5f), metal.Shade));
        // The braces end the shifted origin before the plinth is drawn; Metal.Star draws about the
        // origin, so the shift is what places it on the medallion.
        using (pen.From(0, 74))
            metal.Star(pen, 21);
        pen.Fill(Plinth, Across(-44, 44, 0xFF4A2E22, 0xFF7A4E38, 0xFF553526, 0xFF38211A));
        pen.Fill(Foot, Across(-53, 53, 0xFF38211A, 0xFF61402E, 0xFF432A1F, 0xFF2A1812));
        pen.Fill(Box(-25, 183, 50, 13, 2.5f), metal.Flat(180, 198));
    }

    static void GoldCrown(Pen pen)
    {
        // The red lining goes first, so that the crown's points stand in front of it.
        pen.Fill("M-78 130C-92 62-40 56 0 64C40 56 92 62 78 130z", Ink.Radial(-10, 66, 90, 0xFFE2404A, 0xFF7E0F22));
        Crown(pen, Metal.Gold);
        // The jewels follow the curve of the band. At x = 0 its edges lie at 157 and 187, and 172
        // is halfway between them.
        foreach (var (x, y) in new[] { (-58, 167), (-30, 171), (0, 172), (30, 171), (58, 167) })
        {
            pen.Fill(Circle(x, y, 7.5f), Metal.Gold.Shade);
            pen.Fill(Circle(x, y, 6), Ink.Radial(x - 2, y - 2, 8, 0xFFBFE6FF, 0xFF1F84EC, 0xFF0A3F8F));
        }
        pen.Glints(PaleGold, (-30, 24, 11), (84, 28, 9));
    }

    /// <summary>
    /// Draws the bare crown in the given metal. The lining and jewels belong to GoldCrown, so the
    /// silver "crown_late" has neither. The band follows the points and covers their lower edge.
    /// </summary>
    static void Crown(Pen pen, Metal metal)
    {
        metal.Cast(pen, Points, metal.Turned(-100, 100));
        pen.Fill(Points, Ink.Down(110, 165, metal.Edge.Faded(0), metal.Edge.Faded(0.35f)));
        // The balls sit on the five tips of Points, so the two sets of coordinates have to change
        // together.
        foreach (var (x, y, radius) in new[] { (-101, 61, 10), (-53, 45, 10), (0, 23, 13), (53, 45, 10), (101, 61, 10) })
            metal.Cast(pen, Circle(x, y, radius), Ink.Radial(x - 3, y - 4, radius * 1.5f, metal.Glint, metal.Light, metal.Shade));
        foreach (var (x, y, size) in new[] { (-52, 128, 13), (0, 118, 22), (52, 128, 13) })
        {
            // A bright copy 1.5 units lower peeks out beneath the dark one, which makes the mark
            // look cut into the metal.
            pen.Fill(Glint(size).At(x, y + 1.5f), metal.Glint);
            pen.Fill(Glint(size).At(x, y), metal.Shade);
        }
        metal.Cast(pen, Band, metal.Turned(-82, 82));
        pen.Line("M-77 152Q0 170 77 152", metal.Glint.Faded(0.7f), 1.5f);
    }

    static void Ruby(Pen pen)
    {
        const float girdle = 23, table = 12.5f;
        SKColor[] facets = [0xFFF0505C, 0xFFC41A32, 0xFF960E26, 0xFF7A0A1E, 0xFFA8122A, 0xFFDB2C42, 0xFFFF7A82, 0xFFFFA3A6];
        pen.Canvas.Translate(0, 28);
        Metal.Gold.Cast(pen, Circle(0, 0, 26), Metal.Gold.Flat(-26, 26));
        // With equal inner and outer radii a four-pointed star becomes a regular octagon, whose
        // corners match the 45-degree facets. Being one unit larger, it leaves a dark rim around
        // them.
        pen.Fill(Star(4, girdle + 1, girdle + 1), 0xFF6B0A1B);
        foreach (var (i, ink) in facets.Index())
            pen.Fill(Polygon([default, Polar(girdle, i * 45), Polar(girdle, i * 45 + 45)]), ink);
        // This smaller octagon covers the middle, where the eight triangles meet, so they show
        // only as a ring of bevels.
        pen.Fill(Star(4, table, table), Along(-9, -9, 9, 9, 0xFFFF5F6B, 0xFFC8142F));
        pen.Fill(Glint(8).At(-7, -8), White);
    }

    static void Rosette(Pen pen, SKColor light, SKColor dark)
    {
        pen.Canvas.Translate(0, 60);
        pen.Fill(Circle(0, 0, 60), Ink.Radial(0, -10, 70, light, dark));
        // Twelve rays, each 14 degrees wide, with gaps of 16 between them.
        for (var bearing = 0; bearing < 360; bearing += 30)
            pen.Fill(Polygon([default, Polar(55, bearing - 7), Polar(55, bearing + 7)]), White.Faded(0.1f));
        pen.Line(Circle(0, 0, 55), White.Faded(0.45f), 1.5f);
    }

    static void MonthTile(Pen pen, SKColor light, SKColor dark)
    {
        pen.Fill(Box(-88, 0, 176, 178, 20), Ink.Down(0, 178, light, dark));
        pen.Line(Box(-82, 6, 164, 166, 15), White.Faded(0.16f), 1.5f);
    }
}
