/*
 * Follows a daily challenge from its win to the crown on the calendar, and checks that day, bar,
 * cups, coins and sounds agree whatever interrupts the way there. Won plays today's challenge up
 * to the win screen, Continue leaves that screen and waits out the animation, and InFlight stops
 * while the crown is still on its way. AssertOnlyTheCalendarIsLeft states the end that these paths
 * must share. The waits are measured against the animation, so a change to its timing moves what
 * the tests see.
 */
using Quillmere.App;
using Quillmere.Driver;
using Quillmere.Platform;
using Quillmere.UI;

namespace Quillmere.Tests;

// Today is 18 June 2025.
public class DailyWinTests
{
    /// <summary>
    /// June's 30 signs: 17 open days, a ruby crown on the 18th and 12 days to come.
    /// </summary>
    const string TodayWon = ".................R------------";

    [Theory]
    [InlineData(GameType.Solitaire, false)]
    [InlineData(GameType.Spider, true)]
    [InlineData(GameType.FreeCell, true)]
    [InlineData(GameType.Pyramid, false)]
    public void ChallengesWonFromTheMenuAndFromTheGameAreCrownedAndKept(GameType type, bool portrait)
    {
        using var game = GameDriver.Launch(new() { Size = portrait ? DriverOptions.Portrait : DriverOptions.Landscape });
        game.OpenCalendar(type);
        game.Play(18);
        game.WinChallenge();
        Assert.Equal(type, game.Page.GameType);
        Assert.True(game.Shows("Daily challenge of 2025/06/18"));
        Assert.NotNull(game.Find<Crown>().Find("Ruby"));
        Continue(game);
        // With today won, the selection moves to the last day still open, the 17th.
        Assert.Equal((TodayWon, 17), (game.Days, game.SelectedDay));

        game.Back();
        Assert.Empty(game.Page.AllCards);
        game.ClickText("Play.Daily");
        game.Click("left");
        game.Play(31);
        game.WinChallenge();
        Assert.True(game.Shows("Daily challenge of 2025/05/31"));
        // A past day earns a crown without the ruby, since it was not won on its own day.
        Assert.Null(game.Find<Crown>().Find("Ruby"));
        Continue(game);
        Assert.Equal("c".PadLeft(31, '.'), game.Days);

        game.KillAndRestart();
        // Both wins paid, and the coins outlive a kill.
        Assert.Equal(2 * AppConfig.WinCoin, GlobalSetting.Instance.Coin);
        // The tile counts the current month alone, so May's win is missing from "(1/30)", and the
        // other games keep their zero and their dot.
        Assert.All(Enum.GetValues<GameType>(), other =>
            Assert.Equal(other == type ? ("(1/30)", 0, false) : ("(0/30)", 0, true), game.Tile(other)));
        game.OpenCalendar(type);
        Assert.Equal(TodayWon, game.Days);
        game.Click("left");
        Assert.True(game.Shows("1/31"));
    }

    [Theory, MemberData(nameof(EveryGame.Types), MemberType = typeof(EveryGame))]
    public void AChallengeResumedAfterARestartStillCountsForItsOwnGameAndDay(GameType type)
    {
        using var game = GameDriver.Launch();
        game.Click(game.Find<DailyItem>($"Daily{type}").Children.Single(child => child.Name == "play"));
        game.WaitUntil(() => game.Page.IsPlaying);
        // The day changes between closing and starting again, so the saved challenge is a day old
        // when it is won.
        game.Restart(() => game.Clock.Advance(TimeSpan.FromDays(1).TotalSeconds));
        game.Enter(type);
        game.WinChallenge();
        Continue(game);
        // The win goes to the 18th, where it began, with a plain crown because it came a day late;
        // the 19th is now open.
        Assert.Equal(".................c.-----------", game.Days);
    }

    /// <summary>
    /// In a month of 31 days the cups come at 10, 20 and 31, so 8 + 1 changes nothing and the other
    /// rows each reach the next cup.
    /// </summary>
    [Theory]
    [InlineData(8, 0, 0)]
    [InlineData(9, 0, 1)]
    [InlineData(19, 1, 2)]
    [InlineData(30, 2, 3)]
    public void TheCrownLandsThenTheBarFillsAndANewCupPopsIn(int done, int oldCup, int newCup)
    {
        using var game = Won(new()
        {
            Now = new(2025, 5, 31),
            Prepare = _ => GameDriver.CompleteDays(GameType.Solitaire, new(2025, 5, 1), done),
        });
        game.Click("Continue");
        game.Wait(0.9f);
        // The drop has been heard, but the crown has not landed: day and bar still show the old
        // count.
        Assert.Equal(('.', done / 31f), (game.Days[^1], game.Find<MonthBar>().Fill));
        Assert.Same(Cups.Sprite(oldCup), ShownCups().Single());
        Assert.Single(game.Sounds, sound => sound.EndsWith(Sounds.CrownDrop));

        game.Wait(0.8f);
        Assert.Equal(('R', (done + 1) / 31f), (game.Days[^1], game.Find<MonthBar>().Fill));
        // While one cup replaces the other both are visible, the old one first; Distinct leaves a
        // single cup where the rank stays the same.
        Assert.Equal(new[] { oldCup, newCup }.Distinct().Select(Cups.Sprite), ShownCups());

        game.Settle();
        Assert.Same(Cups.Sprite(newCup), ShownCups().Single());
        Assert.Equal(Vector2.One, game.Find<Image>("CurrentCup").Scale);

        IEnumerable<Sprite?> ShownCups() =>
            game.Find<CupStand>().Children.OfType<Image>().Where(game.IsVisible).Select(cup => cup.Sprite);
    }

