using SkiaSharp;

namespace Quillmere.Desktop;

/// <summary>Pixels in memory, blue, green, red and alpha bytes, premultiplied, that a window shows.</summary>
public readonly record struct PixelBuffer(nint Address, int Width, int Height, int RowBytes);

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
    /// The least work, in nanoseconds of one core's drawing, that is drawn in bands on every core: a thread takes some
    /// tens of microseconds to wake and hand its band back, so a card's move or a sliding panel is drawn by the thread
    /// that asks, and a show whose cards are filtered all over the window, as soon as it can be, on all of them.
    /// </summary>
    const float BandedWork = 2_000_000;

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
        public PixelBuffer Pixels => new(Address, pixels.Width, pixels.Height, pixels.RowBytes);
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

    readonly WindowPixels windowPixels;
    readonly Typesetter typesetter;
    readonly TextureCache textures;
    readonly Dictionary<Color, SKColorFilter> tints = [];
    readonly Dictionary<(Picture, Vector2, Color), Color> solids = [];
    readonly List<Stroke> strokes = [];

    readonly Stretches stretches;

    /// <summary>What the gathered strokes alone use, to go once they are drawn.</summary>
    readonly List<IDisposable> spent = [];
    readonly Painter[] painters = [.. Enumerable.Range(0, MaxBands).Select(_ => new Painter())];
    readonly Action<int> paintBand;
    Target? window;
    Target? current;
    Rect clip;

    /// <summary>The bounds of the gathered strokes, and about how long drawing them takes one core, in nanoseconds.</summary>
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

    public void Fill(in Matrix3x2 quad, Color color)
    {
        var bounds = Outward(Rect.Unit.Bounds(quad));
        Gather(new(StrokeKind.Fill, bounds)
        {
            Quad = quad,
            Color = color,
            Blend = color.A < 1 ? SKBlendMode.SrcOver : SKBlendMode.Src,
            // An upright fill on whole pixels sets every pixel of its bounds.
            Cover = color.A >= 1 && quad is { M12: 0, M21: 0 } && Rect.Unit.Bounds(quad) == bounds ? bounds : default,
        });
    }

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
            var quad = Shapes.QuadOf(extent) * command.Transform;
            var (picture, color) = Pretinted(found, found.Content, quad, command.Color);
            Copy(picture, found.Content, quad, color, false, 1, false);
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
            if (IsStretch(quad, source) && texture.IsUniform(source, out var isOpaquePart))
            {
                CopyStretchedPixel(texture.Picture, source, quad, color, texture.IsOpaque, isOpaquePart);
                return;
            }
            var picture = texture.Picture;
            if (texture.TintedWith is null && texture.IsOpaque && color.A >= 1 && Tint(color) is { } filter && IsCopy(quad, source))
            {
                var (tinted, isTinted) = texture.Tinted(color, filter, spent);
                (picture, color) = (tinted, isTinted ? Color.White : color);
            }
            else
                (picture, color) = Pretinted(texture, source, quad, color);
            var keepsStretch = command.Source != Rect.Unit || IsBlownUp(quad, source);
            Copy(picture, source, quad, color, texture.IsOpaque, 1, hasClearEdge, keepsStretch, texture.OpaqueCore);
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
    /// <param name="keepsStretch">
    /// The stretch may be kept while its panel slides: a sliced panel's part, or a small picture blown up many times over,
    /// as a panel's soft shadow. A picture stretched a little, as a card that grows, is filtered where it is drawn:
    /// keeping each of its sizes would cost more than it saves.
    /// </param>
    /// <param name="opaqueCore">Where the picture's pixels are all opaque, in its own pixels.</param>
    void Copy(Picture picture, Rect source, in Matrix3x2 quad, Color color, bool isOpaque, float sweep, bool hasClearEdge,
        bool keepsStretch = false, Rect opaqueCore = default)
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
                    Pixels = picture.Pixels,
                    Place = place,
                    Source = source,
                    Color = color,
                    Blend = blend,
                    Cover = color.A >= 1 ? Moved(opaqueCore.Intersect(source), place.Min - source.Min) : default,
                    Filter = filter,
                });
                return;
            }
            if (sweep >= 1 && keepsStretch && stretches.Find(picture, source, place.Size, color, filter) is { } stretched)
            {
                Gather(new(StrokeKind.Copy, place)
                {
                    Image = stretched.Image,
                    Pixels = stretched.Pixels,
                    Place = place,
                    Source = new(Vector2.Zero, place.Size),
                    Color = Color.White,
                    // Such a part is always drawn from its stretch, so every painting of it blends the same way.
                    Blend = blend,
                });
                return;
            }
            var isWorkedOutHere = sweep >= 1 && filter is null && picture.Pixels.Address != 0;
            Gather(new(StrokeKind.Shade, place)
            {
                Shader = Sector(picture.Clamped, source, sweep),
                Cover = isWorkedOutHere && color.A >= 1 ? FilteredCover(opaqueCore, source, Shapes.QuadOf(place)) : default,
                // A whole turn is worked out here, pixel by pixel; a part of one is cut by Skia's sweep.
                Pixels = sweep >= 1 ? picture.Pixels : default,
                Place = place,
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
        var isTurnedHere = hasClearEdge && sweep >= 1 && filter is null && picture.Pixels.Address != 0;
        Gather(new(hasClearEdge ? StrokeKind.ShadeRect : StrokeKind.ShadeCut, Outward(Rect.Unit.Bounds(quad)))
        {
            Shader = Sector(hasClearEdge ? picture.Clamped : picture.Bounded, source, sweep),
            Pixels = hasClearEdge && sweep >= 1 ? picture.Pixels : default,
            Cover = isTurnedHere && color.A >= 1 ? FilteredCover(opaqueCore, source, quad) : default,
            Source = source,
            Place = hasClearEdge ? Grown(source, 1 / scale) : default,
            Quad = quad,
            Color = color,
            Blend = blend,
            Filter = filter,
        });
    }

    /// <summary>
    /// For a copy one to one of a picture that isn't opaque, with a tint, the picture with the tint worked in and the
    /// tint's alpha alone; otherwise the picture and the tint as they are.
    /// </summary>
    (Picture, Color) Pretinted(Texture texture, Rect source, in Matrix3x2 quad, Color color)
    {
        if (Tint(color) is { } filter && IsCopy(quad, source) && texture.TintedCopy(color with { A = 1 }, filter, spent) is { } tinted)
            return (tinted, Color.White with { A = color.A });
        return (texture.Picture, color);
    }

    /// <summary>Whether the quad stretches the source, upright, over whole pixels of another size, as the parts of a
    /// sliced panel are.</summary>
    static bool IsStretch(in Matrix3x2 quad, Rect source) => quad is { M12: 0, M21: 0, M11: > 0, M22: > 0 }
        && PlaceOf(quad) is { IsEmpty: false } place && place.Size != source.Size;

    /// <summary>
    /// A stretched part of one colour, as one of its pixels copied over the pixels that the part would be filtered over:
    /// the same colour, tinted and blended in the pipeline as filtering it would be, without the filter's work.
    /// </summary>
    /// <param name="isOpaquePart">The pixel is opaque, so that drawn untinted or with an opaque tint it hides what lies under it.</param>
    void CopyStretchedPixel(Picture picture, Rect source, in Matrix3x2 quad, Color color, bool isOpaque, bool isOpaquePart)
    {
        var place = PlaceOf(quad);
        // An opaque pixel covers whatever lies under it, so it comes out the same everywhere: a fill of that colour.
        if (isOpaquePart && color.A >= 1)
        {
            Fill(Shapes.QuadOf(place), SolidOf(picture, source.Min, color));
            return;
        }
        Gather(new(StrokeKind.Copy, place)
        {
            Image = picture.Image,
            Place = place,
            Source = new(source.Min, source.Min + Vector2.One),
            Color = color,
            Blend = isOpaque && color.A >= 1 ? SKBlendMode.Src : SKBlendMode.SrcOver,
            Filter = Tint(color) ?? Painter.Unchanged,
            Cover = isOpaquePart && color.A >= 1 ? place : default,
        });
    }

    /// <summary>An opaque pixel of the picture as the tint makes it, drawn once as a copy would draw it.</summary>
    Color SolidOf(Picture picture, Vector2 pixel, Color tint)
    {
        const int MostRemembered = 256;
        var key = (picture, pixel, tint);
        if (solids.TryGetValue(key, out var solid))
            return solid;
        if (solids.Count >= MostRemembered)
            solids.Clear();
        using SKBitmap one = new(1, 1, SKColorType.Bgra8888, SKAlphaType.Premul);
        using (SKCanvas canvas = new(one))
        using (SKPaint paint = new() { BlendMode = SKBlendMode.Src, ColorFilter = Tint(tint) ?? Painter.Unchanged })
        {
            paint.ColorF = new(1, 1, 1, tint.A);
            canvas.DrawImage(picture.Image, SKRect.Create(pixel.X, pixel.Y, 1, 1), SKRect.Create(0, 0, 1, 1), Exact, paint);
        }
        var drawn = one.GetPixel(0, 0);
        return solids[key] = new(drawn.Red / 255f, drawn.Green / 255f, drawn.Blue / 255f, 1);
    }

    static bool IsBlownUp(in Matrix3x2 quad, Rect source)
    {
        const float Times = 4;
        return MathF.Abs(quad.M11) >= Times * source.Size.X && MathF.Abs(quad.M22) >= Times * source.Size.Y;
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
        // An upright copy or filtered picture that replaces what lies under it sets every pixel of its bounds.
        var cover = stroke is { Blend: SKBlendMode.Src, Kind: StrokeKind.Copy or StrokeKind.Shade } ? bounds : stroke.Cover.Intersect(bounds);
        strokes.Add(stroke with { Bounds = bounds, Cover = cover });
        gathered = strokes.Count == 1 ? bounds : gathered.Union(bounds);
        work = (strokes.Count == 1 ? 0 : work) + bounds.Area * CostOf(stroke);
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
            FindHidden();
            var drawers = work < BandedWork ? 1 : BandWorkers.Shared.Drawers;
            bandCount = drawers < 2 ? 1 : Math.Clamp((int)gathered.Size.Y / MinBandRows, 1, MaxBands);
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
        var (target, painter) = (Current(), painters[band]);
        var (canvas, pixels) = (target.Band(band), target.Pixels);
        for (var i = 0; i < strokes.Count; i++)
        {
            if (shownCounts[i] >= 0)
                painter.Paint(canvas, pixels, strokes[i], rows, shown.AsSpan(i * MostShown, shownCounts[i]));
        }
    }

    /// <summary>
    /// About what a pixel of the stroke takes to draw, in nanoseconds: a replacing copy or fill is a move of memory, a
    /// blended copy of a picture as it is takes a little more, an upright stretch worked out here some times that, and
    /// whatever goes through Skia's pipeline, filtered or tinted, many times that.
    /// </summary>
    static float CostOf(in Stroke stroke) => stroke switch
    {
        { Kind: StrokeKind.Fill or StrokeKind.Copy, Blend: SKBlendMode.Src, Filter: null } => 0.3f,
        { Kind: StrokeKind.Fill } => 1.5f,
        { Kind: StrokeKind.Copy, Filter: null } => 0.8f,
        { Kind: StrokeKind.Copy } => 8,
        { Kind: StrokeKind.Shade or StrokeKind.ShadeRect, Filter: null, Pixels.Address: not 0 } => 8,
        _ => 17,
    };

    float Row(int band) => band == bandCount ? banded.Max.Y : banded.Min.Y + MathF.Round(banded.Size.Y * band / bandCount);

    static Rect Moved(Rect area, Vector2 by) => area.IsEmpty ? default : new(area.Min + by, area.Max + by);

    static Rect Grown(Rect area, float by) => new(area.Min - new Vector2(by), area.Max + new Vector2(by));

    static Rect Outward(Rect area) =>
        new(new(MathF.Floor(area.Min.X), MathF.Floor(area.Min.Y)), new(MathF.Ceiling(area.Max.X), MathF.Ceiling(area.Max.Y)));

    static SKColor ToColor(Color color) =>
        new((byte)MathF.Round(255 * Math.Clamp(color.R, 0, 1)), (byte)MathF.Round(255 * Math.Clamp(color.G, 0, 1)),
            (byte)MathF.Round(255 * Math.Clamp(color.B, 0, 1)), 255);
}
