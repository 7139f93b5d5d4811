/*
 * Finds Spider's hints and shows them one at a time. OperateHint stores the list and returns its
 * length, and ShowHint then takes an index into that list, so it has to come second.
 * CheckGameColumns does the search, and CheckNoMove also relies on it: an empty result there loses
 * the game.
 */
using Quillmere.Table;

namespace Quillmere.Games.Spider;

public sealed partial class SpiderPage
{
    const int NoCard = -1;

    List<UserHintObj> HintObjList = [];

    protected override int OperateHint()
    {
        HintObjList = CheckGameColumns();
        if (HintObjList.Count > 0)
            AppGameRoot.PlayOneShot(Sounds.Hint);
        return HintObjList.Count;
    }

    protected override void ShowHint(int index)
    {
        // The start is the index of the first card to move; hints from the stock or for an empty
        // column carry NoCard and don't use it.
        var (from, to, start) = HintObjList[index];
        if (from == Pile.Stock)
            ShowGhost(washedCardsList[^1..]);
        else if (from == Pile.Tableau)
            ShowGlow(dealcardbgground[to]);
        else
            ShowGhost(PileOf(from)[start..], dealcardAreaIntervalY)
                .HintShow(PileOf(to)[^1].TargetPosition - Vector2.UnitY * dealcardAreaIntervalY);
    }

    /// <summary>Each column's best move; failing any, an empty column to fill; failing that, the stock.</summary>
    List<UserHintObj> CheckGameColumns()
    {
        // Read once, so that every column is judged against the same runs.
        var runs = Runs;
        List<UserHintObj> moves = [.. TableauColumns.SelectMany(column => CheckMoveForHint(column, runs))];
        if (moves.Count > 0)
            return moves;
        // With every column empty there is nothing to fill one with.
        if (Array.FindIndex(runs, run => run.Length == 0) is >= 0 and var empty && runs.Any(run => run.Length > 0))
            return [new(Pile.Tableau, empty, NoCard)];
        // The list is empty only when the stock is too, and no move or fillable column was found.
        return washedCardsList.Count > 0 ? [new(Pile.Stock, Pile.Tableau, NoCard)] : [];
    }

    /// <summary>
    /// With 8 cards in the column and 3 to move, the hint starts at index 5. No best move gives no
    /// hint.
    /// </summary>
    IEnumerable<UserHintObj> CheckMoveForHint(int column, Card[][] runs) =>
        SpiderRules.BestMove(column, runs) is var (to, count) ? [new(column, to, PileOf(column).Count - count)] : [];
}
