namespace Quillmere.Games.Klondike;

/// <summary>One move as the undo list remembers it, between two column codes.</summary>
/// <param name="PreCardIsBack">The move uncovered a face-down card, which was turned up.</param>
/// <param name="IsResetWashedList">The waste was recycled into the stock.</param>
public sealed record SolitaireStep(
    int From = Pile.Stock, int To = Pile.Stock, int CardCount = 0, bool PreCardIsBack = false, bool IsResetWashedList = false)
{
    /// <exception cref="FormatException">The text is not a step's.</exception>
    public static SolitaireStep StringToStepAction(string text)
    {
        TextFields fields = new(text, 5);
        return new(fields.Int(0), fields.Int(1), fields.Int(2), fields.Bool(3), fields.Bool(4));
    }

    public override string ToString() => TextFields.Join(From, To, CardCount, PreCardIsBack, IsResetWashedList);
}
