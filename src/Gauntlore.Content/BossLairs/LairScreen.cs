namespace Gauntlore.Content.BossLairs;

/// <summary>
/// The lair on a stage of its own: the boss on its plate beside the cards it fears and the way to fight it, the team's
/// set-up, the event's boards and the pop-ups that sell keys, rests, a second wind and the weakness cards.
/// </summary>
public static class LairScreen
{
    private static readonly Shade Ember = new(0xff9a3c, 0x8f1d18);

    /// <summary>What the lair's milestones count: the levels of the boss beaten.</summary>
    public static Sprite Points => Art.Icon("crowned-skull", Ember);

    [Declares]
    private static void SharePoints() => Tuning.Globals.bossLairPointsIcon = Points;

    public static BossLairUI Screen =>
        Piece<BossLairUI>(
            FrontEndScene.GameModeWindows,
            screen =>
            {
                screen.Fill().Object.Add(new StateMachine { FSM = Graph() });
                var ui = screen.uiRoot = screen.Group("BossLair").Hidden();
                // A stage of its own, solid edge to edge, so that the map behind need not be drawn.
                ui.Backdrop(Palette.Crimson, "crowned-skull").BlocksPointer = true;
                var bar = ui.Surface(Art.HeaderBar, "Header").Top(Frames.HeaderHeight).Object;
                screen.backBtns.Add(
                    bar.RoundButton("left", 124).Named("Back").Pin(Align.TopLeft, 36, 14).Sounding(Sfx.Back)
                );
                bar.Title("MS_BOSSLAIR").Aligned(Align.Left).Fill(200, 0, 1100, 10);
                screen.topButtonBar = TopBar(
                    ui.Surface(Art.HeaderBar, "TopBar").Top(110, Frames.HeaderHeight + 6, 560).Object
                );
                screen.landingScreen = Landing(ui);
                // Before the panels, which count themselves in with it as they are shown.
                screen.Object.Add(
                    new BossLairBossVisualManager
                    {
                        minionName = screen
                            .landingScreen.bossDetails.GetAllInChildren<Label>(includeInactive: true)
                            .First(label => label.Object.Name == "MinionName"),
                    }
                );
                screen.heroSelectScreen = HeroSelect(ui);
                screen.damageLeaderboardScreen = Leaderboard(ui, screen);
                screen.notEnoughKeysPopup = Keys(ui, screen);
                screen.pushHeroPopup = Push(ui, screen);
                screen.secondWindPopup = SecondWind(ui, screen);
                screen.infoPopup = Info(ui, screen);
                screen.cardOfferPopup = Offer(ui, screen);
                screen.guildMemberSelectPopup = Mates(ui, screen);
                screen.guildHeroSelectPopup = MateHeroes(ui, screen);
                screen.passiveInfoPopup = PassiveInfo(ui);
                screen.selectDungeonPopup = SelectDungeon(ui, screen);
                (screen.bossIsBackRoot, screen.bossIsBackButton) = BossIsBack(screen);
            },
            name: "BossLairScreen"
        );

    private static BossLairTopButtonBarLayer TopBar(SceneObject bar)
    {
        var row = bar.Row(20, Align.Center).Named("Bar").Fill(20, 6, 20, 6);
        var layer = row.Add<BossLairTopButtonBarLayer>();
        var timer = row.Column(0, Align.Center).Wide(300);
        timer.Note("BL_EVENT_ENDS").Wrapping(false);
        layer.eventTimer = timer.Text().FontSized(40).Wrapping(false);
        layer.keysValue = row.Amount(Icons.Key, 64).Label;
        layer.keyTimer = row.Text().FontSized(36).Wrapping(false).Wide(200);
        layer.moreKeysButton = row.RoundButton("plus", 96, Palette.Go).Named("MoreKeys");
        layer.milestonesButton = row.RoundButton("open-treasure-chest", 96, Palette.Other).Named("Milestones");
        layer.leaderboardButton = row.RoundButton("podium", 96, Palette.Other).Named("Leaderboard");
        layer.infoButton = row.RoundButton("info", 96, Palette.Other).Named("Info");
        return layer;
    }

