using Microsoft.Win32.SafeHandles;

namespace Quillmere.Desktop;

/// <summary>
/// Keeps a second copy of the game out of a data folder. Only the copy that holds the lock writes there; the system
/// lifts it however the game ends.
/// </summary>
public sealed class FolderLock : IDisposable
{
    public const string FileName = "lock";

    /// <summary>The longest name of one part of a path that the systems the game runs on allow, in bytes.</summary>
    const int MaxNameBytes = 255;

    const int NameTooLong = 36;

    readonly string folder, file;
    readonly Lock taking = new();
    IDisposable? held;

    /// <summary>
    /// Takes the lock, or says in one line why the game can't start: another copy holds it, or what stands in its place
    /// can't be locked. A folder that can't even be looked into, or is read-only or full, is played from unlocked, and
    /// nothing is written there until the lock can be taken.
    /// </summary>
    public FolderLock(string folder)
    {
        (this.folder, file) = (folder, Path.Combine(folder, FileName));
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            if (!Directory.Exists(folder))
                throw new LaunchException(WhyNotCreated(folder, exception));
        }
        try
        {
            held = Take();
        }
        catch (LockRefusedException refused)
        {
            throw new LaunchException(refused.Message);
        }
        catch (IOException)
        {
            // Unlocked, and so unwritten, until the folder lets the lock be taken.
        }
    }

    /// <summary>Whether this copy holds the folder, and so may write there.</summary>
    public bool IsHeld
    {
        get
        {
            lock (taking)
                return held is not null;
        }
    }

    /// <summary>
    /// Runs before every write. Takes the lock when this copy doesn't hold it yet, or when it has gone with its folder,
    /// as when the folder was deleted during play: otherwise a second copy could start on the folder that the game
    /// rebuilds. Raises an <see cref="IOException"/> saying why when it can't be held, so that nothing is written.
    /// </summary>
    public void Keep()
    {
        lock (taking)
        {
            if (held is not null && StillNamesHeld())
                return;
            try
            {
                Directory.CreateDirectory(folder);
            }
            catch (UnauthorizedAccessException exception)
            {
                throw new IOException(exception.Message, exception);
            }
            var taken = Take();
            held?.Dispose();
            held = taken;
        }
    }

    public void Dispose()
    {
        lock (taking)
        {
            held?.Dispose();
            held = null;
        }
    }

    IDisposable Take() => OperatingSystem.IsLinux() ? TakeOpened() : TakeManaged();

    // A lock made anew in a folder deleted and made again may be another copy's, which started on it meanwhile.
    bool StillNamesHeld() => held is SafeFileHandle handle ? UnixFile.Names(file, handle) : File.Exists(file);

    // Opened without waiting and never through a link, so a FIFO or a link where the lock belongs can't hang or lead
    // the game out of its folder.
    SafeFileHandle TakeOpened()
    {
        var handle = UnixFile.OpenLock(file, out var error);
        if (handle is null)
        {
            throw error switch
            {
                UnixFile.IsFolder => new LockRefusedException(Unlockable("a folder")),
                UnixFile.Loop => new LockRefusedException(Unlockable("a symbolic link")),
                UnixFile.Denied when File.Exists(file) => new LockRefusedException(Unlockable("a file that this user may not open")),
                _ => new IOException($"{folder} can't be locked against a second copy of the game: {UnixFile.Says(error)}.", error),
            };
        }
        var fault = !UnixFile.Describe(handle, out var type, out _, out error) ? null : UnixFile.KindOf(type);
        var refusal = fault is not null ? new LockRefusedException(Unlockable(fault))
            : error != 0 ? new IOException($"{folder} can't be locked: {UnixFile.Says(error)}.", error)
            : UnixFile.LockAlone(handle) is var locking and not 0
                ? locking == UnixFile.WouldBlock ? new LockRefusedException(AlreadyRunning)
                    : new IOException($"{folder} can't be locked: {UnixFile.Says(locking)}.", locking)
            : null;
        if (refusal is null)
            return handle;
        handle.Dispose();
        throw refusal;
    }

    FileStream TakeManaged()
    {
        try
        {
            return new(file, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException) when (File.Exists(file))
        {
            throw new LockRefusedException(AlreadyRunning);
        }
        catch (UnauthorizedAccessException exception)
        {
            throw new IOException(exception.Message, exception);
        }
    }

    string AlreadyRunning => $"The game is already running on {folder}.";

    string Unlockable(string what) => $"The game can't keep a second copy out of {folder}, since its {FileName} is {what}.";

    // The system's own words name the path it failed on, which isn't always the one in the way.
    static string WhyNotCreated(string folder, Exception exception)
    {
        var part = folder;
        while (!Path.Exists(part) && Path.GetDirectoryName(part) is { } parent)
            part = parent;
        var tooLong = folder.Split(Path.DirectorySeparatorChar).FirstOrDefault(name => System.Text.Encoding.UTF8.GetByteCount(name) > MaxNameBytes);
        return File.Exists(part) ? $"The data folder {folder} can't be made, since {part} is a file."
            : exception is PathTooLongException || exception.HResult == NameTooLong || tooLong is not null
                ? $"The data folder {folder} can't be made, since a name in it is longer than the {MaxNameBytes} bytes that a folder's name may take."
            : exception is UnauthorizedAccessException ? $"The data folder {folder} can't be made, since this user may not write in {part}."
            : $"The data folder {folder} can't be made: {exception.Message}";
    }

    /// <summary>The lock can't be had as it stands, and trying again won't change that.</summary>
    sealed class LockRefusedException(string message) : IOException(message);
}
