namespace Quillmere.Desktop;

/// <summary>A picture that the graphics paint into and copy from: a kept picture, a layer, a backdrop or the window.</summary>
abstract class RenderTarget : IDisposable
{
    public abstract void Dispose();
}

/// <summary>
/// What a <see cref="Renderer"/> paints with: a graphics card through SDL's renderer, or Skia's raster pipeline in memory
/// where there is none. Every texture that it draws is premultiplied, and every picture painted by the same calls comes
/// out the same, whatever part of it the clip lets through.
/// </summary>
interface IGraphics : IDisposable
{
    int TextureCount { get; }

    /// <summary>
    /// The window as a target in its own right, where it keeps its pixels from one picture to the next and so can be the
    /// kept picture; null where its buffer is lost when shown. It may be a new one after the window's size has changed.
    /// </summary>
    RenderTarget? KeepingWindow();

    /// <summary>A target of the size, all clear.</summary>
    RenderTarget CreateTarget(Vector2 size);

    /// <summary>Where the calls that follow paint: a target, or the window for null.</summary>
    void PaintOn(RenderTarget? target);

    void ClipTo(Rect area);

    void Fill(in Matrix3x2 quad, Color color);

    /// <summary>Draws some pixels of a target on a quad, tinted.</summary>
    void Copy(RenderTarget from, Rect source, in Matrix3x2 quad, Color color, bool isOpaque);

    /// <summary>Draws a fill, a sprite or a text whose texture has been prepared.</summary>
    void Paint(in DrawCommand command);

    /// <summary>Makes the textures that some commands lack, and keeps those that they have from being swept.</summary>
    void Prepare(ReadOnlySpan<DrawCommand> commands);

    /// <summary>Lets textures unused for a while go.</summary>
    void Sweep();

    /// <summary>Whether a sprite command's texture is prepared and opaque.</summary>
    bool IsOpaque(in DrawCommand command);

    /// <summary>Shows the window's buffer, of which the areas have changed since it was last shown.</summary>
    void Present(ReadOnlySpan<Rect> changed);

    /// <summary>A target's pixels, or the window's, in the area, as blue, green, red and alpha bytes.</summary>
    void Read(RenderTarget? target, Rect area, ref uint[] pixels);

    /// <summary>Drops every texture, as when the graphics device has lost them.</summary>
    void DropTextures();
}
