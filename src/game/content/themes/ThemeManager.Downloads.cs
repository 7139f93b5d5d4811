namespace Quillmere.Content;

// The themes' backgrounds and card bundles come one file at a time, through a queue.
public sealed partial class ThemeManager
{
    readonly OrderedDictionary<string, Opener<IDisposable>> downloadList = [];

    /// <summary>Whether all of a theme's files are on disk.</summary>
    /// <param name="defaultDownload">Queue those that aren't.</param>
    public bool CheckResourceLoad(ThemeItem item, bool defaultDownload) =>
        CheckResourceLoadBg(item, defaultDownload)
        & (item.ABName != "" && CheckFile(item.CardsPath, Bundle.Open, defaultDownload));

    public bool CheckResourceLoadAndDownload(ThemeItem item) => CheckResourceLoad(item, defaultDownload: true);

    bool CheckResourceLoadBg(ThemeItem item, bool defaultDownload) =>
        CheckFile(item.BackgroundPath(landscape: false), OpenBackground, defaultDownload)
        & CheckFile(item.BackgroundPath(landscape: true), OpenBackground, defaultDownload);

    bool CheckFile(string path, Opener<IDisposable> open, bool download)
    {
        var present = ExistFile(path);
        if (!present && download)
            AddDownLoadPath(path, open);
        return present;
    }

    void AddDownLoadPath(string path, Opener<IDisposable> open)
    {
        if (downloadList.TryAdd(path, open) && downloadList.Count == 1)
            StartRoutine(DownloadResource());
    }

    // A file that fails is dropped, and is queued again when its theme is next checked.
    IEnumerable<Wait> DownloadResource()
    {
        for (; downloadList.Count > 0; downloadList.RemoveAt(0))
        {
            var (path, open) = downloadList.GetAt(0);
            var measuring = MeasureRoom();
            yield return Wait.For(measuring);
            if (measuring.Result <= 0)
            {
                Debugger.Warn("{0} is refused: the theme files take their most, {1} bytes.", path, MaxCacheBytes);
                continue;
            }
            // A file that would overfill the cache is cut off as it comes, rather than fetched whole and thrown away.
            var allowed = (int)Math.Min(MaxFileBytes, measuring.Result);
            var request = Fetch(ResourceUrl(path), allowed, open);
            yield return Wait.For(request);
            if (request.Result is not var (body, opened))
            {
                if (allowed < MaxFileBytes)
                    Debugger.Warn("{0} is refused, or did not come: only {1} bytes were left for theme files.", path, allowed);
                continue;
            }
            opened.Dispose();
            var saving = SaveAssetBundle(path, body);
            yield return Wait.For(saving);
            if (saving.Result)
                OnArrived(path);
        }
    }

    void OnArrived(string path)
    {
        CardAssetBundle.Arrived(path);
        var chosen = GlobalSetting.Instance.ThemeIndex;
        if (ThemeAt(chosen) is { } theme && CheckResourceLoadBg(theme, defaultDownload: false))
            GetBackground(chosen);
    }
}
