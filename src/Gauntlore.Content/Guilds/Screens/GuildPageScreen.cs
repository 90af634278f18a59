/*
 * Builds the page of one guild inside the hall's body and fills the fields of the GuildInfoUI that
 * it returns. Page puts a state machine of its own and the GuildInfoUI on one root object, then
 * adds the tabs, the summary, members and chat in a common group, and the invitations and windows
 * beside that group. Tabs and some buttons send triggers to the page's machine, whose moves Graph
 * lists; the editing controls call methods of the hall, and the chat and booster controls call the
 * page. The hall has a separate machine, so a trigger of the same name, such as "SearchGuild", is
 * a different step in each.
 */
namespace Gauntlore.Content.Guilds;

/// <summary>
/// One guild's page in the hall: four tabs over the chat, the guild and its members, the invitations and the search;
/// the summary at the left with its editing controls; and the booster windows over the chat.
/// </summary>
public static class GuildPageScreen
{
    /// <summary>
    /// Same strip as the hall's tabs, since the page fills the same body. The tabs are 110 - 14 =
    /// 96 high and the content starts at 110.
    /// </summary>
    private const float TabRow = 110;
    /// <summary>
    /// Used both for the summary's width and for the members' left edge, so the two cannot overlap
    /// when it changes.
    /// </summary>
    private const float SummaryWidth = 820;

    public static GuildInfoUI Page(GuildUI hall, SceneObject body)
    {
        var root = body.Group("Page").Fill();
        // Has to be on the root before Summary runs, which looks the machine up on the page's own
        // object. Tabs is handed it directly.
        var machine = root.Add(new StateMachine { FSM = Graph() });
        var page = root.Add<GuildInfoUI>();
        page.guildUI = hall;
        Tabs(page, root, machine);
        // Holds the summary, the members and the chat, so hiding it hides all three. The
        // invitations, the pop-up and the booster windows hang on the root and are shown apart
        // from it.
        var items = page.guildItems = root.Group("Guild").Fill(0, TabRow, 0, 0);
        Summary(page, hall, items);
        Members(page, items);
        Chat(page, items);
        Invitations(page, hall, root);
        page.memberInfo = GuildRows.MemberPopUp(root);
        // MemberPopUp puts its component on the window's root, so this object is the whole window
        // and not just the line with the member's figures.
        page.memberInfoElements = page.memberInfo.Object;
        Boosters(page, root);
        page.guildMemberButtonPrefab = GuildRows.Member;
        page.guildInviteButtonPrefab = GuildRows.Invitable;
        page.guildDuelPrefab = GuildDuelScreen.Screen;
        return page;
    }

    private static void Tabs(GuildInfoUI page, SceneObject root, StateMachine machine)
    {
        // The field names do not follow the triggers: the searchTab fields belong to the tab that
        // sends "InvitePlayers", where players are searched for, and the guildTab fields to the
        // one that sends "SearchGuild".
        var tabs = page.guildTabs = root.Row(16, Align.Left).Named("PageTabs").Top(TabRow - 14);
        (page.chatTabDesat, page.chatTabBar) = Tab(tabs, "GUILD_TAB_CHAT", machine, "Chat");
        (page.myGuildTabDesat, page.myGuildTabBar) = Tab(tabs, "GUILD_TAB_MY_GUILD", machine, "GuildHub");
        (page.searchTabDesat, page.searchTabBar) = Tab(tabs, "GUILD_TAB_INVITE", machine, "InvitePlayers");
        (page.guildTabDesat, page.guildTabBar) = Tab(tabs, "GUILD_TAB_FIND", machine, "SearchGuild");
    }

    private static (UIDesaturate, SceneObject) Tab(SceneObject tabs, string tag, StateMachine machine, string trigger)
    {
        // Drawn with the same sizes and colours as GuildHallScreen.Tab, so a change of look
        // belongs in both. The difference is the tap, which sends a trigger here and calls a
        // method there.
        var plate = tabs.Surface(Art.Plate(Palette.Plum, Palette.Silver.Dimmed(0.35f), 26, 5), tag).Size(360, 96);
        plate.Caption(tag).FontSized(42).Fill(24, 8, 24, 8);
        var bar = plate.Picture(Art.Rounded, "Shade").Fill(6).Tinted(Palette.Ink.WithAlpha(0.45f)).Object;
        plate.Object.Tappable().Sounding(Sfx.Page).Sends(machine, trigger);
        return (plate.Object.Add<UIDesaturate>(), bar);
    }

