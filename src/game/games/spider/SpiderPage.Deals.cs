/*
 * Chooses and lays out Spider's deals. InitializeData settles the number of suits before the game
 * is initialized, StartGuideDeal picks a built-in one-suit deal, and DealCards moves the cards
 * from the stock to the columns. DealsFor describes where the deals of one mode come from.
 */
using Quillmere.Table;

namespace Quillmere.Games.Spider;

public sealed partial class SpiderPage
{
    protected override DealSource WinnableDeals => DealsFor(SpiderSetting.Instance.PlayCardMode);

    protected override void InitializeData(DealKind kind)
    {
        // A replay keeps the mode of the game in hand, even if the setting has changed since.
        game.CardMode = kind switch
        {
            DealKind.Replay => game.CardMode,
            DealKind.Guide => SpiderSetting.OneSuit,
            _ => SpiderSetting.Instance.PlayCardMode,
        };
        game.Initialize();
    }

    protected override void StartGuideDeal()
    {
        var deals = DealsFor(SpiderSetting.OneSuit);
        var index = Run.Random.Next(deals.LocalCount);
        // Deal numbers count from 1, while the index counts from 0.
        game.WinningDealNumber = index + 1;
        BeginDeal(DealKind.Guide, deals.BuiltIn(index));
    }

    protected override float DealCards()
    {
        ArrangePile(Pile.Stock, time: 0);
        for (var dealt = 0; dealt < SpiderRules.CardsDealt; dealt++)
        {
            // The last ten cards go one to each column, so every column ends in a single face-up
            // card.
            var endsColumn = dealt >= SpiderRules.CardsDealt - Pile.ColumnCount;
            DealTo(dealt % Pile.ColumnCount, dealt * PokerCard.DealTime, faceUp: endsColumn);
        }
        return SpiderRules.CardsDealt * PokerCard.DealTime;
    }

    /// <summary>
    /// Modes count from 1, so mode 1 reads the first entry of each count table.
    /// </summary>
    static DealSource DealsFor(int mode) => new(
        AppConfig.SpiderWinDealGitHubLoadUrl,
        Folder: "SpiderData",
        Variant: mode,
        AppConfig.SpiderWinDealDrawServerCount[mode - 1],
        AppConfig.SpiderWinDealDrawLocalCount[mode - 1],
        [.. SpiderData.DeckOf(mode)]);
}
