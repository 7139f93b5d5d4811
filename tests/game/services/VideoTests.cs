/*
 * Checks the rewarded videos behind the shop's Watch button: which network serves them, what they
 * pay and how they hold up the game while they play. Every test starts from OpenShop, which
 * launches a game and opens the shop, and Watch plays one video to its end. A video pays 50 coins
 * when it was asked for through the shop, while one started straight from a network's helper pays
 * nothing.
 */
using Quillmere.App;
using Quillmere.Desktop;
using Quillmere.Driver;
using Quillmere.Services;
using Quillmere.UI;

namespace Quillmere.Tests;

public class VideoTests
{
    [Fact]
    public void TheSecondNetworkServesFourVideosADayAndEveryVideoPaysOnce()
    {
        using var game = OpenShop();
        for (var i = 0; i < 6; i++)
            Watch(game);

        // Six videos at 50 coins, four from one network and then two from the other, as the log's
        // event names tell.
        Assert.Equal("300", game.Find<Platform.Text>("Balance").Value);
        var log = File.ReadAllLines(game.Files.FullPath(AnalyticsLog.FileName));
        Assert.Equal(4, log.Count(line => line.Contains("VungleCoin")));
        Assert.Equal(2, log.Count(line => line.Contains("AdmobCoin")));
        game.KillAndRestart();
        // Read after a kill, so the coins must have been saved without an orderly exit.
        Assert.Equal(300, GlobalSetting.Instance.Coin);
    }

    [Theory]
    [InlineData("house")]
    [InlineData("")]
    public void SkippingAsksFirstAndPaysNothing(string secondNetwork)
    {
        using var game = OpenShop(new() { VungleAppId = secondNetwork });
        game.Click("Watch");
        game.Click("Skip");
        // Twice the video's length passes while the question is open. The video must stand still
        // meanwhile, or there would be nothing left to keep watching.
        game.Wait(2 * HouseVideo.Seconds);
        game.Click("Keep watching");
        game.Click("Skip");
        game.Click("ConfirmSkip");
        Assert.False(game.Shows<HouseVideo>());
        Assert.Equal(0, GlobalSetting.Instance.Coin);

        // The skipped video's claim is gone: a replay's video watched to the end pays nothing.
        Assert.True(VungleHelper.Instance.PlayVungleAd() || AdmobHelper.Init.ShowRewardAdVideo());
        // One video is playing here, whichever network is on: the || above asks the second helper
        // only if the first refuses.
        game.WaitUntil(() => !HouseVideo.IsPlaying);
        Assert.Equal(0, GlobalSetting.Instance.Coin);

        Assert.True(FreeCoins.VideoReady);
        Watch(game);
        Assert.Equal(50, GlobalSetting.Instance.Coin);
    }

    [Fact]
    public void AVideoHoldsThePointerTheBackKeyAndTheTimeUntilItEnds()
    {
        using var game = OpenShop();
        game.Click("Watch");
        game.Back();
        Assert.False(game.CanClick("Watch"));
        // The game's time stands still under the video, while the video itself runs on to its end.
        Assert.Equal(0, game.Run.DeltaTime);

        game.Wait(HouseVideo.Seconds);
        // The shop is still open, so the back key pressed during the video was swallowed and not
        // kept for later; the same key closes the shop below.
        Assert.True(game.Shows<ShopPanel>());
        Assert.Equal(1, game.Run.TimeScale);
        game.Back();
        Assert.False(game.Shows<ShopPanel>());
    }

    [Fact]
    public void TheVideosCupsStandAsOnAPodiumWithGoldInTheMiddle()
    {
        using var game = OpenShop();
        game.Click("Watch");
        game.Wait(HouseVideo.Seconds / 2 + 0.5f);
        var cups = game.Find<HouseVideo>().Descendants().OfType<Platform.Image>()
            .Where(image => image.IsAwake && image.Sprite?.Name is ['c', 'u', 'p', _])
            .OrderBy(image => image.WorldBounds.Center.X)
            .Select(image => image.Sprite!.Name);
        Assert.Equal([Cups.Sprite(2)!.Name, Cups.Sprite(3)!.Name, Cups.Sprite(1)!.Name], cups);
    }

    [Fact]
    public void AVideoForAReplayPaysNothing()
    {
        using var game = OpenShop();
        // Called directly, without the Watch button, so no claim to coins exists when either video
        // ends.
        foreach (var play in new[] { VungleHelper.Instance.PlayVungleAd, AdmobHelper.Init.ShowRewardAdVideo })
        {
            Assert.True(play());
            game.WaitUntil(() => !HouseVideo.IsPlaying);
        }
        Assert.Equal(0, GlobalSetting.Instance.Coin);
    }

    [Theory]
    [InlineData("house")]
    [InlineData("")]
    public void AVideoFollowsTheSoundSettingAndItsOwnMuteButton(string secondNetwork)
    {
        using var game = OpenShop(new() { VungleAppId = secondNetwork });
        GlobalSetting.Instance.IsSound = false;
        game.Click("Watch");
        game.Wait(HouseVideo.Seconds / 2);
        Assert.Empty(game.Sounds);

        // The video started silent from the setting, so the button's first click turns its sound
        // on.
        game.Click("Mute");
        game.Wait(HouseVideo.Seconds / 2);
        Assert.NotEmpty(game.Sounds);
    }

    [Fact]
    public void WithBothNetworksOffTheGameSaysThatThereIsNoVideo()
    {
        using var game = OpenShop(new() { VungleAppId = "", AdmobVideoId = "" });
        game.Click("Watch");
        Assert.True(game.Shows<AlertPanel>());
        Assert.False(FreeCoins.VideoReady);
        // A refused request must not leave a claim behind for some later video to pay out.
        Assert.False(AppGameRoot.Instance.GetFreeCoin);
    }

    /// <summary>
    /// The caller owns the returned game and disposes it.
    /// </summary>
    static GameDriver OpenShop(Deployment? deployment = null)
    {
        var game = GameDriver.Launch(new() { Deployment = deployment ?? new() });
        BasePanel.OpenPanel("Prefabs/ShopPanel");
        game.Wait(1);
        return game;
    }

    static void Watch(GameDriver game)
    {
        game.Click("Watch");
        // The extra tenth of a second carries the game past the video's last frame.
        game.Wait(HouseVideo.Seconds + 0.1f);
    }
}
