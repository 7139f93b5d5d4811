/*
 * Works out what coins and wins the player should have from what is seen on the screen, and fails
 * when the game's own figures differ. The episode runs Audit after every frame. Audit opens the
 * books if there are none, notes wins, videos, purchases and resets, and then compares. Videos and
 * resets are recognised by comparing this frame's cover with the last one's.
 */
using Quillmere.App;
using Quillmere.Content;
using Quillmere.Desktop;
using Quillmere.Driver;
using Quillmere.Platform;
using Quillmere.UI;
using static Quillmere.Tools.Invariants;

namespace Quillmere.Tools;

/// <summary>Keeps its own account of the coins and wins that the player has earned, and compares it after every frame.</summary>
sealed class Ledger(GameDriver game, Coverage coverage)
{
    readonly Dictionary<GameType, int> wins = [];
    readonly HashSet<int> boughtThemes = [];
    /// <summary>
    /// Null means that the books are closed, and the next Audit copies the game's figures.
    /// </summary>
    long? coins;
    object? wonDeal;
    Node? lastCover;
    bool videoPays, mayBeSkipped;

    /// <summary>Takes the books as they next stand, after they have been tampered with.</summary>
    public void Forget()
    {
        wins.Clear();
        coins = null;
    }

    /// <summary>A video that was playing when the program ended earns nothing.</summary>
    public void OnLaunch() => lastCover = null;

    public void Audit()
    {
        if (coins is null)
            OpenBooks();
        NoteWin();
        var cover = game.Cover;
        NoteVideo(cover);
        NotePurchases();
        NoteReset();
        // Set only after the notes, which need the previous frame's cover.
        lastCover = cover;
        if (GlobalSetting.Instance.Coin != coins)
            throw new DriverException($"The player has {GlobalSetting.Instance.Coin} coins and has earned {coins}.");
        foreach (var (type, earned) in wins)
        {
            if (type.Wins() != earned)
                throw new DriverException($"{type} has booked {type.Wins()} wins for {earned}.");
        }
    }

    void OpenBooks()
    {
        coins = GlobalSetting.Instance.Coin;
        foreach (var type in Enum.GetValues<GameType>())
            wins[type] = type.Wins();
        boughtThemes.Clear();
        // Themes already owned are entered here so that they are not charged again.
        boughtThemes.UnionWith(GlobalSetting.Instance.ThemeUnlockList.Index().Where(theme => theme.Item).Select(theme => theme.Index));
    }

    void NoteWin()
    {
        // A win stays on the screen for many frames. The deal's list, compared by reference, lets
        // it count once.
        if (game.OpenPage is not { Data.GameStatus: GameState.Win } page || page.Data.CardsListForRestart == wonDeal)
            return;
        wonDeal = page.Data.CardsListForRestart;
        coins += AppConfig.WinCoin;
        wins[page.GameType]++;
        coverage.Count("wins", page.GameType);
        if (!page.Data.IsDaily)
            return;
        Require(page.Statistics.GetDayDailyInfo(page.Data.DailyTime) != BaseStatisticsData.NotCompleted, "A won day is unmarked.");
        coverage.Count("daily wins", page.GameType);
    }

    void NoteVideo(Node? cover)
    {
        if (cover is HouseVideo video)
        {
            // Whether it pays is settled on the video's first frame, by what it opened over; a
            // GameOverPanel means no coins.
            if (lastCover != video)
                videoPays = lastCover is not GameOverPanel;
            // Read anew each frame, so the last frame before the video closes decides.
            mayBeSkipped = video.Descendants().Any(node => node is { Name: "ConfirmSkip", IsAwake: true });
        }
        else if (lastCover is HouseVideo)
        {
            coins += videoPays && !mayBeSkipped ? AppConfig.VideoCoin : 0;
            coverage.Count("videos", mayBeSkipped ? "skipped" : videoPays ? "paid" : "before a replay");
        }
    }

    void NotePurchases()
    {
        var unlocked = GlobalSetting.Instance.ThemeUnlockList;
        for (var id = 0; id < unlocked.Count; id++)
        {
            // Add returns false for a theme already entered, so its price is taken once.
            if (!unlocked[id] || !boughtThemes.Add(id))
                continue;
            coins -= ThemeManager.Instance.CurrenConfig?.ThemeItemList[id].Price;
            coverage.Count("themes bought", id);
        }
    }

    void NoteReset()
    {
        // Zero is booked only if the game shows zero, so leaving the dialog without a reset
        // changes nothing.
        if (lastCover is ResetDataPanel && game.OpenPage?.GameType is { } type && type.Wins() == 0)
            wins[type] = 0;
    }
}
