using Quillmere.Celebrations;
using Quillmere.Content;
using Quillmere.Games.FreeCell;
using Quillmere.Games.Klondike;
using Quillmere.Games.Pyramid;
using Quillmere.Games.Spider;
using Quillmere.UI;

namespace Quillmere.App;

public sealed partial class AppGameRoot
{
    /// <summary>Every scene and panel of the game.</summary>
    public static Templates Templates { get; } = new Templates()
        .Add<BezierLine>()
        .Add<BackGroundPanel>()
        .Add<CardBackPanel>()
        .Add<CardFacePanel>()
        .Add<FullAdPanel>()
        .Add<MoreGamePanel>()
        .Add<ThemePanel>()
        .Add<ThemePanel3>()
        .Add<FCNewGamePanel>()
        .Add<FCSettingPanel>()
        .Add<FCStatisticsPanel>()
        .Add<FreeCellPage>()
        .Add<NumberPanel>()
        .Add<SolitaireNewGamePanel>()
        .Add<SolitairePage>()
        .Add<SolitaireRulesPanel>()
        .Add<SolitaireSettingPanel>()
        .Add<SolitaireStatisticsPanel>()
        .Add<PyramidNewGamePanel>()
        .Add<PyramidPage>()
        .Add<PyramidRulesPanel>()
        .Add<PyramidSettingPanel>()
        .Add<PyramidStatisticsPanel>()
        .Add<SpiderNewGamePanel>()
        .Add<SpiderPage>()
        .Add<SpiderRulesPanel>()
        .Add<SpiderSettingPanel>()
        .Add<SpiderStatisticsPanel>()
        .Add<AlertPanel>()
        .Add<BuyCoinPanel>()
        .Add<DailyChallengePanel>()
        .Add<DailyChallengeWinPanel>()
        .Add<Firework>()
        .Add<GameOverPanel>()
        .Add<LoadingPanel>()
        .Add<MenuScene>()
        .Add<NewPlayerPanel>()
        .Add<PrivacyPolicyPanel>()
        .Add<QuitPanel>()
        .Add<RateUsPanel>()
        .Add<ResetDataPanel>()
        .Add<RulesPanel>()
        .Add<SettingPanel>()
        .Add<ShopPanel>()
        .Add<WinPanel>()
        .Add<YearPanel>();
}
