/*
 * Plays winnable and daily deals against a loopback HTTP server and compares the cards on the
 * table with the text that was served. IsDeal picks the deal addresses out of the game's web
 * requests, LastServed looks up the content of the newest one, and Deal writes the table in the
 * same form. The host is disturbed through the server's settings, through Break, or through
 * game.Web.Hold, which keeps matching requests waiting until it is cleared. A winnable deal falls
 * back on a shipped one when the host fails or dawdles; a challenge has no such fallback and isn't
 * dealt.
 */
using System.Text;
using Quillmere.App;
using Quillmere.Desktop;
using Quillmere.Driver;
using Quillmere.Games.Spider;
using Quillmere.Table;
using Quillmere.Tools;
using Quillmere.UI;

namespace Quillmere.Tests;

/// <summary>Winnable and daily deals from a content host, over real HTTP.</summary>
public sealed class DealDownloadTests : IDisposable
{
    public enum Fault { Down, Stalling, NotFound, WebPage, ShortDeck, DoubledCard, Endless }

    /// <summary>
    /// Both the server's answers and the expected deals come from here, so a test compares what was
    /// sent with what was dealt.
    /// </summary>
    static readonly BuiltInHost Content = new(Repository.Assets);

    readonly LoopbackServer server = new(Content.Get);

    /// <summary>
    /// Fault.Down has already disposed the server by now, so a second Dispose must do no harm.
    /// </summary>
    public void Dispose() => server.Dispose();

    [Theory]
    [InlineData(GameType.Solitaire, "/data2/")]
    [InlineData(GameType.Spider, "/data1/")]
    [InlineData(GameType.Pyramid, "/data3/")]
    public void TheHostsDealsAreDealtAndADaysDealIsFetchedOnlyOnce(GameType type, string folder)
    {
        using var game = Open(type);
        game.StartDeal("NewGame.Winnable");
        // Single also proves that one winnable deal costs one request.
        Assert.StartsWith(server.Url + folder, DealRequests(game).Single());
        Assert.Equal(LastServed(game), Deal(game));

        PlayToday(game);
        game.WaitUntil(() => game.Page.IsPlaying);
        var daily = Deal(game);
        Assert.Equal(LastServed(game), daily);

        // Another deal and a reopening push the daily deal off the table, so it can come back only
        // from what was saved.
        game.StartDeal();
        game.Reopen();
        PlayToday(game);
        game.WaitUntil(() => game.Page.IsPlaying);
        // Two requests in all, the winnable deal's and the first daily one's: the second visit to
        // the same day sent none.
        Assert.Equal((daily, 2), (Deal(game), DealRequests(game).Count));
    }

    /// <summary>A static tree on a plain file server gives the same deals as the host inside the game.</summary>
    [Fact]
    public void TheExportedTreeOnAFileServerDealsTheSame()
    {
        using TempFolder temp = new();
        var series = DealSeries.All.Single(each => each is { Game: "spider", Variant: SpiderSetting.FourSuits });
        Directory.CreateDirectory(Path.GetDirectoryName(series.SeedFile(temp["assets"]))!);
        // Only this series' seed file is copied, so the export holds this series alone and its
        // count can be compared with one entry of the config.
        File.Copy(series.SeedFile(Repository.Assets), series.SeedFile(temp["assets"]));
        Assert.Equal(AppConfig.SpiderWinDealDrawServerCount[^1], new BuiltInHost(temp["assets"]).Export(temp["site"]));
        // Request paths begin with a slash, so they can be appended to the folder as they are;
        // null stands for a file that isn't there.
        server.Files = path => File.Exists(temp["site"] + path) ? File.ReadAllBytes(temp["site"] + path) : null;

        using var game = GameDriver.Open(GameType.Spider, new DriverOptions { Deployment = new() { ContentHost = server.Url } }
            .Preparing(_ => SpiderSetting.Instance.PlayCardMode = SpiderSetting.FourSuits));
        game.StartDeal("NewGame.Winnable");
        Assert.Equal(LastServed(game), Deal(game));
        PlayToday(game);
        game.WaitUntil(() => game.Page.IsPlaying);
        Assert.Equal(LastServed(game), Deal(game));
        // The winnable and the daily deal both come from the exported series.
        Assert.Equal(2, DealRequests(game).Count(url => url.StartsWith(server.Url + series.PathPrefix)));
    }

