namespace Gauntlore.Client.Onboarding;

/// <summary>Leads the player to the quest log to collect what a quest has earned; the campaign waits meanwhile.</summary>
public sealed class CollectQuestRewards : OnboardingStep, IDisableMapItems
{
    public bool IsDisabled(FrontEnd.MapLocation location) => location == FrontEnd.MapLocation.Campaign;

    public override bool SendEvent(string eventName)
    {
        if (eventName == "Map" && State is "Inactive" or "Intro" && !QuestManager.HasRegularRewardToCollect)
        {
            // The player went to the book before this was woken and took what was there: pointing at it again would
            // lead nowhere, and the campaign would stay shut until some other quest happened to be done.
            RestoreSideButtons();
            if (FrontEnd.HasInstance)
                RemovePulse(QuestsSideButton.Root);
            Finish();
            return false;
        }
        if (eventName == "Map")
            MapIntro.GreySideButtons();
        return Forward(eventName);
    }

    /// <summary>The book's words wait while the feeding lesson leads to the decks, which greys the book's button.</summary>
    protected override bool PanelIsOutOfPlace => UpgradeCard.IsLeadingToTheDecks;

    public override void OnStateMachineStateChange(StateMachine.StateChange change)
    {
        base.OnStateMachineStateChange(change);
        switch (change.To)
        {
            case "Intro":
                if (FrontEnd.HasInstance)
                    AddPulse(QuestsSideButton.Root);
                // The log may be left and pointed out again: each place says its own words, however often.
                CreateMessageUI(0);
                break;
            case "QuestScreen":
                if (FrontEnd.HasInstance)
                    RemovePulse(QuestsSideButton.Root);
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
        EnableButton(MailSideButton.Root);
        EnableButton(DecksSideButton.Root);
    }
}
