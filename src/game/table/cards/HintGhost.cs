namespace Quillmere.Table;

/// <summary>A glowing likeness of some cards that acts out a hint and is gone after a second.</summary>
public sealed class HintGhost : Node
{
    const float Lifetime = 1f, GlowTime = 0.4f, TravelDelay = 0.3f, TravelTime = 0.5f;

    /// <param name="cards">A card and those that ride on it, <paramref name="spacing"/> apart.</param>
    public HintGhost(IReadOnlyList<PokerCard> cards, float spacing)
    {
        Position = cards[0].TargetPosition;
        foreach (var (index, card) in cards.Index())
        {
            var side = card.IsBack ? card.CardBackSprite : card.CardBgSprite;
            var likeness = Add(new Image(side.Sprite) { Size = card.Size }.At(0, -spacing * index));
            likeness.Add(new HintGlow(card.Size, first: index == 0)).FadeIn(GlowTime);
        }
        DestroyAfter(Lifetime);
    }

    /// <summary>Glides to where the cards could go.</summary>
    public void HintShow(Vector2 target) => this.MoveTo(target, TravelTime).After(TravelDelay).Unscaled();
}
