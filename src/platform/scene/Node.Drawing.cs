namespace Quillmere.Platform;

public partial class Node
{
    /// <summary>The opacity of this node and everything below it.</summary>
    public float Alpha { get; set => Change(ref field, value); } = 1f;

    /// <summary>Nothing below this node is drawn or hit outside its rectangle.</summary>
    public bool ClipsChildren { get; init; }

    /// <summary>The pointer stops at this node's rectangle, whether or not anything is drawn there.</summary>
    public bool IsPointerTarget { get; set; }

    /// <summary>The pointer passes through this node and everything below it.</summary>
    public bool IgnoresPointer { get; set; }

    /// <summary>Multiplies the colours of this node and everything below it.</summary>
    protected Color Tint { get; set => Change(ref field, value); } = Color.White;

    /// <summary>The topmost pointer target at a window point, among this node and those below it.</summary>
    public Node? HitTest(Vector2 point) => HitTest(point, Parent?.WorldMatrix ?? Matrix3x2.Identity);

    protected virtual void Draw(in Pen pen) { }

    /// <summary>Whether a pointer target takes a window point inside its rectangle; one with a hole lets it through.</summary>
    protected virtual bool TakesPointerAt(Vector2 point) => true;

    /// <summary>Sets something visible, asking for a new picture when it really changes.</summary>
    protected bool Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return false;
        field = value;
        Invalidate();
        return true;
    }

    protected void Invalidate()
    {
        if (!Run.NeedsDrawing && IsAwake)
            Run.NeedsDrawing = true;
    }

    internal void Paint(in Pen outer)
    {
        if (!Active || IsDestroyed || Alpha <= 0)
            return;
        var tint = outer.Tint * Tint.WithAlpha(Tint.A * Alpha);
        Pen pen = new(outer.List, LocalMatrix * outer.ToWindow, outer.Density * Zoom, tint, outer.Clip);
        Draw(pen);
        if (ClipsChildren)
            pen = pen.ClippedTo(Bounds);
        if (pen.Clip.IsEmpty)
            return;
        // By index, as the walk over every node each painted frame is cheaper without a list's enumerator.
        for (var i = 0; i < children.Count; i++)
            children[i].Paint(pen);
    }

    Node? HitTest(Vector2 point, in Matrix3x2 outer)
    {
        if (!Active || IsDestroyed || IgnoresPointer)
            return null;
        var toWindow = LocalMatrix * outer;
        var inside = (IsPointerTarget || ClipsChildren)
            && Matrix3x2.Invert(toWindow, out var inverse)
            && Bounds.Contains(Vector2.Transform(point, inverse));
        if (ClipsChildren && !inside)
            return null;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (children[i].HitTest(point, toWindow) is { } hit)
                return hit;
        }
        return IsPointerTarget && inside && TakesPointerAt(point) ? this : null;
    }
}
