/*
 * Plays a table to its win and inspects the frames on the way to the dialog. The checking happens
 * inside the conditions given to WaitUntil, which call AssertClean before they decide whether to
 * stop. AssertClean collects the visible texts with Opacity, finds where their glyphs stand with
 * Ink, and compares these rectangles with one another and with the flying cards. Both helpers work
 * from the scene tree as it is at that moment.
 */
using Quillmere.App;
using Quillmere.Celebrations;
using Quillmere.Driver;
using Quillmere.Platform;
using Quillmere.Table;
using Quillmere.UI;

namespace Quillmere.Tests;

/// <summary>Every frame from a finish to the win dialog, watched for words drawn over other words.</summary>
public sealed class WinFrameTests
{
    /// <summary>
    /// With the foundations built up to the tens, the four jacks on top can go first, then the
    /// queens and then the kings, so the table finishes without a move by the test.
    /// </summary>
    static readonly string[] FinishingTable = ["KS QH JS", "KH QS JH", "KC QD JC", "KD QC JD"];

    /// <summary>
    /// A null celebration stands for a win with the animation switched off.
    /// </summary>
    public static TheoryData<bool, Celebration?> Wins => new()
    {
        { false, null },
        { true, null },
        { false, Celebration.Heart },
        { true, Celebration.Bounce },
        { false, Celebration.Scatter },
        { true, Celebration.Square },
    };

    [Theory, MemberData(nameof(Wins))]
    public void NoTextLiesOverAnotherFromTheFinishToTheDialogAtRest(bool portrait, Celebration? show)
    {
        using var game = GameDriver.Klondike(FinishingTable, foundations: ["TS", "TH", "TC", "TD"], options: new()
        {
            Size = portrait ? DriverOptions.Portrait : DriverOptions.Landscape,
            Prepare = _ => GlobalSetting.Instance.WinAnimation = show is not null,
        });
        game.Page.ChosenCelebration = show;
        // Stays at -1 until the dialog is first seen and then holds that frame. Seen at frame 900,
        // it lets the watch end at 1051, so the dialog's entrance is inspected too.
        var dialogSince = -1L;
        game.WaitUntil(() =>
        {
            AssertClean(game);
            if (dialogSince < 0 && game.Shows<WinPanel>())
                dialogSince = game.Run.Frame;
            return dialogSince >= 0 && game.Run.Frame - dialogSince > 150;
        }, seconds: 40);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheDailyDialogsBadgeCrossesNoLine(bool portrait)
    {
        using var game = GameDriver.Launch(new() { Size = portrait ? DriverOptions.Portrait : DriverOptions.Landscape });
        game.OpenCalendar(GameType.Solitaire);
        game.Play(18);
        game.WaitUntil(() => game.Page.IsPlaying);
        GlobalSetting.Instance.WinAnimation = false;
        game.WinAtOnce();
        game.WaitUntil(() =>
        {
            AssertClean(game);
            // Goes on watching until the dialog is up and no text reads the coin amount any
            // longer.
            return game.Shows<DailyChallengeWinPanel>() && game.FindAll<Text>().All(text => text.Value != $"{AppConfig.WinCoin}");
        });
    }

    static void AssertClean(GameDriver game)
    {
        // The tree's order serves as the drawing order: what comes later in this list is drawn
        // over what comes earlier.
        var drawn = game.Run.Root.Descendants().ToList();
        var words = (from text in game.FindAll<Text>()
                     where text.Value.Trim().Length > 0 && Opacity(text) > 0.02f
                     select (text, ink: Ink(text))).ToList();
        for (var i = 0; i < words.Count; i++)
        {
            // Starts behind i, so a pair is compared once and no text with itself.
            for (var j = i + 1; j < words.Count; j++)
            {
                // Rectangles may touch or share a strip up to one unit thin; only more than that
                // in both directions counts as lying over each other.
                var overlap = words[i].ink.Intersect(words[j].ink);
                Assert.False(overlap.Size.X > 1 && overlap.Size.Y > 1,
                    $"At frame {game.Run.Frame}, \"{words[i].text.Value}\" and \"{words[j].text.Value}\" are drawn over each other.");
            }
        }
        // These two texts may not be on screen in the same frame even when they stand well apart.
        var said = words.Select(word => word.text.Value).ToList();
        Assert.False(said.Contains(Texts.UI("Play.Win")) && said.Contains(Texts.UI("Play.AutoComplete")),
            $"At frame {game.Run.Frame}, the finish's banner still stands beside the win's words.");
        // The show's cards may pass where the win's words blink, but over them.
        var cards = game.Page.AnimationTransform.Descendants().OfType<PokerCard>().Where(game.IsVisible);
        foreach (var (text, ink) in words.Where(word => word.text.Value == Texts.UI("Play.Win")))
        {
            foreach (var card in cards.Where(card => !card.WorldBounds.Intersect(ink).IsEmpty))
                Assert.True(drawn.IndexOf(text) < drawn.IndexOf(card), $"At frame {game.Run.Frame}, the win's words lie over a card.");
        }
    }

    static float Opacity(Node node)
    {
        // A node that is not a graphic has no colour of its own and counts as opaque here.
        var alpha = node is Graphic graphic ? graphic.Color.A : 1;
        // Begins at the node itself, so a colour of 0.5 under a parent at 0.5 gives 0.25, and one
        // ancestor at 0 hides everything below it.
        for (Node? above = node; above is not null; above = above.Parent)
            alpha *= above.Alpha;
        return alpha;
    }

    /// <summary>Where a text's lines stand, in the window: the rectangle that its glyphs can reach.</summary>
    static Rect Ink(Text text)
    {
        var (area, extent, size) = (text.Bounds, text.PreferredSize, text.FittedSize);
        // Alignment runs from 0 at the left to 1 at the right: a text 100 wide in an area from 0
        // to 200 starts at 50 when it is centred.
        var left = float.Lerp(area.Min.X, area.Max.X - extent.X, text.Alignment.X);
        // The vertical axis points up, so alignment 1 puts the top line against the area's upper
        // edge and 0 rests the last line on its lower one.
        var top = float.Lerp(area.Min.Y + extent.Y, area.Max.Y, text.Alignment.Y);
        // A line is 1.3 sizes high, and the leading above its glyphs and below them holds no ink.
        var leading = 0.15f * size;
        // At size 20 a line is 26 high and loses 3 at either end, which leaves 20. Of several
        // lines only the outermost leading is cut off.
        var (low, high) = (text.ToWorld(new(left, top - extent.Y + leading)), text.ToWorld(new(left + extent.X, top - leading)));
        // Sorts the corners anew, in case the way to window coordinates has turned an axis round.
        return new(Vector2.Min(low, high), Vector2.Max(low, high));
    }
}
