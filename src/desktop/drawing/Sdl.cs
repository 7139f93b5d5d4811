/*
 * Turns the program's vectors, rectangles and bitmaps into the structs and pointers that SDL
 * takes, and null results into exceptions that carry SDL's own error text. Textures, surfaces and
 * pixels read back all agree on one pixel format.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quillmere.Desktop;

public sealed class SdlException(string task) : Exception($"Could not {task}: {SDL_GetError()}");

/// <summary>Conversions to SDL's types, and its failures as exceptions.</summary>
static unsafe class Sdl
{
    public const SDL_PixelFormat Format = SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888;

    public static T* Check<T>(T* made, string task) where T : unmanaged => made is null ? throw new SdlException(task) : made;

    public static SDL_Texture* CreateTexture(SDL_Renderer* renderer, SDL_TextureAccess access, Vector2 size) =>
        Check(SDL_CreateTexture(renderer, Format, access, (int)size.X, (int)size.Y), "create a texture");

    /// <summary>
    /// Lays a surface over the bitmap's own memory without copying, so the bitmap must outlive it.
    /// </summary>
    public static SDL_Surface* SurfaceOver(SKBitmap pixels) =>
        SDL_CreateSurfaceFrom(pixels.Width, pixels.Height, Format, pixels.GetPixels(), pixels.RowBytes);

    public static SDL_FPoint ToPoint(Vector2 point) => new() { x = point.X, y = point.Y };

    public static SDL_FRect ToRect(Rect rect) => new() { x = rect.Min.X, y = rect.Min.Y, w = rect.Size.X, h = rect.Size.Y };

    /// <summary>
    /// Casts drop fractions towards zero: 2.7 becomes 2.
    /// </summary>
    public static SDL_Rect ToPixels(Rect rect) =>
        new() { x = (int)rect.Min.X, y = (int)rect.Min.Y, w = (int)rect.Size.X, h = (int)rect.Size.Y };
}
