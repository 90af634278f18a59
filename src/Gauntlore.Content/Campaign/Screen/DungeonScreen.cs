/*
 * Builds the widget tree behind DungeonsUI and hands each part over through the screen's public
 * fields. Screen creates the state machine, the hidden ui group and the header first, and the Add
 * methods then hang the lore, the card list, the difficulty tabs and the team view on that group,
 * so screen.ui has to be set before they run. Taps reach DungeonsUI through Calls, which takes the
 * target method by name. Apart from building, it registers the machine and the screen with
 * FrontEndScene.Hub.
 */
namespace Gauntlore.Content.Campaign;

/// <summary>A location's screen. It only dims the map, so that the place itself is the backdrop.</summary>
public static class DungeonScreen
{
    /// <summary>The room under the top bar that a challenge's banner and countdown take.</summary>
    private const float BannerRoom = 290;

    public static DungeonsUI Screen =>
        Piece<DungeonsUI>(
            FrontEndScene.GameModeWindows,
            screen =>
            {
                // The loop lets Activate arrive while the screen is already Active and lead back
                // into Active.
                var graph = StateGraph.Screen("Dungeons").In("Active").Loop("Activate");
                FrontEndScene.Hub.dungeons = screen.Fill().Object.Add(new StateMachine { FSM = graph });
                FrontEndScene.Hub.dungeonsUI = screen;

                // The whole view starts hidden, while the screen object that carries the state
                // machine lies outside this group and is not hidden with it.
                screen.ui = screen.Group("Location").Sliding(0, 0).Hidden();
                // The dimmer is added before the other children of ui, so it lies beneath them and
                // takes the taps that miss them. It is a button as well, with glow and lift off
                // because it serves as a background.
                var dimmer = screen.ui.Surface(null, "Dimmer").Tinted(Palette.Ink.WithAlpha(0.5f));
                screen.dimmerButton = dimmer.Object.Add(new Button { Glows = false, Lifts = false }).Sounding(Sfx.Back);
                var bar = screen.ui.Surface(Art.HeaderBar, "Header").Top(Frames.HeaderHeight);
                screen.backButton = bar.RoundButton("left", 124)
                    .Named("Back")
                    .Pin(Align.TopLeft, 36, 14)
                    .Sounding(Sfx.Back);
                // The left inset of 200 clears the back button, which ends at 36 + 124 = 160.
                screen.dungeonSequenceTitle = bar.Title().Aligned(Align.Left).Fill(200, 0, 1320, 10);
                screen.eventEndsText = screen.ui.Text().FontSized(40).Size(900, 52).Pin(Align.Top, 0, BannerRoom - 58);

                AddLore(screen);
                AddList(screen);
                AddTabs(screen);
                AddTeamView(screen);
                // These prefabs are only assigned here; nothing of them is placed in the tree.
                screen.objectivesScreenPrefab = DungeonCards.Objectives;
                (screen.rewardsReceivedPrefab, screen.rewardsHeroPrefab) = (RewardTiles.RaidPopUp, HeroTiles.Tile);
            },
            name: "DungeonScreen"
        );

    private static void AddLore(DungeonsUI screen)
    {
        // The four headers come first because headerIcon below starts out with the normal one.
        screen.normalDungeonHeader = Art.Medallion("crossed-swords", Palette.Go, 256);
        screen.eliteDungeonHeader = Art.Medallion("crested-helmet", Palette.Other, 256);
        screen.epicDungeonHeader = Art.Medallion("crowned-skull", Palette.Crimson, 256);
        screen.roreviraDungeonHeader = Art.Medallion("spiked-halo", Palette.Spirit, 256);

        screen.lore = screen.ui.Parchment().Named("Lore").Size(1700, 180).Pin(Align.Top, 40, BannerRoom + 6);
        screen.headerIcon = screen.lore.Icon(screen.normalDungeonHeader, 210).Straddle(Align.Left);
        // The insets follow the ornaments: half of the 210 wide header icon reaches 105 into the
        // sheet, under the 140 on the left, and a seal takes 40 + 110 = 150 of the 170 on the
        // right. Resize an ornament and its inset has to follow.
        screen.loreText = screen.lore.Text().Aligned(Align.Left).Fill(140, 20, 170, 20);
        // Both seals are pinned to the same spot, so they would cover each other if shown
        // together.
        screen.mentorIcon = Seal("quill-ink");
        screen.roreviraIcon = Seal("spiked-halo");

        SceneObject Seal(string icon) =>
            screen
                .lore.Icon(Art.Glyph(icon), 110)
                .Tinted(Palette.QuietSepia.WithAlpha(0.55f))
                .Pin(Align.Right, 40)
                .Object;
    }

