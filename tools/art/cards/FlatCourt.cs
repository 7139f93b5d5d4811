namespace Quillmere.Art.Cards;

/// <summary>A jack, queen or king cut from a few flat shapes, with the origin between the eyes.</summary>
sealed class FlatCourt(Pen pen, Card card, SKColor robe)
{
    static readonly SKColor Gold = 0xFFF7BC3A, Night = 0xFF1B2540, Rouge = 0xFFE0434F;

    SKColor Accent => card.Suit.IsRed() ? 0xFFFF8F78 : 0xFF4F8FDB;

    (SKColor Skin, SKColor Hair) Looks => card.Suit switch
    {
        Suit.Spade => (0xFFF9D5BA, 0xFF27304A),
        Suit.Heart => (0xFFFAD0B2, 0xFF8C3B26),
        Suit.Club => (0xFFC98F68, 0xFF2A2230),
        _ => (0xFFE8B088, 0xFF52291F),
    };

    public void Draw()
    {
        if (card.Rank == Card.King)
            King();
        else if (card.Rank == Card.Queen)
            Queen();
        else
            Jack();
    }

    void King()
    {
        var hair = card.Suit is Suit.Spade or Suit.Heart ? new SKColor(0xFF9AA8BD) : Looks.Hair;
        Folded("M0 12 L-14 14 C-28 16 -34 26 -34 48", robe);
        pen.Fill(Shape.Symmetric("M0 12 L-14 13.5 Q-23 15 -27 20 Q-22 36 0 44"), Gold);
        pen.Fill(Shape.Symmetric("M0 12 L-14 13.5 Q-20 14.5 -24 17.5 Q-19 33 0 40"), SKColors.White);
        pen.Fill(Shape.Symmetric("M-14 -12 L-17.5 10 Q-17 15 -11 15"), hair.Darker(0.15f));
        Head();
        Folded("M0 8 Q-9 9 -12.5 2 C-15 18 -8 27 0 33", hair);
        pen.Fill("M-4.4 13 Q0 14 4.4 13 Q0 18 -4.4 13 Z", Looks.Skin);
        pen.BothSides(() =>
            pen.Fill("M0 7 C-4 5.5 -7 10 -11 9.5 C-9 14.5 0 13.5 0 9 Z", hair.Mix(Looks.Skin, 0.22f).Lighter(0.08f)));
        Folded("M0 -35 L-7.5 -22 L-17.5 -30 L-14.5 -9", Gold);
        pen.Fill("M-15 -13 H15 L14.5 -9 H-14.5 Z", robe);
        pen.Pip(card.Suit, 0, -19.5f, 8, SKColors.White);
    }

    void Queen()
    {
        pen.Fill(Shape.Symmetric("M0 -20 C-13 -20 -18 -11 -18 -2 C-18 6 -24 10 -24 18 C-24 26 -18 30 -10 30"), Looks.Hair);
        Folded("M0 23 L-13 23 C-24 25 -28 34 -28 48", robe);
        pen.Fill(Shape.Symmetric("M-15.5 23.6 Q-12 34 0 37"), Accent);
        pen.Fill(Shape.Symmetric("M-4.2 12 L-4.2 19 Q-5 22.5 -12 23 Q-9 31 0 33.5"), Looks.Skin.Darker(0.08f));
        pen.Line("M-6.5 22 Q0 30 6.5 22", Gold, 1.3f);
        pen.Pip(card.Suit, 0, 39.5f, 6, Gold);
        Head();
        pen.Fill(Shape.Symmetric("M0 10.4 Q-1.5 9 -3.6 11 Q-2 13.6 0 13.6"), Rouge.Darker(0.12f));
        pen.BothSides(() =>
        {
            pen.Fill("M0.5 -18 H-8 L-14 -12 V1 C-12 -6 -2 -5 0.5 -14 Z", Looks.Hair);
            pen.Dot(-13.2f, 9.5f, 2.2f, Gold);
            pen.Dot(-14, -29, 1.8f, Accent);
        });
        Folded("M0 -32 L-5.5 -23 L-13 -27 L-10 -16 Q-5 -18 0 -18", Gold);
        pen.Dot(0, -34.5f, 2.1f, Accent);
    }

    void Jack()
    {
        Folded("M0 20 L-10 20 C-25 22 -30 30 -30 48", Accent);
        Folded("M0 20 L-10 20 L-19 22.5 L-15 48", robe);
        pen.Fill("M-5 12 H5 V21 L0 27 L-5 21 Z", Looks.Skin.Darker(0.1f));
        pen.BothSides(() => pen.Fill("M0 26.5 L-5.5 18.5 L-12 21 L-7 31 Z", SKColors.White));
        pen.Pip(card.Suit, 0, 36.5f, 8, Gold);
        pen.Fill(Shape.Symmetric("M-14 -13 L-16 3 Q-16 9 -10 9"), Looks.Hair);
        Head();
        pen.Line("M-3.6 10.4 Q0 13.2 3.6 10.4", Rouge.Darker(0.4f), 1.1f);
        pen.Fill("M-14 -14 V-2 Q-11 -4 -10 -8 Q2 -4 9 -10 Q10 -4 14 -2 V-16 Z", Looks.Hair);
        pen.At(5, -17, 2.7f, 42, () => Folded("M0 0 C-3 -3 -2.6 -7 0 -10", Gold));
        pen.Fill("M-15 -10 C-25 -14 -19 -26 -2 -26 C10 -26 17 -21 15 -13 Z", robe);
        pen.Line("M-14 -10.5 L14 -13.5", Accent, 3.6f);
        pen.Dot(8.5f, -14, 2.8f, Gold);
    }

    void Head()
    {
        Folded("M0 -15 L-12.5 -11 L-12.5 3 C-12.5 11 -6 17.5 0 17.5", Looks.Skin, 0.05f);
        pen.Fill("M0 0 L-2.4 6.6 H0 Z", Looks.Skin.Mix(0xFF8A3B22, 0.35f));
        pen.BothSides(() =>
        {
            pen.Dot(-8, 6.2f, 2.6f, Rouge.Faded(0.25f));
            if (card.Rank == Card.Queen)
            {
                pen.Line("M-8.6 0 Q-5.8 3 -3.2 0.2", Night, 1.1f);
                return;
            }

            pen.Fill(Shape.Oval(-5.6f, 0.4f, 1.35f, 1.7f), Night);
            pen.Line("M-8.2 -3.2 Q-6 -4.6 -3.6 -3.6", Looks.Hair, 1.2f);
        });
    }

    /// <summary>A symmetric shape whose right half lies in shade, like folded paper.</summary>
    void Folded(string leftHalf, SKColor colour, float shade = 0.14f)
    {
        var shape = Shape.Symmetric(leftHalf);
        pen.Fill(shape, colour);
        pen.Inside("M0 -60 H50 V60 H0 Z", () => pen.Fill(shape, colour.Darker(shade)));
    }
}
