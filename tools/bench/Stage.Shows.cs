using Quillmere.Celebrations;

namespace Quillmere.Bench;

public sealed partial class Stage
{
    /// <summary>The seconds of a waterfall that stand for its early frames and for its late ones.</summary>
    const double EarlySeconds = 3, LateSeconds = 2;

    /// <summary>Long enough for a deal's animation, and for cards sent to the foundations, to end.</summary>
    const double DealSeconds = 3, CollectionSeconds = 2;

    /// <summary>Deals between two changes of look.</summary>
    const int LookEvery = 10;

    /// <summary>Wins the table and measures every frame of the show that follows.</summary>
    public Measures Show(Celebration celebration)
    {
        using (this)
        {
            Enter(GameType.Solitaire);
            Settle();
            game.Window.SetVSync(false);
            Page.ChosenCelebration = celebration;
            Page.OnTestWinAnimation();
            Page.CheckIsWin();
            AdvanceUntil(() => Page.AnimationTransform.Children.Count > 0, "the show");
            var show = (BaseWinAnimation)Page.AnimationTransform.Children[0];
            List<(double At, double Time)> frames = [];
            var (start, busy) = (Now, Measures.ProcessorMilliseconds());
            while (show.Active && !show.IsDestroyed)
            {
                AwaitTick();
                var before = Now;
                game.Loop.Advance();
                frames.Add((before - start, Now - before));
                if (Now - start > Patience * 1000)
                    throw new TimeoutException($"The {celebration} show did not end.");
            }
            var end = Now - start;
            var cpu = Measures.CoreShare(busy, end);
            double[] Times(Func<double, bool> when) => [.. frames.Where(frame => when(frame.At)).Select(frame => frame.Time)];
            var warm = frames[Math.Min(WarmUpFrames, frames.Count - 1)].At;
            var measures = new Measures { ["seconds"] = end / 1000, ["cpu"] = cpu }.AddFrames("frame", Times(at => at > warm));
            if (celebration == Celebration.Waterfall)
            {
                measures.AddFrames("early", Times(at => at is > 1000 and < EarlySeconds * 1000));
                measures.AddFrames("late", Times(at => at > end - LateSeconds * 1000));
            }
            return measures;
        }
    }

    /// <summary>
    /// The processor time of new deals as a player makes them, at the game's own pace: the new-game sheet, a random deal and
    /// its animation to the end. The first deal is left out, as it makes the pictures that the others find.
    /// </summary>
    public Measures DealCost(int count)
    {
        using (this)
        {
            Enter(GameType.Solitaire);
            Settle();
            List<double> costs = [];
            for (var deal = 0; deal <= count; deal++)
            {
                var busy = Measures.ProcessorMilliseconds();
                Click(Texts.UI("Play.NewGame"));
                Settle(0.6);
                Click(Texts.UI("NewGame.Random"));
                Settle(DealSeconds);
                if (deal > 0)
                    costs.Add(Measures.ProcessorMilliseconds() - busy);
            }
            costs.Sort();
            return new() { ["median"] = costs[costs.Count / 2], ["least"] = costs[0], ["most"] = costs[^1] };
        }
    }

    /// <summary>Every card of a dealt table sent to its foundation at once, at the game's own pace, until they rest.</summary>
    public Measures Collection()
    {
        using (this)
        {
            Enter(GameType.Solitaire);
            Settle();
            var (busy, start) = (Measures.ProcessorMilliseconds(), Now);
            Page.OnTestWinAnimation();
            Settle(CollectionSeconds);
            return new() { ["cpu"] = Measures.CoreShare(busy, Now - start), ["ms"] = Measures.ProcessorMilliseconds() - busy };
        }
    }

    /// <summary>Deals again and again, changing the look now and then unless told not to, and follows the resident memory.</summary>
    public Measures Deals(int count, bool changingLooks = true)
    {
        using (this)
        {
            Enter(GameType.Solitaire);
            Settle();
            var first = Measures.ResidentMegabytes();
            int[] looks = [GlobalSetting.NoTheme, .. Enumerable.Range(0, 6)];
            // By then every look has been worn once.
            var settledAt = Math.Min(count, LookEvery * (looks.Length + 1));
            var settled = first;
            for (var deal = 1; deal <= count; deal++)
            {
                Click(Texts.UI("Play.NewGame"));
                // The sheet slides in first.
                Settle(0.6);
                Click(Texts.UI("NewGame.Random"));
                AdvanceUntil(() => Page.IsPlaying, "a new deal");
                if (changingLooks && deal % LookEvery == 0)
                {
                    GlobalSetting.Instance.ThemeIndex = looks[deal / LookEvery % looks.Length];
                    Page.RefreshLook();
                }
                Settle(0.3);
                if (deal == settledAt)
                    settled = Measures.ResidentMegabytes();
            }
            return new()
            {
                ["rss.first"] = first,
                ["settled"] = settledAt,
                ["rss.settled"] = settled,
                ["rss.last"] = Measures.ResidentMegabytes(),
                ["heap"] = GC.GetTotalMemory(forceFullCollection: true) / 1048576.0,
                ["rss.collected"] = Measures.ResidentMegabytes(),
                ["textures"] = game.Window.Renderer.TextureCount,
            };
        }
    }
}
