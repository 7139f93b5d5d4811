using Quillmere.UI;

namespace Quillmere.Table;

/// <summary>A game of columns that is won by building four foundations, which it can finish by itself.</summary>
public abstract class FoundationPage : ColumnPage
{
    protected const int FoundationCount = 4;

    /// <summary>How long a move between distant piles takes.</summary>
    protected const float FarMoveTime = 0.2f;

    /// <summary>In landscape, the piles beside the columns have the strips beyond this distance from the middle.</summary>
    protected const float SideStripX = 470;

    const float FirstCollectDelay = 0.1f, CollectAllInterval = 0.08f, BannerFadeTime = 0.5f;

    readonly int firstFoundation;
    readonly Node AutoCompleteGroup;
    readonly Dictionary<Suit, Particles> CollectEffectList;
    Routine? collection;

    /// <param name="firstFoundation">The first of the foundations' four column codes.</param>
    protected FoundationPage(GameType type, GamePanels panels, int firstFoundation) : base(type, panels)
    {
        this.firstFoundation = firstFoundation;
        CollectEffectList = Enum.GetValues<Suit>().ToDictionary(suit => suit, suit => EffectsTransform.Add(SuitBurst(suit)));
        AutoCompleteGroup = Add(Style.Plate(Palette.Navy.WithAlpha(0.9f), radius: 36).At(Anchor.Bottom, 0, 210).Sized(380, 72));
        AutoCompleteGroup.Add(Style.Strong(Texts.UI("Play.AutoComplete"), TypeSize.Heading, Color.White)
            .Stretched(left: 28, right: 28));
    }

    /// <summary>The places of the foundations.</summary>
    protected List<Button> cardCollectionbgground { get; } = [];

    protected IEnumerable<int> Foundations => Enumerable.Range(firstFoundation, FoundationCount);

    protected Card[] FoundationTops => Foundations.Select(TopOf).OfType<PokerCard>().Values();

    /// <summary>The piles whose top cards can be sent to a foundation, in the order in which they are tried.</summary>
    protected abstract IEnumerable<int> CollectableColumns { get; }

    protected override IEnumerable<List<PokerCard>> CollectionCardsTotalList => Foundations.Select(PileOf);

    protected override bool IsWon => CollectionCardsTotalList.All(pile => pile.Count == Card.King);

    public override Vector2 WaterfallStart(PokerCard card) => cardCollectionbgground[0].Position;

    public override void OnTestWinAnimation()
    {
        CancelSelectCardList(quick: true);
        foreach (var card in AllCards.OrderBy(card => card.CardNumber).ToList())
        {
            card.IsBack = false;
            Transfer(card, firstFoundation + (int)card.CardSuit);
        }
        foreach (var foundation in Foundations)
            ArrangePile(foundation);
    }

    protected void AddFoundations() =>
        cardCollectionbgground.AddRange(Foundations.Select(foundation => AddSidePile(foundation, "place_ace")));

    /// <summary>Adds a pile outside the columns and gives its place, a tap on which sends the lifted cards there.</summary>
    protected Button AddSidePile(int pile, string placeSprite)
    {
        AddPile(pile);
        return AddPlace(placeSprite, () => OnCollectAreaRelease(pile));
    }

    protected Vector2 EndPositionGet(int foundation) => cardCollectionbgground[foundation - firstFoundation].Position;

    protected bool FitsOnFoundation(PokerCard card, int foundation) =>
        foundation != card.CardColumn && BuildingRules.FitsOnFoundation(card.Card, TopOf(foundation)?.Card);

    /// <summary>The first foundation that takes a card.</summary>
    protected int? FoundationFor(PokerCard card) => Foundations.FirstOrNull(foundation => FitsOnFoundation(card, foundation));

    /// <summary>How long a card takes from a pile to a foundation.</summary>
    protected float CollectTime(int from, int foundation) =>
        Math.Abs(foundation - firstFoundation - from) < FoundationCount ? MoveTime : FarMoveTime;

