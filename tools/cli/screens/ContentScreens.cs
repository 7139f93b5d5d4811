using Quillmere.App;
using Quillmere.Content;
using Quillmere.Driver;
using Quillmere.Table;
using Quillmere.UI;

namespace Quillmere.Tools;

sealed class ContentScreens : IScreens
{
    public IEnumerable<Screen> Screens =>
    [
        Screen.After("theme-backgrounds", game => OpenTab(game, "Background")),
        Screen.After("theme-backs", game => OpenTab(game, "CardBack")),
        Screen.After("theme-faces", game => OpenTab(game, "CardFace")),
        Screen.After("theme-list-empty", game => OpenTab(game, "Themes")),
        Screen.After("theme-list", ChooseFirstTheme, game =>
        {
            game.Web.HasThemes = true;
            GlobalSetting.Instance.Coin = 350;
        }),
        Screen.After("theme-list-loading", game => OpenTab(game, "Themes"), game =>
        {
            game.Web.HasThemes = true;
            game.Web.Hold = url => url.Contains("/ab/reef");
        }),
        Screen.After("more-games-built-in", OpenMoreGames),
        Screen.After("more-games", OpenMoreGames, ServeSample),
        Screen.After("promotion-card", _ => FullAdPanel.Instance.Show(MoreGameManager.Instance.MoreGameItemList[0]), ServeSample),
        .. MoreGameLocalAdsList.MoreGameAds.Select(item =>
            Screen.After($"promotion-card-{item.Icon}", _ => FullAdPanel.Instance.Show(item))),
    ];

    static void ServeSample(GameDriver game) => game.Web.Stub = new SamplePromotion().Answer;

    static void OpenMoreGames(GameDriver game) => BasePanel.OpenPanel("Prefabs/MoreGamePanel");

    static void OpenTab(GameDriver game, string tab)
    {
        game.Run.LoadScene(nameof(GameType.Solitaire));
        game.Settle();
        game.Find<BasePage>().StartRandomGame();
        game.Settle();
        BasePanel.OpenPanel(ThemePanel.Path);
        game.Click(tab);
    }

    static void ChooseFirstTheme(GameDriver game)
    {
        OpenTab(game, "Themes");
        game.Settle();
        game.Click("100");
        game.Click(game.Find<ThemeElement>("Theme0").Btn);
    }
}
