namespace Gauntlore.Client.Onboarding;

/// <summary>Leads the player to the quest log to collect what a quest has earned; the campaign waits meanwhile.</summary>
public sealed class CollectQuestRewards : OnboardingStep, IDisableMapItems
{
    public bool IsDisabled(FrontEnd.MapLocation location) => location == FrontEnd.MapLocation.Campaign;

    public override bool SendEvent(string eventName)
    {
        if (eventName == "Map")
            MapIntro.GreySideButtons();
        return Forward(eventName);
    }

    public override void OnStateMachineStateChange(StateMachine.StateChange change)
    {
        base.OnStateMachineStateChange(change);
        switch (change.To)
        {
            case "Intro":
                if (FrontEnd.HasInstance)
                    AddPulse(FrontEnd.Instance.missionsSideButton);
                // The log may be left and pointed out again: each place says its own words, however often.
                CreateMessageUI(0);
                break;
            case "QuestScreen":
                if (FrontEnd.HasInstance)
                    RemovePulse(FrontEnd.Instance.missionsSideButton);
                DestroyUIElement();
                break;
            case "QuestRewards":
                CreateMessageUI(1);
                break;
            case "Finished":
                RestoreSideButtons();
                Finish();
                break;
        }
    }

    /// <summary>What "Map" greyed out comes back, or the buttons would stay grey for good.</summary>
    internal static void RestoreSideButtons()
    {
        if (!FrontEnd.HasInstance)
            return;
        EnableButton(FrontEnd.Instance.mailBoxSideButton);
        EnableButton(FrontEnd.Instance.cardManagementButton);
    }
}
