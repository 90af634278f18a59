namespace Gauntlore.Content.Modes;

/// <summary>
/// The Pit's screen over the dimmed map. A column beside it tells the rank, the keys and the track of the running
/// tournament; the main view offers three opponents with the team below them, or the leaderboard, and a banner of
/// crossed names comes down before the fight. It lies in a bundle of its own and is loaded as the Pit opens.
/// </summary>
public static class PitScreen
{
    private const float SideWidth = 600;
    private const float CardWidth = 410;
    private const float CardHeight = 620;
    private const float OpponentsHeight = CardHeight + 110;
    private const float BodyTop = Frames.HeaderHeight + KeysBarHeight + 20;
    private const float BodyBottom = 36;
    private const float BodyHeight = 1536 - BodyTop - BodyBottom;
    private const float KeysBarWidth = 820;
    private const float KeysBarHeight = 100;

    private static Sprite Plate => Art.SmallPanel;

    [Remote("pit-screens")]
    public static PitUI Screen =>
        Template<PitUI>(screen =>
        {
            var machine = screen.Fill().Object.Add(new StateMachine { FSM = Graph() });
            screen.ui = screen.Group("Pit").Sliding(0, 0).Hidden();
            screen.ui.Require<UIShowHide>().holdsWhatLiesUnder = true;
            screen.ui.Surface(null, "Dimmer").Tinted(Palette.Ink.WithAlpha(0.6f)).BlocksPointer = true;
            AddHeader(screen);
            var body = screen.ui.Group("Body").Fill(40, BodyTop, 40, BodyBottom);
            AddSide(screen, body);
            var main = screen.mainPanel = body.Group("Main").Fill(SideWidth + 40, 0, 0, 0);
            AddFight(screen, main);
            AddLeaderboard(screen, main);
            AddVs(screen);
            screen.rankedRewardPrefab = PitTiersScreen.Screen;
            _ = machine;
        });

    private static void AddHeader(PitUI screen)
    {
        var bar = screen.ui.Surface(Art.HeaderBar, "Header").Top(Frames.HeaderHeight).Object;
        screen.backButton = bar.RoundButton("left", 124).Named("Back").Pin(Align.TopLeft, 36, 14).Sounding(Sfx.Back);
        bar.Title("MS_ARENA").Aligned(Align.Left).Fill(200, 0, 1100, 10);
        // The hub's purse covers the header's right, so the keys have a bar of their own below it.
        // It is as wide as what it says: with the keys full, the count alone.
        var keys = screen
            .ui.Surface(Art.HeaderBar, "KeysBar")
            .Size(KeysBarWidth, KeysBarHeight)
            .Pin(Align.TopRight, 40, Frames.HeaderHeight + 6)
            .Object.AsRow(12, Align.Right, new(36, 4))
            .Fitted(width: true, height: false)
            .Named("Keys");
        screen.moreKeys = keys.Text().FontSized(40).Wrapping(false);
        var count = keys.Amount(Icons.Key, 88);
        screen.keysLeft = count.Label;
        screen.keysLeft.Wrapping(false);
        screen.getExtraKey = keys.RoundButton("plus", 96, Palette.Go).Named("GetExtraKey");
    }

