/*
 * Checks the tree of nodes: when behaviours start, update and die, how scenes replace one another,
 * and where nodes are placed, ordered and redrawn. The tests change the tree, step frames through
 * the helpers of RunTest, and then look at a log or at the nodes. Witness and Caller are the
 * probes: the first logs its own life as one string, the second adds its name to a list that
 * several callers share, which shows their order.
 */
using Quillmere.Platform;

namespace Quillmere.Tests;

public class SceneTests : RunTest
{
    [Template("EmptyScene")]
    public sealed class EmptyScene : Canvas;

    /// <summary>
    /// Words are appended and never replaced, so a second start or an update out of turn would show
    /// in the string.
    /// </summary>
    sealed class Witness : Behaviour
    {
        public string Life { get; private set; } = "";

        protected override void Start() => Life += "start ";

        protected override void Update() => Life += "update ";

        protected override void OnDestroy() => Life += "destroy";
    }

    [Fact]
    public void AnObjectStartsOnceUpdatesWhileAwakeAndDiesWithItsAncestor()
    {
        var canvas = NewCanvas().Hidden();
        var witness = Run.Keep(canvas.Add(new Node()).Attach(new Witness()));
        Signal signal = new();
        signal.Subscribe(witness, () => Assert.Fail("The subscription outlived its owner."));
        // The canvas begins hidden. The four frames give nothing, then "start update", nothing,
        // and one more "update": becoming active again does not start the witness twice.
        foreach (var active in (bool[])[false, true, false, true])
        {
            canvas.Active = active;
            Frames();
        }
        canvas.Destroy();
        signal.Raise();
        // Right after Destroy the witness can no longer be found and the signal no longer reaches
        // it, but OnDestroy has not run yet; that comes within the next two frames.
        Assert.Null(Run.Find<Witness>());
        Assert.Equal("start update update ", witness.Life);
        Frames(2);
        Assert.Equal("start update update destroy", witness.Life);
        Assert.Empty(Run.Root.Children);
    }

    [Fact]
    public void WhatWasAddedOutOfSightStartsWhenItIsMovedIntoIt()
    {
        var (shown, hidden) = (NewCanvas(), NewCanvas().Hidden());
        var card = shown.Add(new Node());
        Frames();
        card.SetParent(hidden);
        // Attached while its card is under the hidden canvas, the witness gets no Start in the
        // next frame, only after the card has moved back.
        var witness = card.Attach(new Witness());
        Frames();
        card.SetParent(shown);
        Frames();
        Assert.Equal("start update ", witness.Life);
    }

    sealed class Caller(List<string> calls, string name) : Behaviour
    {
        public Action? OnUpdate { get; set; }

        protected override void Update()
        {
            // The name is noted before the hook runs, so a caller that destroys its own node still
            // shows up in that frame.
            calls.Add(name);
            OnUpdate?.Invoke();
        }
    }

    [Fact]
    public void EachFrameUpdatesWhatIsAwakeThenInTheTreesOrderAfterEveryKindOfChange()
    {
        List<string> calls = [];
        var canvas = NewCanvas();
        var (a, b) = (canvas.Add(new Node()), canvas.Add(new Node()));
        var (callerA, callerB) = (a.Attach(new Caller(calls, "a")), b.Attach(new Caller(calls, "b")));
        string Frame()
        {
            calls.Clear();
            Frames();
            return string.Join(" ", calls);
        }
        Assert.Equal("a b", Frame());
        Assert.Equal("a b", Frame());
        a.BringToFront();
        Assert.Equal("b a", Frame());
        callerB.Enabled = false;
        Assert.Equal("a", Frame());
        callerB.Enabled = true;
        a.Active = false;
        Assert.Equal("b", Frame());
        a.Active = true;
        var c = b.Add(new Node());
        c.Attach(new Caller(calls, "c"));
        // A parent comes before its children and a child before its parent's next sibling, so c
        // follows b although a was added earlier; a is last since it was brought to the front.
        Assert.Equal("b c a", Frame());
        c.SetParent(a);
        Assert.Equal("b a c", Frame());
        // A change made by one update is seen by the updates after it in the same frame.
        callerB.OnUpdate = () => a.Active = false;
        // b updates first and turns a off, which also silences c beneath it in this same frame.
        Assert.Equal("b", Frame());
        callerB.OnUpdate = () => b.Destroy();
        a.Active = true;
        // The new hook has replaced the one that turned a off. b destroys itself during its
        // update, yet a and c still get their turn, and b is missing only from the next frame.
        Assert.Equal("b a c", Frame());
        Assert.Equal("a c", Frame());
        callerA.Destroy();
        // Only the behaviour was destroyed, not its node, so the child c goes on updating.
        Assert.Equal("c", Frame());
    }

