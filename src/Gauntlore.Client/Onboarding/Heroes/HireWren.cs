namespace Gauntlore.Client.Onboarding;

/// <summary>
/// The second hero: once the player has some fame and the quest to hire her is in the log, a light falls on the
/// tavern, the innkeeper has a word, the camera goes in and the hiring yard opens on the one hero who may be hired.
/// The tavern stays shut till then, so that no hero is hired before the story brings her.
/// </summary>
public sealed class HireWren : OnboardingStep, IDisableMapItems, IOverrideTavernHeroes
{
    public sealed class HireWrenConfig : OnboardingStepConfig
    {
        [Map(nameof(ForcedArchetype), Of = typeof(Archetype), Missing = "")]
        public string forcedArchetype = "";

        [Map(nameof(hireWrenQuest), Of = typeof(Quest), Missing = "Couldn't find a quest with id ")]
        public string hireWrenQuestId = "";
    }

    public Archetype? ForcedArchetype;
    public Quest? hireWrenQuest;
    public SceneObject? godRayTemplate;

    [Runtime]
    public SceneObject? GodRay;

    private bool pointedAtHire;

    public override bool SendEvent(string eventName) => Forward(eventName);

    public override bool NeedsToComplete(string gate) =>
        gate is "CanShowQuestScreen" or "InteractWithMap" && State != "Inactive";

    public bool IsDisabled(FrontEnd.MapLocation location) =>
        location == FrontEnd.MapLocation.Tavern && State == "Inactive";

    public bool RestrictTavernHeroes(bool hiring) => State != "Inactive";

    public Archetype? GetAllowedArchetype(bool hiring) => ForcedArchetype;

    public void OnClickOk() => SM.SendEvent("OK");

    /// <summary>The step lives from the start, to keep the tavern shut; it begins once its quest is dealt.</summary>
    private bool QuestAsks => hireWrenQuest == null || QuestManager.IsActive(hireWrenQuest);

    internal static MapLocation? Tavern =>
        WorldMap.HasInstance
            ? WorldMap.Instance.mapLocations.Find(place => place.location == FrontEnd.MapLocation.Tavern)
            : null;

    internal static MapLocation? HireYard =>
        WorldMap.HasInstance
            ? WorldMap.Instance.tavernSubLocations.Find(place => place.location == FrontEnd.MapLocation.HeroHire)
            : null;

    /// <summary>The day's calendar or a piece of news is over the map: the lesson waits until it is put away.</summary>
    internal static bool SomethingElseIsUp =>
        (DailyLoginUI.HasInstance && DailyLoginUI.Instance.IsActive()) || ProgressEvents.IsShowing;

    /// <summary>
    /// Something holds the map that a lesson beginning there by itself waits for: the calendar or news, a screen over
    /// the map (the lesson's quest may open while one is up), another lesson's words, or the evolution's lesson, which
    /// may have begun first and leads elsewhere.
    /// </summary>
    internal static bool TheMapIsTaken =>
        SomethingElseIsUp
        || HubScreens.AScreenIsOpen
        || ShopUI.HasInstance
        || OnboardingManager.IsShowingOnboardingMessage()
        || EvoOnboardingUI.PlayerCurrentlyOnOnboarding();

    internal static void FreezeMap(bool frozen)
    {
        var camera = WorldMap.HasInstance ? WorldMap.Instance.TouchCamera : null;
        if (camera != null)
            camera.DisableMovement = frozen;
    }

    protected override void Update()
    {
        base.Update();
        if (State == "ShowHeroHire")
            PointAtHire();
        if (State != "Inactive" || !HasProfile)
            return;
        if (ForcedArchetype != null && Player.HasArchetype(ForcedArchetype))
        {
            Forward("WrenInParty");
            return;
        }
        if (!FrontEnd.HasInstance || Player.FameLevel < 1 || SomethingElseIsUp || !QuestAsks)
            return;
        if (QuestUI.SM is { CurrentState: "QuestList" } list)
            list.SendEvent("Back");
        if (QuestUI.SM is { CurrentState: "Inactive" })
            OnboardingManager.SendEvent("ObjectiveOpenTavernScreen");
    }

