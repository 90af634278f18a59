using System.Collections;

namespace Gauntlore.Client.Foundation;

/// <summary>
/// Walks a <see cref="StateGraph"/> by string events. Components on the machine's own object, and on its observers, hear
/// of every state entered through a method <c>OnStateMachineStateChange(StateMachine.StateChange change)</c>.
/// </summary>
public sealed class StateMachine : Component
{
    /// <summary>For the start state, <c>From</c> and <c>EventTrigger</c> are empty.</summary>
    public sealed record StateChange(string FSM, string From, string To, string EventTrigger);

    public StateGraph FSM = new();

    [Authored]
    private List<SceneObject> _Observers = [];

    private bool _Started;

    public List<SceneObject> Observers
    {
        get => _Observers;
        set => _Observers = value;
    }

    /// <summary>Empty until the machine has started.</summary>
    public string CurrentState { get; private set; } = "";

    public List<string> States => [.. FSM.states];

    protected override void Start() => Init();

    protected override void Update() => _Observers.RemoveAll(observer => observer == null);

    /// <summary>Enters the start state now, if the machine has not begun yet, rather than before its first update.</summary>
    public void Begin() => Init();

    public bool HasTransition(string eventName) => _Started && FSM.Target(CurrentState, eventName) != null;

    /// <summary>Synchronous: an event sent from a handler is taken at once, before later observers hear of the first.</summary>
    public void SendEvent(string eventName)
    {
        Init();
        Tell("OnStateMachineReceiveEvent", eventName);
        if (FSM.Target(CurrentState, eventName) is { } target)
            SwitchToState(target, eventName);
        else
            Log.Warning($"State Machine: {Object.Name} has no transition for {CurrentState} with event {eventName}");
    }

    public IEnumerator SendEventNextFrame(string eventName)
    {
        yield return Wait.EndOfFrame;
        SendEvent(eventName);
    }

    private void Init()
    {
        if (_Started)
            return;

        _Started = true;
        _Observers.Add(Object);
        SwitchToState(FSM.StartState, "");
    }

    private void SwitchToState(string state, string eventName)
    {
        var change = new StateChange(FSM.name, CurrentState, state, eventName);
        CurrentState = state;
        Tell("OnStateMachineStateChange", change);
    }

    private void Tell(string message, object argument)
    {
        foreach (var observer in _Observers.ToArray())
        {
            if (observer != null)
                observer.SendMessage(message, argument);
        }
    }
}
