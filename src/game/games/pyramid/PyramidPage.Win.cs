using Quillmere.Services;
using Quillmere.Table;

namespace Quillmere.Games.Pyramid;

public sealed partial class PyramidPage
{
    public override bool HasCollectionRow => false;

    protected override bool IsWon => DealCardsList_1.Count == 0;

    protected override int TimeBonus => 700_000;

    protected override WinTiming WinTiming =>
        new(BeforeBlink: 1, BeforeCelebration: 2, AfterCelebration: 0.7f, WithoutCelebration: 1.8f);

    protected override IEnumerable<List<PokerCard>> CollectionCardsTotalList => [CollectionCardsList_1];

    /// <summary>Hands the cards over in the order in which they left the table.</summary>
    public override List<PokerCard> TakeWonCards()
    {
        var cards = base.TakeWonCards();
        cards.Reverse();
        cards.ForEach(card => card.Active = true);
        return cards;
    }

    public override Vector2 WaterfallStart(PokerCard card) => firstEndPos;

    // The removed cards lie out of sight below the table, each under the place from which it went.
    protected override Vector2 WonCardPlace(PokerCard card, int column, int index) => card.TargetPosition with { Y = BelowTable };

    public override void OnTestWinAnimation() => SweepAway([.. DealCardsList_1, .. washedCardsList, .. OpenCardsList]);

    protected override void WinGameShowData()
    {
        // A deal that nobody knew to be winnable is worth knowing about.
        if (!game.WinningDeal)
        {
            var deal = CardsForRestart.DealText(game.CardsListForRestart);
            Analytics.ErrorEvent(ErrorSeverity.Info, $"{game.flipOriginCount}_{deal}");
        }
        base.WinGameShowData();
        SweepAway([.. washedCardsList, .. OpenCardsList]);
    }

    protected override void ShowWonTable()
    {
        base.ShowWonTable();
        RefreshResetBackCard();
    }

    /// <summary>Puts cards with the removed ones at once, without the flight.</summary>
    void SweepAway(PokerCard[] cards)
    {
        foreach (var card in cards)
        {
            RemoveCard(card);
            card.SetPosition(new(0, BelowTable));
            card.Active = false;
        }
        RefreshDrawButton();
    }
}
