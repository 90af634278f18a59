/*
 * Builds the guild war's screen as one piece of the front end and stores its labels, buttons,
 * containers and row prefabs in the fields of GuildWarUI. Screen makes the state machine first,
 * then the frame, then calls a builder for each part of the page. The tabs and the Back button
 * send triggers to that machine, and Graph names a state for each tab. The leaderboard's group is
 * left empty here, and WarPopUps.Furnish puts the board into it. StandingPanel is shared: the
 * guild tab uses it without a close button, and WarRankings.Standing uses it with one.
 */
namespace Gauntlore.Content.GuildWars;

/// <summary>
/// The guild war's screen: the war of the day with both guilds, the log of its battles, the brag and the keys; the
/// guild's standing; the event's leaderboard; the reward tier. It lies among the game modes' windows, below the team
/// window that an attack's team takes.
/// </summary>
public static class GuildWarScreen
{
    /// <summary>
    /// The height kept for the tabs, from which two sizes follow: the row itself is 110 - 14 = 96
    /// high, as high as a tab, and the page starts at 110 + 10 = 120, so 24 stay free between them.
    /// </summary>
    private const float TabRow = 110;
    /// <summary>
    /// The width of the panel on the right of the log. Battlelog insets its left part by 640 + 30 =
    /// 670, which leaves a gap of 30, so both move together when this changes.
    /// </summary>
    private const float SideWidth = 640;

    /// <summary>
    /// Differs from InactiveTab in its colours alone; the last two figures are the same, so that a
    /// tab keeps its shape when its plate is swapped.
    /// </summary>
    private static Sprite ActiveTab => Art.Plate(Palette.Violet, Palette.Gold, 26, 5);
    private static Sprite InactiveTab => Art.Plate(Palette.Plum, Palette.Silver.Dimmed(0.35f), 26, 5);

    /// <summary>
    /// WarPopUps.Furnish reads this property too, to fill leaderboardElements, so that field must
    /// be set by the time the builder ends.
    /// </summary>
    public static GuildWarUI Screen =>
        Piece<GuildWarUI>(
            FrontEndScene.GameModeWindows,
            war =>
            {
                // The machine comes before the frame and the tabs because both are wired to it
                // below.
                var machine = war.Fill().Object.Add(new StateMachine { FSM = Graph() });
                var screen = war.Screen("GW_WAR_SCREEN_TITLE", new Shade(0x6a2a3a, 0x1a0c18), "crossed-swords");
                // Starts hidden, in keeping with the graph, where the tabs are reached from
                // Inactive by Activate.
                war.ui = screen.Root.Hidden();
                screen.Back.Sends(machine, "Back");
                Keys(war, screen.Header);
                Tabs(war, machine, screen.Body);
                // The four tabs' contents share this one area, each filling it, so no more than
                // one of them should be visible at a time.
                var page = screen.Body.Group("Page").Fill(0, TabRow + 10, 0, 0);
                Battlelog(war, page);
                Standing(war, page);
                war.leaderboardElements = page.Group("Leaderboard").Fill().Hidden();
                Rewards(war, page);
                // Built on the war's own object and not in the page, so hiding a tab's contents
                // does not hide the lending window.
                Donation(war);
                war.battleUIPrefab = GuildDuelScreen.Screen;
            },
            order: 60
        );

    private static void Keys(GuildWarUI war, SceneObject header)
    {
        war.BattleKeysText = header.Amount(Icons.Key, 72).Label;
        war.purchaseMoreKeysButton = header.RoundButton("plus", 96, Palette.Go).Named("BuyKeys");
    }

    private static void Tabs(GuildWarUI war, StateMachine machine, SceneObject body)
    {
        var tabs = body.Row(16, Align.Left).Named("Tabs").Top(TabRow - 14);
        war.battleTab = Tab(tabs, "GW_TAB_BATTLELOG", machine, "ShowBattlelog");
        war.guildTab = Tab(tabs, "GW_TAB_GUILD", machine, "ShowGuild");
        war.leaderboardTab = Tab(tabs, "GW_TAB_LEADERBOARD", machine, "ShowLeaderboard");
        war.rewardsTab = Tab(tabs, "GW_TAB_REWARDS", machine, "ShowRewards");
        (war.activeTabImage, war.inactiveTabImage) = (ActiveTab, InactiveTab);
        // Takes up the free room, so that the timers sit at the right end of the row and the tabs
        // at the left.
        tabs.Spacer();
        var timers = tabs.Column(0, Align.Right).Named("Timers").Wide(560);
        war.currentTimerText = timers.Heading().Wrapping(false).Aligned(Align.Right);
        war.endOfEventCountdown = timers.Note().Wrapping(false).Aligned(Align.Right);
    }

