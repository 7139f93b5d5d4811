namespace Quillmere.Games.Spider;

/// <summary>Spider's column codes.</summary>
public static class Pile
{
    public const int Stock = -2, ColumnCount = 10, Collection = 11;

    /// <summary>Not a pile: where a deal from the stock goes, and where the hint to fill an empty column starts.</summary>
    public const int Tableau = -1;

    public static bool IsColumn(int code) => code is >= 0 and < ColumnCount;
}
