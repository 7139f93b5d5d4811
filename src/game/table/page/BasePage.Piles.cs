namespace Quillmere.Table;

// The piles are the truth. A move changes their lists at once, and the cards then travel to where the lists say.
public abstract partial class BasePage
{
    /// <summary>How long most moves take.</summary>
    protected const float MoveTime = 0.15f;

    readonly OrderedDictionary<int, (List<PokerCard> Cards, Node Holder)> pilesByColumn = [];

    /// <summary>The cards that the player has lifted, deepest first. While lifted they are in no pile's list.</summary>
    public List<PokerCard> SelectedCardsList { get; } = [];

    /// <summary>The column codes of the game's piles, in the order in which they are saved.</summary>
    public IEnumerable<int> Columns => pilesByColumn.Keys;

    public IEnumerable<PokerCard> AllCards => pilesByColumn.Values.SelectMany(pile => pile.Cards).Concat(SelectedCardsList);

    /// <summary>The stock, bottom first. Every game has this pile, if only to deal from.</summary>
    protected List<PokerCard> washedCardsList => PileOf(PokerCard.StockColumn);

    /// <summary>The cards of a pile, deepest first.</summary>
    public List<PokerCard> PileOf(int column) => pilesByColumn[column].Cards;

    /// <summary>Whether a column code is part of the tableau, where face-up cards cast a shadow.</summary>
    public abstract bool IsTableau(int column);

    /// <summary>Where the card at an index of a pile rests, in the table's space.</summary>
    public abstract Vector2 RestingPlace(int column, int index);

    /// <summary>Whether a press on the back of a face-down card is meant for the back's own action.</summary>
    public virtual bool TakesBackPress(PokerCard card) => true;

    /// <summary>Returns the lifted cards to their pile, at once or gliding.</summary>
    public virtual void CancelSelectCardList(bool quick)
    {
        if (SelectedCardsList.Count > 0)
            BackToTheOriginalColumnByDoTween(quick);
    }

    public void RefreshCardFace()
    {
        foreach (var card in AllCards)
            card.RefreshCardFace();
    }

    public void RefreshCardBack()
    {
        foreach (var card in AllCards)
            card.RefreshCardBack();
    }

    /// <summary>Takes a card that has arrived into its pile's drawing order.</summary>
    internal void Shelve(PokerCard card)
    {
        var (cards, holder) = pilesByColumn[card.CardColumn];
        card.SetParent(holder);
        foreach (var above in cards.Skip(cards.IndexOf(card) + 1).Where(above => above.Parent == holder))
            above.BringToFront();
    }

    /// <summary>Adds an empty pile, drawn above those added before it.</summary>
    /// <param name="clipped">Its cards are drawn only inside the rectangle that <see cref="ClipPile"/> gives.</param>
    protected List<PokerCard> AddPile(int column, bool clipped = false)
    {
        var parent = clipped ? piles.Add(new Node { Name = $"Window{column}", ClipsChildren = true }) : piles;
        pilesByColumn.Add(column, ([], parent.Add(new Node { Name = $"Pile{column}" })));
        return PileOf(column);
    }

    /// <summary>Draws a clipped pile's cards only inside a rectangle of the table's space.</summary>
    protected void ClipPile(int column, Rect visible)
    {
        var holder = pilesByColumn[column].Holder;
        (holder.Parent!.Position, holder.Parent.Size) = (visible.Center, visible.Size);
        // The holder stays at the table's origin, where its cards' places are measured from.
        holder.Position = -visible.Center;
    }

    protected PokerCard? TopOf(int column) => PileOf(column) is [.., var top] ? top : null;

    /// <summary>Makes a card on top of a pile. It lies at the stock's place until the pile is arranged.</summary>
    protected PokerCard CreateCard(Card card, int column, bool isBack)
    {
        PokerCard created = new(this, card)
        {
            CardColumn = column,
            IsBack = isBack,
            OnCardBackPressAction = ClickCardBackToOpen,
            OnCardSelectedAction = OnPlayerSelected,
            OnCardReleaseAction = OnPlayerRelease,
            OnCardDoubleClickAction = OnPlayerDoubleClick,
        };
        var (cards, holder) = pilesByColumn[column];
        cards.Add(holder.Add(created));
        created.SetPosition(initCardPos);
        return created;
    }

    /// <summary>Moves a card from its pile's list to the top of another's. Its picture stays where it is.</summary>
    protected void Transfer(PokerCard card, int to)
    {
        card.CompleteTweens();
        PileOf(card.CardColumn).Remove(card);
        card.CardColumn = to;
        PileOf(to).Add(card);
    }

    /// <summary>Moves the top cards of one pile onto another, in their order, and raises them for the journey.</summary>
    protected void Transfer(int from, int to, int count)
    {
        foreach (var card in PileOf(from)[^count..])
        {
            Transfer(card, to);
            card.SetParent(SelectListStorageTransform);
        }
    }

    /// <summary>Moves cards between stock and waste one at a time, which reverses their order.</summary>
    protected List<PokerCard> TurnOver(int from, int to, int count)
    {
        for (var moved = 0; moved < count; moved++)
            Transfer(from, to, count: 1);
        return PileOf(to)[^count..];
    }

    /// <summary>Sends a pile's stray cards to their resting places; at once for a time of 0.</summary>
    protected virtual void ArrangePile(int column, float time = MoveTime)
    {
        var (cards, holder) = pilesByColumn[column];
        foreach (var (index, card) in cards.Index())
        {
            var place = RestingPlace(column, index);
            if (time == 0)
                card.PlaceInPile(place);
            else if (card.TargetPosition != place || !card.IsTweening && (card.Position != place || card.Parent != holder))
                card.MoveToPile(place, time);
        }
    }

    /// <summary>Puts the lifted cards back into their pile's list, but not on screen, and gives that pile's code.</summary>
    protected int ReturnLift()
    {
        var source = SelectedCardsList[0].CardColumn;
        foreach (var card in SelectedCardsList)
        {
            card.HideHintEffect();
            PileOf(source).Add(card);
        }
        SelectedCardsList.Clear();
        return source;
    }

    protected void BackToTheOriginalColumnByDoTween(bool quick) => ArrangePile(ReturnLift(), quick ? 0 : MoveTime);

    protected virtual void ClickCardBackToOpen(PokerCard card) { }

    protected virtual void OnPlayerSelected(PokerCard card) { }

    protected abstract void OnPlayerRelease(PokerCard card);

    protected virtual void OnPlayerDoubleClick(PokerCard card) { }

    /// <summary>Destroys every card, and with them whatever their deal still had pending.</summary>
    protected virtual void ClearLists()
    {
        StopHint();
        foreach (var card in AllCards)
            card.Destroy();
        foreach (var (cards, _) in pilesByColumn.Values)
            cards.Clear();
        SelectedCardsList.Clear();
        AnimationTransform.DestroyChildren();
        ResetAnimationTransform();
        DealScope.Destroy();
        DealScope = Add(new Node());
        maskForCheck.Active = maskForDealCard.Active = maskForWin.Active = WinText.Active = false;
        PhoneScreenChange.InitAutoRotate();
    }
}
