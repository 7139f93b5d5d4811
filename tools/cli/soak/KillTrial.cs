using System.Diagnostics;
using Quillmere.App;
using Quillmere.Driver;
using Quillmere.Platform;
using static Quillmere.Tools.Invariants;

namespace Quillmere.Tools;

/// <summary>Starts the real program on one data folder again and again, asks it to quit, and kills it as it writes.</summary>
public sealed class KillTrial : IDisposable
{
    const int Coins = 1_234, KilledExitCode = 137, MostTries = 20;

    static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    readonly string folder = Directory.CreateTempSubdirectory("quillmere-").FullName;
    readonly string table;

    public KillTrial()
    {
        using var game = GameDriver.Dealt(GameType.Spider);
        GlobalSetting.Instance.Coin = Coins;
        game.Pause();
        table = game.Table;
        File.Copy(game.Files.FullPath(Preferences.FileName), Store);
    }

    string Store => Path.Combine(folder, Preferences.FileName);
    string Draft => Store + ".tmp";
    string Log => Path.Combine(folder, "quillmere.log");

    /// <summary>Fails unless the coins and the table are still there. True when the kill left the write unfinished.</summary>
    public bool KillWhileSaving()
    {
        var start = DateTime.UtcNow;
        // The program can be quicker than the kill.
        for (var tries = 1; !TryKill(); tries++)
            Require(tries < MostTries, "The program always ended before it could be killed.");
        CheckStore();
        return File.GetLastWriteTimeUtc(Draft) > start;
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    bool TryKill()
    {
        File.Delete(Log);
        using var program = Start();
        try
        {
            // It logs the network's time once its frames are running.
            Require(SpinWait.SpinUntil(() => program.HasExited || File.Exists(Log) && File.ReadAllText(Log).Contains("Network time"), Patience) && !program.HasExited,
                "The program did not start.");
            using FileSystemWatcher watcher = new(folder, $"{Preferences.FileName}*");
            watcher.Created += (_, _) => program.Kill();
            watcher.Changed += (_, _) => program.Kill();
            watcher.EnableRaisingEvents = true;
            using var signal = Process.Start("sh", ["-c", $"kill -TERM {program.Id}"]);
            Require(program.WaitForExit(Patience), "The program did not end.");
            return program.ExitCode == KilledExitCode;
        }
        finally
        {
            program.Kill();
        }
    }

    Process Start()
    {
        var program = Path.Combine(AppContext.BaseDirectory, "quillmere.dll");
        ProcessStartInfo start = new("dotnet", [program, "--offline", "--size", "640x360", "--data-dir", folder]);
        start.Environment["SDL_VIDEO_DRIVER"] = start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        // A killed runtime would leave its debugging pipes behind.
        start.Environment["DOTNET_EnableDiagnostics"] = "0";
        return Process.Start(start) ?? throw new DriverException("The program did not start.");
    }

    void CheckStore()
    {
        using var game = GameDriver.Launch();
        game.Restart(() => File.Copy(Store, game.Files.FullPath(Preferences.FileName), overwrite: true));
        Require(GlobalSetting.Instance.Coin == Coins, "A kill cost the coins.");
        game.Enter(GameType.Spider);
        Require(game.Table == table, "A kill cost the saved table.");
    }
}
