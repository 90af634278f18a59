namespace Gauntlore.Client.BossLairs;

/// <summary>
/// The lair's screens: the landing screen with the boss, hero selection, the board and the pop-ups, each shown in its
/// state of the graph on the same object.
/// </summary>
public sealed partial class BossLairUI : Singleton<BossLairUI>, HubScreens.IMapCover, HubScreens.IBackKeyScreen
{
    public const string ONBOARDING_DIALOGUE = "OpenBossLair";
    public const string STATE_INACTIVE = "Inactive";
    public const string STATE_BOSS_IS_BACK = "BossIsBackPopup";
    public const string STATE_LANDING = "LandingScreen";
    public const string STATE_NOT_ENOUGH_KEYS = "NotEnoughKeysPopup";
    public const string STATE_SECOND_WIND = "SecondWindPopup";
    public const string STATE_BOSS_LAIR_INFO = "BossLairInfoPopup";
    public const string STATE_SELECT_DUNGEON = "SelectDungeonPopup";
    public const string STATE_BUY_CARD_OFFER = "BuyCardOfferPopup";
    public const string STATE_DAMAGE_LEADERBOARD = "DamageLeaderboardScreen";
    public const string STATE_MILESTONE_REWARDS = "MilestoneRewardsScreen";
    public const string STATE_HERO_SELECT = "HeroSelectScreen";
    public const string STATE_PUSH_HERO = "PushHeroPopup";
    public const string STATE_GUILD_MEMBER_SELECT = "GuildMemberSelectPopup";
    public const string STATE_GUILD_HERO_SELECT = "GuildHeroSelectPopup";

    public SceneObject uiRoot;
    public List<Button> backBtns = [];
    public BossLairTopButtonBarLayer topButtonBar;
    public SceneObject bossIsBackRoot;
    public Button bossIsBackButton;
    public BossLairLandingScreen landingScreen;
    public BossLairDamageLeaderboardScreen damageLeaderboardScreen;
    public BossLairHeroSelectScreen heroSelectScreen;
    public BossLairNotEnoughKeysPopup notEnoughKeysPopup;
    public BossLairPushHeroPopup pushHeroPopup;
    public SecondWindPopup secondWindPopup;
    public BossLairInfoPopup infoPopup;
    public BossLairCardOfferPopup cardOfferPopup;
    public BossLairGuildMemberSelectPopup guildMemberSelectPopup;
    public BossLairGuildHeroSelectPopup guildHeroSelectPopup;
    public BossLairPassiveInfoPopup passiveInfoPopup;
    public BossLairSelectDungeonPopup selectDungeonPopup;

    private readonly ActivationController activation = new();
    private List<BossLairUIElement> uiElements = [];
    private bool isOnLanding = true;
    private bool isEntering;

    protected override bool Persistent => false;

    public StateMachine SM => Require<StateMachine>();
    private string State => SM.CurrentState;
    private static BossLairManager Lair => BossLairManager.Instance;

    public bool IsShowing => State is not ("" or STATE_INACTIVE);
    public bool IsLandingScreenShowing => State == STATE_LANDING;
    public bool IsNotEnoughKeysShowing => State == STATE_NOT_ENOUGH_KEYS;
    public bool IsSecondWindShowing => State == STATE_SECOND_WIND;
    public bool IsOnLanding => isOnLanding;

    /// <summary>The stage is up under the connecting overlay while the way in reads the lair.</summary>
    public bool IsEntering => isEntering && !IsShowing && ConnectingUI.HasInstance && ConnectingUI.Instance.IsShowing();

    MapCover HubScreens.IMapCover.Covering =>
        HubScreens.IsOpen<BossLairUI>() ? MapCover.News | MapCover.QuestToasts : MapCover.Nothing;

    int HubScreens.IBackKeyScreen.BackKeyOrder => 40;

    bool HubScreens.IBackKeyScreen.TakesBackKey => HubScreens.IsOpen<BossLairUI>();

