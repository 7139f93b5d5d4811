using SkiaSharp;

namespace Quillmere.Desktop;

sealed partial class SkiaGraphics
{
    /// <summary>
    /// Pictures stretched upright to a size of whole pixels and tinted, as the parts of a sliced panel and its shadow are,
    /// and kept: while the panel slides, each frame copies them, pixel for pixel, where it would filter them again. A
    /// stretch onto whole pixels comes out the same wherever it is placed, and one that is kept no longer is made again
    /// the same, so every painting of a command blends the same pixels in the same way.
    /// </summary>
    /// <param name="spent">Where the stretches that are let go are put, to go once what has been gathered is drawn.</param>
    sealed class Stretches(List<IDisposable> spent) : IDisposable
    {
        /// <summary>Pixels that the kept stretches may take; a larger stretch is filtered wherever it is drawn.</summary>
        const int MostPixels = 1 << 19, MostPixelsOfOne = MostPixels / 2;

        /// <summary>
        /// Pictures painted without a stretch after which it goes, as when its panel has closed: more than come between
        /// two ticks of the clock, whose panel is drawn again at each, so that a steady frame makes none afresh.
        /// </summary>
        const int PatiencePictures = 240;

        sealed class Kept(Picture picture, int area)
        {
            public Picture Picture => picture;
            public int Area => area;
            public int LastUsed { get; set; }
        }

        readonly Dictionary<(Picture, Rect, Vector2, Color), Kept> kept = [];
        readonly List<(Picture, Rect, Vector2, Color)> stale = [];
        readonly SKPaint paint = new() { BlendMode = SKBlendMode.Src, IsAntialias = false };
        int pixels, pictures;

        /// <summary>The stretch of the source to the size, with the tint and its alpha; null for one too large to keep.</summary>
        public Picture? Find(Picture picture, Rect source, Vector2 size, Color tint, SKColorFilter? filter)
        {
            var area = (int)(size.X * size.Y);
            if (area > MostPixelsOfOne)
                return null;
            var key = (picture, source, size, tint);
            if (!kept.TryGetValue(key, out var stretch))
            {
                if (pixels + area > MostPixels)
                    LetGo();
                pixels += area;
                kept[key] = stretch = new(new(Stretch(picture, source, size, tint.A, filter)), area);
            }
            stretch.LastUsed = pictures;
            return stretch.Picture;
        }

        /// <summary>Counts a painted picture, now and then letting go the stretches that have not been drawn for a while.</summary>
        public void Painted()
        {
            if (++pictures % PatiencePictures != 0)
                return;
            foreach (var (key, stretch) in kept)
            {
                if (pictures - stretch.LastUsed >= PatiencePictures)
                    stale.Add(key);
            }
            foreach (var key in stale)
            {
                spent.Add(kept[key].Picture);
                pixels -= kept[key].Area;
                kept.Remove(key);
            }
            stale.Clear();
        }

        public void LetGo()
        {
            foreach (var stretch in kept.Values)
                spent.Add(stretch.Picture);
            kept.Clear();
            pixels = 0;
        }

        public void Dispose()
        {
            foreach (var stretch in kept.Values)
                stretch.Picture.Dispose();
            paint.Dispose();
        }

        /// <summary>Filters and tints the source onto the whole size as a shaded stroke does.</summary>
        SKImage Stretch(Picture picture, Rect source, Vector2 size, float alpha, SKColorFilter? filter)
        {
            SKBitmap bitmap = new((int)size.X, (int)size.Y, SKColorType.Bgra8888, SKAlphaType.Premul);
            using (SKCanvas canvas = new(bitmap))
            {
                paint.ColorF = new(1, 1, 1, alpha);
                paint.Shader = picture.Clamped;
                paint.ColorFilter = filter ?? Painter.Unchanged;
                canvas.SetMatrix(MatrixOf(Matrix3x2.CreateTranslation(-source.Min)
                    * Matrix3x2.CreateScale(size / source.Size)));
                canvas.DrawPaint(paint);
                paint.Shader = null;
                paint.ColorFilter = null;
            }
            bitmap.SetImmutable();
            var image = SKImage.FromBitmap(bitmap);
            bitmap.Dispose();
            return image;
        }
    }
}
