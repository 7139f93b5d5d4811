/*
 * Notes at pointer down whether the card takes presses, and lets that answer govern the whole
 * gesture, both the moving of the lifted cards and the release.
 */
namespace Quillmere.Table;

/// <summary>Drags the cards that a press on its card has lifted, and reports the release.</summary>
public sealed class CardDrag(PokerCard card, BasePage page) : ButtonDrag
{
    bool pressTaken;

    protected override Node Space => page;

    public override void OnPointerDown(Pointer pointer)
    {
        base.OnPointerDown(pointer);
        card.PlayerDrag = false;
        pressTaken = card.TakesPresses;
    }

    public override void OnPointerUp(Pointer pointer)
    {
        if (pressTaken)
            card.OnCardClick();
    }

    protected override void OnDragDelta(Vector2 delta)
    {
        card.PlayerDrag = true;
        if (!pressTaken || !page.SelectedCardsList.Contains(card))
            return;
        // Only CurrentPosition moves, so TargetPosition still holds each card's resting place
        // during the drag.
        foreach (var lifted in page.SelectedCardsList)
            lifted.CurrentPosition += delta;
    }
}
