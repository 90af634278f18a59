/*
 * Drives one guild's page from a state machine whose state names decide what is shown and allowed.
 * OnStateMachineStateChange does the work of a change, first for the state entered and then for
 * the one left, while show rules registered at creation are polled each frame to switch objects on
 * and off. Edits in management are made on the guild record itself, with preEditedGuildData as the
 * copy to go back to. The page also sends events to the hall's own machine through guildUI, so the
 * two graphs move together. The chat and booster code share the Guild, the show rules and Update.
 */
namespace Gauntlore.Client.Guilds;

/// <summary>
/// One guild's page inside the hall: the player's own (chat, members, management, invitations), another that the
/// player may join, or the new guild while it is founded. It runs its own state graph beside the hall's.
/// </summary>
public sealed partial class GuildInfoUI : GuildInfoBase
{
    /// <summary>
    /// The hall around this page: it supplies the window title, the search filters and the second
    /// state machine that this page sends events to.
    /// </summary>
    public GuildUI guildUI;
    public SceneObject guildMemberList;
    public GuildMemberButton guildMemberButtonPrefab;
    /// <summary>
    /// The panel for one member; it shows in management while its GuildMember is not null.
    /// </summary>
    public GuildMemberInfo memberInfo;
    public SceneObject searchResultsList;
    public GuildInviteButton guildInviteButtonPrefab;
    public TextField searchInput;
    public Button searchButton;
    public Label playerSearchMinFameText;
    public Label playerSearchLanguage;
    public Label onlineText;
    public SceneObject onlineGroup;
    public UIDesaturate chatTabDesat;
    public UIDesaturate myGuildTabDesat;
    public UIDesaturate searchTabDesat;
    public UIDesaturate guildTabDesat;
    public SceneObject chatTabBar;
    public SceneObject myGuildTabBar;
    public SceneObject searchTabBar;
    public SceneObject guildTabBar;
    public SceneObject guildItems;
    public SceneObject searchItems;
    public SceneObject createGuildElements;
    public SceneObject guildEmptyElements;
    public SceneObject joinGuildElements;
    public SceneObject guildHubElements;
    public SceneObject manageGuildElements;
    public SceneObject guildInfoElements;
    public SceneObject chatElements;
    public SceneObject memberInfoElements;
    public SceneObject mottoContainer;
    public SceneObject guildTabs;

    /// <summary>The member list and the guild's own buttons, which give way to the chat.</summary>
    public SceneObject? memberListElements;
    public Button joinButton;
    public Label joinButtonText;
    public Button saveButton;

    /// <summary>Management, offered only to the ranks that may change the guild or its members.</summary>
    public Button? manageButton;
    public Button denyButton;
    public Button inviteButton;
    public Button messageAllButton;
    public Button duelButton;
    public List<SceneObject> editIcons = [];
    public SceneObject? editNameIcon;
    public GuildDuelUI? guildDuelPrefab;

    /// <summary>The shown guild's editable fields as they were on entering management, to put back unless saved.</summary>
    public Guild? preEditedGuildData { get; private set; }

    /// <summary>The duel's team screen, made the first time the chat opens.</summary>
    public GuildDuelUI? guildDuel { get; private set; }

    /// <summary>
    /// Pairs each object with a condition. Update applies them each frame, and a state change or
    /// the chat's opening applies them at once.
    /// </summary>
    private readonly ActivationController activation = new();

    private StateMachine? machine;

    /// <summary>The page's state graph, on its own object; there before the page first wakes.</summary>
    public StateMachine? SM
    {
        get
        {
            // Only a successful lookup is kept, so a call made before the machine exists does not
            // stop a later one from finding it.
            if (machine == null && Object.TryGet(out StateMachine? found))
                machine = found;
            return machine;
        }
    }

    private string State => SM != null ? SM.CurrentState : "";

