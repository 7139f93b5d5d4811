using Quillmere.Table;

namespace Quillmere.Games.Spider;

/// <summary>The Spider screen.</summary>
[Template(nameof(GameType.Spider))]
public sealed partial class SpiderPage : ColumnPage
{
    const float WaterfallPortraitX = -280;

    readonly SpiderData game = SpiderData.Instance;

    public static SpiderPage? Instance => Run.Current.Find<BasePage>() as SpiderPage;

    protected override int TimeBonus => 1_000_000;

    protected override bool IsWon => CollectionCardsList_1.Count == SpiderRules.RunCount * Card.King;

    protected override IEnumerable<List<PokerCard>> CollectionCardsTotalList => [CollectionCardsList_1];

    Card[][] Runs => [.. TableauColumns.Select(RunOf)];

    public override void SaveOptions() => SpiderSetting.Instance.SaveData();

    /// <summary>A celebration plays with one deck: the runs that were collected last.</summary>
    public override List<PokerCard> TakeWonCards()
    {
        var cards = base.TakeWonCards();
        foreach (var spare in cards.Skip(Card.DeckSize))
            spare.Destroy();
        return [.. cards.Take(Card.DeckSize)];
    }

    public override Vector2 WaterfallStart(PokerCard card) =>
        IsLandscape ? firstEndPos : firstEndPos with { X = WaterfallPortraitX };

    public override void OnTestWinAnimation()
    {
        CancelSelectCardList(quick: true);
        CollectionCardsList_1.ToList().ForEach(card => Transfer(card, Pile.Stock));
        foreach (var next in game.Deck)
        {
            var card = AllCards.First(card => card.Card == next && card.CardColumn != Pile.Collection);
            card.IsBack = false;
            card.ShowMask(false);
            MoveToForCollect(card);
        }
    }

    /// <summary>
    /// A game can be saved between the move that completes a run and its collection, or between a collection and
    /// the turn of the card that it uncovered.
    /// </summary>
    protected override void OnPlayStarted()
    {
        foreach (var column in TableauColumns)
            CheckLastCard(column);
        FinishMove(mayLose: false);
    }

    Card[] RunOf(int column) => SpiderRules.MovableRun(PileOf(column).Where(card => !card.IsBack).Values());
}
