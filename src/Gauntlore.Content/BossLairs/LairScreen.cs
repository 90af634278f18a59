/*
 * Builds the lair's whole screen and the graph of states that moves between its views. Screen is
 * the way in: it lays out the header and the landing view, then the team's set-up, the boards and
 * the pop-ups, and stores each on the BossLairUI that drives them. The views start hidden, and the
 * events sent to Graph decide which state comes next. Back buttons from the header and most
 * pop-ups gather in one list on the screen, so they share one "Back" event whose target depends on
 * the current state.
 */
namespace Gauntlore.Content.BossLairs;

/// <summary>
/// The lair on a stage of its own: the boss on its plate beside the cards it fears and the way to fight it, the team's
/// set-up, the event's boards and the pop-ups that sell keys, rests, a second wind and the weakness cards.
/// </summary>
public static partial class LairScreen
{
    /// <summary>
    /// The lair's own fire colours, shared by the points icon, the emblems and the glow under the
    /// figures.
    /// </summary>
    private static readonly Shade Ember = new(0xff9a3c, 0x8f1d18);

    /// <summary>What the lair's milestones count: the levels of the boss beaten.</summary>
    public static Sprite Points => Art.Icon("crowned-skull", Ember);

    /// <summary>
    /// Puts the points icon in the global tuning, so code outside the lair can show the same
    /// picture as the milestones here.
    /// </summary>
    [Declares]
    private static void SharePoints() => Tuning.Globals.bossLairPointsIcon = Points;

    /// <summary>
    /// The order of the steps matters: the landing view must exist before the visual manager looks
    /// for its label, and the manager before the panels that follow.
    /// </summary>
    public static BossLairUI Screen =>
        Piece<BossLairUI>(
            FrontEndScene.GameModeWindows,
            screen =>
            {
                // The graph starts at the inactive state, and "Deactivate" leads back there from
                // anywhere. The keys, info, leaderboard and rewards states can be opened from the
                // landing view or the team's set-up; from them Back always goes to the landing
                // view, and "ChooseTeam" to the set-up.
                screen.Fill().Object.Add(new StateMachine { FSM = Graph() });
                // Nearly everything is built under this hidden group. The notice that the boss is
                // back hangs from the screen instead, so it can appear while the lair itself is
                // hidden.
                var ui = screen.uiRoot = screen.Group("BossLair").Hidden();
                // A stage of its own, solid edge to edge, so that the map behind need not be drawn.
                ui.Backdrop(Palette.Crimson, "crowned-skull").BlocksPointer = true;
                var bar = ui.Surface(Art.HeaderBar, "Header").Top(Frames.HeaderHeight).Object;
                // The first entry in the list of back buttons; the pop-ups add their close buttons
                // to it as they are built below.
                screen.backBtns.Add(
                    bar.RoundButton("left", 124).Named("Back").Pin(Align.TopLeft, 36, 14).Sounding(Sfx.Back)
                );
                bar.Title("MS_BOSSLAIR").Aligned(Align.Left).Fill(200, 0, 1100, 10);
                // Placed just under the header, six units below its edge.
                screen.topButtonBar = TopBar(
                    ui.Surface(Art.HeaderBar, "TopBar").Top(110, Frames.HeaderHeight + 6, 560).Object
                );
                // Built first among the views, since the minion's name label is looked up inside
                // it a moment later.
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
                // Takes no screen, as it has no back button of its own to add; the header's button
                // serves it.
                screen.heroSelectScreen = HeroSelect(ui);
                // From here on, the pop-ups that take the screen do so to add their close buttons
                // to its back list.
                screen.damageLeaderboardScreen = Leaderboard(ui, screen);
                screen.notEnoughKeysPopup = Keys(ui, screen);
                screen.pushHeroPopup = Push(ui, screen);
                screen.secondWindPopup = SecondWind(ui, screen);
                screen.infoPopup = Info(ui, screen);
                screen.cardOfferPopup = Offer(ui, screen);
                screen.guildMemberSelectPopup = Mates(ui, screen);
                screen.guildHeroSelectPopup = MateHeroes(ui, screen);
                // Goes without the screen because closing it must not send "Back", which would
                // leave the landing view.
                screen.passiveInfoPopup = PassiveInfo(ui);
                screen.selectDungeonPopup = SelectDungeon(ui, screen);
                (screen.bossIsBackRoot, screen.bossIsBackButton) = BossIsBack(screen);
            },
            name: "BossLairScreen"
        );

