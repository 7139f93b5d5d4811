namespace Quillmere.Desktop;

/// <summary>Keeps a second copy of the game out of a data folder. The system lifts it however the game ends.</summary>
public sealed class FolderLock : IDisposable
{
    readonly string folder, file;
    readonly Lock taking = new();
    FileStream? held;

    public FolderLock(string folder)
    {
        (this.folder, file) = (folder, Path.Combine(folder, "lock"));
        try
        {
            Directory.CreateDirectory(folder);
            held = Take();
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

    /// <summary>
    /// Locks the folder again when its lock has gone with it, as when the folder was deleted during play, before the
    /// game writes there again: otherwise a second copy could start on the folder that the game rebuilds.
    /// </summary>
    public void Keep()
    {
        lock (taking)
        {
            if (File.Exists(file))
                return;
            try
            {
                Directory.CreateDirectory(folder);
                var taken = Take();
                held?.Dispose();
                held = taken;
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // The write that follows meets the same trouble and reports it.
            }
        }
    }

    public void Dispose()
    {
        lock (taking)
            held?.Dispose();
    }

    FileStream Take() => new(file, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);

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
}
