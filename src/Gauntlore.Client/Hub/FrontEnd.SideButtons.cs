namespace Gauntlore.Client.Hub;

public sealed partial class FrontEnd
{
    public SceneObject header;

    /// <summary>What else belongs to the bare map only, and leaves with the side buttons.</summary>
    public List<SceneObject> mapCorners = [];
    public SceneObject backToMainButton;
    public SceneObject missionsSideButton;
    public SceneObject missionsBadge;
    public SceneObject mailBoxSideButton;
    public SceneObject inventorySideButton;
    public SceneObject cardManagementButton;
    public SceneObject cardManagementAlert;
    public Label cardManagementAlertAmount;
    public SceneObject heroesSideButton;
    public SceneObject heroManagementAlert;
    public SceneObject cardShopSideButton;
    public SceneObject shopBadge;
    public SceneObject specialOfferSideButton;
    public Label specialOfferTimeLeft;
    public Image specialOfferSideButtonImage;
    public SceneObject calendarLoginSideButton;
    public SceneObject guildWarsSideButton;
    public Label guildWarsButtonTitle;
    public SceneObject dailyQuestsSideButton;
    public Label dailyQuestsTimer;
    public Label dailyQuestsCompleted;
    public SceneObject dailyQuestsAlert;
    public SceneObject SideButtonHighlightPrefab;

    private readonly ActivationController activation = new();

    public bool CanShowSideButtons() =>
        !HubScreens.IsOpen<CardOpeningUI>()
        && !HubScreens.IsShowingGachaReward
        && !AreDungeonsOpen
        && !HubScreens.IsOpen<TavernUI>()
        && !HubScreens.IsOpen<CatacombsUI>()
        && !HubScreens.IsOpen<EvolutionUI>()
        && !HubScreens.IsOpen<BountiesUI>()
        && !HubScreens.IsOpen<PitUI>()
        && !ProgressEvents.IsShowing
        && HubScreens.IsLetterBoxOff
        && !IsPointingAtBountyBoard()
        && !(Challenges.HasInstance && Challenges.Instance.WaitingForOnboardingToFinish);

    public static bool ShouldShowHeroUpgradeAlert() =>
        Player.Archetypes.Exists(hero => hero.Abilities.Exists(ability => HasMaterialsFor(ability, hero)));

    public static bool ShouldShowCardUpgradeAlert() => Player.FeederCards.Count > 0;

    public bool ShouldShowTeamOrderWindow() =>
        teamOrderWindow != null
        && teamOrderWindow.IsOpen
        && !HubScreens.IsOpen<CardOpeningUI>()
        && !HubScreens.IsOpen<EvolutionUI>();

    public void UpdateCompletedDailyQuests(int completed, int total) =>
        dailyQuestsCompleted.Text = $"{completed}/{total}";

    public void CreateSideButtonHightlight(SceneObject button) =>
        SideButtonHighlightPrefab.Clone(button.Children.Count == 2 ? button.Children[1] : button);

    public static void DestroySideButtonHightlight(SceneObject button)
    {
        if (button.GetInChildren<ParticleSystemAutoDestroy>() is var highlight && highlight != null)
            highlight.ShutDown();
    }

    private static bool HasMaterialsFor(ArchetypeAbility ability, Archetype hero)
    {
        var held = Player.GetCraftingMaterial(ability.craftingMaterial);
        return (ability.IsLocked && hero.Level >= ability.unlockLevel && held >= ability.unlockMaterialCost)
            || (ability.Level < ability.LevelCap && held >= ability.GetUpgradeMaterialCost());
    }

    private static bool IsPointingAtBountyBoard() =>
        OnboardingManager.GetStep<BountyIntro>() is var intro
        && intro != null
        && intro.Require<StateMachine>().CurrentState == "PulseBountyBoard";

    private static bool ShouldShowHeader() =>
        !HubScreens.IsOpen<CardOpeningUI>()
        && !(HubScreens.IsOpen<ShopUI>() && GachaBoxUI.ShouldHideHeader())
        && !HubScreens.IsOpen<GuildUI>()
        && !HubScreens.IsOpen<GuildWarUI>();