    [Theory]
    [InlineData(GameType.Solitaire, Fault.Down)]
    [InlineData(GameType.Spider, Fault.Stalling)]
    [InlineData(GameType.Pyramid, Fault.NotFound)]
    [InlineData(GameType.Solitaire, Fault.WebPage)]
    [InlineData(GameType.Spider, Fault.ShortDeck)]
    [InlineData(GameType.Pyramid, Fault.DoubledCard)]
    [InlineData(GameType.Solitaire, Fault.Endless)]
    public void ABadHostGivesABuiltInWinnableDealAndNoChallengeUntilItIsMended(GameType type, Fault fault)
    {
        using var game = Open(type);
        game.Settle();
        Break(game, fault);
        game.StartDeal("NewGame.Winnable");
        Assert.True(game.Page.Data.WinningDeal);
        // The flag alone could be set on any cards, so the deal is also looked up among the
        // shipped ones.
        Assert.Contains(Deal(game), BuiltInDeals(type));

        PlayToday(game);
        game.WaitUntil(() => game.Shows(Texts.UI("Alert.DailyGetDataError")));
        game.Click("OK");
        // The failed challenge leaves an empty table, without the winnable game that was played
        // before it.
        Assert.Empty(game.Page.AllCards);
        Assert.Empty(game.FindAll<BasePanel>());
        game.Reopen();
        // A failed download must not be saved as the day's deal, or the challenge would stay
        // broken once the host is back.
        Assert.DoesNotContain(AppConfig.DailyChallengePath + "/", File.ReadAllText(game.Files.FullPath("preferences.json")));

        // Answers in front of the network, which mends every fault alike, even the server that has
        // been shut down, and replaces the stub set for Stalling.
        game.Web.Stub = url => IsDeal(url) ? new(200, Content.Get(new Uri(url).AbsolutePath) ?? []) : null;
        PlayToday(game);
        game.WaitUntil(() => game.Page.IsPlaying);
        // Three requests: the winnable deal, the failed challenge and the repeated one.
        Assert.Equal((LastServed(game), 3), (Deal(game), DealRequests(game).Count));
        Assert.Contains(AppConfig.DailyChallengePath + "/", File.ReadAllText(game.Files.FullPath("preferences.json")));
    }

    public enum WayOut { Escape, Home }

    /// <summary>The game on the table stays under the spinner, and comes back whole when the player stops waiting.</summary>
    [Theory]
    [InlineData(GameType.Solitaire, WayOut.Escape)]
    [InlineData(GameType.Spider, WayOut.Home)]
    [InlineData(GameType.Pyramid, WayOut.Escape)]
    [InlineData(GameType.Solitaire, WayOut.Home)]
    public void WhileAWinnableDealDownloadsTheGameOnTheTableStaysAndEscapeOrHomeGiveItBack(GameType type, WayOut way)
    {
        using var game = Open(type);
        game.StartDeal();
        game.Wait(1);
        // Taken before the new deal is chosen; both must be unchanged at the end, since a deal
        // that never arrives isn't a game played.
        var (table, plays) = (game.Table, game.Page.Statistics.GetPlayGameCount());
        game.Web.Hold = IsDeal;
        game.ChooseDeal("NewGame.Winnable");
        game.Wait(1);
        Assert.True(game.Shows<LoadingPanel>());
        Assert.False(game.CanClick(Texts.UI("Play.NewGame")));
        Assert.Equal(table, game.Table);

        if (way == WayOut.Escape)
        {
            game.Back();
        }
        else
        {
            game.Click("home");
            // Home leaves the page, so the test waits until it is gone before entering the game
            // again; the back key only ends the waiting.
            game.WaitUntil(() => game.Run.Find<BasePage>() is null);
            game.Enter(type);
        }
        // The held answer is let through after the player gave up. The wait gives it time to
        // arrive, and it must not replace the table.
        game.Web.Hold = null;
        game.Wait(5);
        Assert.Empty(game.FindAll<BasePanel>());
        Assert.Equal((table, plays, true), (game.Table, game.Page.Statistics.GetPlayGameCount(), game.Page.IsPlaying));
        Assert.True(game.CanClick(Texts.UI("Play.NewGame")));
    }

    /// <summary>A real host that trickles or says nothing holds the spinner for seconds of the game's time, not for the network's patience.</summary>
    [Theory]
    [InlineData(GameType.Solitaire, false)]
    [InlineData(GameType.Spider, true)]
    [InlineData(GameType.Pyramid, false)]
    public void AWinnableDealThatIsSlowToComeIsTakenFromTheBuiltInOnesWithinSeconds(GameType type, bool silent)
    {
        // Either the server says nothing, or it sends its answer in pieces with pauses of two
        // seconds.
        server.IsSilent = silent;
        server.Trickle = silent ? null : TimeSpan.FromSeconds(2);
        using var game = GameDriver.Open(type, new()
        {
            Deployment = new() { ContentHost = server.Url },
            BeforeEachLaunch = game => game.Web.Unhurried = url => url.StartsWith(server.Url),
        });
        game.StartDeal();
        var (table, plays) = (game.Table, game.Page.Statistics.GetPlayGameCount());
        game.ChooseDeal("NewGame.Winnable");
        game.Wait(2);
        Assert.True(game.Shows<LoadingPanel>());
        Assert.Equal((table, plays), (game.Table, game.Page.Statistics.GetPlayGameCount()));

        // The spinner was still there after two seconds and must go within two more, so the game
        // gives up between two and four seconds after the choice.
        game.WaitUntil(() => !game.Shows<LoadingPanel>(), seconds: 2);
        game.WaitUntil(() => game.Page.IsPlaying);
        // The slow host is asked once and not tried again.
        Assert.Single(server.Paths, path => path.StartsWith("/data"));
        Assert.True(game.Page.Data.WinningDeal);
        Assert.Contains(Deal(game), BuiltInDeals(type));
        // The fallback counts as one new game, and only once it is dealt: the count was unchanged
        // under the spinner.
        Assert.Equal(plays + 1, game.Page.Statistics.GetPlayGameCount());
    }

