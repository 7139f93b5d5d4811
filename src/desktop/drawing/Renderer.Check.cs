using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quillmere.Desktop;

// The check of each presented picture against a whole painting of it, for tests and tools.
public sealed unsafe partial class Renderer
{
    /// <summary>Judges every picture presented while it is set; unset, it costs nothing.</summary>
    public PictureCheck? Check { get; set; }

    /// <summary>Paints the picture whole, its layers too, into fresh targets, and has that judged against the window.</summary>
    void CheckPresented(PictureCheck check, DrawList picture)
    {
        using var presented = ReadPixels(null);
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
            using var painted = ReadPixels(whole);
            check.Judge(presented, painted);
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
    SKBitmap ReadPixels(SDL_Texture* target)
    {
        SDL_SetRenderTarget(renderer, target);
        var area = Sdl.ToPixels(window);
        var read = Sdl.Check(SDL_RenderReadPixels(renderer, &area), "read the picture");
        var pixels = SDL_ConvertSurface(read, Sdl.Format);
        SDL_DestroySurface(read);
        Sdl.Check(pixels, "convert the picture");
        SKBitmap bitmap = new(pixels->w, pixels->h, SKColorType.Bgra8888, SKAlphaType.Premul);
        var rowBytes = pixels->w * sizeof(uint);
        for (var row = 0; row < pixels->h; row++)
        {
            ReadOnlySpan<byte> from = new((byte*)pixels->pixels + row * pixels->pitch, rowBytes);
            from.CopyTo(bitmap.GetPixelSpan().Slice(row * bitmap.RowBytes, rowBytes));
        }
        SDL_DestroySurface(pixels);
        return bitmap;
    }
}