    /// <summary>Crest, name, motto and figures; each a control while the guild is founded or managed.</summary>
    private static void Summary(GuildInfoUI page, GuildUI hall, SceneObject items)
    {
        // Used for a guild that is looked at, founded or managed alike. What differs is which of
        // the rows at the bottom and which editing marks are shown, so those are kept in fields.
        var panel = page.guildInfoElements = items.Parchment().Named("Summary").Left(SummaryWidth);
        var column = panel.AsColumn(14, Align.Top, new(32, 28));
        var top = column.Row(20, Align.Left).High(170);
        page.crestContainer = top.Group("Crest").Size(150);
        // The group draws nothing itself, so a clear image that blocks the pointer gives its whole
        // area something to tap. The name and the motto get one for the same reason; without it
        // only what is drawn in them could catch a tap.
        page.crestContainer.Add(new Image { Color = Color.Clear, BlocksPointer = true });
        page.crestContainer.Tappable().Calls(hall, nameof(hall.EditCrest));
        var name = top.Column(4, Align.Left).Grow();
        page.title = name.Heading().Verbatim().Wrapping(false);
        name.Add(new Image { Color = Color.Clear, BlocksPointer = true });
        name.Tappable().Calls(hall, nameof(hall.EditGuildName));
        // Kept out of editIcons, in a field of its own, so that the name's mark can be switched
        // apart from the others. The tap lies on the name's column, and hiding the mark does not
        // remove it.
        page.editNameIcon = top.Icon(Art.Icon("quill-ink", Palette.Amber), 64).Named("EditName").Object;
        // editIcons gathers the marks and controls that go on and off together: this one, the
        // motto's quill, two buttons for each of the two steppers and the language button, seven
        // in all. A new editing control has to be added to it as well.
        page.editIcons.Add(top.Icon(Art.Icon("swap-bag", Palette.Amber), 64).Named("EditCrest").Object);

        page.mottoContainer = column.Row(12, Align.Left).Named("Motto").High(90);
        page.motto = page.mottoContainer.Text().Verbatim().Wrapping().Grow();
        page.mottoContainer.Add(new Image { Color = Color.Clear, BlocksPointer = true });
        page.mottoContainer.Tappable().Calls(hall, nameof(hall.EditGuildMotto));
        page.editIcons.Add(page.mottoContainer.Icon(Art.Icon("quill-ink", Palette.Amber), 56).Object);

        page.capacity = Figure(column, "two-shadows", "GUILD_MEMBERS").Label;
        page.trophies = Figure(column, "trophy-cup", "GUILD_TROPHIES").Label;
        // Root is kept as well as the label, because Stepper appends its buttons to the same row,
        // to the right of the value.
        var fame = Figure(column, "laurel-crown", "GUILD_MIN_FAME");
        page.minFameLevel = fame.Label;
        Stepper(page, fame.Root, hall, nameof(hall.PrevMinFameLevel), nameof(hall.NextMinFameLevel));
        var access = Figure(column, "padlock", "GUILD_ACCESS", words: true);
        page.accessType = access.Label;
        Stepper(page, access.Root, hall, nameof(hall.PrevMembershipType), nameof(hall.NextMembershipType));
        var language = Figure(column, "talk", "GUILD_LANGUAGE", words: true);
        page.language = language.Label;
        var choose = language.Root.RoundButton("quill-ink", 72).Named("ChooseLanguage");
        choose.Calls(hall, nameof(hall.ChooseLanguage));
        page.editIcons.Add(choose.Object);

        // Takes up the free height, so that the rows after it stand at the panel's foot.
        column.Spacer();
        var machine = page.Object.Require<StateMachine>();
        // From here on come four alternatives for the foot of the panel: join or deny, the
        // founding hint, the hub and the managing row. Each has its own field so that it can be
        // shown alone.
        page.joinGuildElements = column.Row(20).Named("Join").High(130);
        page.joinButton = page.joinGuildElements.Button("GUILD_BUTTON_JOIN", Palette.Go, "two-shadows").Grow();
        // The label is kept so that the button's words can be changed while the game runs.
        page.joinButtonText = page.joinButton.Object.GetInChildren<Label>()!;
        page.denyButton = page.joinGuildElements.Button("GUILD_BUTTON_DENY", Palette.Danger).Wide(240);
        // Only the "JoinGuild" state answers "Deny", and it leads to "Inactive".
        page.denyButton.Sends(machine, "Deny");
        page.createGuildElements = column.Note("GUILD_CREATE_EDIT_HINT").Object;

        // The player's own guild: leave or manage it, and, while managing, keep or drop the changes.
        page.guildHubElements = column.Row(20).Named("Hub").High(130);
        page.guildHubElements.Button("GUILD_BUTTON_LEAVE", Palette.Danger, "exit-door")
            .Grow()
            .Calls(hall, nameof(hall.LeaveGuild));
        page.manageButton = page.guildHubElements.Button("GUILD_BUTTON_MANAGE", Palette.Other, "quill-ink").Grow();
        // Opens the "Manage" state, and only "GuildHub" answers this trigger. Leaving the guild
        // goes straight to the hall's method instead.
        page.manageButton.Sends(machine, "Manage");
        page.manageGuildElements = column.Row(20).Named("Manage").High(130);
        // "Back" leads from "Manage" to "GuildHub", just as "Save" does. The state reached is the
        // same, so only the trigger tells whether the changes are kept.
        page.manageGuildElements.Button("GUILD_BUTTON_CANCEL", Palette.Other).Grow().Sends(machine, "Back");
        // Without an icon, as Cancel beside it: half the panel holds "Speichern" at its full size only so.
        page.saveButton = page.manageGuildElements.Button("GUILD_BUTTON_SAVE", Palette.Go).Grow();
        page.saveButton.Sends(machine, "Save");
    }

