namespace Quillmere.Games.Spider;

/// <summary>A move, a collection or a deal from the stock, as the undo list remembers it.</summary>
/// <param name="PreCardIsBack">It uncovered a face-down card, which was turned up.</param>
public sealed record SpiderStep(int From = Pile.Stock, int To = Pile.Stock, int CardCount = 0, bool PreCardIsBack = false)
{
    /// <exception cref="FormatException">The text is not a step's.</exception>
    public static SpiderStep StringToStepAction(string text)
    {
        TextFields fields = new(text, 4);
        return new(fields.Int(0), fields.Int(1), fields.Int(2), fields.Bool(3));
    }

    public override string ToString() => TextFields.Join(From, To, CardCount, PreCardIsBack);
}