    /// <summary>
    /// The strip with the event's timer, the keys and the shortcuts. The component sits on the row,
    /// not on the bar's picture.
    /// </summary>
    private static BossLairTopButtonBarLayer TopBar(SceneObject bar)
    {
        var row = bar.Row(20, Align.Center).Named("Bar").Fill(20, 6, 20, 6);
        var layer = row.Add<BossLairTopButtonBarLayer>();
        var timer = row.Column(0, Align.Center).Wide(300);
        timer.Note("BL_EVENT_ENDS").Wrapping(false);
        layer.eventTimer = timer.Text().FontSized(40).Wrapping(false);
        layer.keysValue = row.Amount(Icons.Key, 64).Label;
        // Given a fixed width so that the buttons beside it do not shift as the countdown's digits
        // change.
        layer.keyTimer = row.Text().FontSized(36).Wrapping(false).Wide(200);
        layer.moreKeysButton = row.RoundButton("plus", 96, Palette.Go).Named("MoreKeys");
        layer.milestonesButton = row.RoundButton("open-treasure-chest", 96, Palette.Other).Named("Milestones");
        layer.leaderboardButton = row.RoundButton("podium", 96, Palette.Other).Named("Leaderboard");
        layer.infoButton = row.RoundButton("info", 96, Palette.Other).Named("Info");
        return layer;
    }

    /// <summary>
    /// The landing view in two halves: the boss on the left, and on the right its weaknesses, the
    /// card offer, the next reward and the buttons.
    /// </summary>
    private static BossLairLandingScreen Landing(SceneObject ui)
    {
        // Starts below the header and the top bar, which together take the header's height and 140
        // more.
        var view = ui.Group("Landing").Fill(60, Frames.HeaderHeight + 140, 60, 40).Hidden();
        var landing = view.Add<BossLairLandingScreen>();
        // The season's decoration goes in first, behind the two halves, and peeks out around them.
        view.Group("Season").Fill();
        var halves = view.Row(40).Fill();
        landing.bossDetails = Details(halves.Panel().Named("Boss").Grow(1.25f));

        var page = halves.Parchment().Named("Offer").Grow().AsColumn(16, Align.Center, new(32, 32, 40, 32));
        landing.vunerabilityText = page.Heading().Wrapping(true);
        var cards = page.Row(40).Named("Weaknesses").High(360);
        // One index stands for the same weakness in all three lists. There are two places, while
        // an event may list more or fewer weaknesses: the first lists three and the second one.
        for (var i = 0; i < 2; i++)
        {
            var slot = cards.Column(8, Align.Center).Named($"Weakness{i}").Wide(300);
            var (holder, coming) = CardPlace(slot, 240, 300);
            landing.bossWeaknessCardPositions.Add(holder);
            landing.bossWeaknessCardNotLoadedImages.Add(coming);
            landing.bossWeaknessTexts.Add(slot.Caption().Wrapping(false));
        }
        // The open offer and the note that it is bought are separate objects of nearly equal
        // height, 110 and 120, so the page barely moves when one replaces the other.
        landing.offerAvalibleObject = page.Group("OfferOpen").High(110).Wide(640);
        landing.cardOfferButton = landing.offerAvalibleObject.Button("BL_BUY_CARDS", Palette.Go, "card-pickup").Fill();
        landing.offerUnavalibleObject = page.Note("BL_OFFER_BOUGHT").High(120).Object;

        landing.bossRewardPanel = page.Row(20).Named("NextReward").High(200);
        landing.bossRewardPanel.Note("BL_NEXT_REWARD").Wide(260);
        // The level and the rewards are laid out here once; the panel around them is handed over
        // too, so it can be hidden as a whole.
        landing.reward_ui = NextReward(landing.bossRewardPanel);
        page.Spacer();
        var buttons = page.Row(24);
        // Fight, hunt and second wind are all built in the one row and handed over separately, so
        // each can be shown or hidden to suit the boss's condition.
        landing.milestonesButton = buttons.Button("BL_MILESTONES", Palette.Other, "open-treasure-chest").Grow(1.3f);
        landing.fightButton = buttons.Button("BL_FIGHT", Palette.Go, "crossed-swords").Grow(1.4f);
        landing.huntMinionsButton = buttons.Button("BL_HUNT", Palette.Other, "magnifying-glass").Grow(1.4f);
        landing.secondWindButton = buttons.Button("BL_SECOND_WIND", Palette.Danger, "heart-wings").Grow(1.4f);
        return landing;
    }

