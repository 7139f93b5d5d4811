/*
 * Adds FreeCell's own pictures to those of GameScreens, which calls PlayPartWay for each mid-game
 * one.
 */
using Quillmere.App;
using Quillmere.Deals;
using Quillmere.Driver;

namespace Quillmere.Tools;

sealed class FreeCellScreens() : GameScreens(GameType.FreeCell, "freecell")
{
    /// <summary>
    /// Both dealt and solved by this number; the two must agree, or the moves wouldn't fit the
    /// table.
    /// </summary>
    const int Deal = 617;

    protected override IEnumerable<Screen> OwnScreens =>
    [
        MidGame("freecell-dealing", game => game.ChooseDeal("NewGame.Replay"), seconds: 0.8f),
        MidGame("freecell-number", game =>
        {
            game.ChooseDeal("NewGame.Number");
            game.Type("1000001");
            game.ClickText("UI.Play");
        }),
        new("freecell-run-too-long", options =>
        {
            // The jacks fill all four cells, so the two-card run 9S 8H has no spare cell to move
            // through.
            string[] columns = ["KS", "TC 9S 8H", "KH", "KC", "KD", "QS", "QH"];
            var game = GameDriver.FreeCell(columns, cells: "JS JH JC JD", foundations: ["6S", "6H", "6C", "5D"], options);
            game.Drag("9S", toColumn: 7);
            return game;
        }),
    ];

    protected override GameDriver PlayPartWay(DriverOptions options)
    {
        var game = GameDriver.FreeCell(Deal, options);
        // If Solve returns null, no moves are played and the pictures show the untouched deal.
        game.Play(FreeCellDeals.Solve(Deal)?.PlayerMoves.Take(18) ?? []);
        game.Wait(40);
        return game;
    }
}
