/*
 * Builds the guild hall's window as a tree of scene objects and stores the parts that GuildUI
 * works with in its fields. Screen adds the state machine first, then the window, the crest parts,
 * the tabs, lists, search and founding bar, then the page from GuildPageScreen, and last the two
 * pick windows. A tap either sends a trigger to that machine, whose moves Graph lists, or calls a
 * GuildUI method by name. The order of the steps matters, since later ones read the machine,
 * hall.ui and hall.joinGuildBG that earlier ones set.
 */
namespace Gauntlore.Content.Guilds;

/// <summary>
/// The guild hall's screen: invitations and guilds to join, the search, the founding, and the page of a guild that
/// stands in it. It holds the crests' parts: three shields with their borders, four colours and eight icons.
/// </summary>
public static class GuildHallScreen
{
    /// <summary>
    /// Height of the strip at the top of the body that the tabs take. Rows in it are TabRow - 14 =
    /// 96 high, the height of one tab, which leaves a gap of 14 above the content that starts at
    /// 110. GuildPageScreen keeps its own constant for the same strip, so the two must change
    /// together.
    /// </summary>
    private const float TabRow = 110;

    /// <summary>
    /// Crests makes both shield lists from this array in this order, so one index means the same
    /// shield in ivory and in gold. With four colours and eight emblems there are 3 x 4 x 8 = 96
    /// crests to choose from.
    /// </summary>
    private static readonly string[] Shields = ["round-shield", "checked-shield", "bordered-shield"];
    private static readonly string[] Emblems =
    [
        "lion",
        "dragon-head",
        "wolf-head",
        "eagle-emblem",
        "crossed-swords",
        "castle",
        "oak",
        "stag-head",
    ];
    private static readonly Color[] Colours =
    [
        Color.Hex(0xc8402c),
        Color.Hex(0x2f6fd0),
        Color.Hex(0x3c9a3a),
        Color.Hex(0x7a3fb8),
    ];

    public static GuildUI Screen =>
        // Among the game modes' windows, below the team window that the duel's team takes.
        Piece<GuildUI>(
            FrontEndScene.GameModeWindows,
            hall =>
            {
                // The machine must be on the hall before JoinTabs and Search run, because both
                // look it up to wire their buttons. A walk through its graph: "Activate",
                // "JoinGuild", "SearchGuild" and "SearchGuildResults" lead to the results, from
                // where "Back" goes to the search, then to the lists, then to "Inactive".
                hall.Fill().Object.Add(new StateMachine { FSM = Graph() });
                var screen = hall.Screen("MS_GUILD", new Shade(0x3a4a7a, 0x141a30), "castle");
                // The window starts hidden. Languages and CrestPicker hang their own windows on
                // hall.ui, so it has to be set before they are called.
                hall.ui = screen.Root.Hidden();
                hall.uiCanvas = hall.ui.GetOrAdd<OpacityGroup>();
                hall.windowTitle = screen.Title;
                hall.backButton = screen.Back;
                hall.dimmerButton = screen.Header.RoundButton("close", 100, Palette.Crimson).Named("Close");
                Crests(hall);

                var body = screen.Body;
                // Lists reads this field as its parent, so it is set before that call. The tabs,
                // the search and the founding bar hang on the body instead, and hiding the lists'
                // area leaves them as they are.
                hall.joinGuildBG = body.Group("Lists").Fill(0, TabRow, 0, 0);
                JoinTabs(hall, body);
                Lists(hall, body);
                Search(hall, body);
                Founding(hall, body);
                hall.guildInfo = GuildPageScreen.Page(hall, body);
                Languages(hall);
                CrestPicker(hall);
                hall.guildButtonPrefab = GuildRows.Guild;
                hall.rewardsReceivedPrefab = RewardTiles.PopUp;
                hall.messageAllPrefab = null;
            },
            order: 50
        );

    private static void Crests(GuildUI hall)
    {
        hall.guildCrestPrefab = GuildRows.Crest;
        hall.crestBackgrounds = [.. Shields.Select(shield => Art.Icon(shield, Palette.Ivory, 192))];
        hall.crestBackgroundBorders = [.. Shields.Select(shield => Art.Icon(shield, Palette.Gold, 192))];
        // The spread fills a new collection, so the hall does not share the static array.
        hall.crestBackgroundColours = [.. Colours];
        hall.crestIcons = [.. Emblems.Select(emblem => OnDemand(Art.Icon(emblem, Palette.Ivory, 192)))];
    }

