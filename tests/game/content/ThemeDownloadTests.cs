/*
 * Follows themes from the host into the cache: what is fetched, how long it is trusted, what is
 * refused and what is deleted. Launch starts a game against the ThemeSite of the test and returns
 * once the first downloads are over. A test then edits the site, restarts the game some days
 * later, and compares the number of requests, the cached files and ThemeManager's configuration.
 * Edits to site.Config reach the host through Publish, whereas edits to site.Files count at once.
 * Two tests start the driver themselves, one for the built-in host and one to plant a file
 * beforehand.
 */
using System.Globalization;
using Quillmere.App;
using Quillmere.Content;
using Quillmere.Driver;
using Quillmere.Platform;

namespace Quillmere.Tests;

public sealed class ThemeDownloadTests : IDisposable
{
    readonly ThemeSite site = new();

    public void Dispose() => site.Dispose();

    [Fact]
    public void EverythingIsDownloadedOnceAndTrustedForADayAndAThemeThatGoesTakesItsFiles()
    {
        using var game = Launch();
        Assert.Equal([false, false, false], GlobalSetting.Instance.ThemeUnlockList);
        Assert.Equal(site.Files["ab/third one"], game.Files.Read("ab/third one"));
        Assert.Equal(site.Files["themeconfig"], game.Files.Read("ThemeConfig"));
        // The site holds eleven files: three for each of three themes, the thumbnails and the
        // configuration. An equal count means that none was asked for twice.
        Assert.Equal(site.Files.Count, ThemeRequests(game));

        game.RestartDaysLater(0.9);
        Assert.Equal(site.Files.Count, ThemeRequests(game));
        Assert.Equal(3, ThemeManager.Instance.CurrenConfig?.ThemeItemList.Count);

        site.Config.ThemeItemList.RemoveAt(2);
        site.Publish();
        game.RestartDaysLater(0.2);
        // Removing the entry leaves the host's files in place, so the count is still eleven. After
        // 1.1 days the one extra request is for the configuration.
        Assert.Equal(site.Files.Count + 1, ThemeRequests(game));
        Assert.Equal(2, ThemeManager.Instance.CurrenConfig?.ThemeItemList.Count);
        // The unlock list does not shrink with the themes, so the flag of the theme that went is
        // kept.
        Assert.Equal(3, GlobalSetting.Instance.ThemeUnlockList.Count);
        Assert.All(["bg/third one.jpg", "bg/third one_h.jpg", "ab/third one"], path => Assert.False(game.Files.Exists(path)));
        Assert.All(["bg/second.jpg", "ab/second"], path => Assert.True(game.Files.Exists(path)));
    }

    [Fact]
    public void TheBuiltInHostsThemesAreWornStraightFromItAndNothingOfThemIsCopied()
    {
        using var game = GameDriver.Dealt(GameType.Solitaire, new DriverOptions().Preparing(driver =>
        {
            driver.Web.HasThemes = true;
            (GlobalSetting.Instance.ThemeIndex, GlobalSetting.Instance.ThemeUnlockList) = (1, [false, true]);
        }));
        game.Settle();

        Assert.NotNull(ThemeManager.Instance.CurrenConfig);
        Assert.All(game.Page.AllCards, card => Assert.Equal(ThemeManager.CardBackName, card.CardBackSprite.Sprite?.Name));
        Assert.True(ThemeManager.Instance.CheckResourceLoad(ThemeManager.Instance.CurrenConfig.ThemeItemList[^1], defaultDownload: true));
        // Gives a copy that the call above might have started the time to reach the disk, so that
        // the empty folders below mean something.
        game.Settle();
        Assert.All(["bg", "ab"], folder => Assert.Empty(game.Files.List(folder)));
        Assert.False(game.Files.Exists(ThemeManager.ConfigKey) || game.Files.Exists(ThemeManager.AssetBundleFileKey));
        // Without a stored version or time of checking, nothing from this host can later pass for
        // a cached download.
        Assert.False(game.Run.Preferences.HasKey(ThemeManager.VersionKey) || game.Run.Preferences.HasKey(ThemeManager.LastCheckVersionTime));
    }

