/*
 * Builds command-line options whose values are checked as they are parsed. Each one goes through
 * Checked, which wraps a plain function from text to value and turns its null into a parse error
 * naming what the option takes. The error is only recorded in the parse result, so callers must
 * look at the errors before they use the values.
 */
using System.CommandLine;

namespace Quillmere.Desktop;

/// <summary>The command-line options that the game shares with its tools.</summary>
public static class CommonOptions
{
    public const int MinSide = 360;
    const int MaxSide = 8192;
    const string Translations = "English, Chinese or Traditional";

    public static Option<Vector2?> Size() => Checked(
        "--size", "WxH", "The window's size, such as 720x1280.", $"WxH with sides from {MinSide} to {MaxSide}", ParseSize);

    public static Option<string?> Language() =>
        Checked("--language", "NAME", $"{Translations}, in place of the system's language.", Translations, Languages.Named);

    /// <param name="parse">Gives null for a value that isn't what is expected.</param>
    internal static Option<T> Checked<T>(string name, string value, string description, string expected, Func<string, T> parse) =>
        new(name)
        {
            Description = description,
            HelpName = value,
            CustomParser = result =>
            {
                var parsed = parse(result.Tokens[0].Value);
                // T must be a type that can hold null, such as Vector2?; for a plain struct this
                // test would never be true.
                if (parsed is null)
                    result.AddError($"{name} takes {expected}, not '{result.Tokens[0].Value}'.");
                return parsed;
            },
        };

    /// <summary>
    /// "720x1280" splits into two parts and gives (720, 1280). "720" has one part and "720x" an
    /// empty second one, so both give null, as does "300x720", whose first side is below MinSide.
    /// </summary>
    static Vector2? ParseSize(string text) =>
        text.Split('x', 'X') is [var first, var second] && Side(first) is { } width && Side(second) is { } height
            ? new(width, height)
            : null;

    static int? Side(string text) => int.TryParse(text, out var side) && side is >= MinSide and <= MaxSide ? side : null;
}
