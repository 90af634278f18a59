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
        !HubScreens.IsCovered(MapCover.SideButtons)
        && !ProgressEvents.IsInTheWay
        && HubScreens.IsLetterBoxOff
        && !IsPointingAtBountyBoard()
        && !(Challenges.HasInstance && Challenges.Instance.WaitingForOnboardingToFinish);

    public static bool ShouldShowHeroUpgradeAlert() =>
        Player.Archetypes.Exists(hero => hero.Abilities.Exists(ability => HasMaterialsFor(ability, hero)));

    public static bool ShouldShowCardUpgradeAlert() => Player.FeederCards.Count > 0;

    public bool ShouldShowTeamOrderWindow() =>
        teamOrderWindow != null && teamOrderWindow.IsOpen && !teamOrderWindow.IsCovered;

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

    private static void OnClick(SceneObject sideButton, Action action)
    {
        if (sideButton.GetInChildren<Button>(includeInactive: true) is var button && button != null)
            button.Clicked.Add(action);
    }

    private void RegisterSideButtons()
    {
        foreach (var side in GameFeatures.All<SideButton>())
            Register(side);
        mapCorners.ForEach(corner => Slide(corner));
        Slide(backToMainButton, () => WorldMap.Instance.Campaign || WorldMap.Instance.Tavern);
        activation.Add(header, () => !HubScreens.IsHeaderRoomTaken);
        if (teamOrderWindow != null)
            activation.Add(teamOrderWindow.Object, ShouldShowTeamOrderWindow);
        activation.Add(gameModeWindows, () => !HubScreens.IsCovered(MapCover.ModeWindows));
    }

    private void Register(SideButton side)
    {
        var button = side.Button(this);
        if (side.Showing == SideButton.EShowing.Slides)
            Slide(button, () => side.IsWanted);
        else if (side.Showing == SideButton.EShowing.Appears)
            activation.Add(button, () => CanShowSideButtons() && side.IsWanted);
        var badge = side.Badge(this);
        if (badge != null)
            activation.Add(badge, () => side.HasBadge);
        if (side.Tap != null)
            OnClick(button, side.Tap);
    }

    private void Slide(SceneObject button, Func<bool>? isWanted = null) =>
        activation.Add(button, () => isWanted?.Invoke() != false && CanShowSideButtons(), allowHiding: true);

    private void RefreshSideButtons()
    {
        foreach (var side in GameFeatures.All<SideButton>())
            side.Refresh(this);
    }
}
