/*
 * Paints two complete backdrops, a lake and a desert, at whatever size the caller asks for. Mere
 * and Dunes work from back to front, so later layers hide the lower edges of earlier ones. Ridge
 * turns a height function into a fillable outline and serves both views. Scattered details come
 * from Random objects with fixed seeds, which keeps repeated drawings alike and lets the lake
 * mirror its sky.
 */
using Quillmere.Art.Cards;
using static Quillmere.Art.Cards.Shape;
using static Quillmere.Art.Scenery.Kit;

namespace Quillmere.Art.Scenery;

/// <summary>Quiet evening views, dark enough for white text and composed for any proportions.</summary>
static class Landscapes
{
    /// <summary>A moonlit lake among wooded hills.</summary>
    public static void Mere(Pen pen, float width, float height)
    {
        float shore = height * 0.62f, moonX = width * 0.74f;
        MereSky(pen, width, shore, moonX);
        using (pen.Within(Box(0, shore, width, height)))
        {
            using SKPaint haze = new() { ImageFilter = SKImageFilter.CreateBlur(7, 1.5f, SKShaderTileMode.Clamp, null) };
            // The flipped sky is painted into a layer that is blurred as a whole when Restore
            // closes it. Restore also undoes the flip, so the wash below is neither blurred nor
            // upside down.
            pen.Canvas.SaveLayer(haze);
            pen.Canvas.Scale(1, -1, 0, shore);
            // The same arguments and seeds repeat the same stars and pines, so the reflection
            // matches what stands above the shore.
            MereSky(pen, width, shore, moonX);
            pen.Canvas.Restore();
            pen.Wash(Ink.Down(shore, height, 0x6617506B, 0xF20A2238));
        }
        Ripples(pen, width, height, shore, moonX);
        Reeds(pen, 30, height, lean: 1);
        Reeds(pen, width - 20, height, lean: -1);
    }

    /// <summary>Sand dunes after sunset, with pyramids on the skyline.</summary>
    public static void Dunes(Pen pen, float width, float height)
    {
        var skyline = height * 0.6f;
        pen.Wash(Ink.Down(0, skyline, 0xFF1D1B46, 0xFF35275C, 0xFF63376A, 0xFFAE5A66));
        pen.Halo(width * 0.3f, skyline, 460, 0x73FFA860);
        Stars(pen, width, skyline * 0.75f);
        // Cutting a slightly smaller, shifted circle out of the first leaves a crescent.
        pen.Fill((Circle(0, 0, 24) - Circle(9, -7, 22)).At(width * 0.14f, skyline * 0.52f), 0xBFFFE6C4);
        Pyramid(pen, width * 0.78f + 105, skyline + 14, 78, 0xFF8E4E66, 0xFF5A3260);
        Pyramid(pen, width * 0.78f, skyline + 20, 130, 0xFF9C5563, 0xFF532D5A);
        for (var i = 0; i < 5; i++)
        {
            // Runs from 0 for the farthest dune to 1 for the nearest. Levels go from 3% to 75% of
            // the way down from the skyline, and the power crowds the distant ones together.
            float near = i / 4f, level = skyline + (height - skyline) * (0.03f + 0.72f * MathF.Pow(near, 1.35f));
            float swell = 9 + 32 * near, span = 120 + 90 * near, phase = i * 2.4f;
            var dune = Ridge(width, height,
                x => level + swell * MathF.Sin(x / span + phase + 0.5f * MathF.Sin(x / span + phase)));
            SKColor lit = Colours.Mix(0xFF94505F, 0xFF4F2A4C, near), shaded = Colours.Mix(0xFF66365A, 0xFF251838, near);
            pen.Fill(dune, Ink.Down(level - swell, level + swell + 50, lit, shaded));
            // Taking away a copy that lies 1.6 lower leaves only a thin strip along the crest,
            // which catches the light.
            pen.Fill(dune - dune.At(0, 1.6f), 0x38FFB488);
        }
    }

    /// <summary>Everything from a skyline down to a floor.</summary>
    public static Shape Ridge(float width, float floor, Func<float, float> skyline)
    {
        // Samples every 2 units, from -2 to at least the width, so the side edges stay out of
        // view. A width of 560 gives x from -2 to 562.
        var top = Enumerable.Range(-1, (int)width / 2 + 3).Select(i => new SKPoint(i * 2, skyline(i * 2)));
        return Polygon([.. top, new(width + 2, floor), new(-2, floor)]);
    }

    public static void Stars(Pen pen, float width, float depth)
    {
        Random random = new(3);
        // One star per 2600 square units, so density stays the same at any size. Cubing a random
        // number makes most stars small, and the last factor fades them out towards the given
        // depth.
        for (var i = 0; i < width * depth / 2600; i++)
        {
            float x = random.NextSingle() * width, low = random.NextSingle(), size = MathF.Pow(random.NextSingle(), 3);
            pen.Dot(x, low * depth, 0.6f + size, White.Faded((0.25f + 0.4f * size) * (1 - low * low)));
        }
    }