    /// <summary>
    /// Needs a live controller; code that may run without one has to ask HasInstance first, as
    /// IsPlayersGuild and IsEmpty do.
    /// </summary>
    private static GuildController Guilds => GuildController.Instance;
    private static string PlayerId => Session.Instance.PlayerId;
    private static Player Player => Session.Instance.Player;

    /// <summary>
    /// The rules have to be registered before the first Update, which is what applies them.
    /// </summary>
    protected override void OnCreate()
    {
        RegisterShowRules();
        BuildElementButtons();
    }

    /// <summary>
    /// The duel button is not wired here, because its target is first made in EnterChat.
    /// </summary>
    protected override void Start()
    {
        joinButton.Clicked.Set(JoinGuild);
        searchButton.Clicked.Set(DoSearch);
        inviteButton.Clicked.Set(() => GuildUI.Send(SM, "InvitePlayers"));
        messageAllButton.Clicked.Set(guildUI.MessageAll);
        requestButton.Clicked.Set(() => requestingBoosters = true);
        giftCollectButton.Clicked.Set(CollectBonusGift);
    }

    /// <summary>
    /// Comparing references works because the Guild getter hands out the live record whenever the
    /// ids match, so even a search result for the player's own guild counts as theirs.
    /// </summary>
    public bool IsPlayersGuild() =>
        Guild is { } shown && GuildController.HasInstance && ReferenceEquals(shown, Guilds.PlayerGuild);

    /// <summary>
    /// Looks at the player's guild, not the shown one: true when it has fewer than two members,
    /// false when there is no guild.
    /// </summary>
    public bool IsEmpty() => GuildController.HasInstance && Guilds.PlayerGuild is { } mine && mine.GetMemberCount() < 2;

    public bool IsInCreateMode() => Guild != null && State == "CreateGuild";

    /// <summary>
    /// Founding needs no rank, while management also needs the right to edit the shown guild.
    /// </summary>
    public bool IsInEditMode() =>
        Guild is { } shown && (State == "CreateGuild" || (State == "Manage" && shown.CanEdit(PlayerId)));

    /// <summary>
    /// The fame levels are compared as stored, though labels add one: a minimum of 9 admits
    /// FameLevel 9 and reads "10+". For an invite-only guild a request already sent takes the
    /// button away, so it is not sent twice.
    /// </summary>
    public bool JoinButtonAvailable() =>
        Guild is { } shown
        && Player.FameLevel >= shown.minFameLevel
        && shown.accessType != EGuildAccess.Closed
        && shown.GetMemberCount() < Guilds.maximumSize
        && !(shown.accessType == EGuildAccess.InviteOnly && Guilds.PlayerJoinRequests.Contains(shown.id));

    public bool CanEditMember(GuildMember other) =>
        State == "Manage" && Guild is { } shown && shown.CanEdit(PlayerId, other.playerId);

    public void EditMember(GuildMember gm)
    {
        // Set before the member, so that the panel knows its page by the time it gets someone to
        // show.
        memberInfo.infoUI = this;
        memberInfo.GuildMember = gm;
    }

    /// <summary>
    /// Clearing the member is what hides the panel, through its show rule.
    /// </summary>
    public void FinishEditingMember() => memberInfo.GuildMember = null;