    private static void AddList(DungeonsUI screen)
    {
        // The row is raised 170 from the bottom because the tabs below it reach 30 + 130 = 160.
        // Its height follows DungeonCards.Height, with 120 to spare around the cards.
        var scroll = screen.dungeonScrollRect = screen
            .ui.ScrollRow(44)
            .Named("Dungeons")
            .Bottom(DungeonCards.Height + 120, 170, 24);
        // The cards go into the scroll's content where there is one, and otherwise straight into
        // the scroll's own object.
        screen.dungeonList = scroll.Content is var list && list != null ? list : scroll.Object;
        screen.dungeonsListCanvas = scroll.Object.Add<OpacityGroup>();
        screen.dungeonInfoPrefab = DungeonCards.Node;
    }

    private static void AddTabs(DungeonsUI screen)
    {
        // Both local functions at the end of the method add to this group, so it must be assigned
        // before the first call to Tab or Arrow.
        var tabs = screen.dungeonDifficultyButtonContainer = screen
            .ui.Group("Difficulties")
            .Size(1400, 130)
            .Pin(Align.Bottom, 0, 30);
        screen.normalButton = Tab("DC_NORMAL", -1, Palette.Go, nameof(screen.OpenNormalDungeons));
        screen.eliteButton = Tab("DC_ELITE", 0, Palette.Other, nameof(screen.OpenEliteDungeons));
        screen.epicButton = Tab("DC_EPIC", 1, Palette.Danger, nameof(screen.OpenEpicDungeons));
        screen.previousSequenceButton = Arrow("left", -1, nameof(screen.PreviousDungeonSequence));
        screen.nextSequenceButton = Arrow("right", 1, nameof(screen.NextDungeonSequence));
        // The padlock hangs on the epic tab's corner, so the tab must exist by now. It starts
        // hidden and is passed with the tab's own image to DungeonDifficultyButton, which only
        // this tab carries.
        var padlock = screen.epicButton.Icon(Icons.Lock, 64).Straddle(Align.TopRight, 12, 12).Hidden();
        screen.epicButton.Object.Add(
            new DungeonDifficultyButton { Image = screen.epicButton.Require<Image>(), Lock = padlock.Object }
        );

        // The screen scales the chosen tab, which a button's own lift would undo.
        Button Arrow(string icon, int side, string step) =>
            tabs.RoundButton(icon, 110)
                .Named(side < 0 ? "PreviousLocation" : "NextLocation")
                .At(side * 720, 0)
                .Calls(screen, step)
                .Sounding(Sfx.Page);

        // Place counts tabs from the middle: -1, 0 and 1 give -440, 0 and 440, which leaves 100
        // between tabs 340 wide. The outer tabs end at 610 and the arrows, centred at 720, begin
        // at 665, so a wider tab soon runs into them.
        Button Tab(string tag, int place, Shade shade, string open) =>
            tabs.Button(tag, shade)
                .Size(340, 96)
                .At(place * 440, 0)
                .Calls(screen, open)
                .Sounding(Sfx.Page)
                .With(tab => tab.Lifts = false);
    }