    /// <summary>The next milestone on one line: its level, and what it pays.</summary>
    private static MilestoneRewardUI NextReward(SceneObject line)
    {
        // A fixed size keeps this within the panel's height of 200.
        var row = line.Group("Milestone").Size(440, 190);
        var reward = row.Add<MilestoneRewardUI>();
        reward.background = row.Surface(Art.SmallPanel, "Plate").Fill();
        var column = row.Group("Column").Fill().AsColumn(6, Align.Center, new(12, 12, 10, 10));
        var head = column.Row(8).High(56);
        reward.pointsIcon = head.Icon(Points, 48);
        reward.title = head.Heading().Wrapping(false);
        // Hidden at first, as the next milestone is by its nature not yet reached.
        reward.tick = head.Icon(Icons.Tick, 48).Hidden();
        reward.rewardCollection = RewardTiles.Collection(column.Row(8).Named("Rewards").High(RewardTiles.SmallSide));
        // The reward component is given a card collection as well, but its row is just one unit
        // high, so it takes next to no room on this single line.
        reward.cardRewardCollection = RewardTiles.Collection(column.Row(8).Named("Cards").High(1));
        return reward;
    }

    /// <summary>
    /// The boss's side of the landing view. It holds two groups, one for a boss that can be fought
    /// and one for a boss at rest, and both are handed to the component to switch between.
    /// </summary>
    private static BossLairBossDetailsPanel Details(SceneObject panel)
    {
        var details = panel.Add<BossLairBossDetailsPanel>();
        var column = panel.AsColumn(12, Align.Center, new(32, 32, 32, 32));
        details.bossNameValueText = column.Ribbon(width: 760);
        // The ribbon's own image is kept, so the banner can be changed along with the boss.
        // Require expects that image to be on the label's holder.
        details.bannerImages.Add(details.bossNameValueText.Holder.Require<Image>());
        // Everything about the fight goes in this group, so hiding it clears the figure, the
        // health and the passives in one step.
        var active = details.bossActiveElements = column.Column(12, Align.Center).Named("Active").Grow();
        details.bossVisualPosition = Frame(active, "BossFigure", 460);
        var line = active.Row(24);
        line.Note("BL_LEVEL").Wrapping(false);
        details.bossLevelValueText = line.Heading().Wrapping(false);
        // The element's picture depends on the event, so the icon starts with none and just keeps
        // its place.
        details.bossElementImage = line.Icon((Sprite?)null, 64);
        details.bossElementText = line.Text().Wrapping(false);
        var health = active.Bar(Palette.Danger, 60);
        (details.healthBarFG, details.bossHPValueText) = (health.Fill, health.Label);
        details.bossDmgValueText = active.Text().Wrapping(false);
        details.bossDefeatedText = active.Heading();
        var aura = active.Row(12);
        details.bossBattlegroundEffectText = aura.Text().Grow();
        details.auraButton = aura.RoundButton("info", 72, Palette.Other).Named("Aura");
        // Three lines are made because the second event gives its boss three passives; the first
        // gives two and leaves a line over. Text and button share an index, so both lists must
        // grow together.
        for (var i = 0; i < 3; i++)
        {
            var passive = active.Row(12).Named($"Passive{i}");
            details.bossPassiveTexts.Add(passive.Text().Grow());
            details.bossPassiveInfoButtons.Add(passive.RoundButton("info", 64, Palette.Other).Named($"PassiveInfo{i}"));
        }

        // The counterpart of the active group, shown in its stead while the boss is on cooldown.
        var resting = details.bossOnCooldownElements = column.Column(12, Align.Center).Named("Resting").Grow();
        resting.Note("BL_BOSS_RESTING");
        details.cooldownText = resting.Heading().Wrapping(false);
        details.bossMinionsText = resting.Text();
        details.minionVisualPosition = Frame(resting, "MinionFigure", 400);
        // Not stored on the component: Screen finds this label by its name, among hidden objects
        // too, and hands it to the visual manager. Renaming it or removing it makes that search
        // throw while the screen is being built.
        resting.Caption().Wrapping(false).Named("MinionName");
        details.minionsKilledText = resting.Text().Wrapping(false);
        return details;
    }

