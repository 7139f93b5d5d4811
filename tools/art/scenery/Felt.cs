/*
 * Generates a woven cloth texture pixel by pixel and saves it as the full background and as a
 * small thumbnail. Weave combines thread pattern, noise and lamp light, with Shade turning the
 * result into a colour. Build renders the cloth once and draws both pictures from it.
 */
namespace Quillmere.Art.Scenery;

/// <summary>The tintable cloth. It is dark and leans blue, so that the game's bright tints come out deep.</summary>
static class Felt
{
    const int Side = 1600;
    const float ThreadPitch = 4.4f;

    public static void Build(Studio studio)
    {
        using var cloth = Weave();
        SKSamplingOptions smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);
        studio.Bitmap($"{Folders.Screen}/background_0.jpg", Side, Side, 1, canvas => canvas.DrawImage(cloth, 0, 0, smooth), 88);
        // The square cloth is shrunk to 400 by 400 and shifted up by 50, so the thumbnail shows
        // its middle 300 rows.
        studio.Bitmap($"{Folders.Setting}/thumb_background_0.jpg", 400, 300, 1,
            canvas => canvas.DrawImage(cloth, SKRect.Create(0, -50, 400, 400), smooth));
    }

    static SKImage Weave()
    {
        // A fixed seed repeats the same cloth on each run. The two thread arrays and the pixel
        // noise share this sequence, so reordering the draws changes the picture.
        Random random = new(1);
        float[] warp = Threads(random), weft = Threads(random);
        var pixels = new SKColor[Side * Side];
        for (var y = 0; y < Side; y++)
        {
            for (var x = 0; x < Side; x++)
            {
                var overUnder = float.SinPi(2 * (x + warp[y]) / ThreadPitch) * float.SinPi(2 * (y + weft[x]) / ThreadPitch);
                var grain = 0.04f * overUnder + 0.011f * (warp[x] + weft[y]) + 0.11f * (random.NextSingle() - 0.5f);
                pixels[y * Side + x] = Shade(x, y, 1 + grain);
            }
        }
        using SKBitmap bitmap = new(Side, Side) { Pixels = pixels };
        return SKImage.FromBitmap(bitmap);
    }

    static float[] Threads(Random random) => [.. Enumerable.Range(0, Side).Select(_ => random.NextSingle() * 2 - 1)];

    static SKColor Shade(int x, int y, float grain)
    {
        var fromLamp = float.Hypot(x - Side * 0.5f, y - Side * 0.47f) / (Side * 0.5f);
        var light = grain * (0.5f + 0.5f * MathF.Exp(-1.05f * fromLamp * fromLamp));
        // The exponents make red fade fastest and blue slowest, so the cloth turns bluer away from
        // the lamp.
        byte Channel(float full, float falloff) => (byte)Math.Min(byte.MaxValue, full * MathF.Pow(light, falloff));
        return new(Channel(113, 1.1f), Channel(146, 1), Channel(208, 0.9f));
    }
}
