/*
 * Runs the daily quests' screen from a state machine: buttons and callers only send events, and
 * the state change handler fills or empties the screen. Entering Active builds the rows by joining
 * today's ids from DailyQuests with the active and completed quests of QuestManager; collecting
 * leads to the rewards state and rebuilds the rows. The firstTime flag is raised by a new set and
 * lowered on leaving, and decides whether a refresh marks quests as seen.
 */
namespace Gauntlore.Client.Daily;

/// <summary>
/// The day's easy quests as rows, ready ones first: the rewards of the chosen one's kind, the time left on the set, a
/// way to each quest's place and collecting with the fame bar. The hard quests count in the total but get no row.
/// </summary>
public sealed partial class DailyQuestsUI : Singleton<DailyQuestsUI>, HubScreens.IMapCover, HubScreens.IBackKeyScreen
{
    private const string Inactive = "Inactive";
    private const string Active = "Active";
    private const string Rewards = "ShowRewards";

    public SceneObject ui;
    public Label expiryText;
    public SceneObject easyQuestsList;
    public DailyQuestButton questButtonPrefab;
    public QuestRewardsReceivedUI rewardsReceived;
    public SceneObject? celebrateEffect;
    public Button? backButton;
    public ScrollView? scrollRect;
    public SceneObject rewardsLayout;

    /// <summary>The current set has not been looked at yet.</summary>
    public bool firstTime = true;

    private readonly ActivationController activation = new();

    public List<DailyQuestButton> dailyQuestButtons { get; } = [];

    public StateMachine SM => Require<StateMachine>();

    /// <summary>
    /// The rewards state counts as open too; an empty state name counts as closed.
    /// </summary>
    public bool IsActive => SM.CurrentState is not (Inactive or "");

    private static DailyQuests Daily => DailyQuests.Instance;

    MapCover HubScreens.IMapCover.Covering =>
        HubScreens.IsOpen<DailyQuestsUI>() ? MapCover.News | MapCover.QuestToasts : MapCover.Nothing;

    int HubScreens.IBackKeyScreen.BackKeyOrder => 80;

    /// <summary>
    /// CanShow is asked as well, so the key is not taken while the screen is open but hidden behind
    /// another.
    /// </summary>
    bool HubScreens.IBackKeyScreen.TakesBackKey => HubScreens.IsOpen<DailyQuestsUI>() && CanShow;

    void HubScreens.IBackKeyScreen.LeaveByBackKey() => SM.SendEvent("Back");

    protected override void OnCreate()
    {
        base.OnCreate();
        HubScreens.CountIn(this);
    }

    protected override void Start()
    {
        // Visibility is separate from state: when CanShow turns false the screen is hidden but
        // stays Active, and it reappears with its rows once CanShow is true again.
        activation.Add(ui, () => IsActive && CanShow, allowHiding: true);
        activation.Add(rewardsReceived.Object, () => SM.CurrentState == Rewards);
        if (ui.TryGet<Button>(out var backdrop))
            backdrop.Clicked.Set(() => SM.SendEvent("Back"));
        if (backButton != null)
            backButton.Clicked.Set(() => SM.SendEvent("Back"));
        rewardsReceived.SetupDismissButtons(() => SM.SendEvent("Back"));
        TellTheHub();
        // Must be paired with the removal in OnDestroy, or the event would go on calling a
        // destroyed screen.
        LocalisationManager.Reworded += Reword;
    }

    protected override void OnDestroy()
    {
        LocalisationManager.Reworded -= Reword;
        base.OnDestroy();
    }

    /// <summary>
    /// Words the open screen anew in the language now active: the rows' names, which the code wrote; its tagged texts
    /// are re-localised with the rest of the hub.
    /// </summary>
    private void Reword()
    {
        if (!IsActive)
            return;
        // Assigning a row its own quest looks idle, but the setter runs the layout again and so
        // fetches the localised name.
        foreach (var row in dailyQuestButtons.Where(row => EngineObject.Exists(row) && row.Quest != null))
            row.Quest = row.Quest;
    }

