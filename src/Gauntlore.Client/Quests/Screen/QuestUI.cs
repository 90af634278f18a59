/*
 * Drives the log through a state machine: methods here send it events such as "Details", "Back"
 * and "Refresh", and the state's name decides which panes are visible. Start registers the
 * visibility rules, and Update runs them before it looks for a log that has just been uncovered or
 * a pending wish to open. Collecting takes one of two ways: an achievement gets a pop-up over the
 * log, any other quest the ShowRewards screen. The chapter's bar is drawn from a fraction that is
 * kept, so that its text can be worded again without asking for progress anew.
 */
namespace Gauntlore.Client.Quests;

/// <summary>
/// The quest log: the quest line's quests and the achievements, a quest's objectives with the way to each, the
/// chapter's progress, and collecting. It changes quests only by marking them seen and collecting them.
/// </summary>
public sealed partial class QuestUI : Singleton<QuestUI>, HubScreens.IMapCover, HubScreens.IBackKeyScreen
{
    /// <summary>
    /// These must equal the names that the machine reports in CurrentState, as the visibility rules
    /// compare against them. ToastNotificationObjective also tests for "ShowRewards" as a literal,
    /// so renaming that state means changing it there too.
    /// </summary>
    private const string Inactive = "Inactive";
    private const string QuestList = "QuestList";
    private const string QuestDetails = "QuestDetails";
    private const string ShowRewards = "ShowRewards";
    private const string AchievementList = "AchievementList";
    private const string AchievementDetails = "AchievementDetails";
    private const string ChapterIntro = "ChapterIntro";

    public SceneObject ui;
    public Label windowTitle;
    public Label loreText;
    public SceneObject questList;
    public SceneObject questListContainer;
    public SceneObject achievementsList;
    public SceneObject achievementsListContainer;
    public SceneObject questDetails;
    public SceneObject objectiveList;
    public Label title;
    public Image icon;
    public Label description;
    public Label partyRequirement;
    public RewardCollection rewardCollection;
    public Label rewardText;
    public SceneObject rewardTextContainer;

    /// <summary>On the details' side while no quest is chosen.</summary>
    public SceneObject detailsHint;
    public Button back;
    public ObjectiveButton objectiveButton;
    public QuestButton questButton;
    public AchievementButton achievementButtonPrefab;
    public SceneObject AchievementTab;
    public SceneObject AchievementRewardAlert;
    public SceneObject QuestsTab;
    public SceneObject QuestRewardAlert;
    public Label chapterProgressText;
    public Label chapterTitle;
    public Image chapterProgress;
    public SceneObject chapterProgressContainer;
    public RewardsReceivedUI rewardsPopUpPrefab;
    public SceneObject? celebrateEffect;

    /// <summary>The reward screen of a collected quest, with its fame bar.</summary>
    public QuestRewardsReceivedUI rewardsReceivedUI;

    private readonly ActivationController activation = new();

    // The log's rows stay from one opening to the next and are filled again, as copying fifty is the most of an opening.
    private readonly List<QuestButton> questRows = [];
    /// <summary>
    /// Last frame's answer to whether an open log was out of sight; Update compares it with this
    /// frame's to catch the moment the log returns.
    /// </summary>
    private bool hidden;

    // What the log last said after a collection, and how far the chapter's bar stood, to be worded again.
    private string rewardCollectTag = "";
    private float chapterShown;

    /// <summary>
    /// SelectQuest sets this before it sends "Details", so whatever handles the event already finds
    /// the new quest here.
    /// </summary>
    public Quest? Quest { get; private set; }
    public bool showingAchievements { get; private set; }
    /// <summary>
    /// A fraction, not a percentage. CollectRewards stores the value from before the collection,
    /// which leaves a starting point for the bar's count-up.
    /// </summary>
    public float ChapterProgress { get; set; }

    public StateMachine Machine => Require<StateMachine>();

    protected override bool Persistent => false;

    private string State => Machine.CurrentState;

    private static List<Quest> Live => QuestManager.HasInstance ? QuestManager.Instance.ActiveQuests : [];

    /// <summary>
    /// Needs a QuestManager. The callers reach it only from a predicate over Live, which is empty
    /// without a manager, so the predicate then doesn't run.
    /// </summary>
    private static bool IsOpenQuest(Quest quest) => !QuestManager.Instance.CompletedQuests.Contains(quest.Id);

    /// <summary>
    /// Goes by the state and not by visibility: a log that is open but hidden because CanShow is
    /// false still holds back news and quest toasts.
    /// </summary>
    MapCover HubScreens.IMapCover.Covering => !IsInactive ? MapCover.News | MapCover.QuestToasts : MapCover.Nothing;

    int HubScreens.IBackKeyScreen.BackKeyOrder => 10;

