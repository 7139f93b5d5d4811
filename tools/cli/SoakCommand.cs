/*
 * Stresses the game with seeded random play, in two ways. The soak command splits the wanted
 * actions into episodes and plays them in parallel, while its kills subcommand first kills games
 * in the middle of play and then the program as it saves. The seed decides which episode is
 * played, so a failure is kept under its seed. Worker threads share a concurrent dictionary of
 * failures, which is sorted before printing so that the report doesn't depend on which thread
 * finished first.
 */
using System.CommandLine;
using System.Collections.Concurrent;
using System.Diagnostics;
using Quillmere.Driver;

namespace Quillmere.Tools;

static class SoakCommand
{
    const int FailuresShown = 10;

    public static Command Create()
    {
        var actions = Number("--actions", 100_000, $"How many, in episodes of {Episode.Length}.");
        var seed = Number("--seed", 1, "The first episode's; the others count on from it.");
        var threads = Number("--threads", Environment.ProcessorCount, "How many episodes run at once.");
        Option<string> check = new("--check")
        {
            Description = "Check every frame's picture against a whole painting of it, and write those that differ here.",
            HelpName = "DIR",
        };
        var interval = Number("--check-every", 1, "With --check, how many painted frames to each that is checked.");
        Command soak = new("soak", "Play seeded random input, crashes and damaged files, and check that nothing breaks.")
        {
            actions, seed, threads, check, interval, CreateKills(),
        };
        soak.SetAction(parsed =>
        {
            // The interval has an effect only together with --check; without a folder no
            // PictureChecking is made and the episodes get null.
            var checking = parsed.GetValue(check) is { } folder ? new PictureChecking(folder, parsed.GetValue(interval)) : null;
            return Soak(parsed.GetValue(actions), parsed.GetValue(seed), parsed.GetValue(threads), checking);
        });
        return soak;
    }

    static Command CreateKills()
    {
        var count = Number("--count", 200, "How many in the middle of play, across the games, dialogs and shows.");
        var whileSaving = Number("--while-saving", 50, "How many more of the real program as it saves.", least: 0);
        var threads = Number("--threads", 4, "How many games are played and killed at once.");
        var seed = Number("--seed", 1, "The episode killed first; the others count on from it, past those that damage their files.");
        Option<int?> play = new("--play") { Hidden = true, Description = "Play this seed's episode and report it, until killed." };
        Command kills = new("kills", "Kill the game at random moments of play and as it saves, and read its store each time.")
        {
            count, whileSaving, threads, seed, play,
        };
        kills.SetAction(parsed =>
        {
            // With --play the process only plays that one episode, and the other options are
            // ignored.
            if (parsed.GetValue(play) is { } played)
            {
                PlayKillTrial.Play(played);
                return 0;
            }
            // The single bar runs both parts even when the first has failed, and joins their exit
            // codes: 1 | 0 is 1.
            return KillInPlay(parsed.GetValue(count), parsed.GetValue(seed), parsed.GetValue(threads)) | Kill(parsed.GetValue(whileSaving));
        });
        return kills;
    }

