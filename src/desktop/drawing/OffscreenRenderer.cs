using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quillmere.Desktop;

/// <summary>Draws pictures into memory with SDL's software renderer, which needs no display.</summary>
public sealed unsafe class OffscreenRenderer : IDisposable
{
    /// <summary>SDL keeps one unguarded list of all renderers.</summary>
    static readonly Lock RendererList = new();

    readonly SDL_Surface* surface;
    readonly SDL_Renderer* software;

    public OffscreenRenderer(Vector2 size)
    {
        Pixels = new((int)size.X, (int)size.Y, SKColorType.Bgra8888, SKAlphaType.Opaque);
        lock (RendererList)
        {
            surface = Sdl.SurfaceOver(Pixels);
            software = Sdl.Check(SDL_CreateSoftwareRenderer(surface), "create a software renderer");
        }
        Renderer = new(software, Typesetter.Shipped);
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
        lock (RendererList)
        {
            SDL_DestroyRenderer(software);
            SDL_DestroySurface(surface);
        }
        Pixels.Dispose();
    }
}