    protected override void OnCreate()
    {
        base.OnCreate();
        HubScreens.CountIn(this);
        uiElements = [.. GetAllInChildren<BossLairUIElement>(includeInactive: true)];
        // Every window's close button, and the header's back, take the lair one step back (the authored list).
        foreach (var back in backBtns)
            back.Clicked.Set(OnBackPressed);
        bossIsBackButton.Clicked.Set(() => SM.SendEvent("Activate"));
        BossLairManager.OnPersistanceLoaded += RefreshCurrentScreen;
        LocalisationManager.Reworded += Reword;
    }

    protected override void OnDestroy()
    {
        BossLairManager.OnPersistanceLoaded -= RefreshCurrentScreen;
        LocalisationManager.Reworded -= Reword;
        base.OnDestroy();
    }

    /// <summary>Words the open lair anew in the language now active: what its screens wrote of the boss and its event.</summary>
    private void Reword()
    {
        if (HubScreens.IsOpen<BossLairUI>())
            RefreshCurrentScreen();
    }

    protected override void Start()
    {
        activation.Add(uiRoot, () => (IsShowing || IsEntering) && !CardOpeningUI.IsActive);
        activation.Add(bossIsBackRoot, () => State == STATE_BOSS_IS_BACK);
        activation.Add(landingScreen.Object, ShowsLanding);
        activation.Add(heroSelectScreen.Object, ShowsHeroSelect);
        activation.Add(cardOfferPopup.Object, () => State == STATE_BUY_CARD_OFFER);
        activation.Add(pushHeroPopup.Object, () => State == STATE_PUSH_HERO);
        activation.Add(notEnoughKeysPopup.Object, () => State == STATE_NOT_ENOUGH_KEYS);
        activation.Add(secondWindPopup.Object, () => State == STATE_SECOND_WIND);
        activation.Add(infoPopup.Object, () => State == STATE_BOSS_LAIR_INFO);
        activation.Add(damageLeaderboardScreen.Object, () => State == STATE_DAMAGE_LEADERBOARD);
        activation.Add(guildMemberSelectPopup.Object, () => State == STATE_GUILD_MEMBER_SELECT);
        activation.Add(guildHeroSelectPopup.Object, () => State == STATE_GUILD_HERO_SELECT);
        // The bar's plate goes with its buttons, so that no empty plate stands over the other screens.
        var plate = topButtonBar.Object.Parent;
        activation.Add(plate != null ? plate : topButtonBar.Object, () => ShowsLanding() || ShowsHeroSelect());
        activation.Update();
    }

    protected override void Update()
    {
        // A read that never came back leaves the map as it was.
        if (isEntering && !IsEntering)
            isEntering = false;
        activation.Update();
    }

    private static bool HasSeenOnboarding => OnboardingManager.HasCompleted(ONBOARDING_DIALOGUE);

    private bool ShowsLanding() =>
        HasSeenOnboarding
        && (
            State is STATE_LANDING or STATE_SELECT_DUNGEON or STATE_BUY_CARD_OFFER
            || (
                isOnLanding
                && State
                    is STATE_NOT_ENOUGH_KEYS
                        or STATE_SECOND_WIND
                        or STATE_BOSS_LAIR_INFO
                        or STATE_DAMAGE_LEADERBOARD
                        or STATE_MILESTONE_REWARDS
            )
        );

    private bool ShowsHeroSelect() =>
        State is STATE_HERO_SELECT or STATE_GUILD_MEMBER_SELECT or STATE_GUILD_HERO_SELECT
        || (
            !isOnLanding
            && State
                is STATE_NOT_ENOUGH_KEYS
                    or STATE_PUSH_HERO
                    or STATE_BOSS_LAIR_INFO
                    or STATE_DAMAGE_LEADERBOARD
                    or STATE_MILESTONE_REWARDS
        );

    /// <summary>
    /// Puts the lair's stage up in the frame of the tap, under the connecting overlay, so that the map is not drawn
    /// again while the lair is read; its screens come with the read.
    /// </summary>
    public void ShowStage()
    {
        if (IsShowing)
            return;
        isEntering = true;
        activation.Update();
    }

