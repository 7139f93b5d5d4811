/*
 * Poses one picture for each celebration listed, caught at a moment chosen for it. Frame deals a
 * Solitaire game, starts the celebration and waits the given seconds; it doesn't settle the game
 * afterwards, since the picture is of the show under way.
 */
using System.Text.Json;
using Quillmere.App;
using Quillmere.Celebrations;
using Quillmere.Driver;

namespace Quillmere.Tools;

sealed class CelebrationScreens : IScreens
{
    public IEnumerable<Screen> Screens =>
    [
        Frame(Celebration.Square, seconds: 5.2f),
        Frame(Celebration.Rings, seconds: 4.45f),
        Frame(Celebration.Circle, seconds: 6),
        Frame(Celebration.DollCircles, seconds: 4.4f),
        Frame(Celebration.Scatter, seconds: 3.5f),
        Frame(Celebration.ReverseCircle, seconds: 6),
        Frame(Celebration.Waterfall, seconds: 7),
        Frame(Celebration.Trefoil, seconds: 4.6f),
        Frame(Celebration.Clover, seconds: 4.6f),
        Frame(Celebration.Heart, seconds: 3),
        Frame(Celebration.Carousel, seconds: 5),
        Frame(Celebration.Rhombus, seconds: 3.3f),
        Frame(Celebration.Bounce, seconds: 2.6f),
        Frame(Celebration.EdgeOn, seconds: 1.8f),
        Frame(Celebration.Spiral, seconds: 6),
    ];

    static Screen Frame(Celebration celebration, float seconds) => new(NameOf(celebration), options =>
    {
        var game = GameDriver.Dealt(GameType.Solitaire, options);
        game.Celebrate(celebration);
        game.Wait(seconds);
        return game;
    });

    /// <summary>
    /// The name follows the celebration's own text, so DollCircles gives "show-doll-circles" and
    /// renaming a value renames its picture.
    /// </summary>
    static string NameOf(Celebration celebration) => $"show-{JsonNamingPolicy.KebabCaseLower.ConvertName($"{celebration}")}";
}
