namespace Quillmere.Deals;

/// <summary>Gathers the undo records of a winning line as it is played.</summary>
sealed class Transcript
{
    readonly List<string> moves = [];
    readonly List<string> playerMoves = [];
    readonly List<int> foundationSuits = [];
    int redeals;

    public void Add(FormattableString record, bool automatic = false)
    {
        var text = FormattableString.Invariant(record);
        moves.Add(text);
        if (!automatic)
            playerMoves.Add(text);
    }

    public void AddRedeal(FormattableString record)
    {
        Add(record);
        redeals++;
    }

    /// <summary>Which foundation takes the card: as in the game, each ace claims the first empty one.</summary>
    public int FoundationOf(Card card)
    {
        if (card.Number == Card.Ace)
            foundationSuits.Add(card.Suit);
        return foundationSuits.IndexOf(card.Suit);
    }

    public Solution ToSolution(string deal, int effort) => new(deal, moves, playerMoves, redeals, effort);
}
