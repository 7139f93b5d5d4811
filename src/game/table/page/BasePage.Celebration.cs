using Quillmere.Celebrations;

namespace Quillmere.Table;

// What a celebration needs to know of the table that it plays over.
public abstract partial class BasePage
{
    /// <summary>The show that follows a win on this screen; with none, chance decides.</summary>
    public Celebration? ChosenCelebration { get; set; }

    /// <summary>Whether the won cards lie in a row from which they can bounce away.</summary>
    public virtual bool HasCollectionRow => true;

    /// <summary>The piles that hold the cards of a won deal.</summary>
    protected abstract IEnumerable<List<PokerCard>> CollectionCardsTotalList { get; }

    /// <summary>Hands the won cards over, each pile from its top down, visible and face up. The piles are left empty.</summary>
    public virtual List<PokerCard> TakeWonCards()
    {
        List<PokerCard> cards = [.. CollectionCardsTotalList.SelectMany(Enumerable.Reverse)];
        foreach (var card in cards)
            card.CompleteTweens();
        foreach (var pile in CollectionCardsTotalList)
            pile.Clear();
        return cards;
    }

    /// <summary>The place in the table's space from which a card of the waterfall drops.</summary>
    public abstract Vector2 WaterfallStart(PokerCard card);

    public void ResetAnimationTransform()
    {
        AnimationTransform.KillTweens();
        AnimationTransform.ResetTransform();
    }

    /// <summary>Starts the celebration.</summary>
    void OnTestAnimation()
    {
        var celebration = ChosenCelebration ?? Run.Random.Pick(Enum.GetValues<Celebration>());
        AnimationTransform.Add(celebration.Create(HasCollectionRow)).AnimationStart();
    }
}
