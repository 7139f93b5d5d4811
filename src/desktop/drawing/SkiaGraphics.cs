using SkiaSharp;

namespace Quillmere.Desktop;

/// <summary>Pixels in memory, blue, green, red and alpha bytes, premultiplied, that a window shows.</summary>
readonly record struct PixelBuffer(nint Address, int Width, int Height, int RowBytes);

/// <summary>A window's buffer in memory, which keeps its pixels from one picture to the next.</summary>
abstract class WindowPixels : IDisposable
{
    /// <summary>The buffer now; it may be another one after the window's size has changed.</summary>
    public abstract PixelBuffer Current();

    /// <summary>Puts the area of the buffer on the screen.</summary>
    public abstract void Show(Rect area);

    public virtual void Dispose() { }
}

/// <summary>
/// Draws with Skia's raster pipeline straight into a window's buffer in memory, for machines without a graphics card. The
/// window keeps its pixels, so it is the kept picture itself. What is drawn on a target is gathered and drawn when the
/// target is done with: a large area in bands, one to a core, which works because every pixel is worked out alone,
/// whatever part of a picture the clip lets through.
/// </summary>
sealed partial class SkiaGraphics : IGraphics
{
    /// <summary>Distinct tints whose filters are kept; a fade's changing tint would otherwise grow without end.</summary>
    const int MaxTints = 64;

    /// <summary>The least work worth drawing in bands, in pixels drawn, and the fewest rows in a band.</summary>
    const int BandedWork = 64 * 1024, MinBandRows = 16;

    /// <summary>Bands enough that a thread whose bands are quick takes more, and they all end at about the same time.</summary>
    static readonly int MaxBands = 3 * BandWorkers.Shared.Drawers;

    sealed class Target : RenderTarget
    {
        readonly SKBitmap pixels;
        readonly SKCanvas?[] bands = new SKCanvas?[MaxBands];

        public Target(SKBitmap pixels)
        {
            this.pixels = pixels;
            // The image reads the target's pixels as they are when drawn from, so it is made once.
            Picture = new(SKImage.FromPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes));
        }

        public Picture Picture { get; }
        public nint Address => pixels.GetPixels();
        public SKImageInfo Info => pixels.Info;
        public int RowBytes => pixels.RowBytes;

        /// <summary>A canvas over the pixels for each band, which draw at once on the rows that each is clipped to.</summary>
        public SKCanvas Band(int band) => bands[band] ??= new(pixels);

