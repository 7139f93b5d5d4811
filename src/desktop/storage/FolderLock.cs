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
                throw new LaunchException($"Could not create the data folder: {exception.Message}");
        }
    }

    public void Dispose() => held?.Dispose();
}