    /// <summary>A challenge has no deal on hand, so it waits as long as the host does, but the player need not.</summary>
    [Fact]
    public void AChallengeWaitsForASlowHostUntilThePlayerGivesUpAndThenIsNotDealt()
    {
        using var game = Open(GameType.Solitaire);
        game.Web.Hold = IsDeal;
        PlayToday(game);
        // Well beyond the four seconds within which a winnable deal would have fallen back.
        game.Wait(10);
        Assert.True(game.Shows<LoadingPanel>());
        Assert.False(game.CanClick(Texts.UI("Play.NewGame")));

        game.Back();
        // The answer arrives after the player left, and must neither deal cards nor mark the game
        // as a daily one, now or after reopening.
        game.Web.Hold = null;
        game.Wait(2);
        Assert.Empty(game.FindAll<BasePanel>());
        Assert.Empty(game.Page.AllCards);
        Assert.False(game.Page.Data.IsDaily);
        game.Reopen();
        Assert.Empty(game.Page.AllCards);

        // Giving up doesn't use up the day: the challenge can be asked for again.
        PlayToday(game);
        game.WaitUntil(() => game.Page.IsPlaying);
        Assert.Equal(LastServed(game), Deal(game));
        Assert.Empty(game.FindAll<BasePanel>());
    }

    static bool IsDeal(string url) => url.Contains("/data");

    static List<string> DealRequests(GameDriver game) => game.Web.Requests.FindAll(IsDeal);

    static string DealAt(string path) => Encoding.UTF8.GetString(Content.Get(path) ?? []);

    /// <summary>
    /// Needs at least one deal request, as the index fails on an empty list.
    /// </summary>
    static string LastServed(GameDriver game) => DealAt(new Uri(DealRequests(game)[^1]).AbsolutePath);

    static string Deal(GameDriver game) => CardsForRestart.DealText(game.Page.Data.CardsListForRestart);

    /// <summary>
    /// Files are trimmed because a line end after the cards would spoil the comparison with Deal.
    /// </summary>
    static IEnumerable<string> BuiltInDeals(GameType type) =>
        Directory.EnumerateFiles(Path.Combine(Repository.Assets, $"{type}Data"), "*", SearchOption.AllDirectories)
            .Select(file => File.ReadAllText(file).Trim());

    static void PlayToday(GameDriver game)
    {
        game.Wait(1);
        game.ClickText("Play.Daily");
        game.Click("BtnPlay");
    }

    GameDriver Open(GameType type) => GameDriver.Open(type, new() { Deployment = new() { ContentHost = server.Url } });

    void Break(GameDriver game, Fault fault)
    {
        if (fault == Fault.Down)
        {
            server.Dispose();
        }
        else if (fault == Fault.Stalling)
        {
            server.Stalls = true;
            Network impatient = new(patience: TimeSpan.FromSeconds(0.5));
            // Result blocks until the half-second patience runs out, so the stalled host fails
            // quickly.
            game.Web.Stub = url => url.StartsWith(server.Url) ? impatient.Get(url, int.MaxValue).Result : null;
        }
        else
        {
            // The served deal is split at its underscores and spoiled; for NotFound, Spoil gives
            // null and the server has no file to send.
            server.Files = path => Spoil(DealAt(path).Split('_'), fault) is { } text ? Encoding.UTF8.GetBytes(text) : null;
        }
    }

    /// <summary>
    /// From A_B_C, ShortDeck makes B_C and DoubledCard makes C_B_C, which has the right count but
    /// lacks A. Endless keeps the cards and pads them with spaces to a million characters, so only
    /// its length is wrong.
    /// </summary>
    static string? Spoil(string[] cards, Fault fault) => fault switch
    {
        Fault.WebPage => "<html><body>Please sign in to this network.</body></html>",
        Fault.ShortDeck => string.Join('_', cards[1..]),
        Fault.DoubledCard => string.Join('_', [cards[^1], .. cards[1..]]),
        Fault.Endless => string.Join('_', cards).PadRight(1_000_000),
        _ => null,
    };
}
