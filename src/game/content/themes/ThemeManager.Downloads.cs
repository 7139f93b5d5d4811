namespace Quillmere.Content;

// The themes' backgrounds and card bundles come one file at a time, through a queue.
public sealed partial class ThemeManager
{
    readonly OrderedDictionary<string, Opener<IDisposable>> downloadList = [];

    /// <summary>The files whose last download in this run failed or was refused, until they are queued again.</summary>
    readonly HashSet<string> failedFiles = [];

    /// <summary>Whether a theme's download has failed for good: a file of it failed, and nothing of it waits in the queue.</summary>
    public bool HasFailed(ThemeItem item) =>
        FilesOf(item).Any(failedFiles.Contains) && !FilesOf(item).Any(downloadList.ContainsKey);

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
        var present = HasFile(path);
        if (!present && download)
            AddDownLoadPath(path, open);
        return present;
    }

    /// <summary>Fetches a theme that the player has asked for ahead of the rest, making room for it if need be.</summary>
    public void RequestTheme(ThemeItem item)
    {
        askedFor.Add(item.BgIndex);
        NoteUse(item);
        foreach (var path in FilesOf(item).Where(path => !HasFile(path)))
            AddDownLoadPath(path, path == item.CardsPath ? Bundle.Open : OpenBackground, first: true);
    }

    void AddDownLoadPath(string path, Opener<IDisposable> open, bool first = false)
    {
        failedFiles.Remove(path);
        // The entry being fetched stays first until it is done.
        if (first && downloadList.Count > 1 && downloadList.IndexOf(path) is not (0 or 1))
        {
            downloadList.Remove(path);
            downloadList.Insert(1, path, open);
            return;
        }
        if (downloadList.TryAdd(path, open) && downloadList.Count == 1)
            StartRoutine(DownloadResource());
    }

    // A file that fails is dropped, and is queued again when its theme is next checked.
    IEnumerable<Wait> DownloadResource()
    {
        for (; downloadList.Count > 0; downloadList.RemoveAt(0))
        {
            var (path, open) = downloadList.GetAt(0);
            // Until it has come, this file counts as failed, for whenever the loop leaves it.
            failedFiles.Add(path);
            var wanted = IsWanted(path);
            var measuring = MeasureRoom();
            yield return Wait.For(measuring);
            var room = measuring.Result;
            if (!wanted && room < MaxFileBytes)
            {
                Debugger.Warn("{0} is refused: only {1} bytes are left for theme files, in the cache's {2} and on the disk.", path, Math.Max(room, 0), MaxCacheBytes);
                continue;
            }
            var request = Fetch(ResourceUrl(path), MaxFileBytes, open);
            yield return Wait.For(request);
            if (request.Result is not var (body, opened))
                continue;
            opened.Dispose();
            if (body.Length > room)
            {
                var making = MakeRoom(body.Length - room);
                yield return Wait.For(making);
                if (!making.Result)
                {
                    Debugger.Warn("{0} is refused: letting go of the themes not in use leaves no room for its {1} bytes.", path, body.Length);
                    continue;
                }
            }
            var saving = SaveAssetBundle(path, body);
            yield return Wait.For(saving);
            if (!saving.Result)
                continue;
            failedFiles.Remove(path);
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
