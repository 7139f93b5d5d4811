using Quillmere.Content;
using Quillmere.UI;

namespace Quillmere.Table;

public abstract partial class BasePage
{
    /// <summary>The height of the bottom bar's origin above the window's lower edge.</summary>
    const float BottomRise = 44;

    readonly Image GameBg;
    readonly Node TopUI, BottomUI, places, piles, flights, maskForCheck, maskForWin;
    readonly Box BottomUIBg;
    readonly StatusBar statusBar;
    readonly Text WinText, DailyInfoText;
    readonly ScaleEff btnNewGameEffect;
    readonly Button btnHome;
    readonly List<BarButton> barButtons = [];

    /// <summary>The buttons of the bottom bar, shown or not.</summary>
    public IReadOnlyList<BarButton> BarButtons => barButtons;

    protected BasePage(GameType type, GamePanels panels)
    {
        Run.Keep(this);
        ThemeManager.Instance.LookChanged.Subscribe(this, RefreshLook);
        (GameType, Panels, Data, Statistics) = (type, panels, type.Data(), type.Statistics());

        GameBg = Add(new Image { Name = "GameBg", Mode = ImageMode.Cover, IsPointerTarget = true }.Stretched());
        GameBg.Attach(new TapArea(OnBgClick));
        GameBg.Attach(new DoubleClickButton(OnBgDoubleClick));

        TopUI = Add(new Node { Name = "Top" }.At(Anchor.Top, 0, 0));
        statusBar = TopUI.Add(new StatusBar().At(0, 36));
        btnHome = TopUI.Add(CornerButton("home", OnBackKeyRelease).At(-286, 36));
        TopUI.Add(CornerButton("theme", () => BasePanel.OpenPanel("Prefabs/ThemePanel")).At(286, 36));

        MiddleUI = Add(new Node { Name = "Middle" }.At(Anchor.Top, 0, 0));
        places = MiddleUI.Add(new Node { Name = "Places" });
        piles = MiddleUI.Add(new Node { Name = "Piles" });
        btnResetBackCards = places.Add(new Button { Name = "Stock" });

        BottomUI = Add(new Node { Name = "Bottom" }.At(Anchor.Bottom, 0, BottomRise));
        BottomUIBg = BottomUI.Add(new Box(Palette.Shade).At(0, 10));
        btnSetting = AddBarButton("btnSetting", "settings", "Play.Settings", OnSettingRelease);
        btnMoreGame = AddBarButton("btnMoreGame", "more", "Play.MoreGames", OnMoreGameRelease);
        btnDaily = AddBarButton("btnDailyChallenge", "daily", "Play.Daily", OnChallengeRelease);
        btnStartGame = AddBarButton("btnStartGame", "new", "Play.NewGame", OnStartGameRelease, Key.NewGame);
        btnHint = AddBarButton("btnHint", "hint", "Play.Hint", OnHintRelease, Key.Hint);
        // An empty table has nothing to hint at; a deal or a resumed table enables it.
        btnHint.Interactable = false;
        btnPopStep = AddBarButton("btnPopStep", "undo", "Play.Undo", OnPopStepRelease, Key.Undo);
        btnNewGameEffect = btnStartGame.Attach(new ScaleEff());
        DailyInfoText = BottomUI.Add(Style.OnTable("", TypeSize.Small, Palette.Mist).Sized(620, 30));
        HintDescText = BottomUI.Add(Style.OnTable("", TypeSize.Body, Palette.Gold).Sized(620, 34));

        // Shares the table's space but lies over the bars, so a carried card passes above them.
        flights = Add(new Node { Name = "Above" }.At(Anchor.Top, 0, 0));
        SelectListStorageTransform = flights.Add(new Node { Name = "Lifted" });
        CheckStorageTransform = flights.Add(new Node { Name = "Hints" });
        EffectsTransform = flights.Add(new Node { Name = "Effects" });

        // Under the show, which may begin before the blinking ends: its cards pass over the words, never the words over them.
        WinText = Add(Style.OnTable(Texts.UI("Play.Win"), 84, Palette.Gold).Sized(660, 120).Hidden());
        AnimationTransform = Add(new Node { Name = "Celebration", IgnoresPointer = true });
        maskForCheck = Add(Blocker());
        maskForDealCard = Add(Blocker());
        maskForWin = Add(Blocker());
        DealScope = Add(new Node());
    }

    /// <summary>The table's own space, in which every place and card is positioned.</summary>
    public Node MiddleUI { get; }

    /// <summary>Holds the cards that are lifted or in flight.</summary>
    public Node SelectListStorageTransform { get; }

    /// <summary>Where a celebration plays, with its origin at the centre of the window. A new deal empties it.</summary>
    public Node AnimationTransform { get; }

    /// <summary>The stock's place. A game that shows it gives it a sprite and something to do.</summary>
    public Button btnResetBackCards { get; }

    /// <summary>Holds the ghosts and glows of a hint.</summary>
    protected Node CheckStorageTransform { get; }

    /// <summary>In the table's space and above all of its cards.</summary>
    protected Node EffectsTransform { get; }

    /// <summary>Blocks the pointer during a deal or an automatic sequence.</summary>
    protected Node maskForDealCard { get; }

    protected Text HintDescText { get; }
    protected Button btnSetting { get; }
    protected Button btnMoreGame { get; }
    protected Button btnDaily { get; }
    protected Button btnStartGame { get; }
    protected Button btnHint { get; }
    protected Button btnPopStep { get; }

    /// <summary>Adds something to the table beneath the cards.</summary>
    protected T AddPlace<T>(T place) where T : Node => places.Add(place);

    /// <summary>Adds the mark of an empty pile, which the player can tap.</summary>
    protected Button AddPlace(string sprite, Action? tapped = null) =>
        AddPlace(new Button(tapped, ResourceLoadHelper.GameScreen(sprite)));

    static Node Blocker() => new Node { IsPointerTarget = true }.Stretched().Hidden();

    static IconButton CornerButton(string icon, Action clicked) => new(icon, new(Palette.Shade, Color.White), clicked, size: 40);

    Button AddBarButton(string name, string icon, string captionKey, Action act, Key? shortcut = null)
    {
        var button = BottomUI.Add(new BarButton(icon, Texts.UI(captionKey), () => OnBaseClick(act)) { Shortcut = shortcut });
        barButtons.Add(button);
        return button.Named(name);
    }

    static void OnBaseClick(Action act)
    {
        AppGameRoot.PlayOneShot(Sounds.ButtonClick);
        act();
    }
}
