using Quillmere.Platform;

namespace Quillmere.Tests;

public class TextTests : RunTest
{
    [Theory]
    [InlineData("one two three", "one two|three")]
    [InlineData("one\ntwo", "one|two")]
    [InlineData("一二三四五六七八，九", "一二三四五六七|八，九")]
    public void WrapsAtSpacesAndBetweenChineseCharactersButNotBeforeAComma(string value, string lines)
    {
        NewCanvas().Add(new Text(value, 20) { Wraps = true }.Sized(80, 0));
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
        Assert.InRange(text.PreferredSize.X, 70, 100);
        text.Value = "OK";
        Assert.Equal(20, text.FittedSize);
    }

    [Fact]
    public void AFieldIsEditedAtItsCaretUpToItsLength()
    {
        var field = FocusedField("999");
        Run.Input.PostText("12\t4");
        Run.Input.PostKey(Key.Left);
        Run.Input.PostText("3456");
        Frames();
        Assert.Equal("12344", field.Value);

        Click(field.ToWorld(new(-14, 0)));
        Run.Input.PostKey(Key.Delete);
        Run.Input.PostKey(Key.Backspace);
        Run.Input.PostKey(Key.Backspace);
        Frames();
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
        Run.Input.PostText("2");
        Frames();
        Assert.False(Outside.WantsText);
        Assert.Equal("1", field.Value);
    }

    InputField FocusedField(string value)
    {
        var field = NewCanvas().Add(new InputField(20) { MaxLength = 5, Value = value }.Sized(200, 40));
        field.Focus();
        return field;
    }
}
