using Quillmere.Driver;

namespace Quillmere.Tools;

/// <summary>One area's pictures in the gallery, which finds every class that implements this.</summary>
public interface IScreens
{
    IEnumerable<Screen> Screens { get; }
}

/// <param name="Pose">Launches a game with the gallery's options and plays it up to the moment of the picture.</param>
public sealed record Screen(string Name, Func<DriverOptions, GameDriver> Pose)
{
    /// <summary>What some acts in a newly launched game lead to, once it has come to rest.</summary>
    public static Screen After(string name, Action<GameDriver> act, Action<GameDriver>? prepare = null) => new(name, options =>
    {
        var game = GameDriver.Launch(prepare is null ? options : options.Preparing(prepare));
        game.Settle();
        act(game);
        game.Settle();
        return game;
    });

    public static IEnumerable<Screen> All => typeof(Screen).Assembly.GetTypes()
        .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(IScreens)))
        .Select(Activator.CreateInstance)
        .OfType<IScreens>()
        .SelectMany(area => area.Screens)
        .OrderBy(screen => screen.Name, StringComparer.Ordinal);
}
