/*
 * Checks how text is broken into lines and fitted to its box, how a readout draws single
 * characters, and how an input field is edited. Layout is read from the draw list, where a wrapped
 * text leaves one command for each line. Input is posted to Run.Input and takes effect when a
 * frame is stepped, so the field tests call Frames before they read the value.
 */
using Quillmere.Platform;

namespace Quillmere.Tests;

public class TextTests : RunTest
{
    /// <summary>
    /// These texts keep the default alignment, which evens out the lines. In the fourth case four
    /// characters and five would be as even as five and four, but the second line would then begin
    /// with the comma. A word wider than the box stays whole.
    /// </summary>
    [Theory]
    [InlineData("one two three", 80, "one two|three")]
    [InlineData("one\ntwo", 80, "one|two")]
    [InlineData("一二三四五六七八，九", 80, "一二三四五|六七八，九")]
    [InlineData("一二三四，五六七八", 80, "一二三四，|五六七八")]
    // As few lines as the width allows, and no lone word or fragment left on the last of them.
    [InlineData("New to Klondike? Five short pages show you how it’s played.", 280,
        "New to Klondike? Five|short pages show you|how it’s played.")]
    [InlineData("把 52 张牌全部移入四个收牌区即可获胜。整理七个牌列，翻开盖着的牌；需要更多牌时，就从牌堆翻牌。", 220,
        "把 52 张牌全部移入四个收牌区即|可获胜。整理七个牌列，翻开盖着的|牌；需要更多牌时，就从牌堆翻牌。")]
    [InlineData("Undo", 80, "Undo")]
    [InlineData("Unbreakable", 80, "Unbreakable")]
    public void WrapsAtSpacesAndBetweenChineseCharactersIntoEvenLinesButNotBeforeAComma(string value, float width, string lines)
    {
        NewCanvas().Add(new Text(value, 20) { Wraps = true }.Sized(width, 0));
        DrawList list = new();
        Run.Draw(list);
        Assert.Equal(lines, string.Join('|', list.Commands.ToArray().Select(command => command.Text)));
    }

