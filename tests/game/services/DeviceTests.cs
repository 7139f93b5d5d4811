/*
 * Checks what passes between the game and the device around it: links and their escaping, the
 * privacy page, the analytics log on disk and the Android bridge. The tests use a blank driver
 * where a service can be called alone and a launched game where a panel has to appear. They judge
 * by what is left behind, such as opened links, log lines, files and the calls that FakeAndroid
 * recorded after it was registered as IAndroidBridge.
 */
using Quillmere.App;
using Quillmere.Desktop;
using Quillmere.Driver;
using Quillmere.Platform;
using Quillmere.Services;
using Quillmere.UI;
using static Quillmere.Services.AndroidStatusBarManager;

namespace Quillmere.Tests;

public class DeviceTests
{
    [Fact]
    public void ValuesInLinksCannotAddParametersOfTheirOwn()
    {
        using var game = GameDriver.Blank(new() { Deployment = new() { StoreId = "a&b=c" } });
        PackageManager.ContactUs("help?cc=x@example.com", "Q & A", "1\n&bcc=y");
        PackageManager.RateUs();
        AdManager.HomeAd_Action("Click", new Dictionary<string, string> { ["packageId"] = "a#b", ["utmSource"] = "x&anid=y" });

        Assert.Equal("mailto:help%3Fcc%3Dx@example.com?subject=Q%20%26%20A&body=1%0A%26bcc%3Dy", game.OpenedLinks[0]);
        Assert.Equal("https://store.example.com/store/apps/details?id=a%26b%3Dc", game.OpenedLinks[1]);
        // The referrer is escaped twice. The & inside utmSource becomes %26 and then %2526, while
        // the & that separates the referrer's own parts is escaped once, to %26, so the two stay
        // distinguishable after decoding.
        Assert.Contains("/store/apps/details?id=a%23b&referrer=utm_source%3Dx%2526anid%253Dy%26utm_medium%3D", game.OpenedLinks[2]);
    }

    [Fact]
    public void ALinkThatCannotBeOpenedIsLoggedAndShownToThePlayer()
    {
        const string Page = "https://store.example.com/store/apps/details?id=com.example.quillmere";
        using var game = GameDriver.Launch();
        game.Device.CanOpenLinks = false;
        PackageManager.RateUs();
        game.Step();
        Assert.Contains(game.Device.Log, line => line.Level == LogLevel.Error && line.Message.Contains(Page));
        // Line breaks are removed first because the alert may split the long address.
        Assert.Contains(game.Texts, text => text.Replace("\n", "").EndsWith(":" + Page, StringComparison.Ordinal));
        game.Click("OK");
        Assert.False(game.Shows<AlertPanel>());
    }

    [Theory]
    [InlineData("", null)]
    [InlineData("https://pages.example.com", "https://pages.example.com/privacy.html")]
    public void ThePrivacyPageIsThePublishersOrElseTheShippedOne(string pageHost, string? link)
    {
        using var game = GameDriver.Launch(new() { Deployment = new() { PageHost = pageHost } });
        PackageManager.OpenPrivacyPage();
        // SingleOrDefault gives null when no link was opened and throws on more than one, so the
        // null row stands for the panel inside the game.
        Assert.Equal(link, game.OpenedLinks.SingleOrDefault());
        Assert.Equal(link is null, game.Shows<PrivacyPolicyPanel>());
    }

    [Fact]
    public void TheAnalyticsLogStaysBoundedAndKeepsTheNewestEvents()
    {
        using var game = GameDriver.Blank();
        var padding = new string('x', 1000);
        // About 500,000 characters in all, with a line break in each message.
        for (var i = 0; i < 500; i++)
            Analytics.ErrorEvent(ErrorSeverity.Info, $"{padding}\n{i}");

        var size = Directory.GetFiles(game.Files.Root, "analytics*").Sum(file => new FileInfo(file).Length);
        // The upper bound leaves room for two full files, each running over the limit by up to
        // 2,000 bytes; the lower one shows that older events aren't all thrown away at once.
        Assert.InRange(size, AnalyticsLog.MaxBytes, 2 * (AnalyticsLog.MaxBytes + 2 * padding.Length));
        // The break is written as \n in text, so an event stays on one line and the last line is
        // the newest event.
        Assert.Contains(@"x\n499", File.ReadLines(game.Files.FullPath(AnalyticsLog.FileName)).Last());
    }

    [Fact]
    public void AndroidGivesDefaultsUntilItCanBeReachedAndIsThenSetUpOnce()
    {
        using var game = GameDriver.Blank();
        Assert.Equal("Unknown", AndroidPackageManager.GetPackageName());

        var android = new FakeAndroid { IsBroken = true };
        game.Run.Keep<IAndroidBridge>(android);
        Assert.False(AppGameHelper.CheckAppInstalled("installed"));
        android.IsBroken = false;
        Assert.True(AppGameHelper.CheckAppInstalled("installed"));
        Assert.False(AppGameHelper.CheckAppInstalled("another"));
        // Two calls got through but the context was set once, and the failed call before them
        // didn't spoil the set-up.
        Assert.Equal(1, android.ContextsSet);

        android.IsBroken = true;
        Assert.False(AppGameHelper.CheckAppInstalled("installed"));
    }

    [Fact]
    public void TheStatusBarSendsItsFlagsOnlyWhenTheyChange()
    {
        using var game = GameDriver.Blank();
        var android = new FakeAndroid { FullScreen = true };
        game.Run.Keep<IAndroidBridge>(android);

        States[] states =
            [States.Hidden, States.TranslucentOverContent, States.Hidden, States.VisibleOverContent, States.Visible];
        foreach (var state in states)
            Instance.statusBarState = state;
        Instance.dimmed = true;
        Instance.statusBarColor = 0xff123456;

        // Seven assignments give six flag values. The result depends on the state before: Hidden
        // gives 0x500 at first but 0x4000500 after TranslucentOverContent, whose 0x4000000 bit is
        // still there.
        Assert.Equal([0x500, 0x4000900, 0x4000500, 0x900, 0x800, 0x80000800], android.Flags);
        Assert.Equal((0xff123456, DEFAULT_BACKGROUND_COLOR), android.Colors);
        Assert.False(android.FullScreen);
    }
}
