using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Quillmere.App;
using Quillmere.Driver;
using Quillmere.Platform;
using static Quillmere.Tools.Invariants;

namespace Quillmere.Tools;

/// <summary>
/// Kills a game in the middle of play, at a moment that nobody chose, and checks what it comes back as. The game plays
/// a soak episode in a process of its own and tells, as it goes, what the player would lose: the coins and the open
/// game's table, score, moves and undo list. After the kill, the store it left must give one of the states that stood
/// in the last second before it.
/// </summary>
public sealed class PlayKillTrial
{
    const string StateLine = "state", TimeLine = "time", FolderLine = "folder";

    /// <summary>How often, in the game's time, the playing process says that it is still going.</summary>
    const double Heartbeat = 0.05;

    const double ShortestPlay = 1.5, LongestPlay = 9;

    static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    /// <summary>By where the game was when it was killed: how many kills.</summary>
    public SortedDictionary<string, int> Places { get; } = new(StringComparer.Ordinal);

    /// <summary>Plays one episode and reports it on standard output, until it ends or is killed.</summary>
    public static void Play(int seed)
    {
        double nextBeat = 0;
        string? lastState = null;
        Episode.Play(seed, new(), watch: game =>
        {
            if (lastState is null)
                Console.WriteLine($"{FolderLine}\t{game.Files.Root}");
            var now = game.Clock.RealTime.ToString("R", CultureInfo.InvariantCulture);
            // Lifted cards are still in play from their pile: the table stands as it stood before.
            if (game.OpenPage is not { SelectedCardsList.Count: > 0 } && StateOf(game) is var state && state != lastState)
                Console.WriteLine($"{StateLine}\t{now}\t{lastState = state}");
            if (game.Clock.RealTime < nextBeat)
                return;
            nextBeat = game.Clock.RealTime + Heartbeat;
            Console.WriteLine($"{TimeLine}\t{now}\t{PlaceOf(game)}");
        });
    }