    /// <summary>
    /// The conditions run each frame and read the state afresh, so they should stay cheap and
    /// change nothing. The optional objects are tested for null here, once, so they must be
    /// assigned before creation.
    /// </summary>
    private void RegisterShowRules()
    {
        bool Shown() => Guild != null;
        bool Mine() => IsPlayersGuild();
        // The guild's own block gives way to the player search, and during a guild search it waits
        // until a guild is picked.
        activation.Add(guildItems, () => State != "InvitePlayers" && (State != "SearchGuild" || Shown()));
        activation.Add(searchItems, () => State == "InvitePlayers");
        activation.Add(createGuildElements, () => State == "CreateGuild");
        activation.Add(guildEmptyElements, () => State == "GuildHub" && IsEmpty());
        activation.Add(joinGuildElements, () => State == "JoinGuild");
        activation.Add(guildHubElements, () => State == "GuildHub");
        activation.Add(manageGuildElements, () => State == "Manage");
        activation.Add(saveButton.Object, () => State == "Manage" && IsInEditMode());
        // An elder or a plain member may change nothing there, and would find only its way back.
        if (manageButton != null)
            activation.Add(manageButton.Object, () => Guild is { } g && g.CanEdit(PlayerId));
        activation.Add(memberInfoElements, () => State == "Manage" && memberInfo.GuildMember != null);
        // Shown() comes first and guards the later use of Guild, which may be null.
        activation.Add(
            denyButton.Object,
            () => Shown() && !Mine() && guildUI.showJoinType == GuildUI.EShowJoinType.Invite && IsInvitedBy(Guild!)
        );
        activation.Add(joinButton.Object, JoinButtonAvailable);
        // A guild being founded has nobody to invite or write to yet.
        activation.Add(
            inviteButton.Object,
            () =>
                Guild is { } g && !IsInCreateMode() && g.CanInvite(PlayerId) && g.GetMemberCount() < Guilds.maximumSize
        );
        activation.Add(messageAllButton.Object, () => Guild is { } g && !IsInCreateMode() && g.CanMessageAll(PlayerId));
        // A guild without a motto hides the container, except in editing, where there must be
        // something to fill in.
        activation.Add(mottoContainer, () => Guild is { } g && (g.motto != "" || IsInEditMode()));
        activation.Add(
            guildInfoElements,
            () =>
                State is "Manage" or "CreateGuild" or "JoinGuild" or "InvitePlayers" or "GuildHub"
                || (State == "SearchGuild" && Shown())
        );
        // Entering the guild search clears the Guild, which makes Mine() false, so that state is
        // named separately to keep the tabs in reach.
        activation.Add(guildTabs, () => (State != "CreateGuild" && Mine()) || State == "SearchGuild");
        activation.Add(chatElements, () => State == "Chat");
        if (memberListElements != null)
            activation.Add(memberListElements, () => State != "Chat");
        activation.Add(requestBoostersWindow, () => requestingBoosters);
        activation.Add(donateBoostersWindow, () => boosterRequestDonatingTo != null);
        // These three rules go by the donation count: one or more shows the donors and the
        // receiving title, zero the donating title. A null request matches none of them.
        activation.Add(boosterDonorList, () => boosterRequestDonatingTo is { donations.Count: > 0 });
        activation.Add(boosterRequestReceivingTitle, () => boosterRequestDonatingTo is { donations.Count: > 0 });
        activation.Add(boosterRequestDonatingTitle, () => boosterRequestDonatingTo is { donations.Count: 0 });
        activation.Add(numRequestsAboveContainer, () => numRequestsAbove > 0);
        activation.Add(numRequestsBelowContainer, () => numRequestsBelow > 0);
        // A duel needs a second member; Mine() also ensures that Guild is not null.
        activation.Add(duelButton.Object, () => Mine() && Guild!.GetMemberCount() > 1);
        foreach (var icon in editIcons)
            activation.Add(icon, IsInEditMode);
        if (editNameIcon != null)
            activation.Add(editNameIcon, IsInCreateMode);
        activation.Add(onlineGroup, () => State == "Chat");
    }

