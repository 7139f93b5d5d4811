namespace Quillmere.UI;

/// <summary>The cups of a month of daily challenges: 1 for ten days, 2 for twenty and 3 for every day.</summary>
public static class Cups
{
    public const int None = 0, Best = 3;

    public static IEnumerable<int> All => Enumerable.Range(1, Best);

    public static int DaysFor(int cup, int daysInMonth) => cup < Best ? 10 * cup : daysInMonth;

    public static int Earned(int completedDays, int daysInMonth) =>
        All.Count(cup => completedDays >= DaysFor(cup, daysInMonth));

    /// <summary>On a dark ground the empty cup is dimmed, or it would pass for the silver one.</summary>
    public static float Opacity(int cup) => cup == None ? 0.35f : 1f;

    public static Sprite? Sprite(int cup) => ResourceLoadHelper.DailyChallenge($"cup{cup}");
}
