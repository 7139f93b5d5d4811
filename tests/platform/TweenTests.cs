/*
 * Checks tweens by stepping time and reading the node that they move. A new node at the origin and
 * an empty list of events are made for each test, as xUnit builds the class anew each time.
 * Callbacks write to the list, which shows whether they ran, how often and in what order.
 */
using Quillmere.Platform;

namespace Quillmere.Tests;

public class TweenTests : RunTest
{
    readonly Node node;
    readonly List<string> events = [];

    public TweenTests() => node = NewCanvas().Add(new Node());

    [Fact]
    public void TakesItsStartValueWhenTheDelayEndsAndEasesOut()
    {
        node.MoveXTo(200, 1f).After(0.5f).OnStart(() => node.X = 100).OnComplete(() => events.Add("done"));
        Seconds(0.4f);
        Assert.Equal(0, node.X);
        Seconds(0.6f);
        // One second in, the delay has taken half and the move is half done. The default ease is
        // then at 1 - 0.5² = 0.75, and the start value is the 100 set by OnStart, hence 100 + 75.
        Assert.Equal(175, node.X, 0.01f);
        Assert.Empty(events);
        Seconds(0.5f);
        Assert.Equal(200, node.X);
        Assert.Equal(["done"], events);
        Assert.False(Run.IsBusy);
    }

    [Fact]
    public void ADelayEndsOnItsFrameDespiteRounding()
    {
        List<long> started = [];
        // The timers last no time, so each completes in the frame where its delay ends. Many of
        // these fractions are inexact in binary, and a delay compared too strictly would end a
        // frame late.
        for (var frames = 1; frames <= 120; frames++)
            node.Timer(0).After(frames / 60f).OnComplete(() => started.Add(Run.Frame));
        Frames(121);
        Assert.Equal(Enumerable.Range(1, 120).Select(frame => (long)frame), started);
    }

    [Fact]
    public void CompletingRunsCallbacksOnceAndSparesTheTweensThatTheyStart()
    {
        node.MoveXTo(50, 1).After(5).OnStart(() => events.Add("start")).OnComplete(() =>
        {
            events.Add("done");
            node.MoveYTo(30, 1);
        });
        node.CompleteTweens();
        // Completing skips the delay and the duration, but the move in Y that the callback starts
        // is left at its beginning.
        Assert.Equal(new(50, 0), node.Position);
        Seconds(7);
        Assert.Equal(new(50, 30), node.Position);
        Assert.Equal(["start", "done"], events);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AKilledOrOrphanedTweenStopsWhereItIs(bool kill)
    {
        node.MoveXTo(100, 1).Eased(Ease.Linear).OnComplete(() => events.Add("done"));
        Seconds(0.5f);
        if (kill)
            node.KillTweens();
        else
            node.Destroy();
        Seconds(1);
        Assert.Equal(50, node.X, 0.01f);
        Assert.Empty(events);
    }

    [Fact]
    public void OnlyUnscaledTweensRunWhileTimeStandsStillAndAStallIsCapped()
    {
        node.MoveXTo(100, 1);
        node.MoveYTo(100, 1).Eased(Ease.Linear).Unscaled();
        Run.TimeScale = 0;
        Run.Step(30);
        // A step of 30 s counts only as MaxFrameSeconds. The linear, unscaled move in Y covers
        // that share of its one second; the scaled move in X stays at 0.
        AssertNear(new(0, 100 * Run.MaxFrameSeconds), node.Position);
    }

    [Fact]
    public void EachLoopStartsFromTheStartValue()
    {
        node.RotateBy(90, 0.5f).Eased(Ease.Linear).Loops(3).OnComplete(() => events.Add("done"));
        Seconds(1.25f);
        // 1.25 s is two and a half loops. Had the turns added up, the rotation would be 225 and
        // not 45.
        Assert.Equal(45, node.Rotation, 0.01f);
        Seconds(0.25f);
        Assert.Equal(["done"], events);
    }

    [Fact]
    public void AFailingCallbackCostsNoOtherTween()
    {
        node.Timer(0.1f).OnComplete(() => throw new InvalidOperationException());
        node.MoveXTo(10, 0.1f);
        Seconds(0.2f);
        Assert.IsType<InvalidOperationException>(TakeFault());
        Assert.Equal(10, node.X);
    }

    [Fact]
    public void PathsAreTravelledEvenlyAndJumpsReachTheirHeight()
    {
        var (curved, jumper) = (node.Add(new Node()), node.Add(new Node()));
        node.Follow([new(30, 0), new(30, 90)], 1).Eased(Ease.Linear);
        curved.Follow([new(50, 50), new(100, 0)], 1, smooth: true).Eased(Ease.Linear);
        jumper.JumpTo(new(100, 0), height: 40, jumps: 1, 1);
        Seconds(0.5f);
        // The path is 30 + 90 = 120 long, so half the time covers 60: the first leg and 30 of the
        // second. Equal time for each leg would leave the node at the corner.
        AssertNear(new(30, 30), node.Position);
        AssertNear(new(50, 50), curved.Position);
        AssertNear(new(50, 40), jumper.Position);
        Seconds(0.5f);
        AssertNear(new(100, 0), curved.Position);
        AssertNear(new(100, 0), jumper.Position);
    }

    [Fact]
    public void EveryEaseRunsFromNoughtToOneWithoutAJump() => Assert.All(Enum.GetValues<Ease>(), ease =>
    {
        // The two ends are packed into one vector so that a single check covers both. Between them
        // an ease may overshoot, but may not change by more than about 0.01 in a thousandth of its
        // time.
        AssertNear(new(0, 1), new(ease.At(0), ease.At(1)));
        for (var i = 0; i < 1000; i++)
            Assert.Equal(ease.At(i / 1000f), ease.At((i + 1) / 1000f), 0.01f);
    });
}
