namespace Quillmere.Table;

/// <summary>One hinted move between two places of a game.</summary>
/// <param name="StartHint">The index in the <paramref name="From"/> pile of the first card to move.</param>
public readonly record struct UserHintObj(int From, int To, int StartHint)
{
    /// <summary>Whether this joins the same two places, in either direction.</summary>
    public bool SameObj(int x, int y) => (From, To) == (x, y) || (From, To) == (y, x);

    public override string ToString() => FormattableString.Invariant($"{From}-{To}-{StartHint}");
}