    [Fact]
    public void ALongListIsCutAtItsCapAndFilesThatWouldOverfillTheCacheAreRefused()
    {
        // Beyond the three themes with files of their own, the host lists many more that share the first one's.
        for (var id = site.Config.ThemeItemList.Count; id < ThemeManager.MaxThemes + 10; id++)
            site.Config.ThemeItemList.Add(new() { Id = id, BgIndex = "first", Thumb = "first", ABName = "first" });
        // The list now has ten themes more than the cap. Their ids run on from 3, since an id that
        // does not fit its place gets a configuration refused, as a case further down shows.
        site.Publish();
        using var game = GameDriver.Launch(site.Options.Preparing(game =>
        {
            // A file that the host lists, and that fills the cache by itself; sparse, so that it costs the disk nothing.
            var planted = game.Files.FullPath("ab/first");
            Directory.CreateDirectory(Path.GetDirectoryName(planted)!);
            using var file = File.Create(planted);
            file.SetLength(ThemeManager.MaxCacheBytes);
        }));
        game.Settle();

        Assert.Equal(ThemeManager.MaxThemes, ThemeManager.Instance.CurrenConfig?.ThemeItemList.Count);
        Assert.Equal(ThemeManager.MaxThemes, GlobalSetting.Instance.ThemeUnlockList.Count);
        // The planted file is not a usable bundle, yet it is neither deleted nor replaced.
        Assert.Equal(ThemeManager.MaxCacheBytes, new FileInfo(game.Files.FullPath("ab/first")).Length);
        Assert.All(["bg/first.jpg", "ab/second", "bg/third one_h.jpg"], path => Assert.False(game.Files.Exists(path)));
        // Matches the card bundle, whose name has no extension. Zero requests show that the file
        // is refused before it is asked for, not after.
        Assert.Equal(0, game.RequestsFor("second"));
        var warnings = game.Device.Log.Where(line => line.Level == LogLevel.Warn).Select(line => line.Message).ToList();
        Assert.Contains(warnings, line => line.Contains($"only the first {ThemeManager.MaxThemes} "));
        Assert.Contains(warnings, line => line.Contains("ab/second is refused"));
    }

