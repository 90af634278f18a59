/*
 * Builds the catacombs' screen and stores its controls in the fields of CatacombsUI, through which
 * the screen's code reaches them. Screen makes the frame first, and the Add methods then hang the
 * header, the floor list, the set-up and the key offer beneath it. Furnish lays out a floor's
 * details both for the cards of the list and for the chosen floor in the set-up, so a change there
 * alters both. Graph gives the states between which the screen moves.
 */
namespace Gauntlore.Content.Modes;

/// <summary>
/// The catacombs' screen over the dimmed map: the floors side by side, and for the chosen one its details, the
/// dungeons to browse, the party's slots and the way in. A window over it offers a key for gems.
/// </summary>
public static class CatacombsScreen
{
    /// <summary>
    /// With a padding of 28 at either side, a card leaves 560 - 56 = 504 for its lines.
    /// </summary>
    private const float FloorWidth = 560;
    private const float FloorHeight = 820;

    private static Sprite Plate => Art.SmallPanel;

    public static CatacombsUI Screen =>
        Piece<CatacombsUI>(
            FrontEndScene.GameModeWindows,
            screen =>
            {
                // ChooseLevel and NotEnoughKeys are names of both states and events: the event
                // ChooseLevel leaves the state ChooseLevel for SetupParty. Victory and Defeat can
                // be entered only from Inactive, so the machine must be back there before a result
                // is sent.
                var machine = screen.Fill().Object.Add(new StateMachine { FSM = Graph() });
                // Has to come before the Add methods, which all build beneath screen.ui.
                screen.ui = screen.OverDimmedMap("Catacombs");
                AddHeader(screen);
                AddFloors(screen);
                AddSetup(screen);
                // Comes after the other parts and fills the frame, as the offer has to lie over
                // the set-up.
                AddKeyOffer(screen);
                // The catacombs have no results screen of their own and take the campaign's.
                screen.dungeonCompletionUI = Lazily(Campaign.ResultsScreen.Results);
                _ = machine;
            },
            name: "CatacombsScreen"
        );

    private static void AddHeader(CatacombsUI screen)
    {
        var bar = screen.ui.Surface(Art.HeaderBar, "Header").Top(Frames.HeaderHeight).Object;
        screen.backButton = bar.RoundButton("left", 124).Named("Back").Pin(Align.TopLeft, 36, 14).Sounding(Sfx.Back);
        // The back button ends at 36 + 124 = 160 from the left, so an inset of 200 leaves 40
        // between it and the title.
        bar.Title("MS_CATACOMBS").Aligned(Align.Left).Fill(200, 0, 1100, 10);
    }

    private static void AddFloors(CatacombsUI screen)
    {
        var panel = screen.floorsContainerPanel = screen
            .ui.Group("Floors")
            .Fill(60, Frames.HeaderHeight + 40, 60, 60)
            .Hidden();
        panel.Note("GAUNTLET_CHOOSE_FLOOR").Top(80);
        // Starts 110 down, which leaves 30 below the note's height of 80.
        var scroll = panel.ScrollRow(48).Named("FloorList").Fill(0, 110, 0, 0);
        scroll.Vertical = false;
        // The list is left empty: the screen's code gets the container and the card to fill it
        // with.
        screen.floorContainer = scroll.Content!;
        screen.floorPrefab = FloorCard;
    }

    private static CatacombsFloorUI FloorCard =>
        Template<CatacombsFloorUI>(
            (CatacombsFloorUI floor) =>
            {
                floor.Object.Add(new Image { Sprite = Plate, BlocksPointer = true });
                floor.Object.Add(new Button()).Sounding(Sfx.Page);
                floor.Object.Add<UIDesaturate>();
                Furnish(floor, floor.Size(FloorWidth, FloorHeight).AsColumn(16, padding: new(28, 28, 32, 28)).Object);
            }
        );

