namespace Quillmere.Table;

/// <summary>Reports taps on its node, with their place in the window.</summary>
public sealed class TapArea(Action<Vector2> tapped) : Behaviour, IPressHandler
{
    public void OnClick(Pointer pointer) => tapped(pointer.Position);
}
