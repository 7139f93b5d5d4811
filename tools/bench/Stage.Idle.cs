using System.Diagnostics;
using Quillmere.Desktop;
using Quillmere.Platform;
using Quillmere.Table;
using Quillmere.UI;

namespace Quillmere.Bench;

// What the game costs the machine while the player only looks, and what a launch costs until it has settled.
public sealed partial class Stage
{
    /// <summary>How long after the painted menu a launch is measured, for what it does once the picture is up.</summary>
    const double AfterPainting = 2;

    /// <summary>The CPU from the start of the process to a while after the painted menu, and what it wrote meanwhile.</summary>
    public Measures LaunchCpu()
    {
        using (this)
        {
            AdvanceUntil(() => Shows<MenuScene>(), "the menu");
            var painted = Now;
            while (Now - painted < AfterPainting * 1000)
                game.Loop.RunFrame();
            using var self = Process.GetCurrentProcess();
            return new()
            {
                ["cpu"] = self.TotalProcessorTime.TotalMilliseconds,
                ["written"] = Disk.Written,
                ["kept"] = Directory.GetFiles(DataFolder, "*", SearchOption.AllDirectories).Sum(file => new FileInfo(file).Length),
            };
        }
    }

    /// <summary>
    /// The menu, or a table whose clock runs, left alone: the wake-ups of all the game's threads a second, and what
    /// reaches the disk.
    /// </summary>
    public Measures Idle(string where, double seconds)
    {
        using (this)
        {
            if (where == "table")
                StartTheClock();
            else
                AdvanceUntil(() => Shows<MenuScene>(), "the menu");
            // Long enough for the workers of the launch's background work to have gone, as they do after a while idle.
            Settle(20);
            var store = game.Run.Host.Files.FullPath(Preferences.FileName);
            var (wakes, written, start) = (Wakes.Count(), Disk.Written, Now);
            var (stored, replaced) = (File.GetLastWriteTimeUtc(store), 0);
            while (Now - start < seconds * 1000)
            {
                game.Loop.RunFrame();
                if (File.GetLastWriteTimeUtc(store) is var changed && changed != stored)
                    (stored, replaced) = (changed, replaced + 1);
            }
            var elapsed = (Now - start) / 1000;
            return new()
            {
                ["wakes"] = Wakes.Since(wakes) / elapsed,
                ["written"] = (Disk.Written - written) * 60 / elapsed,
                ["replaced"] = replaced * 60 / elapsed,
                ["time"] = Run.Find<BasePage>()?.Data.GameTime ?? 0,
            };
        }
    }

    string DataFolder => Path.GetDirectoryName(game.Run.Host.Files.FullPath(Preferences.FileName))!;

    /// <summary>A Klondike table whose clock has started, with the first move: a card drawn from the stock.</summary>
    void StartTheClock()
    {
        Enter(GameType.Solitaire);
        Settle();
        var stock = Page.PileOf(PokerCard.StockColumn) is [.., var top]
            ? top : throw new InvalidOperationException("The stock is empty.");
        Tap(stock.ToWorld(Vector2.Zero));
        Settle();
        if (Page.Data.GameTime == 0)
            throw new InvalidOperationException("The clock did not start.");
    }
}

/// <summary>How often the threads of this process have been switched out, by thread, as the kernel counts them.</summary>
public static class Wakes
{
    public static Dictionary<string, long> Count() =>
        Directory.GetDirectories("/proc/self/task").Select(task => (Path.GetFileName(task), Switches(task)))
            .Where(thread => thread.Item2 is not null).ToDictionary(thread => thread.Item1, thread => thread.Item2!.Value);

    /// <summary>The switches since an earlier count; a thread that has ended since takes its count with it.</summary>
    public static long Since(Dictionary<string, long> before) =>
        Count().Sum(thread => thread.Value - before.GetValueOrDefault(thread.Key));

    static long? Switches(string task)
    {
        try
        {
            return File.ReadLines(Path.Combine(task, "status")).Where(line => line.Contains("ctxt_switches:"))
                .Sum(line => long.Parse(line[(line.IndexOf(':') + 1)..].Trim()));
        }
        catch (IOException)
        {
            return null;
        }
    }
}

/// <summary>The bytes that this process has had written to storage.</summary>
public static class Disk
{
    public static double Written =>
        File.ReadLines("/proc/self/io").FirstOrDefault(line => line.StartsWith("write_bytes:")) is { } line
            ? double.Parse(line[(line.IndexOf(':') + 1)..].Trim())
            : 0;
}
