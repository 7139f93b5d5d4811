/*
 * Opens panels, rows and dialogs in a running game and checks what they leave behind: entries on
 * the back key's stack, captions that fit, countdowns, coins and red dots. Panels are opened by a
 * click, by their own Show or by BasePanel.OpenPanel with a path, and the driver then steps time
 * so that they can settle. Several tests read singletons such as BackKeyManager.Init and
 * GlobalSetting.Instance, which show the state of the game that the test has just launched.
 */
using Quillmere.App;
using Quillmere.Desktop;
using Quillmere.Driver;
using Quillmere.Table;
using Quillmere.UI;

namespace Quillmere.Tests;

public class PanelTests
{
    /// <summary>
    /// Builds a new query at each reading, so an assertion sees the stack as it is at that moment,
    /// oldest entry first.
    /// </summary>
    static IEnumerable<string> BackKeys => BackKeyManager.Init.Stack.Select(entry => entry.Key);

    [Fact]
    public void ShowingOrHidingTwiceIsHarmlessAndNoEntryOutlivesItsPanel()
    {
        using var game = GameDriver.Open(GameType.Solitaire);
        game.Click("Settings");
        AlertPanel.Instance.Show(AlertStatus.NoVideoAlert);
        AlertPanel.Instance.Show("Again");
        Assert.Equal(["BasePage", "SolitaireSettingPanel", "AlertPanel"], BackKeys);
        // A key that is still on the stack cannot be registered again, so the second Show above
        // must have left the first one's entry alone.
        Assert.Throws<InvalidOperationException>(() => BackKeyManager.Init.Register("AlertPanel", _ => false));

        game.Back();
        // The step back has already closed the alert; hiding it again must not take the settings
        // panel's entry off the stack.
        AlertPanel.Instance.Hide();
        Assert.Equal(["BasePage", "SolitaireSettingPanel"], BackKeys);

        // Called on the page directly while the settings panel is still open over it, so the page
        // leaves with a panel on it and both entries must go.
        game.Page.OnBackKeyRelease();
        game.Step(2);
        Assert.Equal(["MenuScene"], BackKeys);
    }

    [Fact]
    public void TheBackKeyPassesDownOnlyWhileHandlersSaySoAndSkipsThoseThatHaveGone()
    {
        using var game = GameDriver.Launch();
        List<string> heard = [];
        var keys = BackKeyManager.Init;
        keys.Register("stops", key => Hear(key, passOn: false));
        keys.Register("removed", key => Hear(key, passOn: true));
        // Registered last and so asked first. It removes the handler below it while the key is
        // being passed down, and that handler must then be skipped. Having no key, it is heard
        // under a made-up name.
        keys.Register(null, key =>
        {
            keys.UnRegister("removed");
            return Hear(key, passOn: true);
        });
        game.Back();
        // "stops" returns false, so the press ends there and reaches nothing registered before it.
        Assert.Equal(["DefaultName0", "stops"], heard);

        bool Hear(string key, bool passOn)
        {
            heard.Add(key);
            return passOn;
        }
    }

    [Theory]
    [InlineData(GameType.Solitaire, Languages.English, false)]
    [InlineData(GameType.Solitaire, Languages.English, true)]
    [InlineData(GameType.Spider, Languages.English, false)]
    [InlineData(GameType.Pyramid, Languages.Traditional, false)]
    [InlineData(GameType.Spider, Languages.Simplified, true)]
    public void ASegmentsCaptionIsAsLargeAsItsRowsAndStaysInsideIt(GameType type, string language, bool portrait)
    {
        using var game = GameDriver.Dealt(type, new() { Language = language, Size = portrait ? DriverOptions.Portrait : DriverOptions.Landscape });
        game.ClickText("Play.Settings");
        game.Settle();
        Assert.NotEmpty(game.FindAll<ChoiceRow>());
        foreach (var row in game.FindAll<ChoiceRow>())
        {
            var texts = row.Descendants().OfType<Quillmere.Platform.Text>().ToList();
            // The first text of a row is its label and the rest are the captions of its segments.
            var (label, captions) = (texts[0], texts.Skip(1).ToList());
            Assert.NotEmpty(captions);
            foreach (var caption in captions)
            {
                // Compares the sizes after fitting: beside a label of 30 a caption may shrink to
                // 27 and no further.
                Assert.True(caption.FittedSize >= 0.9f * label.FittedSize, $"\"{caption.Value}\" is smaller than \"{label.Value}\".");
                // Leaves 8 units to spare over both sides together, so a caption 92 wide needs a
                // segment of at least 100.
                Assert.True(caption.PreferredSize.X + 8 <= caption.Parent!.Width, $"\"{caption.Value}\" touches its segment's edges.");
            }
        }
    }

