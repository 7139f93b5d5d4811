/*
 * Checks how routines wait, with frame numbers as the clock. Noting, an iterator, writes Run.Frame
 * into the shared frames list when it starts and after each wait that ends; the tests step the run
 * and compare the list. xUnit builds a new instance for each test, so the list starts empty.
 */
using Quillmere.Platform;

namespace Quillmere.Tests;

public class RoutineTests : RunTest
{
    readonly List<long> frames = [];

    [Fact]
    public void RunsAtOnceAndResumesAfterEachKindOfWait()
    {
        TaskCompletionSource answer = new();
        NewCanvas().StartRoutine(Noting(Wait.EndOfFrame, Wait.NextFrame, Wait.Seconds(0.5f), Wait.For(answer.Task)));
        Frames(40);
        answer.SetResult();
        Frames();
        // The start is noted in frame 0, the next two waits end in frames 1 and 2, half a second
        // is 30 more frames, and the task that ends after frame 40 is noticed in 41.
        Assert.Equal([0, 1, 2, 32, 41], frames);
    }

    /// <summary>A loop that sleeps is told how long it may, and is woken when the work that a routine waits for ends.</summary>
    [Theory]
    [InlineData(1f, 0.5)]
    [InlineData(0.5f, 1)]
    [InlineData(0f, 3)]
    public void SaysWhenTheNextRoutineGoesOnAndIsWokenByWorkThatEnds(float timeScale, double seconds)
    {
        Run.TimeScale = timeScale;
        TaskCompletionSource answer = new();
        var canvas = NewCanvas();
        canvas.StartRoutine(Noting(Wait.Seconds(0.5f)));
        canvas.StartRoutine(Noting(Wait.For(answer.Task)));
        canvas.StartRoutine(Noting(Wait.RealSeconds(3)));
        Frames();
        // One frame has passed, hence the subtracted tick. Half a scaled second lasts 0.5 s at
        // scale 1 and 1 s at scale 0.5; at 0 it never ends, so the real 3 s come first.
        Assert.Equal(seconds - Run.TickSeconds, Run.SecondsToNextFrame, 3);
        Assert.Equal(0, Outside.Wakes);

        answer.SetResult();
        Assert.True(SpinWait.SpinUntil(() => Outside.Wakes == 1, TimeSpan.FromSeconds(10)));
        Assert.Equal(0, Run.SecondsToNextFrame);
    }

    [Fact]
    public void OnlyRealSecondsPassWhileTimeStandsStill()
    {
        Run.TimeScale = 0;
        NewCanvas().StartRoutine(Noting(Wait.RealSeconds(0.5f), Wait.Seconds(0.1f)));
        Seconds(2);
        Assert.Equal([0, 30], frames);
    }

    [Fact]
    public void EndsWithItsOwnerOrWhenStoppedOrWhenItFails()
    {
        var (destroyed, stopped, failing) = (NewCanvas(), NewCanvas(), NewCanvas());
        destroyed.Delay(0.1f, () => frames.Add(-1));
        stopped.Delay(0.1f, () => frames.Add(-2));
        var failure = failing.StartRoutine(Noting(Wait.Until(() => throw new InvalidOperationException())));
        failing.Delay(0.1f, () => frames.Add(Run.Frame));
        destroyed.Destroy();
        stopped.StopRoutines();
        Seconds(1);
        // 0 is noted before the wait throws. 6 is 0.1 s at 60 frames a second, so a failed routine
        // leaves its owner's other routines running.
        Assert.Equal([0, 6], frames);
        Assert.False(failure.IsRunning);
        TakeFault();
    }

    IEnumerable<Wait> Noting(params Wait[] waits)
    {
        frames.Add(Run.Frame);
        foreach (var wait in waits)
        {
            yield return wait;
            frames.Add(Run.Frame);
        }
    }
}
