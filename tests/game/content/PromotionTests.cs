/*
 * Drives the list of promoted apps, its weighted pick, its download cache and the full-screen card
 * through a running game. A test usually edits `sample` first and then calls Launch, which puts
 * `sample.Answer` behind the game's web access and waits for the first downloads. Edits made after
 * that reach the game with a later download, which the tests bring about by restarting with the
 * clock moved on. Results are read through Manager, the recorded requests, the preferences and the
 * cached files. The first test starts the driver without the sample and so meets the shipped
 * content.
 */
using Quillmere.App;
using Quillmere.Content;
using Quillmere.Driver;
using Quillmere.Platform;
using Quillmere.Services;
using Quillmere.UI;

namespace Quillmere.Tests;

public class PromotionTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so edits to the sample do not
    /// leak into the next one.
    /// </summary>
    readonly SamplePromotion sample = new();

    static MoreGameManager Manager => MoreGameManager.Instance;

    List<MoreGameItem> Apps => sample.Config.MoreGameList;

    [Fact]
    public void TheShippedContentPromotesOnlyTheBuiltInAppsAndNeverAtLaunch()
    {
        using var game = GameDriver.Launch();
        game.Settle();
        // The fallback of 5 differs from the expected 0, so this also fails if the key was not
        // stored at all.
        Assert.Equal(0, game.Run.Preferences.GetInt("Kind1LunchCount", 5));
        Assert.Equal(1, game.RequestsFor("moregamedata"));
        Assert.True(Manager.GetRandomMoreGameItem(1, mustOne: false).IsBuiltIn);

        OpenList(game);
        Assert.Equal(2, game.FindAll<MoreGameElement>().Count);
        game.Click("Dunelight Pyramid");
        var link = Assert.Single(game.OpenedLinks);
        // The referrer is itself a small query string. Its = and & arrive as %3D and %26, so that
        // the store reads it as one parameter.
        Assert.Contains("?id=com.example.dunelight&referrer=utm_source%3DQuillmere_MoreGameItem%26", link);
    }

    [Fact]
    public void TheListLeavesOutOurOwnGamesAndEscapesStoreIds()
    {
        (Apps[1].Name, Apps[2].Name, Apps[3].Name) = ("Quillmere", "FreeCell", "untranslated");
        // Unescaped, the & would start a new parameter and the # a fragment, and {0} would be a
        // placeholder if the link went through a format string.
        Apps[0].LinkAndroid = "a&b=c #{0}";
        using var game = Launch();
        OpenList(game);

        // Two of the five entries carry names of our own games and drop out. The others keep their
        // order, and a name without a translation is shown as it is.
        Assert.Equal(["reef", "untranslated", "gilded"], Manager.MoreGameItemList.Select(app => app.Name));
        Assert.True(game.Shows("untranslated"));
        game.Click("Reef Pairs");
        Assert.Contains("?id=a%26b%3Dc%20%23%7B0%7D&referrer=", Assert.Single(game.OpenedLinks));
        game.Back();
        Assert.False(game.Shows<MoreGamePanel>());
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(30, 0)]
    [InlineData(31, 1)]
    [InlineData(99, 1)]
    public void TheWeightedPickGivesTheBoundaryToTheEarlierApp(int roll, int picked)
    {
        // The weights add up to 100. Rolls 0 to 30 fall to the first app and 31 to 99 to the
        // second, so a roll equal to the running sum still belongs to the earlier one.
        MoreGameItem[] apps = [new() { Probability = 30 }, new() { Probability = 70 }];
        Assert.Same(apps[picked], MoreGameManager.PickByWeight(apps, new LoadedDie(roll)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(int.MaxValue)]
    public void OnlyTheLaunchCardAvoidsInstalledApps(int weight)
    {
        // Weights of zero leave nothing to divide the roll by, and five times int.MaxValue exceeds
        // an int. The apps must stay reachable in both cases.
        Apps.ForEach(app => app.Probability = weight);
        Apps[0].LinkAndroid = "installed";
        using var game = Launch(game => game.Run.Keep<IAndroidBridge>(new FakeAndroid()));
        // If five apps are equally likely, the chance that 200 draws miss one is about 2 in 10^19,
        // so the counts are stable.
        int Distinct(int kind, bool mustOne) =>
            Enumerable.Range(0, 200).Select(_ => Manager.GetRandomMoreGameItem(kind, mustOne)).Distinct().Count();

        // The installed app is missing from the choice for kind 1 without mustOne, which leaves
        // four. With mustOne, or for kind 0, all five can come up.
        Assert.Equal((4, 5, 5), (Distinct(1, false), Distinct(1, true), Distinct(0, false)));
    }

    [Fact]
    public void TheCacheIsTrustedForTwoDaysAndOutlivesABadUpdate()
    {
        using var game = Launch();
        var bundle = game.Files.Read("MoreGameAB");
        game.RestartDaysLater(1.9);
        Assert.Equal((1, 5), (game.RequestsFor("moregameconfig"), Manager.MoreGameItemList.Count));

        sample.Config.Kind1LunchCount = 50;
        // Now 2.1 days have passed, so the configuration is fetched and its new count stored. Its
        // version is unchanged, and the bundle is therefore not asked for again.
        game.RestartDaysLater(0.2);
        Assert.Equal((1, 50), (game.RequestsFor("moregamedata"), game.Run.Preferences.GetInt("Kind1LunchCount")));

        sample.Config.Version++;
        sample.Images["reef_ad.webp"] = [1, 2, 3];
        game.RestartDaysLater(1);
        // The raised version calls for a new bundle. Three bytes are no picture, so five attempts
        // fail on top of the first launch's one request, and the old bundle stays byte for byte.
        Assert.Equal(1 + 5, game.RequestsFor("moregamedata"));
        Assert.Equal(bundle, game.Files.Read("MoreGameAB"));
        Assert.NotNull(Manager.GetMoreGameItemAdSprite(Manager.MoreGameItemList[0]));
    }

    [Fact]
    public void AnOldRecordOrACorruptBundleDownloadsAfresh()
    {
        using var game = Launch();
        GlobalSetting.Instance.VersionMoreGameAB114 = false;
        game.RestartDaysLater(0);
        game.Files.Write("MoreGameAB", "rubbish"u8);
        game.RestartDaysLater(0);

        // No time passes at either restart, so expiry explains none of this. The cleared flag
        // costs one request of each kind, the spoiled bundle one more for the bundle alone.
        Assert.Equal((2, 3), (game.RequestsFor("moregameconfig"), game.RequestsFor("moregamedata")));
        Assert.Equal(5, Manager.MoreGameItemList.Count);
    }

    [Fact]
    public void AMissingIconCostsABoundedNumberOfDownloads()
    {
        sample.Images.Remove("maple_icon.webp");
        using var game = Launch();
        for (var opening = 0; opening < 2; opening++)
        {
            OpenList(game);
            game.Back();
        }
        // The total covers the launch and both openings of the list. The app without an icon keeps
        // its place in the list.
        Assert.Equal((5, 5), (game.RequestsFor("moregamedata"), Manager.MoreGameItemList.Count));
    }

    [Fact]
    public void AnEntryCannotNameAPathAmongTheGamesResources()
    {
        (Apps[0].Id, Apps[0].DescIcon) = (20005, "../../../elsewhere");
        using var game = Launch();
        // One bad entry makes the whole configuration unacceptable, and a first launch has no
        // cached one to fall back on.
        Assert.Null(Manager.CurrenConfig);
    }

    [Fact]
    public void TheLaunchCardPromotesAnAppOfTheCachedList()
    {
        sample.Config.Kind1LunchCount = 2;
        // With a single app left, the random pick has one possible outcome and the card's text is
        // known.
        Apps.RemoveRange(1, 4);
        using var game = Launch();
        Assert.False(game.Shows<FullAdPanel>());

        game.RestartDaysLater(0);
        Assert.True(game.Shows("Reef Pairs"));
    }

    [Fact]
    public void TheCardIsNotShownWithoutItsPicture()
    {
        sample.Images.Remove("reef_ad.webp");
        using var game = Launch();
        FullAdPanel.Instance.Show(Manager.MoreGameItemList[0]);

        Assert.False(game.Shows<FullAdPanel>());
        // A handler left registered would let a press of Back go to a panel that nobody sees.
        Assert.Null(BackKeyManager.Init.GetDelegateFromKey("FullAdPanel"));
    }

    [Theory]
    [InlineData("reef", 0)]
    [InlineData("GlobalSetting", -1)]
    [InlineData("MoreGameConfigVersion", 1)]
    [InlineData("ThemeConfigVersion", -1)]
    [InlineData("DailyChallenge/FreeCell20250618", -1)]
    public void AClickOnTheCardIsNotedUnlessTheKeyIsTheGamesOwn(string name, int stored)
    {
        Apps[0].Name = name;
        using var game = Launch();
        game.Pause();
        FullAdPanel.Instance.Show(Manager.MoreGameItemList[0]);
        game.Click("CallToAction");

        // The fallback of -1 means that nothing was stored under the name. MoreGameConfigVersion
        // already holds 1 from the download, and the click must leave it at that.
        Assert.Equal(stored, game.Run.Preferences.GetInt(name, -1));
        Assert.Contains("Quillmere_FullAdPanel", Assert.Single(game.OpenedLinks));
        Assert.False(game.Shows<FullAdPanel>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheCardsButtonLiesOnItsPictureWhateverItsShapeAndItsIconIsARoundedSquare(bool narrowPicture)
    {
        using var game = Launch();
        FullAdPanel.Instance.Show(narrowPicture ? Manager.MoreGameItemList[0] : MoreGameLocalAdsList.MoreGameAds[1]);
        game.Settle();
        var card = game.Find<PromotedAppCard>();
        DrawList list = new();
        game.Run.Draw(list);
        var sprites = list.Commands.ToArray().Where(command => command.Kind == DrawKind.Sprite).ToList();

        var picture = Drawn(sprites.Single(command => command.Sprite == card.MainImage.Sprite));
        // A narrow picture is fitted inside its control with room at the sides, so the button has
        // to follow the drawn picture and not the control's bounds.
        Assert.Equal(narrowPicture, picture.Size.X < card.MainImage.WorldBounds.Size.X - 1);
        var button = card.CallToAction.WorldBounds;
        // The union equals the picture only if no edge of the button sticks out.
        Assert.Equal(picture, picture.Union(button));

        var icon = Drawn(sprites.Single(command => command.Sprite == card.IconImage.Sprite));
        Assert.Equal(icon.Size.X, icon.Size.Y, 1.5f);
        // The corners are covered with the colour of the card, in the same place.
        var matte = sprites.Where(command => command.Sprite?.Name == "round_matte" && !Drawn(command).Intersect(icon).IsEmpty)
            .Select(Drawn).Aggregate((a, b) => a.Union(b));
        Assert.True(Vector2.Distance(icon.Center, matte.Center) < 1.5f);
        // The matte may reach up to 5 beyond the icon but not fall short of it, or a strip of
        // square corner would show.
        Assert.InRange(matte.Size.X - icon.Size.X, 0, 5);
    }

    /// <summary>
    /// A sprite is drawn as the unit square under its transform, so the bounds of that square are
    /// its place on the screen.
    /// </summary>
    static Rect Drawn(DrawCommand command) =>
        Rect.Unit.Bounds(command.Transform);

    static void OpenList(GameDriver game)
    {
        BasePanel.OpenPanel("Prefabs/MoreGamePanel");
        game.Settle();
    }

    /// <summary>
    /// The stub is set while the game is being prepared, because the downloads begin with the
    /// launch. Settling lets them finish before the test looks.
    /// </summary>
    GameDriver Launch(Action<GameDriver>? prepare = null)
    {
        var game = GameDriver.Launch(new DriverOptions { Prepare = prepare }.Preparing(game => game.Web.Stub = sample.Answer));
        game.Settle();
        return game;
    }

    /// <summary>
    /// Works only while PickByWeight draws through this overload; another method of Random would
    /// give real chance. The bound is ignored, so a roll must lie below the sum of the weights.
    /// </summary>
    sealed class LoadedDie(int roll) : Random
    {
        public override long NextInt64(long maxValue) => roll;
    }
}