    [Fact]
    public void ADayOfTrustIsADayWhateverTheCalendarOfTheLocale()
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            // The Thai calendar counts 543 years more: the year 2000 is written 2543. Read back
            // with the common calendar, such a time of checking lies far in the future, and the
            // cache would never seem a day old.
            CultureInfo.CurrentCulture = new("th-TH");
            using var game = Launch();
            var downloaded = ThemeRequests(game);
            // The same day order with the common calendar, which reads the other's year as five centuries ahead.
            CultureInfo.CurrentCulture = new("en-GB");
            game.RestartDaysLater(1.1);
            Assert.True(ThemeRequests(game) > downloaded, "A cache checked more than a day ago was still trusted.");
        }
        finally
        {
            // The culture outlives the test on its thread and would change how later tests format
            // and parse.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Theory]
    [InlineData("<ABName>first<", "<ABName>../preferences.json<")]
    [InlineData("<ABName>first<", "<ABName>..<")]
    [InlineData("<ABName>first<", "<ABName>NUL.zip<")]
    [InlineData("<BgIndex>first<", @"<BgIndex>..\..\first<")]
    [InlineData("<BgIndex>first<", "<BgIndex>/tmp/first<")]
    [InlineData("<ThemeBgName>thumbs<", "<ThemeBgName>thumbs?x=<")]
    [InlineData("<Id>1<", "<Id>7<")]
    [InlineData("<Price>100<", "<Price>-100<")]
    [InlineData("<Price>100<", "<Price>free<")]
    [InlineData("<ThemeConfig>", "<!DOCTYPE a [<!ENTITY b SYSTEM 'file:///etc/hostname'>]><ThemeConfig>")]
    public void AHostileConfigurationLeavesTheCachedOneInUse(string good, string bad)
    {
        using var game = Launch();
        // Taken before the host's copy is spoiled, as these bytes are what the cache must still
        // hold at the end.
        var (cached, requests) = (site.Files["themeconfig"], ThemeRequests(game));
        // The text to replace must appear exactly as the serializer writes it. The tag in front
        // and the < behind keep "<Id>1<" from touching other numbers.
        site.Files["themeconfig"] = ConfigText.Pack(ConfigText.GetUnPackConfig(cached).Replace(good, bad));

        game.RestartDaysLater(2);

        // One request more: the bad configuration is neither tried again nor followed by downloads
        // of the files it names.
        Assert.Equal(requests + 1, ThemeRequests(game));
        Assert.Equal(cached, game.Files.Read("ThemeConfig"));
        Assert.Equivalent(site.Config, ThemeManager.Instance.CurrenConfig, strict: true);
    }

    [Fact]
    public void BadFilesAreNotKeptAndDoNotHoldUpTheRest()
    {
        site.Files["bg/first.jpg"] = "<html>Please sign in</html>"u8.ToArray();
        // Begins with a valid picture, so that its size is the one reason to refuse it.
        site.Files["bg/first_h.jpg"] = [.. ThemeSite.Picture(8), .. new byte[ThemeManager.MaxFileBytes]];
        site.Files["ab/first"] = site.Files["ab/first"][..200];
        site.Files.TryRemove("ab/second", out _);
        using var game = Launch();

        Assert.All(["bg/first.jpg", "bg/first_h.jpg", "ab/first", "ab/second"], path => Assert.False(game.Files.Exists(path)));
        // One file was removed from the site, so the count is ten, and the extra one is the
        // request for it. Each failure costs a single request.
        Assert.Equal(site.Files.Count + 1, ThemeRequests(game));
        Assert.True(ThemeManager.Instance.CheckResourceLoad(site.Config.ThemeItemList[2], defaultDownload: false));
    }

    [Fact]
    public void ABadThumbnailBundleIsTriedFiveTimesAndTheOldOneStays()
    {
        using var game = Launch();
        var old = site.Files["thumbs"];
        site.Files["thumbs"] = old[..^40];
        // Without a higher version the game would keep its thumbnails and never ask for the
        // shortened ones.
        site.Config.ThemeBgVersion++;
        site.Publish();

        game.RestartDaysLater(2);

        Assert.Equal(1 + 5, game.RequestsFor("thumbs"));
        Assert.Equal(old, game.Files.Read("ThemeBgAB"));
        // The version stays at 1 although the host says 2, because the bundle that belongs to 2
        // never arrived whole.
        Assert.Equal(1, game.Run.Preferences.GetInt("ThemeConfigVersion"));
    }

    [Fact]
    public void CorruptCachedFilesAreDownloadedAgain()
    {
        using var game = Launch();
        // Wearing the second theme makes the next start read the very files that are spoiled
        // below.
        GlobalSetting.Instance.ThemeIndex = 1;
        game.Restart(() =>
        {
            foreach (var path in (string[])["ThemeConfig", "ThemeBgAB", "ab/second", "bg/second_h.jpg"])
                game.Files.Write(path, "rubbish"u8);
        });
        game.Settle();

        // The widths, 5 for the card back and 16 for the landscape background, are those of the
        // site's own pictures, so they prove fresh downloads.
        Assert.Equal(ThemeSite.CardWidth(1), ThemeManager.Instance.GetCardBack()?.Size.X);
        Assert.Equal(ThemeSite.LandscapeWidth, ThemeManager.Instance.GetBackground(1)?.Size.X);
        game.WaitUntil(() => ThemeManager.Instance.GetThemeBg("second") is not null);
    }

    /// <summary>
    /// Counts by the folder of the themes, which keeps requests for promoted apps out of the sum.
    /// </summary>
    static int ThemeRequests(GameDriver game) => game.Web.Requests.Count(url => url.Contains("/Android/qm/"));

    GameDriver Launch()
    {
        var game = GameDriver.Launch(site.Options);
        game.Settle();
        return game;
    }
}
