/*
 * Lists FreeCell's figures as captioned lines, read from the shared statistics record or from a
 * tally of its play and win counts. With no wins the average time is given as 0, which avoids a
 * division by zero.
 */
using Quillmere.UI;

namespace Quillmere.Games.FreeCell;

[Template("Prefabs/FCStatisticsPanel")]
public sealed class FCStatisticsPanel : BaseStatisticsPanel
{
    protected override IEnumerable<Line> Lines()
    {
        var record = FreeCellStatisticsData.Instance;
        Tally tally = new(record.PlayCounts, record.GameWonCounts);
        // The tally's played count goes back into the record, so building these lines can change
        // it.
        record.PlayCounts = tally.Played;
        return
        [
            new("Won", _ => tally.WonText),
            new("Lost", _ => tally.Lost),
            new("BestTime", _ => Clock(record.GameBestTime)),
            new("LongestTime", _ => Clock(record.GameLongTime)),
            new("AverageTime", _ => Clock(tally.Won == 0 ? 0 : record.GameTotalTime / tally.Won)),
            new("FewestMoves", _ => record.GameBestStep),
            new("MostMoves", _ => record.GameLongStep),
            new("WithoutUndo", _ => record.GameNoPopCounts),
            new("HighScore", _ => record.GameHighScore),
            new("Streak", _ => record.GameWinStreak),
            new("BestStreak", _ => record.GameBestStreak),
        ];
    }
}
