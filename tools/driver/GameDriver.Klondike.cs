using Quillmere.Games.Klondike;

namespace Quillmere.Driver;

public sealed partial class GameDriver
{
    /// <summary>Opens Klondike on a table. The cards that aren't named lie in the stock, beneath those that are.</summary>
    /// <param name="foundations">The top card of each.</param>
    public static GameDriver Klondike(
        string[] columns, string waste = "", string stock = "", string[]? foundations = null, DriverOptions? options = null) =>
        Resuming(GameType.Solitaire, data =>
        {
            string[] piles = [stock, waste, .. Row(columns, Pile.ColumnCount), .. FoundationRow(foundations)];
            data.CardOptionsLists = [.. piles.Select((pile, index) => CardNotation.Saved(pile, Pile.Stock + index))];
            data.CardOptionsLists[0].InsertRange(0, Unnamed(data, Pile.Stock, isBack: true));
        }, (options ?? new()).Preparing(_ =>
        {
            var (game, chosen) = (SolitaireData.Instance, SolitaireSetting.Instance);
            (game.CardMode, game.ScoreMode) = (chosen.Draw3 ? SolitaireData.DrawThree : SolitaireData.DrawOne, chosen.ScoreMode);
        }));

    /// <summary>Draws from the stock, or turns the waste over when the stock is empty.</summary>
    public void TapStock()
    {
        Tap(Page.btnResetBackCards);
        Rest();
    }

    /// <summary>Makes the move that an undo record describes.</summary>
    public void Play(SolitaireStep step)
    {
        if (step.From == Pile.Stock)
            TapStock();
        else
            Drag(Page.PileOf(step.From)[^step.CardCount], step.To);
    }
}
