/*
 * Poses the menu, with daily counts filled in before launch, and its settings.
 */
using Quillmere.App;

namespace Quillmere.Tools;

sealed class MenuScreens : IScreens
{
    public IEnumerable<Screen> Screens =>
    [
        Screen.After("menu", _ => { }, prepare: game =>
        {
            // Taken from the game's clock, so the counts fall in its current month.
            var month = BaseStatisticsData.MonthKey(game.Clock.Now);
            GameType.Solitaire.Statistics().MonthDailyInfoDic[month] = 12;
            GameType.Spider.Statistics().MonthDailyInfoDic[month] = 3;
        }),
        Screen.After("menu-settings", game => game.ClickText("Play.Settings")),
    ];
}
