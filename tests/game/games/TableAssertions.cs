using Quillmere.Driver;

namespace Quillmere.Tests;

static class TableAssertions
{
    /// <summary>Nothing is lifted, and every card lies where its pile says and is drawn in its pile's order.</summary>
    public static void AssertAtRest(this GameDriver game)
    {
        Assert.Empty(game.Page.SelectedCardsList);
        foreach (var column in game.Page.Columns.Where(column => game.Page.PileOf(column).Count > 0))
        {
            var pile = game.Page.PileOf(column);
            Assert.Equal(pile.Select((_, index) => game.Page.RestingPlace(column, index)), pile.Select(card => card.Position));
            Assert.Equal(pile, pile[0].Parent?.Children);
        }
    }
}
