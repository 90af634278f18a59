/*
 * Builds the wildcard crafting window and the smaller pieces it is filled with, and assigns them
 * to the fields of CraftingUI, which gets its parts from here. Screen makes the window and lets
 * Choice, Overview and Selection each lay out one page in the same body, while Graph supplies the
 * states that correspond to those pages. Slot, Marker, OwnedWildcard and Wildcard are templates
 * handed over as prefabs, so their sizes have to agree with the rows and groups laid out for them.
 * Share builds the screen and registers the separate details window.
 */
using Gauntlore.Content.Hud;
using Gauntlore.Content.Rewards;

namespace Gauntlore.Content.Progression;

/// <summary>
/// The wildcard workshop: the wildcards to choose from with how many are held; what the chosen one takes and costs,
/// its slots filled as the selection grows; the cards and wildcards of the rarity below to pick from.
/// </summary>
public static class CraftingScreen
{
    public static CraftingUI Screen =>
        Piece<CraftingUI>(
            FrontEndScene.Screens,
            crafting =>
            {
                // The state machine sits on the outer object and not on the window inside it,
                // which starts hidden, so hiding the window leaves the machine's own object alone.
                crafting.Fill().Object.Add(new StateMachine { FSM = Graph() });
                var window = crafting.Group("Workshop").AsWindow("CRAFTING_TITLE", 1880, 1240);
                crafting.ui = window.Root.Hidden();
                crafting.backButton = window.Close;
                (crafting.cardPrefab, crafting.wildcardPrefab) = (CardFace.Widget, Wildcard);
                (crafting.goldIcon, crafting.gemsIcon, crafting.fragmentsIcon) = (
                    Icons.Gold,
                    Icons.Gems,
                    Icons.Fragments
                );
                (crafting.SelectedImage, crafting.NotSelectedImage) = (Icons.Tick, Art.Disc(Palette.Plum.Dimmed(0.5f)));
                crafting.rewardsPopUpPrefab = RewardTiles.PopUp;
                crafting.slotPrefab = Slot;
                crafting.markerPrefab = Marker;

                // The three groups share this one area. WCSelection, CraftingOverview and
                // CardsSelection are also state names in Graph, so rename a page and its state
                // together.
                var body = window.Body.Group("Pages").Grow();
                Choice(crafting, body.Group("WCSelection"));
                Overview(crafting, body.Group("CraftingOverview"));
                Selection(crafting, body.Group("CardsSelection"));
                // Added to the body after the pages and outside them, so it belongs to no single
                // page and keeps its place beneath them.
                crafting.shopButton = window
                    .Body.Button("CM_SHOP", icon: "shopping-cart")
                    .Named("CraftingShop")
                    .Wide(360);
            }
        );

    /// <summary>A wildcard large with its name and what it stands in for; a tap anywhere closes it.</summary>
    public static WildCardDetails WildcardDetails =>
        Template<WildCardDetails>(details =>
        {
            // As high as what it says, so that no empty half hangs under the text.
            var window = details.Object.AsWindow(null, 960);
            // The window is made without a title because the wildcard's name is written as a
            // heading in the body; hiding the holder drops the empty title bar.
            window.Title.Holder.Hidden();
            // The button lies on the root object so that the whole window takes the tap; glow and
            // lift are off, or the entire window would react like a small button.
            details.Object.Add(new Button { Glows = false, Lifts = false });
            details.tapToContinue = window.Close;
            var column = window.Body.Column(24).Fitted();
            details.titleText = column.Heading();
            // Smaller than a full tile: 0.65 of its width and height, both by the same factor so
            // that the proportions hold.
            details.wildcardLocation = column
                .Group("Wildcard")
                .Size(RewardTiles.Width * 0.65f, RewardTiles.Height * 0.65f);
            details.descriptionText = column.Text().Aligned(Align.Center).Wrapping();
        });

    /// <summary>
    /// Reading Screen is done for its effect, which is to build the piece; the value itself is not
    /// needed. The details window is wrapped in Lazily, so it is handed over as something to
    /// resolve later.
    /// </summary>
    [Declares]
    private static void Share()
    {
        _ = Screen;
        Tuning.Globals.wildcardDetailsWindow = Lazily(WildcardDetails);
    }

    /// <summary>
    /// Takes the button component from the shared reward tile, so a wildcard looks the same here as
    /// among rewards and a change to that tile shows in both.
    /// </summary>
    public static WildcardButton Wildcard => RewardTiles.WildcardTile.Require<WildcardButton>();

    /// <summary>
    /// Fills the first page. The list stays empty here; ownedWCPrefab is the cell it is to be
    /// filled with.
    /// </summary>
    private static void Choice(CraftingUI crafting, SceneObject page)
    {
        crafting.WCSelectionPanel = page;
        var column = page.Column(24).Fill();
        column.Heading("CRAFTING_CHOOSE");
        crafting.OwnedWCList = column.Row(32).Grow().Named("Wildcards");
        // The five tiles are the page: at their own size they stood small in the middle of an empty window.
        crafting.OwnedWCList.LocalScale = new(1.35f, 1.35f, 1);
        crafting.ownedWCPrefab = OwnedWildcard;
    }

