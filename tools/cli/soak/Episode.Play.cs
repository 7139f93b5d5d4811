using Quillmere.App;
using Quillmere.Deals;
using Quillmere.Desktop;
using Quillmere.Driver;
using Quillmere.Games.FreeCell;
using Quillmere.Platform;
using Quillmere.UI;
using static Quillmere.Tools.Invariants;

namespace Quillmere.Tools;

// Input with a purpose. Each call looks at the screen afresh, so anything may have happened since the last.
public sealed partial class Episode
{
    const float LongestShow = 120, LongestSlide = 1.1f;

    /// <summary>A table that has left the solver's line by more steps than this is dealt anew rather than undone.</summary>
    const int LongestDetour = 12;

    const int StepsToADeal = 200;

    readonly Dictionary<(GameType, string Deal), Solution?> solutions = [];

    // A tap that leaves the table, as on Home, takes effect at the next frame, while the page still stands.
    bool IsAtTable => game is { Cover: null, OpenPage.IsPlaying: true, IsAtRest: true, Run.IsLoadingScene: false };

    void PlayToWin()
    {
        if (game is { Cover: null, OpenPage: not null })
            game.Rest();
        if (!IsAtTable)
        {
            Approach(random.Pick(Enum.GetValues<GameType>()));
            return;
        }
        var type = game.Page.GameType;
        var (moves, made) = (SolutionOf(type)?.Moves ?? [], type.UndoList());
        var onLine = moves.Zip(made).TakeWhile(pair => pair.First == $"{pair.Second}").Count();
        if (onLine == moves.Count || made.Count - onLine > LongestDetour || OneIn(300))
            ChooseDeal();
        else if (onLine < made.Count)
            Undo();
        else if (game.Run.Input.PointerHeld)
            Do("release", game.Release);
        else
            Move(moves[onLine]);
    }

    void Rewind()
    {
        if (IsAtTable && game.Page.GameType.UndoList().Count > 0)
            Undo();
        else
            PlayToWin();
    }

    /// <summary>Draws and taps without a plan, which is how a game comes to have no move left.</summary>
    void Dawdle()
    {
        if (!IsAtTable)
            Approach(random.Pick(Enum.GetValues<GameType>()));
        else if (OneIn(6))
            TapButton("hint", "btnHint");
        else if (OneIn(2) && AnyCard(game.Page) is { } card)
            At("tap", GameDriver.GripOf(card), game.Tap);
        else if (game.Page.GameType == GameType.Pyramid)
            TapCaption(Texts.UI("Play.Draw"));
        else
            At("tap", game.Page.btnResetBackCards.WorldBounds.Center, game.Tap);
    }

    /// <summary>Takes one step towards a table that can be played on.</summary>
    void Approach(GameType type)
    {
        if (game.Cover is BaseWinPanel or GameOverPanel or HouseVideo or DailyScreen or ResetDataPanel && !OneIn(4))
            ClickAnything();
        else if (game.Cover is RateUsPanel && OneIn(2))
            Do("wait", () => game.Wait(LongestSlide));
        else if (game.Cover is BasePanel and not LoadingPanel)
            Do("back key", game.Back);
        else if (game.OpenPage is { IsPlaying: true } && game.Cover is null)
            Do("wait", game.Rest);
        else if (game.Cover is not null || game.OpenPage is { Data.GameStatus: GameState.Start } or { IsInputBlocked: true })
            Do("settle", Settle);
        else if (game.OpenPage is null)
            TapCaption(OneIn(4) ? "play" : type.Title());
        else
            ChooseDeal();
    }

    Solution? SolutionOf(GameType type)
    {
        if (!memory.KnowsDeal)
            return null;
        var key = (type, type.Data().Deal());
        return solutions.TryGetValue(key, out var known) ? known : solutions[key] = type.Solve();
    }

    void Move(string move) => Do("solver's move", () =>
    {
        game.Page.CancelSelectCardList(quick: true);
        game.IsHasty = true;
        game.Play([move]);
        game.IsHasty = false;
    }, move);

    void Undo()
    {
        TapButton("undo", "btnPopStep");
        game.Wait(random.Range(0, 0.3f));
    }

    void ChooseDeal()
    {
        var special = game.Page.GameType == GameType.FreeCell ? "Number" : "Winnable";
        TapButton("new game", "btnStartGame");
        game.Wait(0.5f);
        TapCaption(Texts.UI($"NewGame.{random.Pick(["Random", "Replay", "Daily", special, special])}"));
        if (game.Cover is NumberPanel)
            Repeat(random.Next(8), UseKeyboard);
    }

    void TapCaption(string caption)
    {
        var matches = (game.Cover ?? game.Run.Root).Descendants()
            .Where(node => node.IsAwake && (node.Name == caption || node is Text text && text.Value == caption)).ToList();
        Do("click", () => game.Tap(matches.Count > 0 ? random.Pick(matches).WorldBounds.Center : AnyPoint), caption);
    }

    /// <summary>Lets go and waits. Whatever holds the screen must give it back by itself, or ask the player something.</summary>
    void Settle()
    {
        game.Release();
        game.Step(2);
        if (game.Cover is HouseVideo)
        {
            game.Wait(HouseVideo.Seconds);
            return;
        }
        if (OneIn(2) && game.OpenPage is { AnimationTransform.Children.Count: > 0, IsInputBlocked: true })
            game.Tap(AnyPoint);
        game.WaitUntil(IsFree, LongestShow);
        if (game.Cover is not null || !OneIn(3))
            return;
        game.Wait(LongestSlide);
        if (game.Cover is null && IsFree() && game.OpenPage is not { SelectedCardsList.Count: > 0 })
            CheckSettled(game);

        bool IsFree() => game.Cover is not LoadingPanel && (game.OpenPage is null || game.Cover is HouseVideo || game.IsAtRest);
    }

    /// <summary>However things stand, the player can get to a fresh deal of a game, and the table answers.</summary>
    void ProvePlayable(GameType type)
    {
        for (var steps = 0; !(IsAtTable && game.Page.GameType == type); steps++)
        {
            Require(steps < StepsToADeal, $"There is no way to a deal of {type}.");
            if (game.Cover is null && game.OpenPage is { } other && other.GameType != type)
                Do("back key", game.Back);
            else
                Approach(type);
        }
        coverage.Count("playable at the end", type);
    }
}