    /// <summary>
    /// Expects a column that is already laid out, and works for any width. Labels made without a
    /// tag have no text until the screen's code sets one.
    /// </summary>
    private static void Furnish(CatacombsFloorUI floor, SceneObject column)
    {
        floor.title = column.Heading().Wrapping(false);
        floor.elementContainer = column.Row(8).Named("Elements").High(72);
        floor.elementPrefab = ElementIcon;
        floor.fame = Line(column, Icons.Fame, "GAUNTLET_FAME_NEEDED");
        floor.partySize = Line(column, Art.Icon("three-friends"), "GAUNTLET_PARTY_SIZE");
        floor.dungeons = Line(column, Art.Icon("dungeon-gate"), "GAUNTLET_DUNGEONS");
        floor.battles = Line(column, Art.Icon("crossed-swords"), "GAUNTLET_BATTLES");
        floor.bestScore = Line(column, Icons.Star, "GAUNTLET_BEST_SCORE");
        // Takes up the spare height, which keeps the lock reason and the rewards button at the
        // bottom.
        column.Spacer();
        floor.lockReason = column.Note().Wrapping();
        // Starts switched off, so a floor shows no reason until the object is made active.
        floor.lockReason.Object.SetActive(false);
        floor.rewards = column.Button("GAUNTLET_REWARDS", Palette.Other, "open-treasure-chest").High(96);
    }

    /// <summary>
    /// Used for the floors' elements and for the dungeon line's, so its 72 has to fit rows of 72
    /// and of 84.
    /// </summary>
    public static Image ElementIcon => Template<Image>((Image icon) => icon.Size(72));

    /// <summary>
    /// Returns only the number's label at the right, for the caller to keep. The caption takes what
    /// is left: on a card, 504 - 56 - 120 and two gaps of 12 make 304, and in the narrower set-up
    /// panel 432 gives 232. As it does not wrap, a long translation has to fit the smaller width.
    /// </summary>
    private static Label Line(SceneObject column, Sprite icon, string tag)
    {
        var row = column.Row(12, Align.Left).High(58);
        row.Icon(icon, 56);
        row.Text(tag).Aligned(Align.Left).Wrapping(false).Grow();
        return row.Text().FontSized(48).Aligned(Align.Right).Wrapping(false).Wide(120);
    }

    private static void AddSetup(CatacombsUI screen)
    {
        // As the dungeons' team view has it, so that the team window's drawers fit around it.
        var view = screen.teamSelectionPanel = TeamWindow.View(screen.ui, "Setup");

        // The floor's panel, the party and the controls all stand 20 above the bottom, so their
        // lower edges line up; change the three together.
        var chosen = view.Group("ChosenFloor").Size(480, TeamWindow.RowSize.Y + 20).Pin(Align.BottomLeft, 0, 20);
        chosen.Add(new Image { Sprite = Plate, BlocksPointer = true });
        // Built in place and not from FloorCard, as this panel is only read: it has no button of
        // its own over the whole plate, and no desaturation.
        screen.currentFloor = chosen.Add<CatacombsFloorUI>();
        Furnish(screen.currentFloor, chosen.AsColumn(8, padding: new(24, 24, 24, 24)));
        // The set-up's own button beside the way in shows the floor's track: the panel does not say it twice.
        screen.currentFloor.rewards.Object.SetActive(false);

        AddDungeon(screen, view);

        // The dungeon line has the same sideways shift of -50, which keeps it centred over the
        // party.
        screen.TeamOrderLayout = TeamWindow.Party(view, Align.Bottom, -50, 20).Slots;

        var controls = TeamWindow.Controls(view, TeamWindow.RowSize.Y + 20, Align.BottomRight, 0, 20);
        var keys = controls.Row(16).Named("Keys").High(64);
        screen.chances = keys.Amount(Icons.Key, 56).Label;
        screen.nextChance = keys.Text().FontSized(36).Wrapping(false);
        // Bound by name to ShowRewards and kept in no field, unlike the screen's other buttons;
        // nameof makes a rename of the method carry over.
        controls
            .Button("GAUNTLET_REWARDS", Palette.Other, "open-treasure-chest")
            .Wide(480)
            .Calls(screen, nameof(screen.ShowRewards));
        // The group is kept as well as its toggle, so that the whole row can be switched on or
        // off.
        screen.autoBattleGO = controls.Group("AutoBattle").High(96);
        screen.autoBattleToggle = screen.autoBattleGO.Toggle("GAUNTLET_AUTO_BATTLE").Fill();
        controls.Divider();
        var battle = controls.PriceButton("DC_BATTLE", Icons.Key);
        battle.Label.FontSized(58);
        (screen.battleButton, screen.keyCost) = (battle.Button.Size(480, 170), battle.Price.FontSized(58));
        screen.continueButton = controls.Button("GAUNTLET_CONTINUE", Palette.Go).Size(480, 170);
    }

