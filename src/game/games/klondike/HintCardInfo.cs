namespace Quillmere.Games.Klondike;

/// <summary>One hinted move.</summary>
/// <param name="LastCard">Only the pile's top card moves, not its whole face-up run.</param>
public readonly record struct HintCardInfo(int From, int To, bool LastCard)
{
    public override string ToString() => FormattableString.Invariant($"{From}-{To}-{LastCard}");
}
