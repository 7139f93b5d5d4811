/*
 * Drives a launched game through the daily calendar, the year view and the menu's tiles, and
 * compares what a player would read there with dates and counts worked out by hand. Most tests
 * begin with Open, which sets the clock, lets a prepare step complete days before the calendar is
 * shown, and stops at Solitaire's calendar. The tests about the source of the date launch with
 * AskingForTime instead, so that the Date header of a local server decides which day it is.
 * Readings such as Days, Cup and Tile are extension members on the driver and look at the live
 * screen, so their order among the clicks matters.
 */
using Quillmere.App;
using Quillmere.Desktop;
using Quillmere.Driver;
using Quillmere.Platform;
using Quillmere.UI;

namespace Quillmere.Tests;

public class CalendarTests
{
    /// <summary>
    /// Serves both as an argument and as a receiver, as in Game.Data() and Game.Statistics().
    /// </summary>
    const GameType Game = GameType.Solitaire;

    /// <summary>
    /// The last three numbers follow from the first weekday, with Sunday as column 0. March 2025
    /// begins on a Saturday, so 6 empty cells and 31 days make 37, which need 6 rows; February 2026
    /// begins on a Sunday and fills exactly 4.
    /// </summary>
    [Theory]
    [InlineData(2025, 6, 18, 30, 0, 5)]
    [InlineData(2025, 3, 31, 31, 6, 6)]
    [InlineData(2024, 2, 29, 29, 4, 5)]
    [InlineData(2026, 2, 1, 28, 0, 4)]
    public void AMonthLiesInItsWeeksAndIsPlayableUpToToday(int year, int month, int today, int days, int firstColumn, int rows)
    {
        using var game = Open(new(year, month, today));

        // One sign a day: for 18 June, 18 dots padded to 30 signs with dashes.
        Assert.Equal(new string('.', today).PadRight(days, '-'), game.Days);
        Assert.Equal(today, game.SelectedDay);
        // Day 8 - firstColumn opens the second row and so lies in column 0; its distance from day
        // 1, in cells 95 wide, is day 1's column. For March 2025 that is day 2, six cells to the
        // left.
        Assert.Equal(firstColumn, (game.Day(1).X - game.Day(8 - firstColumn).X) / 95);
        // Y grows upward, so the first row has the larger Y, and rows - 1 steps of 72 lie between
        // first and last.
        Assert.Equal(rows - 1, (game.Day(1).Y - game.Day(days).Y) / 72);
        game.Click(game.Day(1));
        // A day still to come must not take the selection, so it stays on day 1. Where today ends
        // the month, as in the rows for March 2025 and February 2024, the tap does move it.
        game.Tap(game.Day(days));
        Assert.Equal(days == today ? days : 1, game.SelectedDay);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    [InlineData(400, 1000)]
    [InlineData(500, 500)]
    public void EveryControlIsWithinTheWindowAndUncovered(int width, int height)
    {
        using var game = Open(new(2025, 8, 31));
        // The window changes after the calendar is open, so the panel has to lay itself out again;
        // the year view is then opened at the new size.
        game.Resize(width, height);
        AssertAllReachable(game.Find<DailyChallengePanel>());
        game.Click("This year");
        AssertAllReachable(game.Find<YearPanel>());

        void AssertAllReachable(Node panel) => Assert.All(panel.Descendants().OfType<Button>(), button =>
        {
            var bounds = button.WorldBounds;
            // Taking the larger of each coordinate and zero changes nothing only if neither is
            // negative. The next line does the same against the far corner.
            Assert.Equal(bounds.Min, Vector2.Max(bounds.Min, Vector2.Zero));
            Assert.Equal(bounds.Max, Vector2.Min(bounds.Max, new(width, height)));
            // The hit test must return the button itself, so another pointer target lying over its
            // centre fails here even if the button is inside the window.
            Assert.Same(button, game.Run.Root.HitTest(bounds.Center));
        });
    }

    [Fact]
    public void ThirteenMonthsCanBeReachedAcrossAYearsEndAndALeapFebruary()
    {
        using var game = Open(new(2025, 1, 31));
        Assert.False(game.CanClick("right"));
        // The current month is measured by all its signs, the earlier ones by their playable days
        // alone, which also proves that no past day is locked.
        List<int> lengths = [game.Days.Length];
        // The bound of 20 ends the loop if "left" never stops being clickable; the list comparison
        // then fails instead of the test hanging.
        while (game.CanClick("left") && lengths.Count < 20)
        {
            game.Click("left");
            lengths.Add(game.Days.Count(day => day == '.'));
        }
        Assert.Equal([31, 31, 30, 31, 30, 31, 31, 30, 31, 30, 31, 29, 31], lengths);
        Assert.True(game.Shows("January 2024"));

        // One step forward from January 2024 is the leap February, where with nothing won the last
        // day is selected.
        game.Click("right");
        Assert.True(game.Shows("February 29, 2024"));
        // The month that was browsed to is not remembered: opening the calendar again starts from
        // today.
        game.Back();
        game.OpenCalendar(Game);
        Assert.True(game.Shows("January 31, 2025"));
    }

    /// <summary>
    /// The last two texts belong to the month before, whose last day is selected; the Traditional
    /// row crosses a year's end on the way.
    /// </summary>
    [Theory]
    [InlineData(Languages.English, 2025, 6, 18, "June 2025", "June 18, 2025", "May 2025", "May 31, 2025")]
    [InlineData(Languages.Simplified, 2025, 6, 18, "2025年6月", "2025年6月18日", "2025年5月", "2025年5月31日")]
    [InlineData(Languages.Traditional, 2025, 1, 9, "2025年1月", "2025年1月9日", "2024年12月", "2024年12月31日")]
    public void TheCalendarWritesItsDatesInTheOrderOfThePlayersLanguage(
        string language, int year, int month, int day, string title, string date, string lastTitle, string lastDate)
    {
        using var game = GameDriver.Launch(new() { Now = new(year, month, day), Language = language });
        game.OpenCalendar(Game);
        Assert.True(game.Shows(title) && game.Shows(date));
        game.Click("left");
        Assert.True(game.Shows(lastTitle) && game.Shows(lastDate));
    }

    /// <summary>
    /// In a month of 29 days the rows put bronze at 10 days, silver at 20 and gold at all 29, so 28
    /// days still show the silver cup and lack 1.
    /// </summary>
    [Theory]
    [InlineData(9, 0, "Play", "1 more to win the bronze cup.")]
    [InlineData(10, 1, "Play", "10 more to win the silver cup.")]
    [InlineData(28, 2, "Play", "1 more to win the gold cup.")]
    [InlineData(29, 3, "Replay", "The gold cup is yours!")]
    public void TheMenuTheCalendarAndTheYearViewAgree(int done, int cup, string action, string next)
    {
        using var game = Open(new(2024, 2, 29), _ => GameDriver.CompleteDays(Game, new(2024, 2, 1), done));
        // Day 29 is selected in each row: it is the last open day until everything is done, and
        // today after that, when the button says Replay.
        Assert.Equal((cup, 29, done / 29f), (game.Cup, game.SelectedDay, game.Find<MonthBar>().Fill));
        Assert.True(game.Shows($"{done}/29") && game.CanClick(action));

        game.Click("This year");
        Assert.Equal(cup, game.Cup);
        Assert.Contains(game.Texts, text => text.EndsWith($"\n{next}"));

        game.Back();
        game.Click("back");
        // The tile shows as many cups as the cup's rank, so gold counts 3. The untouched Spider
        // tile still has its red dot, which shows that the days belong to one game only.
        Assert.Equal(($"({done}/29)", cup, false), game.Tile(Game));
        Assert.Equal(("(0/29)", 0, true), game.Tile(GameType.Spider));
        game.OpenCalendar(GameType.Spider);
        Assert.Equal((new string('.', 29), 0), (game.Days, game.Cup));
    }

    [Fact]
    public void TheLastOpenDayIsOfferedAndTheCupsAreExplained()
    {
        // Twelve days from 7 June reach today, the 18th, which leaves the 6th as the last open
        // day.
        using var game = Open(new(2025, 6, 18), _ => GameDriver.CompleteDays(Game, new(2025, 6, 7), 12, onTheDay: false));
        Assert.Equal((6, AppConfig.DailyChallengeReachClickColor), (game.SelectedDay, game.Day(6).Color));

        game.Click(game.Day(7));
        // The colour depends on both state and selection, so day 6 changes when day 7 takes the
        // selection from it.
        Assert.Equal(AppConfig.DailyChallengeNotCompleteColor, game.Day(6).Color);
        Assert.Equal(AppConfig.DailyChallengeCompleteClickColor, game.Day(7).Color);
        Assert.True(game.Shows("June 7, 2025") && game.Shows("Challenge completed") && game.CanClick("Replay"));

        game.Click("Cups");
        // With 12 days done, silver at 20 lacks 8 and gold at June's 30 lacks 18.
        Assert.Contains("You have won the bronze cup.\n8 more to win the silver cup.\n18 more to win the gold cup.", game.Texts);
    }

    [Theory]
    [InlineData(1280, 720, 4)]
    [InlineData(720, 1280, 3)]
    public void TheYearViewListsItsMonthsNewestFirst(int width, int height, int columns)
    {
        using var game = Open(new(2025, 5, 2), _ => GameDriver.CompleteDays(Game, new(2025, 3, 1), 25));
        game.Click("This year");
        game.Resize(width, height);

        // Reading order: the highest Y is the top row, and X runs from left to right within it.
        var tiles = game.FindAll<MonthItem>().OrderBy(tile => (-tile.Y, tile.X)).ToList();
        Assert.Equal([5, 4, 3, 2, 1], tiles.Select(tile => tile.MonthNumber));
        Assert.Equal(columns, tiles.Count(tile => tile.Y == tiles[0].Y));
        Assert.Equal(2, game.Texts.Count(text => text == "In progress"));
        game.Click("March");
        // Choosing a month turns the large cup to it: 25 days are past silver's 20 and 6 short of
        // March's 31.
        Assert.Equal(2, game.Cup);
        Assert.Contains("25 of 31 days completed.\n6 more to win the gold cup.", game.Texts);
    }

    [Fact]
    public void AtNewYearsMidnightEverythingStartsAgainAndDecemberIsKept()
    {
        using var game = Open(new(2024, 12, 31, 23, 59, 0), _ => GameDriver.CompleteDays(Game, new(2024, 12, 1), 20));
        game.Back();
        // Any value but 0 will do; it shows below that the new day resets this count too.
        GlobalSetting.Instance.VungleRewardPlayCount = 3;
        Assert.Equal(("(20/31)", false), (game.Tile(Game).Count, game.Tile(Game).RedDot));

        // Exactly midnight, and a single frame must be enough for the menu to follow.
        game.Clock.Advance(60);
        game.Step();
        Assert.Equal(("(0/31)", true), (game.Tile(Game).Count, game.Tile(Game).RedDot));
        Assert.Equal(0, GlobalSetting.Instance.VungleRewardPlayCount);
        game.OpenCalendar(Game);
        Assert.True(game.Shows("January 1, 2025"));
        game.Click("left");
        // December's 20 days still earn silver after the change of year.
        Assert.Equal(2, game.Cup);
        game.Click("This year");
        Assert.Single(game.FindAll<MonthItem>());
    }

    /// <summary>
    /// The zone moves the date across midnight: 19:30 on the 29th plus 14 hours is 09:30 on the
    /// 30th, and 03:00 on 1 February minus 8 hours is 19:00 on 31 January.
    /// </summary>
    [Theory]
    [InlineData(14, "Tue, 29 Dec 2026 19:30:00 GMT", 2026, 12, 30, "(0/31)")]
    [InlineData(-8, "Sat, 01 Feb 2025 03:00:00 GMT", 2025, 1, 31, "(0/31)")]
    public void TodayIsThePlayersDateByTheServersTimeWhateverTheDeviceSays(
        int zone, string header, int year, int month, int day, string count)
    {
        DateTime localDay = new(year, month, day);
        var today = localDay.ToString("MMMM d, yyyy", System.Globalization.CultureInfo.InvariantCulture);
        using LoopbackServer server = new(_ => []) { Date = header };
        using var game = GameDriver.Launch(AskingForTime(server) with
        {
            TimeZone = TimeZoneInfo.CreateCustomTimeZone("Far", TimeSpan.FromHours(zone), "", ""),
            Now = DateTimeOffset.Parse(header).UtcDateTime.AddHours(zone),
        });
        game.OpenCalendar(Game);
        Assert.True(game.Shows(today));
        Assert.Equal(count, game.Tile(Game).Count);

        game.Back();
        // Starts from the tile's own play button, so the day is set without choosing it in the
        // calendar.
        game.Click(game.Find<DailyItem>($"Daily{Game}").Children.Single(child => child.Name == "play"));
        game.WaitUntil(() => game.Run.Find<Table.BasePage>() is { IsPlaying: true });
        Assert.Equal(localDay, Game.Data().DailyTime);
        game.Back();

        // Only the device's wall clock jumps; the day learned from the server must hold, and the
        // win must still count as on the day.
        game.Clock.UtcNow += TimeSpan.FromDays(3);
        game.OpenCalendar(Game);
        Assert.True(game.Shows(today));
        game.Click("BtnPlay");
        game.WinChallenge();
        Assert.True(game.Page.LastDailyWin?.IsOnTheDay);
    }

    [Fact]
    public void WithoutATimeSourceTheCalendarStaysShutUntilARetrySucceeds()
    {
        using LoopbackServer server = new(_ => []);
        // The server has no Date yet, so its answers give the game no time to go by.
        using var game = GameDriver.Launch(AskingForTime(server));
        game.Click("daily");
        Assert.Contains(Texts.UI("Alert.DailyNetCheckTimeAlert"), game.Texts);
        game.Click("OK");

        game.OpenCalendar(Game);
        Assert.Contains(Texts.UI("Alert.NetFailAlert"), game.Texts);
        Assert.False(game.Shows<DailyChallengePanel>());
        Assert.True(game.Tile(Game).RedDot);

        server.Date = "Thu, 29 Feb 2024 12:00:00 GMT";
        // The retry obtains the time; the calendar is then opened by a request of its own.
        game.Click("Try again");
        game.OpenCalendar(Game);
        Assert.True(game.Shows("February 29, 2024"));
    }

    /// <summary>
    /// A time source that names a day no challenge can have counts as no answer, and the game plays on under a device
    /// clock that says the same, at either end of the calendar, until a sound answer comes.
    /// </summary>
    [Theory]
    [InlineData("Mon, 01 Jan 0001 00:00:05 GMT")]
    [InlineData("Mon, 01 Jan 1900 12:00:00 GMT")]
    [InlineData("Sun, 31 Dec 2023 23:00:00 GMT")]
    [InlineData("Fri, 31 Dec 2100 12:00:00 GMT")]
    [InlineData("Fri, 31 Dec 9999 12:00:00 GMT")]
    public void ADateThatNoChallengeCanHaveIsNotBelievedAndNoClockBreaksAnything(string header)
    {
        using LoopbackServer server = new(_ => []) { Date = header };
        // The device clock is given the same date as the server, so falling back on it would be no
        // better.
        using var game = GameDriver.Launch(AskingForTime(server) with
        {
            Now = DateTimeOffset.ParseExact(header, "r", System.Globalization.CultureInfo.InvariantCulture).UtcDateTime,
            Prepare = _ => Game.Statistics().NotFirstGame = true,
        });
        game.OpenCalendar(Game);
        Assert.Contains(Texts.UI("Alert.NetFailAlert"), game.Texts);
        Assert.False(game.Shows<DailyChallengePanel>());
        game.Back();
        game.Click(game.Find<DailyItem>($"Daily{Game}").Children.Single(child => child.Name == "play"));
        Assert.Contains(Texts.UI("Alert.NetFailAlert"), game.Texts);
        game.Back();
        // The refused start must not have marked the saved deal as a daily one.
        Assert.False(Game.Data().IsDaily);

        // Every third lost game offers a replay for half a minute, timed by the device's clock.
        game.Enter(Game);
        game.StartDeal();
        // One short of the count, so the panel opened next is the one that offers the replay.
        GlobalSetting.Instance.ShowGameOverPanelCount = AppConfig.ReplayCount - 1;
        BasePanel.OpenPanel("Prefabs/GameOverPanel");
        game.Wait(1);
        game.Click(game.Find<GameOverPanel>().Descendants().OfType<CaptionButton>().ElementAt(1));
        // Step 0 while playing shows that the deal has begun again from its start.
        game.WaitUntil(() => game.Page.IsPlaying && game.Page.Data.GameStep == 0);
        game.Back();

        server.Date = "Wed, 18 Jun 2025 12:00:00 GMT";
        game.OpenCalendar(Game);
        game.Click("Try again");
        game.OpenCalendar(Game);
        Assert.True(game.Shows("June 18, 2025"));
        game.Click("This year");
        // January to June, so none of the earlier odd dates has left a month behind.
        Assert.Equal(6, game.FindAll<MonthItem>().Count);
        game.Back();
        game.Click("BtnPlay");
        game.WinChallenge();
        game.Click(Texts.UI("Win.Continue"));
        game.WaitUntil(() => game.Shows<DailyChallengePanel>());
        // The key is year and month without padding, so June 2025 is "20256".
        Assert.Equal(1, AppGameRoot.MonthDailyInfoDic(Game, "20256"));
    }

    static DriverOptions AskingForTime(LoopbackServer server) => new() { Deployment = new() { TimeSources = [server.Url] } };

    /// <summary>
    /// The caller disposes the driver. The prepare step is handed to the launch, so its completed
    /// days are there when the calendar first draws.
    /// </summary>
    static GameDriver Open(DateTime now, Action<GameDriver>? prepare = null)
    {
        var game = GameDriver.Launch(new() { Now = now, Prepare = prepare });
        game.OpenCalendar(Game);
        return game;
    }
}
