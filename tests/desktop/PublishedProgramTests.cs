using System.Diagnostics;
using System.Runtime.InteropServices;
using Quillmere.Platform;
using Quillmere.Tools;

namespace Quillmere.Tests;

/// <summary>A player's copy, built as a publisher builds it: self-contained and compiled ahead of time.</summary>
public sealed partial class PublishedProgramTests(PublishedProgramTests.Copy copy)
    : IClassFixture<PublishedProgramTests.Copy>, IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(10);

    readonly TempFolder data = new();
    readonly VirtualScreen screen = new();

    public void Dispose()
    {
        screen.Dispose();
        data.Dispose();
    }

    [Fact]
    public void APublishedCopyPaintsItsMenuAndSavesWhenClosed()
    {
        Assert.True(File.Exists(Path.Combine(copy.Folder, "settings.json")), "The settings don't travel with the program.");

        var game = screen.Start(copy.Program, "--offline", "--size", "1280x720", "--data-dir", data.Root);
        VirtualScreen.Await(() => game.HasExited || screen.Pixels.Distinct().Count() > 1000, "the menu");
        if (game.HasExited)
            Assert.Fail($"The program ended at once: {game.StandardError.ReadToEnd()}");
        screen.Terminate(game);
        Assert.Equal((0, ""), VirtualScreen.Outcome(game));
        Assert.True(File.Exists(data[Preferences.FileName]), "Nothing was saved.");
    }

    // Into a build folder of its own, so that nothing which the other tests run is built again under them.
    static void Publish(string output, string artifacts)
    {
        ProcessStartInfo start = new("dotnet",
        [
            "publish", Path.Combine(Repository.Root, "src", "desktop"), "-c", "Release", "-r", RuntimeInformation.RuntimeIdentifier,
            "--self-contained", "-p:PublishReadyToRun=true", "--artifacts-path", artifacts, "-o", output, "-nologo",
        ])
        { RedirectStandardOutput = true, RedirectStandardError = true };
        using var publish = Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start.");
        var said = publish.StandardOutput.ReadToEndAsync();
        var errors = publish.StandardError.ReadToEnd();
        Assert.True(publish.WaitForExit(Patience), "Publishing took too long.");
        Assert.True(publish.ExitCode == 0, $"Publishing failed:\n{said.Result}{errors}");
    }

    /// <summary>One copy, published once for all the tests here.</summary>
    public sealed class Copy : IDisposable
    {
        readonly TempFolder build = new();

        public Copy() => Publish(Folder, build["artifacts"]);

        public string Folder => build["copy"];

        public string Program => Path.Combine(Folder, OperatingSystem.IsWindows() ? "quillmere.exe" : "quillmere");

        public void Dispose() => build.Dispose();
    }
}