    private static BossLairLandingScreen Landing(SceneObject ui)
    {
        var view = ui.Group("Landing").Fill(60, Frames.HeaderHeight + 140, 60, 40).Hidden();
        var landing = view.Add<BossLairLandingScreen>();
        // The season's decoration goes in first, behind the two halves, and peeks out around them.
        view.Group("Season").Fill();
        var halves = view.Row(40).Fill();
        landing.bossDetails = Details(halves.Panel().Named("Boss").Grow(1.25f));

        var page = halves.Parchment().Named("Offer").Grow().AsColumn(16, Align.Center, new(32, 32, 40, 32));
        landing.vunerabilityText = page.Heading().Wrapping(true);
        var cards = page.Row(40).Named("Weaknesses").High(360);
        for (var i = 0; i < 2; i++)
        {
            var slot = cards.Column(8, Align.Center).Named($"Weakness{i}").Wide(300);
            var (holder, coming) = CardPlace(slot, 240, 300);
            landing.bossWeaknessCardPositions.Add(holder);
            landing.bossWeaknessCardNotLoadedImages.Add(coming);
            landing.bossWeaknessTexts.Add(slot.Caption().Wrapping(false));
        }
        landing.offerAvalibleObject = page.Group("OfferOpen").High(110).Wide(640);
        landing.cardOfferButton = landing.offerAvalibleObject.Button("BL_BUY_CARDS", Palette.Go, "card-pickup").Fill();
        landing.offerUnavalibleObject = page.Note("BL_OFFER_BOUGHT").High(120).Object;

        landing.bossRewardPanel = page.Row(20).Named("NextReward").High(200);
        landing.bossRewardPanel.Note("BL_NEXT_REWARD").Wide(260);
        landing.reward_ui = NextReward(landing.bossRewardPanel);
        page.Spacer();
        var buttons = page.Row(24);
        landing.milestonesButton = buttons.Button("BL_MILESTONES", Palette.Other, "open-treasure-chest").Grow(1.3f);
        landing.fightButton = buttons.Button("BL_FIGHT", Palette.Go, "crossed-swords").Grow(1.4f);
        landing.huntMinionsButton = buttons.Button("BL_HUNT", Palette.Other, "magnifying-glass").Grow(1.4f);
        landing.secondWindButton = buttons.Button("BL_SECOND_WIND", Palette.Danger, "heart-wings").Grow(1.4f);
        return landing;
    }

    /// <summary>The next milestone on one line: its level, and what it pays.</summary>
    private static MilestoneRewardUI NextReward(SceneObject line)
    {
        var row = line.Group("Milestone").Size(440, 190);
        var reward = row.Add<MilestoneRewardUI>();
        reward.background = row.Surface(Art.SmallPanel, "Plate").Fill();
        var column = row.Group("Column").Fill().AsColumn(6, Align.Center, new(12, 12, 10, 10));
        var head = column.Row(8).High(56);
        reward.pointsIcon = head.Icon(Points, 48);
        reward.title = head.Heading().Wrapping(false);
        reward.tick = head.Icon(Icons.Tick, 48).Hidden();
        reward.rewardCollection = RewardTiles.Collection(column.Row(8).Named("Rewards").High(RewardTiles.SmallSide));
        reward.cardRewardCollection = RewardTiles.Collection(column.Row(8).Named("Cards").High(1));
        return reward;
    }

