/*
 * Measures the game beside a bare floor window and gathers the results as rows and notes of one
 * report, printed when all is done. The bench command reads its options and hands them to Bench,
 * which runs every measurement through a single rig. Each named measure goes through Take, which
 * filters it and passes it to the report; Limits and MotionCost are given Take as a delegate, so
 * the same filter holds there. The floor figures that several measures share are taken outside it,
 * whatever the filter leaves out.
 */
using System.CommandLine;
using Quillmere.Celebrations;
using Spectre.Console;

namespace Quillmere.Tools;

static class BenchCommand
{
    public static Command Create()
    {
        Option<int> deals = new("--deals")
        {
            Description = "How many deals the memory measure plays.",
            DefaultValueFactory = _ => 200,
        };
        Option<bool> quick = new("--quick") { Description = "Fewer repetitions and frames, for trying the bench itself." };
        Option<string> only = new("--only") { Description = "Only the measures whose names contain this.", HelpName = "TEXT" };
        Command bench = new("bench", "Measure the real window, published as players get it, beside a bare window on the same stack.")
        {
            deals, quick, only,
        };
        bench.SetAction(parsed => Bench(parsed.GetValue(deals), parsed.GetValue(quick), parsed.GetValue(only) ?? ""));
        return bench;
    }

    static int Bench(int deals, bool quick, string only)
    {
        // Repeats serve the launches and table openings, frames the steady runs. A drag plays 690
        // warm-up frames on top, so 1,000 measured frames mean 1,690 played.
        var (repeats, frames) = quick ? (2, 200) : (7, 1_000);
        using BenchRig rig = new();
        Report report = new();
        AnsiConsole.Status().Start("Measuring", status =>
        {
            void Take(string measure, Action take)
            {
                // The match ignores case and takes any part of the name: "--only PROCESSOR"
                // selects all three measures of MotionCost, for instance.
                if (!measure.Contains(only, StringComparison.OrdinalIgnoreCase))
                    return;
                // Spectre would read square brackets in a name as markup, hence the escaping.
                status.Status(Markup.Escape(measure));
                report.Try(measure, take);
            }

            Limits(rig, report, Take, repeats);
            // Taken before the measures that use it: the launch rows compare with it, and so does
            // every table opening, as the floor has no table to open.
            var floorStart = rig.Launch(["floor", "launch", "52"], repeats);
            var floorLaunch = floorStart[Launches.Painted];
            Take("launch", () =>
            {
                var gameStart = rig.Launch(["game", rig.Tables, "launch"], repeats);
                report.Row("launch to the painted menu", gameStart[Launches.Painted], floorLaunch, 0.5, "ms");
                report.Note("launch: runtime ready, window open, first picture",
                    $"{Timeline(gameStart)} beside the floor's {Timeline(floorStart)}");
                report.Note("resident memory on the menu", $"{gameStart["rss"]:F0} MB beside the floor's {floorStart["rss"]:F0} MB");
            });

            foreach (var (name, type, data) in rig.TableFolders)
            {
                Take($"menu click to the painted table: {name}", () =>
                {
                    // The type travels as text, and the bench process parses it back into its
                    // enum.
                    var opened = rig.Median(["game", data, "open", $"{type}"], "open", repeats);
                    report.Row($"menu click to the painted table: {name}", opened, floorLaunch, 0.5, "ms",
                        "of the floor's launch");
                });
            }

            // One floor run serves the frame times and processor share of the drags and, further
            // down, the memory in play.
            var floorFull = rig.Measure(["floor", "frames", "104", $"{frames}"]);
            MotionCost(rig, report, Take, floorFull, quick);
            Take("dragging on a full Spider table", () =>
            {
                var drag = rig.Measure(["game", rig.FullSpider, "drag", $"{frames}"]);
                report.Frames("dragging on a full Spider table", drag, floorFull);
                // The row is given the largest allocation, not the median: a single frame of 1,000
                // that allocates 64 B leaves the median at 0, but sets 64 against the limit of 0.
                report.Row("allocation in a steady drag frame", drag["allocated.max"], 0, 0, "B", limit: 0,
                    shown: $"{drag["allocated.median"]:F0} B, at most {drag["allocated.max"]:F0} B, "
                        + $"in {drag["allocated.frames"]:F0} of {drag["frame.frames"]:F0} frames");
            });

            var floorShow = rig.Measure(["floor", "frames", "52", $"{frames}"]);
            // Filled inside the measures below, so it holds only the shows that were really run.
            List<double> showCpu = [];
            foreach (var show in Enum.GetValues<Celebration>())
            {
                Take($"the {show} show", () =>
                {
                    var measured = rig.Measure(["game", rig.Tables, "show", $"{show}"]);
                    report.Frames($"the {show} show", measured, floorShow);
                    showCpu.Add(measured["cpu"]);
                    // Only the waterfall's result has early and late figures; looking them up for
                    // another show would throw.
                    if (show != Celebration.Waterfall)
                        return;
                    // Both figures come from the same run, the early one from between 1 and 3
                    // seconds into the show and the late one from its last 2 seconds, so a slow
                    // machine weighs on both.
                    report.Row("the waterfall's late frames, median", measured["late.median"], measured["early.median"], 1.5,
                        "ms", "of its early ones");
                    report.Row("the waterfall's late frames, 99th percentile", measured["late.p99"], measured["early.p99"], 1.5,
                        "ms", "of its early ones");
                });
            }

            // Min and Max throw on an empty list, which is what remains when the filter passes no
            // show.
            if (showCpu.Count > 0)
            {
                report.Note("a frame of a show: processor", $"{showCpu.Min():F0}–{showCpu.Max():F0}% of a core over the "
                    + $"{showCpu.Count} shows, beside the floor's {floorShow["cpu"]:F0}% (52 sprites)");
            }

            Take("a still table with the clock running", () =>
            {
                var still = rig.Measure(["game", rig.Tables, "still", quick ? "5" : "20"]);
                // The limit of 2% of a core comes to 400 ms of processor time over the full 20
                // seconds, counted over all threads.
                report.Row("a still table with the clock running", still["cpu"], 0, 0, "% of a core", limit: 2);
                report.Note("a still table: its clock at the end", $"{still["time"]:F0} s");
            });

            QuietRows.Take(Take, rig, report, repeats, quick);

            Take("resident memory", () =>
            {
                // The settled figure is read after 80 deals, when all seven looks have been worn,
                // or after the last deal if fewer are played. With 200 deals the other 120 may add
                // 5 MB; with 80 or fewer, hardly anything lies between the two readings.
                var played = rig.Measure(["game", rig.Tables, "deals", $"{deals}"]);
                var floorMemory = floorFull["rss"];
                report.Row("resident memory in play", played["rss.first"], floorMemory, 0.5, "MB",
                    shown: $"{played["rss.first"]:F0} MB beside the floor's {floorMemory:F0} MB");
                // Flat: once every look has been worn, more deals and changes take no more.
                var (settled, last) = (played["rss.settled"], played["rss.last"]);
                // The last figure is read before the forced collection and the collected one after
                // it, so their difference shows what the collection gave back to the system.
                report.Row($"resident memory over {deals} deals and theme changes", last, settled, 0, "MB", limit: settled + 5,
                    shown: $"{settled:F0} MB after {played["settled"]:F0} deals, {last:F0} MB at the end ({played["heap"]:F0} MB "
                        + $"managed, {played["rss.collected"]:F0} MB once collected, {played["textures"]:F0} textures)");
            });
        });
        // Printed only once the live status display has ended, as both write to the same console.
        report.Print(rig.Machine);
        return 0;
    }

