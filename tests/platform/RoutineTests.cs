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
        Assert.Equal([0, 1, 2, 32, 41], frames);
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