    /// <summary>
    /// The texts and widths are those of the even case above, and the number of lines is the same;
    /// only the breaks move, so that "played." may stand alone at the end.
    /// </summary>
    [Theory]
    [InlineData("New to Klondike? Five short pages show you how it’s played.", 280,
        "New to Klondike? Five short|pages show you how it’s|played.")]
    [InlineData("把 52 张牌全部移入四个收牌区即可获胜。整理七个牌列，翻开盖着的牌；需要更多牌时，就从牌堆翻牌。", 220,
        "把 52 张牌全部移入四个收牌区即可获胜。整|理七个牌列，翻开盖着的牌；需要更多牌时，就从|牌堆翻牌。")]
    public void FillsEachLineOfTextThatIsNotCentred(string value, float width, string lines)
    {
        NewCanvas().Add(new Text(value, 20) { Wraps = true, Alignment = Anchor.TopLeft }.Sized(width, 0));
        DrawList list = new();
        Run.Draw(list);
        Assert.Equal(lines, string.Join('|', list.Commands.ToArray().Select(command => command.Text)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ShrinksToFitAndGrowsBack(bool wraps)
    {
        var text = NewCanvas().Add(new Text("a rather long caption for a button", 20) { Wraps = wraps }.Sized(100, 30));
        Assert.InRange(text.FittedSize, 5, 12);
        // The lower bound matters as well: a text shrunk further than needed would leave too much
        // of the 100 units empty.
        Assert.InRange(text.PreferredSize.X, 70, 100);
        text.Value = "OK";
        // The size is fitted afresh from the 20 that was asked for, not from the size that the
        // longer text had shrunk to.
        Assert.Equal(20, text.FittedSize);
    }

    [Fact]
    public void AReadoutDrawsItsCharactersOneByOneAndLikeATextShrinksToFit()
    {
        var canvas = NewCanvas();
        var text = canvas.Add(new Text("-1234567890", 20) { Alignment = Anchor.Left }.Sized(60, 30));
        var readout = canvas.Add(new Readout(20) { Alignment = Anchor.Left }.Sized(60, 30));
        readout.Write(-1234567890);
        DrawList list = new();
        Run.Draw(list);
        // The text was added first and is drawn as one command, so what follows it belongs to the
        // readout.
        var glyphs = list.Commands.ToArray()[1..];
        Assert.Equal(["-", "1", "2", "3", "4", "5", "6", "7", "8", "9", "0"], glyphs.Select(command => command.Text));
        // Drawn in one piece or character by character, the line starts in the same place, and shrinks to about the same size.
        var line = list.Commands[0];
        Assert.Equal(line.Transform.Translation, glyphs[0].Transform.Translation);
        Assert.InRange(glyphs[0].FontPixels, line.FontPixels, line.FontPixels / 0.95f);
        // From the line's left edge to the right edge of the last glyph: M31 is where that glyph
        // starts, and Measure times the font size is its width.
        var width = glyphs[^1].Transform.M31 + Run.Host.Typesetter.Measure("0", false) * glyphs[^1].FontPixels - line.Transform.M31;
        Assert.Equal(Run.Host.Typesetter.Measure(text.Value, false) * glyphs[0].FontPixels, width, 1f);

        // The same characters are there already, though written as a number before, so no new
        // picture is needed.
        readout.Write("-1234567890");
        Assert.False(Run.NeedsDrawing);
        readout.Write(7);
        Assert.True(Run.NeedsDrawing);
        Assert.Equal("7", readout.Value.ToString());

        // A new value each time, as a clock's, allocates nothing once it has been drawn.
        var before = GC.GetAllocatedBytesForCurrentThread();
        // The values grow from one digit to three. The count covers this thread alone and must
        // match exactly, so a single string or boxed number in any pass would fail the test.
        for (var second = 0; second < 200; second++)
        {
            readout.Write(second);
            Run.Draw(list);
        }
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void AFieldIsEditedAtItsCaretUpToItsLength()
    {
        var field = FocusedField("999");
        Run.Input.PostText("12\t4");
        Run.Input.PostKey(Key.Left);
        Run.Input.PostText("3456");
        Frames();
        // The first text replaces the selected "999" and loses its tab, giving "124". With the
        // caret before the 4, the next text fits only its 3 and 4 before the limit of five is
        // reached.
        Assert.Equal("12344", field.Value);

        Click(field.ToWorld(new(-14, 0)));
        Run.Input.PostKey(Key.Delete);
        Run.Input.PostKey(Key.Backspace);
        Run.Input.PostKey(Key.Backspace);
        Frames();
        // The click puts the caret after the 1. Delete takes the 2, the first Backspace takes the
        // 1, and the second finds nothing before the caret and changes nothing.
        Assert.Equal("344", field.Value);
    }

    [Theory]
    [InlineData(" 617\n", "617")]
    [InlineData("", "999")]
    public void PastingReplacesTheSelectionUnlessThereIsNothingToPaste(string clipboard, string expected)
    {
        var field = FocusedField("999");
        Outside.ClipboardText = clipboard;
        Run.Input.PostKey(Key.Paste);
        Frames();
        Assert.Equal(expected, field.Value);
    }

    [Fact]
    public void AHiddenFieldGivesUpTheKeyboard()
    {
        var field = FocusedField("1");
        Assert.True(Outside.WantsText);
        field.Active = false;
        // The text arrives after the field is hidden but before a frame has run, and still must
        // not reach it.
        Run.Input.PostText("2");
        Frames();
        Assert.False(Outside.WantsText);
        Assert.Equal("1", field.Value);
    }

    /// <summary>
    /// Focus selects the whole value, so what is typed or pasted next replaces it.
    /// </summary>
    InputField FocusedField(string value)
    {
        var field = NewCanvas().Add(new InputField(20) { MaxLength = 5, Value = value }.Sized(200, 40));
        field.Focus();
        return field;
    }
}
