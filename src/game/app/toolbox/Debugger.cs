using System.Globalization;

namespace Quillmere.App;

/// <summary>The game's log. A message is a format only when it comes with arguments.</summary>
public static class Debugger
{
#if DEBUG
    const bool IsDevelopmentBuild = true;
#else
    const bool IsDevelopmentBuild = false;
#endif

    static ScreenDebugger? Console => Run.Current.Find<ScreenDebugger>();

    static Dictionary<LogLevel, Color> Colors => Run.Current.Get(static () => new Dictionary<LogLevel, Color>
    {
        [LogLevel.Debug] = Color.White,
        [LogLevel.Warn] = new(1, 0.77f, 0.25f),
        [LogLevel.Error] = new(1, 0, 0),
    });

    public static void Debug(string message, params object?[] args) => Log(LogLevel.Debug, message, args);

    public static void Warn(string message, params object?[] args) => Log(LogLevel.Warn, message, args);

    public static void Error(string message, params object?[] args) => Log(LogLevel.Error, message, args);

    public static void SetColor(LogLevel level, Color color) => Colors[level] = color;

    /// <summary>Shows the messages over the game instead of writing them to the host's log.</summary>
    public static void EnableScreenOutput() => Run.Current.Get(static () => Run.Current.Root.Add(new ScreenDebugger()));

    public static void DisableScreenOutput() => Console?.Destroy();

    static void Log(LogLevel level, string message, object?[] args)
    {
        var line = "#### " + (args.Length > 0 ? string.Format(CultureInfo.InvariantCulture, message, args) : message);
        if (Console is { } console)
            console.Enqueue(new(line, Colors[level]));
        else if (level != LogLevel.Debug || IsDevelopmentBuild)
            Run.Current.Host.Log.Write(level, line);
    }
}