    [Theory]
    [InlineData(false, 720)]
    [InlineData(true, 1280)]
    public void AFixedOrientationHoldsWhetherOrNotTheWindowCanTakeItsShape(bool fixedWindow, int width)
    {
        using var game = GameDriver.Launch(new() { FixedWindow = fixedWindow });
        game.Click("Settings");
        game.Click("Portrait");
        game.Restart();
        // A window that can change takes the portrait width of 720, while a fixed one stays 1280
        // wide. The game must use its portrait layout in both, and still do so after a restart.
        Assert.Equal((false, width), (PhoneScreenChange.IsLandscape, (int)game.Run.ScreenSize.X));
    }

    [Fact]
    public void EveryThirdGameOverOffersAVideoForHalfAMinute()
    {
        using var game = GameDriver.Dealt(GameType.Solitaire);
        // What five openings in turn must show. The third makes the offer. Its clock runs on while
        // the panel is closed, so after 12.2 seconds the fourth shows 18s, and the 20 seconds that
        // follow use up the rest before the fifth.
        string[] expected = ["", "", "30s", "18s", ""];
        foreach (var (countdown, pause) in expected.Zip([0, 0, 12.2f, 20, 0]))
        {
            BasePanel.OpenPanel("Prefabs/GameOverPanel");
            game.Step(5);
            // Finds a text that begins with a digit and ends in "s". None gives an empty string,
            // and two would throw.
            Assert.Equal(countdown, game.Texts.SingleOrDefault(text => text is [>= '0' and <= '9', .., 's'], ""));
            game.Back();
            game.Wait(pause);
        }
        // Five openings leave the count at 4, so one of them did not count towards the next offer.
        Assert.Equal(4, GlobalSetting.Instance.ShowGameOverPanelCount);
    }

    [Theory]
    [InlineData(Languages.English, "New record: best score, fastest win and fewest moves")]
    [InlineData(Languages.Simplified, "新纪录：最高得分、最快用时和最少步数")]
    [InlineData(Languages.Traditional, "新紀錄：最高得分、最快用時和最少步數")]
    public void TheWinDialogNamesTheRecordsAndCountsTheCoinsIn(string language, string records)
    {
        using var game = GameDriver.Klondike(["9H", "TS"],
            options: new DriverOptions { Language = language }.Preparing(_ => GlobalSetting.Instance.WinAnimation = false));
        game.Drag("9H", onto: "TS");
        game.Wait(100);
        game.WinAtOnce();
        game.WaitUntil(game.Shows<WinPanel>);
        // Long enough for the records and the score to appear, but too short for the coin counter
        // to have left 0.
        game.Wait(0.6f);
        Assert.Contains(records, game.Texts);
        Assert.Contains("7000", game.Texts);

        var counter = game.Find<UserCoinElement>().Descendants().OfType<Quillmere.Platform.Text>().Single();
        Assert.Equal("0", counter.Value);
        game.Wait(2);
        Assert.Equal("100", counter.Value);
        game.Back();
        Assert.Empty(game.Page.AllCards);
    }

    /// <summary>
    /// Amounts below a million stand in full, millions get two decimals unless they are whole, and
    /// billions three, rounded. The comma is replaced for cultures that write decimals with one; a
    /// thousands separator would still fail the first case.
    /// </summary>
    [Theory]
    [InlineData(999_999, "999999")]
    [InlineData(2_000_000, "2M")]
    [InlineData(2_500_000, "2.50M")]
    [InlineData(1_234_567_890, "1.235B")]
    public void LargeBalancesAreAbbreviated(long coins, string text) =>
        Assert.Equal(text, UserCoinElement.TextOf(coins).Replace(',', '.'));

    [Fact]
    public void ANewDayBringsTheRedDotsBackOnResume()
    {
        using var game = GameDriver.Launch();
        AppGameRoot.Instance.OnSetDailyType(GameType.Spider);
        game.Pause();
        game.Resume();
        // A pause within the same day must leave the dot of the chosen daily game off.
        Assert.Equal([true, false, true, true], GlobalSetting.Instance.ShowRedPoint);

        game.Pause();
        // Spoils the stored time of the pause, so the new day must be noticed without it and
        // without an error.
        game.Run.Preferences.SetString("GamePuaseTime", "unreadable");
        // Thirteen hours carry the clock past midnight, to the 19th that the last line looks for.
        game.Clock.Advance(TimeSpan.FromHours(13).TotalSeconds);
        game.Resume();
        Assert.Equal([true, true, true, true], GlobalSetting.Instance.ShowRedPoint);
        Assert.True(game.Shows("19"));
    }

    [Fact]
    public void APanelOpenedUnderANodeFillsItAndIsNotBuiltTwice()
    {
        using var game = GameDriver.Open(GameType.Solitaire);
        var panel = BasePanel.OpenPanel("Prefabs/ShopPanel", game.Page);
        Assert.Equal((game.Page, game.Page.Size), (panel?.Parent, panel?.Size));
        // Asking again, this time without a parent, must hand back the panel that is already open,
        // so a single step back is enough to close it.
        Assert.Same(panel, BasePanel.OpenPanel("Prefabs/ShopPanel"));
        game.Back();
        Assert.False(game.Shows<ShopPanel>());
    }
}
