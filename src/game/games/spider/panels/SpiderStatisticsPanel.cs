/*
 * Lists Spider's figures with one variant per suit mode. Each line is a function of a slot, which
 * indexes the arrays of SpiderStatisticsData.
 */
using Quillmere.UI;

namespace Quillmere.Games.Spider;

[Template("Prefabs/SpiderStatisticsPanel")]
public sealed class SpiderStatisticsPanel : BaseStatisticsPanel
{
    protected override string[] Variants => [.. SpiderSettingPanel.SuitModes.Select(mode => mode.Caption)];

    protected override IEnumerable<Line> Lines()
    {
        var record = SpiderStatisticsData.Instance;
        // Raises each play count to at least its win count in the record itself: 3 plays with 5
        // wins become 5 plays.
        record.PairPlayCounts = [.. record.PairPlayCounts.Zip(record.PairWonCounts, Math.Max)];
        return
        [
            new("Won", slot => TallyOf(slot).WonText),
            new("Lost", slot => TallyOf(slot).Lost),
            new("BestTime", slot => Clock(record.PairBestTime[slot])),
            new("FewestMoves", slot => record.PairBestStep[slot]),
            new("HighScore", slot => record.PairHighScore[slot]),
            new("Streak", slot => record.PairWinningStreak[slot]),
        ];

        // Slot 0 is mode 1, so only the slot of the mode on the table can be in progress.
        Tally TallyOf(int slot) => new(
            record.PairPlayCounts[slot],
            record.PairWonCounts[slot],
            InProgress: Page.IsPlaying && SpiderData.Instance.CardMode == SpiderSetting.OneSuit + slot);
    }
}
