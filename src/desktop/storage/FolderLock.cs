namespace Quillmere.Desktop;

/// <summary>Keeps a second copy of the game out of a data folder. The system lifts it however the game ends.</summary>
public sealed class FolderLock : IDisposable
{
    readonly FileStream? held;

    public FolderLock(string folder)
    {
        var file = Path.Combine(folder, "lock");
        try
        {
            Directory.CreateDirectory(folder);
            held = new(file, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException) when (File.Exists(file))
        {
            throw new LaunchException($"The game is already running on {folder}.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A full or read-only folder can't be locked, but can still be played from.
            if (!Directory.Exists(folder))
                throw new LaunchException(WhyNotCreated(folder, exception));
        }
    }

    // The system's own words name the path it failed on, which isn't always the one in the way.
    static string WhyNotCreated(string folder, Exception exception)
    {
        var part = folder;
        while (!Path.Exists(part) && Path.GetDirectoryName(part) is { } parent)
            part = parent;
        return File.Exists(part) ? $"The data folder {folder} can't be made, since {part} is a file."
            : exception is UnauthorizedAccessException ? $"The data folder {folder} can't be made, since this user may not write in {part}."
            : $"The data folder {folder} can't be made.";
    }

    public void Dispose() => held?.Dispose();
}
