/*
 * Supplies the shared setting panel with Klondike's two option rows, which read and write
 * SolitaireSetting through delegates.
 */
using Quillmere.UI;

namespace Quillmere.Games.Klondike;

[Template("Prefabs/SolitaireSettingPanel")]
public sealed class SolitaireSettingPanel() : BaseSettingPanel(DrawRow(), ScoringRow())
{
    static SolitaireSetting Options => SolitaireSetting.Instance;

    static SwitchRow DrawRow() => new(SettingType.Draw3, "cards", () => Options.Draw3, SetDraw3);

    static ChoiceRow ScoringRow() => new(
        "stats",
        Texts.UI("Setting.Scoring"),
        [
            (Texts.UI($"Setting.{SettingType.ScoreStandard}"), SolitaireSetting.StandardScoring),
            (Texts.UI($"Setting.{SettingType.ScoreVegas}"), SolitaireSetting.VegasScoring),
        ],
        () => Options.ScoreMode,
        mode => Options.ScoreMode = mode);

    /// <summary>Unlike the scoring, which waits for the next deal, this acts on the very next draw.</summary>
    static void SetDraw3(bool on)
    {
        Options.Draw3 = on;
        // The running game keeps its own draw count, so it must be set too. StartGameDrawStatue
        // stays, so the game is still booked under the variant it began with.
        SolitaireData.Instance.CardMode = on ? SolitaireData.DrawThree : SolitaireData.DrawOne;
    }
}
