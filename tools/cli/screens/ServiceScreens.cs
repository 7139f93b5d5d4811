/*
 * Poses the panels for quitting, rating, coins and privacy, and moments of the video behind free
 * coins. Panels go through Screen.After and are settled; Video only waits, as the video has to be
 * caught while it runs.
 */
using Quillmere.App;
using Quillmere.Driver;
using Quillmere.Services;
using Quillmere.UI;

namespace Quillmere.Tools;

sealed class ServiceScreens : IScreens
{
    /// <summary>
    /// The promotion picture borrows just the Pose of a Panel, to run it with altered options, so
    /// the name given to that Panel is dropped.
    /// </summary>
    public IEnumerable<Screen> Screens =>
    [
        Panel("quit", "Prefabs/QuitPanel"),
        new("quit-promotion", options =>
            Panel("", "Prefabs/QuitPanel").Pose(options with { Deployment = options.Deployment with { AdmobNativeId = "" } })),
        Panel("rate-us", "Prefabs/RateUsPanel"),
        Panel("coins-too-few", "Prefabs/BuyCoinPanel"),
        Screen.After("coins", _ => BasePanel.OpenPanel("Prefabs/ShopPanel"), prepare: _ => GlobalSetting.Instance.Coin = 350),
        Screen.After("privacy", _ => PackageManager.OpenPrivacyPage()),
        Video("video-games", game => game.Wait(1.5f)),
        Video("video-daily", game => game.Wait(3.5f)),
        Video("video-backs", game => game.Wait(5.5f)),
        Video("video-skip", game =>
        {
            game.Wait(1.5f);
            game.Click("Skip");
        }),
    ];

    static Screen Panel(string name, string path) => Screen.After(name, _ => BasePanel.OpenPanel(path));

    static Screen Video(string name, Action<GameDriver> watch) => new(name, options =>
    {
        var game = GameDriver.Launch(options);
        FreeCoins.Offer();
        watch(game);
        return game;
    });
}
