using SkiaSharp;

namespace Quillmere.Desktop;

/// <summary>Pixels in memory, blue, green, red and alpha bytes, premultiplied, that a window shows.</summary>
readonly record struct PixelBuffer(nint Address, int Width, int Height, int RowBytes);

/// <summary>A window's buffer in memory, which keeps its pixels from one picture to the next.</summary>
abstract class WindowPixels : IDisposable
{
    /// <summary>The buffer now; it may be another one after the window's size has changed.</summary>
    public abstract PixelBuffer Current();

    /// <summary>Puts the areas of the buffer on the screen.</summary>
    public abstract void Show(ReadOnlySpan<Rect> areas);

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

    /// <summary>
    /// The work, in pixels drawn, that is worth a thread of its own: waking one costs about what drawing a few thousand
    /// pixels does, so a card's move is drawn by the thread that asks, and a whole window's change on every core.
    /// </summary>
    const int WorkPerDrawer = 128 * 1024;

    /// <summary>The fewest rows in a band, and bands to a thread, enough that a thread whose bands are quick takes more
    /// and they all end at about the same time.</summary>
    const int MinBandRows = 16, BandsPerDrawer = 3;

    static readonly int MaxBands = BandsPerDrawer * BandWorkers.Shared.Drawers;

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
        /// <summary>Parts of a picture whose colour is known to be one, or known not to be, as a sliced panel's middle.</summary>
        readonly Dictionary<Rect, bool> uniform = [];

        public Texture(Raster raster) : base(raster)
        {
            // An immutable bitmap's pixels are shared with its image, not copied.
            using (raster)
            {
                raster.Pixels.SetImmutable();
                Picture = new(SKImage.FromBitmap(raster.Pixels));
            }
        }

        public Picture Picture { get; private set; }

        /// <summary>
        /// Whether every pixel that filtering the part reaches, which is a pixel beyond it, has one colour. Such a part
        /// stretched comes out that colour all over, whatever the filter's weights.
        /// </summary>
        public unsafe bool IsUniform(Rect part)
        {
            const int MostRemembered = 64;
            if (uniform.TryGetValue(part, out var known))
                return known;
            if (uniform.Count >= MostRemembered)
                uniform.Clear();
            var pixels = Picture.Image.PeekPixels();
            Rect reach = new(Vector2.Max(Vector2.Zero, part.Min - Vector2.One), Vector2.Min(Size, part.Max + Vector2.One));
            var isUniform = pixels is not null && !reach.IsEmpty;
            if (isUniform)
            {
                uint* At(int x, int y) => (uint*)(pixels!.GetPixels() + y * pixels.RowBytes) + x;
                var first = *At((int)reach.Min.X, (int)reach.Min.Y);
                for (var row = (int)reach.Min.Y; row < (int)reach.Max.Y && isUniform; row++)
                    isUniform = new ReadOnlySpan<uint>(At((int)reach.Min.X, row), (int)reach.Size.X).IndexOfAnyExcept(first) < 0;
            }
            pixels?.Dispose();
            return uniform[part] = isUniform;
        }

        /// <summary>The tint that has been worked into the pixels, which are then drawn untinted; null while there is none.</summary>
        public Color? TintedWith { get; private set; }

        Color lastTint;
        int tintUses;

        /// <summary>
        /// The picture to copy with the tint, and whether it has the tint already. Where an opaque picture, such as the felt,
        /// is asked for with the same tint a few times in a row, the tint is worked into its pixels, which are then copied as
        /// they are, and the untinted ones go; a changing tint, as in a fade, is left to the pipeline.
        /// </summary>
        /// <param name="spent">Where the untinted picture goes, to go once what has been gathered is drawn.</param>
        public (Picture, bool IsTinted) Tinted(Color tint, SKColorFilter filter, List<IDisposable> spent)
        {
            const int UsesBeforeTinting = 3;
            if (TintedWith == tint)
                return (Picture, true);
            (tintUses, lastTint) = (tint == lastTint ? tintUses + 1 : 1, tint);
            if (tintUses < UsesBeforeTinting)
                return (Picture, false);
            spent.Add(Picture);
            (Picture, TintedWith) = (new(TintedImage(Picture.Image, filter)), tint);
            uniform.Clear();
            return (Picture, true);
        }

        /// <summary>The image drawn once as it would be drawn tinted and opaque, so that copying it gives the same pixels.</summary>
        static SKImage TintedImage(SKImage image, SKColorFilter filter)
        {
            SKBitmap pixels = new(image.Width, image.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
            using (SKCanvas canvas = new(pixels))
            using (SKPaint paint = new() { BlendMode = SKBlendMode.Src, ColorFilter = filter })
                canvas.DrawImage(image, 0, 0, Exact, paint);
            pixels.SetImmutable();
            var tintedImage = SKImage.FromBitmap(pixels);
            pixels.Dispose();
            return tintedImage;
        }

        public override void Dispose() => Picture.Dispose();
    }

