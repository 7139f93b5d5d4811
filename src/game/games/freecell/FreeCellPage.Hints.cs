using Quillmere.Table;

namespace Quillmere.Games.FreeCell;

public sealed partial class FreeCellPage
{
    List<UserHintObj> HintObjList = [];

    protected override int OperateHint()
    {
        HintObjList = [.. CollectableColumns.Select(CheckToCollectOrPool).OfType<UserHintObj>()];
        if (HintObjList.Count == 0 && EmptyCells.Concat(EmptyColumns).FirstOrNull() is { } place)
            HintObjList.Add(new(Pile.Nowhere, place, StartHint: 0));
        return HintObjList.Count;
    }

    protected override void ShowHint(int index)
    {
        HideErrorMoveToEmptyArea();
        var (from, to, start) = HintObjList[index];
        if (from == Pile.Nowhere)
            ShowGlow(PlaceOf(to));
        else
            ShowGhost(PileOf(from)[start..], dealcardAreaIntervalY).HintShow(RestingPlace(to, PileOf(to).Count));
    }

    /// <summary>The one hint of a column or cell: its top card to a foundation, or else its movable run onto a card.</summary>
    UserHintObj? CheckToCollectOrPool(int source)
    {
        if (TopOf(source) is not { } top)
            return null;
        if (FoundationFor(top) is { } foundation)
            return new(source, foundation, PileOf(source).Count - 1);
        var head = MovableRunStart(source);
        return TableauColumns.FirstOrNull(column => column != source && FitsOnExposedCard(PileOf(source)[head], column)) is { } to
            ? new(source, to, head)
            : null;
    }
}
