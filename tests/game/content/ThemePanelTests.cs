/*
 * Plays the sheet of tables, backs, faces and themes by clicking, and checks what the table then
 * wears. AtThemes deals a Solitaire game against a ThemeSite and opens the Themes tab; its
 * `prepare` step sets coins, unlocked themes or held requests before the game starts. Choose
 * scrolls to a tile and clicks it, and AssertWears recognises a theme by the width of its
 * pictures. After a restart a test has to enter a game again before there is a table to look at,
 * and reopen the sheet to see tiles. The test of the sheet's position deals its own games and
 * needs no site.
 */
using Quillmere.App;
using Quillmere.Content;
using Quillmere.Desktop;
using Quillmere.Driver;
using Quillmere.Platform;
using Quillmere.UI;

namespace Quillmere.Tests;

public sealed class ThemePanelTests : IDisposable
{
    readonly ThemeSite site = new();

    public void Dispose() => site.Dispose();

    [Fact]
    public void BuiltInChoicesShowOnTheTableAtOnceAndAreSavedOnClosing()
    {
        using var game = AtThemes();
        foreach (var (tab, option) in ((string, int)[])[("Table", 6), ("Backs", 3), ("Faces", 2)])
        {
            game.Click(tab);
            game.Click($"Option{option}");
        }
        // The suffix belongs to the landscape picture, as the driver's window is wider than it is
        // high at the start.
        Assert.Equal("background_6_h", Background(game).Name);
        Assert.All(game.Page.AllCards, card =>
        {
            Assert.Equal("bg_cardback_3", card.CardBackSprite.Sprite?.Name);
            Assert.StartsWith("standard_", card.CardBgSprite.Sprite?.Name);
        });

        game.Back();
        Assert.False(game.Shows<ThemePanel>());
        // Leaves time for the save that closing sets off. The kill then gives the game no chance
        // to save on its way out.
        game.Wait(1);
        game.KillAndRestart();
        var saved = GlobalSetting.Instance;
        Assert.Equal((6, 3, 2), (saved.Background, saved.CardBack, saved.CardFace));
    }

    [Fact]
    public void APurchaseSurvivesACrash()
    {
        using var game = AtThemes(_ => GlobalSetting.Instance.Coin = 200);
        Choose(game, 1);
        game.Click("200");
        // There is no wait after the purchase, so it has to be on disk by the time the click
        // returns.
        game.KillAndRestart();
        Assert.Contains(true, GlobalSetting.Instance.ThemeUnlockList);
    }

    [Fact]
    public void AThemeIsBoughtWornInBothOrientationsAndKept()
    {
        using var game = AtThemes(_ => GlobalSetting.Instance.Coin = 200);
        Choose(game, 1);
        // Clicking a theme that is not owned does not put it on.
        Assert.Equal(GlobalSetting.NoTheme, GlobalSetting.Instance.ThemeIndex);

        // The third theme costs 300 and the player has 200, so the click leads to the panel for
        // buying coins and spends nothing.
        game.Click("300");
        game.Find<BuyCoinPanel>().Hide();
        game.Settle();
        // Scrolls back to the start, since Choose has moved the list and a click needs its target
        // in view.
        game.Find<ThemePanel3>().ScrollView.Offset = 0;
        game.Click("BtnUnlock");
        // The second theme costs 100 * (1 + 1) = 200, which is all the player had.
        Assert.Equal(0, GlobalSetting.Instance.Coin);
        Assert.Equal([false, true, false], GlobalSetting.Instance.ThemeUnlockList);
        Assert.Contains("unlock", game.Sounds);
        Assert.Contains("\"Theme1\"", File.ReadAllText(game.Files.FullPath(AnalyticsLog.FileName)));

        Choose(game, 1);
        AssertWears(game, 1);
        game.Resize(DriverOptions.Portrait);
        game.Settle();
        AssertWears(game, 1, ThemeSite.PortraitWidth);

        // Three days are past the day of trust, so the game wants to ask the host and must make do
        // with its cache.
        game.Web.IsDown = true;
        game.RestartDaysLater(3);
        game.Enter(GameType.Solitaire);
        AssertWears(game, 1, ThemeSite.PortraitWidth);

        // A host that is slow to answer must not leave the table in its plain look meanwhile.
        (game.Web.IsDown, game.Web.Hold) = (false, url => url.Contains("themeconfig"));
        game.RestartDaysLater(3);
        game.Enter(GameType.Solitaire);
        AssertWears(game, 1, ThemeSite.PortraitWidth);
    }

