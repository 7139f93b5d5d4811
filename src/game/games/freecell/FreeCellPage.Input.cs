/*
 * Decides where lifted cards may land, for a drag, a tap or a release on an empty column.
 * ChooseDropTarget picks the nearest allowed pile, and ReleaseOn checks it again before it moves
 * anything. AutoMoveToAvaiblePlace chooses a pile without a position. Successful moves lead to
 * FollowMove, while refused ones return the lift or go to RefuseTap, with a message where the run
 * was too long for an empty column.
 */
using Quillmere.Table;

namespace Quillmere.Games.FreeCell;

public sealed partial class FreeCellPage
{
    bool IsLiftOverColumns => IsLandscape ? MathF.Abs(Lead.X) < SideStripX : Lead.Y <= checkCollectAreaY;

    /// <summary>
    /// MaxNumberToEmpty is 0 without an empty column, and then length is not the obstacle. With two
    /// empty cells and one empty column it is 3, so a lift of four is too long.
    /// </summary>
    bool IsLiftTooLongForEmptyColumn => MaxNumberToEmpty > 0 && SelectedCardsList.Count > MaxNumberToEmpty;

    /// <summary>
    /// The result is an index into the pile, not a count. Outside the columns it is the top card's,
    /// or -1 for an empty pile.
    /// </summary>
    protected override int CardListAbleToMoveNumber(int column) =>
        Pile.IsColumn(column) ? FreeCellRules.MovableRunStart(PileOf(column).Values(), MaxMoveNumber) : PileOf(column).Count - 1;

    protected override int? ChooseDropTarget()
    {
        if (IsLiftOverColumns)
            return NearestInReach(TableauColumns.Where(DealCardsMoveInAllowState), column => PlaceOf(column).X - Lead.X);
        var allowed = Foundations.Concat(Pile.Cells).Where(DealCardsMoveInAllowState);
        // A positive product means that place and lift are on the same side of the middle, which
        // rules out the places across the table. Portrait compares columns instead, as the top
        // row's places are narrower in pitch.
        return IsLandscape
            ? NearestInReach(allowed.Where(pile => PlaceOf(pile).X * Lead.X > 0), pile => PlaceOf(pile).Y - Lead.Y)
            : NearestInReach(allowed, pile => PlaceOf(ColumnBelow(pile)).X - Lead.X);
    }

    protected override void ReleaseOn(int? toColumn, bool click)
    {
        if (toColumn is not { } pile || !DealCardsMoveInAllowState(pile))
        {
            RefuseDrop();
            return;
        }
        if (Pile.IsFoundation(pile))
        {
            CardsFromSelectedToCollections(pile);
            PlayCollectionEffect(pile, delay: false);
        }
        else
        {
            if (Pile.IsCell(pile))
                CardFromSelectedToTempArea(pile);
            else
                CardsFromSelectedToPlayPool(pile, click);
            AppGameRoot.PlayOneShot(Sounds.Put);
        }
        // A won table does not count as lost: its empty cells still yield a hint, so FollowMove
        // gets to see the win.
        if (OperateHint() == 0)
            Lose();
        else
            FollowMove();
    }

    protected override void AutoMoveToAvaiblePlace()
    {
        if (SelectedCardsList.Count == 1 && FoundationFor(Lead) is { } foundation)
        {
            CardsFromSelectedToCollections(foundation);
            PlayCollectionEffect(foundation, delay: true);
        }
        else if (TableauColumns.OrderBy(IsEmpty).FirstOrNull(DealCardsMoveInAllowState) is { } column)
        {
            CardsFromSelectedToPlayPool(column, click: true);
            AppGameRoot.PlayOneShot(Sounds.Fling);
        }
        else if (Pile.Cells.FirstOrNull(DealCardsMoveInAllowState) is { } cell)
        {
            CardFromSelectedToTempArea(cell);
        }
        else
        {
            if (IsLiftTooLongForEmptyColumn)
                ShowErrorMoveToEmptyArea();
            RefuseTap();
            return;
        }
        FollowMove();
    }

    protected override void ReleaseOnEmptyColumn(int column)
    {
        if (DealCardsMoveInAllowState(column))
        {
            CardsFromSelectedToPlayPool(column, click: true);
            FollowMove();
            return;
        }
        if (column != Lead.CardColumn)
            ShowErrorMoveToEmptyArea();
        BackToTheOriginalColumnByDoTween(quick: false);
    }

    /// <summary>The column under a place of the portrait top row.</summary>
    static int ColumnBelow(int pile)
    {
        // Cells take the slots from 0 and foundations follow them; the left-handed layout mirrors
        // the count, so slot 0 becomes the last column.
        var slot = Pile.IsCell(pile) ? pile - Pile.FirstCell : pile - Pile.FirstFoundation + Pile.CellCount;
        return LeftHand ? Pile.ColumnCount - 1 - slot : slot;
    }

    void RefuseDrop()
    {
        var nearest = TableauColumns.Except([Lead.CardColumn]).MinBy(column => MathF.Abs(PlaceOf(column).X - Lead.X));
        // The lift's own column is left out above, so that the message depends on the column aimed
        // at.
        if (Lead.PlayerDrag && IsLiftOverColumns && IsLiftTooLongForEmptyColumn && IsEmpty(nearest))
            ShowErrorMoveToEmptyArea();
        BackToTheOriginalColumnByDoTween(quick: false);
        AppGameRoot.PlayOneShot(Sounds.Error);
    }
}
