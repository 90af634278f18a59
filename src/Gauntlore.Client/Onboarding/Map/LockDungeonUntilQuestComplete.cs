/*
 * Refuses entry to one dungeon until a quest's work is done, then retires itself. The entry check,
 * the quest event and the change to Active each test the quest and send Deactivate to the state
 * machine; Finished then ends the step. ShowMessage and DismissMessage handle the panel apart from
 * that path.
 */
namespace Gauntlore.Client.Onboarding;

/// <summary>One dungeon cannot be entered until a quest's work is done; pressing battle on it says why.</summary>
public sealed class LockDungeonUntilQuestComplete : OnboardingStep, IPreventDungeonEntry
{
    public sealed class LockDungeonUntilQuestCompleteConfig : OnboardingStepConfig
    {
        [Map(nameof(DungeonToLock), Missing = "")]
        public string dungeonToLock = "";

        [Map(nameof(QuestToComplete), Of = typeof(Quest), Missing = "")]
        public string questToComplete = "";
    }

    public Dungeon? DungeonToLock;
    public Quest? QuestToComplete;

    /// <summary>
    /// An active quest counts once its Complete flag is set, without waiting to be listed as
    /// completed. With no quest set this stays false, so the lock holds.
    /// </summary>
    private bool IsQuestDone =>
        QuestToComplete != null
        && QuestManager.HasInstance
        && (
            QuestManager.Instance.CompletedQuests.Contains(QuestToComplete.Id)
            || QuestManager.Instance.ActiveQuests.Exists(quest => quest.Id == QuestToComplete.Id && quest.Complete)
        );

    /// <summary>
    /// Asking can also end the lock: a done quest sends Deactivate before entry is allowed. With no
    /// dungeon set, nothing is refused.
    /// </summary>
    public bool CanEnterDungeon(DungeonBase dungeon)
    {
        if (IsQuestDone)
        {
            SM.SendEvent("Deactivate");
            return true;
        }
        return DungeonToLock == null || dungeon.Id != DungeonToLock.Id;
    }

    public void ShowMessage()
    {
        // Clears the earlier panel first, so repeated presses do not stack messages.
        DestroyUIElement();
        CreateMessageUI(0, DismissMessage);
    }

    public void DismissMessage() => DestroyUIElement();

    public override bool SendEvent(string eventName)
    {
        if (
            eventName == "QuestComplete"
            && QuestToComplete != null
            && QuestManager.HasInstance
            && QuestManager.Instance.CompletedQuests.Contains(QuestToComplete.Id)
        )
            SM.SendEvent("Deactivate");
        return Forward(eventName);
    }

    public override void OnStateMachineStateChange(StateMachine.StateChange change)
    {
        base.OnStateMachineStateChange(change);
        if (change.To == "Active" && IsQuestDone)
            SM.SendEvent("Deactivate");
        else if (change.To == "Finished")
            Finish();
    }
}
