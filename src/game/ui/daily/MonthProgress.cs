namespace Quillmere.UI;

/// <summary>How far the player has come with one month of a game's daily challenges.</summary>
public readonly record struct MonthProgress(int Done, int Days)
{
    public int Cup => Cups.Earned(Done, Days);
    public float Share => (float)Done / Days;

    /// <summary>The month of a date, for the game whose calendar is open.</summary>
    public static MonthProgress Of(DateTime date) => new(
        AppGameRoot.Instance.GetMonthDailyInfo(BaseStatisticsData.MonthKey(date)),
        DateTime.DaysInMonth(date.Year, date.Month));

    public static string MonthName(int month) => Texts.UI($"DailyChallenge.Month{month}");

    /// <summary>A month and its year, in the order that the language writes them: "June 2025" or "2025年6月".</summary>
    public static string MonthTitle(DateTime date) =>
        Texts.UI("DailyChallenge.MonthWithYear", MonthName(date.Month), date.Year);

    /// <summary>A day, its month and its year, in the order that the language writes them: "June 18, 2025".</summary>
    public static string DayTitle(DateTime date) =>
        WithYear(Texts.UI("DailyChallenge.DateShow", MonthName(date.Month), date.Day), date);

    static string WithYear(string monthOrDay, DateTime date) => Texts.UI("DailyChallenge.WithYear", monthOrDay, date.Year);

    /// <summary>A line that says that a cup is won, or how many days it still takes.</summary>
    public string Standing(int cup)
    {
        var (missing, name) = (Cups.DaysFor(cup, Days) - Done, Texts.UI($"MonthPanel.Cup{cup}"));
        return missing > 0 ? Texts.UI("MonthPanel.CupNotFinish1", missing, name) : Texts.UI("DailyChallenge.Tip", name);
    }
}
