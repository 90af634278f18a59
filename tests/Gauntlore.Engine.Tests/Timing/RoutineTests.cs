/*
 * Checks in which frame a routine goes on after each kind of wait, and what ends routines and
 * delayed calls. Waiting turns a list of waits into a routine that notes the frame number at its
 * start and after each wait. The tests step the world and then compare those numbers, or look at
 * IsDone.
 */
using System.Collections;
using Gauntlore.Engine.Tests.Core;

namespace Gauntlore.Engine.Tests.Timing;

public class RoutineTests : EngineTest
{
    private readonly Probe owner;
    private readonly List<int> frames = [];

    public RoutineTests() => owner = Probe.On("owner");

    [Fact]
    public void EachWaitEndsInItsFrame()
    {
        owner.StartRoutine(
            Waiting(
                () => Wait.Seconds(0),
                () => Wait.Seconds(4 * FrameSeconds),
                () => Wait.EndOfFrame,
                () => Wait.EndOfFrame,
                () => owner.StartRoutine(Waiting(() => null)),
                () => Wait.Until(() => true)
            )
        );

        Step(10);

        // The start notes 0, the waits for seconds 1 and 5. The first end of frame still falls in
        // 5, the next in 6. The inner routine notes 6 and 7, and the outer goes on in that same
        // frame, where the condition already holds.
        Assert.Equal([0, 1, 5, 5, 6, 6, 7, 7, 7], frames);
    }

    [Fact]
    public void AtTimeScaleZeroOnlyFramesAndRealSecondsPass()
    {
        Clock.TimeScale = 0;
        var scaled = owner.StartRoutine(Waiting(() => Wait.Seconds(0.1f)));
        var real = owner.StartRoutine(Waiting(() => null, () => Wait.RealSeconds(0.1f)));

        Run(1);

        Assert.Equal((false, true), (scaled.IsDone, real.IsDone));
    }

    [Fact]
    public void DeactivationEndsRoutinesButNotDelayedCalls()
    {
        var calls = 0;
        owner.StartRoutine(Waiting(() => null));
        owner.Object.SetActive(false);
        owner.Object.SetActive(true);
        owner.CallLater(0.1f, () => calls++);
        owner.CallLater(0.1f, () => calls++);
        owner.CallLater(2, () => calls++);
        Step();
        owner.Object.SetActive(false);

        Run(1);
        owner.Object.Destroy();
        Run(2);

        // Only the start was noted: switching the object on again does not revive the routine.
        // Both short calls ran while it was inactive, but the one due after 2 seconds went with
        // the object.
        Assert.Equal([0], frames);
        Assert.Equal(2, calls);
    }

    [Fact]
    public void WhoeverWaitsForAStoppedOrFailedRoutineGoesOn()
    {
        var stopped = owner.StartRoutine(Waiting(() => Wait.Seconds(9)));
        var failed = owner.StartRoutine(Waiting(() => null, () => throw new InvalidOperationException()));
        var waiter = owner.StartRoutine(Waiting(() => failed, () => stopped));
        Step(2);
        stopped.Stop();
        Step();

        Assert.True(waiter.IsDone);
        // Takes the logged exception, which would otherwise fail the test on disposal.
        Assert.Single(TakeFailures());
    }

    /// <summary>
    /// The waits come as functions so that each is made only when the routine reaches it; a nested
    /// routine would otherwise start too early.
    /// </summary>
    private IEnumerator Waiting(params Func<object?>[] waits)
    {
        frames.Add(Clock.Frame);
        foreach (var wait in waits)
        {
            yield return wait();
            frames.Add(Clock.Frame);
        }
    }
}
