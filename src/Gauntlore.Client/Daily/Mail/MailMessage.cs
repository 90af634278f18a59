/*
 * Describes one built-in letter and decides whether the current player may have it. The inbox asks
 * ArePrerequisitesMet at each answer from the server and lists the letters that pass. All
 * conditions must hold, and one left at its default (zero, null or an empty list) restricts
 * nothing.
 */
namespace Gauntlore.Client.Daily;

/// <summary>A letter of the game's own, which arrives once its prerequisites are met; its id is the message's.</summary>
public sealed class MailMessage : ConfigComponent<MailMessage.MailMessageConfig>
{
    public sealed class MailMessageConfig : ConfigBase
    {
        public MessageScroll.EMessageType messageType;
        public string titleTag = "";
        public string textTag = "";
        public string prerequisiteLocation = "";
        public List<string> prerequisiteQuests = [];
        public int prerequisiteFameLevel;
        public string prerequisiteOnboardingStep = "";
    }

    public MessageScroll.EMessageType messageType;
    public string titleTag = "";
    public string textTag = "";
    public DungeonSequence? prerequisiteLocation;
    public List<Quest> prerequisiteQuests = [];
    public int prerequisiteFameLevel;
    public OnboardingStep? prerequisiteOnboardingStep;

    public bool ArePrerequisitesMet()
    {
        var player = Session.Instance.Player;
        // The level itself is enough: with 5 required, 4 fails and 5 passes.
        if (player.FameLevel < prerequisiteFameLevel)
            return false;
        // Compared by id, so the open sequence need not be the same object as the one set here.
        if (
            prerequisiteLocation != null
            && !DungeonManager.Instance.OpenDungeonSequences.Exists(open => open.Id == prerequisiteLocation.Id)
        )
            return false;
        // Every listed quest must be completed. Without a quest manager that cannot be told, so
        // the letter is held back.
        if (
            prerequisiteQuests.Count > 0
            && (
                !QuestManager.HasInstance
                || !prerequisiteQuests.TrueForAll(quest => QuestManager.Instance.CompletedQuests.Contains(quest.Id))
            )
        )
            return false;
        return prerequisiteOnboardingStep == null || player.HasCompletedOnboardingStep(prerequisiteOnboardingStep);
    }
}
