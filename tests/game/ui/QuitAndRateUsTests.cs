/*
 * Exercises the quit dialog and the rating prompt: how they are closed, which links they open,
 * what they store and which of them gets the back key. Most tests begin with Open, which launches
 * the game and waits until the panel at the given path is ready. Where a test is about what is
 * stored, it ends the run with a kill or a restart and reads the settings of the next one.
 */
using Quillmere.App;
using Quillmere.Driver;
using Quillmere.UI;

namespace Quillmere.Tests;

public class QuitAndRateUsTests
{
    const string QuitPath = "Prefabs/QuitPanel", RateUsPath = "Prefabs/RateUsPanel";

    [Fact]
    public void TheBackKeyClosesTheQuitDialogAndQuitSavesBeforeItEndsTheRun()
    {
        using var game = Open(QuitPath);
        game.Back();
        game.Wait(1);
        Assert.Null(QuitPanel.Instance);
        Assert.False(game.Run.QuitRequested);

        // Changed only in memory; the kill below would lose it unless Quit had saved it first.
        GlobalSetting.Instance.Coin = 70;
        BasePanel.OpenPanel(QuitPath);
        game.Wait(1);
        game.Click("Quit");
        game.WaitUntil(() => game.Run.QuitRequested, seconds: 1);
        game.KillAndRestart();
        Assert.Equal(70, GlobalSetting.Instance.Coin);
    }

    [Fact]
    public void TheHouseCardLeadsToTheDailyChallenge()
    {
        using var game = Open(QuitPath);
        game.Click(game.Find<PromoCard>().TitleText);
        game.Wait(1);
        Assert.Null(QuitPanel.Instance);
        // The dot of the daily game goes out when its challenge is visited, which shows where the
        // card led.
        Assert.False(GlobalSetting.Instance.ShowRedPoint[(int)GameType.Solitaire]);
    }

    [Fact]
    public void WithoutANativeAdTheQuitDialogPromotesAnotherGame()
    {
        using var game = Open(QuitPath, new() { AdmobNativeId = "" });
        game.Click("Get it");
        // Single fails on no link as well as on two.
        Assert.Contains("Quillmere_QuitPanel", game.OpenedLinks.Single());
    }

    [Theory]
    [InlineData("Rate", true, "https://store.example.com/store/apps/details?id=com.example.quillmere")]
    [InlineData("Contact", false, "mailto:support@example.com?subject=Quill%20Mere%20-%20Support%201.0.0-Test%20OSDesktop")]
    public void OnlyRatingEndsThePromptsAndADoubleClickOpensOneLink(string button, bool rated, string link)
    {
        using var game = Open(RateUsPath);
        game.Click(button);
        // The panel may already be closing under this second click, which must not open the link
        // again.
        game.Click(button);
        Assert.False(game.Shows<RateUsPanel>());
        Assert.StartsWith(link, game.OpenedLinks.Single());
        game.Wait(5);
        game.KillAndRestart();
        Assert.Equal(rated, GlobalSetting.Instance.IsRated);
    }

    [Fact]
    public void ThePromptComesEveryFifthLaunchUntilThePlayerRates()
    {
        using var game = GameDriver.Launch();
        List<int> prompted = [];
        // The launch above is the first, and the restart at the end of a pass brings the next. The
        // prompt is closed at 5, so it returns at 10; there it is rated, so 15 stays quiet.
        for (var launch = 1; launch <= 15; launch++)
        {
            game.Wait(1.5f);
            if (game.Shows<RateUsPanel>())
            {
                prompted.Add(launch);
                game.Click(launch == 10 ? "Rate" : "close");
                game.Wait(1.5f);
            }
            game.Restart();
        }
        Assert.Equal([5, 10], prompted);
    }

    [Fact]
    public void APromptClosedInItsFirstSecondNeverTakesTheBackKey()
    {
        using var game = GameDriver.Launch();
        // Copied, since the live stack would only be compared with itself.
        var before = BackKeyManager.Init.Stack.ToArray();
        BasePanel.OpenPanel(RateUsPath);
        // The prompt is on screen but has not yet registered for the back key; closing it now must
        // also call that registration off.
        game.Wait(0.6f);
        game.Click("close");
        // Checks frame by frame for two seconds, so that even an entry that came late and soon
        // went again would be noticed.
        for (var frame = 0; frame < 120; frame++)
        {
            game.Step();
            Assert.Equal(before, BackKeyManager.Init.Stack);
        }
        Assert.False(game.Shows<RateUsPanel>());
    }

    [Fact]
    public void TheBackKeyClosesWhatIsOnTopWhicheverOpenedLast()
    {
        using var game = GameDriver.Launch();
        BasePanel.OpenPanel(RateUsPath);
        // Pressed before the prompt has taken the back key, so the menu answers it with the quit
        // dialog. The second press closes that dialog and leaves the prompt standing.
        game.Back();
        game.Wait(2);
        game.Back();
        game.Wait(2);
        Assert.Equal((false, true), (game.Shows<QuitPanel>(), game.Shows<RateUsPanel>()));

        AlertPanel.Instance.Show(AlertStatus.NoVideoAlert);
        BasePanel.OpenPanel(QuitPath);
        // The alert was shown before the quit dialog but lies above it, so it is the one to close.
        game.Back();
        game.Wait(2);
        Assert.Equal((false, true), (game.Shows<AlertPanel>(), game.Shows<QuitPanel>()));
    }

    static GameDriver Open(string path, Deployment? deployment = null)
    {
        var game = GameDriver.Launch(new() { Deployment = deployment ?? new() });
        BasePanel.OpenPanel(path);
        // Outlasts the first second, in which a prompt does not yet answer the back key. The
        // caller owns the driver and must dispose it.
        game.Wait(1.5f);
        return game;
    }
}
