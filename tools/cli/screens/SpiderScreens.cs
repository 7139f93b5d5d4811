using Quillmere.App;
using Quillmere.Deals;
using Quillmere.Driver;
using Quillmere.Games.Spider;
using static Quillmere.Driver.CardNotation;

namespace Quillmere.Tools;

sealed class SpiderScreens : IScreens
{
    static readonly Lazy<Solution> TwoSuitDeal =
        new(() => new ShippedDeals(Repository.Assets).BuiltIn("spider", SpiderSetting.TwoSuits, 0));

    public IEnumerable<Screen> Screens =>
    [
        Screen.After("spider-rules", game =>
        {
            game.Enter(GameType.Spider);
            game.ClickText("NewPlayerPanel.Yes");
        }),
        new("spider-dealt", options => GameDriver.Dealt(GameType.Spider, options)),
        MidGame("spider"),
        MidGame("spider-left-handed", SwitchHands),
        MidGame("spider-ending", movesLeft: 3),
        MidGame("spider-ending-left-handed", SwitchHands, movesLeft: 3),
        MidGame("spider-hint", game => game.ClickText("Play.Hint")),
        MidGame("spider-new-game", game => game.ClickText("Play.NewGame")),
        MidGame("spider-settings", game => game.ClickText("Play.Settings")),
        MidGame("spider-statistics", game =>
        {
            game.ClickText("Play.Settings");
            game.ClickText("Setting.Statistics");
        }),
        new("spider-long-column", options => GameDriver.Spider(
            [$"#AS #AH #AC #AD #AS {Down("KH", to: 2)} {Down("KC", to: 2)}", "#5S 9D", $"#6S #7S {Down("QD", to: 4)} 3S 2S"],
            options: options)),
    ];

    static void SwitchHands(GameDriver game)
    {
        GlobalSetting.Instance.LeftHand = true;
        game.Page.RefreshLeftHand();
    }

    /// <summary>Half-way through a winnable deal, or some moves short of its end.</summary>
    static Screen MidGame(string name, Action<GameDriver>? act = null, int? movesLeft = null) => new(name, options =>
    {
        var solution = TwoSuitDeal.Value;
        var game = GameDriver.SpiderDeal(SpiderSetting.TwoSuits, solution.Deal, options);
        foreach (var move in solution.PlayerMoves.SkipLast(movesLeft ?? solution.PlayerMoves.Count / 2))
            game.Play(SpiderStep.StringToStepAction(move));
        act?.Invoke(game);
        game.Wait(0.6f);
        return game;
    });
}
