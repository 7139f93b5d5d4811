using System.Globalization;

namespace Quillmere.Deals;

/// <summary>
/// Checks a list of undo records against a game's rules. It is written plainly and shares no rule with the solvers,
/// so that a mistake of theirs isn't repeated here.
/// </summary>
abstract class Replay
{
    protected abstract bool IsWon { get; }

    /// <summary>What is wrong with the moves, or null when they are all legal and win.</summary>
    public string? FindFault(IEnumerable<string> moves)
    {
        foreach (var (index, record) in moves.Index())
        {
            try
            {
                Require(!IsWon, "the game is already won");
                var recorded = Play(record);
                Require(recorded == record, $"the game would record {recorded}");
            }
            catch (Exception fault) when (fault is InvalidDataException or FormatException)
            {
                return $"Move {index + 1} ({record}): {fault.Message}";
            }
        }
        return IsWon ? null : "The moves end before the game is won.";
    }

    /// <summary>Makes a move and returns the record that the game would keep of it.</summary>
    protected abstract FormattableString Play(int from, int to, int count);

    protected static void Require(bool rule, string otherwise)
    {
        if (!rule)
            throw new InvalidDataException(otherwise + ".");
    }

    protected static List<Card>[] EmptyPiles(int count) => [.. Enumerable.Range(0, count).Select(_ => new List<Card>())];

    protected static List<Card> Lift(List<Card> pile, int count)
    {
        Require(count >= 1 && count <= pile.Count, "the pile doesn't hold that many cards");
        var cards = pile[^count..];
        pile.RemoveRange(pile.Count - count, count);
        return cards;
    }

    protected static bool DescendInAlternateColours(List<Card> cards) =>
        cards.Zip(cards.Skip(1), (under, over) => under.Number == over.Number + 1 && under.IsRed != over.IsRed).All(fits => fits);

    protected static bool FitsFoundation(List<Card> foundation, List<Card> cards) =>
        cards is [var card] && card.Number == foundation.Count + 1 && foundation.All(under => under.Suit == card.Suit);

    protected static void TurnOver(List<Card> waste, List<Card> stock)
    {
        Require(stock.Count == 0 && waste.Count > 0, "a redeal needs an empty stock and a waste");
        stock.AddRange(Enumerable.Reverse(waste));
        waste.Clear();
    }

    /// <summary>Turns up a column's last card, and tells whether it was face down.</summary>
    protected static bool TurnUp(List<Card> column, ref int faceDown)
    {
        Require(column.Count >= faceDown, "a face-down card can't move");
        if (column.Count == 0 || column.Count > faceDown)
            return false;
        faceDown--;
        return true;
    }

    string Play(string record)
    {
        var fields = record.Split('_').Take(3).Select(field => int.Parse(field, CultureInfo.InvariantCulture)).ToArray();
        Require(fields.Length == 3, "the record is too short");
        return FormattableString.Invariant(Play(fields[0], fields[1], fields[2]));
    }
}
