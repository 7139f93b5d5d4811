/*
 * Turns presses, taps and drops into Spider moves. A drop goes through ChooseDropTarget and then
 * ReleaseOn, while a tap lets the rules pick the column in AutoMoveToAvaiblePlace. Both hand the
 * lift to CardsFromSelectedToPlayPool, which moves the cards or sends them back, and then call
 * FinishMove to collect completed runs.
 */
using Quillmere.Table;

namespace Quillmere.Games.Spider;

public sealed partial class SpiderPage
{
    /// <summary>From this column on, cards dropped above the columns and out of any one's reach go back.</summary>
    const int FirstColumnUnderStock = 4;

    /// <summary>
    /// The index at which the movable run starts: 9 cards ending in a run of 3 give 6. Outside the
    /// columns it is the card count, so nothing counts as movable. The layout also uses it to space
    /// the run.
    /// </summary>
    protected override int CardListAbleToMoveNumber(int column) =>
        PileOf(column).Count - (Pile.IsColumn(column) ? RunOf(column).Length : 0);

    /// <summary>Only the stock's back deals; a buried card in a column is pressed like a face-up one.</summary>
    public override bool TakesBackPress(PokerCard card) => card.CardColumn == Pile.Stock;

    /// <summary>
    /// A release without a lift switches the column between normal and even spacing.
    /// </summary>
    protected override void OnPlayerRelease(PokerCard card)
    {
        if (HasLift)
            base.OnPlayerRelease(card);
        else if (Pile.IsColumn(card.CardColumn))
            ToggleSpread(card.CardColumn);
    }

    protected override int? ChooseDropTarget()
    {
        var drop = Lead.Position;
        // Only columns that would take some of the lift compete here, by horizontal distance; the
        // column under the pointer is the fallback and may still refuse.
        if (NearestInReach(TableauColumns.Where(isMoveIn_Allowed), column => dealcardbgground[column].X - drop.X) is { } nearest)
            return nearest;
        var below = ColumnUnderPointer();
        return drop.Y > checkCollectAreaY && below >= FirstColumnUnderStock ? null : below;
    }

    protected override void ReleaseOn(int? toColumn, bool click)
    {
        // A null or refusing column has already sent the lift back, so there is no sound and no
        // check for a lost game.
        if (!CardsFromSelectedToPlayPool(toColumn, click))
            return;
        AppGameRoot.PlayOneShot(Sounds.Put);
        FinishMove(mayLose: true);
    }

    protected override void AutoMoveToAvaiblePlace()
    {
        if (SpiderRules.TapTarget(Lead.Card, Lead.CardColumn, Runs) is not { } column)
        {
            RefuseTap();
            return;
        }
        CardsFromSelectedToPlayPool(column, click: true);
        AppGameRoot.PlayOneShot(Sounds.Fling);
        FinishMove(mayLose: false);
    }

    protected override void ReleaseOnEmptyColumn(int column) => CardsFromSelectedToPlayPool(column, click: true);

    protected override void OnBgClick() => ReleaseUnderPointer();

    bool isMoveIn_Allowed(int column) => CardsTakenBy(column) > 0;

    /// <summary>
    /// Counts how much of the lift a column would take, with 0 for the one it came from. It reads
    /// the lift, so it has to be asked before ReturnLift. An empty column passes null as its top
    /// card.
    /// </summary>
    int CardsTakenBy(int column) =>
        column == Lead.CardColumn ? 0 : SpiderRules.CardsTaken(SelectedCardsList.Values(), TopOf(column)?.Card);
}
