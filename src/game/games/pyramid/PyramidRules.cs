namespace Quillmere.Games.Pyramid;

/// <summary>A place in the pyramid: <paramref name="X"/> along the row, and the row <paramref name="Y"/> from the apex.</summary>
public readonly record struct Point(int X, int Y)
{
    public override string ToString() => $"x: {X}, y:{Y}";
}

/// <summary>The pyramid's shape and what makes a pair. Slots are numbered from the apex down, each row from the left.</summary>
public static class PyramidRules
{
    public const int Rows = 7, SlotCount = 28, RemovalScore = 10;

    public static Point GetPointByIndex(int slot)
    {
        var row = Array.FindIndex(AppConfig.LineCardCount, slotsSoFar => slot < slotsSoFar);
        return new(row == 0 ? 0 : slot - AppConfig.LineCardCount[row - 1], row);
    }

    /// <summary>Whether a card in one slot lies on the card in another.</summary>
    public static bool Covers(int slot, int covered)
    {
        var (x, y) = GetPointByIndex(covered);
        return slot - (AppConfig.LineCardCount[y] + x) is 0 or 1;
    }

    public static bool IsKing(Card card) => card.Number == Card.King;

    public static bool IsPair(Card first, Card second) => first.Number + second.Number == Card.King;

    /// <summary>The rows that are empty, counted from the bottom, when these slots hold cards.</summary>
    public static int ClearedRows(IEnumerable<int> slots) =>
        Rows - slots.Select(slot => GetPointByIndex(slot).Y + 1).DefaultIfEmpty(0).Max();
}
