namespace Quillmere.Art.Cards;

/// <summary>
/// A jack, queen or king from the chest up. The origin lies between the eyes; the figure reaches 43 units above it,
/// 64 below and 48 to each side.
/// </summary>
public sealed partial class Court(Pen pen, Card card, Costume costume)
{
    const float OutlineWidth = 0.85f;
    static readonly SKColor Lips = 0xFFC8323C;

    /// <summary>Where the raised hand is.</summary>
    public SKPoint Grip { get; init; } = new(28, 44);

    SKColor SkinShade => costume.Skin.Mix(0xFFB5573C, 0.3f);

    Ink Gilt => Ink.Down(-40, -8, costume.Gold.Lighter(0.4f), costume.Gold);

    public void Draw()
    {
        if (card.Rank == Card.King)
            King();
        else if (card.Rank == Card.Queen)
            Queen();
        else
            Jack();
    }

    /// <summary>Fills a shape, decorates its inside and outlines it.</summary>
    void Piece(Shape shape, Ink ink, Action? pattern = null)
    {
        pen.Fill(shape, ink);
        if (pattern is not null)
            pen.Inside(shape, pattern);
        pen.Line(shape, costume.Outline, OutlineWidth);
    }

    void Band(Shape line, Ink ink, float width)
    {
        pen.Line(line, costume.Outline, width + 2 * OutlineWidth);
        pen.Line(line, ink, width);
    }

    void Bead(float x, float y, float radius, SKColor colour)
    {
        pen.Dot(x, y, radius + 0.6f, costume.Outline);
        pen.Dot(x, y, radius, colour);
    }

    void Jewel(float x, float y, float radius, SKColor colour)
    {
        Bead(x, y, radius, colour);
        pen.Dot(x - radius * 0.3f, y - radius * 0.35f, radius * 0.3f, SKColors.White.Faded(0.8f));
    }

    void Neck() => Piece(Shape.Symmetric("M-6 10 L-6.5 26 L0 32"), costume.Skin, () => pen.Dot(0, 11, 11.5f, SkinShade));

    void Face(Shape outline, SKColor brows, float browWidth)
    {
        Piece(outline, costume.Skin, () =>
        {
            pen.Fill("M9 -16 C13 -2 11 12 1 20 H16 V-16 Z", SkinShade.Faded(0.45f));
            pen.BothSides(() => pen.Dot(-8, 7, 4.4f, Ink.Radial(-8, 7, 4.4f, Lips.Faded(0.3f), Lips.Faded(0))));
        });
        pen.At(-0.7f, 0, 1, () =>
        {
            Eye(-5.7f, pen.Flipped);
            Eye(5.7f, draw => draw());
            pen.BothSides(() => pen.Line("M-2.8 -4.2 Q-6.5 -6.3 -9.6 -4", brows, browWidth));
            pen.Line("M-1 1 Q-1.3 4.5 -2.3 6.8 Q-1 8.4 1.3 7.6", SkinShade.Darker(0.35f), 0.7f);
        });
    }

    /// <summary>The lids are mirrored but the pupils are not: both eyes glance the same way.</summary>
    void Eye(float x, Action<Action> facing) => pen.At(x, 0, 1, () =>
    {
        facing(() => pen.Fill("M-3 0.5 C-1.8 -2.2 1.8 -2.4 3.4 0 C2 2 -1.4 2 -3 0.5 Z", SKColors.White));
        pen.Dot(-0.5f, -0.05f, 1.65f, costume.Outline);
        pen.Dot(-1, -0.5f, 0.45f, SKColors.White);
        facing(() =>
        {
            pen.Line("M-3 0.5 C-1.8 -2.2 1.8 -2.4 3.4 0", costume.Outline, 0.85f);
            if (card.Rank == Card.Queen)
                pen.Line("M1.5 -1.3 Q3.2 0 4.5 -1.2", costume.Outline, 0.8f);
        });
    });

    void Brocade(SKColor colour) => pen.At(0, 44, 1, () =>
        pen.Lattice(10, 6.5f, 44, 19, () => pen.Pip(card.Suit, 0, 0, 4.2f, colour)));

    void Medallion(float y, float radius)
    {
        Bead(0, y, radius, costume.Gold);
        pen.Dot(0, y, radius * 0.78f, costume.Linen);
        pen.Pip(card.Suit, 0, y, radius * 1.15f, card.Suit.IsRed() ? Lips : costume.Outline);
    }

    /// <summary>The raised forearm, with the fist closed on whatever is drawn upright about its origin.</summary>
    void Holding(Action held) => pen.At(Grip.X, Grip.Y, 1, 2.5f, () =>
    {
        held();
        Piece("M2 4 L10 0 C16 7 19 16 20 24 H4 C5 16 4 10 2 4 Z", costume.Robe.Darker(0.2f));
        Band("M2.5 6 L9.5 1.5", costume.Linen, 3);
        Piece("M-3.4 -5 C0 -6.6 5 -6 6.6 -2.5 C8 1 5 5 1 5.4 L-2.6 5.2 C-5 4 -5.4 -3 -3.4 -5 Z", costume.Skin);
        pen.Line("M-4.4 -2.3 H1 M-4.6 0.3 H1.2 M-4.2 2.8 H0.8", SkinShade.Darker(0.4f), 0.55f);
    });
}