    protected override void Update()
    {
        activation.Update();
        // Done before RefreshBoosterPanels reads the count, so the fade starts in the same frame
        // as the last picture arrives. Destroyed tiles are dropped too, or they could hold the
        // window transparent for good.
        loadingItems.RemoveAll(item => !Exists(item) || item.isReadyToDisplay);
        if (State == "Chat" && Guild is { } shown)
        {
            // Not while the hall fades in: its frames are the longest the chat has.
            if (IsDrawingOlderRows && guildUI.uiCanvas.Alpha >= 0.99f)
                DrawOlderRows();
            // Runs after older rows were added, as those shift the positions being counted.
            CheckForOffscreenBooster();
            onlineText.Text = "GUILD_SOCIAL_PLAYERS_ONLINE".LocaliseFormat(
                Guilds.ActiveMembers,
                shown.GetMemberCount()
            );
            RefreshBoosterPanels();
        }
        // Uses the same test as JoinGuild, so the label matches what a click will do.
        if (State == "JoinGuild" && Guild is { } other)
            joinButtonText.Text = (
                other.accessType == EGuildAccess.Open || IsInvitedBy(other)
                    ? "GUILD_BUTTON_JOIN"
                    : "GUILD_BUTTON_REQUEST_TO_JOIN"
            ).Localise();
    }

    private static bool IsInvitedBy(Guild guild) => Guilds.GuildInvitations.Exists(invite => invite.id == guild.id);

    public void OnStateMachineStateChange(StateMachine.StateChange change)
    {
        // Changes of other machines are ignored, by comparing the graph's name.
        if (SM == null || change.FSM != SM.FSM.name)
            return;
        if (change.From == "SearchGuild")
        {
            // The search left the page without a guild, or with one picked there, so the player's
            // own is put back before the steps below read Guild.
            Guild = Guilds.PlayerGuild;
            RebuildMemberList();
            GuildUI.Send(guildUI.SM, "OpenGuild");
        }
        UpdateTabs();
        // Entering is handled before leaving. Going from management to the search, for example,
        // the edits are restored while Guild is still set; by the time Left runs the snapshot is
        // gone and it has nothing to undo.
        Entered(change);
        Left(change);
        // Applies the show rules now rather than at the next Update, so the new state's objects
        // appear at once.
        activation.Update();
    }

    private void Entered(StateMachine.StateChange change)
    {
        switch (change.To)
        {
            case "Inactive" when change.From != "":
                Closed(change);
                break;
            case "CreateGuild":
                guildUI.windowTitle.Text = "GUILD_BANNER_YOUR_GUILD".Localise();
                break;
            case "InvitePlayers":
                searchInput.Text = "";
                guildUI.windowTitle.Text = "GUILD_BANNER_YOUR_GUILD".Localise();
                // The search starts from the guild's own minimum. The value is kept in the hall as
                // stored and only the label adds one, so 4 reads "5".
                if (Guilds.PlayerGuild is { } mine)
                    guildUI.searchMinFame = mine.minFameLevel;
                playerSearchMinFameText.Text = Number(guildUI.searchMinFame + 1);
                // This label is also the filter: SearchForPlayers reads the language back from its
                // text, so it has to be set before the search.
                playerSearchLanguage.Text =
                    guildUI.SearchLanguage == "" ? "GUILD_LANGUAGE_ANY".Localise() : guildUI.SearchLanguage;
                SearchForPlayers("");
                break;
            case "JoinGuild":
                RebuildMemberList();
                break;
            case "Chat":
                EnterChat();
                break;
            // Only someone who may edit gets a snapshot. Without one, RestoreEdits and
            // CarryEditsOver do nothing.
            case "Manage" when Guild is { } shown && shown.CanEdit(PlayerId):
                preEditedGuildData = new Guild();
                preEditedGuildData.CopyEditableData(shown);
                // The prompt goes into the label only, never into the guild, and Left replaces it
                // with the real motto.
                if (shown.motto == "" && motto != null)
                    motto.Text = "GUILD_CREATE_GUILD_MOTTO_HERE".Localise();
                break;
            case "SearchGuild":
                // Unsaved edits go back into the guild before it leaves the page.
                RestoreEdits();
                Guild = null;
                RebuildMemberList();
                GuildUI.Send(guildUI.SM, "SearchGuild");
                break;
        }
    }