    /// <summary>Where the lair's own camera shows the figure: a stage of glowing floor behind it.</summary>
    private static SceneObject Frame(SceneObject column, string name, float height)
    {
        // The frame is 720 wide for boss and minion alike; the height is the caller's, 460 and
        // 400.
        var frame = column.Group(name).Size(720, height);
        // Added before the view so that the glow stays behind the figure.
        frame.Picture(Art.Dot, "Floor").Tinted(Ember.Light.WithAlpha(0.4f)).Size(560, 130).Pin(Align.Bottom, 0, 10);
        var view = frame.Group("View").Fill();
        // The view is returned rather than the frame, so callers hold the object that shows the
        // camera's picture.
        view.Add<CameraView>();
        return view;
    }

    /// <summary>
    /// The team's set-up: the player's party, with a borrowed ally and the battle buttons in a
    /// panel beside it.
    /// </summary>
    private static BossLairHeroSelectScreen HeroSelect(SceneObject ui)
    {
        var view = TeamWindow.View(ui, "HeroSelect");
        var select = view.Add<BossLairHeroSelectScreen>();
        var (party, slots) = TeamWindow.Party(view, Align.Bottom, -260, 20);
        select.teamOrderLayout = slots;
        // Two key icons sit on the party's edge and the third on the ally's plate, so the three
        // keys are spread over two panels but kept as key1 to key3.
        select.key1 = party.Icon(Icons.Key, 72).Pin(Align.TopLeft, 120, -36).Object;
        select.key2 = party.Icon(Icons.Key, 72).Pin(Align.Top, 0, -36).Object;

        // As tall as a row of the team window and 20 more, so it lines up with the party and
        // follows it if the row's size changes.
        var controls = view.Panel()
            .Named("Controls")
            .Size(480, TeamWindow.RowSize.Y + 20)
            .Pin(Align.BottomRight, 0, 20);
        var column = controls.AsColumn(14, Align.Center, new(24));
        var ally = column.Group("Ally").Size(420, 300);
        // The whole plate is the button, so a tap anywhere on it, on the empty place or on the
        // borrowed hero, opens the guild's list.
        select.guildHeroButton = ally.Add(new Button()).Sounding(Sfx.Page);
        // The plate blocks the pointer, which gives the button a surface to be tapped on.
        ally.Add(new Image { Sprite = Art.Plate(Palette.Plum, Palette.Silver), BlocksPointer = true });
        var allyColumn = ally.AsColumn(6, Align.Center, new(12));
        // The invitation to borrow is a group of its own, so it can give way to the hero's tile
        // once one is chosen.
        select.guildHeroEmptyContainer = allyColumn.Column(6, Align.Center).Named("Empty");
        select.guildHeroEmptyContainer.Icon(Art.Icon("two-shadows"), 120);
        select.guildHeroEmptyContainer.Note("BL_BORROW_HERO");
        // The team's tile, scaled down to its place, so that it and the mate's name keep within the plate.
        var place = allyColumn.Group("Tile").Size(180, 220);
        // A copy of the same tile used in the list of a mate's heroes, so a borrowed hero looks
        // the same in both places.
        select.guildHeroDisplay = Heroes.HeroTiles.Tile.Clone(place).Require<HeroCollectionItem>();
        // Dividing the place's height by the tile's makes the tile exactly 220 high, whatever its
        // full size. The 220 here and the one in the place's size must stay equal.
        select.guildHeroDisplay.Object.LocalScale = new(220 / Heroes.HeroTiles.Height);
        select.guildHeroText = allyColumn.Caption().Wrapping(false);
        // Pinned over the plate's corner, slightly outside its edge.
        select.key3 = ally.Icon(Icons.Key, 64).Pin(Align.TopRight, -10, -20).Object;
        select.autoBattleButton = column.Button("BL_AUTO_BATTLE", Palette.Other).Size(400, 110);
        select.battleButton = column.Button("DC_BATTLE", Palette.Go, "crossed-swords").Size(400, 150);
        return select;
    }

    /// <summary>
    /// Shown from the inactive state by "Appeared". It hangs from the screen, not from the hidden
    /// lair group, and its button is returned along with its root for Screen to store.
    /// </summary>
    private static (SceneObject, Button) BossIsBack(BossLairUI screen)
    {
        var root = screen.Group("BossIsBack").Fill().Hidden();
        var window = root.PopUp("BL_BOSS_IS_BACK_TITLE", 1200, dim: 0.6f);
        window.Body.Icon(Art.Emblem("ogre", Ember), 240);
        window.Body.Text("BL_BOSS_IS_BACK_BODY");
        var go = window.Body.Button("BL_TO_THE_LAIR", Palette.Go, "crossed-swords").Wide(600);
        // Back from this notice leads to the inactive state, so closing it leaves the player where
        // they were, while "Activate" goes on to the landing view.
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
