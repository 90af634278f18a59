namespace Gauntlore.Client.Guilds;

/// <summary>
/// The guild hall's screen. Without a guild it lists invitations and guilds to join, searches guilds and founds one;
/// with one it hosts the guild's page. It owns the crests' pictures, which it loads while it is open, and the
/// controls that edit a guild's name, motto, crest, language, fame and way of joining.
/// </summary>
public sealed partial class GuildUI
    : Singleton<GuildUI>,
        HubScreens.IHeaderRoom,
        HubScreens.IMapCover,
        HubScreens.IBackKeyScreen
{
    // From this opacity on the hall hides the map behind it.
    private const float OpaqueFrom = 0.99f;

    public enum EShowJoinType
    {
        None = 0,
        Normal = 1,
        Invite = 2,
    }

    public SceneObject ui;
    public OpacityGroup uiCanvas;
    public Button backButton;
    public Button dimmerButton;
    public Label windowTitle;
    public ScrollView guildScrollRect;
    public SceneObject guildList;
    public SceneObject joinGuildBG;
    public SceneObject joinGuildTabs;
    public SceneObject joinGuildElements;
    public SceneObject inviteElements;
    public UIDesaturate guildsTabDesat;
    public SceneObject guildsTabBar;
    public UIDesaturate guildInvitationsTabDesat;
    public SceneObject guildInvitationsTabBar;
    public float tabDesaturateAmount = 0.8f;
    public SceneObject invitationsPip;
    public Toggle blockInvitesToggle;
    public SceneObject searchGuild;
    public SceneObject noSearchResults;
    public SceneObject advancedSearchItems;
    public int searchMinFame;
    public Label searchMinFameText;
    public Button searchButton;
    public TextField searchInput;
    public bool selectLanguage;
    public SceneObject languages;
    public Label searchGuildLanguage;
    public bool selectCrest;
    public SceneObject selectCrestWindow;
    public SceneObject crestList;
    public GuildInfoUI? guildInfo;
    public SceneObject createGuild;
    public Label createGuildCost;
    public GuildButton guildButtonPrefab;
    public GuildCrest? guildCrestPrefab;
    public RewardsReceivedUI? rewardsReceivedPrefab;

    /// <summary>The crests' parts: background choices, their border pictures, colours and icons.</summary>
    public List<OnDemandSprite> crestIcons = [];
    public List<Sprite> crestBackgrounds = [];
    public List<Sprite> crestBackgroundBorders = [];
    public List<Color> crestBackgroundColours = [];
    public Toggle searchJoinableToggle;
    public Toggle anyLanguageToggle;
    public SceneObject? messageAllPrefab;
    public Button? toGuildWarsButton;

    /// <summary>The search's language as its native name; empty is any language.</summary>
    public string SearchLanguage { get; set; } = "";

    /// <summary>The language chosen while founding or editing, as its native name.</summary>
    public string editingLanguage { get; set; } = "";

    public EShowJoinType showJoinType { get; set; }

    private OnDemandReferenceLoader? onDemandReferenceLoader;
    private readonly ActivationController activation = new();

    protected override bool Persistent => false;

    public StateMachine? SM => Object.TryGet(out StateMachine? machine) ? machine : null;

    private string State
    {
        get
        {
            var machine = SM;
            return machine != null ? machine.CurrentState : "";
        }
    }

    private string PageState => guildInfo != null && guildInfo.SM != null ? guildInfo.SM.CurrentState : "";

    private static GuildController Guilds => GuildController.Instance;
    private static Player Player => Session.Instance.Player;

    /// <summary>The guild that the page shows; setting it redraws the page.</summary>
    public Guild? DisplayGuild
    {
        get => guildInfo != null ? guildInfo.Guild : null;
        set
        {
            if (guildInfo != null)
                guildInfo.Guild = value;
        }
    }

    /// <summary>Whether the hall's screens are open.</summary>
    public bool IsShowing => State is not ("" or "Inactive");

    public bool IsActive() => IsShowing;

    public bool TakesHeaderRoom => HubScreens.IsOpen<GuildUI>();

    /// <summary>The screen covers the whole map while a guild's page or a list stands on it.</summary>
    public bool IsOpaque => IsShowing && !IsBare && uiCanvas.Alpha > OpaqueFrom;

    /// <summary>Offers the hub's state graph an event, when the hub is there.</summary>
    public static void Send(string trigger)
    {
        var machine = HasInstance ? Instance.SM : null;
        if (machine != null)
            machine.SendEvent(trigger);
    }

    /// <summary>Offers a state graph an event, when there is one.</summary>
    internal static void Send(StateMachine? machine, string trigger)
    {
        if (machine != null)
            machine.SendEvent(trigger);
    }

    public bool HasInvites() => GuildController.HasInstance && Guilds.HasInvites();

    /// <summary>A hall without its screen, as some tests make, only answers for the crests.</summary>
    private bool IsBare => ui == null;

    MapCover HubScreens.IMapCover.Covering =>
        (
            HubScreens.IsOpen<GuildUI>()
                ? MapCover.Map | MapCover.News | MapCover.DailyQuests | MapCover.QuestToasts
                : MapCover.Nothing
        )
        | (HasInstance && Instance.IsActive() ? MapCover.QuestLog : MapCover.Nothing)
        // The hall stands over the map once it is opaque, but not while the camera flies to the hall's building.
        | (
            HubScreens.IsOpen<GuildUI>()
            && Instance.IsOpaque
            && !(WorldMap.HasInstance && WorldMap.Instance.IsCameraFlying)
                ? MapCover.Sight
                : MapCover.Nothing
        );

    int HubScreens.IBackKeyScreen.BackKeyOrder => 130;

    bool HubScreens.IBackKeyScreen.TakesBackKey => HubScreens.IsOpen<GuildUI>();

    void HubScreens.IBackKeyScreen.LeaveByBackKey() => Back();

    protected override void OnCreate()
    {
        base.OnCreate();
        HubScreens.CountIn(this);
    }

    protected override void Start()
    {
        if (IsBare)
            return;
        searchMinFame = Guilds.fameLevelRequired;
        searchJoinableToggle.IsOn = false;
        RegisterVisibility();
        if (toGuildWarsButton != null)
            toGuildWarsButton.Clicked.Set(() =>
            {
                Close();
                if (GuildWarController.HasInstance)
                    GuildWarController.Instance.ShowBattlelog();
            });
        var package = LocalisationManager.HasInstance ? LocalisationManager.Instance.ActivePackage : null;
        editingLanguage = package != null ? package.languageString : "";
        SearchLanguage = "";
        blockInvitesToggle.SetSilently(Player.BlockInvites);
        blockInvitesToggle.Changed.Add(block => Guilds.SetBlockInvites(block));
        backButton.Clicked.Set(Back);
        dimmerButton.Clicked.Set(Close);
    }

    private void RegisterVisibility()
    {
        bool Shown() => DisplayGuild != null;
        bool Joining() => State == "JoinGuild" && !Shown();
        activation.Add(ui, () => State is not ("" or "Inactive"));
        activation.Add(guildScrollRect.Object, () => State is "JoinGuild" or "SearchGuild" && !Shown());
        activation.Add(joinGuildTabs, Joining);
        activation.Add(joinGuildElements, () => Joining() && showJoinType == EShowJoinType.Normal);
        activation.Add(inviteElements, () => Joining() && showJoinType == EShowJoinType.Invite);
        activation.Add(searchGuild, () => State == "SearchGuild" && !Shown());
        activation.Add(noSearchResults, () => State == "SearchGuild" && !Shown() && !HasRows());
        activation.Add(createGuild, () => State == "CreateGuild");
        if (guildInfo != null)
            activation.Add(guildInfo.Object, () => Shown() || PageState == "SearchGuild");
        activation.Add(languages, () => selectLanguage);
        activation.Add(selectCrestWindow, () => selectCrest);
        activation.Add(invitationsPip, HasInvites);
        activation.Add(anyLanguageToggle.Object, () => selectLanguage && !InEditMode);
        if (toGuildWarsButton != null)
            activation.Add(
                toGuildWarsButton.Object,
                () => GuildWarController.HasInstance && GuildWarController.Instance.ThereIsAnActiveGuildWarEvent()
            );
        activation.Update();
    }

    private bool IsIdle => State is "" or "Inactive" && FrontEnd.HasInstance && FrontEnd.Instance.CanShowSideButtons();

    protected override void OnDisable() => PicturesAhead.Backdrop(ui, false);

    private bool HasRows() => guildList.Children.Any(row => row.IsActive);

    protected override void Update()
    {
        if (IsBare)
            return;
        // The hall's first frame would otherwise wait for its backdrop's pixels: they are sent while the map stands
        // idle and kept while the hall opens, before it draws them, and let go when neither holds.
        PicturesAhead.Backdrop(ui, IsIdle || State is not ("" or "Inactive"));
        activation.Update();
        var target = OnboardingManager.HasCompleted("OpenGuild") && onDemandReferenceLoader == null ? 1f : 0f;
        // The fade takes a share of what is left each frame and would never end: within a hundredth of its end, where
        // the hall counts as opaque and the map behind it is no longer drawn, it ends, and the hall alone is drawn.
        var alpha = Lerp(uiCanvas.Alpha, target, Math.Min(1, Clock.UnscaledDeltaTime * 10));
        uiCanvas.Alpha = Math.Abs(target - alpha) < 1 - OpaqueFrom ? target : alpha;
        // A crest that does not load leaves the screen without it rather than shut.
        if (onDemandReferenceLoader != null && (onDemandReferenceLoader.HasLoaded || !onDemandReferenceLoader.Update()))
            onDemandReferenceLoader = null;

        if (State == "Active" && onDemandReferenceLoader == null)
            Route();
        if (searchJoinableToggle.IsOn && State is "SearchGuild" or "SearchGuildResults")
        {
            searchMinFame = Math.Min(searchMinFame, Player.FameLevel);
            searchMinFameText.Text = Number(searchMinFame + 1);
        }
    }

    /// <summary>A letter to every member, once the wait since the last one is over.</summary>
    public void MessageAll()
    {
        if (Guilds.SecondsToNextMessageAll < 1)
        {
            TouchScreenKeyboardWrapper.Instance.Activate(Guilds.MessageAll, "", -1, messageAllPrefab);
            return;
        }
        MessageBoxManager.Tell(MessageAllUnavailable, autoDismiss: () => Guilds.SecondsToNextMessageAll < 1);
    }

    public string MessageAllUnavailable() =>
        "GUILD_MESSAGE_ALL_COOLDOWN".LocaliseFormat(TimeLeft.Digits(Math.Max(0, Guilds.SecondsToNextMessageAll)));

    /// <summary>The rewards that one giver handed over, in a pop-up over the screen.</summary>
    public void GiveRewards(string giver)
    {
        if (rewardsReceivedPrefab == null)
            return;
        var popUp = rewardsReceivedPrefab.Clone(ui);
        popUp.Object.SetActive(true);
        popUp.GenerateUI(giver);
        popUp.SetupDismissButtons(() => popUp.Object.Destroy());
    }

    public void Back()
    {
        if (onDemandReferenceLoader != null)
            return;

        // An open duel is left a step at a time before the page itself.
        var duel = guildInfo != null ? guildInfo.guildDuel : null;
        if (duel != null && duel.IsActive && !duel.Fighting)
        {
            duel.Back();
            return;
        }
        if (guildInfo != null && guildInfo.SM != null && (DisplayGuild != null || PageState == "SearchGuild"))
            guildInfo.SM.SendEvent("Back");
        else
            GuildUI.Send(SM, "Back");
    }

    public void Close()
    {
        if (onDemandReferenceLoader != null)
            return;
        GuildUI.Send(SM, "Quit");
        if (guildInfo != null && guildInfo.SM != null)
            guildInfo.SM.SendEvent("Quit");
    }

    private static float Lerp(float from, float to, float t) => from + ((to - from) * t);

    private static string Number(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
