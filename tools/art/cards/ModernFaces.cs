namespace Quillmere.Art.Cards;

/// <summary>The flat set: the index on a coloured tab, and a ring of folded pips or a geometric figure on a disc.</summary>
public sealed record ModernFaces : FaceSet
{
    const float DiscRadius = 39;
    const int FirstRankWithHub = 7;

    public ModernFaces() => (Paper, Red, Black) = (SKColors.White, 0xFFD62B3F, 0xFF1F3050);

    protected override void Design(Pen pen, Card card)
    {
        var colour = ColourOf(card);
        pen.At(0, 22, 1, () =>
        {
            pen.Dot(0, 0, DiscRadius, card.Suit.IsRed() ? 0xFFFDE7E4 : 0xFFE2EBF6);
            if (card.IsCourt)
                pen.Inside("M-39 -62 V0 A39 39 0 0 0 39 0 V-62 Z", () =>
                    pen.At(0, -9, 1.08f, new FlatCourt(pen, card, colour).Draw));
            else
                Ring(pen, card);
        });
        pen.Fill("M-44 -61 A5 5 0 0 1 -39 -66 H-16 V-31 A10 10 0 0 1 -26 -21 H-44 Z", colour);
        pen.At(-30, -45, 1, () => Rank(pen, card, Paper, 17, 22));
        pen.Pip(card.Suit, -30, -32.5f, 15, Paper);
        pen.Pip(card.Suit, 30.5f, -54, 19.5f, colour);
    }

    void Ring(Pen pen, Card card)
    {
        var (radius, size) = card.Rank switch
        {
            Card.Ace => (0f, 52f),
            2 => (17, 31),
            3 => (18.5f, 26),
            4 => (21, 24),
            5 => (22.5f, 21.5f),
            6 => (24, 20),
            _ => (26.5f, 27 - 1.25f * card.Rank),
        };
        var hasHub = card.Rank >= FirstRankWithHub;
        var count = hasHub ? card.Rank - 1 : card.Rank;
        var start = card.Rank is 2 or 4 ? 180f / count : 0;
        for (var i = 0; i < count; i++)
            FoldedPip(pen, card, Shape.Polar(radius, start + 360f * i / count), size);
        if (hasHub)
            FoldedPip(pen, card, SKPoint.Empty, size + 2);
    }

    void FoldedPip(Pen pen, Card card, SKPoint place, float size)
    {
        SKColor dark = ColourOf(card), light = dark.Mix(card.Suit.IsRed() ? 0xFFFF8570 : 0xFF5A82BE, 0.4f);
        var fold = SKShader.CreateLinearGradient(new(-0.5f, 0), new(0.5f, 0), [light, dark], SKShaderTileMode.Clamp);
        pen.Pip(card.Suit, place.X, place.Y, size, new Ink(dark, fold));
    }
}