    private static BossLairBossDetailsPanel Details(SceneObject panel)
    {
        var details = panel.Add<BossLairBossDetailsPanel>();
        var column = panel.AsColumn(12, Align.Center, new(32, 32, 32, 32));
        details.bossNameValueText = column.Ribbon(width: 760);
        details.bannerImages.Add(details.bossNameValueText.Holder.Require<Image>());
        var active = details.bossActiveElements = column.Column(12, Align.Center).Named("Active").Grow();
        details.bossVisualPosition = Frame(active, "BossFigure", 460);
        var line = active.Row(24);
        line.Note("BL_LEVEL").Wrapping(false);
        details.bossLevelValueText = line.Heading().Wrapping(false);
        details.bossElementImage = line.Icon((Sprite?)null, 64);
        details.bossElementText = line.Text().Wrapping(false);
        var health = active.Bar(Palette.Danger, 60);
        (details.healthBarFG, details.bossHPValueText) = (health.Fill, health.Label);
        details.bossDmgValueText = active.Text().Wrapping(false);
        details.bossDefeatedText = active.Heading();
        var aura = active.Row(12);
        details.bossBattlegroundEffectText = aura.Text().Grow();
        details.auraButton = aura.RoundButton("info", 72, Palette.Other).Named("Aura");
        for (var i = 0; i < 3; i++)
        {
            var passive = active.Row(12).Named($"Passive{i}");
            details.bossPassiveTexts.Add(passive.Text().Grow());
            details.bossPassiveInfoButtons.Add(passive.RoundButton("info", 64, Palette.Other).Named($"PassiveInfo{i}"));
        }

        var resting = details.bossOnCooldownElements = column.Column(12, Align.Center).Named("Resting").Grow();
        resting.Note("BL_BOSS_RESTING");
        details.cooldownText = resting.Heading().Wrapping(false);
        details.bossMinionsText = resting.Text();
        details.minionVisualPosition = Frame(resting, "MinionFigure", 400);
        resting.Caption().Wrapping(false).Named("MinionName");
        details.minionsKilledText = resting.Text().Wrapping(false);
        return details;
    }

    /// <summary>Where the lair's own camera shows the figure: a stage of glowing floor behind it.</summary>
    private static SceneObject Frame(SceneObject column, string name, float height)
    {
        var frame = column.Group(name).Size(720, height);
        frame.Picture(Art.Dot, "Floor").Tinted(Ember.Light.WithAlpha(0.4f)).Size(560, 130).Pin(Align.Bottom, 0, 10);
        var view = frame.Group("View").Fill();
        view.Add<CameraView>();
        return view;
    }

    private static BossLairHeroSelectScreen HeroSelect(SceneObject ui)
    {
        var view = TeamWindow.View(ui, "HeroSelect");
        var select = view.Add<BossLairHeroSelectScreen>();
        var (party, slots) = TeamWindow.Party(view, Align.Bottom, -260, 20);
        select.teamOrderLayout = slots;
        select.key1 = party.Icon(Icons.Key, 72).Pin(Align.TopLeft, 120, -36).Object;
        select.key2 = party.Icon(Icons.Key, 72).Pin(Align.Top, 0, -36).Object;

        var controls = view.Panel()
            .Named("Controls")
            .Size(480, TeamWindow.RowSize.Y + 20)
            .Pin(Align.BottomRight, 0, 20);
        var column = controls.AsColumn(14, Align.Center, new(24));
        var ally = column.Group("Ally").Size(420, 300);
        select.guildHeroButton = ally.Add(new Button()).Sounding(Sfx.Page);
        ally.Add(new Image { Sprite = Art.Plate(Palette.Plum, Palette.Silver), BlocksPointer = true });
        var allyColumn = ally.AsColumn(6, Align.Center, new(12));
        select.guildHeroEmptyContainer = allyColumn.Column(6, Align.Center).Named("Empty");
        select.guildHeroEmptyContainer.Icon(Art.Icon("two-shadows"), 120);
        select.guildHeroEmptyContainer.Note("BL_BORROW_HERO");
        // The team's tile, scaled down to its place, so that it and the mate's name keep within the plate.
        var place = allyColumn.Group("Tile").Size(180, 220);
        select.guildHeroDisplay = Heroes.HeroTiles.Tile.Clone(place).Require<HeroCollectionItem>();
        select.guildHeroDisplay.Object.LocalScale = new(220 / Heroes.HeroTiles.Height);
        select.guildHeroText = allyColumn.Caption().Wrapping(false);
        select.key3 = ally.Icon(Icons.Key, 64).Pin(Align.TopRight, -10, -20).Object;
        select.autoBattleButton = column.Button("BL_AUTO_BATTLE", Palette.Other).Size(400, 110);
        select.battleButton = column.Button("DC_BATTLE", Palette.Go, "crossed-swords").Size(400, 150);
        return select;
    }

