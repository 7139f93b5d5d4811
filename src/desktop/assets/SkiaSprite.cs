/*
 * Defines sprites that paint themselves into an area of a canvas, and the vector kind, which
 * replays a recorded picture.
 */
using SkiaSharp;

namespace Quillmere.Desktop;

/// <summary>A sprite that can be rasterised at any size. It holds no pixels itself.</summary>
public abstract class SkiaSprite(string name, Vector2 size) : Sprite(name, size)
{
    public bool IsDisposed { get; private set; }

    public virtual bool IsOpaque => false;

    public abstract void Paint(SKCanvas canvas, SKRect area);

    public override void Dispose() => IsDisposed = true;
}

sealed class VectorSprite(string name, SKPicture picture) : SkiaSprite(name, new(picture.CullRect.Width, picture.CullRect.Height))
{
    public static VectorSprite? Read(string name, byte[] bytes) =>
        SKPicture.Deserialize(bytes) is { } picture ? new(name, picture) : null;

    public override void Paint(SKCanvas canvas, SKRect area)
    {
        // The clip comes first, while the canvas still has the caller's coordinates. A picture 100
        // wide in an area 50 wide at x 20 is scaled by 0.5, so its right edge lands at 70. These
        // changes stay on the canvas afterwards.
        canvas.ClipRect(area);
        canvas.Translate(area.Location);
        canvas.Scale(area.Width / Size.X, area.Height / Size.Y);
        canvas.DrawPicture(picture);
    }
}
