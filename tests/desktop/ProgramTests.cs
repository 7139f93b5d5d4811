/*
 * Runs the built program as a process of its own on a virtual screen and judges it from outside,
 * by pixels, window size, exit code and error output. StartAndAwaitMenu serves the tests that need
 * it running, AssertRefused those in which it must give up with a message. GameDriver only helps
 * from within the test process, to find where a button lies and to read back saved preferences.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using Quillmere.App;
using Quillmere.Driver;
using Quillmere.Platform;

namespace Quillmere.Tests;

public sealed class ProgramTests : IDisposable
{
    static readonly string Program = Path.Combine(AppContext.BaseDirectory, "quillmere.dll");

    readonly VirtualScreen screen = new();
    readonly TempFolder data = new();

    string[] Game => GameOn(data.Root);

    /// <summary>
    /// The options come last, so a caller can append more, as the language test does.
    /// </summary>
    static string[] GameOn(string dataDir, string size = "1280x720") => ["dotnet", Program, "--offline", "--size", size, "--data-dir", dataDir];

    /// <summary>
    /// Counts pixels whose three channels are all at least 224: 0xF5F0E8 counts, 0xDFFFFF doesn't.
    /// </summary>
    int BrightPixels => screen.Pixels.Count(pixel => (pixel & 0xE0E0E0) == 0xE0E0E0);

    public void Dispose()
    {
        screen.Dispose();
        data.Dispose();
    }

    [Fact]
    public void PaintsItsMenuKeepsASecondCopyOutAndSavesWhenClosed()
    {
        var program = StartAndAwaitMenu();
        AssertRefused(Game, "already running");

        screen.Terminate(program);
        Assert.Equal((0, ""), VirtualScreen.Outcome(program));
        // The file is read only once the program has exited, when its closing save is done.
        using var reader = GameDriver.Blank();
        reader.Restart(() => File.Copy(data[Preferences.FileName], reader.Files.FullPath(Preferences.FileName), overwrite: true));
        Assert.Equal(1, GlobalSetting.Instance.LaunchCountForFullAd);
    }

    [Fact]
    public void EscapeAndAClickOnQuitEndIt()
    {
        // The same steps played in the test process show where Quit comes to rest; the point holds
        // for the real window only while both are laid out alike.
        using var rehearsal = GameDriver.Launch();
        rehearsal.Settle();
        rehearsal.Back();
        rehearsal.Settle();
        var quit = rehearsal.Find<Button>("Quit").WorldBounds.Center;

        var program = StartAndAwaitMenu();
        // Taken before Escape, as the dialog is recognised by the 100,000 bright pixels it adds.
        var before = BrightPixels;
        screen.Input("mousemove 5 5 key Escape");
        VirtualScreen.Await(() => BrightPixels > before + 100_000, "the dialog's paper");
        // The dialog slides in, and a click before it rests may land on what passes under Quit, such as the ad's Play.
        VirtualScreen.Await(QuitIsUnderThePointer, "the dialog at rest");
        VirtualScreen.Await(ClickEndsProgram, "the end");
        Assert.Equal((0, ""), VirtualScreen.Outcome(program));

        // The blue of the button beside its caption.
        bool QuitIsUnderThePointer() =>
            screen.Pixels[(int)quit.Y * (int)VirtualScreen.Size.X + (int)quit.X + 90] is var pixel
            && (pixel >> 16 & 0xFF) < 60 && (pixel & 0xFF) > 180;

        // Clicks anew on each call, so a click that went unheeded is repeated until the program
        // ends.
        bool ClickEndsProgram()
        {
            screen.Input($"mousemove {(int)quit.X} {(int)quit.Y} click 1");
            return program.WaitForExit(TimeSpan.FromSeconds(1));
        }
    }

    // X11 counts a window in pixels, so a desktop that doubles everything must get a window twice the size asked for.
    [Fact]
    public void OpensAtTheSizeAskedForTimesTheDisplaysScale()
    {
        var program = screen.Start(["env", "SDL_VIDEO_X11_SCALING_FACTOR=2", .. GameOn(data.Root, "400x360")]);
        // The space before 800x720 keeps a width such as 1800 from matching.
        VirtualScreen.Await(() => program.HasExited || screen.FindWindow("Quillmere") && screen.Geometry().EndsWith(" 800x720"), "a window of 800x720");
        if (program.HasExited)
            Assert.Fail($"The program ended at once: {VirtualScreen.ErrorsOf(program)}");
        screen.Terminate(program);
        Assert.Equal((0, ""), VirtualScreen.Outcome(program));
    }

    [Fact]
    public void SaysInOneLineWhyItCannotStart()
    {
        AssertRefused(["env", "-u", "DISPLAY", .. Game], "display");
        AssertRefused([.. Game, "--language", "Elvish"], "Elvish");
        var file = data["file"];
        File.WriteAllText(file, "");
        // The file as the folder itself, as its parent and as its grandparent: the message must
        // name the file each time.
        foreach (var folder in new[] { file, Path.Combine(file, "quillmere"), Path.Combine(file, "a", "b") })
            AssertRefused(GameOn(folder), Regex.Escape($"The data folder {folder} can't be made, since {file} is a file."));
        var tooLong = data[new string('x', 300)];
        AssertRefused(GameOn(tooLong), Regex.Escape($"The data folder {tooLong} can't be made, since a name in it is longer than the 255 bytes"));
    }

    Process StartAndAwaitMenu()
    {
        var program = screen.Start(Game);
        // An empty screen has few colours, so over 1000 of them mean a painted menu. An early exit
        // also ends the wait.
        VirtualScreen.Await(() => program.HasExited || screen.Pixels.Distinct().Count() > 1000, "the menu");
        if (program.HasExited)
            Assert.Fail($"The program ended at once: {VirtualScreen.ErrorsOf(program)}");
        return program;
    }

    /// <summary>
    /// The reason is a regular expression, so paths go through Regex.Escape. The dot doesn't match
    /// a line break, which keeps the message to one line.
    /// </summary>
    void AssertRefused(string[] command, string reason)
    {
        var (exitCode, errors) = VirtualScreen.Outcome(screen.Start(command));
        Assert.Equal(1, exitCode);
        Assert.Matches($"^quillmere: .*{reason}.*\n$", errors);
    }
}