    private static void AddSide(PitUI screen, SceneObject body)
    {
        var side = screen.sidePanel = body.Panel().Named("Side").Left(SideWidth);
        var column = side.AsColumn(20, Align.Top, new(28, 28, 32, 28));

        var standing = column.Parchment().Named("Standing").High(230).AsColumn(4, Align.Center, new(16));
        screen.rankTitle = standing.Heading("ARENA_RANK").Inked().Wrapping(false);
        var line = standing.Row(16).High(130);
        screen.rankIcon = line.Icon(Icons.Fame, 110);
        screen.rank = line.Title().Inked().FontSized(100).Wrapping(false);
        screen.rankIconSprite = Art.Icon("trophy-cup", Palette.Amber);
        screen.scoreIconSprite = Icons.Star;

        // The next milestone of the running tournament's track, and how far the points are towards it.
        screen.milestoneProgressContainer = column.Group("Progress").High(64);
        var bar = screen.milestoneProgressContainer.Bar(Palette.Go, 56);
        bar.Root.Fill();
        screen.milestoneProgress = bar.Fill;
        bar.Label.Object.SetActive(false);
        screen.milestone = NextMilestone(column);

        column.Spacer();
        screen.leaderboardButton = column.Button("ARENA_LEADERBOARD", Palette.Other, "podium").High(104);
        screen.tournamentRewardsButton = column
            .Button("ARENA_TOURNAMENT_REWARDS", Palette.Other, "trophy-cup")
            .High(104);
        screen.arenaRewardsButton = column
            .Button("ARENA_TRACK_REWARDS", Palette.Other, "open-treasure-chest")
            .High(104);
        screen.eventDetailsButton = column.Button("ARENA_EVENT_DETAILS", Palette.Other, "scroll-unfurled").High(104);
    }

    private static void AddFight(PitUI screen, SceneObject main)
    {
        var view = screen.nonLeaderboardWindow = main.Group("Fight").Fill();

        // The opponents stand in the middle of the height that the fight's view has at either shape.
        var choose = screen.matchMakingContainer = view.Group("Opponents")
            .Top(OpponentsHeight, (BodyHeight - OpponentsHeight) / 2)
            .Hidden();
        choose.Note("ARENA_CHOOSE_OPPONENT").Top(70);
        choose
            .RoundButton("cycle", 88)
            .Named("RefreshOpponents")
            .Pin(Align.TopRight, -10, -4)
            .Sounding(Sfx.Page)
            .Calls(screen, nameof(screen.RefreshOpponents));
        screen.matchmakingList = choose.Row(40).Named("OpponentList").Fill(0, 90, 0, 0);

        // As the dungeons' team view has it, so that the team window's drawers fit around it.
        var chosen = screen.teamSelectionPanel = screen
            .ui.Group("Setup")
            .Size(1960, TeamWindow.RowSize.Y + 140)
            .Pin(Align.Top, 0, 200)
            .Hidden();
        screen.selectedOpponentContainer = chosen
            .Group("Opponent")
            .Size(CardWidth + 60, TeamWindow.RowSize.Y + 20)
            .Pin(Align.BottomLeft, 0, 20);
        var controls = chosen
            .Panel()
            .Named("Controls")
            .Size(560, TeamWindow.RowSize.Y + 20)
            .Pin(Align.BottomRight, 0, 20)
            .AsColumn(22, Align.Center, new(32));
        controls.Heading("ARENA_CHOOSE_TEAM").Wrapping(false);
        controls.Note("ARENA_TEAM_RESTS");
        screen.autoBattleGO = controls.Group("AutoBattle").High(96);
        screen.autoBattleToggle = screen.autoBattleGO.Toggle("ARENA_AUTO_BATTLE").Fill();
        controls.Spacer();
        var battle = controls.PriceButton("DC_BATTLE", Icons.Key);
        battle.Label.FontSized(58);
        battle.Price.Literal("x1").FontSized(58);
        screen.battleButton = battle.Button.Size(480, 170);

        screen.TeamOrderLayout = TeamWindow.Party(chosen, Align.Bottom, -20, 20).Slots;
    }

