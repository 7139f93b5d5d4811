namespace Quillmere.Table;

public static class Sequences
{
    /// <summary>The first value, or null; for column codes, where the default of 0 is a real column.</summary>
    public static T? FirstOrNull<T>(this IEnumerable<T> values, Func<T, bool>? test = null) where T : struct =>
        values.Where(value => test?.Invoke(value) ?? true).Cast<T?>().FirstOrDefault();

    /// <summary>The cards of a pile as the rules see them.</summary>
    public static Card[] Values(this IEnumerable<PokerCard> cards) => [.. cards.Select(card => card.Card)];
}
