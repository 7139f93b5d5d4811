/*
 * Lists Pyramid's saved figures on the shared statistics sheet, with a portrait layout of its own.
 */
using Quillmere.UI;

namespace Quillmere.Games.Pyramid;

[Template("Prefabs/PyramidStatisticsPanel")]
public sealed class PyramidStatisticsPanel : BaseStatisticsPanel
{
    protected override SheetLayout PortraitLayout => base.PortraitLayout with { Y = 50, Height = 980 };

    protected override IEnumerable<Line> Lines()
    {
        var record = PyramidStatisticsData.Instance;
        // Corrects the record itself, so that wins never outnumber games: 3 played and 5 won
        // becomes 5 played.
        record.OneCardPlayCounts = Math.Max(record.OneCardPlayCounts, record.OneCardWonCounts);
        // Takes the counts as they stand after the correction, while the lines for times, moves,
        // score and streak read the record when they are evaluated.
        Tally tally = new(record.OneCardPlayCounts, record.OneCardWonCounts, Page.IsPlaying);
        return
        [
            new("Played", _ => tally.Played),
            new("Won", _ => tally.WonText),
            new("Lost", _ => tally.Lost),
            new("BestTime", _ => Clock(record.OneCardBestTime)),
            new("FewestMoves", _ => record.OneCardBestStep),
            new("HighScore", _ => record.OneCardStandardHighScore),
            new("Streak", _ => record.OneCardWinStreak),
        ];
    }
}
