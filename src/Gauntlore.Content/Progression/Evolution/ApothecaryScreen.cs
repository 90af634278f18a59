/*
 * Builds the whole apothecary page and hands its parts to EvolutionUI, which finds them through
 * its fields. Screen makes the frame, then StartPage, Details and Result fill three groups of the
 * same body, and Copies adds a window over them. The templates further down, such as TargetPanel,
 * MaterialRow and Slot, are given to EvolutionUI as prefabs for whatever depends on the chosen
 * card. Graph names the page's states and the events that lead between them, while the window for
 * copies has a small graph of its own. The code here lays things out and wires them up; it holds
 * no evolution rules.
 */
using Gauntlore.Content.Hud;
using Gauntlore.Content.Rewards;

namespace Gauntlore.Content.Progression;

/// <summary>
/// The apothecary: the artisan on the start page; the cards ready to evolve in a row; for the chosen one its copies,
/// a panel for each stat with a slider for each material, the price and the card as it will be; then the result.
/// </summary>
public static class ApothecaryScreen
{
    private const float SlotScale = 0.55f;

    // A material's row: its icon, name and amounts, slider with its ends, and the button that finds more.
    private const float MaterialIcon = 96;
    private const float MaterialNames = 380;
    /// <summary>
    /// The width of the caption at either end of the slider, which is why the row's total counts it
    /// twice.
    /// </summary>
    private const float SliderEnd = 44;
    private const float SliderLength = 160;
    private const float FindMore = 380;
    private const float MaterialGap = 12;
    /// <summary>
    /// Six pieces stand in a row, so there are five gaps: 96 + 380 + 88 + 160 + 380 + 60 = 1164.
    /// The bonus and perk lines on the details page take this width too, so that they line up with
    /// the material rows. A piece added to MaterialRow must be added here as well.
    /// </summary>
    private const float MaterialRowWidth =
        MaterialIcon + MaterialNames + (SliderEnd * 2) + SliderLength + FindMore + (MaterialGap * 5);

    // Two shortcuts a row, each with room for the longest of their names in either language at its full size.
    private const float ShortcutWidth = 560;

    public static EvolutionUI Screen =>
        Piece<EvolutionUI>(
            FrontEndScene.Screens,
            apothecary =>
            {
                // The state machine sits on the apothecary's own object, while the hidden and
                // sliding part is the screen's root, kept in ui.
                apothecary.Fill().Object.Add(new StateMachine { FSM = Graph() });
                var screen = apothecary.Screen("MS_APOTHECARY", new Shade(0x2f5a48, 0x15201d), "cauldron");
                apothecary.ui = screen.Root.Sliding(0, 0).Hidden();
                apothecary.backButton = screen.Back;
                apothecary.dimmer = screen.Root.Group("Dimmer").Hidden().Add(new Button());
                apothecary.cardPrefab = CardFace.Widget;
                apothecary.dupePrefab = Slot;
                // The field wants the button component and not the tile, so it is fetched from the
                // tile's object; the picker does the same.
                apothecary.wildcardPrefab = RewardTiles.WildcardTile.Require<WildcardButton>();
                apothecary.evolutionDetailsPrefab = TargetPanel;
                apothecary.materialPrefab = MaterialRow;
                apothecary.dupesSelectionUI = Picker;

                // The three pages are groups laid in the same body, so showing two at once would
                // put one on top of the other.
                var body = screen.Body;
                StartPage(apothecary, body.Group("Start"));
                Details(apothecary, body.Group("Details"));
                Result(apothecary, body.Group("Result"));
                // Placed under the root rather than the body, since it must cover the page instead
                // of being one of its parts.
                apothecary.duplicateEvolutionUI = Copies(apothecary, screen.Root.Group("Copies"));
            }
        );

    /// <summary>
    /// Reading the property is what builds the screen, so the discarded result is deliberate and
    /// this line must not be removed as idle.
    /// </summary>
    [Declares]
    private static void Share() => _ = Screen;

