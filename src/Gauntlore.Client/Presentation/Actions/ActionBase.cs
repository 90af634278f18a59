namespace Gauntlore.Client.Presentation;

[Pending]
public class ActionBase : Component
{
    public enum State
    {
        Inactive,
        Charging,
        WaitForParticipants,
        PerformingAction,
        ShutingDown,
        CleaningUp,
    }

    public Card? Card { get; set; }
    public State CurrentState => State.Inactive;

    public void FireEvent(string name) { }

    public virtual void GetAcceptedOutputEvents(List<string> events) { }

    public OrderedDictionary<string, Prop> Props = [];
}
