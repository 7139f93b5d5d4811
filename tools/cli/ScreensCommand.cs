/*
 * Poses the chosen screens through the game driver and saves a PNG of each in both orientations,
 * several at once. The command turns its arguments into one DriverOptions, ShootAll pairs every
 * screen with every size, and Shoot poses, pictures and reports a single pair. A DriverException
 * costs only its own picture; the exit code is 1 when any picture failed or no screen matched.
 */
using System.CommandLine;
using System.Numerics;
using Quillmere.Desktop;
using Quillmere.Driver;
using Quillmere.Platform;

namespace Quillmere.Tools;

static class ScreensCommand
{
    /// <summary>Text that shrinks below this share of its size wants more room or fewer words.</summary>
    const float CrampedShare = 0.6f;

    public static Command Create()
    {
        Argument<string> folder = new("DIR") { Description = "Where the pictures go." };
        Option<string> only = new("--only") { Description = "Only the screens whose names contain this.", HelpName = "TEXT" };
        Option<bool> check = new("--check")
        {
            Description = "Check every frame that leads up to a picture against a whole painting of it; differences go to DIR/differences.",
        };
        var (language, size) = (CommonOptions.Language(), CommonOptions.Size());
        Command command = new("screens", "Write a PNG of every screen and dialog in both orientations.")
        {
            folder, language, size, only, check,
        };
        command.SetAction(parsed =>
        {
            // Without --only this is empty, and since every name contains the empty text, all
            // screens are taken.
            var wanted = parsed.GetValue(only) ?? "";
            var into = parsed.GetRequiredValue(folder);
            var screens = Screen.All.Where(screen => screen.Name.Contains(wanted, StringComparison.OrdinalIgnoreCase));
            DriverOptions options = new()
            {
                Language = parsed.GetValue(language) ?? Languages.English,
                Size = parsed.GetValue(size) ?? DriverOptions.Landscape,
                CheckPicturesIn = parsed.GetValue(check) ? Path.Combine(into, "differences") : null,
            };
            return ShootAll([.. screens], options, into);
        });
        return command;
    }

    static int ShootAll(Screen[] screens, DriverOptions options, string folder)
    {
        if (screens.Length == 0)
        {
            Console.Error.WriteLine("No screen has such a name.");
            return 1;
        }
        Vector2[] sizes = [options.Size, new(options.Size.Y, options.Size.X)];
        // Distinct matters for a square size, whose turned copy is equal: both shots would be
        // named portrait and write the same file at the same time. A size of 1280 by 720 gives two
        // shots, the second 720 by 1280.
        var shots = from screen in screens from size in sizes.Distinct() select (screen, size);
        // Counting the failures, in place of stopping at the first, gets every shot taken. Each
        // shot has its own copy of the options, so the parallel ones don't share a size.
        var failures = shots.AsParallel().Count(shot => !Shoot(shot.screen, options with { Size = shot.size }, folder));
        return failures == 0 ? 0 : 1;
    }

    static bool Shoot(Screen screen, DriverOptions options, string folder)
    {
        var file = Path.Combine(folder, $"{screen.Name}-{(options.Size.X > options.Size.Y ? "landscape" : "portrait")}.png");
        try
        {
            using var game = screen.Pose(options);
            game.Screenshot(file);
            // The query runs only when its lines are joined for printing, so that must happen
            // while the posed screen is still open. Text of size 40 fitted to 20 has a share of
            // 0.5 and is reported as cramped, but that doesn't fail the shot.
            var cramped = from text in game.FindAll<Text>()
                          where text.Value != "" && text.FittedSize < CrampedShare * text.FontSize
                          select $"\n  cramped: \"{text.Value}\" shrank to {text.FittedSize / text.FontSize:P0} in {text}";
            var judged = options.CheckPicturesIn is null ? "" : $" ({game.PicturesChecked} pictures checked)";
            Console.WriteLine(file + judged + string.Concat(cramped));
            // What was opened is closed again, and those pictures are checked as well.
            if (options.CheckPicturesIn is not null)
            {
                // A difference found from here on can still fail the shot through the catch below,
                // although its picture is written and its line printed; the printed count doesn't
                // include these later checks.
                game.Back();
                game.Settle();
            }
            return true;
        }
        catch (DriverException exception)
        {
            Console.Error.WriteLine($"{file} failed: {exception}");
            return false;
        }
    }
}