    /// <summary>
    /// Splits the page into a left panel, up to 0.36 of the width, and a right part from 0.38. Each
    /// side holds two alternatives: the artisan's column or the "Choose" column on the left, the
    /// showcase or the list of ready cards on the right. EvolutionUI gets a field for each of them
    /// so that it can switch between them.
    /// </summary>
    private static void StartPage(EvolutionUI apothecary, SceneObject area)
    {
        var intro = apothecary.introPanel = area.Panel().Part(0, 0.36f).AsColumn(24, padding: new(36, 36, 40, 36));
        intro.Icon(Art.Medallion("cauldron", Palette.Earth), 200);

        var artisan = apothecary.artisanInfo = intro.Column(20).Named("Artisan");
        artisan.Heading("APOTHECARY_ARTISAN");
        var level = artisan.Row(16).High(72);
        level.Note("APOTHECARY_ARTISAN_LEVEL");
        apothecary.artisanLevel = level.Heading().Wrapping(false);
        var evolutions = artisan.Row(16).High(72);
        evolutions.Note("APOTHECARY_MAX_EVOLUTION");
        apothecary.maxEvolutionLevel = evolutions.Heading().Wrapping(false);
        var train = artisan.PriceButton("APOTHECARY_TRAIN", Icons.Gold, Palette.Go);
        (apothecary.trainButton, apothecary.trainingCost) = (train.Button.Named("Train").Wide(560), train.Price);
        // No text key is given, because the label is handed over as evolveShortcutText and gets
        // its words from there. The other buttons of this column have fixed keys.
        var evolve = artisan.Button(null, Palette.Other, "card-pick").Named("EvolveCards").Wide(560);
        (apothecary.evolveShortcutButton, apothecary.evolveShortcutText) = (evolve, evolve.Label);
        apothecary.craftWCButton = artisan
            .Button("CRAFTING_BUTTON_WILDCARDS", Palette.Other, "card-joker")
            .Named("CraftWildcards")
            .Wide(560);

        apothecary.evolutionInfo = intro.Column(20).Named("Choose");
        apothecary.evolutionInfo.Heading("APOTHECARY_CHOOSE");
        apothecary.evolutionInfo.Text("APOTHECARY_CHOOSE_INFO").Aligned(Align.Center);

        // The start page's other half shows the artisan's cauldron, and what it takes for a card to evolve.
        var showcase = apothecary.showcase = area.Panel()
            .Named("Showcase")
            .Part(0.38f, 1)
            .AsColumn(36, Align.Center, new(60, 60));
        var art = showcase.Group("Art").Size(600);
        art.Picture(Art.Rays, "Rays").Fill().Tinted(Palette.Gold.Light.WithAlpha(0.22f));
        art.Icon(Art.Medallion("cauldron", Palette.Earth, 512), 380).At(0, 0);
        showcase.Text("APOTHECARY_CHOOSE_INFO").Aligned(Align.Center);

        // Covers exactly the same part of the page as the showcase, so only one of the two can
        // usefully be visible.
        var list = area.Well().Part(0.38f, 1).Named("ReadyCards");
        apothecary.cardListContainer = list;
        // Two different objects are kept: cardListContainer is the whole framed list, for showing
        // and hiding, and cardContainer is the scrolling content inside it, where the cards
        // belong.
        apothecary.cardContainer = list.ScrollRow(24).Fill(12).Content!.Named("Ready");
    }

    /// <summary>
    /// Sets out a fixed side panel of 640 with the card, the price and the evolve button, and a
    /// parchment that takes the remaining width. The parchment's column runs from copies to
    /// materials to effects, in the order in which the parts are added.
    /// </summary>
    private static void Details(EvolutionUI apothecary, SceneObject area)
    {
        apothecary.detailsPanel = area;
        var halves = area.Row(32).Fill();
        var side = halves.Panel().Wide(640).AsColumn(18, padding: new(32, 32, 36, 32));
        // An empty group that only reserves room, at 1.3 times the size of a card, and marks where
        // the card is to go.
        apothecary.cardButtonPosition = side.Group("Card").Size(CardFace.Width * 1.3f, CardFace.Height * 1.3f);
        var price = side.Amount(Icons.Gold, 84);
        apothecary.goldCost = price.Label.FontSized(64);
        apothecary.evolveButton = side.Button("APOTHECARY_EVOLVE", Palette.Go, "cauldron").Named("Evolve").Wide(520);
        apothecary.evolveButtonText = apothecary.evolveButton.Label;

        var column = halves.Parchment().Grow().AsColumn(12, padding: new(36, 28, 36, 28));
        // The same component serves two purposes. Here it shows the copies, so its materials field
        // gets a hidden, empty group; in TargetPanel it shows materials, and the copies' fields
        // get the hidden group. The stand-by groups keep those fields from being null.
        var dupes = column.Group("Copies").High(300).Add<EvolutionDetails>();
        var line = dupes.Column(8).Fill();
        dupes.result = line.Text().Wrapping(false);
        dupes.dupesContainer = line.Row(12).Named("Slots").High(240);
        dupes.dupesList = dupes.dupesContainer;
        dupes.materials = line.Group("None").Hidden();
        apothecary.dupesSection = dupes;
        var missing = column.Row(24).High(110);
        // The field takes the text's object and not the text, so the notice can be shown or hidden
        // as a whole while its words stay fixed.
        apothecary.dupeRequiredText = missing.Text("APOTHECARY_DUPES_REQUIRED").Inked(Palette.Crimson.Light).Object;
        apothecary.findCopiesButton = missing
            .Button("APOTHECARY_FIND_COPIES", Palette.Other, "magnifying-glass")
            .Named("FindCopies")
            .Wide(440);
        // Starts empty. It sits between the copies and the effect lines so that what is added to
        // it later pushes those lines down.
        apothecary.detailsGroup = column.Column(12).Named("Targets");
        apothecary.bonusEffect = column.Row(12, Align.Left).Named("Bonus").High(70).Wide(MaterialRowWidth);
        apothecary.bonusEffectText = apothecary.bonusEffect.Text().Wrapping().Aligned(Align.Left);
        apothecary.perkEffect = column.Row(12, Align.Left).Named("Perk").High(70).Wide(MaterialRowWidth);
        apothecary.perkEffectText = apothecary.perkEffect.Text().Wrapping().Aligned(Align.Left);
        // What the evolution does stands right under its materials, from where their rows begin; the room left over
        // lies at the page's foot, where the artisan's words go during the evolution lesson, the artisan herself on
        // the right.
        column.Spacer();
    }

