/*
 * Builds the inventory's widget tree and hands its parts to InventoryUI through public fields.
 * Screen makes the state machine first, because the back button and the sell window's close button
 * send their events to it, then adds the filters and grid, the details sheet and the sell window.
 * Cell is the template for one entry of the grid and shares its two background sprites with the
 * filter buttons. Amounts, names and prices are left blank here, for InventoryUI to fill in.
 */
namespace Gauntlore.Content.Collection;

/// <summary>
/// The inventory: filters over a grid of what the player holds on a panel to the left, the chosen item on a parchment
/// to the right with its price and what can be done with it, and a window that asks how many to sell.
/// </summary>
public static class InventoryScreen
{
    /// <summary>
    /// Used both for the grid's spacing and for the cell template's own size, so that the two
    /// agree.
    /// </summary>
    private const float CellWidth = 220;
    private const float CellHeight = 250;

    /// <summary>
    /// The order here is the order of the buttons on screen and of the entries in the parallel
    /// lists that FilterRow fills.
    /// </summary>
    private static readonly (string Tag, string Icon)[] Filters =
    [
        ("INVENTORY_FILTER_ALL", "knapsack"),
        ("INVENTORY_FILTER_WILDCARDS", "card-joker"),
        ("INVENTORY_FILTER_CRYSTALS", "crystal-growth"),
        ("INVENTORY_FILTER_RUNES", "rune-stone"),
        ("INVENTORY_FILTER_EVO", "potion-ball"),
        ("INVENTORY_FILTER_KEYS", "key"),
    ];

    /// <summary>
    /// A property, so each read asks Art for the plate again.
    /// </summary>
    private static Sprite Unchosen => Art.Plate(Palette.Plum, Palette.Silver.Dimmed(0.35f), 26, 5);

    private static Sprite Chosen => Art.Button(Palette.Violet);

    public static InventoryUI Screen =>
        Piece<InventoryUI>(
            FrontEndScene.Screens,
            inventory =>
            {
                var machine = inventory.Fill().Object.Add(new StateMachine { FSM = Graph() });
                var screen = inventory.Screen("INVENTORY_TITLE", new Shade(0x5a4630, 0x1d1530), "knapsack");
                inventory.ui = screen.Root.Sliding(0, 0).Hidden();
                // The same event serves two states: in Active it closes the inventory, and in Sell
                // it only returns to Active.
                screen.Back.Sends(machine, "Back");

                // The shelf ends at 0.62 of the width and the details begin at 0.64, which leaves
                // a gap of 0.02 between them.
                var shelf = screen.Body.Panel().Part(0, 0.62f);
                var column = shelf.Column(20).Fill(28, 24, 28, 24);
                FilterRow(inventory, column.Row(12, Align.Left).High(96).Named("Filters"));
                var well = column.Well().Grow();
                inventory.itemScrollRect = well.ScrollGrid(CellWidth, CellHeight, 28).Fill(12);
                inventory.itemList = inventory.itemScrollRect.Content!.Named("Items");
                inventory.inventoryItemPrefab = Cell;
                // GetOrAdd takes an opacity group that the scroll already has before adding one,
                // so the object does not end up with two.
                inventory.itemScrollRectCanvas = inventory.itemScrollRect.Object.GetOrAdd<OpacityGroup>();

                Details(inventory, screen.Body.Parchment().Part(0.64f, 1));
                // The window's parent is the inventory object, not the sliding ui group, so it is
                // shown and hidden on its own. Being added last, it lies above the rest.
                SellWindow(inventory, inventory.Object, machine);
            }
        );

    public static InventoryItemUI Cell =>
        Template<InventoryItemUI>(cell =>
        {
            cell.Size(CellWidth, CellHeight);
            var face = cell.Group("Face").Fill();
            cell.button = face.Tappable();
            cell.BG = face.Surface(Unchosen, "Background");
            cell.BG.Holder.Fill();
            (cell.UnselectedBG, cell.SelectedBG) = (Unchosen, Chosen);
            // This icon and the next share one spot, and the second starts hidden, so a cell is
            // meant to show one of them. The icon runs from 36 to 176 from the top, and the amount
            // below begins at 250 - 12 - 60 = 178, so there is hardly room for a larger icon.
            cell.MaterialIcon = face.Icon((Sprite?)null, 140).Pin(Align.Top, 0, 36);
            cell.CrytsalOrRuneIcon = face.Icon((Sprite?)null, 140).Pin(Align.Top, 0, 36).Hidden();
            cell.rarityIcon = face.Icon((Sprite?)null, 48).Size(120, 40).Pin(Align.Top, 0, 4).Hidden();
            cell.Amount = face.Caption().Bottom(60, 12);
            cell.Amount.Aligned(Align.Center);
        });

    [Declares]
    private static void Share()
    {
        // Reading the property is what builds the screen; the result is not needed here.
        _ = Screen;
        Tuning.Globals.catacombsKeySprite = Art.Icon("key", Palette.Violet);
    }