    private static Windowed Popup(SceneObject ui, string name, string title, BossLairUI screen, int width = 1300)
    {
        var root = ui.Group(name).Fill().Hidden();
        root.Surface(null, "Dimmer").Tinted(Palette.Ink.WithAlpha(0.5f)).BlocksPointer = true;
        var window = root.Window(title, width);
        window.Root.Popping();
        screen.backBtns.Add(window.Close);
        return new(root, window.Body);
    }

    private sealed record Windowed(SceneObject Root, SceneObject Body);

    private static BossLairNotEnoughKeysPopup Keys(SceneObject ui, BossLairUI screen)
    {
        var (root, body) = Popup(ui, "NotEnoughKeys", "BL_NOT_ENOUGH_KEYS_TITLE", screen);
        var popup = root.Add<BossLairNotEnoughKeysPopup>();
        popup.bodyText = body.Text();
        var buttons = body.Row(40);
        var one = buttons.PriceButton(null, Icons.Gems, Palette.Go);
        (popup.buyOneButton, popup.singleGemText, popup.singleGemValueText) = (one.Button.Grow(), one.Label, one.Price);
        var three = buttons.PriceButton(null, Icons.Gems, Palette.Go);
        (popup.buyMultipleButton, popup.multipleGemText, popup.multipleGemValueText) = (
            three.Button.Grow(),
            three.Label,
            three.Price
        );
        return popup;
    }

    private static BossLairPushHeroPopup Push(SceneObject ui, BossLairUI screen)
    {
        var (root, body) = Popup(ui, "PushHero", "BL_PUSH_HERO_TITLE", screen);
        var popup = root.Add<BossLairPushHeroPopup>();
        popup.bodyText = body.Text();
        var push = body.PriceButton("BL_PUSH", Icons.Gems, Palette.Go);
        (popup.pushButton, popup.buttonGemsText) = (push.Button.Wide(600), push.Price);
        return popup;
    }

    private static SecondWindPopup SecondWind(SceneObject ui, BossLairUI screen)
    {
        var (root, body) = Popup(ui, "SecondWind", "BL_SECOND_WIND", screen);
        var popup = root.Add<SecondWindPopup>();
        body.Text("BL_SECOND_WIND_BODY");
        var buy = body.PriceButton("BL_BUY", Icons.Gems, Palette.Go);
        (popup.buyButton, popup.gemValueText) = (buy.Button.Wide(600), buy.Price);
        return popup;
    }

    private static BossLairInfoPopup Info(SceneObject ui, BossLairUI screen)
    {
        var (root, body) = Popup(ui, "Info", "BL_INFO_TITLE", screen, 1500);
        var popup = root.Add<BossLairInfoPopup>();
        for (var i = 0; i < 5; i++)
        {
            var row = body.ListRow(120);
            row.Icon(
                Art.Emblem(new[] { "key", "crossed-swords", "night-sleep", "two-shadows", "podium" }[i], Ember),
                96
            );
            popup.infoTextFields.Add(row.Text().Grow());
        }
        return popup;
    }

    /// <summary>The guild's mates, a row each, the ones who have lent already greyed.</summary>
    private static BossLairGuildMemberSelectPopup Mates(SceneObject ui, BossLairUI screen)
    {
        var (root, body) = Popup(ui, "GuildMates", "BL_GUILDMATES_TITLE", screen, 1500);
        var popup = root.Add<BossLairGuildMemberSelectPopup>();
        body.Note("BL_GUILDMATES_BODY").High(70);
        var scroll = body.Well().High(820).ScrollList(12).Fill(12);
        (popup.scroll, popup.guildMemberList) = (scroll, scroll.Content!);
        popup.rowTemplate = Mate;
        popup.loadingUIContainer = body.Note("FE_LOADING").High(60).Object;
        popup.noResultsUIContainer = body.Note("BL_NO_GUILDMATES").High(60).Object;
        return popup;
    }

