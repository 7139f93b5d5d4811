using System.Diagnostics;
using System.Text.Json;
using Quillmere.App;
using Quillmere.Driver;
using Quillmere.Platform;

namespace Quillmere.Tools;

/// <summary>
/// Runs the measurements of the published bench program, each in a process of its own, on a screen and on data folders
/// prepared for them.
/// </summary>
sealed class BenchRig : IDisposable
{
    const string CpuInfo = "/proc/cpuinfo";

    static readonly TimeSpan Patience = TimeSpan.FromMinutes(10);

    readonly string folder = Directory.CreateTempSubdirectory("quillmere-bench-").FullName;
    readonly string program;
    readonly Process? screen;
    readonly string display;

    public BenchRig()
    {
        program = Publish();
        (screen, display) = OpenScreen();
        Tables = Prepared("tables", PrepareTables);
        FullSpider = Prepared("spider", PrepareFullSpider);
    }

    /// <summary>A data folder where every game has a deal to go back to.</summary>
    public string Tables { get; }

    /// <summary>A data folder whose Spider table holds all 104 cards.</summary>
    public string FullSpider { get; }

    /// <summary>What a click on the menu can open: each game's dealt table, and the full Spider one.</summary>
    public IEnumerable<(string Name, GameType Type, string Data)> TableFolders =>
        [.. Enum.GetValues<GameType>().Select(type => ($"{type}", type, Tables)), ("Spider, full", GameType.Spider, FullSpider)];

    public string Machine =>
        $"On {Environment.ProcessorCount} cores of {Processor()}, display {display}, {Environment.OSVersion}, "
        + $".NET {Environment.Version}.";

    /// <summary>
    /// The median milliseconds from starting a program to each moment of its launch that it tells of, the first picture
    /// among them, and the resident megabytes that it then holds.
    /// </summary>
    public Dictionary<string, double> Launch(string[] args, int repeats)
    {
        var runs = Enumerable.Range(0, repeats).Select(_ => Run(args)).ToArray();
        if (runs.Any(run => !run.Moments.ContainsKey(Launches.Painted)))
            throw Failure(args, "never said that it painted");
        var moments = runs.SelectMany(run => run.Moments.Keys).Distinct();
        return moments.ToDictionary(moment => moment, moment => Median(runs.Select(run => run.Moments.GetValueOrDefault(moment))))
            .Append(new("rss", Median(runs.Select(run => run.Measures["rss"])))).ToDictionary();
    }

    /// <summary>Two programs launched in turns, and the median of each one's moments and resident megabytes.</summary>
    public (Dictionary<string, double> First, Dictionary<string, double> Second) LaunchInTurns(string[] first, string[] second,
        int repeats)
    {
        List<(Dictionary<string, double>, Dictionary<string, double>)> runs = [];
        for (var round = 0; round < repeats; round++)
            runs.Add((Launched(first), Launched(second)));
        return (Medians([.. runs.Select(run => run.Item1)]), Medians([.. runs.Select(run => run.Item2)]));
    }

    Dictionary<string, double> Launched(string[] args)
    {
        var (moments, measures) = Run(args);
        if (!moments.ContainsKey(Launches.Painted))
            throw Failure(args, "never said that it painted");
        return new(moments) { ["rss"] = measures["rss"] };
    }

    static Dictionary<string, double> Medians(Dictionary<string, double>[] runs) =>
        runs.SelectMany(run => run.Keys).Distinct().ToDictionary(key => key, key => Median(runs.Select(run => run.GetValueOrDefault(key))));

    public double Median(string[] args, string measure, int repeats) =>
        Median(Enumerable.Range(0, repeats).Select(_ => Run(args).Measures[measure]));

    public Dictionary<string, double> Measure(string[] args) => Run(args).Measures;

    public void Dispose()
    {
        if (screen is not null)
        {
            screen.Kill();
            screen.WaitForExit();
        }
        Directory.Delete(folder, recursive: true);
    }

    static double Median(IEnumerable<double> values)
    {
        double[] sorted = [.. values.Order()];
        return sorted[sorted.Length / 2];
    }

    static string Processor() =>
        File.Exists(CpuInfo) && File.ReadLines(CpuInfo).FirstOrDefault(line => line.StartsWith("model name")) is { } line
            ? line[(line.IndexOf(':') + 1)..].Trim()
            : "an unknown processor";

    static InvalidOperationException Failure(string[] args, string what) =>
        new($"quillmere-bench {string.Join(' ', args)} {what}.");

