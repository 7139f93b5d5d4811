namespace Quillmere.Art.Cards;

/// <summary>Small motifs about the origin, shared by faces, backs and themes.</summary>
public static class Ornaments
{
    /// <summary>A petal or leaf from the origin to 10 units above it.</summary>
    public static Shape Petal { get; } = Shape.Symmetric("M0 0 C-3.6 -3 -3.2 -7 0 -10");

    public static Shape Sparkle { get; } = Shape.Symmetric("M0 -10 Q-1.2 -1.2 -10 0 Q-1.2 1.2 0 10");

    /// <summary>The vane of a feather that stands 100 units tall.</summary>
    public static Shape Vane { get; } =
        "M-1 30 C-12 22 -15 10 -14 0 L-8 5 L-14 -6 C-12 -24 -2 -40 12 -50 C16 -38 17 -26 15 -15 L8 -9 L14.5 -9 "
        + "C14 -2 12 4 10 9 L4 12 L8.5 13 C6 20 3 26 -1 30 Z";

    public static Shape Crescent { get; } = "M0.5 -10 A10 10 0 1 0 8.6 5.2 A8.7 8.7 0 0 1 0.5 -10 Z";

    /// <summary>A conifer 100 units tall, standing on the origin.</summary>
    public static Shape Pine { get; } = Shape.Symmetric(
        "M0 -100 Q-4 -86 -11 -77 L-5 -78 Q-9 -66 -17 -57 L-9 -59 Q-14 -45 -23 -35 L-12 -38 Q-18 -22 -29 -12 L-3 -15 L-3 0");

    /// <summary>Petals around the origin, reaching out to a radius.</summary>
    public static void Rosette(this Pen pen, int petals, float radius, Ink ink, float startDegrees = 0) =>
        pen.At(0, 0, radius / 10, () => pen.Around(petals, () => pen.Fill(Petal, ink), startDegrees));

    public static void Twinkle(this Pen pen, float x, float y, float radius, Ink ink) =>
        pen.At(x, y, radius / 10, () => pen.Fill(Sparkle, ink));

    public static void Quill(Pen pen, Ink vane, SKColor rib)
    {
        pen.Fill(Vane, vane);
        pen.Fill("M-2.8 26 L-2.6 44 L-0.6 52 L1 44 L0.6 26 Z", vane);
        pen.Fill("M-1.6 30 C-3 4 0 -20 9 -42 C2 -20 -1 4 -0.4 30 Z", rib);
        pen.Line("M-2 17 L-9 9 M-1 -2 L-8 -13 M2 -16 L-3 -26 M0 6 L9 -2 M2 -12 L12 -22 M5 -26 L11 -34", rib.Faded(0.55f), 0.8f);
    }

    /// <summary>The engraving inside an ace's symbol, at the symbol's own scale.</summary>
    public static void Filigree(Pen pen, Suit suit, SKColor colour)
    {
        var (y, scale) = suit switch { Suit.Heart => (-6, 1f), Suit.Diamond => (1, 0.82f), _ => (-2, 0.95f) };
        pen.At(0, y, scale, () =>
        {
            pen.At(0, 6, suit == Suit.Heart ? 2.3f : 3.2f, () => pen.Fill(Petal, colour));
            pen.At(0, 13, 0.42f, () => pen.Fill(Sparkle, colour));
            pen.BothSides(() =>
            {
                pen.Line("M-2 8 C-8 -4 -18 -6 -25 -1 C-33 6 -28 18 -20 17 C-13 16 -13 7 -19 7", colour, 1.8f);
                pen.Dot(-19.5f, 8.5f, 2.3f, colour);
                pen.At(-6, -3, 1.5f, -36, () => pen.Fill(Petal, colour));
            });
        });
    }
}
