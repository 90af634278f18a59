/*
 * Spans the prologue and finishes when a Map event arrives in a later chapter. Until then it
 * answers the manager's rating question with yes in any state but Inactive. Reaching Finished may
 * bring up the rating prompt before the step ends.
 */
namespace Gauntlore.Client.Onboarding;

/// <summary>Lasts through the prologue chapter; when the player comes to the map past it, it ends and may ask for a rating.</summary>
public sealed class WrenToFirstWood : OnboardingStep, IDisableMapItems
{
    public sealed class WrenToFirstWoodConfig : OnboardingStepConfig
    {
        [Map(nameof(prologueChapter))]
        public string prologueChapterId = "";
    }

    public Chapter? prologueChapter;

    /// <summary>
    /// No current chapter counts as not past; with no prologue set, any current chapter counts as
    /// past.
    /// </summary>
    private bool IsPastPrologue =>
        QuestManager.HasInstance
        && QuestManager.Instance.CurrentChapter is var chapter
        && chapter != null
        && (prologueChapter == null || chapter.Id != prologueChapter.Id);

    public bool IsDisabled(FrontEnd.MapLocation location) => false;

    public void OnClickOk() => SM.SendEvent("OK");

    public override bool SendEvent(string eventName)
    {
        if (eventName == "Map" && IsPastPrologue)
        {
            Finish();
            // Declines the event so that the steps after this one still hear it.
            return false;
        }
        if (eventName == "AllowRatingPrompt" && State != "Inactive")
            return true;
        return Forward(eventName);
    }

    public override void OnStateMachineStateChange(StateMachine.StateChange change)
    {
        base.OnStateMachineStateChange(change);
        if (change.To != "Finished")
            return;
        // Comes before Finish because the prompt's check sends AllowRatingPrompt back to the
        // active steps, and this one can answer it.
        if (IsPastPrologue && OnboardingManager.HasInstance)
            OnboardingManager.Instance.ImmediatePromptForRatingIfAppropriate();
        Finish();
    }
}
