namespace Quillmere.Deals;

/// <summary>The waste and the stock as one row in drawing order, which a redeal leaves as it is.</summary>
struct Talon
{
    Pile cards;

    public Talon(ReadOnlySpan<Card> stockBottomFirst)
    {
        for (var index = stockBottomFirst.Length - 1; index >= 0; index--)
            cards.Push(stockBottomFirst[index]);
    }

    public int InWaste { readonly get; private set; }

    public readonly int InStock => Count - InWaste;

    public readonly int Count => cards.Count;

    public readonly Card WasteTop => InWaste > 0 ? cards[InWaste - 1] : default;

    public readonly Card StockTop => InStock > 0 ? cards[InWaste] : default;

    /// <summary>Draws up to so many cards and tells how many came; none means that the waste was turned over instead.</summary>
    public int Turn(int atOnce)
    {
        var drawn = Math.Min(atOnce, InStock);
        InWaste = drawn > 0 ? InWaste + drawn : 0;
        return drawn;
    }

    public Card TakeFromWaste() => cards.RemoveAt(--InWaste);

    public Card TakeFromStock() => cards.RemoveAt(InWaste);

    public readonly ulong Hash() => Pile.Mix(cards.Hash(), (ulong)InWaste);
}