    [Fact]
    public void TheCardsFollowEveryChangeOfMind()
    {
        using var game = AtThemes(_ => GlobalSetting.Instance.ThemeUnlockList = [true, true, true]);
        Choose(game, 0);
        Choose(game, 2);
        AssertWears(game, 2);

        game.Click("Backs");
        game.Click("Option0");
        // Picking a built-in back takes off the whole theme: the background and the faces return
        // to built-in ones too.
        Assert.Equal("background_0", Background(game).Name);
        Assert.All(game.Page.AllCards, card => Assert.StartsWith("bigcard_", card.CardBgSprite.Sprite?.Name));

        game.Click("Themes");
        // The same theme again, after its pictures may have been let go; AssertWears rejects
        // disposed ones.
        Choose(game, 2);
        AssertWears(game, 2);
    }

    [Theory]
    [InlineData("themeconfig")]
    [InlineData("/ab/")]
    [InlineData("/bg/")]
    public void TheChosenThemeAppearsWhenWhatWasMissingArrives(string late)
    {
        using var game = AtThemes(game =>
        {
            (GlobalSetting.Instance.ThemeIndex, GlobalSetting.Instance.ThemeUnlockList) = (1, [false, true]);
            game.Web.Hold = url => url.Contains(late);
        });
        // The price of the first theme stands for its tile, which cannot be used until everything
        // has arrived.
        Assert.False(game.CanClick("100"));
        // A theme is worn whole or not at all: the cards keep a built-in back even when only the
        // backgrounds are held up.
        Assert.All(game.Page.AllCards, card => Assert.Equal("bg_cardback_17", card.CardBackSprite.Sprite?.Name));

        game.Web.Hold = null;
        game.WaitUntil(() => game.CanClick("100"));
        AssertWears(game, 1);
    }

    [Fact]
    public void TheCachedThemesAreListedUntilTheHostsListArrives()
    {
        using var game = AtThemes();
        site.Config.ThemeItemList.RemoveAt(2);
        site.Publish();
        game.Web.Hold = url => url.Contains("themeconfig");
        game.RestartDaysLater(2);
        game.Enter(GameType.Solitaire);
        OpenThemes(game);
        // The list published with two themes is still held back, so these three tiles come from
        // the cache.
        Assert.Equal(3, game.FindAll<ThemeElement>().Count);

        game.Web.Hold = null;
        // The open panel drops the third tile by itself, without being closed and opened again.
        game.WaitUntil(() => game.FindAll<ThemeElement>().Count == 2);
    }

    /// <summary>
    /// With less room left than a file may take, nothing is fetched unasked, at this start or the next. A tile that is
    /// clicked has its theme fetched all the same, in room that the least recently used theme not worn gives up.
    /// </summary>
    [Fact]
    public void AFullCacheFetchesNothingUnaskedAndATileClickedForMakesRoomFromTheLeastRecentlyUsed()
    {
        // The thumbnail is the first theme's, so the packed thumbnails need no new picture. The id
        // equals the place in the list.
        ThemeItem fourth = new() { Id = 3, BgIndex = "fourth", Thumb = "first", ABName = "fourth", Price = 400 };
        site.Config.ThemeItemList.Add(fourth);
        site.Files[fourth.BackgroundPath(landscape: false)] = ThemeSite.Picture(ThemeSite.PortraitWidth);
        site.Files[fourth.BackgroundPath(landscape: true)] = ThemeSite.Picture(ThemeSite.LandscapeWidth);
        site.Files[fourth.CardsPath] = site.Files["ab/first"];
        site.Publish();
        // The third is worn, and was used last; the first before it, and the fourth before that. The card bundles of
        // those two fill the cache but for a kilobyte, and are sparse, so that they cost the disk nothing.
        var planted = site.Config.ThemeItemList.Where(theme => theme.Id != 1).ToList();
        var plantedBytes = planted.SelectMany(FilesOf).Except(["ab/first", "ab/fourth"]).Sum(path => site.Files[path].Length);
        // The other seven planted files count at their real size, and the two padded bundles share
        // what is left of the limit, less 1024 bytes.
        var padding = (ThemeManager.MaxCacheBytes - plantedBytes - 1024) / 2;
        // Halving may round down, which leaves 1024 or 1025 bytes free. The second theme's cards
        // must be larger than that, or they would fit without anything being deleted.
        Assert.True(site.Files["ab/second"].Length > 1024 + 2);
        using var game = AtThemes(game =>
        {
            // Written whole first, so that the folders exist. The two card bundles are then
            // emptied and stretched to the padding.
            foreach (var path in planted.SelectMany(FilesOf))
                game.Files.Write(path, site.Files[path]);
            foreach (var path in (string[])["ab/first", "ab/fourth"])
            {
                using var file = File.Create(game.Files.FullPath(path));
                file.SetLength(padding);
            }
            (GlobalSetting.Instance.ThemeIndex, GlobalSetting.Instance.ThemeUnlockList) = (2, [true, true, true, true]);
            // The order runs from the theme used longest ago to the latest.
            game.Run.Preferences.SetString(ThemeManager.UseOrderKey, "fourth/first/third one");
        });
        int SecondsRequests() => game.Web.Requests.Count(url => url.Contains("/second"));
        Assert.Equal(0, SecondsRequests());
        game.RestartDaysLater(2);
        game.Enter(GameType.Solitaire);
        OpenThemes(game);
        Assert.Equal(0, SecondsRequests());
        AssertWears(game, 2);

        Choose(game, 1);
        // The first click only fetches the theme. Its button turning white tells that the tile is
        // ready, and the second click puts the theme on.
        game.WaitUntil(() => game.Find<ThemeElement>("Theme1").Btn.Color == Color.White);
        Choose(game, 1);
        AssertWears(game, 1);
        // Two backgrounds and one card bundle, each fetched once.
        Assert.Equal(3, SecondsRequests());
        Assert.False(game.Files.Exists(fourth.CardsPath));
        Assert.True(game.Files.Exists("ab/third one"));
        // Deleting the fourth theme frees its whole padding, which is room enough, so the first
        // theme is spared.
        Assert.Equal(padding, new FileInfo(game.Files.FullPath("ab/first")).Length);
    }

