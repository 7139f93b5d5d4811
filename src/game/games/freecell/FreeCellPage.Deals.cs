using Quillmere.Table;

namespace Quillmere.Games.FreeCell;

public sealed partial class FreeCellPage
{
    /// <summary>The deal's number, or nothing for a table that was laid out by other means and has none.</summary>
    protected override string DealInfo =>
        game.IsDaily ? base.DealInfo
        : game.WinningDealNumber is >= DealNumbers.First and <= DealNumbers.Last ? Texts.UI("Play.DealNumber", game.WinningDealNumber)
        : "";

    public override void StartRandomGame() => StartNumberedGame(DealNumbers.Any());

    public void StartNumberedGame(int number)
    {
        game.IsDaily = false;
        BeginNumberedDeal(DealKind.Shuffled, number);
    }

    /// <summary>The day's number is drawn at its first attempt and kept for every later one.</summary>
    public override void StartDailyChallenge()
    {
        var number = Run.Preferences.GetInt(DailyKey, DealNumbers.Any());
        Run.Preferences.SetInt(DailyKey, number);
        Run.Preferences.Flush();
        BeginNumberedDeal(DealKind.Daily, number);
    }

    public override void GameOverShowData() => game.GameIsContinue = false;

    public override void GameOverForReStart()
    {
        Statistics.ResetWinningStreak();
        Statistics.AddPlayerCount();
        ReplayGame();
    }

    public override void GameOverForNewGame()
    {
        Statistics.ResetWinningStreak();
        WinGameForNewGame();
    }

    public override void WinGameForNewGame()
    {
        Statistics.AddPlayerCount();
        BeginNumberedDeal(DealKind.Shuffled, DealNumbers.Any());
    }

    protected override void InitializeData(DealKind kind) => game.Initialize();

    /// <summary>Looking through deals costs nothing: only a challenge counts, or a deal that follows a win or a loss.</summary>
    protected override bool CountsAsPlay(DealKind kind) => kind == DealKind.Daily;

    protected override void StartGuideDeal() => BeginNumberedDeal(DealKind.Guide, DealNumbers.AnyOf(AppConfig.EasyString));

    protected override float DealCards()
    {
        for (var dealt = 0; dealt < Card.DeckSize; dealt++)
        {
            var (row, column) = Math.DivRem(dealt, Pile.ColumnCount);
            var card = washedCardsList[^1];
            Transfer(card, column);
            card.IsBack = false;
            // The shadows of a whole pack in one spot would add up to a black rim.
            card.ShowShadow(false);
            card.DealCard(RestingPlace(column, row), dealt * PokerCard.DealTime, openCard: false)
                .OnComplete(() => card.ShowShadow(true));
        }
        return Card.DeckSize * PokerCard.DealTime;
    }

    protected override void ClearLists()
    {
        base.ClearLists();
        HideErrorMoveToEmptyArea();
    }

    void BeginNumberedDeal(DealKind kind, int number)
    {
        game.WinningDealNumber = number;
        BeginDeal(kind, [.. DealNumbers.WashCards(number).Reverse().Select(card => new CardsForRestart(card))]);
    }
}
