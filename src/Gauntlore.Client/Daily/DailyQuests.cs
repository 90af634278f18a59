namespace Gauntlore.Client.Daily;

/// <summary>
/// The day's quests, which the server picks: their templates and reward sets, today's ids and the countdown to the
/// next set. At zero it asks for the next set and swaps yesterday's quests for today's in the quest engine.
/// </summary>
public sealed class DailyQuests : ConfigSingleton<DailyQuests, DailyQuests.DailyQuestsConfig>
{
    public sealed class DailyQuestRewards
    {
        public List<RewardContainer> rewards = [];
    }

    public sealed class DailyQuestsConfig : ConfigBase
    {
        [Map(nameof(easyQuests))]
        public List<string> easyQuestIds = [];

        [Map(nameof(hardQuests))]
        public List<string> hardQuestIds = [];

        [Map(nameof(deletedQuests))]
        public List<string> deletedQuestIds = [];
        public int numDailyEasyQuests;
        public int numDailyHardQuests;
        public int dailyIntervalInSeconds;

        [Unmapped]
        public List<string> easyQuestRewardIds = [];

        [Unmapped]
        public List<string> hardQuestRewardIds = [];

        [Unmapped]
        public Dictionary<Quest.ESubcategory, List<string>> dailyQuestRewards = [];
        public int fameLevelRequired;
        public bool dailyQuestsActive;
    }

    /// <summary>The countdown's value while the player is below the fame gate, or the quests are off.</summary>
    private const int Locked = -1;

    public List<Quest> easyQuests = [];
    public List<Quest> hardQuests = [];
    public List<Quest> deletedQuests = [];
    public int numDailyEasyQuests;
    public int numDailyHardQuests;
    public int dailyIntervalInSeconds;

    /// <summary>One set for each subcategory, by its number.</summary>
    public List<DailyQuestRewards> dailyQuestRewards = [];
    public int fameLevelRequired;
    public bool dailyQuestsActive;

    private RealtimeManager? ticker;

    public List<string> todayEasyQuests { get; set; } = [];
    public List<string> todayHardQuests { get; set; } = [];

    /// <summary>0 before the profile is read and while the next set is asked for; -1 below the fame gate.</summary>
    public long secondsToNextDailyQuests
    {
        get => ToNext.Seconds;
        set => ToNext.Seconds = (int)Math.Clamp(value, Locked, int.MaxValue);
    }

    private Countdown ToNext => field ??= new(NewDay);

    public bool IsActive =>
        dailyQuestsActive
        && Session.HasInstance
        && Session.Instance.Player != null
        && Session.Instance.Player.FameLevel >= fameLevelRequired;

    public static bool IsOn => HasInstance && Instance.IsActive;

    protected override void Update()
    {
        // The fame gate was passed during play: today's quests are asked for at once.
        if (IsActive && secondsToNextDailyQuests == Locked)
        {
            StartTicking();
            secondsToNextDailyQuests = 0;
            RequestNewDailyQuests();
        }
    }

    public void Initialise(List<string> easy, List<string> hard, long seconds)
    {
        (todayEasyQuests, todayHardQuests) = (easy, hard);
        if (!IsActive)
        {
            secondsToNextDailyQuests = Locked;
            return;
        }
        StartTicking();
        secondsToNextDailyQuests = seconds + 1;
    }

    public void DecrementSecondsToNextDailyQuests(int seconds)
    {
        if (IsActive)
            ToNext.Count(seconds);
    }

    public void RequestNewDailyQuests()
    {
        // The day's last progress goes first, and the day's quests count nothing more: progress sent behind the new
        // quests would count on the server towards a quest dealt again, and on the client towards the old one.
        CommandManager.Instance.SendPackets();
        RemoveQuestsFromQuestManager(todayEasyQuests);
        RemoveQuestsFromQuestManager(todayHardQuests);
        // Nor are they the day's any more: the screen opened meanwhile lists none until the new set has come.
        (todayEasyQuests, todayHardQuests) = ([], []);
        Backend.Command("daily_quests_start", then: resp => OnNewDailyQuests(resp), immediate: true);
    }

    /// <summary>The calendar and the news go first; the day's quests wait for the next arrival on the map.</summary>
    public bool ShouldShowDailyQuests =>
        IsActive
        && !(DailyLogin.HasInstance && DailyLogin.CanShowDailyLoginCalendar())
        && !(DailyLoginUI.HasInstance && DailyLoginUI.Instance.IsActive())
        && !CardOpeningUI.IsActive
        && !Session.Instance.Player.PlayerCurrentlyOnFragmentsOnboarding()
        && !EvoOnboardingUI.PlayerCurrentlyOnOnboarding()
        && !ProgressEvents.IsShowing
        && !ProgressEvents.HasPending
        && ThereAreNewQuests;

    public void ShowUI()
    {
        if (!DailyQuestsUI.HasInstance || !IsActive)
            return;
        if (!ThereAreNewQuests)
            DailyQuestsUI.Instance.firstTime = false;
        DailyQuestsUI.Instance.Activate();
    }