    private static void JoinTabs(GuildUI hall, SceneObject body)
    {
        // Shares the strip above the lists with the founding bar, which has the same height and
        // place, so only one of the two rows can be in view at a time.
        var tabs = hall.joinGuildTabs = body.Row(16, Align.Left).Named("JoinTabs").Top(TabRow - 14);
        (hall.guildsTabDesat, hall.guildsTabBar) = Tab(tabs, "GUILD_TAB_GUILDS", hall, nameof(hall.ShowGuildsToJoin));
        (hall.guildInvitationsTabDesat, hall.guildInvitationsTabBar) = Tab(
            tabs,
            "GUILD_TAB_INVITATIONS",
            hall,
            nameof(hall.ShowInvites)
        );
        // On the tab's very corner, and the word kept short of it: "Einladungen" runs to the tab's edge.
        var invitations = hall.guildInvitationsTabDesat.Object;
        // The right inset grows from the 24 that Tab gives to 44, so the word has 360 - 24 - 44 =
        // 292 of the tab's width.
        invitations.GetInChildren<Label>()!.Fill(24, 8, 44, 8);
        hall.invitationsPip = invitations.Alert().Holder.Straddle(Align.TopRight);
        tabs.Spacer();
        // Find and Create send triggers, while the two tabs before them call GuildUI methods. In
        // the graph both triggers are answered in "JoinGuild", the state of the lists.
        tabs.Button("GUILD_BUTTON_FIND_GUILD", Palette.Other, "magnifying-glass")
            .Wide(420)
            .Sends(hall.Object.Require<StateMachine>(), "SearchGuild");
        tabs.Button("GUILD_BUTTON_CREATE_GUILD", Palette.Go, "castle")
            .Wide(420)
            .Sends(hall.Object.Require<StateMachine>(), "CreateGuild");
    }

    /// <summary>A tab that greys and shades over while another is chosen.</summary>
    public static (UIDesaturate, SceneObject) Tab(SceneObject tabs, string tag, Component target, string method)
    {
        var plate = tabs.Surface(Art.Plate(Palette.Plum, Palette.Silver.Dimmed(0.35f), 26, 5), tag).Size(360, 96);
        plate.Caption(tag).FontSized(42).Fill(24, 8, 24, 8);
        var bar = plate.Picture(Art.Rounded, "Shade").Fill(6).Tinted(Palette.Ink.WithAlpha(0.45f)).Object;
        plate.Object.Tappable().Sounding(Sfx.Page).Calls(target, method);
        // The greying sits on the plate itself and the shade is a child of it, so the caller needs
        // both to switch a tab's look.
        return (plate.Object.Add<UIDesaturate>(), bar);
    }

    private static void Lists(GuildUI hall, SceneObject body)
    {
        var area = hall.joinGuildBG;
        // Starts 130 down, which leaves 20 below the notes, whose rows are 110 high.
        var well = area.Well().Named("Guilds").Fill(0, 130, 0, 0);
        var scroll = hall.guildScrollRect = well.ScrollList(12).Fill(8);
        hall.guildList = scroll.Content!;
        hall.noSearchResults = area.Note("GUILD_NO_SEARCH_RESULTS").At(0, 80).Named("NoResults").Object;

        // This row and the invitations' row below fill the same place at the top of the area, one
        // for each tab, so they must not show together.
        hall.joinGuildElements = area.Row(20, Align.Left).Named("JoinNote").Top(110);
        hall.joinGuildElements.Note("GUILD_JOIN_HINT").Grow();
        hall.inviteElements = area.Row(20, Align.Left).Named("InviteNote").Top(110);
        hall.inviteElements.Note("GUILD_INVITES_HINT").Grow();
        hall.blockInvitesToggle = hall.inviteElements.Toggle("GUILD_BLOCK_INVITES").Wide(620);
        _ = body;
    }

    private static void Search(GuildUI hall, SceneObject body)
    {
        // Over the lists' notes, which only the lists to join show.
        var panel = hall.searchGuild = body.Panel().Named("Search").Top(120, TabRow);
        panel.Hidden();
        var row = panel.Row(20, Align.Left, new(28, 8)).Fill();
        hall.searchInput = row.TextField("GUILD_SEARCH_NAME", 16).Wide(340);
        var filters = hall.advancedSearchItems = row.Row(14, Align.Left).Named("Filters").Grow();
        filters.Icon(Icons.Fame, 64);
        // The fame steps and the language choice call the same GuildUI methods as the controls in
        // the page's summary and in its player search, so a change to those methods reaches all
        // three places.
        filters.RoundButton("left", 80).Named("FameDown").Calls(hall, nameof(hall.PrevMinFameLevel));
        hall.searchMinFameText = filters.Heading().Wrapping(false).Wide(80).Aligned(Align.Center);
        filters.RoundButton("right", 80).Named("FameUp").Calls(hall, nameof(hall.NextMinFameLevel));
        // Wide enough for "any language" beside its icon without shrinking past reading; the toggle takes what is left.
        var language = filters.Button(null, Palette.Other, "talk").Wide(440).Named("Language");
        hall.searchGuildLanguage = language.Object.GetInChildren<Label>()!;
        language.Calls(hall, nameof(hall.ChooseLanguage));
        hall.searchJoinableToggle = filters.Toggle("GUILD_JOINABLE_ONLY").Grow();
        // Sends the same trigger as the Find button in the tabs' row. From the lists it opens the
        // search, from "SearchGuild" it enters that state anew, and from the results it leads back
        // to it.
        hall.searchButton = row.Button("GUILD_BUTTON_SEARCH", Palette.Go, "magnifying-glass")
            .Wide(280)
            .Sends(hall.Object.Require<StateMachine>(), "SearchGuild");
    }