    /// <summary>A wildcard to craft, with how many of its kind are held written under it; a tap on either chooses it.</summary>
    public static OwnedWC OwnedWildcard =>
        Template<OwnedWC>(cell =>
        {
            // The extra 60 in height is exactly the gap of 8 plus the text line of 52 under the
            // tile. Change one and the others must follow, or the count no longer fits inside the
            // cell.
            var o = cell.Object.Size(RewardTiles.Width + 40, RewardTiles.Height + 60).AsColumn(8);
            // An invisible image still catches the pointer, so taps between tile and text, or on
            // the margin, also reach the cell's button.
            o.Add(new Image { Color = Color.Clear, BlocksPointer = true });
            o.Add<Button>();
            cell.wildcardPosition = o.Group("Wildcard").Size(RewardTiles.Width, RewardTiles.Height);
            // The tile placed here brings a button of its own. Letting the pointer pass through
            // the group keeps that one from taking the tap, which then goes to the cell.
            cell.wildcardPosition.Add(new OpacityGroup { BlocksPointer = false });
            // In the reading face: capitals of the same size ran from one tile to the next on a narrow screen.
            cell.ownedCardsText = o.Text().Wrapping(false).FontSized(40).Aligned(Align.Center).High(52);
        });

    /// <summary>
    /// Fills the second page: the chosen wildcard on the left, and on the right the text, the
    /// slots, the price and the two buttons.
    /// </summary>
    private static void Overview(CraftingUI crafting, SceneObject page)
    {
        crafting.CraftingOverviewPanel = page;
        var row = page.Row(40).Fill();
        crafting.WCOverviewPosition = row.Group("Wildcard").Size(RewardTiles.Width, RewardTiles.Height);
        var column = row.Column(24).Grow();
        crafting.OverviewText = column.Text().Aligned(Align.Center);
        // Slot is 0.65 of a card high as well, so this leaves 20 to spare; change the factor in
        // both places.
        crafting.OverviewLayout = column.Row(16).High(CardFace.Height * 0.65f + 20).Named("Slots");
        var price = column.Row(40).High(100);
        var baseCost = price.Amount(Icons.Gold, 84);
        (crafting.BaseCurrencyIcon, crafting.BaseCostText) = (baseCost.Icon, baseCost.Label.FontSized(64));
        // The root is passed along with icon and label so that the second price can be switched as
        // a whole. ProgressionRules.Craft sets it to 0 except at the highest rarity, where it is
        // 50.
        var extra = price.Amount(Icons.Gems, 84);
        (crafting.ExtraCurrencyGO, crafting.ExtraCurrencyIcon, crafting.ExtraCostText) = (
            extra.Root,
            extra.Icon,
            extra.Label.FontSized(64)
        );
        var buttons = column.Row(32).High(130);
        crafting.SelectCardsButton = buttons
            .Button("CRAFTING_SELECT", Palette.Other, "card-pick")
            .Named("SelectCards")
            .Wide(480);
        crafting.CraftingButton = buttons.Button("CRAFTING_CRAFT", Palette.Go, "anvil").Named("Craft").Wide(480);
    }

    /// <summary>
    /// Fills the third page: the wildcard with its text and markers on top, the scrolling row of
    /// cards to spend beneath, then the button that ends the selection.
    /// </summary>
    private static void Selection(CraftingUI crafting, SceneObject page)
    {
        crafting.CardsSelectionPanel = page;
        var column = page.Column(16).Fill();
        // The row is 0.7 of a tile high to match the scale of 0.7 set on the wildcard below. The
        // group's own size stays that of a full tile, so the two factors must change together.
        var top = column.Row(32).High(RewardTiles.Height * 0.7f);
        crafting.WCCardsSelectionPosition = top.Group("Wildcard").Size(RewardTiles.Width, RewardTiles.Height);
        crafting.WCCardsSelectionPosition.LocalScale = new(0.7f, 0.7f, 1);
        var lines = top.Column(12).Grow();
        crafting.CardsSelectionText = lines.Text().Aligned(Align.Center);
        crafting.CardsSelectedList = lines.Row(12).High(72).Named("Markers");
        // The row scrolls sideways. CardsList is the moving content inside it, where the cards go,
        // while CardsScrollRect is the part that scrolls.
        var scroll = crafting.CardsScrollRect = column.Well().Grow().ScrollRow(24).Fill(12);
        crafting.CardsList = scroll.Content!.Named("Fodder");
        crafting.ReadyButton = column.Button("CRAFTING_READY", Palette.Go, "tick").Named("Ready").Wide(400);
    }

    /// <summary>
    /// An empty place for one required card, drawn as a bare plate. Three are needed for each
    /// recipe in ProgressionRules.Craft.
    /// </summary>
    public static SceneObject Slot =>
        Template(
            (SceneObject o) =>
            {
                o.Size(CardFace.Width * 0.65f, CardFace.Height * 0.65f);
                o.Picture(Art.Plate(Palette.Plum.Dimmed(0.5f), Palette.Silver, 20, 4), "Empty").Fill();
            },
            "CraftingSlot"
        );

    /// <summary>
    /// Made without a picture, since SelectedImage and NotSelectedImage are supplied separately in
    /// Screen. The cast tells the compiler which kind of null is meant.
    /// </summary>
    public static Image Marker => Template(o => o.Icon((Sprite?)null, 64), "CraftingMarker");

    /// <summary>
    /// Each In picks the states that the following On lines apply to. Back from CardsSelection
    /// leads to CraftingOverview and a second Back to WCSelection, which has no Back of its own.
    /// The last group gives all three pages the same way out, so a new page must be added there too
    /// or Deactivate will not leave it.
    /// </summary>
    private static StateGraph Graph() =>
        new StateGraph("Crafting")
            .In("Inactive")
            .On("Activate", "WCSelection")
            .In("WCSelection")
            .On("WCSelected", "CraftingOverview")
            .In("CraftingOverview")
            .On("SelectCards", "CardsSelection")
            .On("Back", "WCSelection")
            .In("CardsSelection")
            .On("Back", "CraftingOverview")
            .In("WCSelection", "CraftingOverview", "CardsSelection")
            .On("Deactivate", "Inactive");
}
