namespace Quillmere.Content;

// The themes' files stay within bounds, whatever a host lists: so many themes, so much room, and no file of a theme
// that is no longer listed. What would pass a bound is refused; nothing that is kept is ever evicted for it.
public sealed partial class ThemeManager
{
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

    /// <summary>How many more bytes the theme files may take, measured in the background.</summary>
    Task<long> MeasureRoom()
    {
        var host = Run.Host;
        return Run.InBackground(() =>
        {
            long used = 0;
            Try(host, files => used = ThemeFolders.Sum(folder => files.List(folder).Values.Sum()));
            return MaxCacheBytes - used;
        });
    }
}
