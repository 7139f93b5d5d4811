/*
 * Adds Pyramid's own pictures to the shared ones. Those in mid-game start from a shipped deal
 * played 10 moves in, while EndGame lays out a nearly cleared pyramid and varies only the stock,
 * the waste and the act.
 */
using Quillmere.App;
using Quillmere.Deals;
using Quillmere.Driver;
using Quillmere.Games.Pyramid;

namespace Quillmere.Tools;

sealed class PyramidScreens() : GameScreens(GameType.Pyramid, "pyramid")
{
    protected override IEnumerable<Screen> OwnScreens =>
    [
        new("pyramid-empty", options => GameDriver.Open(GameType.Pyramid, options)),
        MidGame("pyramid-selected", game =>
        {
            // Off before the tap, so that tapping selects the card instead of playing it.
            GlobalSetting.Instance.TapToMove = false;
            game.TapCard(game.Page.PileOf(Pile.Pyramid)[^1]);
        }),
        EndGame("pyramid-draw-hint", stock: "#4S 4H", waste: "", game => game.ClickText("Play.Hint")),
        EndGame("pyramid-redeal-hint", stock: "", waste: "4S 9H 4H", game => game.ClickText("Play.Hint")),
        EndGame("pyramid-row-cleared", stock: "#4S 6H", waste: "", game => game.Tap(game.Card("7D"))),
    ];

    protected override GameDriver PlayPartWay(DriverOptions options)
    {
        var solution = new ShippedDeals(Repository.Assets).BuiltIn("pyramid", 3, 0);
        var game = GameDriver.Winnable(GameType.Pyramid, solution.Deal, options);
        game.Play(solution.PlayerMoves.Take(10));
        return game;
    }

    static Screen EndGame(string name, string stock, string waste, Action<GameDriver> act) => new(name, options =>
    {
        // The open cards JD, 5S and 7D count 11, 5 and 7, so no two make 13 and a 4 helps none of
        // them. A 6H does, as 7 + 6 = 13, and tapping 7D then clears the bottom row.
        var game = GameDriver.Pyramid(["QS", "3H 8C", "JD 5S AC", "-- -- -- 7D"], stock, waste, redeals: 2, options);
        act(game);
        game.Wait(0.8f);
        return game;
    });
}