    /// <summary>
    /// CanShow is asked as well, so that an open log lying under another screen leaves the back key
    /// to others.
    /// </summary>
    bool HubScreens.IBackKeyScreen.TakesBackKey => !IsInactive && CanShow;

    void HubScreens.IBackKeyScreen.LeaveByBackKey() => ButtonInputManager.SendIfUsable(back, Machine, "Back");

    protected override void OnCreate()
    {
        base.OnCreate();
        HubScreens.CountIn(this);
    }

    protected override void Start()
    {
        // When CanShow turns false only the visibility changes; the state stays, so the log comes
        // back where the player left it.
        activation.Add(ui, () => State is not (Inactive or ChapterIntro) && CanShow, allowHiding: true);
        // The list stays beside the chosen quest, so that the next can be chosen from there.
        activation.Add(questListContainer, () => State is QuestList or ShowRewards or QuestDetails);
        // Each tab leads to the other list, so it is offered only while its own list is not the
        // one shown.
        activation.Add(QuestsTab, () => State is AchievementList or AchievementDetails);
        activation.Add(questDetails, () => State is QuestDetails or AchievementDetails);
        activation.Add(achievementsListContainer, () => State is AchievementList or AchievementDetails);
        activation.Add(detailsHint, () => State is QuestList or AchievementList or ShowRewards);
        // The pattern binds tighter than the &&, so HasAchievementQuests applies to all three
        // states and not just to ShowRewards.
        activation.Add(
            AchievementTab,
            () => State is QuestList or QuestDetails or ShowRewards && HasAchievementQuests()
        );
        activation.Add(QuestRewardAlert, () => State == AchievementList && HasQuestRewardToCollect());
        activation.Add(AchievementRewardAlert, () => State == QuestList && HasAchievementRewardToCollect());
        activation.Add(rewardTextContainer, () => rewardText.Text != "");
        activation.Add(rewardsReceivedUI.Object, () => State == ShowRewards);
        rewardsReceivedUI.SetupDismissButtons(() => Machine.SendEvent("Back"));
        ChapterProgress = 0;
        LocalisationManager.Reworded += Reword;
    }

    protected override void OnDestroy()
    {
        // The subscription from Start has to end here, or a later change of language would call
        // Reword on a destroyed log.
        LocalisationManager.Reworded -= Reword;
        base.OnDestroy();
    }

    protected override void Update()
    {
        // Runs first because nowHidden below reads ui.IsActive, which has to reflect this frame's
        // state and cover.
        activation.Update();
        // Only the list is locked. From a quest's details the player can still go back to the
        // list, where the forced collection waits.
        var canGoBack = !(ShouldForceCollection && State == QuestList);
        back.Interactable = canGoBack;

        foreach (var row in questList.GetAllInChildren<QuestButton>())
            if (row.Quest != null && row.Quest.Complete && !row.button.Object.TryGet(out UIPulse? _))
                row.button.Object.Add<UIPulse>();

        // Back from a screen that covered the log: what was there may have changed.
        var nowHidden = State != Inactive && !ui.IsActive;
        // Example: the log is in QuestDetails when another screen covers it, so hidden becomes
        // true. Once uncovered, nowHidden is false and this block runs a single time. ChapterIntro
        // hides ui too, so leaving it for the list also ends in a refresh.
        if (hidden && !nowHidden)
        {
            // The chosen quest may have been completed meanwhile; its details are left before the
            // refresh.
            if (Quest != null && Quest.Complete)
                Machine.SendEvent("Back");
            Machine.SendEvent("Refresh");
        }
        hidden = nowHidden;

        // The wish survives while the log can't show, and is dropped once it can, even if the log
        // was already open; otherwise it would reopen the log right after the player closed it.
        if (WantsToOpen && CanShow)
        {
            if (State == Inactive)
                Machine.SendEvent("Activate");
            WantsToOpen = false;
        }
    }

    public bool HasQuestRewardToCollect() =>
        Live.Exists(quest => quest.Complete && quest.IsRegularQuest && IsOpenQuest(quest));

    public bool HasAchievementRewardToCollect() =>
        Live.Exists(quest => quest.Complete && quest.IsAchievement && IsOpenQuest(quest));

    /// <summary>
    /// The tab can be locked behind an onboarding step; a null step means that no lock is
    /// configured. Past that, one uncollected achievement is enough, complete or not.
    /// </summary>
    public bool HasAchievementQuests() =>
        (
            QuestManager.Instance.unlockAchievementTabOnboardingStep is var step
            && (step == null || Session.Instance.Player.HasCompletedOnboardingStep(step))
        ) && Live.Exists(quest => quest.IsAchievement && IsOpenQuest(quest));

    public void SelectQuest(Quest quest)
    {
        Quest = quest;
        quest.MarkAsSeen();
        Machine.SendEvent("Details");
    }

    public void ToggleAchievements() => Machine.SendEvent("ToggleAchievements");

