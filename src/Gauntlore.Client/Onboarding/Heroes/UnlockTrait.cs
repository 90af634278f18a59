/*
 * Polls in Update until the quest is open and the map is free, then raises
 * ObjectiveOpenPartyScreen; from there the state machine drives the lesson through
 * OnStateMachineStateChange. Intro strips the map down to the heroes' button, Unlock brings the
 * map back and points at the ability in the heroes' screen, and Finished removes that pulse and
 * gives back the way out. What one state hides or pulses a later one puts back, so the cases have
 * to be changed together.
 */
namespace Gauntlore.Client.Onboarding;

/// <summary>
/// A hero's first ability: while its quest is open, the map steps back, the heroes' button is the one way on, and in
/// the hero's screen the first ability is the one thing to tap. Training heroes waits till it is done.
/// </summary>
public sealed class UnlockTrait : OnboardingStep, IOverrideTavernHeroes, IDisableMapItems
{
    public sealed class UnlockTraitConfig : OnboardingStepConfig
    {
        [Map(nameof(ForcedArchetype), Of = typeof(Archetype), Missing = "")]
        public string forcedArchetype = "";

        [Map(nameof(unlockQuest), Of = typeof(Quest), Missing = "")]
        public string unlockQuestId = "";
    }

    public Archetype? ForcedArchetype;
    public Quest? unlockQuest;

    public override bool SendEvent(string eventName)
    {
        // Hidden till the lesson begins: once it has, the heroes' button is the one way on.
        if (eventName == "Map" && FrontEnd.HasInstance && State == "Inactive")
            FrontEnd.Instance.HideHeroManagement = true;
        return Forward(eventName);
    }

    /// <summary>
    /// Training is held back even while the step is Inactive, the map and the shop only once it has
    /// begun. The state test covers both of those names, since the or is part of the pattern.
    /// </summary>
    public override bool NeedsToComplete(string gate) =>
        gate == "AllowTrainHeroes" || (gate is "InteractWithMap" or "ShopUnlocked" && State != "Inactive");

    /// <summary>
    /// Ignores hiring, so the hire and party screens are both narrowed to ForcedArchetype from the
    /// moment the step leaves Inactive until it is Finished.
    /// </summary>
    public bool RestrictTavernHeroes(bool hiring) => State is not ("Inactive" or "Finished");

    public Archetype? GetAllowedArchetype(bool hiring) => ForcedArchetype;

    /// <summary>
    /// No building is locked here; SetBuildings makes them disappear instead.
    /// </summary>
    public bool IsDisabled(FrontEnd.MapLocation location) => false;

    protected override void Update()
    {
        base.Update();
        // The quest may open while its list or another screen is up; the test then fails and is
        // tried again at a later update. Leaving Inactive stops the asking.
        if (
            State == "Inactive"
            && QuestUI.SM is { CurrentState: "Inactive" }
            && !HireWren.TheMapIsTaken
            && QuestManager.IsActive(unlockQuest)
        )
            OnboardingManager.SendEvent("ObjectiveOpenPartyScreen");
    }

    private static IEnumerable<SceneObject> OtherSideButtons(FrontEnd front) =>
        [QuestsSideButton.Root, DecksSideButton.Root, ShopSideButton.Root, MailSideButton.Root];

    private static Button? FirstAbility
    {
        get
        {
            // Null while the tavern's screen is absent or holds no ability tile; the callers then
            // skip the pulse.
            var tile = TavernUI.HasInstance ? TavernUI.Instance.content.GetInChildren<AbilityUIElement>() : null;
            return tile != null ? tile.action : null;
        }
    }

    public override void OnStateMachineStateChange(StateMachine.StateChange change)
    {
        base.OnStateMachineStateChange(change);
        switch (change.To)
        {
            case "Intro":
                CreateNextMessageUI();
                if (FrontEnd.HasInstance)
                {
                    var front = FrontEnd.Instance;
                    // Lifts the hiding that SendEvent set on the Map event, before the button is
                    // enabled and pulsed.
                    front.HideHeroManagement = false;
                    EnableButton(HeroesSideButton.Root);
                    // The one way on pulses, as it stops doing once the heroes' screen is open.
                    var inner = HeroesSideButton.Root.Children.FirstOrDefault();
                    if (inner != null)
                        AddPulse(inner);
                    foreach (var button in OtherSideButtons(front))
                        DisableButton(button);
                }
                SetBuildings("Disappear");
                break;
            case "Unlock":
                var ability = FirstAbility;
                if (ability != null)
                    AddPulse(ability.Object);
                // The way out is gone until Finished shows it again.
                if (TavernUI.HasInstance)
                    TavernUI.Instance.backButton.Object.SetActive(false);
                if (FrontEnd.HasInstance)
                {
                    foreach (var button in OtherSideButtons(FrontEnd.Instance))
                        EnableButton(button);
                    var inner = HeroesSideButton.Root.Children.FirstOrDefault();
                    if (inner != null)
                        RemovePulse(inner);
                }
                SetBuildings("Appear");
                // Takes Intro's message away before the next one is made.
                DestroyUIElement();
                CreateNextMessageUI();
                break;
            case "Finished":
                // The tile is looked up again, not kept from Unlock, so it is null if the screen
                // has gone meanwhile.
                var pulsed = FirstAbility;
                if (pulsed != null)
                    RemovePulse(pulsed.Object);
                if (TavernUI.HasInstance)
                {
                    TavernUI.Instance.backButton.Object.SetActive(true);
                    TavernUI.Instance.heroBoard.SetActive(true);
                }
                Finish();
                break;
        }
    }

    /// <summary>
    /// Sends one trigger to every map location, or does nothing without a world map. Intro's
    /// Disappear is matched by Unlock's Appear.
    /// </summary>
    private static void SetBuildings(string trigger)
    {
        if (!WorldMap.HasInstance)
            return;
        foreach (var place in WorldMap.Instance.mapLocations)
            place.SetTrigger(trigger);
    }
}
