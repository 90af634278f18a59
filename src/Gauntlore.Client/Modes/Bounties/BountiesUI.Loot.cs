/*
 * Works out the bonus chance of the chosen bounty, sends the team off and shows a collection's
 * rewards in two pop-ups. Changes to the team come in through the static methods, which alter the
 * percentages and set BonusLootIsDirty; BountiesUI.Update draws the result while the team window
 * is open. The video's share is added on top of the total, so each recalculation has to begin from
 * a fresh one.
 */
namespace Gauntlore.Client.Modes;

// The bonus chance that the chosen heroes bring, the video that raises it, the dispatch and the pop-ups of a collection.
public sealed partial class BountiesUI
{
    // The team window reports its team to the board in every mode; only an open board listens.
    public static void ClearArchetypes()
    {
        if (HasInstance)
            Instance.ClearChosenArchetypes();
    }

    public static bool IsArchetypeInTeam(Archetype archetype) => HasInstance && Instance.Archetypes.Contains(archetype);

    public static void HandleArchetypeAdded(Archetype archetype)
    {
        if (HasInstance)
            Instance.AddArchetype(archetype);
    }

    private void ClearChosenArchetypes()
    {
        // The reset also wipes the video's share, so that is added again: a watched video still
        // counts with no hero chosen.
        ResetBonusLoot();
        AddBonusVideoPercentage();
        Archetypes.Clear();
    }

    private void AddArchetype(Archetype archetype)
    {
        Archetypes.Add(archetype);
        var bounty = Chosen;
        if (bounty == null)
            return;

        // The level part grows hero by hero, while the elemental part is worked out anew from the
        // whole team, which already holds this hero. With levels at 5 + 3 and elements at 10 the
        // total becomes 18. That assignment drops the video's share, so AddBonusVideoPercentage
        // must follow it.
        BonusLootLevelPercentage += Manager.GetPercentageBoostForHeroLevel(archetype.Level);
        BonusLootElementalPercentage = Manager.GetPercentageBoostForHeroElements(
            bounty.Elements,
            Archetypes,
            bounty.NumberOfHeroesRequired
        );
        BonusLootPercentage = BonusLootElementalPercentage + BonusLootLevelPercentage;
        AddBonusVideoPercentage();
        BonusLootIsDirty = true;
    }

    public void AddBonusVideoPercentage()
    {
        var bounty = Chosen;
        // Adds to the total instead of setting it. The total must have been reset or recomputed
        // just before, or the share counts twice.
        if (bounty != null && Manager.BountyIdsWithBonusVideoWatched.Contains(bounty.Id))
            BonusLootPercentage += BountyRules.VideoShare(BountyLoot.Instance.BonusLootVideoPercentage);
        BonusLootIsDirty = true;
    }

    public void ResetBonusLoot()
    {
        (BonusLootLevelPercentage, BonusLootElementalPercentage, BonusLootPercentage) = (0, 0, 0);
        BonusLootIsDirty = true;
    }

    public void UpdateBonusLoot()
    {
        BonusLootLevelText.Text = LocalisationManager.FormatPercent(BonusLootPercentage);
        // A total of 45 fills 0.45 of the bar. Above 100 the bar stays full while the text shows
        // the real figure.
        BonusLootLevel.FillAmount = Math.Clamp(BonusLootPercentage * 0.01f, 0, 1);
    }

    public void UpdateRemainingDuration() =>
        NewBountiesTimerText.Text = TimeLeft.Digits((int)Math.Max(0, Manager.TimeUntilNewBounties));

    /// <summary>Sends the team of the team window on the chosen bounty, once it is complete.</summary>
    public void Dispatch()
    {
        if (!TeamIsOpen || !Team.HasCompleteTeam())
            return;

        var heroes = Team.SelectedTeam.Select(member => member?.Archetype).Present().ToList();
        // Turned off before the request goes out, so that a second tap does not send the team
        // again; the callback turns it back on.
        DispatchButton.Enabled = false;
        Manager.BeginBounty(ChosenBounty.BountyId ?? "", heroes, () => DispatchButton.Enabled = true);
    }

    /// <summary>
    /// Asked again at each activation update. With premium time there is no video to offer, as
    /// OpenBountyPanel then marks the bounty as watched by itself.
    /// </summary>
    public bool CanShowBonusLootButton() =>
        !PremiumTime.IsPremiumTimeEnabled
        && Shop.HasInstance
        && Shop.Instance.Object.TryGet(out Advertising? ads)
        && ads.IsAvailable()
        && TeamIsOpen
        && ChosenBounty.BountyId is { } id
        && !Manager.BountyIdsWithBonusVideoWatched.Contains(id);

    public void MoreLoot()
    {
        if (ChosenBounty.BountyId is { } id)
            BonusLootVideoBountyId = id;
        if (Shop.HasInstance && Shop.Instance.Object.TryGet(out Advertising? ads))
            ads.ShowRewardedVideo("bounties");
        Analytics.OnBountiesAdStarts();
    }

    public void ShowInfoMessage() =>
        MessageBoxManager.Tell(
            (PremiumTime.IsPremiumTimeEnabled ? "BONUS_LOOT_ON_INFO_BUTTON" : "BONUS_LOOT_INFO_BUTTON").Localise()
        );

    /// <summary>The guaranteed rewards, then the bonus (or word that there was none); then the board is read again.</summary>
    public void ShowRewards(List<RewardContainer> guaranteedRewards, List<RewardContainer> bonusRewards)
    {
        var first = PopUp(GuaranteedRewardsReceivedUIPrefab, GuaranteedRewardCategory);
        // The second pop-up is built only when the first is dismissed, so the two never overlap.
        // Each clears its own reward category on closing.
        first.SetupDismissButtons(() =>
        {
            ReceivedRewardsManager.Instance.Clear(GuaranteedRewardCategory);
            first.Object.Destroy();
            var second = PopUp(
                bonusRewards.Count == 0 ? EmptyBonusRewardsReceivedUIPrefab : BonusRewardsReceivedUIPrefab,
                BonusRewardCategory
            );
            second.SetupDismissButtons(() =>
            {
                // During an unfinished onboarding the board is left as it stands. A missing
                // BountyLoot counts as finished.
                if (!BountyLoot.HasInstance || BountyLoot.Instance.HasCompletedOnboarding)
                {
                    ClearUI();
                    ShowUI();
                }
                ReceivedRewardsManager.Instance.Clear(BonusRewardCategory);
                second.Object.Destroy();
            });
        });
    }

    private static RewardsReceivedUI PopUp(RewardsReceivedUI template, string giver)
    {
        var popUp = template.Object.Clone(FrontEnd.Instance.FrontEndCanvas.Object).Require<RewardsReceivedUI>();
        popUp.GenerateUI(giver);
        FrontEnd.Instance.activeRewardsReceivedUI = popUp.Object;
        return popUp;
    }

    public void OnStateMachineStateChange(StateMachine.StateChange change)
    {
        activation.Update();
        if (change.From == "Inactive")
        {
            // On leaving Inactive, cards that are not in CurrentBountyCards are left-overs and go.
            // The ClearedBountiesButton is spared by its type, because Open does not enter it in
            // that list.
            foreach (var child in BountyList.Children.ToList())
                if (!CurrentBountyCards.Contains(child) && !child.Has<ClearedBountiesButton>())
                    child.Destroy();
        }
    }
}
