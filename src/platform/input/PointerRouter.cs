/*
 * Turns the pointer events and shortcut keys that Input delivers into calls on handlers in the
 * tree under run.Root. Press hit-tests and remembers what it found; Move and Release work from
 * that memory, so a drag or release reaches its node even when the pointer has left it. Nearest
 * climbs from a hit node to the first one that handles the event, and Send calls the handlers
 * there. Input.Dispatch ends by calling RefreshHover.
 */
namespace Quillmere.Platform;

/// <summary>Finds who a press, drag, release or turn of the wheel belongs to.</summary>
sealed class PointerRouter(Run run)
{
    /// <summary>Pixels of travel before a press becomes a drag, so that an unsteady click is still a tap.</summary>
    const float DragThreshold = 8f;

    Pointer pointer = new(new(-1), default, false);
    /// <summary>
    /// What lay under the press is kept in hit, while pressed is the node still owed an
    /// OnPointerUp; pressed turns null early when a drag takes the press over.
    /// </summary>
    Node? hit, pressed, dragged, hovered;

    public bool IsHeld { get; private set; }
    public Vector2 Position => pointer.Position;

    public void Press(Vector2 position)
    {
        // A release can go missing when the window loses the pointer.
        if (IsHeld)
            Release(pointer.Position);
        IsHeld = true;
        pointer = new(position, position, false);
        hit = run.Root.HitTest(position);
        pressed = Nearest<IPressHandler>(hit);
        Send<IPressHandler, Pointer>(pressed, pointer, static (handler, pointer) => handler.OnPointerDown(pointer));
    }

    public void Move(Vector2 position)
    {
        if (position == pointer.Position)
            return;
        pointer = pointer with { Position = position };
        if (!IsHeld)
            return;
        // Distance counts from the press, not from the last move, so slow creeping adds up;
        // exactly 8 pixels is still a tap.
        if (!pointer.Dragged && Vector2.Distance(position, pointer.PressPosition) > DragThreshold)
            BeginDrag();
        Send<IDragHandler, Pointer>(dragged, pointer, static (handler, pointer) => handler.OnDrag(pointer));
    }

    public void Release(Vector2 position)
    {
        // Moving first lets a final jump past the threshold begin a drag, which may clear pressed
        // and so rule out the click.
        Move(position);
        var clicked = pressed is not null && pressed == Nearest<IPressHandler>(run.Root.HitTest(position)) ? pressed : null;
        IsHeld = false;
        hit = dragged = null;
        // The click was settled above because this clears pressed; OnPointerUp thus comes before
        // OnClick.
        EndPress();
        Send<IPressHandler, Pointer>(clicked, pointer, static (handler, pointer) => handler.OnClick(pointer));
    }

    /// <summary>Clicks the button that answers to a key, if a click at its centre would reach it; false when none did.</summary>
    public bool ClickShortcut(Key key)
    {
        foreach (var button in run.Root.Descendants().OfType<Button>())
        {
            if (button is { Shortcut: { } shortcut, IsAwake: true, Interactable: true } && shortcut == key
                && Nearest<IPressHandler>(run.Root.HitTest(button.WorldBounds.Center)) == button)
            {
                // The button gets no down or up, and pointer still holds the mouse's last
                // position, not the button's.
                Send<IPressHandler, Pointer>(button, pointer, static (handler, pointer) => handler.OnClick(pointer));
                return true;
            }
        }
        return false;
    }

    public void Wheel(Vector2 position, float notches) => Send<IWheelHandler, float>(
        Nearest<IWheelHandler>(run.Root.HitTest(position)), notches, static (handler, notches) => handler.OnWheel(notches));

    public void RefreshHover()
    {
        // Tested even when the pointer stood still, since nodes may have moved beneath it. During
        // a drag nothing counts as hovered.
        var over = dragged is null ? Nearest<IHoverHandler>(run.Root.HitTest(pointer.Position)) : null;
        if (over == hovered)
            return;
        Send<IHoverHandler, bool>(hovered, false, static (handler, over) => handler.OnHover(over));
        hovered = over;
        Send<IHoverHandler, bool>(hovered, true, static (handler, over) => handler.OnHover(over));
    }

    void BeginDrag()
    {
        pointer = pointer with { Dragged = true };
        // The search starts at hit, so it can find a handler below or above pressed. If it finds
        // none, or pressed itself, the press stays and a click may follow with Dragged set.
        dragged = Nearest<IDragHandler>(hit);
        // A list that starts to scroll takes the press away from the button inside it.
        if (dragged is not null && dragged != pressed)
            EndPress();
        Send<IDragHandler, Pointer>(dragged, pointer, static (handler, pointer) => handler.OnBeginDrag(pointer));
    }

    void EndPress()
    {
        var released = pressed;
        pressed = null;
        Send<IPressHandler, Pointer>(released, pointer, static (handler, pointer) => handler.OnPointerUp(pointer));
    }

    static Node? Nearest<THandler>(Node? node)
    {
        while (node is not null && !Handles<THandler>(node))
            node = node.Parent;
        return node;
    }

    static bool Handles<THandler>(Node node)
    {
        for (var i = 0; i < node.Behaviours.Count; i++)
        {
            if (node.Behaviours[i] is THandler and Behaviour { Enabled: true })
                return true;
        }
        return node is THandler;
    }

    static void Send<THandler, TValue>(Node? node, TValue value, Action<THandler, TValue> send)
    {
        if (node is null or { IsDestroyed: true })
            return;
        if (node is THandler own)
            send(own, value);
        for (var i = 0; i < node.Behaviours.Count; i++)
        {
            // Checked at each send, so a behaviour disabled since the press gets no release.
            if (node.Behaviours[i] is THandler handler and Behaviour { Enabled: true, IsDestroyed: false })
                send(handler, value);
        }
    }
}
