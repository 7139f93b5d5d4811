using Quillmere.Celebrations;
using Quillmere.Content;
using Quillmere.Table;
using Quillmere.UI;

namespace Quillmere.Driver;

// Playing cards, which are named in CardNotation.
public sealed partial class GameDriver
{
    public BasePage Page => Run.Get<BasePage>();

    /// <summary>A move returns as soon as it is made, with its cards still on their way.</summary>
    public bool IsHasty { get; set; }

    /// <summary>No card moves and nothing blocks the table.</summary>
    public bool IsAtRest => !Page.IsInputBlocked && !Page.AllCards.Any(IsMoving);

    /// <summary>Every pile and the figures, for comparing one moment with another.</summary>
    public string Table => $"{string.Join(" / ", Piles)} score {Page.Data.GameScore}, {Page.Data.GameStep} moves";

    public string[] Piles => [.. Page.Columns.Select(Column)];

    /// <summary>Opens a game for a player who has been there before, on an empty table unless one is saved.</summary>
    public static GameDriver Open(GameType type, DriverOptions? options = null)
    {
        var game = Launch((options ?? new()).Preparing(_ => type.Statistics().NotFirstGame = true));
        game.Enter(type);
        return game;
    }

    /// <summary>Opens a game on a deal from one of the choices of its new-game sheet.</summary>
    public static GameDriver Dealt(GameType type, DriverOptions? options = null, string choice = "NewGame.Random")
    {
        var game = Open(type, options);
        game.StartDeal(choice);
        return game;
    }

    /// <summary>Opens a game on a deal text, which the web gives it as a winnable deal.</summary>
    public static GameDriver Winnable(GameType type, string deal, DriverOptions? options = null) =>
        Dealt(type, (options ?? new()).Preparing(game => game.Web.ServeDeal(deal)), "NewGame.Winnable");

    /// <summary>Opens a game on a saved table.</summary>
    /// <param name="save">Fills in the state's card lists, and anything else that the table needs.</param>
    public static GameDriver Resuming(GameType type, Action<BaseData> save, DriverOptions? options = null) =>
        Open(type, (options ?? new()).Preparing(_ =>
        {
            var data = type.Data();
            data.Initialize();
            save(data);
            (data.GameIsContinue, data.GameStatus) = (true, GameState.Playing);
        }));

    /// <summary>Goes from the menu into a game, past the prompt that every fifth launch brings.</summary>
    public void Enter(GameType type)
    {
        if (Shows<RateUsPanel>() || Shows<FullAdPanel>())
        {
            Settle();
            Back();
            Settle();
        }
        Click(type.Title());
        WaitUntil(() => Run.Find<BasePage>() is not null);
        Step();
    }

    /// <summary>Restarts the program and goes back into the game that was open.</summary>
    public void Reopen()
    {
        var type = Page.GameType;
        Restart();
        Enter(type);
    }

    /// <summary>Clicks the button whose caption is a text of the "UI" table, in whatever language the game is.</summary>
    public void ClickText(string key) => Click(App.Texts.UI(key));

    /// <summary>Opens the new-game sheet and takes a choice, by its text key, without waiting for the deal.</summary>
    public void ChooseDeal(string choice)
    {
        ClickText("Play.NewGame");
        Wait(0.6f);
        ClickText(choice);
    }

    public void StartDeal(string choice = "NewGame.Random")
    {
        ChooseDeal(choice);
        // The game that was on the table goes on until a deal that downloads has come.
        WaitUntil(() => Page.IsPlaying && !Shows<LoadingPanel>());
        Settle();
    }

    public void OpenStatistics()
    {
        ClickText("Play.Settings");
        ClickText("Setting.Statistics");
    }

    /// <summary>What a line of the open statistics shows for each of the game's variants.</summary>
    public string[] Figures(string line) => [.. Find<Image>(line).Children.OfType<Text>().SkipLast(1).Select(text => text.Value)];

    public void SwitchHands()
    {
        GlobalSetting.Instance.LeftHand = !GlobalSetting.Instance.LeftHand;
        Page.RefreshLeftHand();
    }

