using System.CommandLine;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Quillmere.Desktop;
using SkiaSharp;

namespace Quillmere.Tools;

/// <summary>
/// Puts a published copy of the game where a Linux desktop looks for programs: the copy under ~/.local/lib, a command
/// in ~/.local/bin, and a launcher entry with its icons in the user's XDG data folder. Uninstalling removes exactly
/// those, and never the player's saved games.
/// </summary>
static class InstallCommand
{
    const string Name = "quillmere", IconPath = "Textures/Ui/window_icon";

    /// <summary>The sizes that launchers, menus and task bars ask an icon theme for.</summary>
    static readonly int[] IconSides = [16, 24, 32, 48, 64, 128, 256, 512];

    public static Command CreateInstall()
    {
        Option<DirectoryInfo?> published = new("--published") { Description = "A copy published already, in place of publishing one." };
        Command install = new("install", "Publish the game and install it for this user, so that it shows among the programs.") { published };
        install.SetAction(parsed => Run(() => Install(parsed.GetValue(published)?.FullName)));
        return install;
    }

    public static Command CreateUninstall()
    {
        Command uninstall = new("uninstall", "Remove what install put in place. Saved games and settings stay.");
        uninstall.SetAction(_ => Run(() => Console.WriteLine(Uninstall()
            ? $"Removed {ProgramFolder}, the command {Command}, the launcher entry {Entry} and the icons. Saved games and settings stay."
            : "There was nothing installed to remove.")));
        return uninstall;
    }

    static string Home => Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

    static string DataHome => Environment.GetEnvironmentVariable("XDG_DATA_HOME") is { Length: > 0 } folder
        ? folder : Path.Combine(Home, ".local", "share");

    static string ProgramFolder => Path.Combine(Home, ".local", "lib", Name);

    static string Command => Path.Combine(Home, ".local", "bin", Name);

    static string Entry => Path.Combine(DataHome, "applications", $"{Name}.desktop");

    static string IconOf(int side) => Path.Combine(DataHome, "icons", "hicolor", $"{side}x{side}", "apps", $"{Name}.png");

    static int Run(Action act)
    {
        if (!OperatingSystem.IsLinux())
        {
            Console.Error.WriteLine("Installing this way is for Linux; the README says what to do elsewhere.");
            return 1;
        }
        try
        {
            act();
            return 0;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }

    static void Install(string? published)
    {
        Uninstall();
        if (published is null)
            Publish(ProgramFolder);
        else
            CopyFolder(published, ProgramFolder);
        var program = Path.Combine(ProgramFolder, Name);
        if (!File.Exists(program))
            throw new InvalidOperationException($"There is no program at {program}.");
        Directory.CreateDirectory(Path.GetDirectoryName(Command)!);
        File.CreateSymbolicLink(Command, program);
        DrawIcons();
        Directory.CreateDirectory(Path.GetDirectoryName(Entry)!);
        // Launchers watch their folders, so the entry shows without a cache to refresh.
        File.WriteAllText(Entry, EntryText(program));
        Console.WriteLine($"Installed in {ProgramFolder}, with the command {Command} and the launcher entry {Entry}.");
    }

    /// <summary>Removes what install put in place, and says whether there was any of it.</summary>
    static bool Uninstall()
    {
        string[] files = [Command, Entry, .. IconSides.Select(IconOf)];
        var found = files.Where(file => File.Exists(file) || new FileInfo(file).LinkTarget is not null).ToList();
        foreach (var file in found)
            File.Delete(file);
        if (!Directory.Exists(ProgramFolder))
            return found.Count > 0;
        Directory.Delete(ProgramFolder, recursive: true);
        return true;
    }

    // The launcher shows the game's name and icon, and the window is known as the same program by its class.
    static string EntryText(string program) => $"""
        [Desktop Entry]
        Type=Application
        Name=Quillmere
        GenericName=Card games
        Comment=Klondike, Spider, FreeCell and Pyramid
        Exec="{program}"
        Icon={Name}
        Terminal=false
        Categories=Game;CardGame;
        StartupWMClass={Name}

        """;

    static void DrawIcons()
    {
        if (new AssetFolder(Path.Combine(ProgramFolder, "assets")).LoadSprite(IconPath) is not SkiaSprite icon)
            throw new InvalidOperationException("The published copy has no icon.");
        foreach (var side in IconSides)
        {
            using SKBitmap bitmap = new(side, side, SKColorType.Rgba8888, SKAlphaType.Premul);
            using (SKCanvas canvas = new(bitmap))
            {
                canvas.Clear(SKColors.Transparent);
                icon.Paint(canvas, SKRect.Create(side, side));
            }
            Directory.CreateDirectory(Path.GetDirectoryName(IconOf(side))!);
            using var file = File.Create(IconOf(side));
            bitmap.Encode(file, SKEncodedImageFormat.Png, quality: 100);
        }
    }

    static void Publish(string output)
    {
        ProcessStartInfo start = new("dotnet",
        [
            "publish", Path.Combine(Repository.Root, "src", "desktop"), "-c", "Release", "-r", RuntimeInformation.RuntimeIdentifier,
            "--self-contained", "-p:PublishReadyToRun=true", "-o", output, "-nologo", "-v", "quiet",
        ]);
        using var publish = Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start.");
        publish.WaitForExit();
        if (publish.ExitCode != 0)
            throw new InvalidOperationException("Publishing failed.");
    }

    // A copy published before debugging files were left out may still hold them, and a player has no use for them.
    static void CopyFolder(string from, string to)
    {
        foreach (var folder in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, folder)));
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories).Where(file => !IsDebuggingFile(file)))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }

    static bool IsDebuggingFile(string file) => Path.GetExtension(file) is ".pdb" or ".dbg";
}
