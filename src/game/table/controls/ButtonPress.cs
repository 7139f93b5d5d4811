/*
 * Runs its action on the press itself; the change to PressScale comes first and stays until
 * something else, such as ButtonRelease, sets the scale.
 */
namespace Quillmere.Table;

/// <summary>Acts as the pointer goes down on its node.</summary>
public sealed class ButtonPress(Action OnPointerDownEvent) : Behaviour, IPressHandler
{
    public bool IsEnable { get; set; } = true;
    public bool IsAutoScale { get; init; } = true;
    public float PressScale { get; init; } = 1.1f;

    public void OnPointerDown(Pointer pointer)
    {
        if (!IsEnable)
            return;
        if (IsAutoScale)
            Node.Scale = new(PressScale);
        OnPointerDownEvent();
    }
}