    /// <summary>
    /// Makes a tab that sends its trigger to the machine when tapped. The trigger is plain text
    /// that must match a name in Graph, and the compiler does not check it. The plate is returned
    /// so that GuildWarUI can swap its sprite; each tab starts with the inactive one, whichever is
    /// on show.
    /// </summary>
    private static Image Tab(SceneObject tabs, string tag, StateMachine machine, string trigger)
    {
        var plate = tabs.Surface(InactiveTab, tag).Size(330, 96);
        plate.Caption(tag).FontSized(40).Fill(20, 8, 20, 8);
        plate.Object.Tappable().Sounding(Sfx.Page).Sends(machine, trigger);
        return plate;
    }

    private static void Battlelog(GuildWarUI war, SceneObject page)
    {
        // The one tab's content that is not hidden at the start, since Activate leads to the
        // Battlelog state.
        var tab = war.battlelogElements = page.Group("Battlelog").Fill();
        var main = tab.Group("War").Fill(0, 0, SideWidth + 30, 0);
        Header(war, main);
        // Starts 210 down, which clears the guilds' panel of 190 with 20 to spare; a taller header
        // needs a larger inset here.
        var well = main.Well().Named("Log").Fill(0, 210, 0, 0);
        var scroll = war.battlelogScrollbar = well.ScrollList(10).Fill(8);
        // The entries go into the scroll's content, while the viewport below is the object of the
        // scroll itself.
        war.logHistoryItems = scroll.Content!;
        war.logHistoryViewport = scroll.Object;
        war.logMessagePrefab = GuildWarRows.Notice("Notice", 110);
        war.endBattleMessagePrefab = GuildWarRows.Notice("WarEnd", 400);
        // Both guilds' messages come from one builder, and the flag tells the player's own from
        // the opponent's.
        war.myGuildMessagePrefab = GuildWarRows.Side(own: true);
        war.opponentMessagePrefab = GuildWarRows.Side(own: false);
        Side(war, tab);
    }

    /// <summary>The two guilds face to face with their war scores, the player's on the left.</summary>
    private static void Header(GuildWarUI war, SceneObject main)
    {
        var info = war.guildsInfo = main.Panel().Named("Guilds").Top(190);
        // The row places its parts in the order they are added, so the second guild is built
        // score, name, crest, the reverse of the first, to mirror it around the swords.
        var line = info.AsRow(24, Align.Center, new(28, 12));
        war.guild1Crest = Embed(GuildRows.Crest, line);
        war.guild1Crest.Size(120);
        war.guild1Name = GuildName(line).Aligned(Align.Left);
        war.guild1Score = line.Title().FontSized(76).Wrapping(false);
        line.Icon(Art.Icon("crossed-swords", Palette.Amber), 90);
        war.guild2Score = line.Title().FontSized(76).Wrapping(false);
        war.guild2Name = GuildName(line).Aligned(Align.Right);
        war.guild2Crest = Embed(GuildRows.Crest, line);
        war.guild2Crest.Size(120);
        (war.winningColor, war.losingColor, war.drawColor) = (Palette.Good, Palette.Bad, Palette.Cream);
    }

    /// <summary>
    /// A guild's name in the header, on one line: in the reading face, narrower than the titles', a long name still
    /// reads at 4:3 once it has shrunk to its room.
    /// </summary>
    private static Label GuildName(SceneObject line)
    {
        // Both names grow, so they share the room that the crests, the scores and the swords leave
        // on the line.
        var name = line.Heading().Verbatim().Wrapping(false).FontSized(48).Grow();
        name.Font = Fonts.Body;
        return name;
    }

    /// <summary>The brag of the event with its card, the war chest, and the ways to act.</summary>
    private static void Side(GuildWarUI war, SceneObject tab)
    {
        var side = tab.Panel().Named("Side").Right(SideWidth).AsColumn(14, Align.Top, new(28, 24));
        side.Heading("GW_BRAG_OBJECTIVE").Wrapping(false);
        war.bragObjectiveText = side.Text().Wrapping().High(120);
        var middle = side.Row(16).High(400);
        war.helpCardPosition = middle.Group("BragCard").Size(210, 380);
        var chest = middle.Column(14, Align.Center).Grow();
        war.warBoxButton = chest.Button("GW_WARBOX_TITLE", Palette.Other, "locked-chest").Size(330, 104);
        war.onlineText = chest.Note().Wrapping(false);
        war.guildChatButton = chest.Button("GW_GUILD_CHAT", Palette.Other, "talk").Size(330, 104);
        // Pushes the two buttons below it to the foot of the panel, away from the war chest.
        side.Spacer();
        war.requestHeroButton = side.Button("GW_REQUEST_HERO", Palette.Other, "visored-helm").Size(520, 110);
        war.attackButton = side.Button("GW_BUTTON_ATTACK", Palette.Danger, "crossed-swords").Size(520, 130);
    }

