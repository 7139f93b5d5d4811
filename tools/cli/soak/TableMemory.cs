using Quillmere.App;
using Quillmere.Driver;
using Quillmere.Table;

namespace Quillmere.Tools;

/// <summary>
/// Remembers each deal and each saved table, which undoing and coming back must give again. After a kill, coming back
/// must give a table that stood in the last second before it, or the last one saved, where nothing has been seen to
/// change since or the game was opened within that second; its clock may be behind by as much as the game lets the
/// clock alone run ahead of what it keeps.
/// </summary>
sealed partial class TableMemory(GameDriver game, Coverage coverage)
{
    const string NoTable = "no table";

    /// <summary>The most play that a kill may cost.</summary>
    public const double KillLoss = 1;

    /// <summary>By game: the tables that coming back may give.</summary>
    readonly Dictionary<GameType, HashSet<string>> saved = [];

    /// <summary>
    /// By game: the tables of the last moments, each with the time from which it stood and what coming back from it
    /// gives, oldest first.
    /// </summary>
    readonly Dictionary<GameType, List<(double Since, string Table, HashSet<string> Resumed)>> recent = [];
    readonly Dictionary<(GameType, string Deal), string> dealt = [];

    /// <summary>By game: when its table was last seen saved.</summary>
    readonly Dictionary<GameType, double> savedAt = [];

    /// <summary>The games whose tables a kill has left, and whose clocks may so come back behind.</summary>
    readonly HashSet<GameType> killed = [];

    /// <summary>Deals dealt since their game was last saved: a kill takes the table back to an older save.</summary>
    readonly HashSet<(GameType, string Deal)> unsaved = [];
    BasePage? knownPage;
    object? knownDeal;
    GameType? challenge;

    string Piles => string.Join(" / ", game.Piles);

    string Table => Described(game.Table);

    /// <summary>The table as coming back from a save made now gives it, which may differ from how it stands.</summary>
    string TableAsResumed => Described(game.TableAsResumed);

    string Described(string table, int secondsBefore = 0) => game.Page is { Data.IsUnfinished: true } page
        ? $"{table}, {Math.Max(0, page.Data.GameTime - secondsBefore)} s, undoing {string.Join('|', page.GameType.UndoList())}"
        : NoTable;

    /// <summary>What coming back from a save of the table as it stands may give.</summary>
    HashSet<string> Saved => [Table, TableAsResumed];

    /// <summary>
    /// What coming back after a kill may give of a table seen standing: the game may save a move within its frame,
    /// before that frame's tick of the clock, and a kill may come before the next save.
    /// </summary>
    HashSet<string> Standing => [.. Saved, Described(game.Table, secondsBefore: 1)];

    /// <summary>The table is known to follow from its deal by its undo list.</summary>
    public bool KnowsDeal => dealt.ContainsKey((game.Page.GameType, game.Page.Data.Deal()));

    public void Forget()
    {
        saved.Clear();
        savedAt.Clear();
        killed.Clear();
        recent.Clear();
        dealt.Clear();
        unsaved.Clear();
    }

    /// <summary>
    /// The store may hold an older table of a deal that was dealt again since, whose undo list an earlier damage
    /// dropped, so such a deal no longer follows from its undo list.
    /// </summary>
    public void OnKill()
    {
        foreach (var deal in unsaved)
            dealt.Remove(deal);
        unsaved.Clear();
        var since = game.PlayedTime - KillLoss;
        foreach (var (type, tables) in recent)
        {
            HashSet<string> back = [.. tables.Where((entry, i) => i == tables.Count - 1 || tables[i + 1].Since > since).SelectMany(entry => entry.Resumed)];
            // The last save may stand as well: a game opened within the last second may not have been saved since, and
            // a save seen after the last change noted holds what stood then, such as the clock's last tick. Of a game
            // opened within that second whose last save is unknown, as after damaged files, nothing is expected.
            var isNew = tables[0].Since > since;
            if (isNew && !saved.ContainsKey(type))
                continue;
            if (saved.TryGetValue(type, out var before) && (isNew || savedAt[type] >= tables[^1].Since))
                back.UnionWith(before);
            (saved[type], savedAt[type]) = (back, game.PlayedTime);
            killed.Add(type);
        }
        recent.Clear();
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
        // Lifted cards are still in play from their pile, and the table stands as before.
        if (page.SelectedCardsList.Count == 0)
            NoteStanding(page.GameType);
        if (page.Data.GameStatus == GameState.Start && knownDeal != page.Data.CardsListForRestart)
        {
            (knownDeal, dealt[(page.GameType, page.Data.Deal())]) = (page.Data.CardsListForRestart, Piles);
            unsaved.Add((page.GameType, page.Data.Deal()));
        }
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

    static void Compare(string expected, string actual, string act) => Compare([expected], actual, act);

    static void Compare(IReadOnlyCollection<string> expected, string actual, string act)
    {
        if (!expected.Contains(actual))
            throw new DriverException($"{act} gave another table.\n  expected {string.Join("\n  or       ", expected)}\n  actual   {actual}");
    }

    void CheckResumed(BasePage page)
    {
        if (challenge == page.GameType || !saved.TryGetValue(page.GameType, out var tables))
            return;
        if (killed.Remove(page.GameType))
            CompareAfterKill(tables, Table);
        else
            Compare(tables, Table, "Coming back");
        if (tables.Any(table => table != NoTable))
            coverage.Count(tables.Count > 1 ? "tables resumed after a kill" : "tables resumed", page.GameType);
    }

    void NoteSave()
    {
        if (game.OpenPage is not { } page)
            return;
        saved[page.GameType] = Saved;
        savedAt[page.GameType] = game.PlayedTime;
        killed.Remove(page.GameType);
        unsaved.RemoveWhere(deal => deal.Item1 == page.GameType);
    }

    /// <summary>The table, score, moves and undo list as one of those expected; the clock within its bound of them.</summary>
    static void CompareAfterKill(IReadOnlyCollection<string> expected, string actual)
    {
        Compare([.. expected.Select(Untimed)], Untimed(actual), "Coming back after a kill");
        if (ClockOf(actual) is not { } clock)
            return;
        var clocks = expected.Where(table => Untimed(table) == Untimed(actual)).Select(ClockOf).OfType<int>().ToArray();
        var (earliest, latest) = (clocks.Min() - (int)BasePage.ClockKeptSeconds - 1, clocks.Max());
        if (clock < earliest || clock > latest)
            throw new DriverException($"Coming back after a kill gave the clock at {clock} s, outside {earliest} to {latest} s.\n  {actual}");
    }

    static string Untimed(string table) => Clock().Replace(table, ", _ s, undoing ");

    static int? ClockOf(string table) => Clock().Match(table) is { Success: true } found ? int.Parse(found.Groups[1].Value) : null;

    [System.Text.RegularExpressions.GeneratedRegex(@", (\d+) s, undoing ")]
    private static partial System.Text.RegularExpressions.Regex Clock();

    void NoteStanding(GameType type)
    {
        var now = game.PlayedTime;
        var tables = recent.TryGetValue(type, out var known) ? known : recent[type] = [];
        var table = Table;
        if (tables is [.., (_, var last, _)] && last == table)
            return;
        tables.Add((now, table, Standing));
        // The table that stood at the start of the last second is the oldest that a kill may leave.
        while (tables.Count > 1 && tables[1].Since <= now - KillLoss)
            tables.RemoveAt(0);
    }
}
