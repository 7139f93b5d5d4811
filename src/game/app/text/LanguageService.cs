/*
 * Chooses a language, loads its JSON tables from the assets and answers lookups by table and key
 * or by key alone. The constructor reads the configured languages first, then assigns Language,
 * whose setter fills both dictionaries through LoadTables. Failed lookups all go through Missing,
 * which logs, reports the resource and returns the caller's fallback.
 */
using System.Globalization;
using System.Text.Json;

namespace Quillmere.App;

/// <summary>The tables of texts in one language: the device's when the game has it, else the configured default.</summary>
public sealed class LanguageService
{
    const string Configuration = "LocalizationConfig", DefaultMember = "Default";

    readonly Run run = Run.Current;

    /// <summary>
    /// Languages must be filled before Language is assigned, because the setter checks against it.
    /// The default's own value is among the configured names, so it passes that check: with a
    /// device set to French, no French configured and a default of German, German is loaded.
    /// </summary>
    LanguageService()
    {
        var configured = ReadTable(Configuration);
        LanguageNames = [.. configured.Values];
        Languages = [LanguageInfo.English, .. LanguageNames.Select(name => new LanguageInfo(name))];
        LanguageInfo device = new(DeviceLanguage.Language);
        Language = HasLanguage(device) ? device : new(configured.GetValueOrDefault(DefaultMember, LanguageInfo.English.Name));
    }

    public static LanguageService Instance => Run.Current.Get(static () => new LanguageService());

    /// <summary>Setting it loads the language's tables.</summary>
    public LanguageInfo Language
    {
        get;
        set
        {
            if (!HasLanguage(value))
                run.Host.Log.Write(LogLevel.Error, $"Invalid Language {value}");
            // An unknown language still causes a load, of English. The initialiser below writes
            // the field directly and loads nothing.
            field = HasLanguage(value) ? value : LanguageInfo.English;
            LoadTables();
        }
    } = LanguageInfo.English;

    public IReadOnlyList<string> LanguageNames { get; }
    public IReadOnlyList<LanguageInfo> Languages { get; }
    public Dictionary<string, Dictionary<string, string>> AllDataByFile { get; } = [];

    /// <summary>The texts of every table; of two with one key, the first loaded.</summary>
    public Dictionary<string, string> AllKeyDictionary { get; } = [];

    /// <summary>The names of the tables.</summary>
    public IReadOnlyCollection<string> FileName => AllDataByFile.Keys;

    /// <summary>Makes the next use choose the language and load it again.</summary>
    public static void RefreshLanguage() => Run.Current.Forget<LanguageService>();

    /// <summary>
    /// Records compare by value, so a newly made LanguageInfo matches a listed one if the names
    /// agree exactly, case included.
    /// </summary>
    public bool HasLanguage(LanguageInfo language) => Languages.Contains(language);

    /// <summary>A table's text, which is a format only when there are arguments.</summary>
    public string GetFromFile(string groupId, string key, string fallback = "", params object[] args)
    {
        if (!AllDataByFile.TryGetValue(groupId, out var table))
            return Missing($"Localization File Not Found : {groupId}", groupId, fallback);
        if (!table.TryGetValue(key, out var text))
            return Missing($"Localization Key Not Found : {key}", $"{groupId}/{key}", fallback);
        // A text that asks for {1} when one argument is given throws here, and the caller gets the
        // fallback.
        try
        {
            return args.Length > 0 ? string.Format(CultureInfo.InvariantCulture, text, args) : text;
        }
        catch (FormatException)
        {
            return Missing($"Localization Text Malformed : {key}", $"{groupId}/{key}", fallback);
        }
    }

    /// <summary>A table's text with its "{0}" left empty.</summary>
    public string GetTextFromFile(string groupId, string key) => GetFromFile(groupId, key, "", "");

    public string GetValueByKey(string key, string fallback = "") =>
        AllKeyDictionary.GetValueOrDefault(key) ?? Missing($"Localization Key Not Found {Language} : {key} ", key, fallback);

    string Missing(string warning, string resource, string fallback)
    {
        run.Host.Log.Write(LogLevel.Warn, warning);
        run.ReportMissing(resource);
        return fallback;
    }

    /// <summary>
    /// The same dictionaries are emptied and refilled, so a caller that holds one sees the new
    /// language.
    /// </summary>
    void LoadTables()
    {
        AllDataByFile.Clear();
        AllKeyDictionary.Clear();
        var folder = $"Localization/{Language}";
        foreach (var name in run.Host.Assets.List(folder))
        {
            // The table is stored under its name before its texts are merged; a key refused as a
            // duplicate can still be found through its own table.
            foreach (var (key, text) in AllDataByFile[name] = ReadTable($"{folder}/{name}"))
            {
                if (!AllKeyDictionary.TryAdd(key, text))
                    run.Host.Log.Write(LogLevel.Warn, $"Duplicate string : {name} : {key}");
            }
        }
        if (AllDataByFile.Count == 0)
            run.Host.Log.Write(LogLevel.Error, $"Localization Files Not Found : {Language}");
    }

    /// <summary>
    /// Text that is not JSON, or whose root is not an object, is reported and yields an empty table
    /// rather than an exception. Within one file the last of two equal keys wins.
    /// </summary>
    Dictionary<string, string> ReadTable(string path)
    {
        Dictionary<string, string> table = [];
        try
        {
            using var document = JsonDocument.Parse(run.Host.Assets.LoadText(path) ?? "");
            foreach (var member in document.RootElement.EnumerateObject())
                table[member.Name] = member.Value.ToString();
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            Debugger.Error("Could not read {0}: {1}", path, exception.Message);
            run.ReportMissing(path);
        }
        return table;
    }
}
