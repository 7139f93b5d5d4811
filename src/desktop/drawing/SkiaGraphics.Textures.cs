using SkiaSharp;

namespace Quillmere.Desktop;

sealed partial class SkiaGraphics
{
    sealed class Texture : CachedTexture
    {
        /// <summary>Parts of a picture whose colour is known to be one, or known not to be, as a sliced panel's middle.</summary>
        enum Uniform { Not, Translucent, Opaque }

        readonly Dictionary<Rect, Uniform> uniform = [];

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

        Rect? opaqueCore;

        /// <summary>
        /// The largest rectangle, inset alike from every side, whose pixels are all opaque: of a card, all but its rounded
        /// corners and soft edge. Drawn one to one and untinted, the card hides whatever lies under it there.
        /// </summary>
        public Rect OpaqueCore => opaqueCore ??= FindOpaqueCore();

        unsafe Rect FindOpaqueCore()
        {
            if (IsOpaque)
                return new(Vector2.Zero, Size);
            using var pixels = Picture.Image.PeekPixels();
            if (pixels is null)
                return default;
            var (width, height) = (pixels.Width, pixels.Height);
            bool IsOpaqueWithin(int inset)
            {
                for (var row = inset; row < height - inset; row++)
                {
                    var start = (uint*)(pixels.GetPixels() + row * pixels.RowBytes) + inset;
                    if (new ReadOnlySpan<uint>(start, width - 2 * inset).IndexOfAnyExceptInRange(0xFF000000u, 0xFFFFFFFFu) >= 0)
                        return false;
                }
                return true;
            }
            // Insets from none to all but the middle; an inset whose pixels are opaque leaves any larger one so too.
            var (least, most) = (0, (Math.Min(width, height) - 1) / 2);
            if (most < 0 || !IsOpaqueWithin(most))
                return default;
            while (least < most)
            {
                var middle = (least + most) / 2;
                if (IsOpaqueWithin(middle))
                    most = middle;
                else
                    least = middle + 1;
            }
            return new(new(least), new(width - least, height - least));
        }

        /// <summary>
        /// Whether every pixel that filtering the part reaches, which is a pixel beyond it, has one colour. Such a part
        /// stretched comes out that colour all over, whatever the filter's weights.
        /// </summary>
        /// <param name="isOpaque">That colour is opaque, as a panel's paper is.</param>
        public unsafe bool IsUniform(Rect part, out bool isOpaque)
        {
            const int MostRemembered = 64;
            if (!uniform.TryGetValue(part, out var known))
            {
                if (uniform.Count >= MostRemembered)
                    uniform.Clear();
                uniform[part] = known = Uniformity(part);
            }
            isOpaque = known == Uniform.Opaque;
            return known != Uniform.Not;
        }

        unsafe Uniform Uniformity(Rect part)
        {
            using var pixels = Picture.Image.PeekPixels();
            Rect reach = new(Vector2.Max(Vector2.Zero, part.Min - Vector2.One), Vector2.Min(Size, part.Max + Vector2.One));
            if (pixels is null || reach.IsEmpty)
                return Uniform.Not;
            uint* At(int x, int y) => (uint*)(pixels.GetPixels() + y * pixels.RowBytes) + x;
            var first = *At((int)reach.Min.X, (int)reach.Min.Y);
            for (var row = (int)reach.Min.Y; row < (int)reach.Max.Y; row++)
            {
                if (new ReadOnlySpan<uint>(At((int)reach.Min.X, row), (int)reach.Size.X).IndexOfAnyExcept(first) >= 0)
                    return Uniform.Not;
            }
            return first >> 24 == 0xFF ? Uniform.Opaque : Uniform.Translucent;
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

        /// <summary>Tinted copies of a picture with a clear part, by tint, from the first time each is asked for.</summary>
        readonly Dictionary<Color, Picture> tintedCopies = [];

        /// <summary>
        /// The picture with the opaque tint worked into its pixels, to copy one to one with the tint's alpha alone: a text or
        /// an icon on a sliding panel is then blended as it is, where tinting it in the pipeline at every frame costs ten
        /// times that. Every copy of a tinted picture that isn't opaque is drawn from one, from the first, so that every
        /// painting of it blends the same way; a picture too large for a copy is tinted in the pipeline wherever it is.
        /// </summary>
        /// <param name="spent">Where copies let go of go, to go once what has been gathered is drawn.</param>
        public Picture? TintedCopy(Color tint, SKColorFilter filter, List<IDisposable> spent)
        {
            const int MostPixels = 1 << 18, MostTints = 4;
            if (IsOpaque || Size.X * Size.Y > MostPixels)
                return null;
            if (tintedCopies.TryGetValue(tint, out var tinted))
                return tinted;
            if (tintedCopies.Count >= MostTints)
            {
                spent.AddRange(tintedCopies.Values);
                tintedCopies.Clear();
            }
            return tintedCopies[tint] = new(TintedImage(Picture.Image, filter));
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

        public override void Dispose()
        {
            Picture.Dispose();
            foreach (var tinted in tintedCopies.Values)
                tinted.Dispose();
        }
    }
}
