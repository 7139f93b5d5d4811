namespace Quillmere.Art.Cards;

// What the figures hold, each drawn upright with the grip at the origin.
public sealed partial class Court
{
    static readonly SKColor Steel = 0xFFE3EAF1, Wood = 0xFF9A6335, Leaf = 0xFF4C9A57;

    void EmblemOr(float scale, Action usual)
    {
        if (costume.Emblem is { } emblem)
            pen.At(0, 0, scale, () => emblem(pen));
        else
            usual();
    }

    void Sword()
    {
        Piece(Shape.Symmetric("M0 -72 L-3.3 -64 L-3 -9"), Steel, () => pen.Fill("M0 -72 H4 V0 H0 Z", Steel.Darker(0.22f)));
        Band("M0 -8 V7", Wood, 2.4f);
        Band("M-8 -10.5 Q0 -6.5 8 -10.5", costume.Gold, 2.4f);
        Jewel(0, -8.6f, 1.8f, costume.Robe);
        Bead(0, 8.5f, 2.3f, costume.Gold);
    }

    void Sceptre()
    {
        Band("M0 -48 V13", costume.Gold, 2.2f);
        Bead(0, -18, 2.1f, costume.Gold);
        Band("M-3.4 -44 H3.4", costume.Gold, 2);
        pen.At(0, -52, 1, () => EmblemOr(0.95f, () =>
        {
            Bead(0, -8.5f, 1.8f, costume.Linen);
            Medallion(0, 6.6f);
        }));
    }

    void Staff() => Band("M0 -54 V19", Wood, 2);

    void Spear()
    {
        Staff();
        Piece("M0 -50 Q-5 -45 -4 -38 H4 Q5 -45 0 -50 Z", costume.Tunic);
        Piece(Shape.Symmetric("M0 -71 C-2 -64 -7 -57 -4 -53 L0 -49"), Steel, () =>
            pen.Fill("M0 -72 H8 V0 H0 Z", Steel.Darker(0.22f)));
        Band("M-3 -49 H3", costume.Gold, 1.8f);
    }

    void Halberd()
    {
        Staff();
        Piece("M-7 -50 L0 -53 Q4 -53 5 -58 C10 -53 10 -45 5 -40 Q4 -46 0 -46 Z", Steel);
        Piece(Shape.Symmetric("M0 -71 L-2.6 -59 L-1.4 -54"), Steel);
        Band("M0 -53 V-45", costume.Gold, 2.6f);
    }

    void Pennant()
    {
        Piece("M0 -57 Q5 -58 8.5 -55 L9 -28 L4.6 -34 L0 -30 Z", costume.Robe);
        pen.Pip(card.Suit, 5, -46, 7, costume.Gold);
        Staff();
        Piece(Shape.Symmetric("M0 -68 L-3 -59 L0 -54"), costume.Gold);
    }

    void Plume() => pen.At(0, -25, 0.56f, () =>
    {
        pen.Line(Ornaments.Vane, costume.Outline, 2.7f);
        Band("M-0.8 28 V58", costume.Linen, 3);
        Ornaments.Quill(pen, costume.Linen, costume.Outline);
    });

    void Flower(Action bloom)
    {
        Band("M0 9 Q-1 -14 1 -36", Leaf, 1.2f);
        Piece("M0 -12 C-6 -13 -8 -18 -8 -23 C-3 -22 0 -18 0 -12 Z", Leaf);
        Piece("M0 -17 C6 -18 8 -23 8 -28 C3 -27 0 -23 0 -17 Z", Leaf);
        pen.At(1, -39, 1, () => EmblemOr(1, bloom));
    }

    void Rose() => Flower(() =>
    {
        pen.Around(5, () => Piece(Shape.Oval(0, -4.2f, 4.2f, 3.6f), Lips));
        pen.Around(3, () => Piece(Shape.Oval(0, -1.9f, 3.2f, 2.6f), Lips.Lighter(0.25f)), 30);
        Bead(0, 0, 1.3f, Lips);
    });

    void Daisy() => Flower(() =>
    {
        pen.Around(9, () => Piece(Shape.Oval(0, -5, 1.9f, 3.3f), costume.Linen));
        Bead(0, 0, 2.5f, costume.Gold);
    });

    void Tulip() => Flower(() =>
    {
        Piece(Shape.Symmetric("M0 -11 C-6 -6 -5 2 0 4"), costume.Gold.Darker(0.12f));
        pen.BothSides(() => Piece("M1 4.4 C-7 5 -7 -3 -6 -9 C-1 -7 2 -2 1 4.4 Z", costume.Gold));
    });

    void Lily() => Flower(() =>
    {
        pen.BothSides(() => Piece("M0 4 C-1 -5 -6 -9 -8.4 -4 Q-9 -1 -7 1 C-5 -3 -3 1 -1.6 4 Z", costume.Tunic.Lighter(0.3f)));
        Piece(Shape.Symmetric("M0 -14 C-5 -8 -3 -2 -1 4"), costume.Tunic.Lighter(0.55f));
        Band("M-2.4 4 H2.4", costume.Gold, 1.5f);
    });
}
