using System.Globalization;

namespace Quillmere.Desktop;

/// <summary>Languages by the names that <see cref="IDevice.SystemLanguage"/> uses.</summary>
public static class Languages
{
    public const string English = "English", Simplified = "ChineseSimplified", Traditional = "ChineseTraditional";

    /// <summary>The translation that a name on a command line asks for, or null when there is none.</summary>
    public static string? Named(string name) => name.ToLowerInvariant() switch
    {
        "english" => English,
        "chinese" or "simplifiedchinese" or "chinesesimplified" => Simplified,
        "traditional" or "traditionalchinese" or "chinesetraditional" => Traditional,
        _ => null,
    };

    public static string Of(CultureInfo culture) => culture.Name switch
    {
        "" => English,
        "zh-Hant" or "zh-TW" or "zh-HK" or "zh-MO" => Traditional,
        "zh" => Simplified,
        _ => culture.Parent.Name == "" ? culture.EnglishName : Of(culture.Parent),
    };
}