    private static void Standing(GuildWarUI war, SceneObject page)
    {
        var tab = war.guildStandingElements = page.Group("Standing").Fill().Hidden();
        war.guildStanding = StandingPanel(tab.Panel().Named("Panel").Fill(), closable: false);
    }

    /// <summary>A guild's standing: its tier, perhaps its name and crest, and its members' war records.</summary>
    public static GuildWarGuildStanding StandingPanel(SceneObject panel, bool closable)
    {
        // The component goes on the panel it is given and is then returned, so the caller owns the
        // panel's size and place. WarRankings.Standing adds its plate and veil after this call and
        // has to send them behind what is built here.
        var standing = panel.Add<GuildWarGuildStanding>();
        var column = panel.AsColumn(16, Align.Top, new(32, 28));
        var head = column.Row(20).High(120);
        // Crest and name have a container of their own, so they can be hidden together while the
        // reward text stays in the head.
        standing.guildInfoContainer = head.Row(16, Align.Left).Named("OtherGuild").Grow();
        standing.guildCrest = Embed(GuildRows.Crest, standing.guildInfoContainer);
        standing.guildCrest.Size(110);
        standing.guildName = standing.guildInfoContainer.Heading().Verbatim().Wrapping(false).Grow();
        standing.guildCurrentRewardText = head.Heading().Wrapping(false).Aligned(Align.Right).Grow();
        // Without this the closeButton field is not set here, so code that uses it has to allow
        // for a panel that cannot be closed.
        if (closable)
            standing.closeButton = head.RoundButton("close", 100, Palette.Crimson).Named("Close");
        // These titles stand outside the scroll and stay put while the members move. Their widths
        // are set by hand, and the rows come from GuildWarRows.Standing, so check one when
        // changing the other.
        var titles = column.Row(16, Align.Left, new(110, 0, 24, 0)).High(50);
        titles.Note("GW_STANDING_MEMBER").Aligned(Align.Left).Grow();
        titles.Note("GW_STANDING_RECORD").Wide(380);
        titles.Note("GW_STANDING_POINTS_SPINS").Wide(300);
        var well = column.Well().Named("Members").Grow();
        var scroll = well.ScrollList(10).Fill(8);
        standing.playersList = scroll.Content!;
        standing.playersListEntryPrefab = GuildWarRows.Standing;
        return standing;
    }

    private static void Rewards(GuildWarUI war, SceneObject page)
    {
        var tab = war.rewardsElements = page.Group("Rewards").Fill().Hidden();
        var plate = tab.Parchment().Named("Tier").Size(1300, 720).AsColumn(30, Align.Center, new(60));
        plate.Icon(Art.Icon("trophy-cup", Palette.Amber), 200);
        war.currentRewardText = plate.Heading().Wrapping();
        plate.Note("GW_REWARDS_HINT").Wrapping();
        var buttons = plate.Row(30).High(120);
        war.rewardsButton = buttons.Button("GW_SEE_REWARDS", Palette.Go, "open-treasure-chest").Grow();
        // Bears the same text as the guild tab but sends no trigger from here; it is only stored
        // for GuildWarUI.
        war.guildStandingButton = buttons.Button("GW_TAB_GUILD", Palette.Other, "two-shadows").Grow();
    }

    /// <summary>The player's heroes to lend to a mate who asked, those lent already greyed.</summary>
    private static void Donation(GuildWarUI war)
    {
        var window = war.Object.Window("GW_LEND_HERO", 1900);
        window.Root.Hidden();
        war.archetypeDonationUI = window.Root;
        window.Body.Note("GW_LEND_HERO_HINT").Wrapping();
        var scroll = window.Body.ScrollRow(30).High(440);
        war.archetypeDonationList = scroll.Content!;
        war.archetypeDonationPrefab = HeroTiles.Tile;
        // Closing calls the component's method and sends the machine nothing, since the graph has
        // no state for this window; the tab beneath stays as it was.
        window.Close.Calls(war, nameof(war.CloseArchetypeDonationUI));
    }

    /// <summary>From closed to the log, between the four tabs, and out from any of them.</summary>
    public static StateGraph Graph() =>
        new StateGraph("GuildWar")
            .In("Inactive")
            .On("Activate", "Battlelog")
            .In("Battlelog", "Guild", "Leaderboard", "Rewards")
            .On("ShowBattlelog", "Battlelog")
            .On("ShowGuild", "Guild")
            .On("ShowLeaderboard", "Leaderboard")
            .On("ShowRewards", "Rewards")
            .Always("Back", "Inactive");
}
