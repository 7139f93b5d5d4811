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

    /// <summary>A control behind the backdrop that the pointer may still reach.</summary>
    public Node? Opening { get; set; }

    protected override bool TakesPointerAt(Vector2 point) => Opening is not { IsAwake: true } opening || !opening.WorldBounds.Contains(point);

    void IPressHandler.OnClick(Pointer pointer) => clicked?.Invoke();
}
