/*
 * Shows Klondike's statistics as lines, each a label and a function from a slot to its figure.
 * Slot 0 is draw one and slot 1 draw three, an order that DrawModes, Variants and the arrays of
 * SolitaireStatisticsData must share.
 */
using Quillmere.UI;

namespace Quillmere.Games.Klondike;

[Template("Prefabs/SolitaireStatisticsPanel")]
public sealed class SolitaireStatisticsPanel : BaseStatisticsPanel
{
    static readonly int[] DrawModes = [SolitaireData.DrawOne, SolitaireData.DrawThree];

    protected override SheetLayout PortraitLayout => base.PortraitLayout with { Y = 50, Height = 980 };

    protected override string[] Variants => [Texts.UI("Statistics.Draw1"), Texts.UI("Setting.Draw3")];

    protected override IEnumerable<Line> Lines()
    {
        var record = SolitaireStatisticsData.Instance;
        // Raises each play count to at least its win count, in the record itself: 3 played and 5
        // won becomes 5 played.
        record.CardPlayCounts = [.. record.CardPlayCounts.Zip(record.CardWonCounts, Math.Max)];
        return
        [
            new("Played", slot => TallyOf(slot).Played),
            new("Won", slot => TallyOf(slot).WonText),
            new("Lost", slot => TallyOf(slot).Lost),
            new("BestTime", slot => Clock(record.CardBestTime[slot])),
            new("FewestMoves", slot => record.CardBestStep[slot]),
            new("StandardHighScore", slot => record.CardStandardHighScore[slot]),
            new("VegasHighScore", slot => record.CardVegasHighScore[slot]),
            new("Streak", slot => record.CardWinStreak[slot]),
        ];

        // The running game counts as in progress only in the slot it was dealt under.
        Tally TallyOf(int slot) => new(
            record.CardPlayCounts[slot],
            record.CardWonCounts[slot],
            InProgress: Page.IsPlaying && SolitaireData.Instance.StartGameDrawStatue == DrawModes[slot]);
    }
}
