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

    /// <summary>Makes the move that an undo record describes.</summary>
    public void Play(SpiderStep step)
    {
        if (step.From == Pile.Stock)
            TapCard(Page.PileOf(Pile.Stock)[^1]);
        else
            Drag(Page.PileOf(step.From)[^step.CardCount], step.To);
    }
}
