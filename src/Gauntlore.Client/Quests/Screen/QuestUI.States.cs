/*
 * Fills the quest log as its state machine moves: OnStateMachineStateChange tells the onboarding
 * what happened, then runs the branch for the state entered. Quest holds the selection for the
 * details states, and showingAchievements tells which of the two lists was shown last. Both
 * outlast a single change, so each branch must leave them right for the next. Reword writes the
 * same texts again without a change of state.
 */
namespace Gauntlore.Client.Quests;

// What each state of the log shows, filled as the state is entered.
public sealed partial class QuestUI
{
    public void OnStateMachineStateChange(StateMachine.StateChange change)
    {
        activation.Update();
        TellTutorial(change);
        // Read before the switch, because EnterQuestList sets the field to false and the check at
        // the end needs the earlier value.
        var wasShowingAchievements = showingAchievements;
        switch (change.To)
        {
            case QuestList:
                EnterQuestList(change);
                break;
            case AchievementList:
                EnterAchievementList();
                break;
            case QuestDetails:
            case AchievementDetails:
                if (Quest != null)
                    ShowDetails(Quest);
                break;
            case ShowRewards:
                // The screen is generated for the "quest" key before that key's received rewards
                // are cleared; the other way round there would be none left to show.
                rewardsReceivedUI.GenerateUI("quest");
                if (celebrateEffect != null)
                    celebrateEffect.Clone(Object);
                ReceivedRewardsManager.Instance.Clear("quest");
                break;
            case Inactive:
                rewardCollection.Clear();
                objectiveList.Empty();
                // The selection is dropped but showingAchievements is left alone, which is how the
                // next opening knows the list to return to.
                Quest = null;
                break;
        }

        // The log opens again where it was left, unless a quest of the line waits to be collected.
        if (
            change.EventTrigger is "Activate" or "Refresh"
            && wasShowingAchievements
            && !HasQuestRewardToCollect()
            && State != AchievementList
        )
            Machine.SendEvent("ToggleAchievements");
    }

    private static void TellTutorial(StateMachine.StateChange change)
    {
        // The first match wins, so the order counts: going from ShowRewards to Inactive sends
        // "CloseQuestRewards", not "CloseQuestScreen". Going back from the details to the list
        // matches nothing and sends nothing.
        var step =
            change.To == QuestList && change.From == Inactive ? "QuestScreen"
            : change.To == QuestDetails ? "QuestDetails"
            : change.To == ShowRewards ? "QuestRewards"
            : change.From == ShowRewards ? "CloseQuestRewards"
            : change.To == Inactive ? "CloseQuestScreen"
            : null;
        if (step != null)
            OnboardingManager.SendEvent(step);
    }

    private void EnterQuestList(StateMachine.StateChange change)
    {
        if (change.From == Inactive)
        {
            Analytics.OnNavAction("quests", "main_area", "enter");
            // Set outright only on opening. After ShowRewards the bar must still stand at its old
            // value, from which AnimateChapterBar starts.
            SetChapterUIElements();
        }
        showingAchievements = false;
        TitleTheList();

        // Rows are rebuilt only when the quests may have changed. On the way back from the details
        // they stay as they are, and just the selection and what it filled are cleared.
        if (change.From is Inactive or ShowRewards || change.EventTrigger == "Refresh")
        {
            var regular = Live.FindAll(quest => quest.IsRegularQuest && IsOpenQuest(quest));
            // Quests ready to collect come first, and each half keeps the order in which its
            // quests became active.
            questList.Refill(
                regular.Where(quest => quest.Complete).Concat(regular.Where(quest => !quest.Complete)),
                questButton,
                (row, quest) =>
                {
                    row.Quest = quest;
                    row.button.Clicked.Set(() => CollectRewards(quest));
                },
                questRows,
                SelectQuest
            );
            if (change.From == ShowRewards)
                AnimateChapterBar();
        }
        else if (change.From is QuestDetails)
        {
            objectiveList.Empty();
            rewardCollection.Clear();
            Quest = null;
        }
    }

    private void AnimateChapterBar()
    {
        // With four of five chapter quests done, the fifth brings in a new chapter at 0, so the
        // bar runs from 0.8 to 1. The value is also 0 once no chapter is left.
        var to = QuestManager.Instance.CurrentChapterProgress;
        // A chapter that has just been finished fills up before the next one's begins.
        Tween.Value(Object, ChapterProgress, to == 0 ? 1 : to, 1, SetChapterProgress);
    }