    /// <summary>A mate to borrow from: a tap on the row shows the mate's heroes.</summary>
    public static GuildMemberInfoBase Mate =>
        Template<GuildMemberInfoBase>(row =>
        {
            row.AsListRow(110).Tappable().Sounding(Sfx.Page);
            Guilds.GuildRows.Fill(row, row.Object);
        });

    /// <summary>A mate's heroes: magic, ranged and melee in rows, an element a column.</summary>
    private static BossLairGuildHeroSelectPopup MateHeroes(SceneObject ui, BossLairUI screen)
    {
        var (root, body) = Popup(ui, "GuildMateHeroes", "BL_BORROW_HERO", screen, 1500);
        var popup = root.Add<BossLairGuildHeroSelectPopup>();
        popup.titleText = body.Text().FontSized(48).Wrapping(false).High(64);
        popup.heroTileTemplate = Heroes.HeroTiles.Tile;
        popup.loadingUI = body.Note("FE_LOADING").High(60).Object;
        var shown = popup.playerHeroesUI = body.Group("Heroes").Size(1120, 880);
        var grid = shown.Grid(Heroes.HeroTiles.Width, Heroes.HeroTiles.Height, 5, 24).Size(1546, 1218).At(0, 0);
        grid.LocalScale = new(0.72f);
        popup.playerHeroesUIListContent = grid;
        return popup;
    }

    /// <summary>One of the boss's gifts explained; it closes itself rather than taking the lair a step back.</summary>
    private static BossLairPassiveInfoPopup PassiveInfo(SceneObject ui)
    {
        var root = ui.Group("PassiveInfo").Fill().Hidden();
        root.Surface(null, "Dimmer").Tinted(Palette.Ink.WithAlpha(0.5f)).BlocksPointer = true;
        var window = root.Window("BL_PASSIVE_INFO_TITLE", 1300);
        window.Root.Popping();
        var popup = root.Add<BossLairPassiveInfoPopup>();
        popup.closeButton = window.Close;
        popup.titleLabel = window.Body.Text().FontSized(52);
        var line = window.Body.Row(24, Align.Left).High(140);
        popup.abilityBadge = line.Icon((Sprite?)null, 110);
        popup.passiveLabel = line.Text().Grow();
        return popup;
    }

    /// <summary>Where the minions hide; its showing is left to the graph, which does not lead here yet.</summary>
    private static BossLairSelectDungeonPopup SelectDungeon(SceneObject ui, BossLairUI screen)
    {
        var (root, body) = Popup(ui, "SelectDungeon", "BL_HUNT", screen);
        var popup = root.Add<BossLairSelectDungeonPopup>();
        body.Icon(Art.Emblem("rat", Ember), 200);
        body.Text("BL_SELECT_DUNGEON_BODY");
        return popup;
    }

    private static BossLairCardOfferPopup Offer(SceneObject ui, BossLairUI screen)
    {
        var (root, body) = Popup(ui, "CardOffer", "BL_CARD_OFFER_TITLE", screen, 1400);
        var popup = root.Add<BossLairCardOfferPopup>();
        popup.subTitle = body.Heading();
        var cards = body.Row(60).High(460);
        for (var i = 0; i < 2; i++)
        {
            var slot = cards.Column(8, Align.Center).Named($"Card{i}").Wide(320);
            var (holder, coming) = CardPlace(slot, 280, 380);
            popup.cardContainers.Add(holder);
            popup.cardNotLoadedContainers.Add(coming);
            popup.cardRarityTexts.Add(slot.Caption().Wrapping(false));
        }
        var line = body.Row(24);
        line.Note("BL_OFFER_ENDS").Wrapping(false);
        popup.offerTimerText = line.Text().Wrapping(false);
        var buy = body.PriceButton("BL_GET_NOW", Icons.Gems, Palette.Go);
        (popup.getNowButton, popup.gemValueLabel) = (buy.Button.Wide(600), buy.Price);
        return popup;
    }