    /// <param name="words">The value is a word, not a figure, and is set in the reading face, which keeps it narrow.</param>
    private static IconAndLabel Figure(SceneObject column, string icon, string tag, bool words = false)
    {
        // The icon and the words have fixed widths, so the values of all figures line up: each
        // starts at 60 + 12 + 270 + 12 = 354 in its row. The value takes what is left and gives
        // way when buttons are appended after it.
        var row = column.Row(12, Align.Left).Named(tag).High(72);
        row.Icon(Art.Icon(icon, Palette.Amber), 60);
        row.Text(tag).Wrapping(false).Wide(270);
        var value = (words ? row.Text() : row.Heading()).Verbatim().Wrapping(false).Grow();
        // The row's first image is taken as the icon, so nothing with an image may be put before
        // the icon.
        return new(row, row.GetInChildren<Image>()!, value);
    }

    /// <summary>
    /// Down is "left" and up is "right". The target is called by method name, so pass names made
    /// with nameof, as the callers do.
    /// </summary>
    private static void Stepper(GuildInfoUI page, SceneObject row, Component target, string down, string up)
    {
        var left = row.RoundButton("left", 64).Named("Down").Calls(target, down);
        var right = row.RoundButton("right", 64).Named("Up").Calls(target, up);
        page.editIcons.Add(left.Object);
        page.editIcons.Add(right.Object);
    }

    /// <summary>The members beside the summary, with the guild's own buttons below them.</summary>
    private static void Members(GuildInfoUI page, SceneObject items)
    {
        // Starts at 820 + 30 = 850, which leaves a gap of 30 beside the summary.
        var side = page.memberListElements = items.Group("Members").Fill(SummaryWidth + 30, 0, 0, 0);
        // Leaves 150 free at the bottom for the button bar, which is 130 high, and so a gap of 20
        // between them.
        var well = side.Well().Named("MemberList").Fill(0, 0, 0, 150);
        var scroll = well.ScrollList(10).Fill(8);
        page.guildMemberList = scroll.Content!;
        page.guildEmptyElements = side.Note("GUILD_EMPTY_HINT").At(0, 120).Object;

        var bar = side.Row(18, Align.Right).Named("Buttons").Bottom(130);
        page.inviteButton = bar.Button("GUILD_BUTTON_INVITE", Palette.Go, "envelope").Wide(300);
        page.messageAllButton = bar.Button("GUILD_BUTTON_MESSAGE_ALL", Palette.Other, "scroll-unfurled").Wide(400);
    }

