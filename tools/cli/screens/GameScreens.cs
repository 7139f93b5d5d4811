using Quillmere.App;
using Quillmere.Driver;

namespace Quillmere.Tools;

/// <summary>The pictures that every game has, and the game's own.</summary>
abstract class GameScreens(GameType type, string prefix) : IScreens
{
    public IEnumerable<Screen> Screens =>
    [
        Screen.After($"{prefix}-rules", game =>
        {
            game.Enter(type);
            game.ClickText("NewPlayerPanel.Yes");
        }),
        MidGame(prefix),
        MidGame($"{prefix}-left-handed", game => game.SwitchHands()),
        MidGame($"{prefix}-hint", game => game.ClickText("Play.Hint"), seconds: 0.6f),
        MidGame($"{prefix}-new-game", game => game.ClickText("Play.NewGame")),
        MidGame($"{prefix}-settings", game => game.ClickText("Play.Settings")),
        MidGame($"{prefix}-statistics", game => game.OpenStatistics()),
        .. OwnScreens,
    ];

    protected abstract IEnumerable<Screen> OwnScreens { get; }

    /// <summary>Launches the game and plays some way into a deal.</summary>
    protected abstract GameDriver PlayPartWay(DriverOptions options);

    /// <summary>What an act in the middle of a deal has led to after some seconds.</summary>
    protected Screen MidGame(string name, Action<GameDriver>? act = null, float seconds = 1) => new(name, options =>
    {
        var game = PlayPartWay(options);
        act?.Invoke(game);
        game.Wait(seconds);
        return game;
    });
}
