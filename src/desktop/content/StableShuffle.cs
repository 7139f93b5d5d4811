namespace Quillmere.Desktop;

/// <summary>
/// A fair shuffle that depends on its seed alone, which <see cref="Random"/> doesn't promise across runtimes.
/// Winnable deals are shipped as seeds, so any change here means generating them all again.
/// </summary>
public static class StableShuffle
{
    public static void Apply<T>(Span<T> items, uint seed)
    {
        ulong state = seed;
        for (var last = items.Length - 1; last > 0; last--)
        {
            var pick = (int)Math.BigMul(SplitMix64(ref state), (ulong)last + 1, out _);
            (items[last], items[pick]) = (items[pick], items[last]);
        }
    }

    static ulong SplitMix64(ref ulong state)
    {
        var bits = state += 0x9E3779B97F4A7C15;
        bits = (bits ^ (bits >> 30)) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ (bits >> 27)) * 0x94D049BB133111EB;
        return bits ^ (bits >> 31);
    }
}
