namespace Quillmere.Games.Klondike;

/// <summary>Klondike's column codes.</summary>
public static class Pile
{
    public const int Stock = -2, Waste = -1, ColumnCount = 7, FirstFoundation = 7, LastFoundation = 10;

    /// <summary>Not a pile: the target of the hint to turn the waste over.</summary>
    public const int Recycle = -3;

    public static bool IsColumn(int code) => code is >= 0 and < ColumnCount;

    public static bool IsFoundation(int code) => code is >= FirstFoundation and <= LastFoundation;
}
