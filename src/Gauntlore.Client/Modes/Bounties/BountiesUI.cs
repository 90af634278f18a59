namespace Gauntlore.Client.Modes;

/// <summary>
/// The bounty board: the bounties on offer and under way, the choice of heroes for one with the bonus chance that
/// they bring, the collection and its two pop-ups, and, with nothing on it, the wait for the next offer. Its state
/// graph lies on the same object.
/// </summary>
public sealed partial class BountiesUI : Singleton<BountiesUI>, HubScreens.IMapCover
{
    public const string GuaranteedRewardCategory = BountyManager.GuaranteedGiver;
    public const string BonusRewardCategory = BountyManager.BonusGiver;

    public SceneObject UI;
    public SceneObject BountyList;
    public SceneObject BountyScrollRect;
    public SceneObject ChooseTeamPanel;
    public UIRect ChooseTeamLayout;
    public BountyButton ChosenBounty;
    public BountyButton BountyButtonPrefab;
    public Bounty? BountyPrefab;
    public ClearedBountiesButton ClearedBountiesButtonPrefab;
    public Button BackButton;
    public Button DispatchButton;
    public Button? DimmerButton;
    public Image BonusLootLevel;
    public Label BonusLootLevelText;
    public Label NewBountiesTimerText;
    public Label NewBountiesText;
    public RewardsReceivedUI GuaranteedRewardsReceivedUIPrefab;
    public RewardsReceivedUI BonusRewardsReceivedUIPrefab;
    public RewardsReceivedUI EmptyBonusRewardsReceivedUIPrefab;
    public Button MoreLootButton;
    public Button? InfoButton;
    public SceneObject bonusLootOn;

    private readonly ActivationController activation = new();
    private bool scrollWasActive;

    public bool IsOpen { get; private set; }
    public string BonusLootVideoBountyId { get; private set; } = "";
    public int BonusLootLevelPercentage { get; private set; }
    public int BonusLootElementalPercentage { get; private set; }
    public int BonusLootPercentage { get; private set; }
    public bool BonusLootIsDirty { get; private set; } = true;
    public List<Archetype> Archetypes { get; } = [];
    public List<SceneObject> CurrentBountyCards { get; } = [];

    protected override bool Persistent => false;

    private StateMachine SM => Require<StateMachine>();
    private static BountyManager Manager => BountyManager.Instance;
    private static TeamOrderWindow Team => FrontEnd.Instance.teamOrderWindow;
    private static bool TeamIsOpen => FrontEnd.HasInstance && Team != null && Team.IsOpen;
    private Bounty? Chosen => ChosenBounty != null ? ChosenBounty.Info : null;

    MapCover HubScreens.IMapCover.Covering =>
        !HubScreens.IsOpen<BountiesUI>()
            ? MapCover.Nothing
            : MapCover.Whole
                | MapCover.NamePlates
                // The chosen bounty's name lies under the toasts' corner while its heroes are chosen.
                | (TeamIsOpen ? MapCover.QuestToasts : MapCover.Nothing);

    protected override void OnCreate()
    {
        base.OnCreate();
        HubScreens.CountIn(this);
        LocalisationManager.Reworded += Reword;
    }

    protected override void OnDestroy()
    {
        LocalisationManager.Reworded -= Reword;
        base.OnDestroy();
    }

    /// <summary>
    /// Words the open board anew in the language now active: each card's title, wanted heroes and reward, and the
    /// chosen bounty's, which the code wrote.
    /// </summary>
    private void Reword()
    {
        if (!HubScreens.IsOpen<BountiesUI>())
            return;
        foreach (var card in BountyList.GetAllInChildren<BountyButton>().Append(ChosenBounty))
            if (card != null && card.Info != null)
            {
                card.UpdateTitle();
                card.UpdateSubtitle();
                card.UpdateReward();
            }
    }

    protected override void Start()
    {
        activation.Add(ChooseTeamPanel, () => TeamIsOpen);
        activation.Add(BountyScrollRect, () => SM.CurrentState == "Active" && !TeamIsOpen);
        activation.Add(
            UI,
            () => SM.CurrentState is not ("" or "Inactive") && !CardOpeningUI.IsActive,
            allowHiding: true
        );
        activation.Add(MoreLootButton.Object, CanShowBonusLootButton);
        activation.Add(NewBountiesTimerText.Object, ShowsCountdown);
        activation.Add(NewBountiesText.Object, ShowsCountdown);
        activation.Add(bonusLootOn, () => TeamIsOpen && PremiumTime.IsPremiumTimeEnabled);

        if (BountyList.TryGet(out RowLayout? row))
        {
            var grow = (int)((FrontEnd.Instance.FrontEndCanvas.Require<UIRect>().Size.X - 2048) * 0.5f);
            row.Padding = row.Padding with { Left = row.Padding.Left + grow, Right = row.Padding.Right + grow };
        }
        DispatchButton.Clicked.Set(Dispatch);
        BackButton.Clicked.Set(Back);
        if (DimmerButton != null)
            DimmerButton.Clicked.Set(Back);
        MoreLootButton.Clicked.Set(MoreLoot);
        if (InfoButton != null)
            InfoButton.Clicked.Set(ShowInfoMessage);
        ResetBonusLoot();
        IsOpen = false;
        activation.Update();
    }