    /// <summary>
    /// A weakness card's place, and over it, while the card is fetched, a blank card that says so. The card's widget
    /// goes into the holder, which the screens empty between offers; the blank stays.
    /// </summary>
    private static (SceneObject Holder, SceneObject Coming) CardPlace(SceneObject slot, float width, float height)
    {
        var place = slot.Group("Place").Size(width, height);
        var holder = place.Group("Card");
        // As large as the card that takes its place.
        var coming = place.Well().Named("Coming").Size(200, 290);
        var face = coming.Column(12, Align.Center, new(14, 40, 14, 20));
        face.Icon("card-random", 110).Object.Add(new UIPulse { MaxScale = 1.08f, PulseSpeed = 3 });
        face.Note("BL_CARD_LOADING").FontSized(32).Wrapping(true);
        return (holder, coming);
    }

    private static BossLairDamageLeaderboardScreen Leaderboard(SceneObject ui, BossLairUI screen)
    {
        var (root, body) = Popup(ui, "Leaderboard", "BL_LEADERBOARD_TITLE", screen, 1500);
        var board = root.Add<BossLairDamageLeaderboardScreen>();
        var tabs = body.Row(20);
        board.damageButton = tabs.Button("BL_DAMAGE", Palette.Other, "sword-wound").Grow();
        board.finishTimeButton = tabs.Button("BL_FINISH_TIME", Palette.Other, "stopwatch").Grow();
        board.globalsButton = tabs.Button("BL_GLOBAL", Palette.Other, "world").Grow();
        board.guildButton = tabs.Button("BL_GUILD", Palette.Other, "guards").Grow();
        (board.damageMark, board.finishTimeMark, board.globalsMark, board.guildMark) = (
            TabMark(board.damageButton),
            TabMark(board.finishTimeButton),
            TabMark(board.globalsButton),
            TabMark(board.guildButton)
        );
        var heading = body.Row(16).High(64);
        board.damageIcon = heading.Icon(Art.Icon("sword-wound"), 56).Object;
        board.timeIcon = heading.Icon(Art.Icon("stopwatch"), 56).Object;
        heading.Spacer();
        board.totalText = heading.Caption().Wrapping(false);
        var rows = body.Column(6, Align.Top).Named("Rows").High(10 * 82);
        for (var i = 0; i < BossLairDamageLeaderboardScreen.NUM_ENTRIES_TO_SHOW; i++)
            board.leaderboardEntries.Add(RankRow.Clone(rows).Require<ArenaLeaderboardEntryUI>());
        board.leaderboardLoadingUI = body.Note("FE_LOADING").High(60).Object;
        var pages = body.Row(20);
        board.topPlayersButton = pages.RoundButton("star", 96, Palette.Other).Named("Top");
        board.pageUpButton = pages.RoundButton("up", 96, Palette.Other).Named("PageUp");
        board.pageDownButton = pages.RoundButton("down", 96, Palette.Other).Named("PageDown");
        board.meButton = pages.Button("BL_MY_POSITION", Palette.Other).Grow();
        return board;
    }

    /// <summary>A bright rim round the tab of the board on show.</summary>
    private static SceneObject TabMark(Button tab) =>
        tab.Object.Picture(Art.Frame(Palette.Amber, 26, 9), "Chosen").Fill(-6, -6, -6, -6).Object;

    private static ArenaLeaderboardEntryUI RankRow =>
        Template(o =>
        {
            var row = o.AsListRow(76).Wide(1300);
            var highlight = row.Picture(Art.Rounded, "Own").Fill().Tinted(Palette.Amber.Dark.WithAlpha(0.45f));
            return row.Add(
                new ArenaLeaderboardEntryUI
                {
                    bg = highlight,
                    playerRank = row.Caption().Wide(140),
                    playerName = row.Text().Verbatim().Wrapping(false).Grow(),
                    rankChangeIcon = row.Icon((Sprite?)null, 56).Hidden(),
                    score = row.Caption().Aligned(Align.Right).Wide(240),
                }
            );
        });

