namespace Gauntlore.Client.Presentation;

/// <summary>A combatant's entrance. It sits on the body itself.</summary>
public sealed class IntroAction : ActionBase
{
    public override void Init(Performer performer, List<Performer> targets)
    {
        base.Init(performer, targets);
        CurrentState = State.PerformingAction;
        ActionEvent("Begin");
    }

    protected override void OnStateChanged(State oldState, State newState)
    {
        base.OnStateChanged(oldState, newState);
        if (newState == State.PerformingAction && Performer != null)
            Performer.ForceState("Intro", 0, -1);
        else if (newState == State.CleaningUp)
            CleanUp();
    }
}
