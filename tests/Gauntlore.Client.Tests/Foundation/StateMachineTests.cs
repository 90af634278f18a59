/*
 * Checks a small door graph run by a StateMachine: which transition an event takes, in what order
 * observers hear of changes, and how the graph reports a bad target. Witness components write each
 * change down as "from>to:trigger", so an expected list shows order as well as content. Entering
 * the first state is itself a change, with nothing before it and no trigger.
 */
namespace Gauntlore.Client.Tests.Foundation;

public sealed class StateMachineTests : ClientTest
{
    private readonly StateMachine machine;

    public StateMachineTests()
    {
        machine = new SceneObject("Door").Add(
            new StateMachine
            {
                FSM = new StateGraph("Door")
                    .In("Shut")
                    .On("Push", "Open")
                    .On("Kick", "Open")
                    .In("Open", "Broken")
                    .On("Pull", "Shut")
                    .Loop("Creak")
                    .Always("Kick", "Broken"),
            }
        );
    }

    public sealed class Witness : Component
    {
        public List<string> Seen { get; } = [];
        /// <summary>
        /// Runs after the change is noted, which lets a test send another event from inside a
        /// handler.
        /// </summary>
        public Action<StateMachine.StateChange>? Reaction { get; set; }

        public void OnStateMachineStateChange(StateMachine.StateChange change)
        {
            Seen.Add($"{change.From}>{change.To}:{change.EventTrigger}");
            Reaction?.Invoke(change);
        }
    }

    [Fact]
    public void AnEventStartsTheMachineAndAGlobalTransitionWins()
    {
        var witness = machine.Object.Add<Witness>();
        Assert.False(machine.HasTransition("Push"));

        // Kick would lead from Shut to Open, but the Always rule sends it to Broken. Push has no
        // transition there and leaves no entry, while Creak loops and is still reported.
        foreach (var trigger in new[] { "Kick", "Push", "Creak", "Pull" })
            machine.SendEvent(trigger);
        Step();

        Assert.Equal([">Shut:", "Shut>Broken:Kick", "Broken>Broken:Creak", "Broken>Shut:Pull"], witness.Seen);
    }

    [Fact]
    public void AnEventFromAHandlerIsTakenBeforeLaterObserversHearOfTheFirst()
    {
        var early = new SceneObject("Early").Add<Witness>();
        var late = machine.Object.Add<Witness>();
        machine.Observers.Add(early.Object);
        Step();
        early.Reaction = change =>
        {
            if (change.To == "Open")
                machine.SendEvent("Pull");
        };

        machine.SendEvent("Push");
        early.Object.Destroy();
        Step(2);

        // Pull is handled inside the early witness's reaction to Push, so the late one hears of
        // the second change first. The destroyed observer has been dropped from the list.
        Assert.Equal([">Shut:", "Open>Shut:Pull", "Shut>Open:Push"], late.Seen);
        Assert.Equal("Shut", machine.CurrentState);
        Assert.Equal([machine.Object], machine.Observers);
    }

    [Fact]
    public void AGraphReportsATargetThatIsNoState()
    {
        Assert.Empty(machine.FSM.Problems());
        Assert.Contains("Ajar", Assert.Single(machine.FSM.In("Shut").On("Nudge", "Ajar").Problems()));
    }
}
