namespace Gauntlore.Client.Heroes;

/// <summary>
/// Where the team of every game mode is chosen: a row of slots, and a drawer with the player's heroes. The screen that
/// opens it owns the battle button, and reads <see cref="SelectedTeam"/> when that is tapped.
/// </summary>
public sealed partial class TeamOrderWindow : Component
{
    private const float DrawerSpeed = 10;

    public sealed class TeamMember(Archetype archetype)
    {
        public Archetype Archetype { get; } = archetype;
    }

    public HeroCollectionItem tileTemplate;
    public NewHeroTeamItem slotTemplate;
    public Label InfoText;
    public SceneObject InfoPanel;
    public Button EditTeamButton;

    /// <summary>The drawer. Its first child is the area where a dropped hero leaves the team.</summary>
    public UIShowHide CollectionPanel;
    public SceneObject CollectionList;
    public SceneObject TeamList;
    public Button toggleShowCollectionButton;
    public SceneObject collectionButtonUpArrow;
    public SceneObject collectionButtonDownArrow;
    public Label collectionButtonText;
    public UIShowHide elementWheel;
    public UIRect FooterRect;
    public UIRect MaskRect;
    public UIRect TeamRect;
    public ScrollView TeamScroll;

    private readonly ActivationController Activation = new();
    private Button? EnterBattleButton;
    private UIRect? teamLayout;
    private bool displaying;
    private bool coveredByPopUp;
    private bool showCollection;

    /// <summary>The hub's window, if it is open.</summary>
    public static TeamOrderWindow? Opened =>
        FrontEnd.HasInstance && FrontEnd.Instance.teamOrderWindow is var window && window != null && window.IsOpen
            ? window
            : null;

    public EGameMode GameMode { get; private set; }

    /// <summary>The heroes on offer, in the catalogue's order, as are their <see cref="CollectionItems"/>.</summary>
    public List<Archetype> Archetypes { get; private set; } = [];
    public List<HeroCollectionItem> CollectionItems { get; private set; } = [];
    public List<NewHeroTeamItem> TeamItems { get; private set; } = [];

    public bool EditingTeam { get; set; }

    public bool Displaying => displaying && !(PitUI.HasInstance && PitUI.Instance.showLeaderboard);

    public bool IsOpen => Displaying;

    /// <summary>
    /// A pop-up of the screen that opened the window, a pack being opened or an evolution lies over it: it stays
    /// open, but is put away meanwhile. The screen that opened it sets its own pop-ups.
    /// </summary>
    public bool IsCovered
    {
        get => coveredByPopUp || HubScreens.IsCovered(MapCover.TeamWindow);
        set => coveredByPopUp = value;
    }

    /// <summary>While the Pit shows opponents, the heroes can be looked at but not chosen.</summary>
    public bool PreviewMode => PitUI.HasInstance && PitUI.Instance.SM.CurrentState is "ChooseOpponent" or "MatchMaking";

    protected override void OnEnable()
    {
        Layout.Rebuild(TeamRect.Object);
        TeamRect.Object.LocalPosition = TeamRect.Object.LocalPosition with { X = 0 };
        TeamScroll.Stop();
    }

    protected override void Start()
    {
        if (Session.iPhoneX)
            CollectionList.Position += new Vector3(0, 10, 0);

        Activation.Add(EditTeamButton.Object, () => AllowEditingTeam() && !EditingTeam);
        Activation.Add(InfoPanel, () => AllowEditingTeam() && EditingTeam);
        Activation.Add(CollectionPanel.Object, IsHeroCollectionActive);
        Activation.Add(toggleShowCollectionButton.Object, () => PreviewMode);
        Activation.Add(collectionButtonUpArrow, () => !showCollection);
        Activation.Add(collectionButtonDownArrow, () => showCollection);
        Activation.Add(MaskRect.Object, () => !PreviewMode);
        EditTeamButton.Clicked.Set(() => EditingTeam = !EditingTeam);
    }

    protected override void Update()
    {
        if (displaying && EnterBattleButton != null)
            UpdateBattleButton(EnterBattleButton);
        foreach (var (hero, tile) in Archetypes.Zip(CollectionItems))
            rules.DrawOverlay(this, hero, tile);

        var isOut = IsHeroCollectionActive() && (PreviewMode ? showCollection : EditingTeam);
        Slide(CollectionPanel, isOut);
        Slide(elementWheel, isOut);
    }

