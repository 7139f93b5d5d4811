using Quillmere.App;
using Quillmere.Deals;
using Quillmere.Driver;
using Quillmere.Games.Pyramid;

namespace Quillmere.Tools;

sealed class PyramidScreens : IScreens
{
    public IEnumerable<Screen> Screens =>
    [
        Screen.After("pyramid-rules", game =>
        {
            game.Enter(GameType.Pyramid);
            game.ClickText("NewPlayerPanel.Yes");
        }),
        new("pyramid-empty", options => GameDriver.Open(GameType.Pyramid, options)),
        MidGame("pyramid"),
        MidGame("pyramid-left-handed", game =>
        {
            GlobalSetting.Instance.LeftHand = true;
            GlobalSetting.Instance.TapToMove = false;
            game.Page.RefreshLeftHand();
            game.TapCard(game.Page.PileOf(Pile.Pyramid)[^1]);
        }),
        MidGame("pyramid-hint", game => game.ClickText("Play.Hint"), seconds: 0.6f),
        MidGame("pyramid-new-game", game => game.ClickText("Play.NewGame")),
        MidGame("pyramid-settings", game => game.ClickText("Play.Settings")),
        MidGame("pyramid-statistics", game =>
        {
            game.ClickText("Play.Settings");
            game.ClickText("Setting.Statistics");
        }),
        EndGame("pyramid-draw-hint", stock: "#4S 4H", waste: "", game => game.ClickText("Play.Hint")),
        EndGame("pyramid-redeal-hint", stock: "", waste: "4S 9H 4H", game => game.ClickText("Play.Hint")),
        EndGame("pyramid-row-cleared", stock: "#4S 6H", waste: "", game => game.Tap(game.Card("7D"))),
    ];

    /// <summary>Some way into a winnable deal.</summary>
    static Screen MidGame(string name, Action<GameDriver>? act = null, float seconds = 1) => new(name, options =>
    {
        var solution = new ShippedDeals(Repository.Assets).BuiltIn("pyramid", 3, 0);
        var game = GameDriver.Open(GameType.Pyramid, options);
        game.Web.ServeDeal(solution.Deal);
        game.StartDeal("NewGame.Winnable");
        foreach (var move in solution.PlayerMoves.Take(10))
            game.Play(PyramidStep.StringToStepAction(move));
        act?.Invoke(game);
        game.Wait(seconds);
        return game;
    });

    static Screen EndGame(string name, string stock, string waste, Action<GameDriver> act) => new(name, options =>
    {
        var game = GameDriver.Pyramid(["QS", "3H 8C", "JD 5S AC", "-- -- -- 7D"], stock, waste, redeals: 2, options);
        act(game);
        game.Wait(0.8f);
        return game;
    });
}