    /// <summary>The chat across the page, with the request button, the gift bar and the counts of requests.</summary>
    private static void Chat(GuildInfoUI page, SceneObject items)
    {
        // Fills the same group as the summary and the members and lies across both, so the chat
        // and those two are shown in turn.
        var chat = page.chatElements = items.Group("Chat").Fill();
        var head = chat.Row(20, Align.Left).Named("ChatHead").Top(110);
        page.onlineGroup = head.Row(10, Align.Left).Named("Online");
        page.onlineGroup.Icon(Art.Icon("two-shadows", Palette.Go), 56);
        page.onlineText = page.onlineGroup.Text().Wrapping(false);
        head.Spacer();
        page.duelButton = head.Button("GUILD_BUTTON_DUEL", Palette.Other, "crossed-swords").Wide(300);
        var request = head.Button("GUILD_BUTTON_REQUEST_BOOSTERS", Palette.Go, "present").Wide(560);
        (page.requestButton, page.requestButtonText) = (request, request.Object.GetInChildren<Label>()!);
        var gift = head.Row(10, Align.Left).Named("Gift").Wide(520);
        var bar = gift.Bar(Palette.Amber, 44);
        bar.Root.Wide(300);
        page.giftPointsBarFill = bar.Fill;
        // The bar comes with a label of its own, which is switched off; the timer beside it is the
        // only text in the gift row.
        bar.Label.Object.SetActive(false);
        page.giftCollectButton = gift.RoundButton("present", 96, Palette.Go).Named("CollectGift");
        page.giftPointsResetTimer = gift.Note().Wrapping(false);

        // The insets follow the rows around it: 120 at the top for a head of 110, and 130 at the
        // bottom for a "Say" row of 120, so a gap of 10 remains on either side.
        var well = chat.Well().Named("History").Fill(0, 120, 0, 130);
        var scroll = well.ScrollList(8).Fill(8);
        page.chatScroll = scroll;
        page.chatHistoryItems = scroll.Content!;
        page.chatViewport = scroll.Viewport!;
        // Pinned to the well and not to the scrolled content, so it stays in its corner while the
        // history moves. The count is a badge on the button, so hiding the container hides the
        // count too.
        var above = page.numRequestsAboveContainer = well.RoundButton("up", 96, Palette.Amber)
            .Named("RequestsAbove")
            .Pin(Align.TopRight, 40, 20)
            .Calls(page, nameof(page.NextRequestAbove))
            .Object;
        page.numRequestsAboveText = above.Badge(Align.TopLeft, 56, Palette.Crimson);
        var below = page.numRequestsBelowContainer = well.RoundButton("down", 96, Palette.Amber)
            .Named("RequestsBelow")
            .Pin(Align.BottomRight, 40, 20)
            .Calls(page, nameof(page.NextRequestBelow))
            .Object;
        page.numRequestsBelowText = below.Badge(Align.TopLeft, 56, Palette.Crimson);

        var say = chat.Row(20, Align.Right).Named("Say").Bottom(120);
        say.Note("GUILD_CHAT_HINT").Grow();
        say.Button("GUILD_BUTTON_SAY", Palette.Go, "talk").Wide(360).Calls(page, nameof(page.SaySomething));

        // Two templates from one method, told apart by the flag alone: it picks the colours of the
        // bubble and the name of the template.
        page.neutralChatPrefab = GuildRows.Line(own: false);
        page.playerChatPrefab = GuildRows.Line(own: true);
        page.infoChatPrefab = GuildRows.Post;
        page.requestBoosterPrefab = GuildRows.BoosterRequest;
        page.requestJoinPrefab = GuildRows.JoinRequest;
    }

    private static void Invitations(GuildInfoUI page, GuildUI hall, SceneObject root)
    {
        // Covers the same area as guildItems but hangs on the root, so that it can be shown while
        // the guild's own views are hidden.
        var panel = page.searchItems = root.Panel().Named("Invitations").Fill(0, TabRow, 0, 0);
        var column = panel.AsColumn(16, Align.Top, new(32, 28));
        var row = column.Row(18, Align.Left).High(110);
        page.searchInput = row.TextField("GUILD_SEARCH_PLAYER", 16).Wide(420);
        row.Icon(Icons.Fame, 64);
        // Steps the hall's fame value, as the guild search and the summary do, while the result is
        // shown in a label of the page's own.
        row.RoundButton("left", 80).Named("FameDown").Calls(hall, nameof(hall.PrevMinFameLevel));
        page.playerSearchMinFameText = row.Heading().Wrapping(false).Wide(80).Aligned(Align.Center);
        row.RoundButton("right", 80).Named("FameUp").Calls(hall, nameof(hall.NextMinFameLevel));
        var language = row.Button(null, Palette.Other, "talk").Wide(440).Named("PlayerLanguage");
        page.playerSearchLanguage = language.Object.GetInChildren<Label>()!;
        language.Calls(hall, nameof(hall.ChooseLanguage));
        row.Spacer();
        page.searchButton = row.Button("GUILD_BUTTON_SEARCH", Palette.Go, "magnifying-glass").Wide(340);
        var well = column.Well().Named("Players").Grow();
        page.searchResultsList = well.ScrollList(10).Fill(8).Content!;
    }

