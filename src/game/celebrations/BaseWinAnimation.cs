using Quillmere.Table;

namespace Quillmere.Celebrations;

/// <summary>
/// A show of the won cards over the table. It owns them from its start, so they go when it does, and hands over to the
/// page once: when its choreography runs out or the player taps.
/// </summary>
public abstract partial class BaseWinAnimation : Node
{
    /// <summary>Seconds from the end of a show to its removal.</summary>
    public const float destoryDelay = 12;

    bool effectEnd;

    /// <summary>
    /// The cards that still wait for their turn at a place of the table: where each was left, in the show's space, and
    /// where its place is in the table's space of the present layout.
    /// </summary>
    readonly Dictionary<PokerCard, (Vector2 Left, Func<Vector2> Place)> waiting = [];

    /// <summary>One deck, each won pile from its top down.</summary>
    public IReadOnlyList<PokerCard> AnimationCardsList { get; private set; } = [];

    protected BasePage Page => Run.Get<BasePage>();

    protected virtual bool EndsOnTap => true;

    public void AnimationStart()
    {
        Initialize();
        StartRoutine(Play());
    }

    /// <summary>The choreography. The show ends with it.</summary>
    protected abstract IEnumerable<Wait> Perform();

    /// <summary>Takes the ended show out of sight.</summary>
    protected virtual void Exit()
    {
        Active = false;
        Page.ResetAnimationTransform();
    }

    protected override void Update()
    {
        if (EndsOnTap && Run.Input.PointerHeld)
            AnimationEnd();
    }

    /// <summary>Puts the cards that haven't set off yet at their places in the table's present layout, in its card size.</summary>
    public void FollowLayout()
    {
        foreach (var (card, (left, place)) in waiting.ToList())
        {
            if (card.IsDestroyed || card.IsUnderWay || Vector2.Distance(PlaceOf(card), left) > Stillness)
            {
                waiting.Remove(card);
                continue;
            }
            card.SetCardSize(Page.CardSize);
            card.WorldPosition = Page.MiddleUI.ToWorld(place());
            WaitAt(card, place);
        }
    }

    /// <summary>Lets a card wait at a place of the table, which it follows to a new layout until it sets off from there.</summary>
    protected void WaitAt(PokerCard card, Func<Vector2> place) => waiting[card] = (PlaceOf(card), place);

    /// <summary>How far a card may seem to move, by the rounding of its holders' transforms, while it stands still.</summary>
    const float Stillness = 0.01f;

    Vector2 PlaceOf(PokerCard card) => ToLocal(card.WorldPosition);

    void Initialize()
    {
        AnimationCardsList = Page.TakeWonCards();
        foreach (var card in AnimationCardsList.Reverse())
        {
            card.SetParent(this);
            card.Rotation = 0;
        }
        foreach (var card in AnimationCardsList)
            WaitAt(card, () => Page.WonCardPlace(card));
    }

    IEnumerable<Wait> Play()
    {
        if (AnimationCardsList.Count == Card.DeckSize)
        {
            foreach (var step in Perform())
                yield return step;
        }
        AnimationEnd();
    }

    void AnimationEnd()
    {
        if (effectEnd)
            return;
        effectEnd = true;
        waiting.Clear();
        StopRoutines();
        foreach (var node in Descendants())
            node.KillTweens();
        Exit();
        DestroyAfter(destoryDelay);
        Page.WinGame();
    }
}
