/*
 * Measures an idle game and a launch through BenchRig and hands the figures to Report. Take goes
 * through the menu, a still table and the launch in turn, each inside the caller's take delegate,
 * so the caller decides what a failed measurement does to the others. The rows all pass a limit,
 * which Report.Row uses in place of reference times factor, so the floor's figures show in the
 * text and don't move the target.
 */
namespace Quillmere.Tools;

/// <summary>What the game costs while nobody plays, and what a launch does besides its picture, each beside a bare window.</summary>
static class QuietRows
{
    /// <summary>The most wake-ups a second of a still game: the clock's tick, and little else.</summary>
    const double MostWakes = 2;

    /// <summary>The clock's tick alone is written twice a minute.</summary>
    const double MostStoresAMinute = 2;

    /// <summary>
    /// Milliseconds, held against a first launch and a played folder alike.
    /// </summary>
    const double MostLaunchCpu = 120;

    public static void Take(Action<string, Action> take, BenchRig rig, Report report, int repeats, bool quick)
    {
        // Taken once, ahead of both idle groups, because each shows it beside its own count.
        var floor = rig.Measure(["floor", "idle", quick ? "5" : "20"])["wakes"];
        take("asleep: the menu", () =>
        {
            var menu = rig.Measure(["game", rig.Tables, "idle", "menu", quick ? "5" : "20"]);
            report.Row("wake-ups a second: the menu", menu["wakes"], floor, 0, "", limit: MostWakes,
                shown: $"{menu["wakes"]:F1} beside the floor's {floor:F1}");
        });
        take("asleep: a still table with the clock running", () =>
        {
            var table = rig.Measure(["game", rig.Tables, "idle", "table", quick ? "20" : "60"]);
            report.Row("wake-ups a second: a still table with the clock running", table["wakes"], floor, 0, "", limit: MostWakes,
                shown: $"{table["wakes"]:F1} beside the floor's {floor:F1}");
            report.Row("disk a minute: a still table with the clock running", table["replaced"], 0, 0, "", limit: MostStoresAMinute,
                shown: $"the store replaced {table["replaced"]:F1} times, {table["written"] / 1024:F0} KB");
        });
        take("asleep: the launch, to 2 s after the painted menu", () =>
        {
            var floorCpu = Median(Enumerable.Range(0, repeats).Select(_ => rig.Measure(["floor", "launch-cpu"])["cpu"]));
            // Kept as an array because three medians read it; a lazy sequence would launch the
            // game again for each of them.
            var first = Enumerable.Range(0, repeats).Select(_ => FirstLaunch(rig)).ToArray();
            var firstCpu = Median(first.Select(launch => launch["cpu"]));
            report.Row("CPU to 2 s after the painted menu: a first launch", firstCpu, floorCpu, 0, "ms", limit: MostLaunchCpu,
                shown: $"{firstCpu:F0} ms, writing {Median(first.Select(launch => launch["written"])) / 1024:F0} KB and keeping "
                    + $"{Median(first.Select(launch => launch["kept"])) / 1024:F0} KB, beside the floor's {floorCpu:F0} ms");
            var again = Median(Enumerable.Range(0, repeats).Select(_ => rig.Measure(["game", rig.Tables, "launch-cpu"])["cpu"]));
            report.Row("CPU to 2 s after the painted menu: a played folder", again, floorCpu, 0, "ms", limit: MostLaunchCpu,
                shown: $"{again:F0} ms beside the floor's {floorCpu:F0} ms");
        });
    }

    static Dictionary<string, double> FirstLaunch(BenchRig rig)
    {
        // A new folder for each call, so no launch finds what an earlier one wrote.
        var empty = Directory.CreateTempSubdirectory("quillmere-first-").FullName;
        try
        {
            return rig.Measure(["game", empty, "launch-cpu"]);
        }
        finally
        {
            // Runs when Measure throws too, so a failed launch leaves no folder behind.
            Directory.Delete(empty, recursive: true);
        }
    }

    static double Median(IEnumerable<double> values)
    {
        double[] sorted = [.. values.Order()];
        // Four values give index 4 / 2 = 2, the third smallest, not a mean of the middle two. An
        // empty sequence throws here, so repeats must be at least 1.
        return sorted[sorted.Length / 2];
    }
}
