namespace Quillmere.Table;

/// <summary>Reports taps on its node.</summary>
public sealed class TapArea(Action tapped) : Behaviour, IPressHandler
{
    public void OnClick(Pointer pointer) => tapped();
}
