namespace Quillmere.Table;

/// <summary>Acts as the pointer that went down on its node comes up.</summary>
public sealed class ButtonRelease(Action? OnPointerUpEvent = null) : Behaviour, IPressHandler
{
    public bool IsEnable { get; set; } = true;
    public bool IsAutoScale { get; init; } = true;
    public float ReleaseScale { get; init; } = 1f;

    /// <summary>Told 0 after a tap, -1 after a swipe to the right and 1 after one to the left.</summary>
    public Action<int>? DragAction { get; init; }

    public void OnPointerUp(Pointer pointer)
    {
        if (!IsEnable)
            return;
        if (IsAutoScale)
            Node.Scale = new(ReleaseScale);
        OnPointerUpEvent?.Invoke();
        DragAction?.Invoke(!pointer.Dragged ? 0 : pointer.Position.X > pointer.PressPosition.X ? -1 : 1);
    }
}