    /// <summary>Kills one playing process; fails unless its store gives what it had shortly before. False when it ended first.</summary>
    public bool Kill(int seed)
    {
        using var program = Start(seed);
        List<string> lines = [];
        var folderSeen = new TaskCompletionSource();
        program.OutputDataReceived += (_, line) =>
        {
            if (line.Data is not { } text)
                return;
            lock (lines)
                lines.Add(text);
            if (text.StartsWith(FolderLine, StringComparison.Ordinal))
                folderSeen.TrySetResult();
        };
        program.BeginOutputReadLine();
        try
        {
            Require(folderSeen.Task.Wait(Patience), "The game did not start.");
            Thread.Sleep(TimeSpan.FromSeconds(ShortestPlay + Random.Shared.NextDouble() * (LongestPlay - ShortestPlay)));
            if (program.HasExited)
                return false;
            program.Kill();
            program.WaitForExit();
        }
        finally
        {
            program.Kill();
        }
        string[] told;
        lock (lines)
            told = [.. lines];
        var folder = told[0].Split('\t')[1];
        try
        {
            Check(told, folder);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
        return true;
    }

    static Process Start(int seed)
    {
        var tool = Path.Combine(AppContext.BaseDirectory, "quillmere-tool.dll");
        ProcessStartInfo start = new("dotnet", [tool, "soak", "kills", "--play", seed.ToString(CultureInfo.InvariantCulture)])
        {
            RedirectStandardOutput = true,
        };
        // A killed runtime would leave its debugging pipes behind.
        start.Environment["DOTNET_EnableDiagnostics"] = "0";
        return Process.Start(start) ?? throw new DriverException("The game did not start.");
    }

    void Check(string[] told, string folder)
    {
        // The last line may have been cut by the kill.
        var complete = told.Where(line => line.Split('\t') is [StateLine, _, _] or [TimeLine, _, _]).ToArray();
        var beats = complete.Where(line => line.StartsWith(TimeLine, StringComparison.Ordinal)).ToArray();
        Require(beats.Length > 0, "The game was killed before it played.");
        var lastBeat = beats[^1].Split('\t');
        var killedBy = double.Parse(lastBeat[1], CultureInfo.InvariantCulture);
        lock (Places)
            Places[lastBeat[2]] = Places.GetValueOrDefault(lastBeat[2]) + 1;
        // The kill came after the last beat and before the next, so these states stood in the last second before it.
        var since = killedBy + Heartbeat - TableMemory.KillLoss;
        var states = complete.Where(line => line.StartsWith(StateLine, StringComparison.Ordinal))
            .Select(line => line.Split('\t', 3)).Select(parts => (Since: double.Parse(parts[1], CultureInfo.InvariantCulture), State: parts[2]))
            .ToArray();
        var standing = states.Where((entry, i) => i == states.Length - 1 || states[i + 1].Since > since)
            .Select(entry => entry.State).Distinct().ToArray();
        var (resumed, stored) = Resume(Path.Combine(folder, Preferences.FileName), standing);
        Require(standing.Contains(resumed), $"A kill at {killedBy:F2} s, in {lastBeat[2]}, came back as\n  {resumed}\n"
            + $"({stored}) in place of one of\n  {string.Join("\n  ", standing)}");
    }

    /// <summary>What a player finds on coming back to the store, in the terms of the states that it may give.</summary>
    static (string State, string Stored) Resume(string store, string[] standing)
    {
        using (var document = JsonDocument.Parse(File.ReadAllBytes(store)))
            Require(document.RootElement.ValueKind == JsonValueKind.Object, "The store is not an object.");
        using var game = GameDriver.Launch();
        game.Restart(() =>
        {
            File.Copy(store, game.Files.FullPath(Preferences.FileName), overwrite: true);
            game.Device.Log.Clear();
        });
        foreach (var each in Enum.GetValues<GameType>())
            (_, _) = (each.Data(), each.Statistics());
        _ = GlobalSetting.Instance;
        var errors = game.Device.Log.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Message).ToArray();
        Require(!File.ReadAllText(store).Contains(".unreadable-", StringComparison.Ordinal) && errors.Length == 0,
            $"The store was not readable: {string.Join(' ', errors)}");
        var coins = GlobalSetting.Instance.Coin;
        // Each state names the game that was open; coming back opens it as the player would.
        var opened = standing.Select(state => GameOf(state)).FirstOrDefault(type => type is not null);
        if (opened is { } type && type.Data().GameIsContinue)
        {
            // A fixed orientation turns the window first.
            game.Settle();
            game.Enter(type);
        }
        var stored = opened is { } kind ? $"it stored {kind.Data().GameStatus}, {kind.Data().GameStep} moves, continuing {kind.Data().GameIsContinue}" : "";
        return ((opened is { } shown ? $"{coins} coins, {TableOf(game, shown)}" : $"{coins} coins, {InMenu}"), stored);
    }

    const string InMenu = "in the menu";

    static string StateOf(GameDriver game) => $"{GlobalSetting.Instance.Coin} coins, "
        + (game.OpenPage is { } page ? TableOf(game, page.GameType) : InMenu);

    static GameType? GameOf(string state) =>
        Enum.GetValues<GameType>().Cast<GameType?>().FirstOrDefault(type => state.Contains($" {type}: ", StringComparison.Ordinal));

    static string TableOf(GameDriver game, GameType type) => game.OpenPage is { Data.IsUnfinished: true } page && page.GameType == type
        ? $" {type}: {string.Join(" / ", game.Piles)} score {page.Data.GameScore}, {page.Data.GameStep} moves, undoing {string.Join('|', type.UndoList())}"
        : $" {type}: no game";

    static string PlaceOf(GameDriver game) => game.Cover?.GetType().Name
        ?? (game.OpenPage is { } page ? page.AnimationTransform.Children.Count > 0 ? $"{page.GameType} show" : $"{page.GameType}" : game.Run.SceneName);
}
