namespace Quillmere.Platform;

public enum DrawKind { Fill, Sprite, Text, Layer }

/// <summary>One thing for a renderer to draw. Places are window pixels from the top left corner.</summary>
public readonly record struct DrawCommand
{
    public required DrawKind Kind { get; init; }

    /// <summary>
    /// Takes the unit square, y down, to the window. For text it takes the line as it is rasterised,
    /// in pixels from the left end of its baseline. A layer is in window pixels already.
    /// </summary>
    public required Matrix3x2 Transform { get; init; }

    /// <summary>Multiplies what is drawn; text is rasterised white.</summary>
    public required Color Color { get; init; }

    /// <summary>Whole pixels, inside the window.</summary>
    public required Rect Clip { get; init; }

    public Sprite? Sprite { get; init; }

    /// <summary>The whole pixels that the entire sprite should be rasterised at. It holds still while a node is scaled.</summary>
    public Vector2 RasterSize { get; init; }

    /// <summary>The part of the sprite to draw, as fractions from its top left corner.</summary>
    public Rect Source { get; init; }

    /// <summary>The share of a full turn of the sprite that is drawn, clockwise from the top; 1 for all of it.</summary>
    public float Sweep { get; init; }

    public string? Text { get; init; }
    public float FontPixels { get; init; }
    public bool Bold { get; init; }

    /// <summary>It only grows, so a renderer can keep its picture and add what is new. It starts afresh as a new list.</summary>
    public DrawList? Layer { get; init; }

    /// <summary>How many of the layer's commands there were when this one was made.</summary>
    public int LayerCount { get; init; }
}
