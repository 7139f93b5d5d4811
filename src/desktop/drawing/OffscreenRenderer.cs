using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quillmere.Desktop;

/// <summary>
/// Draws pictures into memory, as a window without a graphics card is drawn, or through SDL's software renderer, which
/// draws as a graphics card does; neither needs a display.
/// </summary>
public sealed unsafe class OffscreenRenderer : IDisposable
{
    /// <summary>The bitmap as a window's buffer, which nothing else shows.</summary>
    sealed class BitmapPixels(SKBitmap bitmap) : WindowPixels
    {
        public override PixelBuffer Current() => new(bitmap.GetPixels(), bitmap.Width, bitmap.Height, bitmap.RowBytes);

        public override void Show(ReadOnlySpan<Rect> areas) { }
    }

    /// <summary>SDL keeps one unguarded list of all renderers.</summary>
    static readonly Lock RendererList = new();

    readonly SDL_Surface* surface;
    readonly SDL_Renderer* software;

    /// <param name="throughSdl">Draws with SDL's software renderer, which takes the calls that a graphics card does.</param>
    /// <param name="typesetter">The typesetter of the language drawn; English's when none is given.</param>
    public OffscreenRenderer(Vector2 size, bool throughSdl = false, Typesetter? typesetter = null)
    {
        typesetter ??= Typesetter.Shipped;
        Pixels = new((int)size.X, (int)size.Y, SKColorType.Bgra8888, SKAlphaType.Opaque);
        if (!throughSdl)
        {
            Renderer = new(new SkiaGraphics(new BitmapPixels(Pixels), typesetter), typesetter);
            return;
        }
        lock (RendererList)
        {
            surface = Sdl.SurfaceOver(Pixels);
            software = Sdl.Check(SDL_CreateSoftwareRenderer(surface), "create a software renderer");
        }
        Renderer = new(new SdlGraphics(software, typesetter), typesetter);
    }

    public SKBitmap Pixels { get; }
    public Vector2 Size => new(Pixels.Width, Pixels.Height);
    public Renderer Renderer { get; }

    public void Draw(DrawList picture)
    {
        Renderer.Update(picture, Size);
        Renderer.Present();
    }

    public void SavePng(string path) => Png.Save(Pixels, path);

    public void Dispose()
    {
        Renderer.Dispose();
        if (software is not null)
        {
            lock (RendererList)
            {
                SDL_DestroyRenderer(software);
                SDL_DestroySurface(surface);
            }
        }
        Pixels.Dispose();
    }
}
