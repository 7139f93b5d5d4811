using System.Globalization;

namespace Quillmere.App;

public static partial class AppGameHelper
{
    const float LongRatio = 1.9f, WideRatio = 1.7f;

    /// <summary>The window's long side divided by its short side.</summary>
    public static float GetScreenRatio()
    {
        var size = Run.Current.ScreenSize;
        return MathF.Max(size.X, size.Y) / MathF.Min(size.X, size.Y);
    }

    public static bool ScreenLong() => GetScreenRatio() > LongRatio;

    public static bool ScreenWide() => GetScreenRatio() < WideRatio;

    // The canvas scales as a whole, so a length needs no adjusting to the window's shape.
    public static float GetHeightByRatio(float height) => height;

    public static float GetWidthByRatio(float width) => width;

    /// <summary>Seconds as a clock's text, such as "01:15" or "01:02:05".</summary>
    public static string CaculateTime(float totalTime, bool showHour = false)
    {
        Span<char> clock = stackalloc char[ClockLength];
        return new(clock[..WriteTime(clock, totalTime, showHour)]);
    }

    /// <summary>The longest clock text, at the most hours that seconds in an int make.</summary>
    public const int ClockLength = 12;

    /// <summary>Writes the text of <see cref="CaculateTime"/> without making a string, and gives its length.</summary>
    public static int WriteTime(Span<char> clock, float totalTime, bool showHour = false)
    {
        var (allMinutes, seconds) = Math.DivRem(Math.Max((int)totalTime, 0), 60);
        var (hours, minutes) = Math.DivRem(allMinutes, 60);
        var length = hours > 0 || showHour ? WriteFigure(clock, 0, hours, ':') : 0;
        length = WriteFigure(clock, length, minutes, ':');
        return WriteFigure(clock, length, seconds, null);
    }

    // Each figure on its own: a formatted interpolation may box its numbers until the code is fully compiled.
    static int WriteFigure(Span<char> clock, int at, int figure, char? then)
    {
        figure.TryFormat(clock[at..], out var written, "D2", CultureInfo.InvariantCulture);
        at += written;
        if (then is { } separator)
            clock[at++] = separator;
        return at;
    }

    public static IEnumerable<Wait> WaitForRealSeconds(float time) => [Wait.RealSeconds(time)];

    public static bool IsPointerOverUIObject(Canvas canvas, Vector2 screenPosition) => canvas.HitTest(screenPosition) is not null;
}
