using System.Xml.Serialization;

namespace Quillmere.App;

/// <summary>A game's saved state: its counters, where every card lies, its undo list and the deal that it started from.</summary>
public abstract class BaseData : SavedRecord
{
    public string? CardsForRestartString { get; set; }

    /// <summary>The deal came from the winnable-deal source.</summary>
    public bool WinningDeal { get; set; }

    public int WinningDealNumber { get; set; }

    /// <summary>A game is in progress, and is resumed when its screen opens.</summary>
    public bool GameIsContinue { get; set; }

    /// <summary>The game replays the same deal.</summary>
    public bool GameIsRestart { get; set; }

    public GameState GameStatus { get; set; }
    public int GameStep { get; set; }
    public int GameScore { get; set; }

    /// <summary>Seconds played.</summary>
    public int GameTime { get; set; }

    /// <summary>The clock is running; it starts at the player's first action.</summary>
    public bool StartCalcTime { get; set; }

    public bool IsDaily { get; set; }
    public DateTime DailyTime { get; set; }
    public string? CardOptionsStringList { get; set; }
    public string? StepActionListString { get; set; }

    /// <summary>The table, pile by pile. Once read back it ends with one more list, which is empty.</summary>
    [XmlIgnore] public List<List<CardOption>> CardOptionsLists { get; set; } = [];

    /// <summary>The deal, in dealing order.</summary>
    [XmlIgnore] public List<CardsForRestart> CardsListForRestart { get; set; } = [];

    /// <summary>A deal is on the table, or on its way there, and has not been won.</summary>
    public bool IsUnfinished => GameStatus is GameState.Start or GameState.Playing;

    /// <summary>The cards of a deal under this state's options, unshuffled.</summary>
    public virtual IEnumerable<Card> Deck => Card.Deck;

    /// <summary>How many lists a saved table has.</summary>
    protected abstract int PileCount { get; }

    protected virtual IEnumerable<CardOption> TableCards => CardOptionsLists.Take(PileCount).SelectMany(pile => pile);

    protected abstract IEnumerable<object> Steps { get; }

    /// <summary>Whether some cards are exactly this game's deck, in any order.</summary>
    public bool IsDeck(IEnumerable<Card> cards) => Card.AreExactly(cards, Deck);

    /// <summary>Resets the counters for a new deal. What says which deal it is stays.</summary>
    public virtual void Initialize()
    {
        GameIsContinue = GameIsRestart = StartCalcTime = false;
        GameStatus = GameState.LevelClear;
        GameStep = GameScore = GameTime = 0;
    }

    public sealed override void Intial() => Initialize();

    public void SaveCardOption() =>
        CardOptionsStringList = string.Concat(CardOptionsLists.Select(pile => string.Join('|', pile) + '&'));

    public void SaveCardRestart() => CardsForRestartString = CardsForRestart.DealText(CardsListForRestart);

    /// <exception cref="FormatException">The table's text does not parse.</exception>
    public static void SetCardOptions(BaseData data)
    {
        if (TextFields.Items(data.CardOptionsStringList, '&') is { Length: > 0 } piles)
            data.CardOptionsLists = [.. piles.Select(ReadPile)];
    }

    /// <exception cref="FormatException">The deal's text does not parse.</exception>
    public static void SetCardRestart(BaseData data)
    {
        if (data.CardsForRestartString is { Length: > 0 } text)
            data.CardsListForRestart = CardsForRestart.ParseDeal(text) ?? throw new FormatException("Unreadable deal.");
    }

    /// <summary>Replaces the undo list with the steps of some texts: all of them, or, raising a format error, none.</summary>
    protected abstract void ReadSteps(string[] texts);

    /// <summary>Refuses a step with codes out of range, whose undoing would reach for a pile that isn't there.</summary>
    protected static List<T> ParseSteps<T>(string[] texts, Func<string, T> parse, Func<T, bool> isPossible) =>
        [.. texts.Select(parse).Select(step => isPossible(step) ? step : throw new FormatException($"{step} is not a move."))];

    protected internal override void Flatten()
    {
        SaveCardOption();
        SaveCardRestart();
        StepActionListString = string.Join('|', Steps);
    }

    protected internal override bool Rebuild()
    {
        (GameStep, GameTime) = (Math.Max(GameStep, 0), Math.Max(GameTime, 0));
        var hasDeal = TryParse(() => SetCardRestart(this));
        if (!TryParse(ReadTable))
        {
            CardOptionsLists = [];
            IsDaily = false;
            Initialize();
            return false;
        }
        return TryParse(() => ReadSteps(TextFields.Items(StepActionListString))) && hasDeal;
    }

    static List<CardOption> ReadPile(string text) => [.. TextFields.Items(text).Select(CardOption.StringToPokerCard)];

    void ReadTable()
    {
        SetCardOptions(this);
        if (GameIsContinue && !(CardOptionsLists.Count >= PileCount && IsDeck(TableCards.Select(option => option.Card))))
            throw new FormatException($"The table saved in {GetType().Name} is not the game's deck.");
    }
}