    private static void AddLeaderboard(PitUI screen, SceneObject main)
    {
        var board = screen.leaderboardWindow = main.Group("Leaderboard").Fill().Hidden();
        // The places and the tiers share the width, so that a narrow screen keeps the names readable.
        var list = board.Parchment().Named("Places").Part(0, 0.6f, inset: 8);
        var scroll = list.ScrollList(8).Fill(24);
        screen.leaderboardEntries = scroll.Content!;
        screen.leaderboardEntryPrefab = Row;
        screen.leaderboardUpButtonPrefab = PageButton("up", "ARENA_EARLIER_PLACES");
        screen.leaderboardDownButtonPrefab = PageButton("down", "ARENA_LATER_PLACES");

        var tiers = board.Panel().Named("Tiers").Part(0.6f, 1, inset: 8).AsColumn(20, Align.Top, new(28));
        tiers.Heading("ARENA_TIER_SHOWN").Wrapping(false);
        // The tier's ribbon rises above its plate.
        tiers.Group("RibbonRoom").High(36);
        screen.currentRankedReward = Embed(PitTiersScreen.TierRow, tiers);
        var steps = tiers.Row(8).High(120);
        screen.prevLeaderboardTierButton = steps.RoundButton("up", 84).Named("BetterTier").Sounding(Sfx.Page);
        screen.myRankButton = steps.Button("ARENA_MY_RANK", Palette.Go).Grow();
        screen.nextLeaderboardTierButton = steps.RoundButton("down", 84).Named("LowerTier").Sounding(Sfx.Page);
        tiers.Button("ARENA_TOP", Palette.Other, "podium").High(104).Calls(screen, nameof(screen.ZoomToTop));
    }

    private static void AddVs(PitUI screen)
    {
        var vs = screen.vsUI = screen.Group("VS").Fill().Hidden();
        vs.Surface(null, "Dimmer").Tinted(Palette.Ink.WithAlpha(0.75f)).BlocksPointer = true;
        var band = vs.Picture(Art.Ribbon(Palette.Crimson.Dimmed(0.2f)), "Band").Size(2400, 300).Popping();
        screen.vsPlayerName = band
            .Object.Title()
            .Verbatim()
            .Wrapping(false)
            .Aligned(Align.Right)
            .Fill(100, 40, 1380, 40);
        band.Object.Icon("crossed-swords", 240);
        screen.vsOpponentName = band
            .Object.Title()
            .Verbatim()
            .Wrapping(false)
            .Aligned(Align.Left)
            .Fill(1380, 40, 100, 40);
    }

    /// <summary>The milestone that the points work towards: its score and what it pays.</summary>
    private static MilestoneRewardUI NextMilestone(SceneObject column)
    {
        var plate = column.Group("NextMilestone").High(250);
        plate.Surface(Plate, "Plate").Fill();
        var row = plate.Add<MilestoneRewardUI>();
        var inside = plate.Group("Column").Fill().AsColumn(8, Align.Top, new(16, 16, 16, 12));
        var head = inside.Row(8).High(64);
        row.pointsIcon = head.Icon(Icons.Star, 56);
        head.Text("ARENA_NEXT_MILESTONE").Wrapping(false);
        row.title = head.Heading().Wrapping(false);
        row.rewardCollection = RewardTiles.Collection(inside.Row(12).Named("Rewards").Grow());
        return row;
    }

    private static Button PageButton(string icon, string tag) =>
        Template<Button>(
            (SceneObject o) =>
            {
                o.AsListRow(84);
                return o.AsButton(tag, Palette.Other, icon);
            },
            name: $"Page {icon}"
        );

    /// <summary>A place on a leaderboard. Names are shown as they were typed.</summary>
    public static ArenaLeaderboardEntryUI Row =>
        Template(o =>
            LeaderboardRow
                .Begin(o, 80, onPaper: true)
                // Half the usual gaps between the row's seven parts leave a narrow screen room for a whole name.
                .Spacing(12)
                .Rank(120)
                .Trophy()
                .Name()
                .Change(1)
                .Computer()
                .Premium()
                .Points()
                .Score(130)
        );

