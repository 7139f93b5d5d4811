namespace Quillmere.UI;

/// <summary>Dims everything behind a dialog and keeps the pointer from it.</summary>
public sealed class Backdrop : Box, IPressHandler
{
    readonly Action? clicked;

    public Backdrop(Action? clicked = null) : base(Palette.Scrim)
    {
        this.clicked = clicked;
        IsPointerTarget = true;
        this.Stretched();
    }

    void IPressHandler.OnClick(Pointer pointer) => clicked?.Invoke();
}