        public override void Dispose()
        {
            Picture.Dispose();
            foreach (var band in bands)
                band?.Dispose();
            pixels.Dispose();
        }
    }

    sealed class Texture : CachedTexture
    {
        public Texture(Raster raster) : base(raster)
        {
            // An immutable bitmap's pixels are shared with its image, not copied.
            using (raster)
            {
                raster.Pixels.SetImmutable();
                Picture = new(SKImage.FromBitmap(raster.Pixels));
            }
        }

        public Picture Picture { get; }

        public override void Dispose() => Picture.Dispose();
    }

    readonly WindowPixels windowPixels;
    readonly Typesetter typesetter;
    readonly TextureCache textures;
    readonly Dictionary<Color, SKColorFilter> tints = [];
    readonly List<Stroke> strokes = [];

    /// <summary>What the gathered strokes alone use, to go once they are drawn.</summary>
    readonly List<IDisposable> spent = [];
    readonly Painter[] painters = [.. Enumerable.Range(0, MaxBands).Select(_ => new Painter())];
    readonly Action<int> paintBand;
    Target? window;
    Target? current;
    Rect clip;

    /// <summary>The bounds of the gathered strokes, and the pixels that they cover, counted once for each.</summary>
    Rect gathered;
    float work;

    /// <summary>The area of the target that the gathered strokes are drawn in, and into how many bands it is cut.</summary>
    Rect banded;
    int bandCount;

    public SkiaGraphics(WindowPixels windowPixels, Typesetter typesetter)
    {
        this.windowPixels = windowPixels;
        this.typesetter = typesetter;
        textures = new(raster => new Texture(raster), typesetter);
        paintBand = PaintBand;
    }

    public int TextureCount => textures.Count;

    public RenderTarget? KeepingWindow()
    {
        Flush();
        return Window();
    }

    public RenderTarget CreateTarget(Vector2 size)
    {
        SKBitmap pixels = new((int)size.X, (int)size.Y, SKColorType.Bgra8888, SKAlphaType.Premul);
        pixels.Erase(SKColors.Transparent);
        return new Target(pixels);
    }

    public void PaintOn(RenderTarget? target)
    {
        Flush();
        current = target is null ? Window() : (Target)target;
    }

    public void ClipTo(Rect area)
    {
        var pixels = Sdl.ToPixels(area);
        clip = new(new(pixels.x, pixels.y), new(pixels.x + pixels.w, pixels.y + pixels.h));
    }

    public void Fill(in Matrix3x2 quad, Color color) =>
        Gather(new(StrokeKind.Fill, Outward(Rect.Unit.Bounds(quad)))
        {
            Quad = quad,
            Color = color,
            Blend = color.A < 1 ? SKBlendMode.SrcOver : SKBlendMode.Src,
        });

    public void Copy(RenderTarget from, Rect source, in Matrix3x2 quad, Color color, bool isOpaque) =>
        Copy(((Target)from).Picture, source, quad, color, isOpaque, sweep: 1, hasClearEdge: false);

    public void Paint(in DrawCommand command)
    {
        if (command.Kind == DrawKind.Fill)
            Fill(command.Transform, command.Color);
        else if (textures.Find(command) is not Texture texture)
            return;
        else if (command.Text is { } text)
        {
            var extent = typesetter.Extent(text, command.FontPixels, command.Bold);
            Copy(texture.Picture, texture.Content, Shapes.QuadOf(extent) * command.Transform, command.Color, false, 1, false);
        }
        else if (command.Sweep < 1)
            Copy(texture.Picture, texture.Content, command.Transform, command.Color, false, command.Sweep, false);
        else
        {
            var (source, quad) = Shapes.SpriteCopy(texture, command);
            // A whole sprite is drawn with its margin, which is clear unless the sprite is opaque.
            var hasClearEdge = !texture.IsOpaque && source.Size == texture.Size && texture.Content.Min != Vector2.Zero;
            Copy(texture.Picture, source, quad, command.Color, texture.IsOpaque, 1, hasClearEdge);
        }
    }

    public void Prepare(ReadOnlySpan<DrawCommand> commands) => textures.Prepare(commands);

    public void Sweep()
    {
        Flush();
        textures.Sweep();
    }

    public bool IsOpaque(in DrawCommand command) => textures.Find(command) is { IsOpaque: true };

    public void Present(Rect changed)
    {
        Flush();
        windowPixels.Show(changed);
    }

    public unsafe void Read(RenderTarget? target, Rect area, ref uint[] pixels)
    {
        Flush();
        var from = target is null ? Window() : (Target)target;
        var (width, height) = ((int)area.Size.X, (int)area.Size.Y);
        if (pixels.Length != width * height)
            pixels = new uint[width * height];
        Array.Clear(pixels);
        var (left, top) = ((int)area.Min.X, (int)area.Min.Y);
        var across = Math.Min(width, from.Info.Width - left);
        for (var row = 0; row < Math.Min(height, from.Info.Height - top); row++)
        {
            var start = (uint*)(from.Address + (top + row) * from.RowBytes) + left;
            new ReadOnlySpan<uint>(start, across).CopyTo(pixels.AsSpan(row * width));
        }
    }

    public void DropTextures()
    {
        Flush();
        textures.Dispose();
    }

    public void Dispose()
    {
        Flush();
        textures.Dispose();
        window?.Dispose();
        foreach (var tint in tints.Values)
            tint.Dispose();
        foreach (var painter in painters)
            painter.Dispose();
    }

    /// <summary>The window's buffer as a target, made again when the window has another.</summary>
    Target Window()
    {
        var buffer = windowPixels.Current();
        if (window is not null && window.Address == buffer.Address && window.Info.Size == new SKSizeI(buffer.Width, buffer.Height))
            return window;
        if (current == window)
            current = null;
        window?.Dispose();
        SKBitmap pixels = new();
        pixels.InstallPixels(new(buffer.Width, buffer.Height, SKColorType.Bgra8888, SKAlphaType.Premul), buffer.Address, buffer.RowBytes);
        return window = new(pixels);
    }

    /// <remarks>
    /// An upright copy is placed on whole pixels, as a renderer without a graphics card places it, and a copy of the same
    /// size is then a plain copy of its pixels, which is most of what is drawn and many times quicker than filtering.
    /// </remarks>
    /// <param name="hasClearEdge">The source is a whole picture whose outermost pixels are clear.</param>
    void Copy(Picture picture, Rect source, in Matrix3x2 quad, Color color, bool isOpaque, float sweep, bool hasClearEdge)
    {
        var (blend, filter) = (isOpaque && color.A >= 1 ? SKBlendMode.Src : SKBlendMode.SrcOver, Tint(color));
        if (quad is { M12: 0, M21: 0, M11: > 0, M22: > 0 })
        {
            Rect place = new(Vector2.Round(quad.Translation), Vector2.Round(quad.Translation + new Vector2(quad.M11, quad.M22)));
            if (place.IsEmpty)
                return;
            if (place.Size == source.Size && sweep >= 1)
            {
                Gather(new(StrokeKind.Copy, place)
                {
                    Image = picture.Image,
                    Place = place,
                    Source = source,
                    Color = color,
                    Blend = blend,
                    Filter = filter,
                });
                return;
            }
            Gather(new(StrokeKind.Shade, place)
            {
                Shader = Sector(picture.Clamped, source, sweep),
                Source = source,
                Quad = Shapes.QuadOf(place),
                Color = color,
                Blend = blend,
                Filter = filter,
            });
            return;
        }
        // A picture with a clear margin fades at it, and only its rectangle, reaching a pixel beyond that, need be drawn:
        // wherever that rectangle's edge falls, nothing shows there. Any other is cut clear at the edge of its quad.
        var scale = MathF.Min(quad.X.Length() / source.Size.X, quad.Y.Length() / source.Size.Y);
        Gather(new(hasClearEdge ? StrokeKind.ShadeRect : StrokeKind.ShadeCut, Outward(Rect.Unit.Bounds(quad)))
        {
            Shader = Sector(hasClearEdge ? picture.Clamped : picture.Bounded, source, sweep),
            Source = source,
            Place = hasClearEdge ? Grown(source, 1 / scale) : default,
            Quad = quad,
            Color = color,
            Blend = blend,
            Filter = filter,
        });
    }

    /// <summary>The shader, or for a sweep short of a whole turn the part of it that the sweep covers.</summary>
    SKShader Sector(SKShader shader, Rect source, float sweep)
    {
        if (sweep >= 1)
            return shader;
        var swept = Swept(shader, source, sweep);
        spent.Add(swept);
        return swept;
    }

    void Gather(Stroke stroke)
    {
        var bounds = stroke.Bounds.Intersect(clip);
        if (bounds.IsEmpty)
            return;
        strokes.Add(stroke with { Bounds = bounds });
        gathered = strokes.Count == 1 ? bounds : gathered.Union(bounds);
        work = (strokes.Count == 1 ? 0 : work) + bounds.Size.X * bounds.Size.Y;
    }

    /// <summary>The filter of a tint other than white, whose alpha the paint takes.</summary>
    SKColorFilter? Tint(Color color)
    {
        var opaque = color with { A = 1 };
        if (opaque == Color.White)
            return null;
        if (tints.TryGetValue(opaque, out var filter))
            return filter;
        if (tints.Count >= MaxTints)
        {
            Flush();
            foreach (var old in tints.Values)
                old.Dispose();
            tints.Clear();
        }
        return tints[opaque] = SKColorFilter.CreateBlendMode(ToColor(opaque), SKBlendMode.Modulate);
    }

    Target Current() => current ??= Window();

    /// <summary>Draws what has been gathered for the target: a small area at once, a large one in bands.</summary>
    void Flush()
    {
        if (strokes.Count == 0)
            return;
        var rows = (int)gathered.Size.Y;
        bandCount = work < BandedWork ? 1 : Math.Clamp(rows / MinBandRows, 1, MaxBands);
        banded = gathered;
        if (bandCount == 1)
            PaintBand(0);
        else
            BandWorkers.Shared.Run(bandCount, paintBand);
        strokes.Clear();
        foreach (var used in spent)
            used.Dispose();
        spent.Clear();
    }

    void PaintBand(int band)
    {
        var (top, bottom) = (Row(band), Row(band + 1));
        Rect rows = new(new(banded.Min.X, top), new(banded.Max.X, bottom));
        var (canvas, painter) = (Current().Band(band), painters[band]);
        foreach (var stroke in strokes)
            painter.Paint(canvas, stroke, rows);
    }

    float Row(int band) => band == bandCount ? banded.Max.Y : banded.Min.Y + MathF.Round(banded.Size.Y * band / bandCount);

    static Rect Grown(Rect area, float by) => new(area.Min - new Vector2(by), area.Max + new Vector2(by));

    static Rect Outward(Rect area) =>
        new(new(MathF.Floor(area.Min.X), MathF.Floor(area.Min.Y)), new(MathF.Ceiling(area.Max.X), MathF.Ceiling(area.Max.Y)));

    static SKColor ToColor(Color color) =>
        new((byte)MathF.Round(255 * Math.Clamp(color.R, 0, 1)), (byte)MathF.Round(255 * Math.Clamp(color.G, 0, 1)),
            (byte)MathF.Round(255 * Math.Clamp(color.B, 0, 1)), 255);
}