    private static void OnClick(SceneObject sideButton, Action action)
    {
        if (sideButton.GetInChildren<Button>(includeInactive: true) is var button && button != null)
            button.Clicked.Add(action);
    }

    private void RegisterSideButtons()
    {
        Slide(mailBoxSideButton, () => MailBoxUI.HasInstance && MailBoxUI.Instance.IsValidToShow);
        Slide(inventorySideButton);
        Slide(heroesSideButton, () => !HideHeroManagement);
        activation.Add(heroManagementAlert, ShouldShowHeroUpgradeAlert);
        Slide(cardManagementButton, () => !HideDeckManagement);
        // A count on a locked button only invites a tap that cannot be answered.
        activation.Add(cardManagementAlert, () => CardManagement.CanOpen && ShouldShowCardUpgradeAlert());
        Slide(missionsSideButton);
        activation.Add(missionsBadge, () => QuestManager.HasRegularRewardToCollect);
        Slide(cardShopSideButton);
        Slide(specialOfferSideButton, () => Shop.HasInstance && Shop.Instance.ShouldShowSideButton);
        Slide(
            guildWarsSideButton,
            () => GuildWarController.HasInstance && GuildWarController.Instance.ShouldShowGuildWarsSideButton
        );
        activation.Add(dailyQuestsSideButton, () => CanShowSideButtons() && DailyQuests.IsActive);
        activation.Add(
            dailyQuestsAlert,
            () => DailyQuests.IsActive && (DailyQuests.ThereAreNewQuests || DailyQuests.ThereAreRewardsToCollect)
        );
        mapCorners.ForEach(corner => Slide(corner));
        Slide(backToMainButton, () => WorldMap.Instance.Campaign || WorldMap.Instance.Tavern);
        activation.Add(header, ShouldShowHeader);
        activation.Add(shopBadge, () => Shop.HasInstance && Shop.Instance.FreeCardPackAvailableToClaim);
        if (teamOrderWindow != null)
            activation.Add(teamOrderWindow.Object, ShouldShowTeamOrderWindow);
        activation.Add(
            gameModeWindows,
            () => !HubScreens.IsOpen<CardManagement>() && !HubScreens.IsOpen<EvolutionUI>()
        );

        void Slide(SceneObject button, Func<bool>? isWanted = null) =>
            activation.Add(button, () => isWanted?.Invoke() != false && CanShowSideButtons(), allowHiding: true);
    }

    private void WireSideButtons()
    {
        OnClick(cardShopSideButton, () => OpenShop(ShopUI.ShopContentFilter.Cards));
        OnClick(specialOfferSideButton, () => Shop.Instance.ShowSpecialOffersTab());
        OnClick(calendarLoginSideButton, DailyLogin.ForceShowLoginCalendar);
        OnClick(guildWarsSideButton, () => GuildWarController.Instance.ShowBattlelog());
        OnClick(dailyQuestsSideButton, DailyQuests.ShowUI);
    }

    private void RefreshSideButtons()
    {
        if (Shop.HasInstance && specialOfferSideButton.IsActiveInTree)
        {
            specialOfferTimeLeft.Text = Shop.Instance.GetTimedSpecialOfferRemainingTime();
            specialOfferSideButtonImage.Sprite = Shop.Instance.GetSpecialOfferSideButton();
        }
        cardManagementAlertAmount.Text = $"{Player.FeederCards.Count}";
        if (
            GuildWarController.HasInstance
            && guildWarsSideButton.IsActiveInTree
            && GuildWarController.Instance.HasEventToAnnounce
            && GuildWarController.Instance.SecondsToEventStart is >= 0 and var seconds
        )
            guildWarsButtonTitle.Text = "GW_WARS_START".LocaliseFormat(TimeSpan.FromSeconds(seconds));
        if (DailyQuests.IsActive)
            dailyQuestsTimer.Text = $"{TimeSpan.FromSeconds(DailyQuests.secondsToNextDailyQuests)}";
    }
}
