using System.Globalization;
using Quillmere.UI;

namespace Quillmere.Table;

// Winnable deals, and the daily challenge: a winnable deal that is kept for its date.
public abstract partial class BasePage
{
    /// <summary>The winnable deals for the player's present options; null for a game that needs none.</summary>
    protected virtual DealSource? WinnableDeals => null;

    /// <summary>How long a winnable deal may take to come before one on hand is dealt in its place.</summary>
    const float WinnableDealPatience = 3;

    Routine? download;
    LoadingPanel? spinner;
    bool downloadingDaily;

    /// <summary>The start of the preference key under which the challenge day's deal is kept.</summary>
    protected string DailyKey =>
        string.Create(CultureInfo.InvariantCulture, $"{AppConfig.DailyChallengePath}/{Data.DailyTime:yyyyMMdd}{GameType}");

    /// <summary>Deals a winnable deal. The game on the table stays until the new deal replaces it.</summary>
    public virtual void StartWinDealGame()
    {
        if (WinnableDeals is not { } source || IsDownloading)
            return;
        StartDownload(source, daily: false, WinnableDealPatience, (index, _, cards) => PlayWinDeal(source, index, cards));
    }

    /// <summary>Deals the challenge of the state's <see cref="BaseData.DailyTime"/>.</summary>
    public virtual void StartDailyChallenge()
    {
        if (WinnableDeals is not { } source)
            return;
        CancelDownload();
        ClearForDownload();
        var key = $"{DailyKey}{source.Variant}";
        if (source.Read(Run.Preferences.GetString(key)) is { } cached)
            BeginDeal(DealKind.Daily, cached);
        else
            StartDownload(source, daily: true, float.PositiveInfinity, (_, text, cards) => LoadDailyChallengeData(key, text, cards));
    }

    /// <summary>
    /// Gives up waiting for a deal. A winnable deal leaves the table as it was; a challenge that hasn't come is not
    /// dealt, as when its download fails, but without the message.
    /// </summary>
    public void CancelDownload()
    {
        if (download is not { IsRunning: true } running)
            return;
        running.Stop();
        spinner?.EndLoading();
        if (downloadingDaily)
        {
            Data.IsDaily = false;
            SetNewGameEffect(true);
        }
    }

    bool IsDownloading => download is { IsRunning: true };

    void ClearForDownload()
    {
        GameType.AbandonDeal();
        ClearGame();
    }

    void StartDownload(DealSource source, bool daily, float patience, Action<int, string, List<CardsForRestart>?> arrived)
    {
        downloadingDaily = daily;
        spinner = LoadingPanel.StartLoading(btnHome, CancelDownload);
        download = DealScope.StartRoutine(Download(source, patience, arrived));
    }

    /// <param name="patience">Seconds after which the deal is taken as not come.</param>
    /// <param name="arrived">Given the deal's index, its text and its cards, which are null when the download failed.</param>
    IEnumerable<Wait> Download(DealSource source, float patience, Action<int, string, List<CardsForRestart>?> arrived)
    {
        var index = Run.Random.Next(source.ServerCount);
        var request = source.Download(index);
        var deadline = Run.Clock.RealTime + patience;
        yield return Wait.Until(() => request.IsCompleted || Run.Clock.RealTime >= deadline);

        spinner?.EndLoading();
        var text = request.IsCompleted && request.Result.Succeeded ? request.Result.Text.Trim() : "";
        if (!request.IsCompleted)
            Debugger.Warn("The deal took more than {0} s to come; one on hand is dealt instead.", patience);
        arrived(index, text, source.Read(text));
    }

    void PlayWinDeal(DealSource source, int number, List<CardsForRestart>? cards)
    {
        if (cards is null && source.LocalCount > 0)
        {
            var index = Run.Random.Next(source.LocalCount);
            (number, cards) = (index + 1, source.BuiltIn(index));
        }
        Data.IsDaily = false;
        Data.WinningDealNumber = cards is null ? 0 : number;
        BeginDeal(DealKind.Winnable, cards);
    }

    void LoadDailyChallengeData(string key, string text, List<CardsForRestart>? cards)
    {
        if (cards is null)
        {
            // Otherwise a replay of the previous deal would pass for this day's challenge.
            Data.IsDaily = false;
            SetNewGameEffect(true);
            AlertPanel.Instance.Show(AlertStatus.DailyGetDataError);
            return;
        }
        BeginDeal(DealKind.Daily, cards);
        Run.Preferences.SetString(key, text);
        Run.Preferences.Flush();
    }
}