    // Episodes whose files are damaged on purpose can't say what a kill should leave, so they are skipped.
    static int KillInPlay(int count, int firstSeed, int threads)
    {
        var clock = Stopwatch.StartNew();
        PlayKillTrial trial = new();
        ConcurrentDictionary<int, string> failures = [];
        // Both are shared by the workers and changed only through Interlocked. The seed starts one
        // too low because Increment returns the value after adding, so a first seed of 1 is handed
        // out as 1.
        var (killed, nextSeed) = (0, firstSeed - 1);
        ProgressBars.Show(bars =>
        {
            var advance = bars.Add("kills in play", count);
            Parallel.For(0, threads, _ =>
            {
                // Each worker claims a slot before it kills, so with a count of 200 whoever draws
                // 201 stops, and no more than 200 slots are ever filled.
                while (Interlocked.Increment(ref killed) <= count)
                {
                    int seed;
                    do
                        seed = Interlocked.Increment(ref nextSeed);
                    while (seed % Episode.HostileEvery == 0);
                    try
                    {
                        // False means that this seed gave no kill to count, so the slot goes back
                        // and the loop goes on to another seed.
                        if (!trial.Kill(seed))
                            Interlocked.Decrement(ref killed);
                        else
                            advance();
                    }
                    // A fault of the trial's own, as with the files it reads, costs only its seed.
                    catch (Exception failure)
                    {
                        // A failure keeps its slot, unlike a false result, so failures count
                        // towards the total. Seeds are never handed out twice, which makes the
                        // subtraction in the closing report exact.
                        failures[seed] = failure is DriverException ? failure.Message : $"{failure}";
                        advance();
                    }
                }
            });
        });
        lock (trial.Places)
            Console.WriteLine($"Killed in: {string.Join(", ", trial.Places.Select(place => $"{place.Key} {place.Value}"))}");
        foreach (var (seed, failure) in failures.OrderBy(entry => entry.Key).Take(FailuresShown))
            Console.Error.WriteLine($"Seed {seed}: {failure}\nTo kill it again: ./tool soak kills --seed {seed} --count 1 --while-saving 0\n");
        Console.WriteLine($"{count - failures.Count} of {count} kills in play came back as they stood at most a second before, "
            + $"in {clock.Elapsed.TotalSeconds:F0} s.");
        return failures.IsEmpty ? 0 : 1;
    }

    static Option<int> Number(string name, int fallback, string description, int least = 1)
    {
        Option<int> option = new(name) { Description = description, DefaultValueFactory = _ => fallback };
        // Only a number that parses and is too low is refused here; text that is no number is left
        // to the parser's own error. A default has no token, so it isn't checked against the least
        // value.
        option.Validators.Add(result =>
        {
            if (result.Tokens is [var token] && int.TryParse(token.Value, out var number) && number < least)
                result.AddError($"{name} must be at least {least}.");
        });
        return option;
    }

    static int Soak(int actions, int firstSeed, int threads, PictureChecking? checking)
    {
        var clock = Stopwatch.StartNew();
        // Rounds up to whole episodes, so more actions than asked may be played: at a length of
        // 500, 1000 actions make 2 episodes and 1001 make 3. It relies on at least one action,
        // which the option's validator ensures.
        var episodes = (actions - 1) / Episode.Length + 1;
        // Without buffering, threads take one seed at a time, not chunks, so none sits on a queue
        // of unplayed episodes while others run idle.
        var seeds = Partitioner.Create(Enumerable.Range(firstSeed, episodes), EnumerablePartitionerOptions.NoBuffering);
        Coverage coverage = new();
        ConcurrentDictionary<int, string> failures = [];
        ProgressBars.Show(bars =>
        {
            var advance = bars.Add("episodes", episodes);
            Parallel.ForEach(seeds, new() { MaxDegreeOfParallelism = threads }, seed =>
            {
                // Null means that the episode passed. A returned failure is only noted, and the
                // remaining seeds are still played.
                if (Episode.Play(seed, coverage, checking) is { } failure)
                    failures[seed] = failure;
                advance();
            });
        });
        Console.WriteLine(coverage);
        foreach (var (_, failure) in failures.OrderBy(entry => entry.Key).Take(FailuresShown))
            Console.Error.WriteLine($"{failure}\n");
        Console.WriteLine($"{failures.Count} of {episodes} episodes failed, in {clock.Elapsed.TotalSeconds:F0} s.");
        return failures.IsEmpty ? 0 : 1;
    }

    static int Kill(int count)
    {
        // Zero is allowed for this option alone, and returns before a KillTrial is set up.
        if (count == 0)
            return 0;
        using KillTrial trial = new();
        var midWrite = 0;
        ProgressBars.Show(bars =>
        {
            var advance = bars.Add("kills", count);
            // These kills run one after another on a single trial, so a plain counter is enough.
            // An exception from the trial ends the run, so the closing line is reached only when
            // every kill has returned.
            for (var kill = 0; kill < count; kill++, advance())
                midWrite += trial.KillWhileSaving() ? 1 : 0;
        });
        Console.WriteLine($"All {count} kills left a readable store; {midWrite} came before the new file was in place.");
        return 0;
    }
}
