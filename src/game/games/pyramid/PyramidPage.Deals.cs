/*
 * Picks the source of Pyramid's winnable deals by the passes option, prepares the game's record
 * and lays out the pyramid from the stock. DealCards returns the time the dealing takes, and
 * StartGame brings the redeal and draw controls into line with the new game.
 */
using Quillmere.Table;

namespace Quillmere.Games.Pyramid;

public sealed partial class PyramidPage
{
    const int GuideDeal = 1;

    // The variants of the winnable deals. There are none for a single pass, whose players get those for three.
    const int ThreePassDeals = 2, FivePassDeals = 3;

    protected override DealSource WinnableDeals => PyramidSetting.Instance.FlipCount switch
    {
        PyramidSetting.OnePass => DealsFor(ThreePassDeals) with { LocalCount = 0 },
        PyramidSetting.ThreePasses => DealsFor(ThreePassDeals),
        _ => DealsFor(FivePassDeals),
    };

    protected override void InitializeData(DealKind kind)
    {
        game.Initialize();
        // The "or" joins the two kinds inside the pattern, so the one-pass test applies to both.
        // One-pass players get winnable deals meant for three passes, so the game has to allow
        // three.
        if (kind is DealKind.Winnable or DealKind.Daily && game.flipOriginCount == PyramidSetting.OnePass)
            game.AllowPasses(PyramidSetting.ThreePasses);
    }

    protected override void StartGuideDeal() => BeginDeal(DealKind.Guide, DealsFor(FivePassDeals).BuiltIn(GuideDeal));

    protected override void StartGame()
    {
        base.StartGame();
        RefreshResetBackCard();
        RefreshDrawButton();
    }

    protected override float DealCards()
    {
        for (var slot = 0; slot < PyramidRules.SlotCount; slot++)
        {
            // The stock's top is its last card, and the transfer takes it off, so each turn of the
            // loop finds a new one.
            var card = washedCardsList[^1];
            Transfer(card, Pile.Pyramid);
            card.CardIndex = slot;
            card.DealCard(GetCardPosition(slot), slot * PokerCard.DealTime, openCard: true);
        }
        // The stock's top card can be paired without being drawn, so it lies face up.
        washedCardsList[^1].IsBack = false;
        return PyramidRules.SlotCount * PokerCard.DealTime;
    }

    /// <summary>
    /// Variants count from 1 but the arrays from 0: variant 3 reads element 2.
    /// </summary>
    static DealSource DealsFor(int variant) => new(
        AppConfig.PyramidWinDealGitHubLoadUrl,
        Folder: "PyramidData",
        variant,
        AppConfig.PyramidWinDealDrawServerCount[variant - 1],
        AppConfig.PyramidWinDealDrawLocalCount[variant - 1],
        Card.Deck);
}
