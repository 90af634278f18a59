namespace Gauntlore.Client.Quests;

[Pending]
public static class QuestUI
{
    /// <summary>Whether the screen's state machine is in "Inactive".</summary>
    public static bool IsInactive => true;

    public static StateMachine? SM => null;

    public static Button? backButton => null;

    public static bool CanShow => true;

    public static bool ShouldForceCollection => false;

    /// <summary>A quest is ready to collect, so the log would open by itself on the map.</summary>
    public static bool WantsToOpen { get; set; }
}
