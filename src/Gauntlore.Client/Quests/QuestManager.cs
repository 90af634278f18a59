using System.Text.Json.Nodes;

namespace Gauntlore.Client.Quests;

/// <summary>
/// The quest line: which quests the player may take next, the live ones under this object, and those completed. The
/// server holds the same state; every change is told to it as a command.
/// </summary>
public sealed partial class QuestManager : ConfigSingleton<QuestManager, QuestManager.QuestManagerConfig>
{
    public sealed class QuestManagerConfig : ConfigBase
    {
        public int maxActiveQuests;
        public List<int> maxQuestsOfCategory = [];

        [Map(Missing = "Failed to find quest with ID ")]
        public List<string> quests = [];

        [Map(nameof(unlockAchievementTabOnboardingStep))]
        public string unlockAchievementTabOnboardingStepId = "";
    }

    public int maxActiveQuests;

    /// <summary>The most active quests of each category, onboarding quests aside, by the category's number.</summary>
    public List<int> maxQuestsOfCategory = [];

    /// <summary>In authored order, which decides ties in the choice of the next quest.</summary>
    public List<Quest> quests = [];
    public List<Chapter> chapters = [];
    public Sprite? defaultQuestIcon;
    public List<Sprite?> questCategoryIcons = [];
    public OnboardingStep? unlockAchievementTabOnboardingStep;

    private bool initialised;
    private string initialisedFor = "";

    public HashSet<string> CompletedQuests { get; set; } = [];
    public HashSet<string> CompletedChapterQuests { get; set; } = [];

    /// <summary>A new list each time, in the order the quests became active; one completed this frame is still in it.</summary>
    public List<Quest> ActiveQuests
    {
        get
        {
            List<Quest> live = [];
            foreach (var child in Object.Children)
                if (child.TryGet(out Quest? quest))
                    live.Add(quest);
            return live;
        }
    }

    /// <summary>Whether a quest of this one's id is in the log now.</summary>
    public static bool IsActive(Quest? quest) =>
        quest != null && HasInstance && Instance.ActiveQuests.Exists(active => active.Id == quest.Id);

    public static bool HasRegularRewardToCollect =>
        HasInstance
        && Instance.ActiveQuests.Exists(quest => quest.Complete && !quest.IsDailyQuest && Instance.IsOpen(quest));

    protected override void OnCreate()
    {
        base.OnCreate();
        chapters.Sort((one, other) => one.index - other.index);
    }

    public bool ShouldOnboardingStepActivate(OnboardingStep step) =>
        ActiveQuests.Exists(quest => quest.activateOnboardingStep == step);

    /// <summary>From the player's record, once it is read. Read again (as after the first hero), it adds nothing twice.</summary>
    public void Initialise(Dictionary<string, Quest.Persistence>? activeQuests, List<string>? completedQuests)
    {
        // The manager outlives a reboot, which may log another player in (a reset, a linked save).
        if (initialised && initialisedFor != Session.Instance.PlayerId)
            Forget();
        initialisedFor = Session.Instance.PlayerId;

        foreach (var id in completedQuests ?? [])
        {
            var quest = Template(id);
            if (quest == null)
            {
                Log.Error($"Cannot find quest with id {id}");
                continue;
            }
            CompletedQuests.Add(id);
            if (quest.IsChapterQuest)
                CompletedChapterQuests.Add(id);
        }

        var live = ActiveQuests;
        foreach (var persistence in (activeQuests ?? []).Values)
        {
            // The live copy has counted on since the record was written, so a second read leaves it as it is.
            if (initialised && live.Exists(quest => quest.Id == persistence.configId))
                continue;
            ActivateQuest(persistence);
        }
        initialised = true;

        ActivateNewQuestsIfNeeded();
        OnRefreshCardCount();
    }

    /// <summary>
    /// The game starts over: the next read of the profile is taken whole, as the server holds it, so that a quest
    /// collected here but refused there is live again.
    /// </summary>
    public void StartOver() => initialisedFor = "";

    private void Forget()
    {
        foreach (var quest in ActiveQuests)
            quest.Object.DestroyNow();
        CompletedQuests.Clear();
        CompletedChapterQuests.Clear();
        initialised = false;
    }

    /// <summary>A live copy of the quest, which tells nobody: the caller knows the server has it active.</summary>
    public Quest? ActivateQuest(string questId)
    {
        var template = Template(questId);
        if (template == null)
        {
            Log.Error($"Cannot find quest with id {questId}");
            return null;
        }
        if (CompletedQuests.Contains(questId))
        {
            Log.Info("Trying to activate a quest we've already completed - bailing out");
            return null;
        }

        var quest = template.Object.Clone(Object).Require<Quest>();
        quest.Object.SetActive(true);
        if (quest.activateOnboardingStep != null)
            OnboardingManager.UnlockStep(quest.activateOnboardingStep);
        return quest;
    }

    public void ActivateQuest(Quest.Persistence persistence)
    {
        var quest = ActivateQuest(persistence.configId);
        if (quest == null)
            return;
        quest.CopyFromPersistence(persistence);
        quest.OnActivate();
    }

    public void ActivateQuest(Quest template)
    {
        var quest = ActivateQuest(template.Id);
        if (quest == null)
            return;
        Backend.Command("activate_quest", new { quest = quest.Id });
        quest.OnActivate();
    }

    public void ActivateNewQuestsIfNeeded()
    {
        for (var next = GetNextQuest(); next != null; next = GetNextQuest())
            ActivateQuest(next);
    }

    /// <summary>Called by <see cref="Quest.CollectRewards"/>, which has paid the rewards already.</summary>
    public void CompleteQuest(Quest quest, Action? action)
    {
        CompletedQuests.Add(quest.Id);
        if (quest.IsChapterQuest)
            CompletedChapterQuests.Add(quest.Id);
        OnboardingManager.SendEvent("QuestComplete");
        Backend.Command(
            "complete_quest",
            new { quest = quest.Id },
            then: resp =>
            {
                OnCompleted(resp);
                action?.Invoke();
            },
            overlay: action != null
        );
        quest.Object.Destroy();
        ActivateNewQuestsIfNeeded();
    }

    private void OnCompleted(JsonNode resp)
    {
        foreach (var id in resp.Get<List<string>>("activatedQuests", []))
            ActivateQuest(id);
        if (!resp.Has("dailyQuestRewards") || !DailyQuests.HasInstance)
            return;

        var drawn = resp.Get<List<string>>("randomRewardIds", []);
        var all = DailyQuests.Instance.GetAllRewards();
        foreach (var id in resp.Get<List<string>>("dailyQuestRewards", []))
        {
            var container = all.Find(reward => reward.Id == id);
            if (container == null)
            {
                Log.Error($"Couldn't find daily quest reward with id: {id}");
                continue;
            }

            string? randomId = null;
            if (container.IsRandomRewardSet && drawn.Count > 0)
                (randomId, drawn) = (drawn[0], drawn[1..]);
            if (!container.IsOnDemandCard)
                container.GiveReward("quest", isPurchase: false, addedCards: null, randomRewardId: randomId);
        }
    }

    /// <summary>A catalogue quest, or else a daily one.</summary>
    private Quest? Template(string id) =>
        quests.Find(quest => quest != null && quest.Id == id) is var regular && regular != null ? regular
        : DailyQuests.HasInstance ? DailyQuests.Instance.GetQuest(id)
        : null;

    /// <summary>Not yet collected: one collected this frame is still a child until the frame ends.</summary>
    private bool IsOpen(Quest quest) => !CompletedQuests.Contains(quest.Id);
}
