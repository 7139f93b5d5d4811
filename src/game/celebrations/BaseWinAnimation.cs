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

    void Initialize()
    {
        AnimationCardsList = Page.TakeWonCards();
        foreach (var card in AnimationCardsList.Reverse())
        {
            card.SetParent(this);
            card.Rotation = 0;
        }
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
        StopRoutines();
        foreach (var node in Descendants())
            node.KillTweens();
        Exit();
        DestroyAfter(destoryDelay);
        Page.WinGame();
    }
}