    /// <summary>One line over the party: which dungeon of the floor, how many battles it holds, and its foes' elements.</summary>
    private static void AddDungeon(CatacombsUI screen, SceneObject view)
    {
        var card = view.Parchment().Named("Dungeon").Size(TeamWindow.RowSize.X + 40, 110).Pin(Align.Top, -50, -60);
        // The arrows are 100 wide and straddle the card's sides, so about 50 of each reaches
        // inwards, and the inset of 110 keeps the line clear of them. In height, 110 - 12 = 98
        // leaves room for the 84 of the elements.
        var line = card.Row(16).Named("Line").Fill(110, 6, 110, 6);
        line.Heading("GAUNTLET_DUNGEON").Wrapping(false);
        screen.dungeonIndex = line.Heading().Wrapping(false);
        line.Icon(Art.Icon("crossed-swords"), 56);
        screen.dungeonBattles = line.Text().FontSized(48).Wrapping(false);
        screen.dungeonElements = line.Row(8).Named("Elements").High(84);
        screen.elementPrefab = ElementIcon;
        screen.dungeonLeft = card.RoundButton("left", 100)
            .Named("PreviousDungeon")
            .Straddle(Align.Left)
            .Sounding(Sfx.Page);
        screen.dungeonRight = card.RoundButton("right", 100)
            .Named("NextDungeon")
            .Straddle(Align.Right)
            .Sounding(Sfx.Page);
    }

    private static void AddKeyOffer(CatacombsUI screen)
    {
        // Starts hidden, and covers the whole frame rather than just the window's own area.
        var offer = screen.notEnoughKeysUI = screen.ui.Group("NotEnoughKeys").Fill().Hidden();
        var window = offer.PopUp("GAUNTLET_NO_KEYS_TITLE", 1300);
        screen.notEnoughKeysText = window.Body.Text();
        var buttons = window.Body.Row(40);
        // Both buttons grow, so they share the row's width between them.
        screen.okButton = buttons.Button("FE_OK").Grow();
        var buy = buttons.PriceButton("GAUNTLET_BUY_KEY", Icons.Gems, Palette.Go);
        (screen.buyKeyButton, screen.keyPrice) = (buy.Button.Grow(), buy.Price);
    }

    /// <summary>The transitions that the screen's code relies on; "Back" from the floors closes it.</summary>
    public static StateGraph Graph() =>
        new StateGraph("Catacombs")
            .In("Inactive")
            .On("Activate", "ChooseLevel")
            .On("Victory", "Victory")
            .On("Defeat", "Defeat")
            .In("ChooseLevel")
            .On("ChooseLevel", "SetupParty")
            .On("Back", "Inactive")
            .In("SetupParty")
            .On("Back", "ChooseLevel")
            .On("NotEnoughKeys", "NotEnoughKeys")
            .In("NotEnoughKeys")
            .On("Back", "SetupParty")
            .In("Victory", "Defeat")
            .On("Back", "Inactive");
}
