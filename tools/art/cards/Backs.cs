/*
 * Holds the table of backs and the way to print one. Draw looks a number up in Designs and hands
 * the method to Print, which has Card.Print lay the paper, centre the origin and draw the edge
 * last, with the design clipped inside the margin. The house back and the ornaments that several
 * designs share are here too.
 */
namespace Quillmere.Art.Cards;

/// <summary>The backs that a player can choose from.</summary>
public static partial class Backs
{
    /// <summary>
    /// The index of House in Designs; it must change if that entry moves.
    /// </summary>
    public const int Default = 17;
    static readonly SKColor Paper = 0xFFFBF8F1, Gold = 0xFFEFC462;

    /// <summary>
    /// A back's number is its position here, so inserting or reordering changes which back a number
    /// means. A number outside 0 to Count - 1 makes Draw throw.
    /// </summary>
    static readonly Action<Pen>[] Designs =
    [
        Engraved, Porcelain, Tartan, Waves, Fans, Argyle, StarTiles, Cubes, Sunburst,
        Moonrise, Peaks, Daisies, Honeycomb, Peacock, FourSuits, Chevrons, Laurel, House,
    ];

    public static int Count => Designs.Length;

    /// <summary>Draws a back over (0, 0) to (92, 136).</summary>
    public static void Draw(SKCanvas canvas, int number = Default) => Print(canvas, Designs[number]);

    /// <summary>Prints a design, drawn about the card's centre, inside a paper margin.</summary>
    public static void Print(SKCanvas canvas, Action<Pen> design)
    {
        Pen pen = new(canvas);
        Card.Print(pen, Paper, 0xFF7D8286, () => pen.Inside(Card.Inset(3.6f), () => design(pen)));
    }

    /// <summary>The house design: a gold quill in a medallion, on an engraved blue ground.</summary>
    static void House(Pen pen)
    {
        SKColor navy = 0xFF12295A;
        pen.Wash(Ink.Radial(0, 0, 80, 0xFF1E66C4, 0xFF173C84));
        pen.Inside(Card.Inset(9), () => pen.Lattice(9, 4.5f, 36, 60, () =>
            pen.Line("M-4.5 0 Q-1 -1 0 -4.5 Q1 -1 4.5 0", 0x669CC8FF, 0.45f)));
        pen.Line(Card.Inset(6.6f), Gold, 1);
        pen.Line(Card.Inset(9), Gold.Faded(0.75f), 0.4f);
        pen.Around(2, () =>
        {
            pen.BothSides(() => pen.At(-37, -59, 1, () => CornerFan(pen, navy, Gold)));
            pen.At(0, -31, 1, () => Finial(pen, navy, Gold));
        });
        pen.Around(28, () => pen.At(0, -21, 0.95f, () => pen.Fill(Ornaments.Petal, Gold)));
        pen.Dot(0, 0, 25.5f, navy);
        pen.Line(Shape.Circle(0, 0, 25), Gold, 1.2f);
        pen.Around(44, () => pen.Dot(0, -22.4f, 0.55f, Gold));
        pen.At(-0.5f, -0.5f, 0.39f, 24, () =>
            Ornaments.Quill(pen, Ink.Down(-50, 50, Gold.Lighter(0.55f), Gold.Darker(0.08f)), navy));
        pen.Twinkle(-11, -7, 3, Gold);
        pen.Twinkle(11, 8, 3, Gold);
    }

    static void CornerFan(Pen pen, SKColor ground, SKColor colour)
    {
        const string Quadrant = "M0 0 H17 A17 17 0 0 1 0 17 Z";
        pen.Fill(Quadrant, ground);
        pen.Line(Quadrant, colour, 0.6f);
        // A palmette points up, and 135 degrees aims it down and right into the quadrant. Its tip
        // lies about 15.9 from the corner, 2.2 * 1.41 + 16 * 0.8, inside the radius of 17.
        pen.At(2.2f, 2.2f, 0.8f, 135, () => Palmette(pen, ground, colour));
    }

    static void Palmette(Pen pen, SKColor ground, SKColor colour)
    {
        var lobe = Shape.Symmetric("M0 0 C-1 -6 -4.4 -12 0 -16");
        // The outer lobes come first so that the middle one ends on top. They shrink with their
        // angle: 38 degrees gives 1 - 38 / 250, or about 0.85.
        foreach (var degrees in new[] { -38, 38, -19, 19, 0 })
        {
            pen.At(0, 0, 1 - Math.Abs(degrees) / 250f, degrees, () =>
            {
                // Stroked before the fill, so the outer half of its width stays visible and parts
                // the lobes.
                pen.Line(lobe, ground, 1.2f);
                pen.Fill(lobe, colour);
            });
        }
    }

    static void Finial(Pen pen, SKColor ground, SKColor colour)
    {
        pen.At(0, -3, 1.12f, () => Palmette(pen, ground, colour));
        pen.Dot(0, -23.5f, 1.1f, colour);
        pen.BothSides(() =>
        {
            pen.Line("M-1 -1 C-8 -4 -14 -11 -20 -8 C-25 -5 -23 2 -18.5 2 C-15 2 -14.5 -3 -18 -3", colour, 1.1f);
            pen.Dot(-18.2f, -2.4f, 1.3f, colour);
        });
    }
}