    /// <summary>Untouched and unseen all: only then are today's quests new. An empty day counts as new.</summary>
    public bool ThereAreNewQuests
    {
        get
        {
            foreach (var id in todayEasyQuests)
            {
                if (IsCollected(id))
                    return false;
                if (Live(id) is var quest && quest != null && (quest.Progress > 0 || quest.Seen))
                    return false;
            }
            return true;
        }
    }

    public bool ThereAreRewardsToCollect =>
        todayEasyQuests.Concat(todayHardQuests).Any(id => Live(id) is var quest && quest != null && quest.Complete);

    public Quest? GetQuest(string questId) =>
        easyQuests
            .Concat(hardQuests)
            .Concat(deletedQuests)
            .FirstOrDefault(quest => quest != null && quest.Id == questId);

    public List<RewardContainer>? GetRewards(Quest.ESubcategory category) =>
        dailyQuestRewards.ElementAtOrDefault((int)category) is { rewards.Count: > 0 } set ? set.rewards : null;

    public List<RewardContainer> GetAllRewards() => [.. dailyQuestRewards.SelectMany(set => set.rewards)];

    public int GetTotalNumberOfQuests() => todayEasyQuests.Count;

    public int GetNumCompletedQuests() => todayEasyQuests.Concat(todayHardQuests).Count(IsCollected);

    public bool AllQuestsCompleted() => GetNumCompletedQuests() == numDailyEasyQuests + numDailyHardQuests;

    public void SendAnalyticsForNewQuests()
    {
        if (!ThereAreNewQuests)
            return;
        foreach (var id in todayEasyQuests)
            if (Live(id) is var quest && quest != null && quest.Progress == 0 && !quest.Seen)
                Analytics.OnGettingNewDailyQuest(id, quest.questSubcategory.ToString());
    }

    public void RemoveQuestsFromQuestManager(List<string> ids)
    {
        var manager = QuestManager.Instance;
        foreach (var id in ids)
        {
            var quest = Live(id);
            if (quest != null)
            {
                quest.Object.Destroy();
                quest.objectives.ForEach(objective => objective.DeregisterBrag());
            }
            else
                manager.CompletedQuests.Remove(id);
        }
    }

    public void AddEasyQuest(Quest quest) => easyQuests.Add(quest);

    public void AddHardQuest(Quest quest) => hardQuests.Add(quest);

    public void AddDeletedQuest(Quest quest) => deletedQuests.Add(quest);

    public void RemoveAllQuests()
    {
        easyQuests.Clear();
        hardQuests.Clear();
        deletedQuests.Clear();
    }

    protected override void OnGetConfig(DailyQuestsConfig record)
    {
        for (var i = 0; i < dailyQuestRewards.Count; i++)
            record.dailyQuestRewards[(Quest.ESubcategory)i] = [.. dailyQuestRewards[i].rewards.Select(r => r.Id)];
    }

    protected override void OnLoadConfig(DailyQuestsConfig record)
    {
        dailyQuestRewards = [];
        for (var kind = 0; kind <= (int)Quest.ESubcategory.CompleteAll; kind++)
        {
            var ids = record.dailyQuestRewards.GetValueOrDefault((Quest.ESubcategory)kind) ?? [];
            dailyQuestRewards.Add(new() { rewards = ConfigBase.Load<RewardContainer>(ids) });
        }
    }

    private void StartTicking()
    {
        if (ticker != null)
            return;
        ticker = Object.Add<RealtimeManager>();
        ticker.Add(DecrementSecondsToNextDailyQuests);
    }

    private void NewDay()
    {
        secondsToNextDailyQuests = 0;
        if (DailyQuestsUI.HasInstance && DailyQuestsUI.Instance.IsActive)
            DailyQuestsUI.Instance.Deactivate();
        RequestNewDailyQuests();
    }

    private void OnNewDailyQuests(System.Text.Json.Nodes.JsonNode resp)
    {
        RemoveQuestsFromQuestManager(todayEasyQuests);
        RemoveQuestsFromQuestManager(todayHardQuests);
        todayEasyQuests = resp.Get<List<string>>("todayEasyQuests", []);
        todayHardQuests = resp.Get<List<string>>("todayHardQuests", []);
        secondsToNextDailyQuests = resp.Long("secondsToNextDailyQuests", 0) + 1;
        foreach (var id in todayEasyQuests)
            QuestManager.Instance.ActivateQuest(id);
        if (DailyQuestsUI.HasInstance)
            DailyQuestsUI.Instance.NewRewardsSet();
        SendAnalyticsForNewQuests();
    }

    private static bool IsCollected(string id) =>
        QuestManager.HasInstance && QuestManager.Instance.CompletedQuests.Contains(id);

    private static Quest? Live(string id) =>
        QuestManager.HasInstance ? QuestManager.Instance.ActiveQuests.Find(quest => quest.Id == id) : null;
}