    protected override void Update()
    {
        activation.Update();
        if (!DailyQuests.HasInstance)
            return;
        // The target comes from the configured numbers, not from the lists' lengths. With 3 easy
        // and 2 hard quests, 5 collected ids give DM_MORE_IN and 4 give DM_EXPIRE.
        var tag =
            Daily.GetNumCompletedQuests() == Daily.numDailyEasyQuests + Daily.numDailyHardQuests
                ? "DM_MORE_IN"
                : "DM_EXPIRE";
        // The countdown is -1 while the quests are locked, so it is raised to 0 before being
        // shown.
        expiryText.Text = TimeLeft.In(tag, (int)Math.Max(0, Daily.secondsToNextDailyQuests));
    }

    public void Activate() => SM.SendEvent("Activate");

    public void Deactivate() => SM.SendEvent("Deactivate");

    public void NewRewardsSet()
    {
        firstTime = true;
        TellTheHub();
    }

    public void SeenRewardsSet() => firstTime = false;

    public void OnStateMachineStateChange(StateMachine.StateChange change)
    {
        // Update does this too, but here visibility follows the change at once, before the
        // contents are built.
        activation.Update();
        switch (change.To)
        {
            case Active:
                RefreshQuests();
                break;
            case Rewards:
                rewardsReceived.GenerateUI("quest");
                if (celebrateEffect != null)
                    celebrateEffect.Clone(Object);
                // Cleared only after the view has been generated from the same "quest" key.
                ReceivedRewardsManager.Instance.Clear("quest");
                break;
            case Inactive:
                // A fresh set is shown once with its badges, and counts as seen once the screen is left.
                if (change.From == Active && firstTime)
                    MarkAllQuestsAsSeen();
                // Has to come after the check above, which still needs the old value. Leaving from
                // the rewards state marks nothing here; the next refresh does, as it then finds
                // firstTime false.
                if (change.From is Active or Rewards)
                    firstTime = false;
                easyQuestsList.Empty();
                rewardsLayout.Empty();
                dailyQuestButtons.Clear();
                break;
        }
    }

    public void RefreshQuests()
    {
        // Goes before the sorting, so that a quest completed by premium time already stands among
        // the ready ones.
        AutoCompleteBonusLootQuests();
        dailyQuestButtons.Clear();
        easyQuestsList.Empty();
        foreach (var quest in GetSortedQuests())
        {
            // A collected quest may come from the configured list instead of the active ones, so
            // it is set up before its row is made. Seen is set directly, without MarkAsSeen.
            if (IsCollected(quest.Id))
            {
                quest.Setup();
                quest.Seen = true;
            }
            else if (!firstTime && !quest.Seen)
                quest.MarkAsSeen();
            // The quest that asks for all the others must not count itself: with 4 easy quests
            // today its objectives need 3.
            if (quest.questSubcategory == Quest.ESubcategory.CompleteAll)
                foreach (var objective in quest.Object.GetAll<ObjectiveCompleteAllDailyQuests>())
                    objective.quantity = Daily.GetTotalNumberOfQuests() - 1;
            dailyQuestButtons.Add(CreateDailyQuestButton(quest, easyQuestsList).Require<DailyQuestButton>());
        }
        // The first row is the one sorted to the top, so a quest ready to collect is chosen if
        // there is one.
        if (dailyQuestButtons.Count > 0)
            DailyQuestSelected(dailyQuestButtons[0]);
        if (scrollRect != null)
            scrollRect.VerticalPosition = 1;
    }

    /// <summary>
    /// Includes the hard quests, although they have no row. Ids without an active quest, such as
    /// collected ones, are passed over.
    /// </summary>
    public void MarkAllQuestsAsSeen()
    {
        foreach (var id in Daily.todayEasyQuests.Concat(Daily.todayHardQuests))
            if (Live(id) is var quest && quest != null && !quest.Seen)
                quest.MarkAsSeen();
    }

    /// <summary>Premium time counts as the loot bonus being switched on, at every look at the day's quests.</summary>
    public void AutoCompleteBonusLootQuests()
    {
        if (!PremiumTime.IsPremiumTimeEnabled)
            return;
        foreach (var id in Daily.todayEasyQuests)
        {
            var quest = Live(id);
            if (quest == null)
                continue;
            if (quest.questSubcategory == Quest.ESubcategory.ActivateBonusLoot)
                quest.OnBonusLootActivated();
            else if (quest.questSubcategory == Quest.ESubcategory.ActivateDoubleLoot)
                quest.OnDoubleLootActivated();
        }
    }

