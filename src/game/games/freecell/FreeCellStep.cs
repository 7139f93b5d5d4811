namespace Quillmere.Games.FreeCell;

/// <summary>One move as the undo list remembers it, between two pile codes.</summary>
public sealed record FreeCellStep(int From = -2, int To = -2, int CardCount = 0)
{
    /// <exception cref="FormatException">The text is not a step's.</exception>
    public static FreeCellStep StringToStepAction(string text)
    {
        TextFields fields = new(text, 3);
        return new(fields.Int(0), fields.Int(1), fields.Int(2));
    }

    public override string ToString() => TextFields.Join(From, To, CardCount);
}