    private static void AddTeamView(DungeonsUI screen)
    {
        // The opacity group goes on the view itself, so one value fades the chosen card, the party
        // and the controls together.
        var view = screen.chooseTeamItems = TeamWindow.View(screen.ui, "TeamView");
        screen.chooseTeamCanvas = view.Add<OpacityGroup>();
        // The chosen dungeon is shown with the same card as the entries of the list, so a change
        // to DungeonCards.Node alters both places.
        screen.selectedDungeonInfo = Embed(DungeonCards.Node, view).Named("ChosenDungeon").Pin(Align.Left);
        // In the picture's lower corner, beside the stars: at the card's foot it lay over the last of the loot.
        screen
            .selectedDungeonInfo.Icon(Art.Medallion("about", Palette.Other), 84)
            .Named("About")
            .Straddle(Align.TopRight, 52, 236);

        screen.TeamOrderLayout = TeamWindow.Party(view, Align.Bottom, -50, 20).Slots;

        var controls = TeamWindow.Controls(view, TeamWindow.RowSize.Y + 20, Align.BottomRight, 0, 20);
        // The order of these calls is the order of the controls: bonus loot, raid and auto-battle,
        // the divider, then battle.
        AddBonusLoot(screen, controls);
        AddQuickPlay(screen, controls);
        controls.Divider();
        AddBattle(screen, controls);
    }

    /// <summary>Raiding and auto-battle, greyed while the dungeon has not earned them.</summary>
    private static void AddQuickPlay(DungeonsUI screen, SceneObject controls)
    {
        // The price label becomes the key count, while the field for greying keeps the
        // UIDesaturate component added to the button, not the button itself.
        var raid = controls.PriceButton("DC_RAID", Icons.Key, Palette.Other);
        screen.raidKeysText = raid.Price;
        screen.raidDesaturate = raid
            .Button.Wide(480)
            .Calls(screen, nameof(screen.OnTapQuickRaid))
            .Object.Add<UIDesaturate>();
        var auto = controls
            .Button("DC_AUTO_BATTLE", icon: "gears")
            .Wide(480)
            .Calls(screen, nameof(screen.OnTapAutoBattle));
        screen.autoPlayDesaturate = auto.Object.Add<UIDesaturate>();
    }

    private static void AddBattle(DungeonsUI screen, SceneObject controls)
    {
        // Battle shares the 480 width of the buttons above but stands 170 high, and its label and
        // its stamina price are both set at 58 so that they match.
        var battle = controls.PriceButton("DC_BATTLE", Icons.Stamina);
        battle.Label.FontSized(58);
        (screen.battleButton, screen.stamina) = (
            battle.Button.Size(480, 170).Calls(screen, nameof(screen.Battle)),
            battle.Price.FontSized(58)
        );
    }

    private static void AddBonusLoot(DungeonsUI screen, SceneObject controls)
    {
        // The chain ends in Object, so the field holds the scene object to show or hide, not the
        // button. All the bonus loot parts start hidden.
        screen.moreLootButton = controls
            .Button("DC_MORE_LOOT", Palette.Danger, "film-projector")
            .Size(480, 96)
            .Calls(screen, nameof(screen.MoreLoot))
            .Hidden()
            .Object;
        // Hidden applies to the group around the text, while the field gets the text. Showing the
        // countdown therefore means showing its group; enabling the label alone leaves it
        // invisible.
        screen.moreLootUntil = controls
            .Group("MoreLootUntil")
            .High(96)
            .Hidden()
            .Text()
            .FontSized(38)
            .Tinted(Palette.Good);
        screen.bonusLootOn = controls.Text("DC_BONUS_LOOT_ON").Tinted(Palette.Good).Hidden().Object;
        screen.infoButton = controls
            .RoundButton("about", 84, Palette.Other)
            .Straddle(Align.TopRight, 16, 16)
            .Calls(screen, nameof(screen.ShowInfoMessage))
            .Hidden()
            .Object;
    }
}
