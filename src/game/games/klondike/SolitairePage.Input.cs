/*
 * Turns drops and taps into moves of the lifted cards. For a drag, ChooseDropTarget picks a pile
 * by position and ReleaseOn tries the move; a tap goes through AutoMoveToAvaiblePlace, which picks
 * the pile itself. The CardsFromSelected methods check the fit again and return false without
 * moving anything, so a refused lift can still be sent back. After a move the page looks for a win
 * before anything else.
 */
using Quillmere.Table;

namespace Quillmere.Games.Klondike;

public sealed partial class SolitairePage
{
    /// <summary>
    /// Only columns that take the whole lift count here, since the test is on its first card. The
    /// column it came from is left out.
    /// </summary>
    IEnumerable<int> AllowedColumns =>
        TableauColumns.Where(column => column != Lead.CardColumn && FitsOnColumn(Lead.Card, column));

    IEnumerable<int> AllowedFoundations => Foundations.Where(foundation => FitsOnFoundation(SelectedCardsList[^1], foundation));

    /// <summary>
    /// The lowest index that may be lifted: any card of a column, but only the top one elsewhere. A
    /// waste of 5 cards gives 4, and an empty one gives -1.
    /// </summary>
    protected override int CardListAbleToMoveNumber(int column) => Pile.IsColumn(column) ? 0 : PileOf(column).Count - 1;

    protected override int? ChooseDropTarget()
    {
        var drop = Lead.Position;
        // In landscape the foundations stand one above another in a side strip, so the nearest is
        // judged by height. Handed lets one comparison serve both hand layouts.
        if (IsLandscape && Handed(drop.X, 0).X <= -SideStripX)
            return NearestInReach(AllowedFoundations, foundation => EndPositionGet(foundation).Y - drop.Y);
        // In portrait the foundations form a row above the columns, so the sideways distance
        // decides.
        if (!IsLandscape && drop.Y > checkCollectAreaY)
        {
            return NearestInReach(AllowedFoundations, foundation => EndPositionGet(foundation).X - drop.X)
                ?? FoundationUnderPointer();
        }
        // The column under the pointer may still take the lower part of the run.
        return NearestInReach(AllowedColumns, column => dealcardbgground[column].X - drop.X) ?? ColumnUnderPointer();
    }

    /// <summary>In portrait each foundation stands above a column; the waste and the stock take no drop.</summary>
    int? FoundationUnderPointer() =>
        ColumnUnderPointer() is { } column
            ? Foundations.FirstOrNull(foundation => MathF.Abs(EndPositionGet(foundation).X - dealcardbgground[column].X) < 1)
            : null;

    protected override void ReleaseOn(int? toColumn, bool click)
    {
        // The move is made inside the condition; a false result has changed nothing and falls
        // through to the next case. A drag passes click as false, which gives the cards a move
        // time of 0.
        if (toColumn is { } column && Pile.IsColumn(column) && CardsFromSelectedToPlayPool(column, click))
        {
            AppGameRoot.PlayOneShot(Sounds.Put);
        }
        else if (toColumn is { } foundation && Pile.IsFoundation(foundation) && CardsFromSelectedToCollections(foundation))
        {
            PlayCollectionEffect(foundation, delay: false);
        }
        else
        {
            BackToTheOriginalColumnByDoTween(quick: false);
            AppGameRoot.PlayOneShot(Sounds.Error);
            return;
        }
        // A loss is looked for only when the game is not already won.
        if (!CheckIsWin())
            CheckGameEnd();
    }

    protected override void AutoMoveToAvaiblePlace()
    {
        // A foundation takes one card at a time, so a longer run goes straight to the columns. For
        // a single card the foundation is preferred.
        if (SelectedCardsList.Count == 1 && FoundationFor(Lead) is { } foundation)
        {
            CardsFromSelectedToCollections(foundation);
            PlayCollectionEffect(foundation, delay: true);
        }
        else if (AllowedColumns.FirstOrNull() is { } column)
        {
            CardsFromSelectedToPlayPool(column, click: true);
            AppGameRoot.PlayOneShot(Sounds.Fling);
        }
        else
        {
            RefuseTap();
            return;
        }
        if (!CheckIsWin())
            FinishIfPossible();
    }

    /// <summary>
    /// Only a run headed by a king can stay on an empty column; any other lift glides back.
    /// </summary>
    protected override void ReleaseOnEmptyColumn(int column)
    {
        if (CardsFromSelectedToPlayPool(column, click: true))
            FinishIfPossible();
        else
            BackToTheOriginalColumnByDoTween(quick: false);
    }

    protected override void OnBgClick() => ReleaseUnderPointer();
}
