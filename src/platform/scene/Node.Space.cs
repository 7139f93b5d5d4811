namespace Quillmere.Platform;

// Canvas units with y up. The "world" is the window: pixels from its top left corner.
public partial class Node
{
    /// <summary>With <see cref="AnchorMax"/>, the part of the parent that this node follows, as fractions of it.</summary>
    public Vector2 AnchorMin { get; set => Change(ref field, value); } = Anchor.Center;

    public Vector2 AnchorMax { get; set => Change(ref field, value); } = Anchor.Center;

    /// <summary>The point that is positioned, scaled and turned about, as a fraction of this node.</summary>
    public Vector2 Pivot { get; set => Change(ref field, value); } = Anchor.Center;

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 AnchoredPosition { get; set => Change(ref field, value); }

    /// <summary>How much larger than the span of its anchors this node is.</summary>
    public Vector2 SizeDelta { get; set => Change(ref field, value); }

    /// <summary>The scale for animating: pictures are stretched by it, not rasterised again.</summary>
    public Vector2 Scale { get; set => Change(ref field, value); } = Vector2.One;

    /// <summary>The scale for layout: pictures and texts stay sharp under it.</summary>
    public virtual float Zoom { get; set => Change(ref field, value); } = 1f;

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation { get; set => Change(ref field, value); }

    /// <summary>The pivot's place, from the parent's pivot.</summary>
    public Vector2 Position
    {
        get => AnchorPoint + AnchoredPosition;
        set => AnchoredPosition = value - AnchorPoint;
    }

    public float X { get => Position.X; set => Position = Position with { X = value }; }
    public float Y { get => Position.Y; set => Position = Position with { Y = value }; }

    public virtual Vector2 Size
    {
        get => AnchorSpan + SizeDelta;
        set => SizeDelta = value - AnchorSpan;
    }

    public float Width { get => Size.X; set => Size = Size with { X = value }; }
    public float Height { get => Size.Y; set => Size = Size with { Y = value }; }

    /// <summary>The rectangle in this node's own space.</summary>
    public Rect Bounds
    {
        get
        {
            var size = Size;
            return new(-Pivot * size, (Vector2.One - Pivot) * size);
        }
    }

    public Vector2 WorldPosition
    {
        get => ToWorld(Vector2.Zero);
        set => Position = Parent?.ToLocal(value) ?? value;
    }

    public Rect WorldBounds => Bounds.Bounds(WorldMatrix);

    internal Matrix3x2 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    internal virtual Matrix3x2 LocalMatrix
    {
        get
        {
            var matrix = Matrix3x2.CreateScale(Scale * Zoom);
            if (Rotation != 0)
                matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
            matrix.Translation = Position;
            return matrix;
        }
    }

    Vector2 AnchorPoint
    {
        get
        {
            var anchor = Vector2.Lerp(AnchorMin, AnchorMax, Pivot);
            return Parent is null || anchor == Parent.Pivot ? default : (anchor - Parent.Pivot) * Parent.Size;
        }
    }

    Vector2 AnchorSpan => Parent is null || AnchorMin == AnchorMax ? default : (AnchorMax - AnchorMin) * Parent.Size;

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>A window point in this node's space; the origin while the node is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(world, inverse) : default;

    /// <summary>Becomes another node's topmost child without moving on screen.</summary>
    public void SetParent(Node parent)
    {
        var (position, from, to) = (Position, Parent?.WorldMatrix, parent.WorldMatrix);
        if (from is { } old && old != to && Matrix3x2.Invert(to, out var inverse))
        {
            var change = old * inverse;
            position = Vector2.Transform(position, change);
            Scale *= new Vector2(change.X.Length(), change.Y.Length());
            Rotation += float.RadiansToDegrees(MathF.Atan2(change.M12, change.M11));
        }
        parent.Add(this);
        Position = position;
    }

    public void ResetTransform()
    {
        Position = Vector2.Zero;
        Scale = Vector2.One;
        Rotation = 0;
    }
}
