namespace Quillmere.Table;

public abstract partial class BasePage
{
    /// <summary>
    /// How long the clock alone may run ahead of the kept game. Its tick changes nothing else, and a still table would
    /// otherwise be written every second; any other change is kept with the time as it stands.
    /// </summary>
    public const double ClockKeptSeconds = 30;

    int keptTime;
    double timeKeptAt = double.NegativeInfinity;

    /// <summary>The piles that the state's card lists stand for, in order.</summary>
    protected virtual IEnumerable<int> SavedColumns => Columns;

    /// <summary>Writes the statistics, the game and its options to storage. Any moment will do, even mid-deal.</summary>
    public void SaveData()
    {
        if (Data.IsUnfinished)
            CancelSelectCardList(quick: true);
        Data.StartCalcTime = false;
        Store();
        Data.Save();
        NoteTimeKept();
        Run.Preferences.Flush();
    }

    /// <summary>
    /// Puts the game as it stands into the preferences, which write it soon after, and leaves play undisturbed. Not
    /// while the table <see cref="IsBetweenMoves"/>.
    /// </summary>
    public void KeepSaved()
    {
        // The saved clock waits for the player's first action on resuming, and the running one goes on.
        var running = Data.StartCalcTime;
        Data.StartCalcTime = false;
        Store();
        if (!IsOnlyTheClockAhead())
        {
            Data.Keep();
            NoteTimeKept();
        }
        Data.StartCalcTime = running;
    }

    /// <summary>Whether the game differs from the kept one by the clock alone, whose keeping can wait yet.</summary>
    bool IsOnlyTheClockAhead()
    {
        var time = Data.GameTime;
        if (time == keptTime || Run.Clock.RealTime - timeKeptAt >= ClockKeptSeconds)
            return false;
        Data.GameTime = keptTime;
        var isKept = Data.IsKept;
        Data.GameTime = time;
        return isKept;
    }

    void NoteTimeKept() => (keptTime, timeKeptAt) = (Data.GameTime, Run.Clock.RealTime);

    /// <summary>Cards are lifted or a move is half made, so the piles don't hold the whole table.</summary>
    public virtual bool IsBetweenMoves => SelectedCardsList.Count > 0;

    void Store()
    {
        Data.GameIsContinue = Data.IsUnfinished;
        if (Data.GameIsContinue)
            GameDataSave();
        Statistics.SaveData();
        SaveOptions();
    }

    public abstract void SaveOptions();

    /// <summary>Describes the table in the state.</summary>
    protected virtual void GameDataSave() => Data.CardOptionsLists = [.. SavedColumns.Select(OptionsOf)];

    /// <summary>Creates the cards that the state describes.</summary>
    protected virtual void GameDataGet()
    {
        foreach (var (column, saved) in SavedColumns.Zip(Data.CardOptionsLists))
            saved.ForEach(option => CreateCard(option.Card, column, option.IsBack));
    }

    protected List<CardOption> OptionsOf(int column) =>
        [.. PileOf(column).Select((card, index) => new CardOption(index, card.Card, column, card.TargetPosition, card.IsBack))];

    void Resume()
    {
        GameDataGet();
        if (!Data.IsDeck(AllCards.Select(card => card.Card)))
        {
            Debugger.Error("The saved {0} table is not a whole deck and is not resumed.", GameType);
            Data.GameIsContinue = Data.IsDaily = false;
            ClearGame();
            return;
        }
        Data.GameStatus = GameState.Playing;
        RefreshPositionAfterLhOrDeviceChange();
        StartGame();
        if (!CheckIsWin())
            OnPlayStarted();
    }
}