    /// <summary>
    /// Does nothing for an unfinished or a daily quest. The order matters: chapter progress and the
    /// old fame are read before quest.CollectRewards changes them, and the new fame after it, so
    /// that the reward screen can show the difference.
    /// </summary>
    public void CollectRewards(Quest quest)
    {
        if (!quest.Complete || quest.IsDailyQuest)
            return;

        rewardCollectTag = quest.rewardCollectTag;
        rewardText.Text = rewardCollectTag != "" ? rewardCollectTag.Localise() : "";
        ChapterProgress = QuestManager.Instance.CurrentChapterProgress;
        var player = Session.Instance.Player;
        rewardsReceivedUI.previousFame = QuestRewardsReceivedUI.FameOf(player);
        quest.CollectRewards(null);
        rewardsReceivedUI.newFame = QuestRewardsReceivedUI.FameOf(player);
        // Achievements skip the ShowRewards state; the list is refreshed only when the player
        // dismisses the pop-up.
        if (quest.IsAchievement)
        {
            CelebrateAchievement(quest);
            ShowPopUp("quest", () => Machine.SendEvent("Refresh"));
            return;
        }
        Machine.SendEvent("ShowRewards");
    }

    /// <summary>The sparks go up over the achievement's own row.</summary>
    private void CelebrateAchievement(Quest quest)
    {
        if (celebrateEffect == null)
            return;
        foreach (var row in achievementsList.GetAllInChildren<AchievementButton>())
        {
            // Matched by id, so a row holding another object for the same quest still counts.
            if (row.Quest == null || row.Quest.Id != quest.Id)
                continue;
            var sparks = celebrateEffect.Clone(Object);
            // Takes the row's place across the screen but keeps the effect's own depth, so that
            // its layering is unchanged.
            sparks.Position = row.Object.Position with { Z = sparks.Position.Z };
        }
    }

    public void SetChapterUIElements()
    {
        // Without a current chapter the bar is hidden and the title falls back to the "coming
        // soon" text.
        var chapter = QuestManager.Instance.CurrentChapter;
        chapterProgressContainer.SetActive(chapter != null);
        if (chapter != null)
            ShowChapterBar(QuestManager.Instance.CurrentChapterProgress);
        TitleTheChapter();
    }

    private void TitleTheChapter()
    {
        var chapter = QuestManager.Instance.CurrentChapter;
        chapterTitle.Text = chapter == null ? "CHAPTER_NAME_COMING_SOON".Localise() : chapter.chapterName.Localise();
        // The cast cuts off rather than rounds: 0.996 reads as 99, so 100 appears only when the
        // chapter is really full.
        chapterProgressText.Text = "QS_CHAPTER_PROGRESS".LocaliseFormat((int)(chapterShown * 100));
    }

    /// <summary>A step of the bar's count-up; reaching the end shows the finished chapter's rewards.</summary>
    public void SetChapterProgress(float progress)
    {
        ShowChapterBar(progress);
        if (progress >= 1)
            ShowChapterRewards();
    }

    public void ShowChapterRewards()
    {
        // Submitted before the check for rewards, so a chapter that gave none is still reported.
        OutsideServices.Current.Publisher.SubmitStatistic("Chapter", QuestManager.CurrentChapterNumber);
        if (!ReceivedRewardsManager.Instance.HasRewards("chapter"))
            return;

        ShowPopUp(
            "chapter",
            () =>
            {
                SetChapterUIElements();
                // Read again on dismissal, so the intro belongs to the chapter current by then.
                // The null test is needed because "is var" matches null as well.
                if (QuestManager.Instance.CurrentChapter is var chapter && chapter != null)
                    chapter.ShowIntro();
            }
        );
    }

    private void ShowChapterBar(float progress)
    {
        chapterShown = progress;
        chapterProgress.FillAmount = progress;
        chapterProgressText.Text = "QS_CHAPTER_PROGRESS".LocaliseFormat((int)(progress * 100));
    }

    /// <summary>The rewards of a giver in a pop-up over the log, whose tally goes once they show.</summary>
    private void ShowPopUp(string giver, Action then)
    {
        var popUp = rewardsPopUpPrefab.Clone(Object);
        popUp.GenerateUI(giver);
        if (popUp.title != null)
            popUp.title.Object.GetOrAdd<TextTag>().Tag =
                giver == "chapter" ? "QS_CHAPTER_COMPLETE" : "QS_QUEST_COMPLETE";
        // Cleared only after GenerateUI has built the pop-up for this giver; left in place, the
        // same rewards would be tallied again with the next collection.
        ReceivedRewardsManager.Instance.Clear(giver);
        // Progress toasts look at this object and wait while it is active in the tree.
        FrontEnd.Instance.activeRewardsReceivedUI = popUp.Object;
        popUp.SetupDismissButtons(() =>
        {
            popUp.Object.Destroy();
            then();
        });
    }
}