    [Fact]
    public void ADayWonAgainIsNotCountedAgainAndNothingFlies()
    {
        using var game = Won();
        Continue(game);
        game.Play(18);
        game.WinChallenge();
        // Forgets the first win's sounds, so that a crown drop found below could come only from
        // the second.
        game.Sounds.Clear();
        game.DoubleTap(ContinueButton(game));
        // Read without waiting: the day already had its crown, so there is no flight to wait for.
        Assert.Equal(TodayWon, game.Days);

        game.Settle();
        AssertOnlyTheCalendarIsLeft(game);
        Assert.DoesNotContain(game.Sounds, sound => sound.EndsWith(Sounds.CrownDrop));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ContinuingTwiceContinuesOnce(bool byBackKey)
    {
        using var game = Won();
        // Taken before the first press, since the button may be gone by the second, which must
        // land on the same spot regardless.
        var place = ContinueButton(game);
        for (var press = 0; press < 2; press++)
        {
            if (byBackKey)
                game.Back();
            else
                game.Tap(place);
            game.Wait(0.2f);
        }
        game.Settle();

        AssertOnlyTheCalendarIsLeft(game);
        Assert.Single(game.Sounds, sound => sound.EndsWith(Sounds.CrownDrop));
        // One step back leads to the game and one more to the menu. A second calendar left by the
        // double press would need another.
        game.Back();
        game.Back();
        Assert.Equal(AppGameRoot.MenuScene, game.Run.SceneName);
    }

    [Fact]
    public void TheCrownFindsItsDayWhenTheWindowTurnsInFlight()
    {
        using var game = InFlight();
        var crown = game.Find<Crown>("CrownImage");
        // The day's cell moves with the new layout, so a target fixed at take-off would miss it.
        game.Resize(540, 960);
        game.WaitUntil(() => game.Days == TodayWon);
        Assert.InRange(Vector2.Distance(game.Day(18).WorldPosition, crown.WorldPosition), 0, 0.5f);
    }

    [Fact]
    public void LeavingTheCalendarOrItsMonthInFlightLeavesNothingBehind()
    {
        using var game = InFlight();
        game.Back();
        Assert.False(game.Shows<DailyChallengePanel>());
        game.ClickText("Play.Daily");
        // The win was kept before the flight ended, so the reopened calendar shows it complete.
        AssertOnlyTheCalendarIsLeft(game);

        game.Play(17);
        game.WinChallenge();
        game.Back();
        game.Wait(0.7f);
        // The crown is bound for a day in June and must neither land in May nor fill its bar.
        game.Click("left");
        game.Settle();
        Assert.Equal((new string('.', 31), 0f), (game.Days, game.Find<MonthBar>().Fill));
        Assert.False(game.Shows<Crown>());
    }

    [Fact]
    public void TheCoinsFlyToTheCounterAndNextDealDealsWithoutTheCalendar()
    {
        using var game = Won();
        game.Wait(3);
        Assert.Single(game.Sounds, sound => sound.EndsWith(Sounds.AddCoins));
        Assert.Single(game.Texts, text => text == $"{AppConfig.WinCoin}");

        game.Click("Next deal");
        game.WaitUntil(() => game.Page.IsPlaying);
        Assert.Empty(game.FindAll<BasePanel>());
    }

    [Fact]
    public void AChallengeFromADeviceClockThatRanAheadOpensNoFutureMonth()
    {
        // The challenge is started under a clock in September while the time source is kept
        // waiting.
        using var game = GameDriver.Launch(new()
        {
            Now = new(2025, 9, 9),
            Prepare = game => game.Web.Hold = AsksForTheTime,
        });
        game.Click("play");
        game.WinChallenge();
        game.Clock.Now = new(2025, 6, 18);
        game.Web.Hold = null;
        game.Step();
        Continue(game);
        // The September win adds no crown to June, and "right" stays shut, so no later month can
        // be reached.
        Assert.Equal(TodayWon.Replace('R', '.'), game.Days);
        Assert.False(game.CanClick("right") || game.Shows<Crown>());

        // Addresses beginning with a slash pass; the others are held until Hold is cleared.
        static bool AsksForTheTime(string url) => !url.StartsWith('/');
    }

    /// <summary>
    /// Today is already selected when the calendar opens, so play needs no click on a day. The
    /// caller disposes the driver.
    /// </summary>
    static GameDriver Won(DriverOptions? options = null)
    {
        var game = GameDriver.Launch(options);
        game.OpenCalendar(GameType.Solitaire);
        game.Click("BtnPlay");
        game.WinChallenge();
        return game;
    }

    static GameDriver InFlight()
    {
        var game = Won();
        // Back on the win screen continues just as the button does; 0.7 seconds later the crown is
        // still in the air.
        game.Back();
        game.Wait(0.7f);
        return game;
    }

    static void Continue(GameDriver game)
    {
        game.Click("Continue");
        game.Wait(3);
    }

    static Vector2 ContinueButton(GameDriver game) =>
        game.FindAll<CaptionButton>().Single(button => button.Caption.Value == "Continue").WorldPosition;

    /// <summary>
    /// One panel, one crown, one day of 30 on the bar and no cards behind: a doubled or abandoned
    /// flight would upset at least one of these.
    /// </summary>
    static void AssertOnlyTheCalendarIsLeft(GameDriver game)
    {
        Assert.IsType<DailyChallengePanel>(Assert.Single(game.FindAll<BasePanel>()));
        Assert.Single(game.FindAll<Crown>());
        Assert.Equal((TodayWon, 1 / 30f), (game.Days, game.Find<MonthBar>().Fill));
        Assert.Empty(game.Page.AllCards);
    }
}
