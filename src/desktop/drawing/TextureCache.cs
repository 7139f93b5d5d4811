using SDL;
using static SDL.SDL3;

namespace Quillmere.Desktop;

/// <summary>A <see cref="Raster"/> that the renderer has taken over.</summary>
sealed unsafe class CachedTexture(SDL_Texture* handle, Raster raster)
{
    public SDL_Texture* Handle => handle;
    public Vector2 Size { get; } = raster.Size;
    public Rect Content { get; } = raster.Content;
    public bool IsOpaque { get; } = raster.IsOpaque;
    public bool WasUsed { get; set; } = true;
}

/// <summary>Textures by what they show. Whenever enough new ones have been made, those unused since the last time go.</summary>
sealed unsafe class TextureCache(SDL_Renderer* renderer, Typesetter typesetter) : IDisposable
{
    const int PixelsBetweenSweeps = 1_000_000, TexturesBetweenSweeps = 200;

    readonly record struct Key(Sprite? Sprite, Vector2 RasterSize, string? Text, float FontPixels, bool Bold)
    {
        public bool IsDrawable => Text is not null || Sprite is SkiaSprite { IsDisposed: false };

        public static Key Of(in DrawCommand command) =>
            new(command.Sprite, command.RasterSize, command.Text, command.FontPixels, command.Bold);
    }

    readonly Dictionary<Key, CachedTexture> textures = [];
    readonly HashSet<Key> missing = [];
    int newPixels, newTextures;

    public int Count => textures.Count;

    /// <summary>Makes the textures that some commands lack, and keeps those that they have from being swept.</summary>
    public void Prepare(ReadOnlySpan<DrawCommand> commands)
    {
        missing.Clear();
        foreach (ref readonly var command in commands)
        {
            if (Key.Of(command) is not { IsDrawable: true } key)
                continue;
            if (textures.TryGetValue(key, out var texture))
                texture.WasUsed = true;
            else
                missing.Add(key);
        }
        if (missing.Count > 0)
            Create([.. missing]);
    }

    /// <summary>The prepared texture of a sprite or text command; null when its sprite has been disposed of.</summary>
    public CachedTexture? Find(in DrawCommand command) =>
        Key.Of(command) is { IsDrawable: true } key && textures.TryGetValue(key, out var texture) ? texture : null;

    public void Sweep()
    {
        if (newPixels < PixelsBetweenSweeps && newTextures < TexturesBetweenSweeps)
            return;
        newPixels = newTextures = 0;
        foreach (var (key, texture) in textures)
        {
            if (!texture.WasUsed || !key.IsDrawable)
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

    void Create(Key[] keys)
    {
        // A new screen wants dozens at once, which is worth every core; the clock wants one, which isn't worth waking them.
        var rasters = new Raster[keys.Length];
        if (keys is [var only])
            rasters[0] = Rasterise(only);
        else
            Parallel.For(0, keys.Length, i => rasters[i] = Rasterise(keys[i]));
        foreach (var (key, raster) in keys.Zip(rasters))
        {
            using (raster)
                textures[key] = Upload(raster);
        }
    }

    Raster Rasterise(Key key) => key.Sprite is SkiaSprite sprite
        ? Raster.Of(sprite, key.RasterSize)
        : Raster.Of(typesetter, key.Text ?? "", key.FontPixels, key.Bold);

    CachedTexture Upload(Raster raster)
    {
        var handle = Sdl.CreateTexture(renderer, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, raster.Size);
        SDL_UpdateTexture(handle, null, raster.Pixels.GetPixels(), raster.Pixels.RowBytes);
        newPixels += raster.Pixels.Width * raster.Pixels.Height;
        newTextures++;
        return new(handle, raster);
    }
}