    /// <summary>The window of elements to ask, and the window of cards to give or that were given; each can be shut.</summary>
    private static void Boosters(GuildInfoUI page, SceneObject root)
    {
        var ask = root.Window("GUILD_REQUEST_TITLE", 1700);
        // Both windows start hidden and stay in the page, to be shown when needed and not built
        // anew.
        page.requestBoostersWindow = ask.Root.Hidden();
        ask.Close.Calls(page, nameof(page.CloseRequestWindow));
        page.requestBoosterList = ask.Body.Row(20).Named("Elements").High(260);
        page.requestBoosterButtonPrefab = GuildRows.Element;

        var give = root.Window("GUILD_BOOSTERS_TITLE", 1900);
        page.donateBoostersWindow = give.Root.Hidden();
        // The opacity lies on the frame and not on the root, so fading it leaves whatever else the
        // root holds as it is.
        page.donateBoosterCanvas = give.Frame.GetOrAdd<OpacityGroup>();
        give.Close.Calls(page, nameof(page.CloseDonateBoosterWindow));
        // One window serves both giving and looking at what was given, so both headings are made
        // and kept apart for the fitting one to be shown.
        page.boosterRequestReceivingTitle = give.Body.Heading("GUILD_DONATIONS_RECEIVED").Object;
        page.boosterRequestDonatingTitle = give.Body.Heading("GUILD_DONATE_TITLE").Object;
        // As high as a tile and its count, so that the donors' names stand close under their cards.
        page.donateBoosterList = give.Body.Row(24).Named("Cards").High(320);
        // Has the same gap of 24 as the cards' row, and Donor is as wide as RewardTiles.Width, so
        // the names keep the cards' spacing. Changing one row's gap alone would shift each further
        // name away from its card.
        page.boosterDonorList = give.Body.Row(24).Named("Donors").High(64);
        page.boosterDonorPrefab = GuildRows.Donor;
        give.Body.Button("GUILD_BUTTON_CANCEL", Palette.Other).Calls(page, nameof(page.CloseDonateBoosterWindow));
    }

    /// <summary>
    /// The page's steps. Its tabs lead between the player's own guild's views; "Save" and "Back" leave management,
    /// "Deny" turns an invitation down, and "Quit" closes it from anywhere.
    /// </summary>
    public static StateGraph Graph()
    {
        // A state may be named in more than one group, and its moves add up. The four tab views
        // share the tabs' moves, but "Back" closes the page from three of them and leads from
        // "SearchGuild" to "Chat". "Manage" is outside that group and lists its own ways out, so
        // it returns to "GuildHub" only by "Save" or "Back". For example, "OpenGuild", "GuildHub",
        // "Manage", "Save", "Back" passes through "Chat", "GuildHub", "Manage" and "GuildHub" to
        // "Inactive".
        var graph = new StateGraph("GuildPage")
            .In("Inactive")
            .On("OpenGuild", "Chat")
            .On("InvitePlayers", "InvitePlayers")
            .On("CreateGuild", "CreateGuild")
            .On("JoinGuild", "JoinGuild")
            .In("CreateGuild")
            .On("InvitePlayers", "InvitePlayers")
            .On("Back", "Inactive")
            .In("JoinGuild")
            .On("OpenGuild", "Chat")
            .On("JoinGuild", "JoinGuild")
            .On("Deny", "Inactive")
            .On("Back", "Inactive")
            .In("Chat", "GuildHub", "InvitePlayers", "SearchGuild")
            .On("OpenGuild", "Chat")
            .On("Chat", "Chat")
            .On("GuildHub", "GuildHub")
            .On("InvitePlayers", "InvitePlayers")
            .On("SearchGuild", "SearchGuild")
            .In("Chat", "GuildHub", "InvitePlayers")
            .On("Back", "Inactive")
            .In("SearchGuild")
            .On("Back", "Chat")
            .In("GuildHub")
            .On("Manage", "Manage")
            .In("Manage")
            .On("Save", "GuildHub")
            .On("Back", "GuildHub")
            .On("Chat", "Chat")
            .On("InvitePlayers", "InvitePlayers")
            .On("SearchGuild", "SearchGuild")
            .Always("Quit", "Inactive");
        return graph;
    }
}
