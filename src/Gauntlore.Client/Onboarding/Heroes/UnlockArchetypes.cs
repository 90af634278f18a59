namespace Gauntlore.Client.Onboarding;

/// <summary>New heroes come within reach: back on the map, the news offers them, and the player picks one.</summary>
public sealed class UnlockArchetypes : OnboardingStep
{
    public sealed class UnlockArchetypesConfig : OnboardingStepConfig
    {
        [Map(nameof(archetypes), Of = typeof(Archetype), Missing = "Failed to find Archetype with ID ")]
        public List<string> archetypes = [];
    }

    public List<Archetype> archetypes = [];

    public override bool SendEvent(string eventName) => Forward(eventName);

    public override void OnStateMachineStateChange(StateMachine.StateChange change)
    {
        base.OnStateMachineStateChange(change);
        switch (change.To)
        {
            case "Map":
                ProgressEvents.Add(new ProgressEvents.ProgressEventNewArchetypesUnlocked(archetypes));
                break;
            case "NewHeroPicked":
                Finish();
                break;
        }
    }
}