    /// <summary>Makes the moves that some texts of the open game's undo records describe.</summary>
    public void Play(IEnumerable<string> moves)
    {
        Action<string> play = Page.GameType switch
        {
            GameType.Solitaire => move => Play(Games.Klondike.SolitaireStep.StringToStepAction(move)),
            GameType.FreeCell => move => Play(Games.FreeCell.FreeCellStep.StringToStepAction(move)),
            GameType.Spider => move => Play(Games.Spider.SpiderStep.StringToStepAction(move)),
            _ => move => Play(Games.Pyramid.PyramidStep.StringToStepAction(move)),
        };
        foreach (var move in moves)
            play(move);
    }

    /// <summary>Wins the deal on the table without playing it.</summary>
    public void WinAtOnce()
    {
        Page.OnTestWinAnimation();
        Page.CheckIsWin();
        Step();
    }

    /// <summary>Wins the deal on the table and runs up to the first frame of a show.</summary>
    public BaseWinAnimation Celebrate(Celebration celebration)
    {
        Page.ChosenCelebration = celebration;
        WinAtOnce();
        WaitUntil(() => Page.AnimationTransform.Children.Count > 0);
        return (BaseWinAnimation)Page.AnimationTransform.Children[0];
    }

    public string Column(int column) => CardNotation.Of(Page.PileOf(column));

    /// <summary>The card of that name; of several, a face-up one.</summary>
    public PokerCard Card(string name) =>
        Page.AllCards.Where(card => card.Card == CardNotation.Parse(name)).MinBy(card => card.IsBack)
        ?? throw new DriverException($"There is no {name} on the table.");

    /// <summary>A point of the card that no card on top of it covers.</summary>
    public static Vector2 GripOf(PokerCard card) => card.ToWorld(new(0, card.Height / 2 - 3));

    public void Tap(string card) => TapCard(Card(card));

    public void TapCard(PokerCard card)
    {
        Tap(GripOf(card));
        Rest();
    }

    /// <summary>Taps the place of an empty pile.</summary>
    public void TapPlace(int column)
    {
        Tap(Page.MiddleUI.ToWorld(Page.RestingPlace(column, 0)));
        Rest();
    }

    public void Drag(string card, string onto) => Drag(Card(card), Card(onto).CardColumn);

    public void Drag(string card, int toColumn) => Drag(Card(card), toColumn);

    /// <summary>Drags a card to just over the top of a pile.</summary>
    public void Drag(PokerCard card, int toColumn)
    {
        var place = Page.RestingPlace(toColumn, Math.Max(0, Page.PileOf(toColumn).Count - 1));
        Drag(GripOf(card), GripOf(card) + Page.MiddleUI.ToWorld(place) - card.WorldPosition);
        Rest();
    }

    public void Undo()
    {
        ClickText("Play.Undo");
        Wait(0.2f);
        Rest();
    }

    /// <summary>Waits until the player can act again, or the deal is over.</summary>
    public void Rest() => WaitUntil(() => IsHasty || !Page.IsPlaying || IsAtRest);

    /// <summary>A row of piles, of which those that aren't named are empty.</summary>
    static IEnumerable<string> Row(IEnumerable<string> named, int count) =>
        named.Concat(Enumerable.Repeat("", count)).Take(count);

    static IEnumerable<string> FoundationRow(string[]? tops) => Row((tops ?? []).Select(CardNotation.Upto), count: 4);

    /// <summary>The cards of the deck that a table doesn't name, as the cards of a pile.</summary>
    static List<CardOption> Unnamed(BaseData data, int column, bool isBack, IEnumerable<CardOption>? alsoNamed = null)
    {
        var cards = data.Deck.ToList();
        foreach (var option in data.CardOptionsLists.SelectMany(pile => pile).Concat(alsoNamed ?? []))
            cards.Remove(option.Card);
        return [.. cards.Select(card => new CardOption(0, card, column, Vector2.Zero, isBack))];
    }

    static bool IsMoving(PokerCard card) => card.IsTweening || card.Children.Any(side => side.IsTweening);
}
