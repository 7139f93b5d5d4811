using Quillmere.Table;

namespace Quillmere.Games.Klondike;

public static class KlondikeRules
{
    /// <summary>The passes that are left when the present one is the last. Standard scoring has -1, for no limit.</summary>
    public const int LastPass = 1;

    public static bool FitsOnColumn(Card card, Card? exposed) =>
        exposed is { } top ? BuildingRules.FitsOnCard(card, top) : card.Number == Card.King;

    /// <summary>How many cards from the end of a lifted run a column takes: all of it, its lower part, or none.</summary>
    public static int CardsTaken(Card[] run, Card? exposed)
    {
        var first = Array.FindLastIndex(run, card => FitsOnColumn(card, exposed));
        return first < 0 ? 0 : run.Length - first;
    }

    /// <summary>What a step earns, the card that it turns up included. Undoing it costs the same.</summary>
    public static int Score(SolitaireStep step, bool vegas)
    {
        var move = (Pile.IsFoundation(step.From), Pile.IsFoundation(step.To)) switch
        {
            (false, true) => vegas ? 5 : 10,
            (true, false) => vegas ? -5 : -10,
            _ => !vegas && step.From == Pile.Waste ? 5 : 0,
        };
        return move + (!vegas && step.PreCardIsBack ? 5 : 0);
    }

    /// <summary>The cards that one more pass would bring to the top of the waste, but for the one that is there now.</summary>
    public static IEnumerable<Card> ShownByNextPass(Card[] waste, int drawCount) =>
        waste.SkipLast(1).Where((_, index) => (index + 1) % drawCount == 0);
}
