using SkiaSharp;

namespace Quillmere.Desktop;

sealed partial class SkiaGraphics
{
    static readonly SKRect UnitSquare = new(0, 0, 1, 1);
    static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest), Smooth = new(SKFilterMode.Linear);

    enum StrokeKind
    {
        /// <summary>A colour on a quad.</summary>
        Fill,

        /// <summary>Pixels copied one to one onto a place.</summary>
        Copy,

        /// <summary>A picture filtered onto a quad, through its shader.</summary>
        Shade,

        /// <summary>A picture with a clear margin filtered onto a turned quad, drawn over its own rectangle only.</summary>
        ShadeRect,

        /// <summary>A part of a picture filtered onto a turned quad, cut at the quad's edge.</summary>
        ShadeCut,
    }

    /// <summary>One thing drawn on a target, with everything that drawing it needs, so that bands can draw it at once.</summary>
    /// <param name="Bounds">Whole pixels that it may touch, inside the clip it was drawn under.</param>
    readonly record struct Stroke(StrokeKind Kind, Rect Bounds)
    {
        public Matrix3x2 Quad { get; init; }
        /// <summary>Where a copy goes; of a picture drawn over its own rectangle, that rectangle in the picture's pixels.</summary>
        public Rect Place { get; init; }
        public Rect Source { get; init; }
        public SKImage? Image { get; init; }
        /// <summary>The image's pixels in memory, where it has them, for a copy drawn without Skia.</summary>
        public PixelBuffer Pixels { get; init; }
        public SKShader? Shader { get; init; }
        public SKColorFilter? Filter { get; init; }
        public Color Color { get; init; }
        public SKBlendMode Blend { get; init; }

        /// <summary>Pixels that the stroke sets whole, whatever lay there, so that nothing drawn before it shows there.</summary>
        public Rect Cover { get; init; }
    }

    /// <summary>
    /// The picture's shader shown only where the sweep covers the unit square from its middle, clockwise from the top. The
    /// cover is worked out for each pixel, by angle, so that it is the same whatever the clip lets through.
    /// </summary>
    static SKShader Swept(SKShader picture, Rect source, float sweep)
    {
        var toPicture = SKMatrix.CreateRotationDegrees(-90, 0.5f, 0.5f)
            .PostConcat(SKMatrix.CreateScale(source.Size.X, source.Size.Y))
            .PostConcat(SKMatrix.CreateTranslation(source.Min.X, source.Min.Y));
        using var cover = SKShader.CreateSweepGradient(new(0.5f, 0.5f), [SKColors.White, SKColors.White, SKColors.Transparent, SKColors.Transparent],
            [0, sweep, sweep, 1], toPicture);
        return SKShader.CreateCompose(picture, cover, SKBlendMode.DstIn);
    }

    /// <summary>
    /// An image and, once it is drawn filtered, its filtering shaders. Skia's own drawing of a filtered image takes a
    /// shortcut for the part that the clip lets through, which gives pixels at the cut that depend on where it is; a
    /// shader filling the clip works out each pixel alone.
    /// </summary>
    sealed class Picture(SKImage image) : IDisposable
    {
        SKShader? clamped, bounded;

        public SKImage Image => image;

        PixelBuffer? pixels;

        /// <summary>The image's pixels in memory; none at address 0 for an image without them.</summary>
        public PixelBuffer Pixels => pixels ??= PixelsOf(image);

        /// <summary>Filtered, with the edge pixels beyond the edge: quick, and clear beyond a clear margin.</summary>
        public SKShader Clamped => clamped ??= image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Smooth);

        /// <summary>Filtered, and clear beyond the edge, for a turned picture without a clear margin.</summary>
        public SKShader Bounded => bounded ??= image.ToShader(SKShaderTileMode.Decal, SKShaderTileMode.Decal, Smooth);

        public void Dispose()
        {
            clamped?.Dispose();
            bounded?.Dispose();
            image.Dispose();
        }
    }

    /// <summary>Draws strokes on one band's canvas, with a paint of its own.</summary>
    sealed class Painter : IDisposable
    {
        /// <summary>
        /// A filter that changes nothing, on a shaded stroke without a tint: Skia then works out every pixel alone, where
        /// it would otherwise step across each span from its start, which is where the clip begins it.
        /// </summary>
        public static readonly SKColorFilter Unchanged = SKColorFilter.CreateBlendMode(SKColors.White, SKBlendMode.Modulate);

        readonly SKPaint paint = new() { IsAntialias = false };
        readonly SKPathBuilder outline = new();

        /// <param name="target">The pixels that the canvas draws on.</param>
        /// <param name="shown">What shows of the stroke where others cover it in part; empty where all of it may.</param>
        public void Paint(SKCanvas canvas, in PixelBuffer target, in Stroke stroke, Rect rows, ReadOnlySpan<Rect> shown)
        {
            if (shown.IsEmpty)
                Paint(canvas, target, stroke, stroke.Bounds.Intersect(rows));
            foreach (var piece in shown)
                Paint(canvas, target, stroke, piece.Intersect(rows));
        }

        void Paint(SKCanvas canvas, in PixelBuffer target, in Stroke stroke, Rect area)
        {
            if (area.IsEmpty || TryCopy(target, stroke, area) || TryStretch(target, stroke, area))
                return;
            canvas.Save();
            canvas.ResetMatrix();
            canvas.ClipRect(ToRect(area));
            paint.BlendMode = stroke.Blend;
            var color = stroke.Color;
            switch (stroke.Kind)
            {
                case StrokeKind.Fill:
                    paint.ColorF = new(color.R, color.G, color.B, color.A);
                    canvas.SetMatrix(MatrixOf(stroke.Quad));
                    canvas.DrawRect(UnitSquare, paint);
                    break;
                case StrokeKind.Copy:
                    paint.ColorF = new(1, 1, 1, color.A);
                    paint.ColorFilter = stroke.Filter;
                    canvas.DrawImage(stroke.Image, ToRect(stroke.Source), ToRect(stroke.Place), Exact, paint);
                    break;
                default:
                    if (stroke.Kind == StrokeKind.ShadeCut)
                        ClipTo(canvas, stroke.Quad, Shapes.Square);
                    paint.ColorF = new(1, 1, 1, color.A);
                    paint.ColorFilter = stroke.Filter ?? Unchanged;
                    paint.Shader = stroke.Shader;
                    var source = stroke.Source;
                    canvas.SetMatrix(MatrixOf(
                        Matrix3x2.CreateTranslation(-source.Min) * Matrix3x2.CreateScale(Vector2.One / source.Size) * stroke.Quad));
                    if (stroke.Kind == StrokeKind.ShadeRect)
                        canvas.DrawRect(ToRect(stroke.Place), paint);
                    else
                        canvas.DrawPaint(paint);
                    break;
            }
            paint.Shader = null;
            paint.ColorFilter = null;
            canvas.Restore();
        }

        /// <summary>Draws an opaque copy one to one straight on the pixels, where both it and the target have them.</summary>
        static bool TryCopy(in PixelBuffer target, in Stroke stroke, Rect area)
        {
            if (stroke is not { Kind: StrokeKind.Copy, Filter: null, Blend: SKBlendMode.Src or SKBlendMode.SrcOver }
                || stroke.Color.A < 1 || stroke.Pixels.Address == 0 || target.Address == 0 || stroke.Source.Size != stroke.Place.Size)
                return false;
            var from = stroke.Source.Min + (area.Min - stroke.Place.Min);
            if (!Within(area, target) || !Within(new(from, from + area.Size), stroke.Pixels) || stroke.Place.Intersect(area) != area)
                return false;
            if (stroke.Blend == SKBlendMode.Src)
                PixelCopy.Replace(stroke.Pixels, (int)from.X, (int)from.Y, target, area);
            else
                PixelCopy.Over(stroke.Pixels, (int)from.X, (int)from.Y, target, area);
            return true;
        }

        /// <summary>Room for the taps and weights of each column of a stretch.</summary>
        int[] columns = [];

        /// <summary>
        /// Draws a whole turn of a picture stretched upright, or of one with a clear margin turned, straight on the pixels,
        /// where both it and the target have them.
        /// </summary>
        bool TryStretch(in PixelBuffer target, in Stroke stroke, Rect area)
        {
            if (stroke is not { Kind: StrokeKind.Shade or StrokeKind.ShadeRect, Filter: null, Blend: SKBlendMode.Src or SKBlendMode.SrcOver }
                || stroke.Pixels.Address == 0 || target.Address == 0 || !Within(area, target))
                return false;
            if (stroke.Kind == StrokeKind.ShadeRect)
            {
                PixelCopy.Turned(stroke.Pixels, stroke.Source, stroke.Quad, stroke.Place, target, area, stroke.Color.A,
                    replaces: stroke.Blend == SKBlendMode.Src);
                return true;
            }
            if (columns.Length < 3 * (int)area.Size.X)
                columns = new int[3 * (int)area.Size.X];
            PixelCopy.Stretched(stroke.Pixels, stroke.Source, stroke.Place, target, area, stroke.Color.A,
                replaces: stroke.Blend == SKBlendMode.Src, columns);
            return true;
        }

        static bool Within(Rect area, in PixelBuffer pixels) =>
            area.Min is { X: >= 0, Y: >= 0 } && area.Max.X <= pixels.Width && area.Max.Y <= pixels.Height;

        public void Dispose()
        {
            paint.Dispose();
            outline.Dispose();
        }

        /// <param name="corners">Triangles of the unit square, three corners to each, on the quad.</param>
        void ClipTo(SKCanvas canvas, in Matrix3x2 quad, ReadOnlySpan<Vector2> corners)
        {
            outline.Reset();
            for (var i = 0; i + 2 < corners.Length; i += 3)
            {
                outline.MoveTo(corners[i].X, corners[i].Y);
                outline.LineTo(corners[i + 1].X, corners[i + 1].Y);
                outline.LineTo(corners[i + 2].X, corners[i + 2].Y);
                outline.Close();
            }
            using var path = outline.Snapshot();
            canvas.SetMatrix(MatrixOf(quad));
            canvas.ClipPath(path, SKClipOperation.Intersect, antialias: false);
            canvas.ResetMatrix();
        }
    }

    /// <summary>The pixels of an image that has them in memory, in the window's order; none at address 0 for another.</summary>
    static PixelBuffer PixelsOf(SKImage image)
    {
        using var pixmap = image.PeekPixels();
        return pixmap is { ColorType: SKColorType.Bgra8888, AlphaType: SKAlphaType.Premul }
            ? new(pixmap.GetPixels(), pixmap.Width, pixmap.Height, pixmap.RowBytes)
            : default;
    }

    static SKMatrix MatrixOf(in Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    static SKRect ToRect(Rect rect) => new(rect.Min.X, rect.Min.Y, rect.Max.X, rect.Max.Y);
}
