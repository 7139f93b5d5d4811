/*
 * Chooses and lays out Klondike deals. The draw mode picks the source of winnable deals,
 * InitializeData fixes the scoring and draw mode for the kind of deal, and DealCards then moves
 * cards from the stock to the columns. Daily and guide deals override some of the player's
 * settings.
 */
using Quillmere.Table;
using Quillmere.UI;

namespace Quillmere.Games.Klondike;

public sealed partial class SolitairePage
{
    const int GuideDeal = 10;

    protected override DealSource WinnableDeals => DealsFor(ChosenDrawMode);

    static int ChosenDrawMode => SolitaireSetting.Instance.Draw3 ? SolitaireData.DrawThree : SolitaireData.DrawOne;

    /// <summary>Refused under Vegas scoring: the deals are winnable only with unlimited passes.</summary>
    public override void StartWinDealGame()
    {
        if (SolitaireSetting.Instance.ScoreMode != SolitaireSetting.VegasScoring)
        {
            base.StartWinDealGame();
            return;
        }
        SetNewGameEffect(!IsPlaying);
        AlertPanel.Instance.Show(AlertStatus.VegasAlert);
    }

    /// <summary>
    /// A daily deal always has standard scoring and a guide always draws one card. Both modes are
    /// set before Initialize, so it runs with the new values.
    /// </summary>
    protected override void InitializeData(DealKind kind)
    {
        game.ScoreMode = kind == DealKind.Daily ? SolitaireSetting.StandardScoring : SolitaireSetting.Instance.ScoreMode;
        game.CardMode = kind == DealKind.Guide ? SolitaireData.DrawOne : ChosenDrawMode;
        game.Initialize();
    }

    protected override void StartGuideDeal()
    {
        game.WinningDealNumber = GuideDeal;
        // The draw-one source is used whatever the player's setting, to match the draw mode that
        // InitializeData gives a guide.
        BeginDeal(DealKind.Guide, DealsFor(SolitaireData.DrawOne).BuiltIn(GuideDeal));
    }

    protected override void StartGame()
    {
        base.StartGame();
        // Which control shows depends on the passes left, so it is refreshed for each game
        // started.
        RefreshRecycleControl();
    }

    /// <summary>
    /// Deals row by row, 7 + 6 + ... + 1 = 28 cards, and turns up only the first card of each row,
    /// which ends its column. The delay grows by one DealTime per card, and its total is returned.
    /// </summary>
    protected override float DealCards()
    {
        var delay = 0f;
        for (var row = 0; row < Pile.ColumnCount; row++)
        {
            for (var column = row; column < Pile.ColumnCount; column++, delay += PokerCard.DealTime)
            {
                // Transfer must take this card off the stock, or the next turn would deal it
                // again.
                var card = washedCardsList[^1];
                Transfer(card, column);
                card.DealCard(RestingPlace(column, row), delay, openCard: column == row);
            }
        }
        return delay;
    }

    /// <summary>
    /// Modes count from one and the count lists from zero, so mode 3 reads index 2.
    /// </summary>
    static DealSource DealsFor(int drawMode) => new(
        AppConfig.WinDealGitHubLoadUrl,
        Folder: "SolitaireData",
        Variant: drawMode,
        AppConfig.SolitaireWinDealDrawServerCount[drawMode - 1],
        AppConfig.SolitaireWinDealDrawLocalCount[drawMode - 1],
        Card.Deck);
}
