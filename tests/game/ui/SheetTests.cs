/*
 * Opens the new game sheet or the themes sheet over a dealt table and compares rectangles in world
 * coordinates. Sheets lists the combinations of game, orientation, hand and sheet. For each, the
 * test takes the card of the sheet and intersects it with the bar's visible buttons, using Ink to
 * count the part of a caption that reaches beyond its button's image.
 */
using Quillmere.App;
using Quillmere.Content;
using Quillmere.Driver;
using Quillmere.Platform;
using Quillmere.Table;
using Quillmere.UI;

namespace Quillmere.Tests;

/// <summary>A sheet that slides up over a game covers each button of the game's bar whole, or leaves it whole.</summary>
public sealed class SheetTests
{
    public static TheoryData<GameType, bool, bool, string> Sheets()
    {
        TheoryData<GameType, bool, bool, string> sheets = [];
        foreach (var type in Enum.GetValues<GameType>())
        {
            // Four layouts with two sheets each make eight cases for a game type.
            foreach (var (landscape, leftHand) in (ReadOnlySpan<(bool, bool)>)[(false, false), (true, false), (false, true), (true, true)])
            {
                foreach (var sheet in (string[])["new game", "themes"])
                    sheets.Add(type, landscape, leftHand, sheet);
            }
        }
        return sheets;
    }

    [Theory, MemberData(nameof(Sheets))]
    public void NoSheetCutsABarButtonAndTheBalanceStaysOnIt(GameType type, bool landscape, bool leftHand, string sheet)
    {
        using var game = GameDriver.Dealt(type, DriverOptions.Layout(landscape, leftHand));
        if (sheet == "themes")
            game.Click("theme");
        else
            game.ClickText("Play.NewGame");
        game.Settle();

        // The last dialog card found is taken for the sheet just opened.
        var card = game.FindAll<DialogCard>()[^1].WorldBounds;
        foreach (var button in game.Page.BarButtons.Where(game.IsVisible))
        {
            var shape = button.Children.OfType<Image>().Single().WorldBounds.Union(Ink(button.Caption));
            var covered = shape.Intersect(card);
            // A button from 0 to 100 under a sheet that starts at 60 is covered from 60 to 100,
            // which is neither nothing nor the whole, and fails.
            Assert.True(covered.IsEmpty || covered == shape, $"The sheet cuts \"{button.Caption.Value}\".");
        }
        // Looks at the last balance found and asks that it lie wholly on the sheet; without a
        // balance there is nothing to check.
        if (game.FindAll<UserCoinElement>() is [.., var balance])
            Assert.Equal(balance.WorldBounds, balance.WorldBounds.Intersect(card));
    }

    static Rect Ink(Text text)
    {
        // Scales half the caption's own width to world units and lays it out both ways from the
        // centre, so the caption must be centred. With 80 preferred, a node 100 wide and 200 in
        // the world, the reach is 80. The height is the node's own.
        var (bounds, reach) = (text.WorldBounds, text.PreferredSize.X / 2 * text.WorldBounds.Size.X / text.Width);
        return new(new(bounds.Center.X - reach, bounds.Min.Y), new(bounds.Center.X + reach, bounds.Max.Y));
    }
}