    public void OpenUI()
    {
        if (IsShowing)
            return;
        SM.SendEvent("Activate");
        OnboardingManager.SendEvent(ONBOARDING_DIALOGUE);
    }

    public void CloseUI()
    {
        if (IsShowing)
            SM.SendEvent("Deactivate");
    }

    public void OpenBossIsBackUI()
    {
        if (!IsShowing)
            SM.SendEvent("Appeared");
    }

    public void OnBackPressed()
    {
        if (
            !isOnLanding
            && State
                is STATE_NOT_ENOUGH_KEYS
                    or STATE_BOSS_LAIR_INFO
                    or STATE_DAMAGE_LEADERBOARD
                    or STATE_MILESTONE_REWARDS
        )
            SM.SendEvent("ChooseTeam");
        else
            SM.SendEvent("Back");
    }

    /// <summary>
    /// The back key steps out of the lair as its buttons do: what stands over its screens goes first (a passive's
    /// information, the rewards of the card offer, the milestones' rewards and their track), then one screen a press.
    /// </summary>
    public void LeaveByBackKey()
    {
        if (passiveInfoPopup.Object.IsActiveInTree)
        {
            passiveInfoPopup.OnBackPressed();
            return;
        }
        var offerRewards = Lair.ShownRewards;
        if (offerRewards != null)
        {
            Continue(offerRewards);
            return;
        }
        var milestones = Lair.milestoneRewardsController;
        var paid = milestones.RewardsReceivedUI;
        if (paid != null)
            Continue(paid);
        else if (State == STATE_MILESTONE_REWARDS && milestones.UI != null)
            milestones.Deactivate();
        else
            OnBackPressed();

        static void Continue(SceneObject popUp)
        {
            if (popUp.TryGet<RewardsReceivedUI>(out var rewards) && rewards.tapToContinue != null)
                rewards.tapToContinue.Click();
        }
    }

    public void OpenNotEnoughKeysUI(int slotIdx, Archetype? archToPlace)
    {
        if (State is not (STATE_HERO_SELECT or STATE_LANDING))
            return;
        (BossLairNotEnoughKeysPopup.slotIdx, BossLairNotEnoughKeysPopup.archToPlace) = (slotIdx, archToPlace);
        SM.SendEvent("NotEnoughKeys");
    }

    public void OpenPushHeroUI(Archetype archToShow, int slotIdx)
    {
        if (State != STATE_HERO_SELECT)
            return;
        (BossLairPushHeroPopup.archToShow, BossLairPushHeroPopup.slotIdx) = (archToShow, slotIdx);
        SM.SendEvent("Refresh");
    }

    /// <summary>Tells what the boss's passive or aura does, as the prepared boss has it.</summary>
    public void OpenPassiveInfoUI(ArchetypeAbilityPerformer passiveAbility)
    {
        var prepared = Lair.GetPreppedPassive(passiveAbility);
        passiveInfoPopup.abilityToShow = prepared != null ? prepared : passiveAbility;
        if (passiveInfoPopup.Object.IsActive)
            passiveInfoPopup.Refresh();
        else
            passiveInfoPopup.Object.SetActive(true);
    }

    /// <summary>The lair has no boss until the next event: the box says when, and goes once one has come.</summary>
    public static void ShowNoMonstersInfoPopup() =>
        MessageBoxManager.Tell(
            () => "BOSS_LAIR_NO_MONSTERS".LocaliseFormat(BossLairManager.Instance.NextBossEventTimeString),
            autoDismiss: () => BossLairManager.Instance.IsBossLairAccessible
        );

    public void RefreshCurrentScreen()
    {
        foreach (var element in uiElements.Where(element => element != null && element.Object.IsActiveInTree))
            element.Refresh();
    }

    /// <summary>Nothing else is in front of the lair's screens.</summary>
    public bool CanShowBossVisual =>
        !MessageBoxManager.Instance.IsShowingMessage()
        && !Lair.IsShowingRewardsUI
        && State is STATE_BOSS_IS_BACK or STATE_LANDING or STATE_HERO_SELECT;
}