    private void Closed(StateMachine.StateChange change)
    {
        // Closing by "Deny" turns the invitation down and sends the hall no event from here. Any
        // other way out sends "Back" after founding, and "Quit" when the player has a guild.
        if (change.EventTrigger == "Deny" && Guild is { } invitation)
            guildUI.DenyInvite(invitation);
        else
        {
            if (change.From == "CreateGuild")
                GuildUI.Send(guildUI.SM, "Back");
            if (Guilds.PlayerGuild != null)
                GuildUI.Send(guildUI.SM, "Quit");
        }
        // Has to come before the hall's DisplayGuild is cleared, while the edited guild is still
        // at hand.
        RestoreEdits();
        guildUI.DisplayGuild = null;
        // A duel screen that is open but not fighting closes with the page; a running fight is
        // left alone.
        if (guildDuel != null && guildDuel.IsActive && !guildDuel.Fighting)
            guildDuel.Deactivate();
    }

    private void Left(StateMachine.StateChange change)
    {
        switch (change.From)
        {
            case "Manage":
                // The edits already stand in the record, so saving only has to send them. Leaving
                // by any other event, or without the right to edit, puts the old values back.
                if (Guild is { } shown && shown.CanEdit(PlayerId) && change.EventTrigger == "Save")
                    Guilds.SendEditCommand();
                else
                    RestoreEdits();
                // Dropped after a save as well, or a later RestoreEdits would undo what was saved.
                preEditedGuildData = null;
                if (motto != null && Guild is { } guild)
                    motto.Text = guild.motto;
                break;
            case "InvitePlayers":
                RebuildMemberList();
                break;
        }
    }

    /// <summary>Puts the fields back as they were on entering management; the snapshot then is spent.</summary>
    private void RestoreEdits()
    {
        // May be called twice in one change, as when management closes to "Inactive"; the spent
        // snapshot makes the second call harmless.
        if (preEditedGuildData == null || Guild is not { } shown || !shown.CanEdit(PlayerId))
            return;
        shown.CopyEditableData(preEditedGuildData);
        preEditedGuildData = null;
        RefreshUIElements();
    }

    /// <summary>A read of the guild replaced its record: edits not yet saved carry over to the new one.</summary>
    public void CarryEditsOver(Guild old, Guild fresh)
    {
        // Only matters in management with a snapshot taken. The snapshot itself is not renewed:
        // with motto A on entering and B typed since, the fresh record gets B, and cancelling
        // still brings back A.
        if (State != "Manage" || preEditedGuildData == null || ReferenceEquals(old, fresh))
            return;
        var unsaved = new Guild();
        unsaved.CopyEditableData(old);
        fresh.CopyEditableData(unsaved);
        RefreshUIElements();
    }

    private void EnterChat()
    {
        if (Guild is not { } shown)
            return;
        // Made once and kept for later visits; without a prefab there is no duel screen. Later
        // changes of membership reach it through RebuildMemberList.
        if (guildDuel == null && guildDuelPrefab != null)
        {
            guildDuel = guildDuelPrefab.Clone(Object);
            guildDuel.Object.SetActive(true);
            // The guild's own back button, above the page, steps out of the duel: a second one in it would only repeat it.
            guildDuel.backButton.Object.SetActive(false);
            guildDuel.SetUpDungeon(EGameMode.GuildDuel, Guilds.dungeon, Guilds.sceneName, Guilds.partySize);
            guildDuel.RebuildDuelMemberList(shown.members, null);
            duelButton.Clicked.Set(guildDuel.Activate);
        }
        if (shown.GetMemberCount() > 1)
            guildUI.windowTitle.Text = "GUILD_BANNER_YOUR_GUILD".Localise();
        // Switches the chat's objects on before the history is built, because the rebuild measures
        // their heights to scroll to the bottom.
        activation.Update();
        RebuildChatHistory();
        // Last, as it may open the donation window over the finished chat.
        AwardBoosterDonations();
    }

