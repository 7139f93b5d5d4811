/*
 * Finds the moves worth suggesting and shows one of them. OperateHint fills HintObjList and
 * returns its size, which ReleaseOn also uses to detect a lost game; ShowHint then reads that list
 * by index, so it needs an earlier OperateHint.
 */
using Quillmere.Table;

namespace Quillmere.Games.FreeCell;

public sealed partial class FreeCellPage
{
    List<UserHintObj> HintObjList = [];

    protected override int OperateHint()
    {
        HintObjList = [.. CheckDealAreaToCollectOrPool(), .. CheckTempAreaToCollectOrPool()];
        // An empty place is suggested when no card has a move, a cell before a column. Without one
        // either, the count stays 0.
        if (HintObjList.Count == 0 && (CheckTempAreaHasEmptyArea() ?? CheckDealAreaHasEmptyArea()) is { } place)
            HintObjList.Add(new(Pile.Nowhere, place, StartHint: 0));
        return HintObjList.Count;
    }

    protected override void ShowHint(int index)
    {
        HideErrorMoveToEmptyArea();
        var (from, to, start) = HintObjList[index];
        // Such a hint names no source pile, so the empty place glows instead of a ghost run
        // moving.
        if (from == Pile.Nowhere)
            ShowGlow(PlaceOf(to));
        else
            ShowGhost(PileOf(from)[start..], dealcardAreaIntervalY).HintShow(RestingPlace(to, PileOf(to).Count));
    }

    IEnumerable<UserHintObj> CheckDealAreaToCollectOrPool() => TableauColumns.SelectMany(HintFor);

    IEnumerable<UserHintObj> CheckTempAreaToCollectOrPool() => Pile.Cells.SelectMany(HintFor);

    int? CheckTempAreaHasEmptyArea() => EmptyCells.FirstOrNull();

    int? CheckDealAreaHasEmptyArea() => EmptyColumns.FirstOrNull();

    /// <summary>At most one hint for a pile: its top card to a foundation, or else its movable run onto a card.</summary>
    IEnumerable<UserHintObj> HintFor(int source)
    {
        if (TopOf(source) is not { } top)
            return [];
        if (FoundationFor(top) is { } foundation)
            return [new(source, foundation, PileOf(source).Count - 1)];
        // Tests the longest movable run by its deepest card; shorter parts of it are not tried.
        var head = CardListAbleToMoveNumber(source);
        return TableauColumns.FirstOrNull(column => column != source && FitsOnExposedCard(PileOf(source)[head], column)) is { } to
            ? [new(source, to, head)]
            : [];
    }
}
