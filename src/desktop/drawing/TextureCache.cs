using System.Collections.Concurrent;

namespace Quillmere.Desktop;

/// <summary>A <see cref="Raster"/> that the graphics have taken over, in whatever form they draw from.</summary>
abstract class CachedTexture(Raster raster) : IDisposable
{
    public Vector2 Size { get; } = raster.Size;
    public Rect Content { get; } = raster.Content;
    public bool IsOpaque { get; } = raster.IsOpaque;
    public bool WasUsed { get; set; } = true;

    public abstract void Dispose();
}

/// <summary>
/// Textures by what they show. Whenever enough new ones have been made, or a new screen has made its own, those unused
/// since the last time go.
/// </summary>
/// <param name="upload">Turns a raster into a texture, and takes the raster over.</param>
sealed class TextureCache(Func<Raster, CachedTexture> upload, Typesetter typesetter) : IDisposable
{
    const int PixelsBetweenSweeps = 1_000_000, TexturesBetweenSweeps = 200;

    /// <summary>
    /// So many textures made at once are a new screen's, such as a table opened from the menu, which then holds none of
    /// the menu's. Two sweeps follow: the first leaves what the screen before it had just shown, the second takes it.
    /// </summary>
    const int NewScreen = 16;

    /// <summary>
    /// A new screen's rasters are many and small, so that more threads than this bring its picture little sooner and each
    /// one that starts costs the machine more: on 15 cores the menu's first picture came 5 ms later on four, for 13 ms
    /// less processor time.
    /// </summary>
    static readonly ParallelOptions Rasterising = new() { MaxDegreeOfParallelism = 4 };

    /// <param name="Part">The part of the sprite that is rasterised, as fractions of the whole.</param>
    readonly record struct Key(Sprite? Sprite, Vector2 RasterSize, Rect Part, string? Text, float FontPixels, bool Bold)
    {
        public bool IsDrawable => Text is not null || Sprite is SkiaSprite { IsDisposed: false };

        /// <remarks>
        /// An opaque picture, a photograph, shows in part where it is cropped to cover an area, as the felt is, and only that
        /// part is rasterised, which saves its time and memory. Other sprites keep their whole raster, which their parts
        /// share, as the pieces of a sliced panel or a filling bar do.
        /// </remarks>
        public static Key Of(in DrawCommand command) => new(command.Sprite, command.RasterSize,
            command.Sprite is SkiaSprite { IsOpaque: true } ? command.Source : Rect.Unit, command.Text, command.FontPixels,
            command.Bold);
    }

    readonly Dictionary<Key, CachedTexture> textures = [];
    readonly HashSet<Key> missing = [];
    int newPixels, newTextures, sweepsDue;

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

    /// <summary>Rasterises a command's texture again, in place of the one it has, which is given back to be disposed of.</summary>
    public (CachedTexture Old, CachedTexture Again) Remake(in DrawCommand command)
    {
        var key = Key.Of(command);
        var old = textures[key];
        var again = textures[key] = upload(Rasterise(key));
        return (old, again);
    }

    public void Sweep()
    {
        if (sweepsDue == 0 && newPixels < PixelsBetweenSweeps && newTextures < TexturesBetweenSweeps)
            return;
        newPixels = newTextures = 0;
        sweepsDue = Math.Max(0, sweepsDue - 1);
        foreach (var (key, texture) in textures)
        {
            if (!texture.WasUsed || !key.IsDrawable)
            {
                texture.Dispose();
                textures.Remove(key);
            }
            texture.WasUsed = false;
        }
    }

    public void Dispose()
    {
        foreach (var texture in textures.Values)
            texture.Dispose();
        textures.Clear();
    }

    void Create(Key[] keys)
    {
        // A new screen wants dozens at once, which is worth a few cores; the clock wants one, which isn't worth waking them.
        var rasters = new Raster[keys.Length];
        if (keys.Length >= NewScreen)
            sweepsDue = 2;
        if (keys is [var only])
            rasters[0] = Rasterise(only);
        else
        {
            // The largest first, each to the next thread that is free: handed out in runs, the menu's four game pictures,
            // its slowest, fell to one thread in turn while the others had finished.
            int[] largestFirst =
                [.. Enumerable.Range(0, keys.Length).OrderByDescending(i => keys[i].RasterSize.X * keys[i].RasterSize.Y)];
            Parallel.ForEach(Partitioner.Create(largestFirst, EnumerablePartitionerOptions.NoBuffering), Rasterising,
                i => rasters[i] = Rasterise(keys[i]));
        }
        foreach (var (key, raster) in keys.Zip(rasters))
        {
            newPixels += raster.Pixels.Width * raster.Pixels.Height;
            newTextures++;
            textures[key] = upload(raster);
        }
    }

    Raster Rasterise(Key key) => key.Sprite is SkiaSprite sprite
        ? Raster.Of(sprite, key.RasterSize, key.Part)
        : Raster.Of(typesetter, key.Text ?? "", key.FontPixels, key.Bold);
}
