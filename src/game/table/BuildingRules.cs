namespace Quillmere.Table;

/// <summary>The rules that Klondike and FreeCell share: columns go down in alternating colours, foundations up in suit.</summary>
public static class BuildingRules
{
    public static bool FitsOnCard(Card card, Card exposed) =>
        exposed.Number == card.Number + 1 && BelongToTheSameListPattern(exposed, card);

    public static bool FitsOnFoundation(Card card, Card? top) =>
        top is { } below ? below.Suit == card.Suit && below.Number + 1 == card.Number : card.Number == Card.Ace;

    /// <summary>Whether the two cards could be in one run, however far apart.</summary>
    public static bool BelongToTheSameListPattern(Card one, Card two) =>
        (one.Number % 2 == two.Number % 2) == (one.Color == two.Color);

    /// <summary>Whether every pile can be emptied onto the foundations by taking only top cards.</summary>
    public static bool CanCollectAll(IEnumerable<Card> foundationTops, IEnumerable<Card[]> piles)
    {
        var reached = new int[Enum.GetValues<Suit>().Length];
        foreach (var top in foundationTops)
            reached[(int)top.Suit] = top.Number;
        List<Stack<Card>> stacks = [.. piles.Select(pile => new Stack<Card>(pile))];
        while (stacks.Find(stack => stack.TryPeek(out var card) && card.Number == reached[(int)card.Suit] + 1) is { } next)
            reached[(int)next.Pop().Suit]++;
        return reached.All(number => number == Card.King);
    }
}
