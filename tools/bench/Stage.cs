using System.Diagnostics;
using Quillmere.Desktop;
using Quillmere.Table;
using Quillmere.UI;

namespace Quillmere.Bench;

/// <summary>The real game in its real window, launched on a prepared data folder and worked through its pointer.</summary>
public sealed partial class Stage : IDisposable
{
    /// <summary>Frames left out of a measurement, while caches fill and code is compiled.</summary>
    public const int WarmUpFrames = 30;

    /// <summary>Enough frames for the clock to have shown each digit, whose picture is made the first time it is shown.</summary>
    const int ClockWarmUpFrames = 11 * 60;

    const double Patience = 30;

    readonly DesktopGame game;
    readonly Stopwatch clock = Stopwatch.StartNew();
    double nextTick;

    Stage(string data)
    {
        LaunchOptions options = new() { DataDir = data, Size = Floor.WindowSize, Language = "English", Offline = true };
        game = new(options);
        Say(GameReady);
    }

    Run Run => game.Run;

    BasePage Page => Run.Find<BasePage>() ?? throw new InvalidOperationException("No game is open.");

    double Now => clock.Elapsed.TotalMilliseconds;

    public static Stage Open(string data) => new(data);

    /// <summary>The moments of a launch that the measuring process, which times it from outside, is told of.</summary>
    public const string RuntimeReady = "runtime", GameReady = "window", Painted = "painted";

    public static void Say(string moment)
    {
        Console.WriteLine(moment);
        Console.Out.Flush();
    }

    public void Dispose() => game.Dispose();

    /// <summary>Runs frames as fast as they come until the menu is on the screen.</summary>
    public Measures Launch()
    {
        using (this)
        {
            AdvanceUntil(() => Shows<MenuScene>(), "the menu");
            Say(Painted);
            return new() { ["rss"] = Measures.ResidentMegabytes() };
        }
    }

    /// <summary>From a click on a game's tile to the first picture of its table.</summary>
    public Measures OpenTable(GameType type)
    {
        using (this)
        {
            var opened = Enter(type);
            return new() { ["open"] = opened };
        }
    }

    /// <summary>Drags a card round a full table, a frame at a time, with nothing else going on.</summary>
    public Measures Drag(int frames)
    {
        using (this)
        {
            Enter(GameType.Spider);
            Settle();
            var card = Page.Columns.Select(Page.PileOf).MaxBy(pile => pile.Count) is [.., var top]
                ? top : throw new InvalidOperationException("The table is empty.");
            var grip = card.ToWorld(new(0, card.Height / 2 - 3));
            game.Window.SetVSync(false);
            Run.Input.PostPress(grip);
            // Room for every figure beforehand, so that a list growing isn't counted as the frame's allocation.
            List<double> times = new(frames);
            List<double> allocated = new(frames);
            const int warmUp = WarmUpFrames + ClockWarmUpFrames;
            var (busy, measuredFrom) = (0.0, 0.0);
            for (var frame = 0; frame < frames + warmUp; frame++)
            {
                if (frame == warmUp)
                    (busy, measuredFrom) = (Measures.ProcessorMilliseconds(), Now);
                var angle = frame * 0.05f;
                Run.Input.PostMove(grip + 150 * new Vector2(MathF.Cos(angle) - 1, MathF.Sin(angle)));
                AwaitTick();
                var (start, bytes) = (Now, GC.GetAllocatedBytesForCurrentThread());
                game.Loop.Advance();
                if (frame < warmUp)
                    continue;
                var (end, allocatedBytes) = (Now, GC.GetAllocatedBytesForCurrentThread());
                times.Add(end - start);
                allocated.Add(allocatedBytes - bytes);
            }
            var cpu = Measures.CoreShare(busy, Now - measuredFrom);
            Run.Input.PostRelease(grip);
            return new Measures
            {
                ["cpu"] = cpu,
                ["allocated.median"] = allocated.Order().ElementAt(allocated.Count / 2),
                ["allocated.max"] = allocated.Max(),
                ["allocated.frames"] = allocated.Count(bytes => bytes > 0),
                ["rss"] = Measures.ResidentMegabytes(),
            }.AddFrames("frame", times);
        }
    }

    /// <summary>The table as a player leaves it: the clock ticks and nothing else moves.</summary>
    public Measures Still(double seconds)
    {
        using (this)
        {
            StartTheClock();
            using var self = Process.GetCurrentProcess();
            var (busy, start) = (self.TotalProcessorTime, Now);
            while (Now - start < seconds * 1000)
                game.Loop.RunFrame();
            self.Refresh();
            var core = (self.TotalProcessorTime - busy).TotalMilliseconds / (Now - start);
            return new() { ["cpu"] = 100 * core, ["time"] = Page.Data.GameTime };
        }
    }

    /// <summary>Clicks the tile of a game on the menu, and gives the milliseconds until its table was painted.</summary>
    double Enter(GameType type)
    {
        AdvanceUntil(() => Shows<MenuScene>(), "the menu");
        Settle();
        Click(type.Title());
        var clicked = Now;
        AdvanceUntil(() => Run.Find<BasePage>()?.AllCards.Any() == true, $"the table of {type}");
        return Now - clicked;
    }

    /// <summary>Lets the game run at its own pace for a while, as when a player looks before acting.</summary>
    void Settle(double seconds = 1.5)
    {
        var start = Now;
        while (Now - start < seconds * 1000)
            game.Loop.RunFrame();
    }

    /// <summary>Runs frames, without waiting between them, until one with the condition met is painted.</summary>
    void AdvanceUntil(Func<bool> condition, string what)
    {
        var start = Now;
        while (!(game.Loop.Advance() && condition()))
        {
            if (Now - start > Patience * 1000)
                throw new TimeoutException($"Waited in vain for {what}.");
        }
    }

    /// <summary>Waits for the next sixtieth of a second, so that a measured frame has as much to show as on a display.</summary>
    void AwaitTick()
    {
        var tick = 1000.0 * Run.TickSeconds;
        nextTick = Math.Max(nextTick + tick, Now);
        while (Now < nextTick)
            Thread.Sleep(TimeSpan.FromMilliseconds(Math.Max(0, nextTick - Now - 1)));
    }

    bool Shows<T>() => Run.Root.Descendants().OfType<T>().Any();

    Button? ButtonSaying(string caption) => Run.Root.Descendants().OfType<Button>().LastOrDefault(button => button.IsAwake
        && button.Descendants().OfType<Text>().Any(text => text.Value == caption));

    /// <summary>Presses and releases the pointer at a point, a frame apart.</summary>
    void Tap(Vector2 point)
    {
        Run.Input.PostPress(point);
        game.Loop.Advance();
        Run.Input.PostRelease(point);
    }

    /// <summary>Presses and releases the pointer over the button of a caption, a frame apart, once it is there.</summary>
    void Click(string caption)
    {
        for (var start = Now; ButtonSaying(caption) is null; game.Loop.RunFrame())
        {
            if (Now - start > Patience * 1000)
                throw new TimeoutException($"Waited in vain for a button that says '{caption}'.");
        }
        Tap(ButtonSaying(caption)!.WorldBounds.Center);
    }
}
