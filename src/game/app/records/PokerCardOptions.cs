namespace Quillmere.App;

/// <summary>A saved card like <see cref="CardOption"/>, in the form that has its face-down flag before its position.</summary>
public sealed record PokerCardOptions(int Id, Suit CardSuit, int CardNumber, int CardColumn, Vector3 CardPosition, bool Isback)
{
    public override string ToString() =>
        TextFields.Join(Id, (int)CardSuit, CardNumber, CardColumn, Isback, CardPosition.X, CardPosition.Y, CardPosition.Z);
}
