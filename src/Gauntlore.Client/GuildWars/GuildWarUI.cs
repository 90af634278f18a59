namespace Gauntlore.Client.GuildWars;

/// <summary>
/// The screen of a running guild war, for a member of a signed-up guild. Its four tabs are states of its graph:
/// "Battlelog" (both guilds, the timers, the brag, the keys, the attack and the log), "Guild" (the guild's standing),
/// "Leaderboard" and "Rewards". It holds the team screen of a war battle as <see cref="battleUI"/>.
/// </summary>
/// <remarks>
/// It lies in the front end's canvas, so it goes with the front end as a battle starts, without changing state; the
/// front end that comes back makes it anew, and the controller opens it again with "Activate".
/// </remarks>
public sealed partial class GuildWarUI
    : Singleton<GuildWarUI>,
        HubScreens.IHeaderRoom,
        HubScreens.IMapCover,
        HubScreens.IBackKeyScreen
{
    public SceneObject ui;
    public Image battleTab;
    public Image guildTab;
    public Image leaderboardTab;
    public Image rewardsTab;
    public Sprite? activeTabImage;
    public Sprite? inactiveTabImage;

    public Label BattleKeysText;
    public Button purchaseMoreKeysButton;

    public Label endOfEventCountdown;
    public Label currentTimerText;
    public Label onlineText;

    public SceneObject battlelogElements;
    public SceneObject guildsInfo;
    public Label guild1Name;
    public Label guild2Name;
    public Label guild1Score;
    public Label guild2Score;
    public GuildCrest guild1Crest;
    public GuildCrest guild2Crest;
    public Color winningColor = Color.White;
    public Color losingColor = Color.White;
    public Color drawColor = Color.White;
    public Button attackButton;
    public Button requestHeroButton;
    public Button warBoxButton;
    public Button guildChatButton;
    public SceneObject helpCardPosition;
    public Label bragObjectiveText;
    public GuildDuelUI battleUIPrefab;

    public SceneObject guildStandingElements;
    public GuildWarGuildStanding guildStanding;

    public SceneObject leaderboardElements;
    public GuildWarLeaderboard? leaderboard;

    public SceneObject rewardsElements;
    public Label currentRewardText;
    public Button rewardsButton;
    public Button? guildStandingButton;

    private readonly ActivationController activation = new();
    private OnDemandReferenceLoader? onDemandReferenceLoader;

    // The crests that this opening holds: a battle takes the screen away without closing it, and they go with it.
    private readonly List<OnDemandSprite> heldCrests = [];

    /// <summary>The war's team screen; a closed one is made anew at each build during the war.</summary>
    public GuildDuelUI? battleUI { get; private set; }

    public StateMachine SM { get; private set; }

    /// <summary>The battle log has been built since the screen last opened; the panel waits for it.</summary>
    public bool AlreadySet { get; private set; }

    private string State => SM.CurrentState;
    private static GuildWarController War => GuildWarController.Instance;
    private static Player Player => Session.Instance.Player;
    private static Guild? PlayerGuild => GuildController.HasInstance ? GuildController.Instance.PlayerGuild : null;

    /// <summary>
    /// The war with both guilds' records. The controller can keep a war whose guilds the server's lists did not give;
    /// the screen shows that as no war at all.
    /// </summary>
    private static GuildWar? AttachedWar =>
        War.CurrentGuildWar is var war && war != null && war.participants.TrueForAll(side => side.guild != null)
            ? war
            : null;

    /// <summary>In a war, and the guild has one to fight.</summary>
    private static bool IsAtWar => War.IsWarTime() && AttachedWar != null;

    private static bool UnderFamed =>
        Shop.HasInstance && Player.FameLevel < Shop.Instance.requiredFameLevelForCardsDownload;

    public bool TakesHeaderRoom => HubScreens.IsOpen<GuildWarUI>();

    MapCover HubScreens.IMapCover.Covering =>
        (
            HubScreens.IsOpen<GuildWarUI>()
                ? MapCover.Map | MapCover.News | MapCover.DailyQuests | MapCover.QuestToasts
                : MapCover.Nothing
        ) | (HubScreens.IsOpen<GuildWarUI>() && Instance.IsOpaque ? MapCover.Sight : MapCover.Nothing);

    int HubScreens.IBackKeyScreen.BackKeyOrder => 120;

    bool HubScreens.IBackKeyScreen.TakesBackKey => HubScreens.IsOpen<GuildWarUI>();

    void HubScreens.IBackKeyScreen.LeaveByBackKey() => Back();

    protected override void OnCreate()
    {
        base.OnCreate();
        HubScreens.CountIn(this);
        battleUI = null;
        SM = Object.Require<StateMachine>();
    }

    protected override void Start()
    {
        activation.Add(ui, IsPanelShown);
        activation.Add(battlelogElements, () => State == "Battlelog");
        activation.Add(attackButton.Object, () => State == "Battlelog" && IsAtWar);
        activation.Add(requestHeroButton.Object, () => State == "Battlelog" && IsAtWar);
        activation.Add(
            guildsInfo,
            () => State == "Battlelog" && War.ThereIsAnActiveGuildWarEvent() && AttachedWar != null
        );
        activation.Add(guildStandingElements, () => State == "Guild");
        activation.Add(rewardsElements, () => State == "Rewards");
        activation.Add(leaderboardElements, () => State == "Leaderboard");
        // Keys sell only in a war: between wars, and after the event's last one, there is nothing to buy them for.
        activation.Add(purchaseMoreKeysButton.Object, () => War.IsWarTime());

        warBoxButton.Clicked.Set(OpenGuildWarGachaBox);
        guildChatButton.Clicked.Set(() =>
        {
            Deactivate();
            GuildController.Instance.ShowUI();
        });
        requestHeroButton.Clicked.Set(() => War.RequestArchetype());
        purchaseMoreKeysButton.Clicked.Set(HandleBuyingBattleKeys);
        rewardsButton.Clicked.Set(() => SM.SendEvent("ShowRewards"));
        battlelogScrollbar.Scrolled.Add(_ => UpdateLogElementsVisibility());
        // Until the guild is ranked; the rewards tab says its tier from then on.
        currentRewardText.Text = "GW_NO_REWARD_TIER".Localise();
    }

    public bool IsActive => State is not ("" or "Inactive");

    public void Deactivate() => SM.SendEvent("Back");

    /// <summary>The back key: out of the war's team screen, then the window of heroes to lend, then the screen.</summary>
    public void Back()
    {
        if (battleUI != null && battleUI.IsActive)
            battleUI.Back();
        else if (archetypeDonationUI.IsActiveInTree)
            CloseArchetypeDonationUI();
        else
            Deactivate();
    }

    /// <summary>The screen's backdrop covers the whole map.</summary>
    public bool IsOpaque => IsActive && ui.IsActiveInTree;

    public bool CrestIconsLoaded => onDemandReferenceLoader == null || onDemandReferenceLoader.HasLoaded;

    /// <summary>The shop's screen is open over this one, which steps aside.</summary>
    public static bool IsShopOpen =>
        ShopUI.HasInstance
        && Shop.HasInstance
        && Shop.Instance.SM != null
        && Shop.Instance.SM.CurrentState == "ShopOpen";

    private bool IsPanelShown() =>
        State is not ("" or "Inactive")
        && AlreadySet
        && !IsShopOpen
        && !(CardManagement.HasInstance && CardManagement.Instance.IsOpen);

    protected override void Update()
    {
        activation.Update();
        if (!GuildWarController.HasInstance)
            return;
        if (War.ThereIsAnActiveGuildWarEvent())
            ShowTimers();

        if (onDemandReferenceLoader != null && (onDemandReferenceLoader.HasLoaded || !onDemandReferenceLoader.Update()))
            onDemandReferenceLoader = null;

        if (State == "Battlelog" && onDemandReferenceLoader == null && !AlreadySet)
        {
            if (War.ThereIsAnActiveGuildWarEvent())
                SetupBattlelog();
            else
                LeaveWithoutEvent();
        }
    }

    private void ShowTimers()
    {
        Show(endOfEventCountdown, TimeLeft.In("GW_EVENT_ENDS_IN", War.SecondsToEventEnd));
        Show(
            currentTimerText,
            War.IsWarTime() ? TimeLeft.In("GUILD_WARS_REMAINING_WAR_DURATION", War.SecondsToEndOfWar)
                : War.IsCooldownTime() && State == "Battlelog" ? TimeLeft.In("GW_NEXT_BATTLE", War.SecondsToNextWar)
                : TimeLeft.In("GW_EVENT_ENDS_IN", War.SecondsToEventEnd)
        );
        if (PlayerGuild is { } guild)
        {
            Show(
                onlineText,
                "GUILD_SOCIAL_PLAYERS_ONLINE".LocaliseFormat(
                    GuildController.Instance.ActiveMembers,
                    guild.members.Count
                )
            );
        }
    }

    private static void Show(Label label, string text)
    {
        if (label.Text != text)
            label.Text = text;
    }

    private void LeaveWithoutEvent()
    {
        Log.Error("Trying to access the Battlelog but there isn't an active war event");
        SM.SendEvent("Back");
    }

    public void OnStateMachineStateChange(StateMachine.StateChange change)
    {
        if (change.FSM != SM.FSM.name)
            return;
        activation.Update();
        UpdateTabs();
        if (change.From == "Inactive" && change.To != "Inactive")
            Open();

        switch (change.To)
        {
            case "Battlelog" when onDemandReferenceLoader == null:
                if (!War.ThereIsAnActiveGuildWarEvent())
                {
                    LeaveWithoutEvent();
                    return;
                }
                if (change.EventTrigger == "Activate")
                    SetupBattlelog();
                else
                    War.Pull(null, true);
                break;
            case "Guild":
                guildStanding.Populate();
                break;
            case "Leaderboard" when leaderboard != null:
                leaderboard.TopPrizeButtonActive = true;
                leaderboard.ZoomToMyGuild();
                break;
            case "Rewards":
                SetupRewards();
                break;
            case "Inactive" when change.From is not ("" or "Inactive"):
                Close();
                break;
        }
    }

    private void Open()
    {
        onDemandReferenceLoader = new OnDemandReferenceLoader();
        ReleaseCrests();
        if (GuildUI.HasInstance)
            heldCrests.AddRange(GuildUI.Instance.crestIcons);
        foreach (var icon in heldCrests)
            onDemandReferenceLoader.AddReference(icon);
        onDemandReferenceLoader.Load(this);
        AlreadySet = false;
        BattleKeysText.Text = Player.BattleKeys.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private void Close()
    {
        CloseArchetypeDonationUI();
        ReleaseCrests();
    }

    protected override void OnDestroy()
    {
        ReleaseCrests();
        base.OnDestroy();
    }

    private void ReleaseCrests()
    {
        foreach (var icon in heldCrests)
            icon.Unload(true);
        heldCrests.Clear();
    }

    public void UpdateTabs()
    {
        foreach (var tab in new[] { battleTab, guildTab, leaderboardTab, rewardsTab })
            tab.Sprite = inactiveTabImage;
        var current = State switch
        {
            "Battlelog" => battleTab,
            "Guild" => guildTab,
            "Leaderboard" => leaderboardTab,
            "Rewards" => rewardsTab,
            _ => null,
        };
        if (current != null)
            current.Sprite = activeTabImage;
    }
}