    /// <summary>One opponent: name and fame, the points a win brings, two heroes and the way to fight them.</summary>
    public static PitOpponentUI OpponentCard =>
        Template<PitOpponentUI>(card =>
        {
            card.Size(CardWidth, CardHeight);
            card.Object.Add(new Image { Sprite = Plate, BlocksPointer = true });
            var column = card.Object.AsColumn(14, Align.Top, new(24, 24, 28, 24));
            var head = column.Row(12).High(72);
            card.computerMark = head.Icon(Art.Icon("robot-golem", Palette.Silver), 64).Named("Computer").Object;
            card.playerName = head.Heading().Verbatim().Wrapping(false).Grow();
            var fame = column.Row(12).High(60);
            fame.Icon(Icons.Fame, 56);
            fame.Text("ARENA_FAME").Wrapping(false);
            card.fameLevel = fame.Heading().Wrapping(false);

            // The two tiles take the card's whole width, and the second lies under the first: a tile's element
            // badge stands out past its corner, and laid the other way round the neighbour hid it.
            var heroes = column.Group("Heroes").High(250);
            card.Hero2Parent = heroes.Group("Hero2").Size(170, 250).Pin(Align.Right);
            card.Hero1Parent = heroes.Group("Hero1").Size(170, 250).Pin(Align.Left);
            card.heroScale = 0.68f;

            card.pointsContainer = column.Row(12).Named("Points").High(72);
            card.bonusPointsBG = card.pointsContainer.Picture(Art.Rounded, "Tint").Size(260, 68);
            var points = card.bonusPointsBG.Object.Row(8).Fill();
            points.Icon(Icons.Star, 52);
            card.bonusPoints = points.Heading().Wrapping(false);
            card.difficultyTint = [Palette.Go.Dark, Palette.Amber.Dark, Palette.Crimson.Dark];

            card.selectButton = column.Group("Select").High(110);
            card.battleButton = card.selectButton.Button("ARENA_FIGHT", Palette.Go, "crossed-swords").Fill();
        });

    /// <summary>
    /// The transitions that the screen's code relies on. Back goes from the team to the opponents and from there out;
    /// a key is offered only on the team's view.
    /// </summary>
    public static StateGraph Graph() =>
        new StateGraph("Pit")
            .In("Inactive")
            .On("Activate", "MatchMaking")
            .On("Victory", "Victory")
            .On("Defeat", "Defeat")
            .In("MatchMaking")
            .On("ChooseOpponent", "ChooseOpponent")
            .On("Back", "Inactive")
            .In("ChooseOpponent")
            .On("ChooseTeam", "Entry")
            .On("Refresh", "MatchMaking")
            .On("Back", "Inactive")
            .In("Entry")
            .On("VS", "VS")
            .On("GetExtraKey", "GetExtraKey")
            .On("Back", "ChooseOpponent")
            .In("GetExtraKey")
            .On("Back", "Entry")
            .In("VS")
            .In("Victory", "Defeat")
            .On("Matchmaking", "MatchMaking")
            .On("Again", "Inactive")
            .On("Back", "Inactive")
            .Always("Close", "Inactive");

    /// <summary>Beside the screens, so that the Pit can hand its parts to a screen it loads.</summary>
    public static BuyMoreKeysUI KeysPopUp =>
        Piece<BuyMoreKeysUI>(
            FrontEndScene.GameModeWindows,
            popUp =>
            {
                var offer = popUp.Fill().Object;
                offer.Hidden();
                var window = offer.PopUp("ARENA_NO_KEYS_TITLE", 1300);
                popUp.closeButton = window.Close;
                popUp.buyKeyText = window.Body.Text();
                var buttons = window.Body.Row(40);
                popUp.okButton = buttons.Button("FE_OK").Grow();
                var buy = buttons.PriceButton("ARENA_BUY_KEYS", Icons.Gems, Palette.Go);
                (popUp.buyKeyButton, popUp.keyPriceText) = (buy.Button.Grow(), buy.Price);
            },
            order: 110,
            name: "NoMoreKeysPit"
        );
}