    private static (SceneObject, Button) BossIsBack(BossLairUI screen)
    {
        var root = screen.Group("BossIsBack").Fill().Hidden();
        root.Surface(null, "Dimmer").Tinted(Palette.Ink.WithAlpha(0.6f)).BlocksPointer = true;
        var window = root.Window("BL_BOSS_IS_BACK_TITLE", 1200);
        window.Root.Popping();
        window.Body.Icon(Art.Emblem("ogre", Ember), 240);
        window.Body.Text("BL_BOSS_IS_BACK_BODY");
        var go = window.Body.Button("BL_TO_THE_LAIR", Palette.Go, "crossed-swords").Wide(600);
        screen.backBtns.Add(window.Close);
        return (root, go);
    }

    /// <summary>The transitions the lair's code sends; "Refresh" goes to the second wind or the push, by where it comes from.</summary>
    public static StateGraph Graph() =>
        new StateGraph("BossLair")
            .In(BossLairUI.STATE_INACTIVE)
            .On("Activate", BossLairUI.STATE_LANDING)
            .On("Appeared", BossLairUI.STATE_BOSS_IS_BACK)
            .In(BossLairUI.STATE_BOSS_IS_BACK)
            .On("Activate", BossLairUI.STATE_LANDING)
            .On("Back", BossLairUI.STATE_INACTIVE)
            .In(BossLairUI.STATE_LANDING)
            .On("Back", BossLairUI.STATE_INACTIVE)
            .On("ChooseTeam", BossLairUI.STATE_HERO_SELECT)
            .On("Purchase", BossLairUI.STATE_BUY_CARD_OFFER)
            .On("ShowRewards", BossLairUI.STATE_MILESTONE_REWARDS)
            .On("ShowLeaderboard", BossLairUI.STATE_DAMAGE_LEADERBOARD)
            .On("Details", BossLairUI.STATE_BOSS_LAIR_INFO)
            .On("NotEnoughKeys", BossLairUI.STATE_NOT_ENOUGH_KEYS)
            .On("Refresh", BossLairUI.STATE_SECOND_WIND)
            .In(BossLairUI.STATE_HERO_SELECT)
            .On("Back", BossLairUI.STATE_LANDING)
            .On("ShowRewards", BossLairUI.STATE_MILESTONE_REWARDS)
            .On("ShowLeaderboard", BossLairUI.STATE_DAMAGE_LEADERBOARD)
            .On("Details", BossLairUI.STATE_BOSS_LAIR_INFO)
            .On("NotEnoughKeys", BossLairUI.STATE_NOT_ENOUGH_KEYS)
            .On("Refresh", BossLairUI.STATE_PUSH_HERO)
            .On("ShowGuild", BossLairUI.STATE_GUILD_MEMBER_SELECT)
            .In(BossLairUI.STATE_GUILD_MEMBER_SELECT)
            .On("Back", BossLairUI.STATE_HERO_SELECT)
            .On("ChooseHero", BossLairUI.STATE_GUILD_HERO_SELECT)
            .In(BossLairUI.STATE_GUILD_HERO_SELECT)
            .On("Back", BossLairUI.STATE_GUILD_MEMBER_SELECT)
            .On("ArchetypeSelected", BossLairUI.STATE_HERO_SELECT)
            .In(BossLairUI.STATE_PUSH_HERO)
            .On("Back", BossLairUI.STATE_HERO_SELECT)
            .In(BossLairUI.STATE_BUY_CARD_OFFER, BossLairUI.STATE_SECOND_WIND, BossLairUI.STATE_SELECT_DUNGEON)
            .On("Back", BossLairUI.STATE_LANDING)
            .In(
                BossLairUI.STATE_NOT_ENOUGH_KEYS,
                BossLairUI.STATE_BOSS_LAIR_INFO,
                BossLairUI.STATE_DAMAGE_LEADERBOARD,
                BossLairUI.STATE_MILESTONE_REWARDS
            )
            .On("Back", BossLairUI.STATE_LANDING)
            .On("ChooseTeam", BossLairUI.STATE_HERO_SELECT)
            .Always("Deactivate", BossLairUI.STATE_INACTIVE);
}
