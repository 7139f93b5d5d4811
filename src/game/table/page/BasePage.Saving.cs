namespace Quillmere.Table;

public abstract partial class BasePage
{
    /// <summary>The piles that the state's card lists stand for, in order.</summary>
    protected virtual IEnumerable<int> SavedColumns => Columns;

    /// <summary>Writes the statistics, the game and its options to storage. Any moment will do, even mid-deal.</summary>
    public void SaveData()
    {
        Data.GameIsContinue = Data.IsUnfinished;
        Data.StartCalcTime = false;
        if (Data.GameIsContinue)
        {
            CancelSelectCardList(quick: true);
            GameDataSave();
        }
        Statistics.SaveData();
        SaveOptions();
        Data.Save();
        Run.Preferences.Flush();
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
