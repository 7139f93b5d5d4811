/*
 * Poses the daily challenge's calendar and what follows a win in it. Calendar launches a game with
 * half a year of completed days, opens the calendar and runs an act; Won is a Calendar whose act
 * picks a day, plays it and wins it before its own last step.
 */
using System.Numerics;
using Quillmere.App;
using Quillmere.Driver;

namespace Quillmere.Tools;

sealed class DailyScreens : IScreens
{
    const GameType Game = GameType.Solitaire;

    public IEnumerable<Screen> Screens =>
    [
        Calendar("daily-calendar", _ => { }),
        Calendar("daily-calendar-six-rows", game =>
        {
            for (var month = 0; month < 3; month++)
                game.Click("left");
        }),
        Calendar("daily-cups", game => game.ClickText("DailyChallenge.Cups")),
        Calendar("daily-year", game => game.ClickText("DailyChallenge.Year")),
        Won("daily-win", day: 18, game => game.Wait(2)),
        Won("daily-win-late", day: 16, game => game.Wait(2)),
        Won("daily-crown-flight", day: 18, game => Continue(game, seconds: 0.6f)),
        Won("daily-new-cup", day: 18, game => Continue(game, seconds: 1.4f)),
    ];

    /// <summary>Half a year with every cup in it, and a June that is one day short of its first.</summary>
    static void PlayHalfAYear(GameDriver game)
    {
        GameDriver.CompleteDays(Game, new(2025, 1, 5), 12);
        GameDriver.CompleteDays(Game, new(2025, 2, 1), 28);
        GameDriver.CompleteDays(Game, new(2025, 3, 4), 21);
        GameDriver.CompleteDays(Game, new(2025, 5, 1), 14);
        // These 6 days and the 3 below make 9 for June, so the one win that a Won picture adds
        // makes 10.
        GameDriver.CompleteDays(Game, new(2025, 6, 2), 6);
        GameDriver.CompleteDays(Game, new(2025, 6, 10), 3, onTheDay: false);
    }

    static Screen Calendar(string name, Action<GameDriver> act) => new(name, options =>
    {
        var game = GameDriver.Launch(options.Preparing(PlayHalfAYear));
        game.OpenCalendar(Game);
        act(game);
        // Parks the pointer away from whatever the act clicked last, so it doesn't rest on a
        // button in the picture.
        game.MoveTo(Vector2.Zero);
        return game;
    });

    static Screen Won(string name, int day, Action<GameDriver> act) => Calendar(name, game =>
    {
        game.Click($"Day{day}");
        game.Click("BtnPlay");
        game.WinChallenge();
        act(game);
    });

    /// <summary>
    /// Goes back from the win and stops after the given time, so 0.6 and 1.4 seconds show two
    /// moments of the same sequence.
    /// </summary>
    static void Continue(GameDriver game, float seconds)
    {
        game.Back();
        game.Wait(seconds);
    }
}