    /// <summary>
    /// The game against the least that the stack can do, a bare window on the same SDL drawn in memory: the launches taken
    /// in turns, so that the machine's load falls on both alike, and the memory that the game holds on its menu and after
    /// some deals.
    /// </summary>
    static void Limits(BenchRig rig, Report report, Action<string, Action> take, int repeats)
    {
        const int Deals = 15;
        double menu = 0;
        take("the stack's limit: launch beside a bare window", () =>
        {
            var (game, bare) = rig.LaunchInTurns(["game", rig.Tables, "launch"], ["floor", "bare"], repeats);
            menu = game["rss"];
            report.Row("launch to the painted menu, beside a bare window", game[Launches.Painted], bare[Launches.Painted], 1.5,
                "ms", "of the bare window");
            report.Row("resident memory on the menu, beside a bare window", menu, bare["rss"], 3, "MB", "of the bare window");
        });
        take($"the stack's limit: resident memory after {Deals} deals", () =>
        {
            // Keeping one look leaves the pictures of the other looks out of this figure, unlike
            // the longer memory measure in Bench.
            var played = rig.Measure(["game", rig.Tables, "deals", $"{Deals}", "same look"]);
            report.Row($"resident memory after {Deals} deals", played["rss.last"], menu, 0, "MB", limit: menu + 10,
                shown: $"{played["rss.last"]:F0} MB, {played["rss.last"] - menu:F1} MB above the menu ({played["heap"]:F1} MB managed)");
        });
    }

    /// <summary>The processor time that what moves on a table takes, counted over every thread of the game.</summary>
    static void MotionCost(BenchRig rig, Report report, Action<string, Action> take, Dictionary<string, double> floor, bool quick)
    {
        take("a new deal: processor", () =>
        {
            // The bench plays one deal more than asked and leaves out the first. Both counts are
            // odd, so the median is a true middle: the fourth of seven sorted costs, or the second
            // of three.
            var deals = rig.Measure(["game", rig.Tables, "deal", quick ? "3" : "7"]);
            report.Row("a new deal, the sheet and the animation: processor", deals["median"], 0, 0, "ms", limit: 80,
                shown: $"{deals["median"]:F0} ms ({deals["least"]:F0}–{deals["most"]:F0})");
        });
        take("a drag: processor", () =>
        {
            // The share is of elapsed time, waits between frames included: at sixty frames a
            // second, 6% of a core is 1 ms of processor time a frame.
            var drag = rig.Measure(["game", rig.FullSpider, "drag", quick ? "200" : "600"]);
            report.Note("dragging on a full Spider table: processor",
                $"{drag["cpu"]:F1}% of a core, beside the floor's {floor["cpu"]:F1}% (104 sprites)");
        });
        take("a collection: processor", () =>
        {
            var collection = rig.Measure(["game", rig.Tables, "collection"]);
            // The 2 s in this text repeats the collection's settling time in Stage, so the two
            // must change together. Over that span, 100 ms would be about 5% of a core.
            report.Note("every card sent to the foundations: processor",
                $"{collection["ms"]:F0} ms in all, {collection["cpu"]:F1}% of a core over its 2 s");
        });
    }

    /// <summary>
    /// Gives the moments in the order of Launches.Moments, rounded to whole milliseconds; one that
    /// the launch didn't report shows as 0 instead of throwing.
    /// </summary>
    static string Timeline(Dictionary<string, double> launch) =>
        string.Join(" / ", Launches.Moments.Select(moment => $"{launch.GetValueOrDefault(moment):F0}")) + " ms";
}
