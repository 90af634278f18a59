namespace Gauntlore.Client.Onboarding;

/// <summary>
/// A further hero that a quest asks for: while the quest is open, the hire screen offers that hero alone. The quest's
/// own button opens the screen; the step only says who stands in it.
/// </summary>
public sealed class HireHald : OnboardingStep, IOverrideTavernHeroes
{
    public sealed class HireHaldConfig : OnboardingStepConfig
    {
        [Map(nameof(ForcedArchetype), Of = typeof(Archetype), Missing = "")]
        public string forcedArchetype = "";

        [Map(nameof(QuestThatActivates), Of = typeof(Quest), Missing = "")]
        public string questThatActivates = "";
    }

    public Archetype? ForcedArchetype;
    public Quest? QuestThatActivates;

    /// <summary>
    /// A hero hired before his quest came cannot be hired again: the hire screen would offer him alone and take no
    /// hire, so the step ends at once and gives the inventory back.
    /// </summary>
    protected override void Update()
    {
        base.Update();
        if (ForcedArchetype != null && Player.HasArchetype(ForcedArchetype))
            Forward("InParty");
    }

    public override bool SendEvent(string eventName)
    {
        if (eventName == "Map" && FrontEnd.HasInstance)
            DisableButton(InventorySideButton.Root);
        var taken = Forward(eventName);
        // The quest's button still opens the hire screen itself, which then asks who to offer.
        return taken && eventName != "ObjectiveOpenTavernScreen";
    }

    public Archetype? GetAllowedArchetype(bool hiring)
    {
        if (!hiring)
            return null;
        return WakeForQuest() || State != "Inactive" ? ForcedArchetype : null;
    }

    public bool RestrictTavernHeroes(bool hiring)
    {
        if (!hiring)
            return false;
        WakeForQuest();
        return State != "Inactive";
    }

    /// <summary>Whether the step's quest is open; it then begins the step, if it has not begun.</summary>
    private bool WakeForQuest()
    {
        if (!QuestManager.IsActive(QuestThatActivates))
            return false;
        Forward("ObjectiveOpenTavernScreen");
        return true;
    }

    public override void OnStateMachineStateChange(StateMachine.StateChange change)
    {
        base.OnStateMachineStateChange(change);
        if (change.To != "Finished")
            return;
        if (TavernUI.HasInstance)
            TavernUI.Instance.SM.SendEvent("Back");
        OnboardingManager.CompleteStep(this);
        if (FrontEnd.HasInstance)
            EnableButton(InventorySideButton.Root);
        Object.Destroy();
    }
}
