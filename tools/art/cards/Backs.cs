namespace Quillmere.Art.Cards;

/// <summary>The backs that a player can choose from.</summary>
public static partial class Backs
{
    public const int Default = 17;
    static readonly SKColor Paper = 0xFFFBF8F1, Gold = 0xFFEFC462;

    /// <summary>Draws a back over (0, 0) to (92, 136).</summary>
    public static void Draw(SKCanvas canvas, int number = Default) => Print(canvas, House);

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
            pen.BothSides(() => pen.At(-37, -59, 1, () => CornerFan(pen, navy)));
            pen.At(0, -31, 1, () => Finial(pen));
        });
        pen.Around(28, () => pen.At(0, -21, 0.95f, () => pen.Fill(Ornaments.Petal, Gold)));
        pen.Dot(0, 0, 25.5f, navy);
        pen.Line(Shape.Circle(0, 0, 25), Gold, 1.2f);
        pen.Around(44, () => pen.Dot(0, -22.4f, 0.55f, Gold));
        pen.At(-0.5f, -0.5f, 0.39f, 24, () => Ornaments.Quill(pen, Ink.Down(-50, 50, Gold.Lighter(0.55f), Gold.Darker(0.08f)), navy));
        pen.At(-11, -7, 0.3f, () => pen.Fill(Ornaments.Sparkle, Gold));
        pen.At(11, 8, 0.3f, () => pen.Fill(Ornaments.Sparkle, Gold));
    }

    static void CornerFan(Pen pen, SKColor ground)
    {
        const string Quadrant = "M0 0 H17 A17 17 0 0 1 0 17 Z";
        pen.Fill(Quadrant, ground);
        pen.Line(Quadrant, Gold, 0.6f);
        for (var i = -1; i <= 1; i++)
            pen.At(2, 2, i == 0 ? 1.25f : 1.1f, 135 + 30 * i, () => pen.Fill(Ornaments.Petal, Gold));
    }

    static void Finial(Pen pen)
    {
        pen.At(0, -4, 1.7f, () => pen.Fill(Ornaments.Petal, Gold));
        pen.Dot(0, -23.5f, 1.1f, Gold);
        pen.BothSides(() =>
        {
            pen.Line("M0 -1 C-4 -10 -12 -13 -17 -9 C-21 -5 -18 1 -14 0 C-11 -1 -11.5 -5 -14 -5", Gold, 1.1f);
            pen.Dot(-14.2f, -4.4f, 1.3f, Gold);
            pen.At(-4, -9, 0.9f, -32, () => pen.Fill(Ornaments.Petal, Gold));
        });
    }
}
