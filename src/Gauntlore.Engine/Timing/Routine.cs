/*
 * Runs iterators in slices, each from one wait to the next. RoutineRunner starts a routine at
 * once, then asks IsDue in each routine phase and calls Resume when the wait is over; waits for
 * the end of the frame go through a separate queue. Resume drives a stack of nested iterators and
 * hands what they yield to BeginWait, which records the wait. A routine that ends by itself or by
 * an exception resumes those waiting for it directly.
 */
using System.Collections;

namespace Gauntlore.Engine;

/// <summary>A running routine. It ends early when stopped, or when its object is deactivated or destroyed.</summary>
public sealed class Routine
{
    private readonly RoutineRunner runner;
    private readonly Stack<IEnumerator> steps = new();
    /// <summary>
    /// The owner's deactivation count at the start. Comparing it in IsDone catches an object that
    /// was switched off and on again between two checks, which IsLive alone would miss.
    /// </summary>
    private readonly int deactivations;
    private object? awaited;
    private double due;
    /// <summary>
    /// The frame in which the current wait began. IsDue demands a later one, so a wait that has
    /// begun lasts past its own frame's routine phase.
    /// </summary>
    private int waitFrame;
    private bool ended;
    private List<Routine>? waiters;

    internal Routine(RoutineRunner runner, Component owner, IEnumerator first)
    {
        this.runner = runner;
        Owner = owner;
        deactivations = owner.Object.Deactivations;
        steps.Push(first);
    }

    public bool IsDone =>
        ended || Owner.IsDestroyed || !Owner.Object.IsLive || Owner.Object.Deactivations != deactivations;

    internal Component Owner { get; }

    public void Stop() => ended = true;

    /// <summary>Whether the wait is over in this frame's routine phase.</summary>
    internal bool IsDue(FrameTime time) =>
        time.Frame > waitFrame
        && awaited switch
        {
            Routine other => other.IsDone,
            Wait { Condition: { } condition } => Holds(condition),
            Wait wait => wait != Wait.EndOfFrame && (wait.IsUnscaled ? time.Unscaled : time.Scaled) >= due,
            _ => true,
        };

    /// <summary>Runs to the next wait, or to the end.</summary>
    internal void Resume(FrameTime time)
    {
        try
        {
            // Pushing or popping an iterator costs no frame: the loop goes on until BeginWait
            // accepts a wait. IsDone is checked on each turn because a step may stop its own
            // routine or destroy its owner.
            while (!IsDone && steps.TryPeek(out var top))
            {
                if (!top.MoveNext())
                    steps.Pop();
                else if (top.Current is IEnumerator inner)
                    steps.Push(inner);
                else if (BeginWait(top.Current, time))
                    return;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception, Owner);
        }

        ended = true;
        // Waiters go on in the same frame. A routine stopped while it waits does not get here; its
        // waiters learn of it through IsDue.
        if (waiters != null)
            foreach (var waiter in waiters)
                waiter.Resume(time);
    }

    private bool BeginWait(object? value, FrameTime time)
    {
        (awaited, waitFrame) = (value, time.Frame);
        switch (value)
        {
            // False means there is nothing to wait for, so Resume carries on without losing a
            // frame.
            case Routine { IsDone: true }:
                return false;
            case Routine other:
                (other.waiters ??= []).Add(this);
                break;
            case Wait { Condition: { } condition }:
                // An exception here is caught by Resume, which ends the routine.
                return !condition();
            case Wait wait when wait == Wait.EndOfFrame:
                // IsDue refuses this wait, so only the queue can resume it.
                runner.ResumeAtEndOfFrame(this);
                break;
            case Wait wait:
                due = (wait.IsUnscaled ? time.Unscaled : time.Scaled) + wait.Duration;
                break;
        }
        // Null and values of no known kind also land here, and wait for the next frame.
        return true;
    }

    /// <summary>
    /// IsDue runs outside the try block in Resume, so a failing condition is caught here. It ends
    /// this routine and lets the runner go on to the others.
    /// </summary>
    private bool Holds(Func<bool> condition)
    {
        try
        {
            return condition();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, Owner);
            ended = true;
            return false;
        }
    }
}

internal sealed class RoutineRunner
{
    private readonly FrameTime time;
    private readonly List<Routine> routines = [];
    private readonly Queue<Routine> atEndOfFrame = new();

    public RoutineRunner(World world)
    {
        time = world.Time;
        world.On(FramePhase.Routines, ResumeDue);
        world.On(FramePhase.EndOfFrame, ResumeWaitingForEndOfFrame);
    }

    public Routine Start(Component owner, IEnumerator steps)
    {
        var routine = new Routine(this, owner, steps);
        // An inactive owner gets a finished routine rather than null, so callers can still hold it
        // or wait for it.
        if (routine.IsDone)
        {
            Log.Warning($"{owner} is not active, so it cannot start a routine.");
            routine.Stop();
            return routine;
        }

        // Listed before its first step runs, so that a StopAll within that step finds it.
        routines.Add(routine);
        routine.Resume(time);
        return routine;
    }

    public void StopAll(Component owner)
    {
        foreach (var routine in routines)
            if (ReferenceEquals(routine.Owner, owner))
                routine.Stop();
    }

    public void ResumeAtEndOfFrame(Routine routine) => atEndOfFrame.Enqueue(routine);

    private void ResumeDue()
    {
        // The list may grow during the loop as steps start routines. Those are reached too, but
        // their wait began in this frame, so they are not due.
        for (var i = 0; i < routines.Count; i++)
            if (!routines[i].IsDone && routines[i].IsDue(time))
                routines[i].Resume(time);
        routines.RemoveAll(static routine => routine.IsDone);
    }

    private void ResumeWaitingForEndOfFrame()
    {
        // The count is fixed first, so a routine that waits for the end of the frame again is left
        // for the next pass instead of looping here.
        for (var left = atEndOfFrame.Count; left > 0; left--)
            if (atEndOfFrame.Dequeue() is { IsDone: false } routine)
                routine.Resume(time);
    }
}
