namespace Quillmere.Content;

/// <summary>Makes something of a file's bytes, off the main thread; null when they are not what they should be.</summary>
public delegate T? Opener<T>(byte[] bytes, IAssets assets) where T : class;

/// <summary>The cache in the data folder that themes and promotion share. No failure of it reaches the caller.</summary>
public abstract class ContentManager : Node
{
    public static int GetPlayPrefs(string key, int defaultValue) => Run.Current.Preferences.GetInt(key, defaultValue);

    public static string GetPlayPrefs(string key, string defaultValue) => Run.Current.Preferences.GetString(key, defaultValue);

    public static void SetPlayPrefs(string key, int value)
    {
        Run.Current.Preferences.SetInt(key, value);
        Run.Current.Preferences.Flush();
    }

    /// <summary>The room that most disks give a file at the least, and in multiples of which they give it.</summary>
    const int DiskBlock = 4096;

    public static bool ExistFile(string path) => Run.Current.Host.Files.Exists(path);

    /// <summary>Whether a file of the content can be had without downloading it.</summary>
    protected internal virtual bool HasFile(string path) => ExistFile(path);

    /// <summary>Reads and opens a file of the content in the background, from wherever it is kept.</summary>
    protected internal virtual Task<T?> ReadFile<T>(string path, Opener<T> open) where T : class => LoadAssetBundle(path, open);

    public static void DeleteAssetBundle(string path) => Try(Run.Current.Host, files => files.Delete(path));

    /// <summary>Reads and opens a cached file in the background. One that doesn't open is deleted, and so is missing.</summary>
    public static Task<T?> LoadAssetBundle<T>(string path, Opener<T> open) where T : class
    {
        var host = Run.Current.Host;
        return Run.Current.InBackground(() =>
        {
            T? opened = null;
            Try(host, files =>
            {
                if (files.Read(path) is { } bytes && (opened = open(bytes, host.Assets)) is null)
                    files.Delete(path);
            });
            return opened;
        });
    }

    /// <summary>
    /// Replaces a cached file in the background; the task tells whether it was written. A file that would leave the
    /// disk too little room for the saved games is not written: a download can be had again, a lost move can't.
    /// </summary>
    protected Task<bool> SaveAssetBundle(string path, byte[] bytes)
    {
        var host = Run.Host;
        var keep = Run.Preferences.RoomToKeep;
        var taken = (bytes.Length + DiskBlock - 1L) / DiskBlock * DiskBlock;
        return Run.InBackground(() => Try(host, files =>
        {
            if (files.FreeBytes - taken < keep)
                throw new IOException($"{path} is not kept: the disk has only {files.FreeBytes:N0} bytes free, and the saved games need {keep:N0}.");
            files.Write(path, bytes);
        }));
    }

    /// <summary>Does some work on the files; an error of theirs is logged, and gives false.</summary>
    protected static bool Try(Host host, Action<IFiles> work)
    {
        try
        {
            work(host.Files);
            return true;
        }
        catch (IOException error)
        {
            host.Log.Write(LogLevel.Error, error.Message);
            return false;
        }
    }
}
