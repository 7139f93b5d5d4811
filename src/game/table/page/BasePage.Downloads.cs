using System.Globalization;
using Quillmere.UI;

namespace Quillmere.Table;

// Winnable deals, and the daily challenge: a winnable deal that is kept for its date.
public abstract partial class BasePage
{
    /// <summary>The winnable deals for the player's present options; null for a game that needs none.</summary>
    protected virtual DealSource? WinnableDeals => null;

    /// <summary>The start of the preference key under which the challenge day's deal is kept.</summary>
    protected string DailyKey =>
        string.Create(CultureInfo.InvariantCulture, $"{AppConfig.DailyChallengePath}/{Data.DailyTime:yyyyMMdd}{GameType}");

    public virtual void StartWinDealGame()
    {
        if (WinnableDeals is not { } source)
            return;
        ClearForDownload();
        Data.IsDaily = false;
        DealScope.StartRoutine(LoadRandomWinningDeal(source));
    }

    /// <summary>Deals the challenge of the state's <see cref="BaseData.DailyTime"/>.</summary>
    public virtual void StartDailyChallenge()
    {
        if (WinnableDeals is not { } source)
            return;
        ClearForDownload();
        var key = $"{DailyKey}{source.Variant}";
        if (source.Read(Run.Preferences.GetString(key)) is { } cached)
            BeginDeal(DealKind.Daily, cached);
        else
            DealScope.StartRoutine(LoadDailyChallenge(source, key));
    }

    void ClearForDownload()
    {
        GameType.AbandonDeal();
        ClearGame();
    }

    IEnumerable<Wait> LoadRandomWinningDeal(DealSource source) =>
        Download(source, (index, _, cards) => PlayWinDeal(source, index, cards));

    IEnumerable<Wait> LoadDailyChallenge(DealSource source, string key) =>
        Download(source, (_, text, cards) => LoadDailyChallengeData(key, text, cards));

    /// <param name="arrived">Given the deal's index, its text and its cards, which are null when the download failed.</param>
    IEnumerable<Wait> Download(DealSource source, Action<int, string, List<CardsForRestart>?> arrived)
    {
        var spinner = LoadingPanel.StartLoading();
        var index = Run.Random.Next(source.ServerCount);
        var request = source.Download(index);
        yield return Wait.For(request);

        spinner.EndLoading();
        var text = request.Result.Succeeded ? request.Result.Text.Trim() : "";
        arrived(index, text, source.Read(text));
    }

    void PlayWinDeal(DealSource source, int number, List<CardsForRestart>? cards)
    {
        if (cards is null && source.LocalCount > 0)
        {
            var index = Run.Random.Next(source.LocalCount);
            (number, cards) = (index + 1, source.BuiltIn(index));
        }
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
