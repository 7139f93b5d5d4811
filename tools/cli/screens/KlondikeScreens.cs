using Quillmere.App;
using Quillmere.Deals;
using Quillmere.Driver;
using Quillmere.Games.Klondike;
using Quillmere.UI;

namespace Quillmere.Tools;

sealed class KlondikeScreens : IScreens
{
    public IEnumerable<Screen> Screens =>
    [
        Screen.After("klondike-welcome", game => game.Enter(GameType.Solitaire)),
        Screen.After("klondike-rules", game =>
        {
            game.Enter(GameType.Solitaire);
            game.ClickText("NewPlayerPanel.Yes");
        }),
        new("klondike-empty", options => GameDriver.Open(GameType.Solitaire, options)),
        MidGame("klondike"),
        MidGame("klondike-left-handed", game =>
        {
            GlobalSetting.Instance.LeftHand = true;
            game.Page.RefreshLeftHand();
        }),
        MidGame("klondike-hint", game => game.ClickText("Play.Hint"), seconds: 0.6f),
        MidGame("klondike-new-game", game => game.ClickText("Play.NewGame")),
        MidGame("klondike-settings", game => game.ClickText("Play.Settings")),
        MidGame("klondike-statistics", OpenStatistics),
        MidGame("statistics-reset", game =>
        {
            OpenStatistics(game);
            game.ClickText("Statistics.Reset");
        }),
        MidGame("loading", game =>
        {
            game.Web.Hold = _ => true;
            game.ChooseDeal("NewGame.Winnable");
        }),
        MidGame("alert", _ => AlertPanel.Instance.Show(AlertStatus.VegasAlert)),
        MidGame("game-over", _ =>
        {
            GlobalSetting.Instance.ShowGameOverPanelCount = AppConfig.ReplayCount - 1;
            BasePanel.OpenPanel("Prefabs/GameOverPanel");
        }, seconds: 6),
        MidGame("win", game =>
        {
            GlobalSetting.Instance.WinAnimation = false;
            game.WinAtOnce();
        }, seconds: 2.4f),
        new("klondike-finishing", options =>
        {
            var game = GameDriver.Klondike(["KS QH JS", "KH QS JH", "KC QD JC", "KD QC JD"], foundations: ["TS", "TH", "TC", "TD"], options: options);
            game.Wait(0.95f);
            return game;
        }),
    ];

    static void OpenStatistics(GameDriver game)
    {
        game.ClickText("Play.Settings");
        game.ClickText("Setting.Statistics");
    }

    /// <summary>Some way into a winnable deal.</summary>
    static Screen MidGame(string name, Action<GameDriver>? act = null, float seconds = 1) => new(name, options =>
    {
        var solution = new ShippedDeals(Repository.Assets).BuiltIn("klondike", 1, 3);
        var game = GameDriver.Open(GameType.Solitaire, options);
        game.Web.ServeDeal(solution.Deal);
        game.StartDeal("NewGame.Winnable");
        foreach (var move in solution.PlayerMoves.Take(30))
            game.Play(SolitaireStep.StringToStepAction(move));
        game.Wait(70);
        act?.Invoke(game);
        game.Wait(seconds);
        return game;
    });
}
