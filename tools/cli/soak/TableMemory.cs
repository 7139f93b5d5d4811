using Quillmere.App;
using Quillmere.Driver;
using Quillmere.Table;

namespace Quillmere.Tools;

/// <summary>Remembers each deal and each saved table, which undoing and coming back must give again.</summary>
sealed class TableMemory(GameDriver game, Coverage coverage)
{
    const string NoTable = "no table";

    readonly Dictionary<GameType, string> saved = [];
    readonly Dictionary<(GameType, string Deal), string> dealt = [];
    BasePage? knownPage;
    object? knownDeal;
    GameType? challenge;

    string Piles => string.Join(" / ", game.Piles);

    string Table => game.Page is { Data.IsUnfinished: true } page
        ? $"{game.Table}, {page.Data.GameTime} s, undoing {string.Join('|', page.GameType.UndoList())}"
        : NoTable;

    /// <summary>The table is known to follow from its deal by its undo list.</summary>
    public bool KnowsDeal => dealt.ContainsKey((game.Page.GameType, game.Page.Data.Deal()));

    public void Forget()
    {
        saved.Clear();
        dealt.Clear();
    }

    /// <summary>Listens after the game itself, and so sees the table as it has just been saved.</summary>
    public void OnLaunch()
    {
        challenge = null;
        game.Run.Paused.Subscribe(game.Run.Root, NoteSave);
        game.Run.Quitting.Subscribe(game.Run.Root, NoteSave);
    }

    public void Watch()
    {
        if (game.OpenPage is not { } page)
        {
            if (game.Run.IsLoadingScene)
                challenge = Enum.GetValues<GameType>().Where(IsChallengeAskedFor).Cast<GameType?>().FirstOrDefault(type => type == AppGameRoot.Instance.dailyType);
            return;
        }
        if (page != knownPage)
            CheckResumed(knownPage = page);
        if (page.Data.GameStatus == GameState.Start && knownDeal != page.Data.CardsListForRestart)
            (knownDeal, dealt[(page.GameType, page.Data.Deal())]) = (page.Data.CardsListForRestart, Piles);
        if (game.Run.IsLoadingScene || page.Data.GameStatus == GameState.Win)
            NoteSave();
    }

    public void CheckUndone()
    {
        if (game.OpenPage is not { IsPlaying: true, Data.GameStep: > 0, SelectedCardsList: [] } page
            || page.GameType.UndoList().Count > 0 || !dealt.TryGetValue((page.GameType, page.Data.Deal()), out var deal))
            return;
        Compare(deal, Piles, "Undoing everything");
        coverage.Count("checked after undoing to the deal", page.GameType);
    }

    static bool IsChallengeAskedFor(GameType type) => type.Data() is { IsDaily: true, GameIsContinue: false };

    static void Compare(string expected, string actual, string act)
    {
        if (expected != actual)
            throw new DriverException($"{act} gave another table.\n  expected {expected}\n  actual   {actual}");
    }

    void CheckResumed(BasePage page)
    {
        if (challenge == page.GameType || !saved.TryGetValue(page.GameType, out var table))
            return;
        Compare(table, Table, "Coming back");
        if (table != NoTable)
            coverage.Count("tables resumed", page.GameType);
    }

    void NoteSave()
    {
        if (game.OpenPage is { } page)
            saved[page.GameType] = Table;
    }
}
