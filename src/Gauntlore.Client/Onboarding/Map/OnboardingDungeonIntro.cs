/*
 * Starts a conversation when the configured dungeon sequence opens, matched by Id, and finishes
 * the step once the player clicks OK.
 */
namespace Gauntlore.Client.Onboarding;

/// <summary>A few words the first time the player opens one campaign location.</summary>
public sealed class OnboardingDungeonIntro : OnboardingStep
{
    public sealed class OnboardingDungeonIntroConfig : OnboardingStepConfig
    {
        [Map(nameof(dungeonSequence))]
        public string dungeonSequence = "";
    }

    public DungeonSequence? dungeonSequence;

    public override bool SendEvent(string eventName) => false;

    public void OnOpenDungeonSequence(DungeonSequence sequence)
    {
        if (dungeonSequence != null && sequence.Id == dungeonSequence.Id && !IsTalking)
            CreateNextConversation(OnClickedOk);
    }

    /// <summary>
    /// Keeps a reopened location from starting the talk again while it is up; another step's
    /// conversation alone does not block it, as this step's own CurrentConversation must be above
    /// zero.
    /// </summary>
    private bool IsTalking => OnboardingManager.ActiveConversation != null && CurrentConversation > 0;

    public void OnClickedOk() => Finish();
}
