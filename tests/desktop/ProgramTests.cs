using Quillmere.App;
using Quillmere.Driver;
using Quillmere.Platform;

namespace Quillmere.Tests;

public sealed class ProgramTests : IDisposable
{
    static readonly string Program = Path.Combine(AppContext.BaseDirectory, "quillmere.dll");

    readonly VirtualScreen screen = new();
    readonly TempFolder data = new();

    string[] Game => ["dotnet", Program, "--offline", "--size", "1280x720", "--data-dir", data.Root];

    public void Dispose()
    {
        screen.Dispose();
        data.Dispose();
    }

    [Fact]
    public void PaintsItsMenuKeepsASecondCopyOutAndSavesWhenClosed()
    {
        var program = screen.Start(Game);
        VirtualScreen.Await(() => program.HasExited || screen.Pixels.Distinct().Count() > 1000, "the menu");

        AssertRefused(Game, "already running");

        screen.Terminate(program);
        Assert.Equal((0, ""), VirtualScreen.Outcome(program));
        using var reader = GameDriver.Blank();
        reader.Restart(() => File.Copy(data[Preferences.FileName], reader.Files.FullPath(Preferences.FileName), overwrite: true));
        Assert.Equal(1, GlobalSetting.Instance.LaunchCountForFullAd);
    }

    [Fact]
    public void SaysInOneLineWhyItCannotStart()
    {
        AssertRefused(["env", "-u", "DISPLAY", .. Game], "display");
        AssertRefused([.. Game, "--language", "Elvish"], "Elvish");
    }

    void AssertRefused(string[] command, string reason)
    {
        var (exitCode, errors) = VirtualScreen.Outcome(screen.Start(command));
        Assert.Equal(1, exitCode);
        Assert.Matches($"^quillmere: .*{reason}.*\n$", errors);
    }
}
