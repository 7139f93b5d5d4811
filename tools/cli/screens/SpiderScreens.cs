/*
 * Adds Spider's own pictures to the shared ones. Most are positions in one shipped two-suit deal,
 * which PlayUpTo lays out and plays along its solution until a given number of moves is left.
 */
using Quillmere.App;
using Quillmere.Deals;
using Quillmere.Driver;
using Quillmere.Games.Spider;
using static Quillmere.Driver.CardNotation;

namespace Quillmere.Tools;

sealed class SpiderScreens() : GameScreens(GameType.Spider, "spider")
{
    /// <summary>
    /// Loaded when a pose first needs it and then shared, so listing the screens reads no deal.
    /// </summary>
    static readonly Lazy<Solution> TwoSuitDeal =
        new(() => new ShippedDeals(Repository.Assets).BuiltIn("spider", SpiderSetting.TwoSuits, 0));

    protected override IEnumerable<Screen> OwnScreens =>
    [
        new("spider-dealt", options => GameDriver.Dealt(GameType.Spider, options)),
        new("spider-ending", options => PlayUpTo(movesLeft: 3, options)),
        new("spider-ending-left-handed",
            options => PlayUpTo(movesLeft: 3, options.Preparing(_ => GlobalSetting.Instance.LeftHand = true))),
        new("spider-long-column", options => GameDriver.Spider(
            [$"#AS #AH #AC #AD #AS {Down("KH", to: 2)} {Down("KC", to: 2)}", "#5S 9D", $"#6S #7S {Down("QD", to: 4)} 3S 2S"],
            options: options)),
    ];

    /// <summary>
    /// Half the moves are left, rounded down: of 41, 20 stay and 21 are played.
    /// </summary>
    protected override GameDriver PlayPartWay(DriverOptions options) =>
        PlayUpTo(TwoSuitDeal.Value.PlayerMoves.Count / 2, options);

    static GameDriver PlayUpTo(int movesLeft, DriverOptions options)
    {
        var game = GameDriver.SpiderDeal(SpiderSetting.TwoSuits, TwoSuitDeal.Value.Deal, options);
        game.Play(TwoSuitDeal.Value.PlayerMoves.SkipLast(movesLeft));
        return game;
    }
}