    public void UpdateTabs()
    {
        // The two arrays and the numbers in the switch below share one order, so a new tab must
        // take the same place in all three.
        UIDesaturate[] tabs = [chatTabDesat, myGuildTabDesat, searchTabDesat, guildTabDesat];
        SceneObject[] bars = [chatTabBar, myGuildTabBar, searchTabBar, guildTabBar];
        for (var i = 0; i < tabs.Length; i++)
        {
            tabs[i].SetDesaturation(guildUI.tabDesaturateAmount);
            bars[i].SetActive(true);
        }
        // All tabs were set to the unchosen look above, so only one has to change: "Manage" gives
        // 1, the player's guild tab. States without a tab, such as "JoinGuild", give -1 and leave
        // them all unchosen.
        var chosen = State switch
        {
            "Chat" => 0,
            "GuildHub" or "Manage" => 1,
            "InvitePlayers" => 2,
            "SearchGuild" => 3,
            _ => -1,
        };
        if (chosen < 0)
            return;
        tabs[chosen].SetDesaturation(0);
        bars[chosen].SetActive(false);
    }

    /// <summary>
    /// The Guild setter calls this, so assigning a guild redraws the member list as well as the
    /// labels.
    /// </summary>
    public override void Refresh() => RebuildMemberList();

    public void RebuildMemberList()
    {
        RefreshUIElements();
        // Emptied before the null check, so that a page without a guild does not keep the former
        // guild's members.
        guildMemberList.Empty();
        if (Guild is not { } shown)
            return;
        guildMemberList.Fill(
            shown.members,
            guildMemberButtonPrefab,
            (row, member) =>
            {
                row.infoUI = this;
                row.GuildMember = member;
            }
        );
        // The duel's list follows the same members, once its screen exists.
        if (guildDuel != null)
            guildDuel.RebuildDuelMemberList(shown.members, null);
    }

    public void DoSearch() => SearchForPlayers(searchInput.Text);

    public void SearchForPlayers(string search)
    {
        searchResultsList.Empty();
        var language = LocalisationManager.Instance.LanguageInLocalToLanguageInEnglish(playerSearchLanguage.Text);
        // Hidden until the answer comes, so the button cannot start a second search meanwhile; the
        // callback is what brings it back.
        searchButton.Object.SetActive(false);
        Guilds.SearchForPlayers(
            search,
            language,
            guildUI.searchMinFame,
            players =>
            {
                searchButton.Object.SetActive(true);
                searchResultsList.Fill(
                    players,
                    guildInviteButtonPrefab,
                    (row, player) =>
                    {
                        row.Player = player;
                        row.inviteButton.Clicked.Set(() =>
                        {
                            // The guild is read at the click, not when the search was made. The
                            // row then goes, so the player cannot be invited twice from the same
                            // results.
                            Guilds.SendInvite(Guild, player);
                            row.Object.Destroy();
                        });
                    }
                );
            }
        );
    }

    /// <summary>Joins an open guild or one that invited the player; asks to join any other.</summary>
    public void JoinGuild()
    {
        if (Guild is not { } shown)
            return;
        if (shown.accessType != EGuildAccess.Open && !IsInvitedBy(shown))
        {
            // Asking leaves the page as it is; only a join that succeeds moves the two state
            // machines.
            Guilds.RequestToJoinGuild(shown);
            return;
        }
        Guilds.JoinGuild(
            shown,
            () =>
            {
                // The hall moves first and this page after it, then the list is redrawn.
                GuildUI.Send(guildUI.SM, "OpenGuild");
                GuildUI.Send(SM, "OpenGuild");
                RebuildMemberList();
            }
        );
    }

    /// <summary>
    /// The invariant culture keeps the number's form the same whatever the device's locale; the
    /// chat and booster labels use it too.
    /// </summary>
    private static string Number(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
