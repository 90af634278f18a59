/*
 * Holds calls until scaled time reaches their due moment, then runs them in the world's
 * delayed-call phase. Cancelling only marks a call as over; RunDue drops marked calls after its
 * pass, so the list keeps its order while actions run.
 */
namespace Gauntlore.Engine;

/// <summary>Calls that wait for scaled time. They outlast their owner's deactivation, but not its destruction.</summary>
internal sealed class DelayedCalls
{
    private readonly FrameTime time;
    private readonly List<Call> calls = [];

    public DelayedCalls(World world)
    {
        time = world.Time;
        world.On(FramePhase.DelayedCalls, RunDue);
    }

    public void Add(EngineObject owner, Action action, float delay, float? interval) =>
        calls.Add(new(owner, action, interval) { Due = time.Scaled + delay });

    public void Cancel(EngineObject owner, Action? action)
    {
        foreach (var call in calls)
            call.IsOver |= call.Matches(owner, action);
    }

    public bool IsPending(EngineObject owner, Action? action)
    {
        foreach (var call in calls)
            if (!call.IsOver && call.Matches(owner, action))
                return true;
        return false;
    }

    private void RunDue()
    {
        // The count is taken first, so calls that an action adds wait for the next pass.
        for (int i = 0, count = calls.Count; i < count; i++)
        {
            var call = calls[i];
            call.IsOver |= call.Owner.IsDestroyed;
            if (call.IsOver || call.Due > time.Scaled)
                continue;

            // Settled before the action runs, so that an action which cancels its own repeating
            // call is not overruled.
            call.IsOver = call.Interval is null;
            // A late call does not catch up in a burst: due at 1 with interval 0.5, run at 3, it
            // is next due at 3, not 1.5.
            call.Due = Math.Max(call.Due + (call.Interval ?? 0), time.Scaled);
            Log.Guard(call.Action);
        }
        calls.RemoveAll(static call => call.IsOver);
    }

    private sealed record Call(EngineObject Owner, Action Action, float? Interval)
    {
        public double Due { get; set; }
        public bool IsOver { get; set; }

        public bool Matches(EngineObject owner, Action? action) =>
            ReferenceEquals(Owner, owner) && (action is null || action == Action);
    }
}