    /// <summary>Ready to collect first, in the server's order; then those under way; the collected ones last.</summary>
    public List<Quest> GetSortedQuests()
    {
        var sorted = new LinkedList<Quest>();
        foreach (var id in Daily.todayEasyQuests)
        {
            var quest = Live(id);
            // Collected quests may have left the active list; the configured quest then stands in,
            // so that the row stays visible.
            if (quest == null && IsCollected(id))
                quest = Daily.GetQuest(id);
            if (quest == null)
            {
                Log.Error("Quest with id " + id + " not found on ActiveQuests or CompletedQuests");
                continue;
            }
            // Complete alone is not enough, since a collected quest can still report it.
            var ready = quest.Complete && !IsCollected(quest.Id);
            var node = sorted.First;
            // Finds the node to insert before. A ready quest stops at the first one that is
            // collected or incomplete, one under way at the first collected one; with no stop it
            // goes last. For A under way, B ready, C collected and D ready, the list grows as A; B
            // A; B A C; B D A C. Passing equals keeps the server's order among the ready ones.
            while (
                node != null
                && !(
                    ready
                        ? IsCollected(node.Value.Id) || !node.Value.Complete
                        : IsCollected(node.Value.Id) && !quest.Complete
                )
            )
                node = node.Next;
            if (node == null)
                sorted.AddLast(quest);
            else
                sorted.AddBefore(node, quest);
        }
        return [.. sorted];
    }

    public SceneObject CreateDailyQuestButton(Quest quest, SceneObject parent)
    {
        var row = questButtonPrefab.Clone(parent);
        row.button.Clicked.Set(() => DailyQuestSelected(row));
        row.RewardCollected = IsCollected(quest.Id);
        row.Quest = quest;
        row.collectButton.Clicked.Add(() => CollectRewards(quest));
        if (quest.Complete)
            row.collectButton.Object.GetOrAdd<UIPulse>();
        // Cleared first so that only the handler added below is left. It leads to the first
        // objective; without objectives the button does nothing.
        row.goButton.Clicked.Clear();
        if (quest.objectives.Count > 0)
            row.goButton.Clicked.Add(() => quest.objectives[0].Go());
        return row.Object;
    }

    public void DailyQuestSelected(DailyQuestButton button)
    {
        foreach (var row in dailyQuestButtons)
            row.SetSelected(row == button);
        // Emptied before the null check, so a row without a quest shows no rewards instead of the
        // previous row's.
        rewardsLayout.Empty();
        if (button.Quest == null)
            return;
        // GetRewards gives null for a kind without rewards, which is treated as an empty list. A
        // container that makes no tile is skipped.
        foreach (var container in Daily.GetRewards(button.Quest.questSubcategory) ?? [])
            if (container.CreateRewardGO(disableOnClick: true, large: false) is var tile && tile != null)
            {
                tile.SetParent(rewardsLayout, keepWorld: false);
                tile.LocalPosition = Vector3.Zero;
            }
    }

    public void CollectRewards(Quest quest)
    {
        var player = Session.Instance.Player;
        // Fame is read on both sides of the collecting call, giving the rewards view a start and
        // an end value.
        rewardsReceived.previousFame = QuestRewardsReceivedUI.FameOf(player);
        quest.CollectRewards(() =>
        {
            // The event opens the rewards view; the refresh then moves the collected quest's row
            // down, and the hub's count follows.
            SM.SendEvent("ShowRewards");
            RefreshQuests();
            TellTheHub();
        });
        rewardsReceived.newFame = QuestRewardsReceivedUI.FameOf(player);
    }

    /// <summary>
    /// Called at the start, on a new set and after collecting. Does nothing until both the hub and
    /// the daily quests exist.
    /// </summary>
    private static void TellTheHub()
    {
        if (FrontEnd.HasInstance && DailyQuests.HasInstance)
            DailyQuestsSideButton.ShowDone(Daily.GetNumCompletedQuests(), Daily.GetTotalNumberOfQuests());
    }

    private static bool IsCollected(string id) =>
        QuestManager.HasInstance && QuestManager.Instance.CompletedQuests.Contains(id);

    /// <summary>
    /// Null means either no quest manager or no active quest with this id; callers treat both
    /// alike.
    /// </summary>
    private static Quest? Live(string id) =>
        QuestManager.HasInstance ? QuestManager.Instance.ActiveQuests.Find(quest => quest.Id == id) : null;
}