    private static void Founding(GuildUI hall, SceneObject body)
    {
        // Up in the tabs' row, which a guild being founded has no use for.
        var bar = hall.createGuild = body.Row(20, Align.Right).Named("Founding").Top(TabRow - 14);
        bar.Hidden();
        bar.Note("GUILD_CREATE_HINT").Grow();
        var found = bar.PriceButton("GUILD_BUTTON_FOUND", Icons.Gold);
        hall.createGuildCost = found.Price;
        // Calls the method CreateGuild and sends no trigger; the "CreateGuild" trigger is what
        // opened this step. The graph goes on to "Guild" only at "GuildCreated".
        found.Button.Named("Found").Wide(600).Calls(hall, nameof(hall.CreateGuild));
    }

    private static void Languages(GuildUI hall)
    {
        var window = hall.ui.Window("GUILD_LANGUAGE_TITLE", 1100);
        hall.languages = window.Root.Hidden();
        // Closing the window takes the same path as OK, so either way out confirms the toggle that
        // is set.
        window.Close.Calls(hall, nameof(hall.ConfirmLanguageChoice));
        var choices = window.Body.Column(8).Choice().Named("Choices");
        hall.anyLanguageToggle = choices.Toggle("GUILD_LANGUAGE_ANY");
        // Each language is written in its own words, as a literal and not a tag, so that a player
        // can find it whatever language the game is shown in.
        foreach (var native in new[] { "English", "Deutsch" })
            choices.Toggle(null).Object.GetInChildren<Label>()!.Verbatim().Literal(native);
        window.Body.Button("FE_OK", Palette.Go).Calls(hall, nameof(hall.ConfirmLanguageChoice));
    }

    private static void CrestPicker(GuildUI hall)
    {
        var window = hall.ui.Window("GUILD_CREST_TITLE", 1900, 1200);
        hall.selectCrestWindow = window.Root.Hidden();
        // The picker has no OK button: its close button only calls CloseCrestPicker. The grid is
        // left empty here, and its content is kept in crestList for the crest parts to be put in.
        window.Close.Calls(hall, nameof(hall.CloseCrestPicker));
        var well = window.Body.Well().Grow();
        var grid = well.ScrollGrid(170, 170, 20).Fill(8);
        hall.crestList = grid.Content!;
    }

    /// <summary>
    /// The hall's steps. "JoinGuild" and "SearchGuild" lead to themselves (a list built again, a search sent);
    /// "OpenGuild" reaches the guild's page only from where a guild may be opened.
    /// </summary>
    public static StateGraph Graph() =>
        new StateGraph("GuildHall")
            .In("Inactive")
            .On("Activate", "Active")
            .In("Active")
            .On("JoinGuild", "JoinGuild")
            .On("OpenGuild", "Guild")
            .In("JoinGuild")
            .On("JoinGuild", "JoinGuild")
            .On("SearchGuild", "SearchGuild")
            .On("CreateGuild", "CreateGuild")
            .On("OpenGuild", "Guild")
            .On("Back", "Inactive")
            .In("SearchGuild")
            .On("SearchGuild", "SearchGuild")
            .On("SearchGuildResults", "SearchGuildResults")
            .On("OpenGuild", "Guild")
            .On("JoinGuild", "JoinGuild")
            .On("Back", "JoinGuild")
            .In("SearchGuildResults")
            .On("SearchGuild", "SearchGuild")
            .On("OpenGuild", "Guild")
            .On("Back", "SearchGuild")
            .In("CreateGuild")
            .On("GuildCreated", "Guild")
            .On("JoinGuild", "JoinGuild")
            .On("Back", "JoinGuild")
            .In("Guild")
            .On("OpenGuild", "Guild")
            .On("SearchGuild", "SearchGuild")
            .On("Back", "Inactive")
            .Always("Quit", "Inactive");
}