    /// <summary>Makes the game's move of the top card of a pile to a foundation that takes it.</summary>
    protected abstract void Collect(int from, int foundation);

    /// <summary>Sends the top card of a pile to its foundation, if it has one.</summary>
    protected bool CheckCollectCard(int column)
    {
        if (TopOf(column) is not { IsBack: false } card || FoundationFor(card) is not { } foundation)
            return false;
        Collect(column, foundation);
        PlayCollectionEffect(foundation, delay: true);
        return true;
    }

    /// <summary>The note and the burst of suit symbols for a card that has reached a foundation, or soon will.</summary>
    protected void PlayCollectionEffect(int foundation, bool delay)
    {
        var burst = CollectEffectList[PileOf(foundation)[0].CardSuit];
        PlayCollectSound();
        DealScope.Delay(delay ? MoveTime : 0, () => burst.Burst(EndPositionGet(foundation) + new Vector2(0, 65), Color.White));
    }

    /// <summary>Finishes the game for the player when nothing is left but to collect the cards.</summary>
    protected bool CheckCanAutoCollect()
    {
        var piles = CollectableColumns.Select(column => PileOf(column).Values());
        if (!IsPlaying || !BuildingRules.CanCollectAll(FoundationTops, piles))
            return false;
        collection?.Stop();
        maskForDealCard.Active = true;
        AutoCompleteGroup.KillTweens();
        AutoCompleteGroup.FadeTo(1, BannerFadeTime).OnComplete(OnBgDoubleClick);
        AutoCompleteGroup.FadeTo(0, BannerFadeTime).After(BannerFadeTime + 1f);
        return true;
    }

    /// <summary>Keeps sending cards up, one at a time, for as long as <paramref name="collectOne"/> finds one.</summary>
    protected void StartCollecting(Func<bool> collectOne, float interval)
    {
        collection?.Stop();
        collection = DealScope.StartRoutine(Steps());

        IEnumerable<Wait> Steps()
        {
            yield return Wait.Seconds(FirstCollectDelay);
            // A card that the player has picked up meanwhile stays in their hand.
            yield return Wait.Until(() => !HasLift);
            while (collectOne() && !CheckIsWin())
            {
                StopHint();
                maskForDealCard.Active = true;
                yield return Wait.Seconds(interval);
            }
            maskForDealCard.Active = false;
        }
    }

    protected void StopCollecting() => collection?.Stop();

    protected override void OnBgDoubleClick()
    {
        if (!IsPlaying)
            return;
        StartClock();
        CancelSelectCardList(quick: true);
        StartCollecting(() => CollectableColumns.Any(CheckCollectCard), CollectAllInterval);
    }

    protected override void OnPlayerDoubleClick(PokerCard card)
    {
        // With tap-to-move on, each of the two taps has already been a move.
        if (!IsPlaying || GlobalSetting.Instance.TapToMove || !CollectableColumns.Contains(card.CardColumn))
            return;
        Debugger.Debug("Double Click:{0}", card.CardNumber);
        CancelSelectCardList(quick: true);
        CheckCollectCard(card.CardColumn);
        CheckIsWin();
    }

    /// <summary>The finish is over once the deal is won, and its banner goes at once, so it never stands beside the win's.</summary>
    protected override void ShowWonTable()
    {
        base.ShowWonTable();
        AutoCompleteGroup.KillTweens();
        AutoCompleteGroup.Alpha = 0;
    }

    protected override void ClearLists()
    {
        base.ClearLists();
        AutoCompleteGroup.KillTweens();
        AutoCompleteGroup.Alpha = 0;
    }

    static Particles SuitBurst(Suit suit) => new(ResourceLoadHelper.GameScreen($"burst_{suit.ToString().ToLowerInvariant()}"))
    {
        BurstSize = 9,
        Direction = (-30, 210),
        Speed = (90, 220),
        Gravity = 620,
        ParticleScale = (0.45f, 0.85f),
        MaxSpin = 4,
    };

    void OnCollectAreaRelease(int pile)
    {
        if (HasLift)
            ReleaseOn(pile, click: true);
    }
}
