/*
 * Books wins in the games' statistics and checks which results count as records, which slot they
 * land in and what survives a reset, a restart or damaged storage. Win puts a result into the
 * game's data object and then has the statistics book it, so tests set the variant, such as draw
 * count or suits, before calling it. SaveData followed by Restart checks the stored form, while
 * RestartWith starts from hand-written XML.
 */
using Quillmere.App;
using Quillmere.Games.FreeCell;
using Quillmere.Games.Klondike;
using Quillmere.Games.Spider;

namespace Quillmere.Tests;

public class StatisticsTests : RecordTest
{
    static readonly DateTime Day = new(2024, 5, 3, 15, 0, 0);

    [Theory]
    [MemberData(nameof(EveryGame.Types), MemberType = typeof(EveryGame))]
    public void OnlyABetterResultIsARecordAndAResetSparesTheChallenges(GameType game)
    {
        Assert.Equal((true, true, true), Win(game, score: 100, time: 60, moves: 80));
        // An equal result is no record; only a strictly better one is.
        Assert.Equal((false, false, false), Win(game, score: 100, time: 60, moves: 80));
        // 101 beats 100 and 79 moves beat 80, but 61 s is slower than 60, so the best values
        // become 101, 60 and 79.
        Assert.Equal((true, false, true), Win(game, score: 101, time: 61, moves: 79));
        // The key is midnight's ticks, yet the lookup below passes 15:00 of the same day and must
        // still find the entry.
        game.Statistics().DayDailyInfoDic[Day.Date.Ticks] = BaseStatisticsData.CompletedLater;
        game.Statistics().NotFirstGame = true;
        game.Statistics().SaveData();
        Restart();

        var read = game.Statistics();
        Assert.Equal((3, 101, 60, 79), (read.GetPlayGameCount(), read.GetBestScore(), read.GetBestTime(), read.GetBestStep()));
        read.ResetData();
        Assert.Equal((0, 0, 0, 0), (read.GetPlayGameCount(), read.GetBestScore(), read.GetBestTime(), read.GetBestStep()));
        Assert.Equal((2, true), (read.GetDayDailyInfo(Day), read.NotFirstGame));
    }

    [Fact]
    public void AWinIsBookedUnderItsVariant()
    {
        (SolitaireData.Instance.StartGameDrawStatue, SolitaireData.Instance.ScoreMode) = (3, SolitaireSetting.VegasScoring);
        // Draw three books into the second slot. A negative score can be a record here, as -20
        // beats the starting -52.
        Win(GameType.Solitaire, score: -20, time: 5, moves: 6);
        Assert.True(SolitaireStatisticsData.Instance is
        { CardVegasHighScore: [-52, -20], CardStandardHighScore: [0, 0], CardWonCounts: [0, 1], CardWinStreak: [0, 1] });

        SpiderData.Instance.CardMode = SpiderSetting.FourSuits;
        Win(GameType.Spider, score: 900, time: 5, moves: 6);
        Assert.True(SpiderStatisticsData.Instance is
        { PairHighScore: [0, 0, 900], PairBestTime: [0, 0, 5], PairBestStep: [0, 0, 6], PairWonCounts: [0, 0, 1] });
    }

    [Fact]
    public void FreeCellKeepsItsLongestStreakAndItsTotalNeverOverflows()
    {
        var statistics = FreeCellStatisticsData.Instance;
        Win(GameType.FreeCell, 1, 1, 1);
        Win(GameType.FreeCell, 1, 1, 1);
        statistics.ResetWinningStreak();
        Win(GameType.FreeCell, score: 1, time: 90, moves: 1);
        // Adding the last game's 90 s would pass int.MaxValue, so the total starts again at 90
        // instead of turning negative.
        statistics.GameTotalTime = int.MaxValue - 10;
        statistics.SetTotalTime();
        Assert.Equal((1, 2, 90), (statistics.GameWinStreak, statistics.GameBestStreak, statistics.GameTotalTime));
    }

    [Fact]
    public void DamageCostsOnlyTheDamagedEntries()
    {
        // Lists that are too short are filled with defaults. Of the months, 20243 has no value and
        // the second 202412 is dropped, so the first keeps its 3.
        RestartWith("SolitaireStatisticsData", "<CardPlayCounts>4</CardPlayCounts><CardVegasHighScore>8</CardVegasHighScore>"
            + "<MonthDailyChallengeInfo>202412_3|20243|202412_9|20244_2</MonthDailyChallengeInfo>");
        var statistics = SolitaireStatisticsData.Instance;
        Assert.True(statistics is { CardPlayCounts: [4, 0], CardVegasHighScore: [8, -52], CardBestTime: [0, 0] });
        Assert.Equal(0, statistics.GetMonthDailyInfo(Day));
        statistics.SaveData();
        // Asking for May 2024 above added its entry with 0, hence 20245_0 at the end.
        Assert.Contains(">202412_3|20244_2|20245_0<", StoredXml("SolitaireStatisticsData"));
    }

    /// <summary>
    /// The statistics methods take no arguments, so the data object must be filled first.
    /// </summary>
    static (bool Score, bool Time, bool Moves) Win(GameType game, int score, int time, int moves)
    {
        var (data, statistics) = (game.Data(), game.Statistics());
        (data.GameScore, data.GameTime, data.GameStep) = (score, time, moves);
        statistics.AddPlayerCount();
        statistics.AddGameWonCount();
        statistics.AddWinningStreakCount();
        return (statistics.SetHighScore(), statistics.SetBestTime(), statistics.SetBestStep());
    }
}
