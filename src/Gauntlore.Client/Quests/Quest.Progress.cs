/*
 * Carries a quest from activation to its rewards. CopyFromPersistence restores saved progress, and
 * OnActivate lets objectives count what is already owned. Each later gain reaches
 * OnObjectiveProgress, which sends it to the server and wakes the screens. CollectRewards pays
 * out, completes the quest through the manager and closes a chapter if this was its last quest.
 */
namespace Gauntlore.Client.Quests;

// Progress is told to the server as it comes, in amounts added; the quest completes only when its rewards are taken.
public sealed partial class Quest
{
    public Persistence GetPersistence() =>
        new()
        {
            configId = Id,
            Seen = Seen,
            objectives = objectives.ToDictionary(objective => objective.Id, objective => objective.GetPersistence()),
        };

    public void CopyFromPersistence(Persistence saved)
    {
        Seen = saved.Seen;
        // Records are matched by objective id. One whose objective no longer exists is logged and
        // skipped, and an objective without a record keeps its present progress.
        foreach (var record in saved.objectives.Values)
        {
            var objective = objectives.Find(objective => objective.Id == record.configId);
            if (objective == null)
                Log.Error($"Cannot find objective with id {record.configId} in quest with id {saved.configId}");
            else
                objective.Progress = record.progress;
        }
    }

    /// <summary>Lets the objectives that count what the player has count it now.</summary>
    public void OnActivate()
    {
        OnRefreshCardCount();
        // Zero gold, like zero material below, adds nothing itself but prompts the objectives to
        // look at what is held.
        OnCollectGold(0);
        foreach (var material in Session.Instance.Player.CraftingMaterials)
            OnCollectCraftingMaterial(material, 0);
        OnRefreshFeederCardCount();
        OnRefreshArchetypes();
        OnRefreshAbilities();
        OnRefreshStarCount();
        OnRefreshApothecaryMaster();
    }

    /// <summary>
    /// Call this after the objective's Progress has been raised: it sends only the gain, while the
    /// completion tests below read the new total.
    /// </summary>
    public void OnObjectiveProgress(ObjectiveBase objective, int progress)
    {
        Backend.Command(
            "add_quest_progress",
            new
            {
                quest = Id,
                objective = objective.Id,
                progress,
            }
        );
        if (objective.Complete)
            objective.DeregisterBrag();
        if (Complete)
        {
            // A finished regular quest asks for the quest screen to open, whereas a daily one only
            // refreshes its list if that is on show.
            if (IsRegularQuest && FrontEnd.HasInstance)
                QuestUI.WantsToOpen = true;
            else if (IsDailyQuest && DailyQuestsUI.HasInstance && DailyQuestsUI.Instance.IsActive)
                DailyQuestsUI.Instance.RefreshQuests();
        }
        DirtyProgress = true;
    }

    public void MarkAsSeen()
    {
        // Keeps the command from being sent again each time the quest is shown.
        if (Seen)
            return;
        Seen = true;
        Backend.Command("see_quest", new { quest = Id });
    }

    /// <summary>Pays the rewards here and completes the quest; <paramref name="action"/> runs on the server's answer.</summary>
    public void CollectRewards(Action? action)
    {
        // Rewards are handed out before CompleteQuest, while the quest and its reward components
        // are still at hand.
        foreach (var reward in Reward.GetSortedRewards(this))
            reward.GiveReward("quest", isPurchase: false, analytics: true);
        foreach (var card in Object.GetAll<PreviewableCardReward>())
            card.GiveReward("quest");
        foreach (var feeder in Object.GetAll<PreviewableFeederCardReward>())
            feeder.GiveReward("quest");
        foreach (var rolled in Object.GetAll<PreviewableCraftingMaterialReward>())
            rolled.GiveReward("quest");
        foreach (var table in Object.GetAll<CraftingMaterialReward>())
            table.GiveReward("quest");

        if (IsDailyQuest)
        {
            // Finishing a daily quest is itself an event that other quests can count.
            QuestManager.OnDailyQuestCompleted();
            Analytics.OnDailyQuestCompleted(Id, questSubcategory.ToString());
        }
        else
            Analytics.OnQuestComplete(this);

        var manager = QuestManager.Instance;
        // Must be read before CompleteQuest, which can move the current chapter on; the comparison
        // below detects that.
        var chapter = manager.CurrentChapter;
        manager.CompleteQuest(this, action);

        // Past the last chapter there is no chapter to close.
        if (IsChapterQuest && chapter != null && manager.CurrentChapter != chapter)
            chapter.OnComplete();
    }
}
