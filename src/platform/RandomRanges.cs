/*
 * Draws floats and list items from a given Random.
 */
namespace Quillmere.Platform;

public static class RandomRanges
{
    public static float Range(this Random random, float min, float max) => float.Lerp(min, max, random.NextSingle());

    /// <summary>
    /// An empty list throws, as index 0 is then out of range.
    /// </summary>
    public static T Pick<T>(this Random random, IReadOnlyList<T> items) => items[random.Next(items.Count)];
}
