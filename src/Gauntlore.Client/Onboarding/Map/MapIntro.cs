using System.Collections;

namespace Gauntlore.Client.Onboarding;

/// <summary>
/// The first sight of the map: the camera comes down out of the clouds, the sun warms up, the buildings rise one by
/// one, and then the quest button is pointed out.
/// </summary>
public sealed class MapIntro : OnboardingStep
{
    [Runtime]
    public Light? SunLight;

    [Runtime]
    public float SunIntensity;

    public override bool SendEvent(string eventName)
    {
        if (eventName == "Map")
        {
            if (OnboardingManager.GetStep<ElementalFirstDungeon>() != null)
                return false;
            GreySideButtons();
        }
        // Closing the log ends this step and begins the next one, which hears the same event in the same walk.
        if (eventName == "CloseQuestScreen")
        {
            Forward(eventName);
            return false;
        }
        return Forward(eventName);
    }

    internal static void GreySideButtons()
    {
        if (!FrontEnd.HasInstance)
            return;
        DisableButton(MailSideButton.Root);
        // While the feeding lesson leads into the decks they are the one way on: greyed, the player would be stuck.
        if (!UpgradeCard.IsLeadingToTheDecks)
            DisableButton(DecksSideButton.Root);
    }

    /// <summary>
    /// The buildings take no taps while the town comes into view and the captain speaks: the campaign rises under the
    /// player's clicks, and would open before the quest book was pointed out.
    /// </summary>
    public override bool NeedsToComplete(string gate) => gate == "InteractWithMap" && State is "PreIntro" or "Intro";

    public void OnClickOk() => SM.SendEvent("OK");

    /// <summary>
    /// The word about the town's book of jobs belongs to the town, not over the campaign's map, and waits while the
    /// feeding lesson, which greys the book's button, has the player's attention.
    /// </summary>
    protected override bool PanelIsOutOfPlace =>
        State == "PromptQuest"
        && ((WorldMap.HasInstance && WorldMap.Instance.Campaign) || UpgradeCard.IsLeadingToTheDecks);

    public override void OnStateMachineStateChange(StateMachine.StateChange change)
    {
        base.OnStateMachineStateChange(change);
        switch (change.To)
        {
            case "PreIntro":
                PreIntro();
                break;
            case "Intro":
                CreateNextConversation(OnClickOk);
                break;
            case "PromptQuest":
                CreateNextMessageUI();
                if (FrontEnd.HasInstance)
                    AddPulse(QuestsSideButton.Root);
                if (QuestUI.HasInstance && QuestUI.Instance.loreText.Object.Parent is var lore && lore != null)
                    lore.SetActive(false);
                break;
            case "QuestScreen":
                if (FrontEnd.HasInstance)
                    RemovePulse(QuestsSideButton.Root);
                CreateNextMessageUI();
                break;
            case "Finished":
                if (FrontEnd.HasInstance)
                    RemovePulse(QuestsSideButton.Root);
                if (QuestUI.HasInstance && QuestUI.Instance.loreText.Object.Parent is var shown && shown != null)
                    shown.SetActive(true);
                // The map would stay still for good: nothing else lets the camera move again.
                if (WorldMap.HasInstance && WorldMap.Instance.TouchCamera != null)
                    WorldMap.Instance.TouchCamera.DisableMovement = false;
                Finish();
                break;
        }
    }

    private void PreIntro()
    {
        if (!WorldMap.HasInstance)
            return;
        var map = WorldMap.Instance;
        SunLight = map.Sun != null ? map.Sun.Object.GetInChildren<Light>() : null;
        if (SunLight != null)
            (SunIntensity, SunLight.Intensity) = (SunLight.Intensity, 0);

        var campaign = CampaignBuilding;
        var camera = map.TouchCamera;
        if (camera != null && campaign != null)
        {
            if (LetterBox.HasInstance)
                LetterBox.Instance.TurnOn(instant: true);
            camera.SetOverridePosition("InTheClouds", campaign.Object);
            camera.ApplyOverride("MapIntro", campaign.Object, Ease.InOutQuad);
            var time = camera.CameraOverrides.TryGetValue("MapIntro", out var pose) ? pose.Time : 0;
            CallLater(Math.Max(0, time - 0.25f), ShowBuildings);
            CallLater(time + 0.75f, OnClickOk);
        }
        else
            CallLater(0, OnClickOk);

        foreach (var location in map.mapLocations)
            location.SetAnimState("Hidden");
        foreach (var location in map.dungeonSequenceLocations)
            location.SetAnimState("Hidden");
        if (camera != null)
            camera.DisableMovement = true;
    }

    internal static MapLocation? CampaignBuilding =>
        WorldMap.HasInstance
            ? WorldMap.Instance.mapLocations.Find(place => place.location == FrontEnd.MapLocation.Campaign)
            : null;

    public void ShowBuildings() => StartRoutine(RevealMap());

    private static IEnumerator RevealMap()
    {
        if (!WorldMap.HasInstance)
            yield break;
        foreach (var location in WorldMap.Instance.mapLocations.ToList())
        {
            if (location != null)
                location.SetTrigger("Appear");
            yield return Wait.Seconds(0.1f);
        }
    }

    protected override void Update()
    {
        base.Update();
        if (State == "PreIntro" && SunLight != null)
            SunLight.Intensity = Maths.Lerp(SunLight.Intensity, SunIntensity, Clock.DeltaTime * 2);
    }
}
