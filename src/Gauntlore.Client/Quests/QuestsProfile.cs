/*
 * Hands the record's active and completed quests to QuestManager.Initialise, which takes a null
 * activeQuests as none; without a manager, nothing is restored.
 */
namespace Gauntlore.Client.Quests;

/// <summary>The quests' slice of the profile record.</summary>
public sealed class QuestsProfile : ProfileSection<QuestsProfile.Keys>
{
    public sealed class Keys
    {
        public Dictionary<string, Quest.Persistence>? activeQuests;
        public List<string> completedQuests = [];
    }

    public override ProfileStep Step => ProfileStep.Quests;

    protected override void Start(Player player, Keys record)
    {
        if (QuestManager.HasInstance)
            QuestManager.Instance.Initialise(record.activeQuests, record.completedQuests);
    }
}