    static IEnumerable<string> FilesOf(ThemeItem theme) =>
        [theme.BackgroundPath(landscape: false), theme.BackgroundPath(landscape: true), theme.CardsPath];


    [Theory]
    [InlineData(GameType.Solitaire, false, Languages.English, 1280, 720)]
    [InlineData(GameType.Solitaire, true, Languages.English, 1280, 720)]
    [InlineData(GameType.Pyramid, true, Languages.Simplified, 1600, 720)]
    [InlineData(GameType.Spider, false, Languages.Traditional, 1280, 800)]
    [InlineData(GameType.FreeCell, true, Languages.English, 900, 1280)]
    public void TheSheetOverATableCoversACaptionOfTheBarWholeOrLeavesItWholeAndDimsTheRest(
        GameType type, bool leftHanded, string language, int width, int height)
    {
        using var game = GameDriver.Dealt(type, new()
        {
            Size = new(width, height),
            Language = language,
            Prepare = _ => GlobalSetting.Instance.LeftHand = leftHanded,
        });
        game.Click("theme");
        Assert.Equal(Palette.Scrim, game.Find<Backdrop>().Color);
        AssertClearOfCaptions();
        game.Click("Themes");
        // Swapping the sides lets each case test both orientations, with the sheet open during the
        // change.
        game.Resize(height, width);
        game.Settle();
        AssertClearOfCaptions();

        void AssertClearOfCaptions()
        {
            var sheet = game.Find<DialogCard>().WorldBounds;
            var pageWidth = game.Run.ScreenSize.X > game.Run.ScreenSize.Y ? 1000 : 680;
            Assert.Equal(pageWidth, game.FindAll<ThemePage>().Single(page => page.IsAwake).Width);
            // A set, because the count is compared below with texts that are distinct too.
            var captions = game.Page.BarButtons.Where(button => button.IsAwake).Select(button => button.Caption.Value).ToHashSet();
            DrawList list = new();
            game.Run.Draw(list);
            // A caption on the table is drawn over its shadow.
            var inks = list.Commands.ToArray().Where(command => command.Text is { } text && captions.Contains(text))
                .DistinctBy(command => command.Text).ToList();
            // Without this, captions that were not drawn would pass unnoticed, as the check of an
            // empty list succeeds.
            Assert.Equal(captions.Count, inks.Count);
            Assert.All(inks, ink =>
            {
                // M31 is the horizontal shift of the transform, which is where the text begins.
                // Its measured width is per unit of font size, hence the factor below.
                var left = ink.Transform.M31;
                var right = left + game.Run.Host.Typesetter.Measure(ink.Text, ink.Bold) * ink.FontPixels;
                // A caption may end before the sheet, start after it or lie wholly under it. For a
                // sheet from 100 to 500, captions at 20 to 90 and 110 to 200 pass, while 80 to 120
                // is cut by the edge and fails.
                Assert.True(right < sheet.Min.X || left > sheet.Max.X || left > sheet.Min.X && right < sheet.Max.X,
                    $"\"{ink.Text}\" from {left} to {right}, the sheet from {sheet.Min.X} to {sheet.Max.X}");
            });
        }
    }

