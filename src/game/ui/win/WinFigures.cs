/*
 * Builds a heading and a four-row table once, in the constructor, from the figures passed in and
 * the record flags on the AppGameRoot instance. Nothing here refreshes them later, so both must be
 * settled before it is created. The static helpers compose the heading, place the rows, and turn
 * numbers and flags into text and colours.
 */
using System.Globalization;
using Quillmere.Table;

namespace Quillmere.UI;

/// <summary>The figures of a won deal beside the player's best, under a line that names the new records.</summary>
public sealed class WinFigures : Node
{
    const float RowHeight = 46, YoursX = 40, BestX = 180;

    static readonly Color RecordColor = Color.Bytes(255, 235, 4);

    public WinFigures(WinPanelData data)
    {
        var root = AppGameRoot.Instance;
        Size = new(528, 230);
        Add(Style.Strong(RecordLine(root), TypeSize.Small, RecordColor).Named("NewRecordText").Across(top: 0, height: 34));
        var table = Add(Style.Plate(Color.White.WithAlpha(0.07f)).Stretched(top: 42));
        AddRow(table, 0, "", Texts.UI("Win.Yours"), Texts.UI("Win.Best"), Palette.Mist, TypeSize.Caption);
        AddRow(table, 1, Texts.UI("Play.Score"), Number(data.Score), Number(data.BestScore), ColorOf(root.NewScore));
        AddRow(table, 2, Texts.UI("Play.Time"), Clock(data.Time), Clock(data.BestTime), ColorOf(root.NewTime));
        AddRow(table, 3, Texts.UI("Play.Moves"), Number(data.Moves), Number(data.BestMoves), ColorOf(root.NewStep));
    }

    /// <summary>
    /// Joins the parts in a fixed order, with a separator only where something already stands
    /// before it. Score and moves alone are linked by Win.And; with all three, Win.Comma precedes
    /// the time. Without a record the heading stays empty, prefix included.
    /// </summary>
    static string RecordLine(AppGameRoot root)
    {
        var line = root.NewScore ? Texts.UI("Win.BestScore") : "";
        if (root.NewTime)
            line += (line.Length > 0 ? Texts.UI("Win.Comma") : "") + Texts.UI("Win.BestTime");
        if (root.NewStep)
            line += (line.Length > 0 ? Texts.UI("Win.And") : "") + Texts.UI("Win.BestMoves");
        return line.Length > 0 ? Texts.UI("Win.New") + line : "";
    }

    static void AddRow(Node table, int index, string caption, string yours, string best, Color color, float size = TypeSize.Body)
    {
        // Row 3 starts at 3 * 46 - 2 = 136 and ends at 182, within the 188 units left below the
        // plate's top.
        var row = table.Add(new Node().Across(index * RowHeight - 2, RowHeight, margin: 28));
        row.Add(Style.Label(caption, color: Palette.Mist).Aligned(Anchor.Left).Stretched(right: 280));
        row.Add(Style.Strong(yours, size, color).At(YoursX, 0).Sized(130, RowHeight));
        row.Add(Style.Strong(best, size, color).At(BestX, 0).Sized(130, RowHeight));
    }

    static Color ColorOf(bool isRecord) => isRecord ? RecordColor : Color.White;

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    static string Clock(int seconds) => AppGameHelper.CaculateTime(seconds, false);
}
