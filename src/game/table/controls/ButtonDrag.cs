/*
 * Turns pointer movement into steps: each drag event measures how far the pointer has come since
 * the last one, in the units of Space, and hands that distance to OnDragDelta, which a subclass
 * can override.
 */
namespace Quillmere.Table;

/// <summary>Moves its node with the pointer.</summary>
public class ButtonDrag : Behaviour, IPressHandler, IDragHandler
{
    Vector2 startDragPos;

    public bool IsEnable { get; set; } = true;
    public Action? OnDragEvent { get; init; }

    /// <summary>The node in whose units the drag is measured.</summary>
    protected virtual Node Space => Node.Parent ?? Node;

    public virtual void OnPointerDown(Pointer pointer) => startDragPos = GetScreenPosition(pointer.Position);

    public virtual void OnPointerUp(Pointer pointer) { }

    public void OnDrag(Pointer pointer)
    {
        if (!IsEnable)
            return;
        OnDragEvent?.Invoke();
        var position = GetScreenPosition(pointer.Position);
        OnDragDelta(position - startDragPos);
        // The next step counts from here; without this, a pointer 10 and then 15 units from the
        // press would move the node by 25 instead of 15.
        startDragPos = position;
    }

    protected virtual void OnDragDelta(Vector2 delta) => Node.Position += delta;

    Vector2 GetScreenPosition(Vector2 pixels) => Space.ToLocal(pixels);
}