    public override void OnStateMachineStateChange(StateMachine.StateChange change)
    {
        base.OnStateMachineStateChange(change);
        switch (change.To)
        {
            case "PulseTavern":
                if (LetterBox.HasInstance)
                    LetterBox.Instance.TurnOn(instant: false);
                Lower(Tavern);
                FreezeMap(true);
                CallLater(1.5f, OnClickOk);
                break;
            case "Intro":
                LeaveLetterboxed(CreateNextConversation(OnClickOk));
                var tavern = Tavern;
                if (tavern != null)
                {
                    RemovePulse(tavern.Object);
                    var camera = WorldMap.Instance.TouchCamera;
                    if (camera != null)
                        camera.ApplyOverride("MapZoomIn", tavern.Object, Ease.OutCubic);
                }
                Raise();
                FreezeMap(true);
                break;
            case "ShowTavern":
                var building = Tavern;
                if (building != null)
                    building.OnClickFromCode(true);
                OnClickOk();
                break;
            case "PulseHeroHire":
                if (LetterBox.HasInstance)
                    LetterBox.Instance.TurnOn(instant: false);
                Lower(HireYard);
                FreezeMap(true);
                LeaveLetterboxed(CreateNextConversation(OnClickOk));
                break;
            case "IntroHeroHire":
                var hire = HireYard;
                if (hire != null)
                    RemovePulse(hire.Object);
                Raise();
                FreezeMap(true);
                OnClickOk();
                break;
            case "ShowHeroHire":
                CreateNextConversation();
                var yard = HireYard;
                if (yard != null)
                    yard.OnClickFromCode(true);
                FreezeMap(false);
                pointedAtHire = false;
                break;
            case "Finished":
                SetTavernControls(true);
                OnboardingManager.CompleteStep(this);
                DestroyUIElement();
                Object.Destroy();
                FreezeMap(false);
                if (TavernUI.HasInstance)
                    TavernUI.Instance.SM.SendEvent("Back");
                // A player who already had the hero was never told of hiring: nothing to close.
                if (change.From != "Inactive")
                    CreateNextConversation();
                break;
        }
    }

    /// <summary>The hire screen opens as the camera arrives: its way out goes and its hire button pulses.</summary>
    private void PointAtHire()
    {
        var dialog = pointedAtHire ? null : HireDialog;
        if (dialog == null || !dialog.Object.IsActiveInTree)
            return;
        pointedAtHire = true;
        SetTavernControls(false);
        AddPulse(dialog.trainButton.Object);
    }

    private static void SetTavernControls(bool shown)
    {
        if (!TavernUI.HasInstance)
            return;
        var tavern = TavernUI.Instance;
        tavern.backButton.Object.SetActive(shown);
        tavern.heroBoard.SetActive(shown);
        var dialog = HireDialog;
        if (shown && dialog != null)
            RemovePulse(dialog.trainButton.Object);
    }

    private static TrainArchetypeDialog? HireDialog =>
        TavernUI.HasInstance ? TavernUI.Instance.content.GetInChildren<TrainArchetypeDialog>() : null;

    private static void LeaveLetterboxed(ConversationUI? talk)
    {
        if (talk != null)
            talk.LeaveLetterboxed = true;
    }

    private void Lower(MapLocation? place)
    {
        if (place == null)
            return;
        GodRay = Onboarding.GodRay.Make(godRayTemplate, GodRay, place.Object);
        if (GodRay != null)
            Onboarding.GodRay.MoveTo(GodRay, place.Object);
        AddPulse(place.Object);
    }

    private void Raise()
    {
        Onboarding.GodRay.LiftAway(GodRay);
        GodRay = null;
    }
}
