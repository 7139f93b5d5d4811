using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quillmere.Desktop;

/// <summary>A sprite or a line of text as it is rasterised.</summary>
sealed unsafe class CachedTexture(SDL_Texture* handle, Vector2 size, Rect content, bool isOpaque)
{
    public SDL_Texture* Handle => handle;
    public Vector2 Size => size;

    /// <summary>The pixels inside the clear margin, which is what smooths the edges of a turned or moving sprite.</summary>
    public Rect Content => content;

    public bool IsOpaque => isOpaque;
    public bool WasUsed { get; set; }
}

/// <summary>Textures by what they show. Whenever enough new ones have been made, those unused since the last time go.</summary>
sealed unsafe class TextureCache(SDL_Renderer* renderer, Typesetter typesetter) : IDisposable
{
    const int MaxSide = 4096;
    const int PixelsBetweenSweeps = 1_000_000, TexturesBetweenSweeps = 200;

    readonly record struct Key(Sprite? Sprite, Vector2 RasterSize, string? Text, float FontPixels, bool Bold)
    {
        public static Key Of(in DrawCommand c) => new(c.Sprite, c.RasterSize, c.Text, c.FontPixels, c.Bold);
    }

    readonly Dictionary<Key, CachedTexture> textures = [];
    int newPixels, newTextures;

    public int Count => textures.Count;

    /// <summary>The texture of a sprite or text command; null when its sprite has been disposed of.</summary>
    public CachedTexture? Get(in DrawCommand command)
    {
        var key = Key.Of(command);
        if (key.Sprite is SkiaSprite { IsDisposed: true })
            return null;
        if (!textures.TryGetValue(key, out var texture))
            textures[key] = texture = Rasterise(key);
        texture.WasUsed = true;
        return texture;
    }

    /// <param name="shown">What is on screen, which stays even though it hasn't needed repainting.</param>
    public void Sweep(ReadOnlySpan<DrawCommand> shown)
    {
        if (newPixels < PixelsBetweenSweeps && newTextures < TexturesBetweenSweeps)
            return;
        newPixels = newTextures = 0;
        foreach (ref readonly var command in shown)
            textures.GetValueOrDefault(Key.Of(command))?.WasUsed = true;
        foreach (var (key, texture) in textures)
        {
            if (!texture.WasUsed || key.Sprite is SkiaSprite { IsDisposed: true })
            {
                SDL_DestroyTexture(texture.Handle);
                textures.Remove(key);
            }
            texture.WasUsed = false;
        }
    }

    public void Dispose()
    {
        foreach (var texture in textures.Values)
            SDL_DestroyTexture(texture.Handle);
        textures.Clear();
    }

    CachedTexture Rasterise(Key key) =>
        key.Sprite is SkiaSprite sprite ? Rasterise(sprite, key.RasterSize) : Rasterise(key.Text ?? "", key.FontPixels, key.Bold);

    CachedTexture Rasterise(SkiaSprite sprite, Vector2 wanted)
    {
        Vector2 margin = new(sprite.IsOpaque ? 0 : 1);
        var size = Vector2.Min(wanted, new Vector2(MaxSide) - 2 * margin);
        using var bitmap = Raster.Paint(size + 2 * margin, canvas => sprite.Paint(canvas, SKRect.Create(margin.X, margin.Y, size.X, size.Y)));
        return Upload(bitmap, new(margin, margin + size), sprite.IsOpaque);
    }

    CachedTexture Rasterise(string text, float fontPixels, bool bold)
    {
        var extent = typesetter.Extent(text, fontPixels, bold);
        var size = Vector2.Clamp(extent.Size, Vector2.One, new(MaxSide));
        using var bitmap = Raster.Paint(size, canvas =>
        {
            canvas.Scale(size.X / extent.Size.X, size.Y / extent.Size.Y);
            canvas.Translate(-extent.Min.X, -extent.Min.Y);
            typesetter.Paint(canvas, text, fontPixels, bold);
        });
        return Upload(bitmap, new(Vector2.Zero, size), isOpaque: false);
    }

    CachedTexture Upload(SKBitmap bitmap, Rect content, bool isOpaque)
    {
        Vector2 size = new(bitmap.Width, bitmap.Height);
        var handle = Sdl.CreateTexture(renderer, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, size);
        SDL_UpdateTexture(handle, null, bitmap.GetPixels(), bitmap.RowBytes);
        newPixels += bitmap.Width * bitmap.Height;
        newTextures++;
        return new(handle, size, content, isOpaque);
    }
}
