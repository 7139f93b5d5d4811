using Quillmere.Content;

namespace Quillmere.Table;

/// <summary>
/// A card on the table. What it is, where it belongs and which way up it lies change at once;
/// only its picture takes time to follow, so the table can be saved or judged at any moment.
/// </summary>
public sealed partial class PokerCard : Node
{
    /// <summary>The code of the stock in every game, and of a card that has not been dealt.</summary>
    public const int StockColumn = -2;

    public static readonly Vector2 BigSize = new(92, 136);

    static readonly Vector2 ShadowMargin = new(10);

    readonly BasePage page;
    readonly Node Content;
    readonly ScaleCheck ScaleCheck;
    Image? cardEffect;
    bool isBack = true;

    /// <summary>Makes a face-down card that reports to a page.</summary>
    public PokerCard(BasePage page, Card card)
    {
        this.page = page;
        Card = card;
        Name = $"{card.Suit}{card.Number}";
        ScaleCheck = Attach(new ScaleCheck());
        CardScaleEff = Attach(new ScaleEff());
        CardScaleEff.Init(maxScale: 0.8f, minScale: 0.7f, speed: 0.2f, enable: false);

        Content = Add(new Node().Stretched());
        CardShadowSprite = Content.Add(new Image());
        CardBgSprite = Content.Add(new Image { IsPointerTarget = true }.Stretched());
        DragController = CardBgSprite.Attach(new CardDrag(this, page));
        CardBgBtn = CardBgSprite.Attach(new ButtonPress(OnSeclected) { IsAutoScale = false });
        CardBgSprite.Attach(new DoubleClickButton(() => OnCardDoubleClickAction?.Invoke(this)));
        CardBackSprite = Add(new Image { IsPointerTarget = true }.Stretched());
        CardBackBtn = CardBackSprite.Attach(new CardBackPress(this, page, OnCardbackPressed));

        RefreshCardFace();
        RefreshCardBack();
        SetCardSize(page.CardSize);
        ShowSide();
    }

    public Card Card { get; }
    public Suit CardSuit => Card.Suit;
    public int CardNumber => Card.Number;
    public SuitColor SuitColor => Card.Color;

    public Image CardBgSprite { get; }
    public Image CardBackSprite { get; }
    public Image CardShadowSprite { get; }
    public ButtonPress CardBgBtn { get; }
    public CardBackPress CardBackBtn { get; }
    public CardDrag DragController { get; }
    public ScaleEff CardScaleEff { get; }

    public Action<PokerCard>? OnCardBackPressAction { get; init; }
    public Action<PokerCard>? OnCardSelectedAction { get; init; }
    public Action<PokerCard>? OnCardReleaseAction { get; init; }
    public Action<PokerCard>? OnCardDoubleClickAction { get; init; }

    /// <summary>The code of the pile that the card belongs to, also while it is lifted or on its way there.</summary>
    public int CardColumn
    {
        get;
        set
        {
            // Only a column's next card covers this one; elsewhere its face shows as it is drawn.
            if (value != field)
                ShowExposedTop(float.MaxValue);
            field = value;
            RefreshShadow();
        }
    } = StockColumn;

    /// <summary>The card's place in its pile, for a game that needs it.</summary>
    public int CardIndex { get; set; }

    /// <summary>Setting it turns the card over at once.</summary>
    public bool IsBack
    {
        get => isBack;
        set
        {
            isBack = value;
            ShowSide();
        }
    }

    /// <summary>The press that is under way, or has just ended, dragged the card.</summary>
    public bool PlayerDrag { get; set; }

    /// <summary>The page lets the face be pressed, and the card isn't travelling.</summary>
    public bool TakesPresses => CardBgBtn is { IsEnable: true, Enabled: true };

    public Vector2 CurrentPosition { get => Position; set => Position = value; }

    /// <summary>Where the card rests, or will when it arrives.</summary>
    public Vector2 TargetPosition { get; private set; }

    public void SetPosition(Vector2 position) => CurrentPosition = TargetPosition = position;

    public static Sprite? BuiltInFace(int style, Card card) => ResourceLoadHelper.GetSpriteByName(
        AppConfig.CardSources[style], $"{AppConfig.CardFaceHead[style]}_{card.Suit.ToString().ToLowerInvariant()}{card.Number}");

    public static Sprite? BuiltInBack(int number) => ResourceLoadHelper.GameScreen($"bg_cardback_{number}");

    public void RefreshCardFace() => CardBgSprite.Sprite =
        ThemeManager.Instance.GetCardFace($"{CardSuit}{CardNumber}") ?? BuiltInFace(GlobalSetting.Instance.CardFace, Card);

    public void RefreshCardBack() =>
        CardBackSprite.Sprite = ThemeManager.Instance.GetCardBack() ?? BuiltInBack(GlobalSetting.Instance.CardBack);

    public void SetCardSize(Vector2 size)
    {
        Size = size;
        CardShadowSprite.Sprite = ResourceLoadHelper.GameScreen(size == BigSize ? "shadow_big" : "shadow");
        CardShadowSprite.Size = size == BigSize ? new(102.5f, 156) : size + ShadowMargin;
        cardEffect?.Size = HintGlow.SizeAround(size);
        RefreshStrip();
    }

    public void SetISSelectedScale(Vector2 scale)
    {
        if (!IsBack)
            Scale = scale;
    }

    public void ShowShadow(bool show) => CardShadowSprite.Active = show;

    /// <summary>Greys the face of a card that cannot be moved.</summary>
    public void ShowMask(bool show)
    {
        CardBgSprite.Color = show ? AppConfig.CardGray : Color.White;
        TintStrip();
    }

    /// <summary>Makes the card glow; one that rides on another leaves its upper edge open.</summary>
    public void AddHintEffect(bool first)
    {
        HideHintEffect();
        cardEffect = Add(new HintGlow(Size, first));
    }

    public void HideHintEffect()
    {
        cardEffect?.Destroy();
        cardEffect = null;
    }

    /// <summary>The end of a press on the face.</summary>
    public void OnCardClick() => OnCardReleaseAction?.Invoke(this);

    void OnSeclected() => OnCardSelectedAction?.Invoke(this);

    void OnCardbackPressed() => OnCardBackPressAction?.Invoke(this);

    /// <summary>Shows the side that is up, cutting short any turn.</summary>
    void ShowSide()
    {
        foreach (var side in (ReadOnlySpan<Node>)[Content, CardBackSprite])
        {
            side.KillTweens();
            side.Scale = Vector2.One;
        }
        SetActiveFront(!isBack);
        RefreshShadow();
        RefreshStrip();
    }

    void SetActiveFront(bool front) => (Content.Active, CardBackSprite.Active) = (front, !front);

    void RefreshShadow() => ShowShadow(!isBack && page.IsTableau(CardColumn));
}
