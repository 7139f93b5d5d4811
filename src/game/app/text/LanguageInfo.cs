/*
 * Carries a language's name and compares by it, not by instance.
 */
namespace Quillmere.App;

public sealed record LanguageInfo(string Name)
{
    public static LanguageInfo English { get; } = new("English");

    public override string ToString() => Name;
}
