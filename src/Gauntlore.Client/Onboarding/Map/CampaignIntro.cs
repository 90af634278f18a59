/*
 * Moves a light and a pulse between the campaign building and the first open location as the state
 * machine enters WorldMap and CampaignMap. Each of these states takes away the pulse the other
 * set, so either may follow the other. The step ends through the Finished state or through Update
 * finding the quest among the completed ones; both meet in Leave, which does its work once,
 * restores the map and finishes the step.
 */
namespace Gauntlore.Client.Onboarding;

/// <summary>
/// Points the way to the first fight on the map: a shaft of light on the campaign building, then on the first open
/// location. The building stays locked until the step begins; the first quest's completion ends it wherever it is.
/// </summary>
public sealed class CampaignIntro : OnboardingStep, IDisableMapItems
{
    public sealed class CampaignIntroConfig : OnboardingStepConfig
    {
        [Map(nameof(QuestCompletesStep), Of = typeof(Quest), Missing = "")]
        public string questCompletesStep = "";
    }

    public SceneObject? godRayTemplate;
    public Quest? QuestCompletesStep;

    /// <summary>
    /// Null until WorldMap makes the light, and again after Leave. It is handed back to Make on
    /// each entry to WorldMap.
    /// </summary>
    [Runtime]
    public SceneObject? GodRay;

    private bool left;

    public override bool SendEvent(string eventName) => Forward(eventName);

    /// <summary>
    /// The or belongs to the pattern, so the location test applies to both states: no building but
    /// Campaign is ever disabled.
    /// </summary>
    public bool IsDisabled(FrontEnd.MapLocation location) =>
        location == FrontEnd.MapLocation.Campaign && State is "Inactive" or "";

    public void OnClickOk() => SM.SendEvent("OK");

    private static DungeonSequenceLocation? FirstOpenLocation
    {
        get
        {
            if (!WorldMap.HasInstance || !DungeonManager.HasInstance)
                return null;
            // Only the first open sequence counts. The result is null when none is open or no
            // place on the map matches it.
            var open = DungeonManager.Instance.OpenDungeonSequences;
            return open.Count == 0
                ? null
                : WorldMap.Instance.dungeonSequenceLocations.Find(place => place.IsPlaceOf(open[0]));
        }
    }

    public override void OnStateMachineStateChange(StateMachine.StateChange change)
    {
        base.OnStateMachineStateChange(change);
        var campaign = MapIntro.CampaignBuilding;
        var first = FirstOpenLocation;
        switch (change.To)
        {
            case "WorldMap":
                if (FrontEnd.HasInstance)
                {
                    DisableButton(QuestsSideButton.Root);
                    RemovePulse(QuestsSideButton.Root);
                }
                if (WorldMap.HasInstance)
                {
                    foreach (var place in WorldMap.Instance.mapLocations)
                    {
                        if (place != campaign)
                            place.SetTrigger("Disappear");
                    }
                }
                if (campaign != null)
                {
                    GodRay = Onboarding.GodRay.Make(godRayTemplate, GodRay, campaign.Object);
                    if (GodRay != null)
                    {
                        Onboarding.GodRay.MoveTo(GodRay, campaign.Object);
                        // Back to full size, in case CampaignMap has narrowed the light.
                        Tween.ScaleTo(GodRay, Vector3.One, 1);
                    }
                    AddPulse(campaign.Object);
                }
                if (first != null)
                    RemovePulse(first.Object);
                break;
            case "CampaignMap":
                if (GodRay != null && first != null)
                {
                    Onboarding.GodRay.MoveTo(GodRay, first.Object);
                    // Halves width and depth and keeps the height: a light at (1, 1, 1) shrinks to
                    // (0.5, 1, 0.5).
                    Tween.ScaleTo(GodRay, new Vector3(0.5f, 1, 0.5f), 1);
                }
                if (first != null)
                    AddPulse(first.Object);
                if (campaign != null)
                    RemovePulse(campaign.Object);
                break;
            case "Finished":
                if (first != null)
                    RemovePulse(first.Object);
                Leave();
                break;
        }
    }

    protected override void Update()
    {
        base.Update();
        // With no quest set this never holds, and only the Finished state ends the step.
        if (
            QuestCompletesStep != null
            && QuestManager.HasInstance
            && QuestManager.Instance.CompletedQuests.Contains(QuestCompletesStep.Id)
        )
            Leave();
    }

    private void Leave()
    {
        if (left)
            return;
        // Set before Finish, so that a Finished change it brings about, or a later Update while
        // the quest stays completed, turns back above instead of finishing the step twice.
        left = true;
        Onboarding.GodRay.LiftAway(GodRay);
        GodRay = null;
        if (FrontEnd.HasInstance)
            EnableButton(QuestsSideButton.Root);
        if (WorldMap.HasInstance)
        {
            // Goes to all places, the campaign building too, though WorldMap made only the others
            // disappear.
            foreach (var place in WorldMap.Instance.mapLocations)
                place.SetTrigger("Appear");
        }
        Finish();
    }
}