    static Sprite Background(GameDriver game) => Assert.IsAssignableFrom<Sprite>(game.Find<Image>("GameBg").Sprite);

    /// <summary>
    /// The switch below matches these texts. One without a case of its own falls to the default,
    /// which removes a card bundle.
    /// </summary>
    public static TheoryData<string> BrokenDownloads => ["garbage thumbnails", "a bomb of thumbnails", "a theme without cards"];

    [Theory]
    [MemberData(nameof(BrokenDownloads))]
    public void ATilesSpinnerEndsOnceItsDownloadHasFailedForGood(string broken)
    {
        switch (broken)
        {
            case "garbage thumbnails":
                site.Files["thumbs"] = "<html>Please sign in</html>"u8.ToArray();
                break;
            case "a bomb of thumbnails":
                // One byte above the limit, so the size once unpacked is what gets it refused.
                site.Files["thumbs"] = Bomb(Bundle.MaxUnpackedBytes + 1);
                break;
            default:
                site.Files.TryRemove(site.Config.ThemeItemList[1].CardsPath, out _);
                break;
        }
        using var game = AtThemes();
        game.Settle();
        var spinning = game.FindAll<ThemeElement>().Where(tile => tile.Descendants().Any(node => node.Name == "Loading" && node.Active));
        // Makes sure that there are tiles, as otherwise the absence of spinners would prove
        // nothing.
        Assert.Equal(3, game.FindAll<ThemeElement>().Count);
        Assert.Empty(spinning.Select(tile => tile.Name));
        var requests = game.Web.Requests.Count;
        game.Wait(5);
        // Five quiet seconds show that the download has been given up, not merely put off.
        Assert.Equal(requests, game.Web.Requests.Count);
        Assert.False(game.Run.NeedsDrawing, "Something still moves.");

        // A click asks again, and the tile waits for that.
        if (broken == "a theme without cards")
        {
            Choose(game, 1);
            // The theme's backgrounds are already cached, so the click asks for the missing cards
            // alone.
            Assert.Equal(requests + 1, game.Web.Requests.Count);
        }
    }

    /// <summary>A bundle of a few kilobytes whose one picture unpacks to more than a bundle may hold.</summary>
    static byte[] Bomb(int unpacked)
    {
        MemoryStream bytes = new();
        // The archive writes its directory when it is disposed, so the bytes may be taken only
        // after this block.
        using (System.IO.Compression.ZipArchive archive = new(bytes, System.IO.Compression.ZipArchiveMode.Create, leaveOpen: true))
        {
            using var entry = archive.CreateEntry("first.png", System.IO.Compression.CompressionLevel.SmallestSize).Open();
            entry.Write(new byte[unpacked]);
        }
        return bytes.ToArray();
    }

    static void Choose(GameDriver game, int theme)
    {
        var tile = game.Find<ThemeElement>($"Theme{theme}");
        // Tiles lie at negative heights below the top of the list: one at -300 needs an offset of
        // 300 to come into view.
        game.Find<ThemePanel3>().ScrollView.Offset = -tile.AnchoredPosition.Y;
        game.Click(tile.Btn);
        game.Settle();
    }

    /// <summary>
    /// Passes when all cards of the deck show the face of their own name in the theme's width, for
    /// instance 5 for theme 1, with the theme's back. Pictures already disposed do not count, which
    /// catches cards still holding those of a theme taken off.
    /// </summary>
    static void AssertWears(GameDriver game, int theme, int backgroundWidth = ThemeSite.LandscapeWidth)
    {
        Assert.Equal(backgroundWidth, Background(game).Size.X);
        Assert.Equal(Card.DeckSize, game.Page.AllCards.Count(card =>
            card.CardBgSprite.Sprite is SkiaSprite { IsDisposed: false } face
            && (face.Name, face.Size.X) == (card.Name, ThemeSite.CardWidth(theme))
            && card.CardBackSprite.Sprite is SkiaSprite { Name: "cardback", IsDisposed: false }));
    }

    GameDriver AtThemes(Action<GameDriver>? prepare = null)
    {
        var game = GameDriver.Dealt(GameType.Solitaire, site.Options with { Prepare = prepare });
        OpenThemes(game);
        return game;
    }

    static void OpenThemes(GameDriver game)
    {
        game.Click("theme");
        game.Click("Themes");
        game.Settle(2);
    }
}
