/*
 * Saves and restores the table, adding the free cells to what the base class does for columns and
 * foundations.
 */
namespace Quillmere.Games.FreeCell;

// The free cells are saved apart from the other piles.
public sealed partial class FreeCellPage
{
    protected override IEnumerable<int> SavedColumns => TableauColumns.Concat(Foundations);

    public override void SaveOptions() => FreeCellSetting.Instance.Save();

    protected override void GameDataSave()
    {
        base.GameDataSave();
        // An empty cell is stored as null, so that list positions keep matching cells.
        game.FreeCells = [.. Pile.Cells.Select((cell, index) => OptionsOf(cell) is [var card] ? card with { Id = index } : null)];
    }

    protected override void GameDataGet()
    {
        base.GameDataGet();
        // Zip ends with the shorter list, so cells without an entry stay empty.
        foreach (var (cell, saved) in Pile.Cells.Zip(game.FreeCells))
        {
            if (saved is not null)
                CreateCard(saved.Card, cell, isBack: false);
        }
    }
}
