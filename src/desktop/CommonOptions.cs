/*
 * Builds the command-line options for window size and language, each with a parser that turns its
 * first token into a value or records an error. A token that doesn't parse gives null, which falls
 * through ?? to Refuse; that adds the error to the result and returns null as the option's value.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Quillmere.Desktop;

/// <summary>The command-line options that the game shares with its tools.</summary>
public static class CommonOptions
{
    public const int MinSide = 360;
    const int MaxSide = 8192;

    public static Option<Vector2?> Size() => new("--size")
    {
        Description = "The window's size, such as 720x1280.",
        HelpName = "WxH",
        CustomParser = result =>
            ParseSize(result.Tokens[0].Value) ?? Refuse<Vector2?>(result, $"WxH with sides from {MinSide} to {MaxSide}"),
    };

    public static Option<string?> Language() => new("--language")
    {
        Description = "English, Chinese or Traditional, in place of the system's language.",
        HelpName = "NAME",
        CustomParser = result =>
            Languages.Named(result.Tokens[0].Value) ?? Refuse<string>(result, "English, Chinese or Traditional"),
    };

    internal static T? Refuse<T>(ArgumentResult result, string expected)
    {
        result.AddError($"{result.Argument.Name} takes {expected}, not '{result.Tokens[0].Value}'.");
        return default;
    }

    /// <summary>
    /// "720x1280" splits into two sides and gives (720, 1280). "720x100" gives null, since 100 is
    /// below MinSide, and so does "720x800x900", which has three parts.
    /// </summary>
    static Vector2? ParseSize(string text) =>
        text.Split('x', 'X') is [var first, var second] && Side(first) is { } width && Side(second) is { } height
            ? new(width, height)
            : null;

    static int? Side(string text) => int.TryParse(text, out var side) && side is >= MinSide and <= MaxSide ? side : null;
}
