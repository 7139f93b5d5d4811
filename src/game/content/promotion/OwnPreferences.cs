namespace Quillmere.Content;

/// <summary>The preference keys that belong to the game, whether or not anything is stored under them yet.</summary>
static class OwnPreferences
{
    static readonly HashSet<string> Keys =
    [
        nameof(GlobalSetting),
        AppGameRoot.PauseTimeKey,
        ThemeManager.LastCheckVersionTime,
        ThemeManager.VersionKey,
        MoreGameManager.LastCheckVersionTime,
        MoreGameManager.VersionKey,
        MoreGameManager.Kind1LunchKey,
        .. Enum.GetNames<GameType>().SelectMany(game => new[] { $"{game}Setting", $"{game}Data", $"{game}StatisticsData" }),
    ];

    public static bool Contains(string key) =>
        Keys.Contains(key) || key.StartsWith(AppConfig.DailyChallengePath, StringComparison.Ordinal);
}
