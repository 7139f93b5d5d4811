/*
 * Finds the moves a player could make and shows one of them as a ghost or a glow. OperateHint
 * rebuilds HintObjList and returns its size; ShowHint then takes an index into that list, so it
 * relies on the table being as it was when the list was built. CheckGameEnd uses the same count to
 * detect a lost game.
 */
using Quillmere.Table;

namespace Quillmere.Games.Klondike;

public sealed partial class SolitairePage
{
    List<HintCardInfo> HintObjList = [];

    protected override int OperateHint()
    {
        // This order is the order of ShowHint's indexes: column moves first, then columns to
        // foundations, then the waste.
        HintObjList =
        [
            .. CheckGameColumns(),
            .. TableauColumns.SelectMany(CheckGameToCollectionList),
            .. CheckOpenListLastOneToGamePool(),
            .. CheckOpenListLastOneToCollection(),
        ];
        // A draw or a recycle is offered only when no card can be moved, and the draw goes first.
        // While the stock has cards the count is therefore never 0.
        if (HintObjList.Count == 0 && (CheckOpenListToOpen() ?? CheckOpenList()) is { } lastResort)
            HintObjList.Add(lastResort);
        return HintObjList.Count;
    }

    protected override void ShowHint(int index)
    {
        var (from, to, lastCard) = HintObjList[index];
        // Recycle is no pile, so it must be handled before PileOf and RestingPlace are asked about
        // it.
        if (to == Pile.Recycle)
        {
            ShowGlow(btnResetBackCards);
            return;
        }
        // The slice needs a pile that is not empty, which holds because each hint for a single
        // card starts from a pile with a top card.
        var cards = lastCard ? PileOf(from)[^1..] : PileOf(from).FindAll(card => !card.IsBack);
        // The ghost goes where the next drawn card would lie: slot 0 on an empty waste, slot 1
        // after one card, and slot 2 from two cards on.
        var target = to == Pile.Waste
            ? FanPlace(Math.Min(OpenCardsList.Count, FannedCards - 1))
            : RestingPlace(to, PileOf(to).Count);
        ShowGhost(cards, dealcardAreaIntervalY).HintShow(target);
    }

    /// <summary>Moves of a column's whole face-up run, which uncover a card or empty the column.</summary>
    IEnumerable<HintCardInfo> CheckGameColumns() =>
        from target in TableauColumns
        from source in TableauColumns
        let head = PileOf(source).FindIndex(card => !card.IsBack)
        where source != target && head >= 0 && FitsOnColumn(PileOf(source)[head].Card, target)
        // A king that already heads a column gains nothing by changing columns.
        where head > 0 || PileOf(target).Count > 0
        select new HintCardInfo(source, target, LastCard: false);

    /// <summary>
    /// Gives at most one hint, and none for an empty pile. The source may also be the waste.
    /// </summary>
    IEnumerable<HintCardInfo> CheckGameToCollectionList(int source) =>
        TopOf(source) is { } card && FoundationFor(card) is { } foundation ? [new(source, foundation, LastCard: true)] : [];

    /// <summary>
    /// Each column that takes the card gives its own hint, so a king on the waste yields two when
    /// two columns are empty.
    /// </summary>
    IEnumerable<HintCardInfo> CheckOpenListLastOneToGamePool() =>
        from target in TableauColumns
        where TopOf(Pile.Waste) is { } card && FitsOnColumn(card.Card, target)
        select new HintCardInfo(Pile.Waste, target, LastCard: true);

    IEnumerable<HintCardInfo> CheckOpenListLastOneToCollection() => CheckGameToCollectionList(Pile.Waste);

    /// <summary>A draw, while the stock has cards.</summary>
    HintCardInfo? CheckOpenListToOpen() => washedCardsList.Count > 0 ? new(Pile.Stock, Pile.Waste, LastCard: true) : null;

    /// <summary>A recycle, when another pass through the stock would bring up a card that can be played.</summary>
    HintCardInfo? CheckOpenList() =>
        MayRecycle && KlondikeRules.ShownByNextPass(OpenCardsList.Values(), game.CardMode).Any(CheckCardCanMove)
            ? new(Pile.Stock, Pile.Recycle, LastCard: false)
            : null;

    /// <summary>
    /// Works on a bare card value, because the card tested is still buried in the waste.
    /// </summary>
    bool CheckCardCanMove(Card card) =>
        TableauColumns.Any(column => FitsOnColumn(card, column))
        || Foundations.Any(foundation => BuildingRules.FitsOnFoundation(card, TopOf(foundation)?.Card));

    /// <summary>
    /// An empty column has no top card, and the null passed on lets only a king fit.
    /// </summary>
    bool FitsOnColumn(Card card, int column) => KlondikeRules.FitsOnColumn(card, TopOf(column)?.Card);
}
