using static SDL.SDL3;

namespace Quillmere.Desktop;

/// <summary>
/// Lets the X library keep the keyboard's compose table in the data folder. Otherwise it reads and parses the table, a
/// text of thousands of lines, every time the display is opened, and the window waits for it. The table is the same
/// either way: the library reads its copy only while the table's file is unchanged, and parses it again when it isn't.
/// </summary>
static class ComposeCache
{
    public const string Folder = "compose";

    const string Variable = "XCOMPOSECACHE", UsersOwn = ".compose-cache";

    /// <summary>
    /// Points the library at the folder, unless the user has chosen a folder or keeps one where the library looks by
    /// itself. The library keeps nothing for the superuser. This comes before the warm-up's threads start, since
    /// changing the environment isn't safe while another thread reads it.
    /// </summary>
    public static void Use(DataFolder files)
    {
        if (!OperatingSystem.IsLinux() || Environment.IsPrivilegedProcess
            || Environment.GetEnvironmentVariable(Variable) is not null || Directory.Exists(UsersOwnFolder()))
            return;
        var folder = files.FullPath(Folder);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return;
        }
        SDL_setenv_unsafe(Variable, folder, 1);
    }

    static string UsersOwnFolder() =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify), UsersOwn);
}
