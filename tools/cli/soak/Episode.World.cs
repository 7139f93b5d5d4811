/*
 * Brings on what the player does not do within the game: lost focus, restarts, kills, network
 * failures, clock jumps and damaged data. Befall picks one of the milder events, while Live calls
 * Damage between spells of a hostile episode. Launches here go through Relaunch, which keeps the
 * ledger and the table memory in step with the program.
 */
using Quillmere.Platform;

namespace Quillmere.Tools;

// What happens to the program from outside.
public sealed partial class Episode
{
    /// <summary>
    /// Run by the driver's BeforeEachLaunch hook; null means that the launch is left alone.
    /// </summary>
    Action<Run>? beforeLaunch;

    void Befall()
    {
        switch (random.Next(12))
        {
            case < 5:
                Do("focus loss", LoseFocus);
                break;
            case < 7:
                Do("restart", () => Relaunch(() => game.Restart()));
                break;
            case < 9:
                Do("kill", () => Relaunch(() =>
                {
                    memory.OnKill();
                    game.KillAndRestart();
                }));
                break;
            case < 11:
                // Drawn afresh each time, so an outage lasts until a later draw ends it.
                Do("network", () => game.Web.IsDown = OneIn(4));
                break;
            default:
                Do("clock", () => game.Clock.UtcNow += TimeSpan.FromHours(random.Next(-30, 400)));
                break;
        }
    }

    void LoseFocus()
    {
        game.Pause();
        game.Clock.Advance(random.Pick([0, 5, 600, 100_000]));
        game.Resume();
    }

    void Relaunch(Action launch)
    {
        // This must precede the launch: an audit that still remembered an open video would take
        // its absence for a finished one and expect coins.
        ledger.OnLaunch();
        launch();
        memory.OnLaunch();
    }

    void Damage()
    {
        var target = random.Pick(["records", "records", "records", "records", "store", "cache"]);
        coverage.Count("damage", target);
        Do("damage", () => Relaunch(() => game.Restart(() =>
        {
            ledger.Forget();
            memory.Forget();
            // Records are mangled through the launch hook. Otherwise "store" hits just the
            // preferences file, and "cache" every file but that.
            if (target == "records")
                beforeLaunch = mangler.Values;
            else
                DamageFiles(file => Path.GetFileName(file) == Preferences.FileName == (target == "store"));
        })), target);
        beforeLaunch = null;
    }

    void DamageFiles(Func<string, bool> isTarget)
    {
        // Sorting gives the mangler's draws to the same files whenever a seed is repeated.
        foreach (var file in Directory.GetFiles(game.Files.Root, "*", SearchOption.AllDirectories).Order().Where(isTarget))
            File.WriteAllBytes(file, mangler.Content(File.ReadAllBytes(file)));
    }
}
