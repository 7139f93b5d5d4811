namespace Quillmere.Games.Pyramid;

/// <summary>A pair, a king, a draw or a redeal, as the undo list remembers it.</summary>
/// <param name="From">The code of the card that started the move.</param>
/// <param name="To">The code of its partner, or of the kind of move.</param>
/// <param name="IsResetWashedList">The move was a redeal.</param>
public sealed record PyramidStep(int From = Place.StockTop, int To = Place.StockTop, bool IsResetWashedList = false)
{
    /// <exception cref="FormatException">The text is not a step's.</exception>
    public static PyramidStep StringToStepAction(string text)
    {
        TextFields fields = new(text, 5);
        return new(fields.Int(0), fields.Int(1), fields.Bool(4));
    }

    // The saved form has room for a card count and an uncovered card, which Pyramid never has.
    public override string ToString() => TextFields.Join(From, To, 0, false, IsResetWashedList);
}
