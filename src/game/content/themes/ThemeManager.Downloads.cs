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
            var request = Fetch(ResourceUrl(path), MaxFileBytes, open);
            yield return Wait.For(request);
            if (request.Result is not var (body, opened))
                continue;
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