    private void EnterAchievementList()
    {
        showingAchievements = true;
        TitleTheList();
        var achievements = Live.FindAll(quest => quest.IsAchievement && IsOpenQuest(quest));
        achievementsList.Fill(
            achievements.Where(quest => quest.Complete).Concat(achievements.Where(quest => !quest.Complete)),
            achievementButtonPrefab,
            (row, quest) =>
            {
                row.Quest = quest;
                // The handler is set on every row, but the button shows only on a finished
                // achievement. Pressing the row itself collects a finished one too, and opens the
                // details of any other.
                row.collectButton.Object.SetActive(quest.Complete);
                row.collectButton.Clicked.Set(() => CollectRewards(quest));
            },
            quest =>
            {
                if (quest.Complete)
                    CollectRewards(quest);
                else
                    SelectQuest(quest);
            }
        );
    }

    private void TitleTheList()
    {
        windowTitle.Text = (showingAchievements ? "QS_ACHIEVEMENTS" : "QS_TITLE").Localise();
        loreText.Text = (showingAchievements ? "QS_ACHIEVEMENT_INFO" : "QS_INFO").Localise();
    }

    /// <summary>
    /// Words the open log anew in the language now active: what the code wrote in it, its tagged texts being
    /// re-localised with the rest of the screen.
    /// </summary>
    public void Reword()
    {
        if (State == Inactive)
            return;
        TitleTheList();
        TitleTheChapter();
        // Assigning a row its own quest looks idle, but runs the setter, which writes the name and
        // the rest again in the current language. Rows already destroyed are passed over.
        foreach (var row in questRows.Where(row => EngineObject.Exists(row) && row.Quest != null))
            row.Quest = row.Quest;
        foreach (var row in achievementsList.GetAllInChildren<AchievementButton>().Where(row => row.Quest != null))
            row.Quest = row.Quest;
        // The "or" belongs to the pattern, so the null check covers both details states.
        if (Quest != null && State is QuestDetails or AchievementDetails)
            ShowDetails(Quest);
        rewardText.Text = rewardCollectTag != "" ? rewardCollectTag.Localise() : "";
    }

    /// <summary>
    /// Runs on entering the details and again from Reword while they are open, so it must bear
    /// repeating; hence the rewards are cleared before they are filled.
    /// </summary>
    private void ShowDetails(Quest quest)
    {
        title.Text = quest.LocalisedQuestName;
        if (quest.Icon is var picture && picture != null)
            icon.Sprite = picture;
        description.Text = quest.description != "" ? quest.description.Localise() : "";
        objectiveList.Fill(
            quest.Object.GetAll<ObjectiveBase>(),
            objectiveButton,
            (row, objective) =>
            {
                row.Objective = objective;
                // ObjectiveButton hides the button of a finished objective, so only the unfinished
                // need a handler.
                if (!objective.Complete)
                    row.goButton.Clicked.Set(() => Go(objective));
            }
        );
        partyRequirement.Text = quest.GetPartyRequirementDesc();
        rewardCollection.Clear();
        rewardCollection.Initialise(RewardsOf(quest), addBg: false, showValues: true, large: false);
    }

    /// <summary>The log steps aside for the place where the objective is advanced.</summary>
    private void Go(ObjectiveBase objective)
    {
        Machine.SendEvent("Quit");
        objective.Go();
    }

    private static RewardList RewardsOf(Quest quest)
    {
        var list = new RewardList();
        // Rewards of one type are added up: 100 and 50 of the same type show as a single 150.
        // Materials are added up by material, and a material reward that names none is left out.
        foreach (var reward in quest.Object.GetAll<Reward>())
        {
            if (reward.rewardType == RewardType.CraftingMaterial && reward.craftingMaterial != null)
                list.Materials[reward.craftingMaterial] =
                    list.Materials.GetValueOrDefault(reward.craftingMaterial) + reward.GetReward();
            else if (reward.rewardType != RewardType.CraftingMaterial)
                list.Rewards[reward.rewardType] =
                    list.Rewards.GetValueOrDefault(reward.rewardType) + reward.GetReward();
        }
        foreach (var card in quest.Object.GetAll<PreviewableCardReward>())
            list.PreviewableCards[card] = card.quantity;
        foreach (var feeder in quest.Object.GetAll<PreviewableFeederCardReward>())
            list.PreviewableFeederCards[feeder] = feeder.quantity;
        foreach (var table in quest.Object.GetAll<CraftingMaterialReward>())
        {
            // A table either appears as itself or lists each material it may give, with the amount
            // unknown. TryAdd keeps an amount already summed from a fixed reward, so this loop
            // must follow the first one.
            if (table.dontShowIndividualMaterials)
                list.MaterialTables.Add(table);
            else
                foreach (var material in table.Rewards)
                    list.Materials.TryAdd(material, RewardList.UnknownAmount);
        }
        list.PreviewableMaterials.AddRange(quest.Object.GetAll<PreviewableCraftingMaterialReward>());
        return list;
    }
}
