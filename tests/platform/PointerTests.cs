/*
 * Posts presses, moves, releases, keys and wheel turns to a run's input and checks which node
 * receives them and in what order. Handlers write words into the shared events list, which the
 * tests compare as a whole, so a missing, doubled or misplaced event shows up. Input is queued and
 * taken up frame by frame, so tests that post it directly must run frames before they look.
 */
using Quillmere.Platform;

namespace Quillmere.Tests;

public class PointerTests : RunTest
{
    /// <summary>
    /// The centre of a 1280 by 720 window, where nodes added without a position lie.
    /// </summary>
    static readonly Vector2 Middle = new(640, 360);

    readonly Canvas canvas;
    readonly List<string> events = [];

    public PointerTests() => canvas = NewCanvas();

    sealed class Grip(List<string> events) : Behaviour, IPressHandler, IDragHandler
    {
        public void OnPointerDown(Pointer pointer) => events.Add("down");

        public void OnDrag(Pointer pointer) => events.Add("drag");

        /// <summary>
        /// The release reports whether the press had become a drag, which is how a tap and a drop
        /// are told apart.
        /// </summary>
        public void OnPointerUp(Pointer pointer) => events.Add(pointer.Dragged ? "drop" : "tap");
    }

    [Fact]
    public void APressGoesToTheTopmostTargetOrItsNearestHandler()
    {
        AddButton("below");
        var above = AddButton("above");
        above.Add(new Node { IsPointerTarget = true }.Sized(50, 50));
        var blocker = canvas.Add(new Node { IsPointerTarget = true }.Stretched());
        // Four clicks give two events. The blocker takes the first and has no handler; the second
        // hits the child and climbs to "above"; the third is swallowed by the disabled button and
        // does not fall through; the fourth reaches "below" once "above" is inactive.
        Click(Middle);
        blocker.IgnoresPointer = true;
        Click(Middle);
        above.Interactable = false;
        Click(Middle);
        above.Active = false;
        Click(Middle);
        Assert.Equal(["above", "below"], events);
    }

    [Fact]
    public void AReleaseElsewhereIsNoClick()
    {
        AddButton("left");
        AddButton("right").At(200, 0);
        Drag(Middle, Middle + new Vector2(200, 0));
        Assert.Empty(events);
    }

    /// <summary>
    /// A travel of 5 is too short for a drag. With 300 the pointer is far outside the node, whose
    /// edge is 50 from its centre, yet the node keeps the drag and the drop.
    /// </summary>
    [Theory]
    [InlineData(5, "down tap")]
    [InlineData(300, "down drag drop")]
    public void DragAndReleaseGoToWhatTookThePress(float travel, string expected)
    {
        canvas.Add(new Node { IsPointerTarget = true }.Sized(100, 100)).Attach(new Grip(events));
        Drag(Middle, Middle + new Vector2(travel, 0));
        Assert.Equal(expected, string.Join(' ', events));
    }

    [Fact]
    public void APressWhoseReleaseWentMissingIsEndedByTheNext()
    {
        canvas.Add(new Node { IsPointerTarget = true }.Sized(100, 100)).Attach(new Grip(events));
        Run.Input.PostPress(Middle);
        Frames();
        Click(Middle);
        // The second press first ends the open one, which had not moved and so counts as a tap.
        Assert.Equal(["down", "tap", "down", "tap"], events);
    }

    [Fact]
    public void ClicksBetweenTwoFramesAreDeliveredOneEventAFrame()
    {
        AddButton("click");
        for (var i = 0; i < 2; i++)
        {
            Run.Input.PostPress(Middle);
            Run.Input.PostRelease(Middle);
            Run.Input.PostKey(Key.Back);
        }
        while (Run.IsBusy)
        {
            // Each frame takes one of the six posted events. The release fires the button during
            // the frame, so "click" stands before that frame's own "free".
            Frames();
            events.Add(Run.Input.BackReleased ? "back" : Run.Input.PointerHeld ? "held" : "free");
        }
        Assert.Equal("held click free back held click free back", string.Join(' ', events));
    }

    [Fact]
    public void AListScrollsWithinItsContentAndTakesTheDragFromItsButtons()
    {
        var list = canvas.Add(new ScrollView().Sized(200, 200));
        list.Content.Height = 500;
        list.Content.Add(new Button(() => events.Add("row")).Stretched());

        // The list reaches 100 from its centre, so this click falls outside it, although the
        // content is taller.
        Click(Middle + new Vector2(0, 150));
        Drag(Middle, Middle - new Vector2(0, 60));
        Assert.Equal(60, list.Offset, 0.01f);
        Assert.Empty(events);
        Click(Middle);
        Assert.Equal(["row"], events);

        // Content of 500 in a view of 200 leaves 300 to scroll, and both large turns stop at an
        // end.
        foreach (var (notches, offset) in ((float, float)[])[(-20, 300), (20, 0)])
        {
            Run.Input.PostWheel(Middle, notches);
            Frames();
            Assert.Equal(offset, list.Offset);
        }
    }

    [Fact]
    public void AFlungListCoastsAndComesToRest()
    {
        var list = canvas.Add(new ScrollView().Sized(200, 200));
        list.Content.Height = 5000;
        Run.Input.PostPress(Middle);
        for (var y = 0; y <= 100; y += 20)
        {
            Run.Input.PostMove(Middle - new Vector2(0, y));
            Frames();
        }
        Run.Input.PostRelease(Middle - new Vector2(0, 100));
        Seconds(3);
        var rest = list.Offset;
        Seconds(1);
        // The pointer itself moved only 100, so at least 200 proves that the list went on after
        // the release.
        Assert.InRange(rest, 200, 1000);
        Assert.Equal(rest, list.Offset);
    }

    Button AddButton(string name) => canvas.Add(new Button(() => events.Add(name)).Sized(100, 100));
}
