using System.Globalization;

namespace Quillmere.Desktop;

/// <summary>Languages by the names that <see cref="IDevice.SystemLanguage"/> uses.</summary>
public static class Languages
{
    public const string English = "English", Simplified = "ChineseSimplified", Traditional = "ChineseTraditional";

    /// <summary>Where the environment names the locale of messages, the first set one winning.</summary>
    static readonly string[] LocaleVariables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    /// <summary>The script and the regions of Chinese that are written in traditional characters.</summary>
    static readonly string[] TraditionalParts = ["Hant", "TW", "HK", "MO"];

    /// <summary>The translation that a name on a command line asks for, or null when there is none.</summary>
    public static string? Named(string name) => name.ToLowerInvariant() switch
    {
        "english" => English,
        "chinese" or "simplifiedchinese" or "chinesesimplified" => Simplified,
        "traditional" or "traditionalchinese" or "chinesetraditional" => Traditional,
        _ => null,
    };

    /// <summary>The user's language: the system culture's, or else that of the locale that the environment names.</summary>
    /// <remarks>The Linux program carries no culture data, which would cost memory, and so reads the locale itself.</remarks>
    public static string OfSystem() => CultureInfo.CurrentUICulture.Name == "" && !OperatingSystem.IsWindows()
        ? OfLocale(LocaleVariables.Select(Environment.GetEnvironmentVariable).FirstOrDefault(value => value is { Length: > 0 }))
        : Of(CultureInfo.CurrentUICulture);

    /// <summary>The language of a locale in the environment's form, such as <c>zh_TW.UTF-8</c>.</summary>
    public static string OfLocale(string? locale)
    {
        var name = (locale ?? "").Split('.', '@')[0].Replace('_', '-');
        string[] parts = name.Split('-');
        if (!parts[0].Equals("zh", StringComparison.OrdinalIgnoreCase))
            return English;
        var isTraditional = parts.Skip(1).Any(part => TraditionalParts.Contains(part, StringComparer.OrdinalIgnoreCase));
        return isTraditional ? Traditional : Simplified;
    }

    public static string Of(CultureInfo culture) => culture.Name switch
    {
        "" => English,
        "zh-Hant" or "zh-TW" or "zh-HK" or "zh-MO" => Traditional,
        "zh" => Simplified,
        _ => culture.Parent.Name == "" ? culture.EnglishName : Of(culture.Parent),
    };
}
