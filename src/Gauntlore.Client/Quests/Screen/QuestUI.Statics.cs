namespace Gauntlore.Client.Quests;

// What the rest of the hub asks of the log, also where there is none.
public sealed partial class QuestUI
{
    /// <summary>Whether the screen's state machine is in "Inactive".</summary>
    public static bool IsInactive => !HasInstance || Instance.State == Inactive;

    public static StateMachine? SM => HasInstance ? Instance.Machine : null;

    public static Button? backButton => HasInstance ? Instance.back : null;

    /// <summary>A quest is ready to collect, so the log opens by itself as soon as nothing covers it.</summary>
    public static bool WantsToOpen
    {
        get => wantsToOpen.Value;
        set => wantsToOpen.Value = value;
    }

    private static readonly WorldLocal<bool> wantsToOpen = new();

    /// <summary>No other screen of the hub covers the log.</summary>
    public static bool CanShow =>
        !HubScreens.IsCovered(MapCover.QuestLog) && OnboardingManager.HasCompleted("CanShowQuestScreen");

    /// <summary>A tutorial step holds the player to collecting a quest that is marked for it.</summary>
    public static bool ShouldForceCollection =>
        OnboardingManager.HasCompleted("ForceQuestCollection")
        && QuestManager.HasInstance
        && QuestManager.Instance.ActiveQuests.Exists(quest => quest.Complete && quest.ForceCollection);
}
