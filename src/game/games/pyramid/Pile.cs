namespace Quillmere.Games.Pyramid;

/// <summary>Pyramid's column codes.</summary>
public static class Pile
{
    public const int Stock = -2, Waste = -1, Pyramid = 1, Removed = 7;
}

/// <summary>How steps and hints name a card: by its slot in the pyramid, from 0 up, or by one of these.</summary>
public static class Place
{
    public const int StockTop = Pile.Stock, WasteTop = Pile.Waste;

    /// <summary>Not places: what stands for the partner of a redeal, a draw and a king.</summary>
    public const int Redeal = -3, Draw = -4, Alone = -99;

    public static bool IsSlot(int code) => code >= 0;

    public static bool IsCard(int code) => code >= StockTop;
}