    /// <summary>
    /// Each pass adds one entry to each of five lists, so the same index means the same filter in
    /// all of them: the last pass adds the key's plate, icon, sprite, tag and text together.
    /// Skipping one list for a filter would shift the later ones.
    /// </summary>
    private static void FilterRow(InventoryUI inventory, SceneObject row)
    {
        foreach (var (tag, icon) in Filters)
        {
            var plate = row.Surface(Unchosen, tag).Size(150, 96);
            plate.Object.Add<Button>();
            plate.Object.Add<ButtonSound>();
            inventory.FilterButtons.Add(plate);
            // The icon is created blank, and its sprite is stored at the same index in
            // FilterSprites.
            inventory.FilterIcons.Add(plate.Object.Icon((Sprite?)null, 64).At(0, 0));
            inventory.FilterSprites.Add(Art.Icon(icon));
            inventory.FilterTags.Add(tag);
            // The plate shows only an icon, so the caption is tiny and hidden but still fills its
            // place in FilterTexts. The player gets the name from the hint.
            var name = plate.Object.Caption().FontSized(1).Hidden();
            inventory.FilterTexts.Add(name);
            plate.Object.Hinted(tag);
        }
        (inventory.filterButton, inventory.filterButtonSelected) = (Unchosen, Chosen);
    }

    private static void Details(InventoryUI inventory, SceneObject sheet)
    {
        var column = sheet.Column(24, padding: new(40, 48, 40, 40));
        inventory.itemTitle = column.Heading().High(80);
        inventory.itemPicture = column.Icon((Sprite?)null, 200).Named("Picture").Hidden();
        // The description takes the spare height, which keeps the price and the buttons at the
        // foot of the sheet however short the text is.
        inventory.itemDesc = column.Text().Wrapping().Grow();
        // The coin and the number share one group, so a single switch hides the whole price.
        var price = inventory.sellValueGroup = column.Row(16, Align.Center).High(80).Named("Price");
        price.Icon(Icons.Gold, 64);
        inventory.itemPrice = price.Caption().Wide(200);
        inventory.sellButton = column.Button("INVENTORY_SELL", Palette.Danger, "two-coins").Named("SellItem");
        inventory.getMoreButton = column.Button("INVENTORY_FIND_MORE", icon: "magnifying-glass").Named("FindMore");
    }

    private static void SellWindow(InventoryUI inventory, SceneObject parent, StateMachine machine)
    {
        var window = parent.Window("INVENTORY_SELL", 1300);
        inventory.sellScreen = window.Root.Hidden();
        // In the Sell state this event leads back to Active. Sent from Active it would open the
        // window instead.
        window.Close.Sends(machine, "Sell");
        var item = window.Body.Row(24).High(180).Named("Item");
        inventory.sellItemIcon = item.Icon((Sprite?)null, 160);
        // Has the same 160 square as the plain icon and starts hidden, so that a wildcard's
        // picture can stand in its place without moving the title.
        inventory.wildcardButtonContainer = item.Group("Wildcard").Size(160, 160).Hidden();
        inventory.wildcardButtonContainer.Icon((Sprite?)null, 160);
        inventory.sellItemTitle = item.Heading().Grow();

        var slider = window.Body.Row(16).High(88).Named("Amount");
        slider.Caption().Literal("1").Wide(90);
        inventory.sellItemSlider = slider.Slider(1, Palette.Danger).Grow();
        inventory.sellItemSlider.WholeNumbers = true;
        inventory.sellItemMax = slider.Caption().Wide(90);

        // Reads as a sum from left to right, such as 3 = coin 150, with both numbers set while the
        // slider moves.
        var total = window.Body.Row(16, Align.Center).High(96).Named("Total");
        inventory.sellItemAmount = total.Caption().Wide(120);
        total.Caption().Literal("=").Wide(60);
        total.Icon(Icons.Gold, 64);
        inventory.sellItemTotalPrice = total.Caption().Wide(260);

        var buttons = window.Body.Row(32).High(Controls.ButtonHeight);
        inventory.sellCancelButton = buttons.Button("FE_CANCEL").Named("CancelSell").Wide(400);
        inventory.sellConfirmButton = buttons
            .Button("INVENTORY_SELL", Palette.Go, "two-coins")
            .Named("ConfirmSell")
            .Wide(400);
    }

    /// <summary>
    /// A sale runs from Inactive by Activate to Active, by Sell to Sell, and by Sell or Back to
    /// Active again. Closing the inventory from the sell window therefore takes two Back events.
    /// The names must match the events sent above.
    /// </summary>
    private static StateGraph Graph() =>
        new StateGraph("Inventory")
            .In("Inactive")
            .On("Activate", "Active")
            .In("Active")
            .On("Sell", "Sell")
            .On("Back", "Inactive")
            .In("Sell")
            .On("Sell", "Active")
            .On("Back", "Active");
}
