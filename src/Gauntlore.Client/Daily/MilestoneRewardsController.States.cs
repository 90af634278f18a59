/*
 * Carries out what each state of the graph asks for, while the graph alone decides which state
 * follows. Entering Count copies the track's screen and starts a tween that feeds OnUpdateCount
 * and ends in OnCompleteCount, which sends the event towards the rewards or the end. Entering
 * ReceivedRewards pays or gathers the rewards and raises the pop-up, Finished removes the pop-up,
 * and Inactive removes the screen. UI and RewardsReceivedUI hold the two copies between states, so
 * the methods meet through those properties and through events, not by calling each other.
 */
using ReceivedPopUp = Gauntlore.Client.Rewards.RewardsReceivedUI;

namespace Gauntlore.Client.Daily;

// The track's screen and pop-up come and go with the states of its graph.
public sealed partial class MilestoneRewardsController
{
    /// <summary>
    /// Looked up through UI on each read, so it turns null as soon as CloseTrack clears UI; callers
    /// check it for null before use.
    /// </summary>
    private MilestoneRewardsUI? Screen => UI != null && UI.TryGet<MilestoneRewardsUI>(out var screen) ? screen : null;

    public void OnStateMachineStateChange(StateMachine.StateChange change)
    {
        switch (change.To)
        {
            case "Count":
                OpenTrack();
                break;
            case "ReceivedRewards":
                ShowReceivedRewards();
                break;
            case "Finished":
                DropPopUp();
                break;
            // An empty From is a state that IsActive also counts as not active, so there is no
            // track to close. Without the guard, CloseTrack could still press the lair's back
            // button.
            case "Inactive" when change.From != "":
                CloseTrack();
                break;
        }
    }

    private void OpenTrack()
    {
        var template = trackScreenTemplate.Template;
        var copy = template != null ? InstantiateUI(template.Object) : null;
        if (copy == null)
            return;

        // Stored before anything else runs, because OnCompleteCount may be called below in this
        // same method and finds the screen through UI.
        UI = copy;
        var screen = copy.Require<MilestoneRewardsUI>();
        if (screen.bankRewards != null)
            screen.bankRewards.Clicked.Set(BankRewards);
        screen.doLargeWildcards = isBossLair;
        if (isBossLair && Globals.Instance.bossLairPointsIcon != null)
            screen.SetPointsIcon(Globals.Instance.bossLairPointsIcon);

        (screen.Controller, screen.Milestones, screen.Score, screen.MaxScore) = (this, Milestones, Score, MaxScore);
        // Must follow the assignment of MaxScore: the setter caps at the screen's own MaxScore,
        // which is 0 until then. With PreviousScore 120 and MaxScore 100 the count starts at 100.
        screen.CountingScore = Math.Min(MaxScore, PreviousScore);
        Title(screen);
        // Banking is offered only while rewards are held back and at least one is earned. With
        // milestones at 10 and 20 and a MaxScore of 20, the button shows at 10 but not at 5; at 20
        // it hides, since OnCompleteCount asks for the rewards by itself.
        if (screen.bankRewards != null)
            screen.bankRewards.Object.SetActive(
                !giveRewardsAutomatically
                    && AllowBanking
                    && MaxScore != Score
                    && Milestones.Exists(m => m.score <= Score)
            );
        foreach (var button in new[] { screen.continueButton, screen.backButton, screen.dimmerButton })
        {
            if (button != null)
                button.Clicked.Set(Deactivate);
        }

        // With no points gained there is nothing to animate, so the count completes at once and
        // its event is sent while the change to Count is still being handled.
        if (PreviousScore == Score)
            OnCompleteCount();
        else
            counting = Tween.Value(copy, PreviousScore, Score, 1, OnUpdateCount).Then(OnCompleteCount);
    }

    /// <summary>
    /// The mode is read from the components on the same object. With neither present, GameMode
    /// keeps the enum's first value, Pit, and the title keeps the template's text.
    /// </summary>
    private void Title(MilestoneRewardsUI screen)
    {
        if (Object.TryGet<Pit>(out var pit))
        {
            screen.GameMode = MilestoneRewardsUI.Mode.Pit;
            var pitEvent = pit.PlayerEvent != null ? pit.PlayerEvent : pit.CurrentEvent;
            if (pitEvent != null && screen.title != null)
                screen.title.Text = string.Format("ARENA_REWARDS_TITLE".Localise(), pitEvent.eventName.Localise());
        }
        else if (Object.TryGet<Catacombs>(out var catacombs))
        {
            screen.GameMode = MilestoneRewardsUI.Mode.Catacombs;
            // Level can be outside the list, as when DismissPopUp sets it to -1; the lookup then
            // gives null and the title is left alone.
            var floor = catacombs.levels.ElementAtOrDefault(catacombs.Level);
            if (floor != null && screen.title != null)
                screen.title.Text = string.Format("GAUNTLET_REWARDS_TITLE".Localise(), floor.name.Localise());
        }
    }

