using System.Diagnostics;
using System.Runtime.InteropServices;
using Quillmere.Desktop;
using Quillmere.Platform;
using Quillmere.Tools;

namespace Quillmere.Tests;

/// <summary>A player's copy, built as a publisher builds it: compiled ahead of time, to native code on Linux.</summary>
public sealed class PublishedProgramTests : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(10);

    readonly TempFolder build = new(), data = new();
    readonly VirtualScreen screen = new();

    public void Dispose()
    {
        screen.Dispose();
        build.Dispose();
        data.Dispose();
    }

    [Fact]
    public void APublishedCopyPaintsItsMenuAndSavesWhenClosed()
    {
        var program = Path.Combine(build["copy"], OperatingSystem.IsWindows() ? "quillmere.exe" : "quillmere");
        Publish(build["copy"]);
        Assert.True(File.Exists(Path.Combine(build["copy"], "settings.json")), "The settings don't travel with the program.");

        var game = screen.Start(program, "--offline", "--size", "1280x720", "--data-dir", data.Root);
        VirtualScreen.Await(() => game.HasExited || screen.Pixels.Distinct().Count() > 1000, "the menu");
        if (game.HasExited)
            Assert.Fail($"The program ended at once: {game.StandardError.ReadToEnd()}");
        if (GraphicsChoice.IsSoftwareOnly)
            Assert.DoesNotContain(File.ReadLines($"/proc/{game.Id}/maps"), line => line.Contains("libGL") || line.Contains("libLLVM"));
        screen.Terminate(game);
        Assert.Equal((0, ""), VirtualScreen.Outcome(game));
        Assert.True(File.Exists(data[Preferences.FileName]), "Nothing was saved.");
    }

    // Into a build folder of its own, so that nothing which the other tests run is built again under them.
    void Publish(string output)
    {
        ProcessStartInfo start = new("dotnet",
        [
            "publish", Path.Combine(Repository.Root, "src", "desktop"), "-c", "Release", "-r", RuntimeInformation.RuntimeIdentifier,
            "--artifacts-path", build["artifacts"], "-o", output, "-nologo",
        ])
        { RedirectStandardOutput = true, RedirectStandardError = true };
        using var publish = Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start.");
        var said = publish.StandardOutput.ReadToEndAsync();
        var errors = publish.StandardError.ReadToEnd();
        Assert.True(publish.WaitForExit(Patience), "Publishing took too long.");
        Assert.True(publish.ExitCode == 0, $"Publishing failed:\n{said.Result}{errors}");
    }
}
