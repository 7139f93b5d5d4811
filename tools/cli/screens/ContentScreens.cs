/*
 * Poses the theme panel's tabs, the list of other games and the promotion cards. The theme
 * pictures build on one another: WearFirstTheme calls OpenThemes, which calls OpenTab with a
 * prepared web. The others go through Screen.After, with canned web answers where ServeSample is
 * passed.
 */
using Quillmere.App;
using Quillmere.Content;
using Quillmere.Driver;
using Quillmere.UI;

namespace Quillmere.Tools;

sealed class ContentScreens : IScreens
{
    /// <summary>
    /// The promotion card takes the first item of the list, which must hold one by the time the
    /// launched game has settled. Local cards are named by Icon, so two items with the same Icon
    /// would share a picture name.
    /// </summary>
    public IEnumerable<Screen> Screens =>
    [
        new("theme-backgrounds", options => OpenTab(options, "Background")),
        new("theme-backs", options => OpenTab(options, "CardBack")),
        new("theme-backs-left-handed", options => OpenTab(options, "CardBack", leftHanded: true)),
        new("theme-faces", options => OpenTab(options, "CardFace")),
        new("theme-list-empty", options => OpenTab(options, "Themes")),
        new("theme-list-loading", options => OpenThemes(options, game => game.Web.Hold = url => url.Contains("/ab/reef"))),
        new("theme-list", WearFirstTheme),
        new("theme-list-scrolled", options =>
        {
            var game = WearFirstTheme(options);
            game.Wheel(game.Find<ThemePanel3>().ScrollView, -2.5f);
            game.Settle();
            return game;
        }),
        Screen.After("more-games-built-in", OpenMoreGames),
        Screen.After("more-games", OpenMoreGames, ServeSample),
        Screen.After("promotion-card", _ => FullAdPanel.Instance.Show(MoreGameManager.Instance.MoreGameItemList[0]), ServeSample),
        .. MoreGameLocalAdsList.MoreGameAds.Select(item =>
            Screen.After($"promotion-card-{item.Icon}", _ => FullAdPanel.Instance.Show(item))),
    ];

    /// <summary>
    /// Passed as a prepare step, so the stub goes in with the launch options and not after the
    /// launch.
    /// </summary>
    static void ServeSample(GameDriver game) => game.Web.Stub = new SamplePromotion().Answer;

    static void OpenMoreGames(GameDriver game) => BasePanel.OpenPanel("Prefabs/MoreGamePanel");

    static GameDriver OpenTab(DriverOptions options, string tab, bool leftHanded = false)
    {
        var game = GameDriver.Dealt(GameType.Solitaire, options);
        if (leftHanded)
            game.SwitchHands();
        game.Click("theme");
        game.Click(tab);
        game.Settle();
        return game;
    }

    /// <summary>
    /// HasThemes is set only on this path; the empty list comes from calling OpenTab directly.
    /// </summary>
    static GameDriver OpenThemes(DriverOptions options, Action<GameDriver> prepare) =>
        OpenTab(options.Preparing(game => game.Web.HasThemes = true).Preparing(prepare), "Themes");

    static GameDriver WearFirstTheme(DriverOptions options)
    {
        // The coins go in with the options, ahead of the clicks that follow.
        var game = OpenThemes(options, _ => GlobalSetting.Instance.Coin = 350);
        game.Click("100");
        game.Click(game.Find<ThemeElement>("Theme0").Btn);
        game.Settle();
        return game;
    }
}
