using Quillmere.Games.Spider;

namespace Quillmere.Driver;

public sealed partial class GameDriver
{
    /// <summary>Opens four-suit Spider on a table. The cards that aren't named lie at the bottom of the stock.</summary>
    /// <param name="stock">The next deal, from the first column to the last.</param>
    /// <param name="restCollected">The cards that aren't named count as collected instead.</param>
    public static GameDriver Spider(
        string[] columns, string stock = "", bool restCollected = false, DriverOptions? options = null) =>
        Resuming(GameType.Spider, data =>
        {
            SpiderData.Instance.CardMode = SpiderSetting.FourSuits;
            data.CardOptionsLists =
            [
                [.. Enumerable.Reverse(CardNotation.Saved(stock, Pile.Stock)).Select(option => option with { IsBack = true })],
                .. Row(columns, Pile.ColumnCount).Select(CardNotation.Saved),
                [],
            ];
            var (rest, column) = restCollected ? (^1, Pile.Collection) : (0, Pile.Stock);
            data.CardOptionsLists[rest].InsertRange(0, Unnamed(data, column, isBack: !restCollected));
        }, options);

    /// <summary>Opens Spider on a deal text of a suit mode.</summary>
    public static GameDriver SpiderDeal(int mode, string deal, DriverOptions? options = null) =>
        Winnable(GameType.Spider, deal, (options ?? new()).Preparing(_ => SpiderSetting.Instance.PlayCardMode = mode));

    /// <summary>
    /// The table as coming back gives it: in Spider, a card that a collection has uncovered and that has yet to turn
    /// turns, and scores, when the game resumes. Elsewhere, and with no such card, the table as it stands.
    /// </summary>
    public string TableAsResumed
    {
        get
        {
            if (Page is not SpiderPage)
                return Table;
            var turned = 0;
            var piles = Page.Columns.Select(column =>
            {
                var pile = Column(column);
                if (!Pile.IsColumn(column) || Page.PileOf(column) is not [.., { IsBack: true }])
                    return pile;
                turned++;
                return pile.Remove(pile.LastIndexOf('#'), 1);
            }).ToList();
            return $"{string.Join(" / ", piles)} score {Page.Data.GameScore + turned * SpiderRules.TurnUpScore}, {Page.Data.GameStep} moves";
        }
    }

    /// <summary>Makes the move that an undo record describes.</summary>
    public void Play(SpiderStep step)
    {
        if (step.From == Pile.Stock)
            TapCard(Page.PileOf(Pile.Stock)[^1]);
        else
            Drag(Page.PileOf(step.From)[^step.CardCount], step.To);
    }
}
