namespace Quillmere.Platform;

/// <summary>
/// Covers the window and scales so that its reference resolution just fits, with the origin at the centre.
/// Anywhere but directly under the root it is an ordinary node.
/// </summary>
public class Canvas : Node
{
    public Vector2 ReferenceResolution { get; set => Change(ref field, value); } = new(1280, 720);

    public override float Zoom
    {
        get => FillsWindow
            ? MathF.Min(Run.ScreenSize.X / ReferenceResolution.X, Run.ScreenSize.Y / ReferenceResolution.Y)
            : base.Zoom;
        set => base.Zoom = value;
    }

    public override Vector2 Size
    {
        get => FillsWindow ? Run.ScreenSize / Zoom : base.Size;
        set => base.Size = value;
    }

    internal override Matrix3x2 LocalMatrix =>
        FillsWindow ? new(Zoom, 0, 0, -Zoom, Run.ScreenSize.X / 2, Run.ScreenSize.Y / 2) : base.LocalMatrix;

    bool FillsWindow => Parent is null || Parent == Run.Root;
}
