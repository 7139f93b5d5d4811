namespace Quillmere.Content;

// The themes' files stay within bounds, whatever a host lists: so many themes, so much room, and no file of a theme
// that is no longer listed. Files come unasked only while any file fits, in the cache and on the disk, so nothing is
// fetched to be thrown away; a theme that the player asks for makes its room by letting go of the least recently used
// themes that aren't in use.
public sealed partial class ThemeManager
{
    /// <summary>The preference that lists the themes by their backgrounds' stem, from the least recently used.</summary>
    public const string UseOrderKey = "ThemeUseOrder";

    /// <summary>The most themes taken from one configuration, which is more than a picker can sensibly offer.</summary>
    public const int MaxThemes = 64;

    /// <summary>The most room that the backgrounds and card bundles take together.</summary>
    public const long MaxCacheBytes = 128L << 20;

    /// <summary>The folders of the files that belong to single themes.</summary>
    static readonly string[] ThemeFolders = ["bg", "ab"];

    static IEnumerable<string> FilesOf(ThemeItem theme)
    {
        yield return theme.BackgroundPath(landscape: false);
        yield return theme.BackgroundPath(landscape: true);
        if (theme.ABName != "")
            yield return theme.CardsPath;
    }

    /// <summary>Drops the themes past <see cref="MaxThemes"/> from a configuration that lists more.</summary>
    static ThemeConfig Admitted(ThemeConfig config)
    {
        var listed = config.ThemeItemList.Count;
        if (listed > MaxThemes)
        {
            Debugger.Warn("The theme list names {0} themes; only the first {1} are taken.", listed, MaxThemes);
            config.ThemeItemList.RemoveRange(MaxThemes, listed - MaxThemes);
        }
        return config;
    }

    /// <summary>Deletes, in the background, the files that no theme of a configuration uses.</summary>
    void RemoveUnlisted(ThemeConfig config)
    {
        HashSet<string> listed = [.. config.ThemeItemList.SelectMany(FilesOf)];
        var host = Run.Host;
        Run.InBackground(() => Try(host, files =>
        {
            var unlisted = ThemeFolders.SelectMany(folder => files.List(folder).Keys).Where(path => !listed.Contains(path));
            foreach (var path in unlisted.ToList())
            {
                files.Delete(path);
                host.Log.Write(LogLevel.Debug, $"Removed {path}, which no listed theme uses.");
            }
        }));
    }

    /// <summary>The themes asked for in this run, by their backgrounds' stem.</summary>
    readonly HashSet<string> askedFor = [];

    /// <summary>The theme last noted as used, so that asking for its cards card by card writes nothing.</summary>
    string? lastUsed;

    /// <summary>Whether a file belongs to a theme in use: the chosen one, or one asked for while its files are coming.</summary>
    bool IsWanted(string path) => ListedConfig?.ThemeItemList.Any(theme => IsInUse(theme) && FilesOf(theme).Contains(path)) ?? false;

    bool IsInUse(ThemeItem theme) =>
        theme.Id == GlobalSetting.Instance.ThemeIndex
        || askedFor.Contains(theme.BgIndex) && FilesOf(theme).Any(downloadList.ContainsKey);

    /// <summary>Moves a theme to the most recently used end of the order in which themes are let go.</summary>
    void NoteUse(ThemeItem theme)
    {
        if (theme.BgIndex == lastUsed)
            return;
        lastUsed = theme.BgIndex;
        var order = UseOrder().Where(stem => stem != theme.BgIndex).Append(theme.BgIndex).TakeLast(MaxThemes);
        Run.Preferences.SetString(UseOrderKey, string.Join('/', order));
    }

    static List<string> UseOrder() => [.. Run.Current.Preferences.GetString(UseOrderKey, "").Split('/', StringSplitOptions.RemoveEmptyEntries)];

    /// <summary>
    /// Deletes, in the background, the files of the least recently used themes that aren't in use, one theme after
    /// another, until the given room has been freed; the task tells whether it was.
    /// </summary>
    Task<bool> MakeRoom(long needed)
    {
        var themes = ListedConfig?.ThemeItemList ?? [];
        HashSet<string> kept = [.. themes.Where(IsInUse).SelectMany(FilesOf)];
        var order = UseOrder();
        var candidates = themes.Where(theme => !IsInUse(theme)).OrderBy(theme => order.IndexOf(theme.BgIndex))
            .Select(theme => (theme.BgIndex, Files: FilesOf(theme).Where(path => !kept.Contains(path)).ToList())).ToList();
        var host = Run.Host;
        return Run.InBackground(() =>
        {
            long freed = 0;
            var succeeded = Try(host, files =>
            {
                var sizes = ThemeFolders.SelectMany(folder => files.List(folder)).ToDictionary();
                foreach (var (stem, paths) in candidates.TakeWhile(_ => freed < needed))
                {
                    foreach (var path in paths.Where(sizes.ContainsKey))
                    {
                        files.Delete(path);
                        freed += sizes[path];
                        sizes.Remove(path);
                    }
                    host.Log.Write(LogLevel.Debug, $"Let go of the files of the theme {stem} to make room for one asked for.");
                }
            });
            return succeeded && freed >= needed;
        });
    }

    /// <summary>
    /// How many more bytes the theme files may take, measured in the background: within the cache's bound, and within
    /// what the disk has free beyond the room that the saved games need.
    /// </summary>
    Task<long> MeasureRoom()
    {
        var host = Run.Host;
        var keep = Run.Preferences.RoomToKeep;
        return Run.InBackground(() =>
        {
            long used = 0, free = long.MaxValue;
            Try(host, files =>
            {
                used = ThemeFolders.Sum(folder => files.List(folder).Values.Sum());
                free = files.FreeBytes;
            });
            return Math.Min(MaxCacheBytes - used, free - keep);
        });
    }
}