    private void ShowReceivedRewards()
    {
        var reached = Milestones.FindAll(m => m.score <= Score);
        bool fragments;
        // Rewards paid automatically were already given by IncrementScore, so this branch only
        // looks for fragments in the last reached milestone, by list order. The other branch pays
        // every reached milestone here and looks for fragments in all of them.
        if (giveRewardsAutomatically)
            fragments = reached.Count > 0 && reached[^1].ContainsFragments();
        else
        {
            ReceivedRewardsManager.Instance.Clear();
            foreach (var milestone in reached)
                milestone.GiveRewards(rewardCategory, isBossLair);
            fragments = reached.Exists(m => m.ContainsFragments());
            var screen = Screen;
            if (screen != null)
            {
                // Only the screen drops back to zero; the controller's Score is not touched here.
                screen.CountingScore = Math.Min(0, screen.MaxScore);
                screen.Score = 0;
            }
        }

        if (Screen != null && Screen.bankRewards != null)
            Screen.bankRewards.Object.SetActive(false);
        if (!ReceivedRewardsManager.Instance.HasRewards(rewardCategory))
        {
            // Without a pop-up there is no dismissal to send this event, so it is sent here to
            // move the graph on.
            SM.SendEvent("Finished");
            return;
        }

        if (Object.TryGet<Catacombs>(out _))
            Analytics.OnCatacombsRewards(rewardCategory);
        else if (Object.TryGet<Pit>(out _))
            Analytics.OnPitRewards(rewardCategory);
        var copy = rewardsPopUpTemplate != null ? InstantiateUI(rewardsPopUpTemplate.Object) : null;
        if (copy != null)
        {
            RewardsReceivedUI = copy;
            var popUp = copy.Require<ReceivedPopUp>();
            popUp.GenerateUI(rewardCategory);
            popUp.SetupDismissButtons(DismissPopUp);
        }
        // Must come after HasRewards and GenerateUI, which are given only the category and so need
        // its rewards still tallied.
        ReceivedRewardsManager.Instance.Clear(rewardCategory);
        if (fragments)
            OnboardingManager.SendEvent("FragmentsIntro1");
    }

    /// <summary>
    /// Outside the catacombs only the pop-up goes and the track stays open. In the catacombs the
    /// track closes too, the hub screen is sent back, and level 0 is chosen afresh.
    /// </summary>
    private void DismissPopUp()
    {
        if (!Object.TryGet<Catacombs>(out var catacombs))
        {
            SM.SendEvent("Finished");
            return;
        }

        SM.SendEvent("Finished");
        SM.SendEvent("Deactivate");
        var screen = HubScreens.MachineOf<CatacombsUI>();
        if (screen != null)
            screen.SendEvent("Back");
        catacombs.Level = -1;
        catacombs.ChooseLevel(0, true);
    }

    private void DropPopUp()
    {
        if (RewardsReceivedUI != null)
            RewardsReceivedUI.Destroy();
        RewardsReceivedUI = null;
    }

    private void CloseTrack()
    {
        counting?.Stop();
        counting = null;
        var bossLair = BossLairUI.HasInstance ? HubScreens.MachineOf<BossLairUI>() : null;
        // Back is pressed only while the lair is on this track's state, so that closing the track
        // never backs out of another lair screen.
        if (bossLair != null && bossLair.CurrentState == "MilestoneRewardsScreen")
            BossLairUI.Instance.OnBackPressed();
        if (UI != null)
            UI.Destroy();
        UI = null;
    }

    /// <summary>The catacombs only: the reached milestones pay now, and the attempt starts over.</summary>
    public void BankRewards()
    {
        if (!Object.TryGet<Catacombs>(out var catacombs))
            return;

        // Nothing is banked until the player answers yes.
        MessageBoxManager.Instance.Enqueue(
            "GAUNTLET_COLLECT_WARNING".Localise(),
            false,
            MessageBox.YesOrNo(() => Bank(catacombs))
        );
    }

    private void Bank(Catacombs catacombs)
    {
        Analytics.OnCatacombsCollectRewards();
        var release = ConnectingUI.Instance.Hold();
        // Level and DungeonIndex are read before ResetAttempt is called, so the quest is told of
        // the attempt being banked.
        QuestManager.OnCollectCatacombsReward(catacombs.Level, catacombs.DungeonIndex - 1);
        catacombs.ResetAttempt(() =>
        {
            // Sent only once the reset calls back. It leads to ShowReceivedRewards, which does the
            // paying.
            SM.SendEvent("DisplayReceivedRewards");
            catacombs.Pull(release);
        });
    }
}
