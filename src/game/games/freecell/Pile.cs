namespace Quillmere.Games.FreeCell;

/// <summary>FreeCell's column codes.</summary>
public static class Pile
{
    public const int ColumnCount = 8, FirstFoundation = 8, FirstCell = 12, LastCell = 15, CellCount = 4;

    /// <summary>Not a pile: the source of a hint that only points at an empty place.</summary>
    public const int Nowhere = -1;

    public static IEnumerable<int> Cells => Enumerable.Range(FirstCell, CellCount);

    public static bool IsColumn(int code) => code is >= 0 and < ColumnCount;

    public static bool IsFoundation(int code) => code is >= FirstFoundation and < FirstCell;

    public static bool IsCell(int code) => code is >= FirstCell and <= LastCell;
}