    /// <summary>Builds the bench as a player's copy of the game is built: compiled ahead, to native code on Linux.</summary>
    static string Publish()
    {
        var output = Path.Combine(Repository.Root, "artifacts", "bench");
        ProcessStartInfo start = new("dotnet",
            ["publish", Path.Combine(Repository.Root, "tools", "bench"), "-c", "Release", "-r", RuntimeIdentifier(),
                "-o", output, "-v", "quiet", "-nologo"])
        { RedirectStandardOutput = true, RedirectStandardError = true };
        using var publish = Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start.");
        var said = publish.StandardOutput.ReadToEndAsync();
        var errors = publish.StandardError.ReadToEnd();
        publish.WaitForExit();
        if (publish.ExitCode != 0)
            throw new InvalidOperationException($"Publishing the bench failed:\n{said.Result}{errors}");
        return Path.Combine(output, OperatingSystem.IsWindows() ? "quillmere-bench.exe" : "quillmere-bench");
    }

    static string RuntimeIdentifier() => System.Runtime.InteropServices.RuntimeInformation.RuntimeIdentifier;

    /// <summary>The screen that the desktop has, or else a virtual one of the bench's own.</summary>
    static (Process?, string) OpenScreen()
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } shown)
            return (null, shown);
        ProcessStartInfo start = new("Xvfb", ["-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp"])
        { RedirectStandardOutput = true, RedirectStandardError = true };
        var server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start.");
        var number = server.StandardOutput.ReadLine() ?? throw new InvalidOperationException(server.StandardError.ReadToEnd());
        return (server, $":{number}");
    }

    /// <summary>A player who has played every game before, so that no first-time help stands in the way.</summary>
    static DriverOptions Returning => new DriverOptions().Preparing(_ =>
    {
        foreach (var type in Enum.GetValues<GameType>())
            type.Statistics().NotFirstGame = true;
    });

    /// <summary>Plays the game into a state and keeps its store, in a folder that each run copies.</summary>
    string Prepared(string name, Func<GameDriver> prepare)
    {
        var data = Path.Combine(folder, name);
        Directory.CreateDirectory(data);
        using var game = prepare();
        game.Run.Preferences.Flush();
        File.Copy(game.Files.FullPath(Preferences.FileName), Path.Combine(data, Preferences.FileName));
        return data;
    }

    static GameDriver PrepareTables()
    {
        var game = GameDriver.Launch(Returning);
        foreach (var type in Enum.GetValues<GameType>())
        {
            game.Enter(type);
            game.StartDeal();
            game.Back();
            game.Settle();
        }
        return game;
    }

    /// <summary>Two shuffled decks of four suits dealt out in full, the deeper half of each column face down.</summary>
    static GameDriver PrepareFullSpider()
    {
        const string Ranks = "A23456789TJQK", Suits = "SHCD";
        string[] cards = [.. from copy in Enumerable.Range(0, 2) from suit in Suits from rank in Ranks select $"{rank}{suit}"];
        new Random(104).Shuffle(cards);
        var columns = Enumerable.Range(0, 10).Select(column =>
        {
            var pile = cards.Where((_, index) => index % 10 == column).ToArray();
            return string.Join(' ', pile.Select((card, depth) => depth < pile.Length / 2 ? $"#{card}" : card));
        });
        var game = GameDriver.Spider([.. columns], options: Returning);
        game.Back();
        game.Settle();
        return game;
    }

    (Dictionary<string, double> Moments, Dictionary<string, double> Measures) Run(string[] args)
    {
        // Each run starts from the prepared folder as it was, since a launch changes what it finds.
        var data = args.FirstOrDefault(arg => arg.StartsWith(folder, StringComparison.Ordinal));
        string? copy = null;
        if (data is not null)
        {
            copy = Directory.CreateTempSubdirectory("quillmere-bench-run-").FullName;
            File.Copy(Path.Combine(data, Preferences.FileName), Path.Combine(copy, Preferences.FileName));
            args = [.. args.Select(arg => arg == data ? copy : arg)];
        }
        try
        {
            return RunIn(args);
        }
        finally
        {
            if (copy is not null)
                Directory.Delete(copy, recursive: true);
        }
    }

    (Dictionary<string, double> Moments, Dictionary<string, double> Measures) RunIn(string[] args)
    {
        ProcessStartInfo start = new(program, args) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = display;
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start) ?? throw Failure(args, "did not start");
        var errors = process.StandardError.ReadToEndAsync();
        Dictionary<string, double> moments = [];
        string? result = null;
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (Launches.Moments.Contains(line))
                moments.TryAdd(line, clock.Elapsed.TotalMilliseconds);
            else
                result = line;
        }
        if (!process.WaitForExit(Patience) || process.ExitCode != 0 || result is null)
            throw Failure(args, $"failed: {errors.Result}");
        return (moments, JsonSerializer.Deserialize<Dictionary<string, double>>(result) ?? []);
    }
}
