using Quillmere.Table;

namespace Quillmere.Games.Spider;

/// <summary>
/// A column's run is the cards at its end that descend in one suit. Nothing else of a column matters to a move,
/// so the rules see the table as its ten runs, of which an empty column's is empty.
/// </summary>
public static class SpiderRules
{
    public const int RunCount = 8, CardsDealt = 54;
    public const int TurnUpScore = 10, CollectScore = 130, UndoCost = 5;

    /// <summary>What taking back a deal from the stock costs on top of <see cref="UndoCost"/>.</summary>
    public const int UndoDealCost = 95;

    /// <summary>The run at the end of a column's face-up cards.</summary>
    public static Card[] MovableRun(Card[] faceUp)
    {
        var start = Math.Max(faceUp.Length - 1, 0);
        while (start > 0 && faceUp[start - 1].Suit == faceUp[start].Suit && FitsOnCard(faceUp[start], faceUp[start - 1]))
            start--;
        return faceUp[start..];
    }

    public static bool IsComplete(Card[] run) => run.Length == Card.King;

    /// <summary>How many cards from the end of a lifted run a column takes: all of it, its lower part, or none.</summary>
    public static int CardsTaken(Card[] lifted, Card? exposed)
    {
        var first = exposed is { } top ? Array.FindIndex(lifted, card => FitsOnCard(card, top)) : 0;
        return first < 0 ? 0 : lifted.Length - first;
    }

    /// <summary>Where a tap sends the cards that <paramref name="lead"/> heads.</summary>
    public static int? TapTarget(Card lead, int source, Card[][] runs) =>
        BestColumnFor(lead, source, runs) ?? OtherColumns(source, runs).FirstOrNull(column => runs[column].Length == 0);

    /// <summary>The move worth making with a column's run: the part of it that completes another, or else all of it.</summary>
    public static (int To, int Count)? BestMove(int source, Card[][] runs)
    {
        if (runs[source] is not [var lead, ..] run)
            return null;
        if (OtherColumns(source, runs).FirstOrNull(column => LowerPartCompletes(run, runs[column])) is { } unfinished)
            return (unfinished, Card.King - runs[unfinished].Length);
        return BestColumnFor(lead, source, runs) is { } column ? (column, run.Length) : null;
    }

    static bool FitsOnCard(Card card, Card exposed) => exposed.Number == card.Number + 1;

    static bool LowerPartCompletes(Card[] run, Card[] target) =>
        target is [{ Number: Card.King } king, ..] && king.Suit == run[0].Suit
        && run[^1].Number == Card.Ace && run.Length + target.Length > Card.King;

    /// <summary>The first column that takes a card, preferring its own suit and, within that, a run that a king heads.</summary>
    static int? BestColumnFor(Card card, int source, Card[][] runs) => OtherColumns(source, runs)
        .Where(column => runs[column] is [.., var exposed] && FitsOnCard(card, exposed))
        .OrderBy(column => runs[column][0] is var head && head.Suit != card.Suit ? 2 : head.Number == Card.King ? 0 : 1)
        .FirstOrNull();

    static IEnumerable<int> OtherColumns(int source, Card[][] runs) =>
        Enumerable.Range(0, runs.Length).Where(column => column != source);
}
