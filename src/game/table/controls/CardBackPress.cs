namespace Quillmere.Table;

/// <summary>
/// The back of a face-down card. Where the page gives the back an action of its own, such as dealing from the stock,
/// a press runs it; elsewhere the press goes through to the face's controls, so a buried card answers like any other.
/// </summary>
public sealed class CardBackPress(PokerCard card, BasePage page, Action OnPointerDownEvent) : Behaviour, IPressHandler, IDragHandler
{
    bool throughToFace;

    public void OnPointerDown(Pointer pointer)
    {
        throughToFace = !page.TakesBackPress(card);
        if (!throughToFace)
        {
            OnPointerDownEvent();
            return;
        }
        card.DragController.OnPointerDown(pointer);
        if (card.TakesPresses)
            card.CardBgBtn.OnPointerDown(pointer);
    }

    public void OnDrag(Pointer pointer)
    {
        if (throughToFace)
            card.DragController.OnDrag(pointer);
    }

    public void OnPointerUp(Pointer pointer)
    {
        if (throughToFace)
            card.DragController.OnPointerUp(pointer);
    }
}
