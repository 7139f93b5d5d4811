using Quillmere.App;
using Quillmere.Deals;
using Quillmere.Driver;
using Quillmere.Games.FreeCell;

namespace Quillmere.Tools;

sealed class FreeCellScreens : IScreens
{
    const int Deal = 617;

    public IEnumerable<Screen> Screens =>
    [
        Screen.After("freecell-rules", game =>
        {
            game.Enter(GameType.FreeCell);
            game.ClickText("NewPlayerPanel.Yes");
        }),
        MidGame("freecell"),
        MidGame("freecell-left-handed", game =>
        {
            GlobalSetting.Instance.LeftHand = true;
            game.Page.RefreshLeftHand();
        }),
        MidGame("freecell-hint", game => game.ClickText("Play.Hint"), seconds: 0.6f),
        MidGame("freecell-dealing", game => game.ChooseDeal("NewGame.Replay"), seconds: 0.8f),
        MidGame("freecell-new-game", game => game.ClickText("Play.NewGame")),
        MidGame("freecell-number", game =>
        {
            game.ChooseDeal("NewGame.Number");
            game.Type("1000001");
            game.ClickText("UI.Play");
        }),
        MidGame("freecell-settings", game => game.ClickText("Play.Settings")),
        MidGame("freecell-statistics", game =>
        {
            game.ClickText("Play.Settings");
            game.ClickText("Setting.Statistics");
        }),
        new("freecell-run-too-long", options =>
        {
            string[] columns = ["KS", "TC 9S 8H", "KH", "KC", "KD", "QS", "QH"];
            var game = GameDriver.FreeCell(columns, cells: "JS JH JC JD", foundations: ["6S", "6H", "6C", "5D"], options);
            game.Drag("9S", toColumn: 7);
            return game;
        }),
    ];

    static Screen MidGame(string name, Action<GameDriver>? act = null, float seconds = 1) => new(name, options =>
    {
        var game = GameDriver.FreeCell(Deal, options);
        foreach (var move in FreeCellDeals.Solve(Deal)?.PlayerMoves.Take(18) ?? [])
            game.Play(FreeCellStep.StringToStepAction(move));
        game.Wait(40);
        act?.Invoke(game);
        game.Wait(seconds);
        return game;
    });
}