    static void MereSky(Pen pen, float width, float shore, float moonX)
    {
        var moonY = shore * 0.56f;
        pen.Wash(Ink.Down(0, shore, 0xFF0C1E3C, 0xFF143A5C, 0xFF256680, 0xFF5596A0));
        Stars(pen, width, shore * 0.75f);
        pen.Halo(moonX, moonY, 220, 0x38BFE6EA);
        pen.Fill(Circle(moonX, moonY, 30), Ink.Radial(moonX - 8, moonY - 8, 44, 0xFFE4ECDF, 0xFFB3CFCE));
        for (var i = 0; i < 3; i++)
        {
            // The three ranges shrink from 30% to 13% of the shore height while their rock
            // darkens, so the nearest is lowest and darkest.
            float tall = shore * (0.3f - 0.085f * i), phase = 1 + i * 2.1f;
            var range = Ridge(width, shore + 1, x => shore - tall * (0.45f + Crags(x / 210 + phase)));
            SKColor rock = Colours.Mix(0xFF28607E, 0xFF133A54, i / 2f);
            pen.Fill(range, Ink.Down(shore - tall, shore, rock, rock.Mix(0xFF6AA9B2, 0.38f - 0.1f * i)));
        }
        Pines(pen, width, shore);
    }

    /// <summary>
    /// Adds five ever finer and weaker waves. One minus the absolute sine is sharpest at its top,
    /// which gives pointed peaks; the sum stays between 0 and about 0.72.
    /// </summary>
    public static float Crags(float x) =>
        Enumerable.Range(0, 5)
            .Sum(i => (1 - MathF.Abs(MathF.Sin(x * MathF.Pow(2.13f, i) + i * 1.7f))) * 0.42f * MathF.Pow(0.42f, i));

    static void Pines(Pen pen, float width, float shore)
    {
        Shape pine = "M0-100L9-76L4-77L15-52L8-54L21-27L12-29L26 0H-26L-12-29L-21-27L-8-54L-15-52L-4-77L-9-76z";
        Random random = new(8);
        for (var x = 0f; x < width; x += 3 + random.Next(8))
        {
            var outward = MathF.Abs(x / width - 0.56f) * 2;
            // Trees stand only where outward exceeds 0.36, which keeps 38% to 74% of the width
            // open. They grow towards the edges: at x = 0 the scale is 0.82 times a random 0.55 to
            // 1.05.
            if (outward > 0.36f)
                pen.At(x, shore + 1, (outward - 0.3f) * (0.55f + 0.5f * random.NextSingle()), () => pen.Fill(pine, 0xFF0D2B3F));
        }
    }

    static void Ripples(Pen pen, float width, float height, float shore, float moonX)
    {
        Random random = new(5);
        SKColor light = 0xFFCDEBEA;
        for (var i = 0; i < 240; i++)
        {
            float near = MathF.Pow(random.NextSingle(), 1.5f), y = float.Lerp(shore + 2, height, near);
            var underMoon = i % 2 == 0;
            var across = random.NextSingle();
            // Even passes gather round the moon's column, since the difference of two random
            // numbers favours zero, and that column widens towards the viewer. Odd passes spread
            // over the whole width.
            var x = underMoon ? moonX + (across - random.NextSingle()) * (30 + 80 * near) : across * width;
            var length = (underMoon ? 14 : 50) * (0.4f + near + random.NextSingle());
            pen.Fill(Oval(x, y, length, 0.5f + near), light.Faded((underMoon ? 0.2f : 0.06f) * (1.1f - near)));
        }
    }

    static void Reeds(Pen pen, float root, float ground, int lean)
    {
        Shape blade = "M-2 0Q-3-60 16-100Q1-58 2 0z";
        Shape rush = "M-.5 0L1.6-78Q-1-80 0-86L.6-96Q2-100 2.8-104Q3-99 4.4-96L4.4-85Q4.6-80 2.6-78L.8 0z";
        // The seed depends on the lean, so the two banks get different clumps.
        Random random = new(lean + 3);
        for (var i = 0; i < 22; i++)
        {
            var reed = (i % 5 == 0 ? rush : blade).At(0, 0, 0.7f + 1.2f * random.NextSingle(), random.Next(-14, 14));
            // Mirroring comes before the move, while the root is still at the origin; the other
            // way round would flip the position too.
            pen.Fill((lean > 0 ? reed : reed.Mirrored()).At(root + random.Next(-50, 60) * lean, ground + 4), 0xFF06141F);
        }
    }

    static void Pyramid(Pen pen, float x, float ground, float height, SKColor lit, SKColor shaded)
    {
        using var _ = pen.From(x, ground, height / 100);
        // The whole silhouette goes down in the shaded colour, and the lit left face then covers
        // part of it, so no gap can show between them.
        pen.Fill("M0-100L112 10H-112z", shaded);
        pen.Fill("M0-100L-34 10H-112z", lit);
    }
}
