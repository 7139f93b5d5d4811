/*
 * Derives lighter, darker and translucent colours, the first two by way of Mix.
 */
namespace Quillmere.Art.Cards;

public static class Colours
{
    /// <summary>
    /// Alpha comes from the first colour; amount runs from 0 to 1.
    /// </summary>
    public static SKColor Mix(this SKColor from, SKColor to, float amount)
    {
        return new(Blend(from.Red, to.Red), Blend(from.Green, to.Green), Blend(from.Blue, to.Blue), from.Alpha);

        byte Blend(byte a, byte b) => (byte)MathF.Round(float.Lerp(a, b, amount));
    }

    public static SKColor Lighter(this SKColor colour, float amount) => colour.Mix(SKColors.White, amount);

    public static SKColor Darker(this SKColor colour, float amount) => colour.Mix(0xFF0A0818, amount);

    /// <summary>
    /// Replaces the alpha, cutting off the fraction: 0.85 gives 216.
    /// </summary>
    public static SKColor Faded(this SKColor colour, float opacity) => colour.WithAlpha((byte)(255 * opacity));
}
