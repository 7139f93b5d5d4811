namespace Quillmere.Table;

public abstract partial class BasePage
{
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
        Data.Keep();
        Data.StartCalcTime = running;
    }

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
