using Quillmere.Art.Cards;

namespace Quillmere.Art.Themes;

/// <summary>A table, 52 faces and a back designed together. The faces keep the large index, so every theme plays alike.</summary>
abstract record Theme(string Stem, string NameEN, string NameCN, int Price) : LargeIndexFaces
{
    public virtual SKColor BackMargin => Paper;

    /// <summary>Paints the table, composed for any proportions.</summary>
    public abstract void Table(Pen pen, float width, float height);

    public abstract void Back(Pen pen);

    /// <summary>The theme's emblem, of radius 10 about the origin.</summary>
    protected abstract void Emblem(Pen pen);

    /// <summary>The pale scene on every face, behind the symbol or the figure.</summary>
    protected abstract void Backdrop(Pen pen);

    /// <summary>The pattern inside the big symbol, at the symbol's own scale.</summary>
    protected abstract void Inlay(Pen pen, SKColor colour);

    protected abstract Costume Dress(Suit suit);

    protected virtual SKColor Rim => SKColors.White;

    protected override Costume CostumeOf(Suit suit) => Dress(suit) with { Emblem = Emblem };

    protected override void Design(Pen pen, Card card)
    {
        pen.Inside(Card.Inset(0.4f), () => Backdrop(pen));
        base.Design(pen, card);
    }

    protected override void Centrepiece(Pen pen, Card card) => pen.At(0, 20, 0.64f, () =>
    {
        var (colour, outline) = (ColourOf(card), card.Suit.Outline());
        pen.Line(outline, Rim, 5);
        pen.Fill(outline, Ink.Down(-50, 50, colour.Lighter(0.14f), colour, colour.Darker(0.14f)));
        pen.Inside(outline, () => Inlay(pen, colour));
        if (card.Rank == Card.Ace)
            pen.At(0, card.Suit == Suit.Heart ? -5 : 0, 2.1f, () => Emblem(pen));
    });

    /// <summary>Draws at random places within an area, turned at random, the same way for the same seed.</summary>
    protected static void Scatter(Pen pen, SKRect area, int count, int seed, Action<Random> draw)
    {
        Random random = new(seed);
        for (var i = 0; i < count; i++)
        {
            float x = random.Between(area.Left, area.Right), y = random.Between(area.Top, area.Bottom);
            pen.At(x, y, random.Between(0.55f, 1), random.Next(360), () => draw(random));
        }
    }
}

static class Chance
{
    public static float Between(this Random random, float low, float high) => float.Lerp(low, high, random.NextSingle());

    public static T Pick<T>(this Random random, T[] choices) => choices[random.Next(choices.Length)];
}