    readonly WindowPixels windowPixels;
    readonly Typesetter typesetter;
    readonly TextureCache textures;
    readonly Dictionary<Color, SKColorFilter> tints = [];
    readonly List<Stroke> strokes = [];
    readonly Stretches stretches;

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
        stretches = new(spent);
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
        else if (textures.Find(command) is not Texture found)
            return;
        else if (command.Text is { } text)
        {
            var extent = typesetter.Extent(text, command.FontPixels, command.Bold);
            Copy(found.Picture, found.Content, Shapes.QuadOf(extent) * command.Transform, command.Color, false, 1, false);
        }
        else
            PaintSprite(command, Untinted(found, command));
    }

    /// <summary>A texture whose pixels have no tint worked in but the command's, rasterised again where they have another.</summary>
    Texture Untinted(Texture texture, in DrawCommand command)
    {
        if (texture.TintedWith is not { } tint || tint == command.Color)
            return texture;
        var (old, again) = textures.Remake(command);
        spent.Add(old);
        return (Texture)again;
    }

    void PaintSprite(in DrawCommand command, Texture texture)
    {
        // Pixels with the tint worked in are drawn as they are.
        var color = texture.TintedWith is null ? command.Color : Color.White;
        if (command.Sweep < 1)
            Copy(texture.Picture, texture.Content, command.Transform, color, false, command.Sweep, false);
        else
        {
            var (source, quad) = Shapes.SpriteCopy(texture, command);
            // A whole sprite is drawn with its margin, which is clear unless the sprite is opaque.
            var hasClearEdge = !texture.IsOpaque && source.Size == texture.Size && texture.Content.Min != Vector2.Zero;
            if (IsStretch(quad, source) && texture.IsUniform(source))
            {
                CopyStretchedPixel(texture.Picture, source, quad, color, texture.IsOpaque);
                return;
            }
            var picture = texture.Picture;
            if (texture.TintedWith is null && texture.IsOpaque && color.A >= 1 && Tint(color) is { } filter && IsCopy(quad, source))
            {
                var (tinted, isTinted) = texture.Tinted(color, filter, spent);
                (picture, color) = (tinted, isTinted ? Color.White : color);
            }
            Copy(picture, source, quad, color, texture.IsOpaque, 1, hasClearEdge);
        }
    }

    public void Prepare(ReadOnlySpan<DrawCommand> commands) => textures.Prepare(commands);

    public void Sweep()
    {
        Flush();
        textures.Sweep();
        stretches.Painted();
    }

    public bool IsOpaque(in DrawCommand command) => textures.Find(command) is { IsOpaque: true };

    public void Present(ReadOnlySpan<Rect> changed)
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
        stretches.LetGo();
    }

    public void Dispose()
    {
        Flush();
        textures.Dispose();
        stretches.Dispose();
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
            var place = PlaceOf(quad);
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
            if (sweep >= 1 && stretches.Find(picture, source, place.Size, color, filter) is { } stretched)
            {
                Gather(new(StrokeKind.Copy, place)
                {
                    Image = stretched,
                    Place = place,
                    Source = new(Vector2.Zero, place.Size),
                    Color = Color.White,
                    Blend = blend,
                    // Blended in the pipeline, as the stretch would be there: the sprite blitter's blending rounds otherwise.
                    Filter = Painter.Unchanged,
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

    /// <summary>Whether the quad stretches the source, upright, over whole pixels of another size, as the parts of a
    /// sliced panel are.</summary>
    static bool IsStretch(in Matrix3x2 quad, Rect source) => quad is { M12: 0, M21: 0, M11: > 0, M22: > 0 }
        && PlaceOf(quad) is { IsEmpty: false } place && place.Size != source.Size;

    /// <summary>
    /// A stretched part of one colour, as one of its pixels copied over the pixels that the part would be filtered over:
    /// the same colour, tinted and blended in the pipeline as filtering it would be, without the filter's work.
    /// </summary>
    void CopyStretchedPixel(Picture picture, Rect source, in Matrix3x2 quad, Color color, bool isOpaque)
    {
        var place = PlaceOf(quad);
        Gather(new(StrokeKind.Copy, place)
        {
            Image = picture.Image,
            Place = place,
            Source = new(source.Min, source.Min + Vector2.One),
            Color = color,
            Blend = isOpaque && color.A >= 1 ? SKBlendMode.Src : SKBlendMode.SrcOver,
            Filter = Tint(color) ?? Painter.Unchanged,
        });
    }

    /// <summary>Whether the quad puts the source's pixels on as many of the window's, upright.</summary>
    static bool IsCopy(in Matrix3x2 quad, Rect source) => quad is { M12: 0, M21: 0, M11: > 0, M22: > 0 }
        && PlaceOf(quad).Size == source.Size;

    static Rect PlaceOf(in Matrix3x2 quad) =>
        new(Vector2.Round(quad.Translation), Vector2.Round(quad.Translation + new Vector2(quad.M11, quad.M22)));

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
        if (strokes.Count > 0)
        {
            var drawers = (int)(work / WorkPerDrawer);
            bandCount = drawers < 2 ? 1 : Math.Clamp((int)gathered.Size.Y / MinBandRows, 1, Math.Min(MaxBands, BandsPerDrawer * drawers));
            banded = gathered;
            if (bandCount == 1)
                PaintBand(0);
            else
                BandWorkers.Shared.Run(bandCount, drawers, paintBand);
            strokes.Clear();
        }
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