    protected override void LateUpdate()
    {
        Activation.Update();

        // The caller's rectangle moves while its screen eases in, and when the window is resized.
        if (teamLayout != null)
            Cover(MaskRect, teamLayout);
        if (Object.TryGet(out OpacityGroup? opacity))
            opacity.Alpha = DungeonScreenOpacity();
    }

    /// <param name="layout">The caller's rectangle for the row of slots.</param>
    public void Show(EGameMode gameMode, int slots, List<Archetype> heroes, Button? enterBattleButton, UIRect layout)
    {
        if (rules.LeavesCollectionClosed)
            showCollection = false;
        CollectionPanel.SetInHiddenPos();
        elementWheel.SetInHiddenPos();
        CancelGesture();

        (displaying, GameMode, rules, quest) = (true, gameMode, RunMode.Of(gameMode).TeamRules, null);
        Archetypes = [.. ArchetypeManager.Instance.archetypes.Select(t => heroes.Find(h => h.Id == t.Id)).Present()];
        Initialise(slots);
        EnterBattleButton = enterBattleButton;

        foreach (var hero in rules.AutomaticTeam(this, heroes))
            if (!IsInTeam(hero))
                AddArchetypeToTeam(hero);
        EditingTeam = !HasCompleteTeam() || slots < heroes.Count;
        Cover(MaskRect, teamLayout = layout);
    }

    public void Close()
    {
        (displaying, IsCovered) = (false, false);
        CancelGesture();
        if (EnterBattleButton != null && EnterBattleButton.Object.TryGet(out UIPulse? pulse))
            pulse.Remove();
    }

    public void Refresh()
    {
        TeamItems.ForEach(slot => slot.Refresh());
        CollectionItems.ForEach(tile => tile.Refresh());
    }

    public List<Card.ECardElement> GetOpponentElements() => rules.OpponentElements();

    public void RefreshRating() => CollectionItems.ForEach(tile => tile.RateAgainstElements(GetOpponentElements()));

    public void SaveTeamOrder() =>
        Session.Instance.Player.SetTeamOrder(GameMode, SelectedTeam.Select(member => member?.Archetype));

    public void SetFooterRectLayout(UIRect footerRectLayout, bool doMask)
    {
        if (!doMask)
            FooterRect.Object.SetParent(Object);
        Cover(FooterRect, footerRectLayout);
    }

    public void ToggleShowCollection()
    {
        showCollection = !showCollection;
        collectionButtonText.Text = (showCollection ? "MB_CLOSE" : "FE_SHOW_HEROES").Localise();
    }

    public void EditDeck(Archetype hero) => CardManagement.Open(hero, editDeck: true);

    public void EditHero(Archetype hero) => TavernUI.Instance.OpenUpgradeScreen(hero);

    private static void Slide(UIShowHide part, bool isOut)
    {
        if (isOut)
            part.TweenToShowingPos(DrawerSpeed);
        else
            part.TweenToHiddenPos(DrawerSpeed);
    }

    private static void Cover(UIRect rect, UIRect other)
    {
        rect.Size = other.Size;
        rect.Object.Position = other.Object.ToWorldPoint(new(other.Size * (rect.Pivot - other.Pivot), 0));
    }

    private static float DungeonScreenOpacity()
    {
        var hub = FrontEnd.Current;
        if (hub == null || hub.dungeons == null || hub.dungeons.CurrentState == "Inactive")
            return 1;

        var team = hub.dungeonsUI.chooseTeamCanvas;
        return hub.dungeonsUI.ui.TryGet(out OpacityGroup? root) ? root.Alpha * (team != null ? team.Alpha : 1) : 1;
    }

    /// <summary>An incomplete team leaves the button tappable, so that its screen can say what is missing.</summary>
    private void UpdateBattleButton(Button button)
    {
        var isAllowed = OnboardingManager.HasCompleted("CanEnterBattle");
        var isReady = isAllowed && HasMinimumTeam();
        if (isReady || !isAllowed)
            button.Interactable = isReady;

        button.Object.GetOrAdd<UIDesaturate>().SetDesaturation(isReady ? 0 : 1);
        if (isReady)
            button.Object.GetOrAdd<UIPulse>();
        else if (button.Object.TryGet(out UIPulse? pulse))
            pulse.Remove();
    }
}
