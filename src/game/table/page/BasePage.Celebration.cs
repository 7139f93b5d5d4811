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

    /// <summary>The pile and the place in it where each card handed to a show lay.</summary>
    readonly Dictionary<PokerCard, (int Column, int Index)> wonPlaces = [];

    /// <summary>Hands the won cards over, each pile from its top down, visible and face up. The piles are left empty.</summary>
    public virtual List<PokerCard> TakeWonCards()
    {
        List<PokerCard> cards = [.. CollectionCardsTotalList.SelectMany(Enumerable.Reverse)];
        foreach (var card in cards)
            card.CompleteTweens();
        wonPlaces.Clear();
        foreach (var pile in CollectionCardsTotalList)
        {
            foreach (var (index, card) in pile.Index())
                wonPlaces[card] = (card.CardColumn, index);
            pile.Clear();
        }
        return cards;
    }

    /// <summary>Where a card handed to a show lay, in the table's space of the present layout.</summary>
    public Vector2 WonCardPlace(PokerCard card) =>
        wonPlaces.TryGetValue(card, out var place) ? WonCardPlace(card, place.Column, place.Index) : card.TargetPosition;

    /// <summary>Where a card lay at an index of a pile that has been handed to a show, and so is empty now.</summary>
    protected virtual Vector2 WonCardPlace(PokerCard card, int column, int index) => RestingPlace(column, index);

    /// <summary>Lets a show put the cards that still wait for their turn where the present layout has their places.</summary>
    void RelayOutCelebration()
    {
        foreach (var show in AnimationTransform.Children.OfType<BaseWinAnimation>())
            show.FollowLayout();
    }

    /// <summary>The place in the table's space from which a card of the waterfall drops.</summary>
    public abstract Vector2 WaterfallStart(PokerCard card);

    /// <summary>
    /// The status bar, the bottom bar and their buttons, in units around the window's centre with y up: a show's
    /// figure leaves them clear.
    /// </summary>
    public IEnumerable<Rect> Bars()
    {
        var centre = ToLocal(WorldBounds.Center);
        foreach (var part in TopUI.Descendants().Where(IsDrawn).Concat(BottomBarParts))
        {
            var (corner, opposite) = (ToLocal(part.WorldBounds.Min) - centre, ToLocal(part.WorldBounds.Max) - centre);
            yield return new(Vector2.Min(corner, opposite), Vector2.Max(corner, opposite));
        }
    }

    /// <summary>The upper edge of the bottom bar and its buttons, in the table's space.</summary>
    protected float BottomBarTop => BottomBarParts.Max(part => MiddleUI.ToLocal(part.WorldBounds.Min).Y);

    IEnumerable<Node> BottomBarParts => BottomUI.Children.Where(node => node is Button or Box && IsDrawn(node));

    static bool IsDrawn(Node node) => node.IsAwake && node.Size != Vector2.Zero;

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
