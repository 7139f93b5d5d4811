using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Quillmere.App;
using Quillmere.Driver;
using Quillmere.Platform;
using Quillmere.Table;
using static Quillmere.Tools.Invariants;

namespace Quillmere.Tools;

/// <summary>
/// Kills a game in the middle of play, at a moment that nobody chose, and checks what it comes back as. The game plays
/// a soak episode in a process of its own and tells, as it goes, what the player would lose: the coins and the open
/// game's table, score, moves and undo list, or in the menu the games kept for later. After the kill, the store it left
/// must give one of the states that stood in the last second before it, and the open game's clock one that it showed
/// within the time for which the game lets the clock alone run ahead of what it keeps.
/// </summary>
public sealed class PlayKillTrial
{
    const string StateLine = "state", TimeLine = "time", ClockLine = "clock", FolderLine = "folder", EndLine = "end";

    /// <summary>Ends every line, so that one cut by the kill is known.</summary>
    const string LineEnd = "\t.";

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
        string? lastState = null, lastClock = null;
        Episode.Play(seed, new(), watch: game =>
        {
            if (lastState is null)
                Tell($"{FolderLine}\t{game.Files.Root}");
            // Told in the time that the game has played: the clock moved on over a focus loss gave it no frames in
            // which to write what changed, and the last second before a kill is a second of play.
            var now = game.PlayedTime.ToString("R", CultureInfo.InvariantCulture);
            // Between two moves, as while cards are lifted, the table stands as it stood before them.
            if (game.OpenPage is not { IsBetweenMoves: true } && StateOf(game) is var state && state != lastState)
                Tell($"{StateLine}\t{now}\t{lastState = state}");
            if (game.OpenPage is { Data.IsUnfinished: true } page && $"{page.GameType}\t{page.Data.GameTime}" is var clock && clock != lastClock)
                Tell($"{ClockLine}\t{now}\t{lastClock = clock}");
            if (game.PlayedTime < nextBeat)
                return;
            nextBeat = game.PlayedTime + Heartbeat;
            Tell($"{TimeLine}\t{now}\t{PlaceOf(game)}");
        }, played: () => Tell(EndLine));
    }

    static void Tell(string line) => Console.WriteLine(line + LineEnd);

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
            if (text.StartsWith(FolderLine, StringComparison.Ordinal) && text.EndsWith(LineEnd, StringComparison.Ordinal))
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
        // The last line may have been cut by the kill.
        lock (lines)
            told = [.. lines.Where(line => line.EndsWith(LineEnd, StringComparison.Ordinal)).Select(line => line[..^LineEnd.Length])];
        var folder = told[0].Split('\t')[1];
        try
        {
            // An episode that has played out removes its folder as it ends, and may be killed while it does.
            if (told.Contains(EndLine))
                return false;
            Check(seed, told, folder);
        }
        finally
        {
            if (Directory.Exists(folder))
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

    void Check(int seed, string[] told, string folder)
    {
        var beats = told.Where(line => line.Split('\t') is [TimeLine, _, _]).ToArray();
        Require(beats.Length > 0, "The game was killed before it played.");
        var lastBeat = beats[^1].Split('\t');
        var killedBy = double.Parse(lastBeat[1], CultureInfo.InvariantCulture);
        lock (Places)
            Places[lastBeat[2]] = Places.GetValueOrDefault(lastBeat[2]) + 1;
        // The kill came after the last beat and before the next, so these states stood in the last second before it.
        var since = killedBy + Heartbeat - TableMemory.KillLoss;
        var states = told.Where(line => line.StartsWith(StateLine + "\t", StringComparison.Ordinal))
            .Select(line => line.Split('\t', 3)).Select(parts => (Since: double.Parse(parts[1], CultureInfo.InvariantCulture), State: parts[2]))
            .ToArray();
        // A state is told with what coming back from a save of it gives, where that differs from how it stands.
        var standing = states.Where((entry, i) => i == states.Length - 1 || states[i + 1].Since > since)
            .SelectMany(entry => entry.State.Split('\t')).Distinct().ToArray();
        var store = Path.Combine(folder, Preferences.FileName);
        var (resumed, stored, clock) = Resume(store, standing);
        if (!resumed.Any(standing.Contains))
        {
            standing = [.. standing, .. FrameUnderWay(seed, told, killedBy).Except(standing)];
            (resumed, stored, clock) = Resume(store, standing);
        }
        Require(resumed.Any(standing.Contains), $"A kill at {killedBy:F2} s, in {lastBeat[2]}, came back as\n  "
            + $"{string.Join("\n  or ", resumed)}\n({stored}) in place of one of\n  {string.Join("\n  ", standing)}");
        if (clock is var (type, seconds))
            CheckClock(told, killedBy, type, seconds);
    }

    /// <summary>
    /// The clock that came back must be one that the game showed, no longer before the kill than the clock alone may run
    /// ahead of what is kept, and a second more for the tick of the frame under way.
    /// </summary>
    static void CheckClock(string[] told, double killedBy, GameType type, int seconds)
    {
        var since = killedBy + Heartbeat - BasePage.ClockKeptSeconds - TableMemory.KillLoss;
        var shown = told.Select(line => line.Split('\t')).Where(parts => parts is [ClockLine, _, _, _] && parts[2] == $"{type}")
            .Select(parts => (Since: double.Parse(parts[1], CultureInfo.InvariantCulture), Seconds: int.Parse(parts[3], CultureInfo.InvariantCulture)))
            .ToArray();
        var recent = shown.Where((entry, i) => i == shown.Length - 1 || shown[i + 1].Since > since).Select(entry => entry.Seconds).ToArray();
        Require(recent.Length == 0 || recent.Contains(seconds) || seconds == recent.Max() + 1,
            $"A kill at {killedBy:F2} s came back with the {type} clock at {seconds} s, which it did not show from {since:F2} s on: {string.Join(", ", recent)}.");
    }

    /// <summary>
    /// What the frame under way at the kill may have stored. The game writes some changes at once, such as coins and
    /// the win that brings them, and a timed write of the store may be done by then too, both before the frame's state
    /// is told. An episode plays the same every time, so playing it again up to the next beat tells that state.
    /// </summary>
    static IEnumerable<string> FrameUnderWay(int seed, string[] told, double killedBy)
    {
        List<string> again = [];
        using (var program = Start(seed))
        {
            try
            {
                while (program.StandardOutput.ReadLine() is { } line && line.EndsWith(LineEnd, StringComparison.Ordinal))
                {
                    again.Add(line[..^LineEnd.Length]);
                    if (line.Split('\t') is [TimeLine, var time, _, _] && double.Parse(time, CultureInfo.InvariantCulture) > killedBy)
                        break;
                }
            }
            finally
            {
                program.Kill();
                program.WaitForExit();
                if (again is [var folder, ..] && Directory.Exists(folder.Split('\t')[1]))
                    Directory.Delete(folder.Split('\t')[1], recursive: true);
            }
        }
        Require(again.Count > told.Length && again.Skip(1).Take(told.Length - 1).SequenceEqual(told.Skip(1)),
            "The episode played otherwise when it was played again.");
        return again.Skip(told.Length).Where(line => line.StartsWith(StateLine + "\t", StringComparison.Ordinal))
            .SelectMany(line => line.Split('\t')[2..]);
    }

    /// <summary>
    /// What a player may find on coming back to the store, in the terms of the states that it may give: the menu, and
    /// the game that a state names as entering it from there gives it.
    /// </summary>
    static (string[] States, string Stored, (GameType, int)? Clock) Resume(string store, string[] standing)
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
        var coins = $"{GlobalSetting.Instance.Coin} coins, ";
        var inMenu = coins + InMenu;
        if (standing.Select(GameOf).FirstOrDefault(type => type is not null) is not { } opened)
            return ([inMenu], "", null);
        var data = opened.Data();
        var stored = $"it stored {data.GameStatus}, {data.GameStep} moves, continuing {data.GameIsContinue}";
        (GameType, int)? clock = null;
        if (data.GameIsContinue)
        {
            // A fixed orientation turns the window first.
            game.Settle();
            game.Enter(opened);
            if (game.OpenPage is { Data.IsUnfinished: true } page && page.GameType == opened)
                clock = (opened, page.Data.GameTime);
        }
        return ([inMenu, coins + TableOf(game, opened, () => game.Table)], stored, clock);
    }

    static string StateOf(GameDriver game)
    {
        var coins = $"{GlobalSetting.Instance.Coin} coins, ";
        if (game.OpenPage is not { } page)
            return coins + InMenu;
        var (table, resumed) = (TableOf(game, page.GameType, () => game.Table), TableOf(game, page.GameType, () => game.TableAsResumed));
        return table == resumed ? coins + table : $"{coins}{table}\t{coins}{resumed}";
    }

    /// <summary>The menu, and the games that it keeps for later, each of which entering gives back as it was left.</summary>
    static string InMenu => "in the menu" + string.Concat(Enum.GetValues<GameType>().Where(type => type.Data().GameIsContinue).Select(type =>
        $", keeping {type} at {type.Data().GameStep} moves, score {type.Data().GameScore}, undoing {string.Join('|', type.UndoList())}"));

    static GameType? GameOf(string state) =>
        Enum.GetValues<GameType>().Cast<GameType?>().FirstOrDefault(type => state.Contains($" {type}: ", StringComparison.Ordinal));

    static string TableOf(GameDriver game, GameType type, Func<string> table) =>
        game.OpenPage is { Data.IsUnfinished: true } page && page.GameType == type
            ? $" {type}: {table()}, undoing {string.Join('|', type.UndoList())}"
            : $" {type}: no game";

    static string PlaceOf(GameDriver game) => game.Cover?.GetType().Name
        ?? (game.OpenPage is { } page ? page.AnimationTransform.Children.Count > 0 ? $"{page.GameType} show" : $"{page.GameType}" : game.Run.SceneName);
}