    /// <summary>
    /// The field resultWindow gets the whole area and not the panel inside it, so the page is
    /// switched as one. The row reads from left to right: the value before, an arrow, the evolved
    /// card, the value after.
    /// </summary>
    private static void Result(EvolutionUI apothecary, SceneObject area)
    {
        var window = area.Panel().Size(1500, 1100).AsColumn(24, padding: new(40, 40, 48, 40));
        apothecary.resultWindow = area;
        window.Title("APOTHECARY_RESULT_TITLE");
        // The row is 20 taller than the card at 1.2 times its size, so the card does not touch the
        // title or the text below.
        var row = window.Row(48).High(CardFace.Height * 1.2f + 20);
        var stats = row.Column(12).Wide(420);
        stats.Note("APOTHECARY_BEFORE");
        apothecary.resultBefore = stats.Title().FontSized(96);
        row.Icon(Icons.Arrow, 120);
        apothecary.resultAfter = row.Group("After").Size(CardFace.Width * 1.2f, CardFace.Height * 1.2f);
        var after = row.Column(12).Wide(420);
        after.Note("APOTHECARY_AFTER");
        apothecary.resultAfterValue = after.Title().FontSized(96);
        apothecary.resultText = window.Heading().Wrapping();
        apothecary.evolveMoreButton = window.Button("APOTHECARY_EVOLVE_MORE", Palette.Go).Named("EvolveMore").Wide(560);
    }

    /// <summary>Where more copies come from, over the details page.</summary>
    private static DuplicateEvolutionUI Copies(EvolutionUI apothecary, SceneObject area)
    {
        // This window has a state machine apart from the page's, so it opens and closes on its own
        // events.
        area.Add(new StateMachine { FSM = CopiesGraph() });
        var panel = area.Add<DuplicateEvolutionUI>();
        var window = area.AsWindow("EVO_DUPES_TITLE", 1700, 1100);
        panel.UI = window.Root;
        // Closing goes through the apothecary and not through this panel, so the page learns that
        // the window has gone.
        window.Close.Calls(apothecary, nameof(apothecary.CloseDuplicateEvolution));
        var row = window.Body.Row(40).Grow();
        panel.CardPosition = row.Group("Card").Size(CardFace.Width, CardFace.Height);
        var column = row.Column(20).Grow();
        panel.AvailabilityContainer = column.Column(12).Named("Where");
        column.Note("EVO_DUPES_MORE");
        // Two columns of 560 and a space of 20 take 1140 of the window's 1700; the card stands
        // beside them. The cell width is the same constant that the Shortcut template uses, so the
        // buttons fill their cells.
        panel.ButtonContainer = column.Grid(ShortcutWidth, 120, columns: 2, spacing: 20).Named("Shortcuts");
        panel.AvailabilityTabPrefab = AvailabilityTab;
        panel.WildcardButtonPrefab = Shortcut;
        // Switched off only after the window has been put together, so that it stays out of sight
        // until it is asked for.
        area.SetActive(false);
        return panel;
    }

    /// <summary>
    /// A row of text with one button. The text grows and so pushes the button to the right edge,
    /// and the button has no key because its label is filled in through ButtonText.
    /// </summary>
    public static DuplicateAvailabilityTabUI AvailabilityTab =>
        Template<DuplicateAvailabilityTabUI>(tab =>
        {
            tab.AsListRow(120);
            tab.AvailabilityText = tab.Text().Grow();
            tab.AvailabilityButton = tab.Button(null, Palette.Go).Wide(380);
            tab.ButtonText = tab.AvailabilityButton.Label;
        });

    public static Button Shortcut =>
        Template(o => o.AsButton(null, Palette.Other).Wide(ShortcutWidth), "CopiesShortcut");

