using Quillmere.Celebrations;
using Quillmere.Table;
using Quillmere.UI;

namespace Quillmere.Driver;

// Playing cards, which are named in CardNotation.
public sealed partial class GameDriver
{
    public BasePage Page => Run.Get<BasePage>();

    /// <summary>Every pile and the figures, for comparing one moment with another.</summary>
    public string Table =>
        $"{string.Join(" / ", Page.Columns.Select(Column))} score {Page.Data.GameScore}, {Page.Data.GameStep} moves";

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

    /// <summary>Goes from the menu into a game.</summary>
    public void Enter(GameType type)
    {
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
        WaitUntil(() => Page.IsPlaying);
        Settle();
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
    public PokerCard Card(string name) => Page.AllCards.Where(card => card.Card == CardNotation.Parse(name)).MinBy(card => card.IsBack)
        ?? throw new DriverException($"There is no {name} on the table.");

    /// <summary>A point of the card that no card on top of it covers.</summary>
    public static Vector2 GripOf(PokerCard card) => card.ToWorld(new(0, card.Height / 2 - 3));

    public void Tap(string card) => TapCard(Card(card));

    public void TapCard(PokerCard card)
    {
        Tap(GripOf(card));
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

    /// <summary>Waits until the player can act again: no card moves and nothing blocks the table, or the deal is over.</summary>
    public void Rest() => WaitUntil(() => !Page.IsPlaying || !Page.IsInputBlocked && !Page.AllCards.Any(IsMoving));

    static bool IsMoving(PokerCard card) => card.IsTweening || card.Children.Any(side => side.IsTweening);
}
