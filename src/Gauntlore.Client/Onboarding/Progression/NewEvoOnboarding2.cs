using System.Collections;

namespace Gauntlore.Client.Onboarding;

/// <summary>
/// A light falls on the apothecary while the artisan speaks, and the apothecary opens on the card that the lesson
/// gave. The map holds still meanwhile and moves again when the step ends.
/// </summary>
public sealed class NewEvoOnboarding2 : OnboardingStep
{
    public SceneObject? godRayTemplate;
    public SceneObject? firstRewards;

    [Runtime]
    public SceneObject? GodRay;

    public override bool SendEvent(string eventName) =>
        !EvolutionLesson.Waits(eventName, questScreenToo: false, Player) && Forward(eventName);

    private static MapLocation? Apothecary =>
        WorldMap.HasInstance
            ? WorldMap.Instance.mapLocations.Find(place => place.location == FrontEnd.MapLocation.Apothecary)
            : null;

    public override void OnStateMachineStateChange(StateMachine.StateChange change)
    {
        base.OnStateMachineStateChange(change);
        switch (change.To)
        {
            case "EvoSecondStep":
                CreateNextConversation(OnClickOk);
                PointAtTheApothecary();
                break;
            case "GoToApothecary":
                var apothecary = Apothecary;
                if (apothecary != null)
                    RemovePulse(apothecary.Object);
                Onboarding.GodRay.LiftAway(GodRay);
                GodRay = null;
                StartRoutine(OpenEvoUI());
                CreateNextConversation(OnClickOk);
                break;
            case "Finished":
                LetTheMapMove();
                DestroyUIElement();
                NewEvoOnboarding1.CompleteShowingItsRewards(this, "EvoThirdStep");
                Object.Destroy();
                break;
        }
    }

    private void PointAtTheApothecary()
    {
        // The lesson may begin on the campaign's map, back from a fight, where the town's buildings are out of view.
        if (WorldMap.HasInstance)
            WorldMap.Instance.GoToMainMap();
        var apothecary = Apothecary;
        if (apothecary != null)
        {
            GodRay = Onboarding.GodRay.Make(godRayTemplate, GodRay, apothecary.Object);
            if (GodRay != null)
                Onboarding.GodRay.MoveTo(GodRay, apothecary.Object);
            AddPulse(apothecary.Object);
        }
        if (WorldMap.HasInstance && WorldMap.Instance.TouchCamera != null)
            WorldMap.Instance.TouchCamera.DisableMovement = true;
    }

    // Nothing else lets the map's camera move again.
    private static void LetTheMapMove()
    {
        if (WorldMap.HasInstance && WorldMap.Instance.TouchCamera != null)
            WorldMap.Instance.TouchCamera.DisableMovement = false;
    }

    public void OnClickOk() => SM.SendEvent("OK");

    public IEnumerator OpenEvoUI()
    {
        Card? card = null;
        yield return EvolutionLesson.FindCard(firstRewards, this, found => card = found);
        EvolutionLesson.OpenOn(card);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        var apothecary = Apothecary;
        if (apothecary != null)
            RemovePulse(apothecary.Object);
        if (GodRay != null)
            GodRay.Destroy();
    }
}