    protected override void Update()
    {
        activation.Update();
        var scrollIsActive = BountyScrollRect.IsActiveInTree;
        if (scrollIsActive && !scrollWasActive)
        {
            BountyList.SetActive(false);
            BountyList.SetActive(true);
        }
        scrollWasActive = scrollIsActive;

        if (BonusLootIsDirty && TeamIsOpen)
        {
            UpdateBonusLoot();
            BonusLootIsDirty = false;
        }
    }

    // While the board's lesson lives, the wait for the next offer is not the board's to tell.
    private static bool ShowsCountdown() =>
        BountyManager.HasInstance
        && Manager.TimeUntilNewBounties > 0
        && OnboardingManager.GetStep<BountyIntro>() == null;

    /// <summary>Opens the board with what the server holds now.</summary>
    public void ShowUI()
    {
        Manager.Pull(Open);
        BountyList.LocalPosition = BountyList.LocalPosition with { X = 0 };
    }

    /// <summary>Builds the board: finished bounties, then those on offer, then those under way, the soonest first.</summary>
    public void Open()
    {
        IsOpen = true;
        CurrentBountyCards.Clear();
        ResetBonusLoot();
        SM.SendEvent("Activate");

        if (!Manager.HasAnyBountiesToShow)
        {
            var empty = ClearedBountiesButtonPrefab.Object.Clone(BountyList).Require<ClearedBountiesButton>();
            empty.Initialise(Manager.TimeUntilNewBounties);
            UpdateRemainingDuration();
            return;
        }

        var finished = Manager
            .ActiveBounties.Where(entry =>
                !Manager.TryCalculateRemainingTime(entry.bountyId, entry.startTime, out var left) || left <= 0
            )
            .ToList();
        finished.ForEach(AddActiveCard);
        foreach (var bounty in Manager.AvailableBounties)
            NewCard().Initialise(bounty, isButton: true);

        var order = Manager.ActiveBounties.ToList();
        Manager.ActiveBounties = [.. order.OrderBy(RemainingOf)];
        foreach (var entry in Manager.ActiveBounties.Where(entry => !finished.Contains(entry)))
            AddActiveCard(entry);
        UpdateRemainingDuration();
    }

    private static long RemainingOf(Bounty.ActiveBountyData entry) =>
        Manager.TryCalculateRemainingTime(entry.bountyId, entry.startTime, out var left) ? left : -1;

    private BountyButton NewCard()
    {
        var card = BountyButtonPrefab.Object.Clone(BountyList).Require<BountyButton>();
        CurrentBountyCards.Add(card.Object);
        return card;
    }

    // The server lets go of a bounty that is no longer in the content, with its heroes; one that the client does not
    // know yet has no card.
    private void AddActiveCard(Bounty.ActiveBountyData entry)
    {
        var bounty = ConfigResourceManager.Instance.GetResource<Bounty>(entry.bountyId);
        if (bounty == null)
            return;
        var card = NewCard();
        card.Initialise(bounty, isButton: false);
        var left = entry.startTime + bounty.DurationSeconds - Manager.ServerTimeSeconds;
        card.SetActive(entry.archetypeIds, left, entry.bonusLootPercentage);
        card.Object.GetOrAdd<UIDesaturate>().SetDesaturation(left < 1 ? 0 : 1);
    }

    /// <summary>Closes the choice of heroes if it is open, else the board a moment later.</summary>
    public void Back()
    {
        if (TeamIsOpen)
        {
            Team.Close();
            return;
        }
        CallLater(0.25f, Close);
    }

    public void Close()
    {
        if (FrontEnd.HasInstance)
            Team.Close();
        SM.SendEvent("Back");
        if (WorldMap.HasInstance && WorldMap.Instance.Tavern)
            WorldMap.Instance.OnTavernTapped();
        ClearBountiesFromUI();
        ResetBonusLoot();
        IsOpen = false;
    }

    public void ClearUI()
    {
        if (TeamIsOpen)
            Back();
        ClearBountiesFromUI();
        ResetBonusLoot();
    }

    public void ClearBountiesFromUI()
    {
        foreach (var child in BountyList.Children.ToList())
        {
            child.SetParent(null);
            child.Destroy();
        }
        CurrentBountyCards.Clear();
    }

    public SceneObject? GetFirstBountyCard() => CurrentBountyCards.FirstOrDefault();

    /// <summary>The choice of heroes for an offered bounty, over the board.</summary>
    public void OpenBountyPanel(Bounty info)
    {
        ResetBonusLoot();
        Archetypes.Clear();
        ChosenBounty.Initialise(info, isButton: false);
        if (PremiumTime.IsPremiumTimeEnabled && ChosenBounty.BountyId is { } id)
            Manager.BountyIdsWithBonusVideoWatched.Add(id);
        AddBonusVideoPercentage();
        Team.Show(
            EGameMode.Bounties,
            info.NumberOfHeroesRequired,
            Session.Instance.Player.Archetypes,
            DispatchButton,
            ChooseTeamLayout
        );
    }
}
