/*
 * Checks how launch settings are put together from the command line, a JSON file and the system's
 * language. Parse turns an argument string into options, Read takes JSON through a file on disk,
 * and Override lays the options over the settings that were read. Bad input must raise a
 * LaunchException whose message names the culprit.
 */
using System.Globalization;
using Quillmere.App;
using Quillmere.Desktop;
using Quillmere.Driver;

namespace Quillmere.Tests;

public sealed class LaunchTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each has a folder of its own.
    /// </summary>
    readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Fact]
    public void CommandLineOverridesTheSettingsWhichOverrideTheDefaults()
    {
        var settings = Read("""{ "contentHost": "https://a.example.com", "supportEmail": "me@example.com" }""");
        var options = Parse("--size 720x1280 --language chinese --offline --content-host http://localhost:1/ --data-dir d");
        var deployment = options.Override(settings);

        Assert.Equal((new(720, 1280), "ChineseSimplified"), (options.Size, options.Language));
        Assert.Equal((true, "d"), (options.Offline, options.DataDir));
        // Being offline empties the content host, although both the file and the command line give
        // one. The support address, which no option here touches, is still the file's.
        Assert.Equal(("", "me@example.com"), (deployment.ContentHost, deployment.SupportEmail));
        Assert.Equal(new Deployment().TimeSources, deployment.TimeSources);
        // A time source on the command line replaces the whole list instead of adding to it.
        Assert.Equal(["http://localhost:2"], Parse("--time-source http://localhost:2").Override(settings).TimeSources);
        // The slash at the end is dropped, so that a path with a leading slash can be appended to
        // the host.
        Assert.Equal("http://localhost:1/site", Parse("--content-host http://localhost:1/site/").Override(settings).ContentHost);
    }

    [Fact]
    public async Task OfflineAHostsOwnPathDoesNotHideTheBuiltInDeals()
    {
        var deployment = Parse("--offline --content-host http://localhost:1/site").Override(new Deployment());
        // Without a network, the answer has to come from the shipped assets. The host is empty by
        // now, so the path asked for is just /data2/data1/7; had /site stayed in front, it would
        // be a different path.
        WebRouter offline = new(new(new(AssetFolder.Shipped.Root), new SteppedClock()), network: null);
        var deal = await offline.Get(deployment.ContentHost + "/data2/data1/7", maxBytes: 8192);
        // A deal is its cards joined by underscores, so a full pack splits into 52 parts.
        Assert.Equal((200, 52), (deal.Status, deal.Text.Split('_').Length));
    }

    [Theory]
    [InlineData("--size 100x900", "--size")]
    [InlineData("--size wide", "--size")]
    [InlineData("--size", "--size")]
    [InlineData("--language Elvish", "Elvish")]
    [InlineData("--content-host file:///etc", "--content-host")]
    [InlineData("--fullscreen", "--fullscreen")]
    public void BadOptionIsNamed(string args, string named) =>
        Assert.Contains(named, Assert.Throws<LaunchException>(() => Parse(args)).Message);

    /// <summary>
    /// An unknown key, such as the misspelt contentHots, is refused and not skipped, since skipping
    /// it would leave the default in force with nobody told.
    /// </summary>
    [Theory]
    [InlineData("{", "settings.json")]
    [InlineData("[]", "object")]
    [InlineData("""{ "contentHots": "" }""", "contentHots")]
    [InlineData("""{ "storeId": null }""", "storeId")]
    [InlineData("""{ "timeSources": "https://example.com" }""", "timeSources")]
    [InlineData("""{ "pageHost": "example.com" }""", "example.com")]
    public void BadSettingIsNamed(string json, string named) =>
        Assert.Contains(named, Assert.Throws<LaunchException>(() => Read(json)).Message);

    [Fact]
    public void ShippedSettingsAreTheDefaults()
    {
        Assert.True(File.Exists(SettingsFile.Shipped));
        // Ties the file to the initial values of Deployment, so a change to either has to be made
        // in both.
        Assert.Equivalent(new Deployment(), SettingsFile.Read(SettingsFile.Shipped), strict: true);
    }

    /// <summary>
    /// The empty name is the invariant culture, which counts as English.
    /// </summary>
    [Theory]
    [InlineData("", "English")]
    [InlineData("fr-CA", "French")]
    [InlineData("zh-CN", "ChineseSimplified")]
    [InlineData("zh-TW", "ChineseTraditional")]
    [InlineData("zh-Hant-HK", "ChineseTraditional")]
    public void SystemLanguageComesFromTheCulture(string culture, string language) =>
        Assert.Equal(language, Languages.Of(new CultureInfo(culture)));

    /// <summary>
    /// Here fr_CA gives English, unlike the culture fr-CA above. For Chinese, the region or script
    /// decides, a bare zh is simplified, and what follows the dot or the @ makes no difference.
    /// </summary>
    [Theory]
    [InlineData(null, "English")]
    [InlineData("C.UTF-8", "English")]
    [InlineData("fr_CA.UTF-8", "English")]
    [InlineData("zh", "ChineseSimplified")]
    [InlineData("zh_CN.UTF-8", "ChineseSimplified")]
    [InlineData("zh_SG.GB2312", "ChineseSimplified")]
    [InlineData("zh_TW.UTF-8", "ChineseTraditional")]
    [InlineData("zh_HK.UTF-8@stroke", "ChineseTraditional")]
    [InlineData("zh_Hant_MY", "ChineseTraditional")]
    public void SystemLanguageComesFromTheLocaleWhereTheCultureIsNotKnown(string? locale, string language) =>
        Assert.Equal(language, Languages.OfLocale(locale));

    static LaunchOptions Parse(string args)
    {
        LaunchOptions options = new();
        // The arguments are split at single spaces, so none of them can contain one. The parsed
        // options arrive through the callback; if it isn't called, the defaults are returned.
        CommandLine.Invoke(args.Split(' '), parsed => options = parsed);
        return options;
    }

    Deployment Read(string json)
    {
        // The file needs this name, because the message for broken JSON is expected to mention
        // settings.json.
        File.WriteAllText(temp["settings.json"], json);
        return SettingsFile.Read(temp["settings.json"]);
    }
}
