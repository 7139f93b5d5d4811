/*
 * Saves the table as four lists, for stock, waste, pyramid and removed cards, and rebuilds the
 * piles from them. Lists are matched to Columns by position, so both orders must agree.
 */
using Quillmere.Table;

namespace Quillmere.Games.Pyramid;

public sealed partial class PyramidPage
{
    public override void SaveOptions() => PyramidSetting.Instance.Save();

    /// <summary>The pyramid is saved with its gaps. Its cards, and the removed ones, give their slot as their column.</summary>
    protected override void GameDataSave() => game.CardOptionsLists =
    [
        OptionsOf(Pile.Stock),
        OptionsOf(Pile.Waste),
        [.. Enumerable.Range(0, PyramidRules.SlotCount).Select(CardAt).Select(card => SlotOption(card, id: 0))],
        [.. CollectionCardsList_1.Select(SlotOption)],
    ];

    protected override void GameDataGet()
    {
        foreach (var (column, saved) in Columns.Zip(game.CardOptionsLists))
        {
            // Surplus pyramid entries are ignored. Entries are numbered before the empty ones are
            // filtered out, so gaps survive: with slot 3 empty, the next card still gets slot 4.
            var entries = column == Pile.Pyramid ? saved.Take(PyramidRules.SlotCount) : saved;
            foreach (var (index, option) in entries.Index().Where(entry => !entry.Item.IsEmpty))
            {
                var card = CreateCard(option.Card, column, option.IsBack);
                // A removed card's position in its list is only its order of leaving, so its slot
                // comes from Column.
                card.CardIndex = column == Pile.Removed ? option.Column : index;
                card.Active = column != Pile.Removed;
            }
        }
    }

    static CardOption SlotOption(PokerCard? card, int id) =>
        card is null ? CardOption.Empty : new(id, card.Card, card.CardIndex, card.TargetPosition, card.IsBack);
}
