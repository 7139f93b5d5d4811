namespace Quillmere.Art.Cards;

/// <summary>The default set: the largest index that a covered card can show, over one big symbol or a portrait.</summary>
public record LargeIndexFaces : FaceSet
{
    protected override void Design(Pen pen, Card card)
    {
        if (card.IsCourt)
            pen.Inside(Card.Inset(0.5f), () => Portrait(pen, card));
        else
            Centrepiece(pen, card);

        pen.At(-29, -43.5f, 1, () => Rank(pen, card, ColourOf(card), 20, 24.5f));
        pen.Pip(card.Suit, 29.5f, -53.5f, 21.5f, ColourOf(card));
        pen.Pip(card.Suit, -32.5f, -29.5f, 16, ColourOf(card));
    }

    protected virtual void Portrait(Pen pen, Card card) =>
        pen.At(2, 6, 1.04f, () => new Court(pen, card, CostumeOf(card.Suit)).Draw());

    protected virtual Costume CostumeOf(Suit suit) => Costume.Of(suit);

    protected virtual void Centrepiece(Pen pen, Card card) => pen.At(0, 22, 0.66f, () =>
    {
        var colour = ColourOf(card);
        pen.Fill(card.Suit.Outline(), Ink.Down(-50, 50, colour.Lighter(0.1f), colour, colour.Darker(0.1f)));
        if (card.Rank == Card.Ace)
            Ornaments.Filigree(pen, card.Suit, 0xFFF6D686);
    });
}
