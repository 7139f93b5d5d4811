/*
 * Adds Klondike's own pictures to the shared ones, along with panels that are shown over a
 * Klondike table, such as alerts and the game-over panel. Most acts run after PlayPartWay has
 * played into a shipped deal, and MidGame then waits before the picture.
 */
using Quillmere.App;
using Quillmere.Deals;
using Quillmere.Driver;
using Quillmere.UI;

namespace Quillmere.Tools;

sealed class KlondikeScreens() : GameScreens(GameType.Solitaire, "klondike")
{
    protected override IEnumerable<Screen> OwnScreens =>
    [
        Screen.After("klondike-welcome", game => game.Enter(GameType.Solitaire)),
        new("klondike-empty", options => GameDriver.Open(GameType.Solitaire, options)),
        MidGame("statistics-reset", game =>
        {
            game.OpenStatistics();
            game.ClickText("Statistics.Reset");
        }),
        MidGame("loading", game =>
        {
            // Set before the deal is chosen, so that any request it makes is already held and the
            // loading state stays.
            game.Web.Hold = _ => true;
            game.ChooseDeal("NewGame.Winnable");
        }),
        MidGame("alert", _ => AlertPanel.Instance.Show(AlertStatus.VegasAlert)),
        MidGame("unsaved", _ => AlertPanel.Instance.Show(Texts.UI("Alert.SaveFailed.Full"))),
        MidGame("unreadable", _ => AlertPanel.Instance.Show(Texts.UI("Alert.SaveFailed.Unreadable"))),
        MidGame("game-over", _ =>
        {
            GlobalSetting.Instance.ShowGameOverPanelCount = AppConfig.ReplayCount - 1;
            BasePanel.OpenPanel("Prefabs/GameOverPanel");
        }, seconds: 6),
        MidGame("win", game =>
        {
            // Turned off before the win, because the setting has to be in place when the win
            // comes.
            GlobalSetting.Instance.WinAnimation = false;
            game.WinAtOnce();
        }, seconds: 2.4f),
        new("klondike-finishing", options =>
        {
            // The foundations hold 4 × 10 = 40 cards and the columns the other 12, face up, so the
            // game can finish from here; 0.95 seconds catches it on the way.
            string[] columns = ["KS QH JS", "KH QS JH", "KC QD JC", "KD QC JD"];
            var game = GameDriver.Klondike(columns, foundations: ["TS", "TH", "TC", "TD"], options: options);
            game.Wait(0.95f);
            return game;
        }),
    ];

    protected override GameDriver PlayPartWay(DriverOptions options)
    {
        var solution = new ShippedDeals(Repository.Assets).BuiltIn("klondike", 1, 3);
        var game = GameDriver.Winnable(GameType.Solitaire, solution.Deal, options);
        game.Play(solution.PlayerMoves.Take(30));
        game.Wait(70);
        return game;
    }
}
