namespace Quillmere.Table;

/// <summary>The golden glow around a card or a place.</summary>
public sealed class HintGlow : Image
{
    static readonly Vector2 SizeAroundBigCard = new(130, 170);

    /// <param name="first">False for a card that rides on another, whose glow has no upper edge.</param>
    public HintGlow(Vector2 cardSize, bool first = true)
        : base(ResourceLoadHelper.GameScreen(first ? "cardEffect" : "cardEffect_empty")) => Size = SizeAround(cardSize);

    /// <summary>A glow of even thickness around a place of any shape.</summary>
    public static HintGlow Around(Node place) => new(place.Size)
    {
        Position = place.Position,
        Size = place.Size + SizeAroundBigCard - PokerCard.BigSize,
        Slices = new(Border: 40, Drawn: 40),
    };

    public static Vector2 SizeAround(Vector2 cardSize) => cardSize * SizeAroundBigCard / PokerCard.BigSize;

    public Tween FadeIn(float seconds)
    {
        Alpha = 0;
        return this.FadeTo(1, seconds).Unscaled();
    }
}