    /// <summary>
    /// "Activate" is accepted in the state "Active" too and leads back to it, so a second request
    /// while the window is open is a valid transition.
    /// </summary>
    private static StateGraph CopiesGraph() =>
        new StateGraph("DuplicateEvolution")
            .In("Inactive")
            .On("Activate", "Active")
            .In("Active")
            .On("Deactivate", "Inactive")
            .On("Activate", "Active");

    /// <summary>A place for a copy or wildcard that the evolution takes.</summary>
    public static SceneObject Slot =>
        Template(
            (SceneObject o) =>
            {
                // Sized at 0.55 of a card in both directions, so a card or wildcard shown at that
                // scale fits the plate exactly.
                o.Size(CardFace.Width * SlotScale, CardFace.Height * SlotScale);
                o.Picture(Art.Plate(Palette.Plum.Dimmed(0.5f), Palette.Silver, 20, 4), "Empty").Fill();
            },
            "DupeSlot"
        );

    public static EvolutionDetails TargetPanel =>
        Template<EvolutionDetails>(panel =>
        {
            panel.AsColumn(8, padding: new(20, 12, 20, 12)).Fitted();
            // The panel is built apart and shown on the details' parchment, so it is given the parchment's ink itself.
            panel.result = panel.Heading().Wrapping();
            (panel.result.Color, panel.result.OutlineWidth, panel.result.ShadowDrop) = (Palette.RedInk, 0, 0);
            // Kept empty for the material rows. Both this column and the panel are fitted, so the
            // panel's height follows the number of rows.
            panel.materials = panel.Column(8).Fitted().Named("Materials");
            panel.dupesContainer = panel.Group("None").Hidden();
            panel.dupesList = panel.dupesContainer;
        });

    /// <summary>
    /// One row for each material, built from left to right in the order that MaterialRowWidth adds
    /// up: icon, names, lower end, slider, upper end, button. The icon starts without a sprite,
    /// since the material is not known until the row is used.
    /// </summary>
    public static EvolutionMaterialUI MaterialRow =>
        Template<EvolutionMaterialUI>(row =>
        {
            // Narrow enough for the panel at 4:3, with room for the button that finds more.
            row.AsRow(MaterialGap).High(124);
            // The names and amounts take the room that reading them needs; the slider gives it up.
            row.materialIcon = row.Icon((Sprite?)null, MaterialIcon);
            var lines = row.Column(2, Align.Left).Wide(MaterialNames);
            row.materialName = lines.Text().FontSized(48).Wrapping(false);
            row.ownQuantity = lines.Note().FontSized(44).Wrapping(false);
            // The captions stand on either side of the slider only because of the order of these
            // calls.
            row.minQuantity = row.Caption().Wide(SliderEnd);
            row.slider = row.Slider(1).Wide(SliderLength);
            row.maxQuantity = row.Caption().Wide(SliderEnd);
            row.goButton = row.Button("INVENTORY_FIND_MORE", Palette.Go, "walking-boot")
                .Named("GetMore")
                .Wide(FindMore);
        });

    /// <summary>The copies and wildcards free to swap into a slot, over the page.</summary>
    public static DupesSelectionUI Picker =>
        Template<DupesSelectionUI>(picker =>
        {
            var window = picker.AsWindow("APOTHECARY_SWAP", 1700, 760);
            // Makes the whole root a button, with the glow and the lift turned off so that the
            // page does not react like a small button when it is touched.
            window.Root.Add(new Button { Glows = false, Lifts = false });
            picker.tapToContinue = window.Close;
            picker.cardsList = window.Body.Row(24).Grow().Named("Free");
            picker.cardPrefab = CardFace.Widget;
            picker.wildcardPrefab = RewardTiles.WildcardTile.Require<WildcardButton>();
            picker.Object.SetActive(false);
        });

    /// <summary>
    /// The usual way through is "Activate", "CardList", "Details" and then "Result", which leads to
    /// the state "Results". "Back" undoes one step, except that from "Results" it goes to "Active",
    /// since the card shown in the details has already been evolved. "Quit" leads to "Inactive"
    /// from any of the five open states. A state added here must also be put in that last list or
    /// "Quit" will not work from it.
    /// </summary>
    private static StateGraph Graph() =>
        new StateGraph("Apothecary")
            .In("Inactive")
            .On("Activate", "Active")
            .In("Active")
            .On("CardList", "CardList")
            .On("Back", "Inactive")
            .In("CardList")
            .On("Details", "Details")
            .On("Back", "Active")
            .In("Details")
            .On("Dupes", "Dupes")
            .On("Result", "Results")
            .On("Back", "CardList")
            .In("Dupes")
            .On("Back", "Details")
            .In("Results")
            .On("Back", "Active")
            .In("Active", "CardList", "Details", "Dupes", "Results")
            .On("Quit", "Inactive");
}
