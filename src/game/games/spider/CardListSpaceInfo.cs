namespace Quillmere.Games.Spider;

/// <summary>The gaps of one column: below a card that is face down, face up above the run, and in the run.</summary>
public readonly record struct CardListSpaceInfo(float notShowSpace, float showSpace, float showDescendingShow)
{
    /// <summary>The gaps shrink to nothing in this many equal cuts.</summary>
    const int Cuts = 20;

    public static CardListSpaceInfo Normal =>
        new(AppConfig.DealNotShowSpace, AppConfig.DealShowSpace, AppConfig.DealDescendingShowSpace);

    /// <summary>Gives buried cards as much room as the run, so that the player can read them.</summary>
    public static CardListSpaceInfo Even => Normal with { showSpace = AppConfig.DealDescendingShowSpace };

    public bool IsEven => showSpace == showDescendingShow;

    /// <summary>How far below a column's first card the one at an index lies.</summary>
    public float Depth(int index, int faceDown, int runStart) =>
        notShowSpace * Math.Min(index, faceDown)
        + showSpace * Math.Max(Math.Min(index, runStart) - faceDown, 0)
        + showDescendingShow * Math.Max(index - Math.Max(runStart, faceDown), 0);

    /// <summary>These gaps, cut until a column that they make <paramref name="depth"/> deep has room.</summary>
    public CardListSpaceInfo Squeezed(float depth, float room)
    {
        var kept = depth <= room ? Cuts : MathF.Floor(Cuts * Math.Max(room, 0) / depth);
        return new(notShowSpace * kept / Cuts, showSpace * kept / Cuts, showDescendingShow * kept / Cuts);
    }
}
