/*
 * Holds Klondike's draw and scoring options in one saved record, which starts with draw one and
 * standard scoring.
 */
namespace Quillmere.Games.Klondike;

/// <summary>Klondike's options, which apply from the next deal.</summary>
public sealed class SolitaireSetting : SavedRecord
{
    public const int StandardScoring = 0, VegasScoring = 1;

    public static SolitaireSetting Instance => Load<SolitaireSetting>();

    public bool Draw3 { get; set; }
    public int ScoreMode { get; set; }

    public override void Intial() => (Draw3, ScoreMode) = (false, StandardScoring);

    protected internal override bool Rebuild()
    {
        // Checks the loaded mode against 0 to 1, with standard scoring as the fallback.
        ScoreMode = InRange(ScoreMode, StandardScoring, VegasScoring, StandardScoring);
        return true;
    }
}
