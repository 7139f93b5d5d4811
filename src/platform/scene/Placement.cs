namespace Quillmere.Platform;

/// <summary>Points of a rectangle, as fractions of it.</summary>
public static class Anchor
{
    public static Vector2 Center => new(0.5f, 0.5f);
    public static Vector2 Top => new(0.5f, 1);
    public static Vector2 Bottom => new(0.5f, 0);
    public static Vector2 Left => new(0, 0.5f);
    public static Vector2 Right => new(1, 0.5f);
    public static Vector2 TopLeft => new(0, 1);
    public static Vector2 TopRight => new(1, 1);
    public static Vector2 BottomLeft => new(0, 0);
    public static Vector2 BottomRight => new(1, 0);
}

/// <summary>Lets a template place a node in one expression.</summary>
public static class Placement
{
    extension<T>(T node) where T : Node
    {
        public T Named(string name)
        {
            node.Name = name;
            return node;
        }

        /// <summary>Puts the pivot this far from the node's anchors, which start at the parent's centre.</summary>
        public T At(float x, float y)
        {
            node.AnchoredPosition = new(x, y);
            return node;
        }

        /// <summary>Hangs the node from a point of its parent.</summary>
        public T At(Vector2 anchor, float x, float y)
        {
            node.AnchorMin = node.AnchorMax = anchor;
            return node.At(x, y);
        }

        public T Sized(float width, float height)
        {
            node.Size = new(width, height);
            return node;
        }

        public T Pivoted(Vector2 pivot)
        {
            node.Pivot = pivot;
            return node;
        }

        /// <summary>Fills the parent, but for some margins.</summary>
        public T Stretched(float left = 0, float top = 0, float right = 0, float bottom = 0)
        {
            (node.AnchorMin, node.AnchorMax) = (Vector2.Zero, Vector2.One);
            node.SizeDelta = new(-left - right, -top - bottom);
            node.AnchoredPosition = new Vector2(left, bottom) + node.SizeDelta * node.Pivot;
            return node;
        }

        /// <summary>Makes the node a band across the parent, its upper edge this far below the parent's.</summary>
        public T Across(float top, float height, float margin = 0)
        {
            (node.AnchorMin, node.AnchorMax) = (Anchor.TopLeft, Anchor.TopRight);
            node.SizeDelta = new(-2 * margin, height);
            node.AnchoredPosition = new Vector2(margin, -top - height) + node.SizeDelta * node.Pivot;
            return node;
        }

        public T Hidden()
        {
            node.Active = false;
            return node;
        }
    }
}
