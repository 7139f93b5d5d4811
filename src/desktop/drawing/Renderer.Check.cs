using SDL;
using static SDL.SDL3;

namespace Quillmere.Desktop;

// The check of each presented picture against a whole painting of it, for tests and tools.
public sealed unsafe partial class Renderer
{
    /// <summary>Judges every picture presented while it is set; unset, it costs nothing.</summary>
    public PictureCheck? Check { get; set; }

    /// <summary>The window's pixels and those of the whole painting, kept from one check to the next.</summary>
    uint[] presentedPixels = [], wholePixels = [];

    /// <summary>Paints the picture whole, its layers too, into fresh targets, and has that judged against the window.</summary>
    void CheckPresented(PictureCheck check, DrawList picture)
    {
        ReadPixels(null, ref presentedPixels);
        var whole = CreateTarget();
        Dictionary<DrawList, Layer> wholeLayers = [];
        try
        {
            foreach (ref readonly var command in picture.Commands)
            {
                if (command.Layer is { } list && !wholeLayers.ContainsKey(list))
                    PaintLayer(wholeLayers[list] = new(CreateTarget()), list, command.LayerCount);
            }
            SDL_SetRenderTarget(renderer, whole);
            PaintAfresh(picture.Commands, window, null);
            Paint(picture.Commands, window, wholeLayers);
            ReadPixels(whole, ref wholePixels);
            check.Judge(presentedPixels, wholePixels, (int)window.Size.X);
        }
        finally
        {
            foreach (var layer in wholeLayers.Values)
                SDL_DestroyTexture(layer.Texture);
            SDL_DestroyTexture(whole);
            SDL_SetRenderTarget(renderer, null);
        }
    }

    /// <summary>The window's pixels, or a target's, as blue, green, red and alpha bytes.</summary>
    void ReadPixels(SDL_Texture* target, ref uint[] pixels)
    {
        SDL_SetRenderTarget(renderer, target);
        var area = Sdl.ToPixels(window);
        var read = Sdl.Check(SDL_RenderReadPixels(renderer, &area), "read the picture");
        var surface = read->format == Sdl.Format ? read : SDL_ConvertSurface(read, Sdl.Format);
        if (surface != read)
            SDL_DestroySurface(read);
        Sdl.Check(surface, "convert the picture");
        if (pixels.Length != surface->w * surface->h)
            pixels = new uint[surface->w * surface->h];
        for (var row = 0; row < surface->h; row++)
            new ReadOnlySpan<uint>((byte*)surface->pixels + row * surface->pitch, surface->w).CopyTo(pixels.AsSpan(row * surface->w));
        SDL_DestroySurface(surface);
    }
}
