using Quillmere.Games.Pyramid;

namespace Quillmere.Driver;

public sealed partial class GameDriver
{
    public PyramidPage PyramidPage => (PyramidPage)Page;

    /// <summary>Opens Pyramid on a table. The cards that aren't named have been removed.</summary>
    /// <param name="rows">From the apex down, with "--" for a gap.</param>
    public static GameDriver Pyramid(
        string[] rows, string stock = "", string waste = "", int redeals = 0, DriverOptions? options = null) =>
        Resuming(GameType.Pyramid, data =>
        {
            var slots = rows.SelectMany(row => row.Split(' ')).ToList();
            data.CardOptionsLists =
            [
                CardNotation.Saved(stock, Pile.Stock),
                CardNotation.Saved(waste, Pile.Waste),
                [.. slots.Select((name, slot) => name == "--" ? CardOption.Empty : CardNotation.Saved(name, slot)[0])],
            ];
            var unnamed = data.Deck.Except(data.CardOptionsLists.SelectMany(pile => pile).Select(option => option.Card));
            data.CardOptionsLists.Add([.. unnamed.Select(card => CardOption.Empty with { Card = card })]);
            PyramidData.Instance.flipCardCount = redeals;
            PyramidData.Instance.CompleteColumn = PyramidRules.Rows - rows.Length;
        }, options);

    /// <summary>Taps Pyramid's draw button, which redeals when the stock is empty.</summary>
    public void Draw()
    {
        ClickText("Play.Draw");
        Rest();
    }

    /// <summary>Makes the move that an undo record describes.</summary>
    public void Play(PyramidStep step)
    {
        if (step.To is Place.Draw or Place.Redeal)
        {
            Draw();
            return;
        }
        TapPlace(step.From);
        if (step.To != Place.Alone && !GlobalSetting.Instance.TapToMove)
            TapPlace(step.To);

        void TapPlace(int place) =>
            TapCard(PyramidPage.CardAt(place) ?? throw new DriverException($"No card lies at {place}: {Table}"));
    }
}