    [Fact]
    public void WhatJoinsADestroyedNodeDiesWithIt()
    {
        var canvas = NewCanvas();
        canvas.Destroy();
        Assert.True(canvas.Add(new Node()).IsDestroyed);
        Assert.True(canvas.Attach(new Witness()).IsDestroyed);
    }

    [Fact]
    public void ASceneLoadWaitsForTheNextFrameAndSparesPersistentNodes()
    {
        var (old, service) = (NewCanvas(), Run.Root.Add(new Node { IsPersistent = true }));
        Run.LoadScene("EmptyScene");
        // LoadScene only books the change. The old canvas lives until the next frame, in which it
        // goes and the template of that name joins the root after the persistent node.
        Assert.False(old.IsDestroyed);
        Frames();
        Assert.Collection(Run.Root.Children, node => Assert.Same(service, node), node => Assert.IsType<EmptyScene>(node));
        Assert.Null(Run.Instantiate("Prefabs/Nothing"));
        Assert.Equal(["Prefabs/Nothing"], Missing);
    }

    [Fact]
    public void AnchorsFollowTheWindowThroughAResize()
    {
        var canvas = NewCanvas();
        var corner = canvas.Add(new Node().Sized(100, 40).Pivoted(Anchor.TopRight).At(Anchor.TopRight, -10, -20));
        var sheet = canvas.Add(new Node().Pivoted(Anchor.BottomLeft).Stretched(left: 10, top: 20, right: 30, bottom: 40));
        Run.Resize(new(2560, 2000));
        // At this size one unit is 2 pixels. The right edge is 2560 - 10 × 2 = 2540 and the top is
        // 20 × 2 = 40: offsets count upwards, world bounds downwards from the top.
        Assert.Equal(new Rect(new(2340, 40), new(2540, 120)), corner.WorldBounds);
        // The margins double too: left 20, top 40, right 2560 - 60 = 2500, bottom 2000 - 80 =
        // 1920.
        Assert.Equal(new Rect(new(20, 40), new(2500, 1920)), sheet.WorldBounds);
    }

    [Fact]
    public void ReparentingKeepsThePlaceOnScreen()
    {
        var canvas = NewCanvas();
        var from = canvas.Add(new Node { Scale = new(2), Rotation = 30 }.At(100, 50));
        var to = canvas.Add(new Node { Zoom = 0.5f, Rotation = -45 }.Sized(300, 200).At(Anchor.Left, 40, 0));
        var card = from.Add(new Node().Sized(66, 95).At(Anchor.Top, 12, -7));
        // Both points are taken before the move. The centre alone would not reveal a changed scale
        // or rotation, since these turn and stretch the card about it; the corner does.
        var (centre, corner) = (card.WorldPosition, card.ToWorld(new(33, 47)));
        card.SetParent(to);
        AssertNear(centre, card.WorldPosition);
        AssertNear(corner, card.ToWorld(new(33, 47)));
    }

    [Fact]
    public void AHigherSortingOrderStaysOnTop()
    {
        var canvas = NewCanvas();
        var dialog = canvas.Add(new Node { SortingOrder = 1 });
        var (first, second) = (canvas.Add(new Node()), canvas.Add(new Node()));
        first.BringToFront();
        dialog.SendToBack();
        // The last child is on top. BringToFront and SendToBack move a node only among those of
        // its own sorting order, so dialog stays last even when sent back.
        Assert.Equal([second, first, dialog], canvas.Children);
    }

    [Fact]
    public void OnlyAVisibleChangeAsksForANewPicture()
    {
        var canvas = NewCanvas();
        var (shown, hidden) = (canvas.Add(new Box(Color.White)), canvas.Add(new Box(Color.White).Hidden()));
        // Drawing first settles the picture. Setting a colour to the value it has, or moving a
        // hidden box, must then leave nothing to draw.
        Run.Draw(new());
        (shown.Color, hidden.X) = (Color.White, 5);
        Frames();
        Assert.False(Run.NeedsDrawing);
        shown.Active = false;
        Assert.True(Run.NeedsDrawing);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(144)]
    public void ThereAreSixtyTicksToASecondAtAnyRefreshRate(int rate)
    {
        var ticks = 0;
        for (var i = 0; i < rate; i++)
        {
            // At 30 steps a second a step holds two ticks; at 144 many hold none, as a tick needs
            // 2.4 steps. The remainder must carry over for the sum to be 60.
            Run.Step(1f / rate);
            ticks += Run.Ticks;
        }
        Assert.Equal(60, ticks);
    }
}
