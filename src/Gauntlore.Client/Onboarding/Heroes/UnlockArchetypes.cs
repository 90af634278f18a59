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
                // A hero hired meanwhile is not offered again; with none left to offer there is nothing to pick.
                var offered = archetypes.Where(hero => !Player.HasArchetype(hero)).ToList();
                if (offered.Count == 0)
                    Finish();
                else
                    ProgressEvents.Add(new ProgressEvents.ProgressEventNewArchetypesUnlocked(offered));
                break;
            case "NewHeroPicked":
                Finish();
                break;
        }
    }
}
