using Gauntlore.Content.Heroes;
using Gauntlore.Content.Hud;
using Gauntlore.Content.Progression;

namespace Gauntlore.Content.Collection;

/// <summary>
/// The decks: the heroes along the top with the chosen one's panel, the deck beneath, and the cards that could join
/// it in a strip at the bottom; the collection replaces all three with one long strip and its filters.
/// </summary>
public static class DeckEditor
{
    private const float TileWidth = 250;
    private const float DeckScale = 0.66f;

    public static CardManagement Screen =>
        Piece<CardManagement>(
            FrontEndScene.Screens,
            decks =>
            {
                var machine = decks.Fill().Object.Add(new StateMachine { FSM = Graph() });
                var screen = decks.Screen("CM_TITLE", new Shade(0x5a2f48, 0x1d1530), "card-random");
                decks.ui = screen.Root.Sliding(0, 0).Hidden();
                decks.title = screen.Title;
                decks.backButton = screen.Back;
                decks.collectionBackButton = screen
                    .Back.Object.Parent!.RoundButton("left", 124)
                    .Named("CollectionBack")
                    .Pin(Align.TopLeft, 36, 14)
                    .Sounding(Sfx.Back);
                decks.entryTemplate = Entry;

                decks.deckManagementUI = screen.Body.Group("Decks");
                var column = decks.deckManagementUI.Column(20);
                HeroChoice(decks, column.Group("Heroes").High(500));
                Deck(decks, column.Well().Named("Deck").High(CardFace.Height * DeckScale + 40));
                Strip(decks, column.Group("Strip").Grow());

                decks.collectionUI = screen.Body.Group("Collection");
                Collection(decks, decks.collectionUI.Column(20));
                decks.upgradeUI = FeedingScreen.Build(screen.Body, decks.entryTemplate);
                decks.cardDetails = Embed(CardDetailsWindow.Window, decks.Object).Hidden();
            }
        );

    /// <summary>One entry of a list; it borrows a card widget from the shared pool while in view.</summary>
    public static CardButtonProxy Entry =>
        Template(o =>
        {
            o.Size(CardFace.Width, CardFace.Height);
            return o.Add(new CardButtonProxy { prefab = CardFace.Widget.Object });
        });

    public static HeroCollectionItem HeroTile =>
        Template(root => HeroTiles.Furnish(root, TileWidth).With(_ => root.Add<ButtonSound>()));

    [Declares]
    private static void Share() => _ = Screen;

    private static Button StoreButton(SceneObject row, string name) =>
        row.Button("CM_SHOP", icon: "shopping-cart").Named(name);

    private static void HeroChoice(CardManagement decks, SceneObject row)
    {
        var halves = row.Row(24);
        var shelf = halves.Panel().Grow(1.6f);
        var scroll = shelf.ScrollRow(48).Fill(12);
        decks.heroes = scroll.Content!.Named("HeroTiles");
        // While a deck is edited the heroes give way to how it is done.
        decks.info = shelf.Text("CM_DRAG_INFO").FontSized(52).Wrapping().Aligned(Align.Center).Fill(60).Object;
        decks.heroTileTemplate = HeroTile;

        var panel = halves.Panel().Grow();
        decks.heroPanel = panel.Require<Image>();
        var parts = panel.Row(24, padding: new(24));
        // Room under the name for the tile's badges, which stand out over its top edge.
        var portrait = parts.Column(36).Wide(TileWidth * 0.9f);
        decks.heroName = portrait.Heading();
        decks.hero = HeroTiles.Furnish(
            portrait.Group("Hero").Size(TileWidth * 0.9f, (TileWidth + 100) * 0.9f),
            TileWidth * 0.9f
        );
        var side = parts.Column(12).Grow();
        decks.editDeckButton = side.Button("CM_EDIT_DECK", Palette.Go, "card-pick").Named("EditDeck");
        decks.collectionButton = side.Button("CM_COLLECTION", icon: "card-random").Named("CollectionButton");
        decks.heroAbilitiesButton = side.Button("CM_HERO_ABILITIES", icon: "upgrade").Named("Abilities");
        decks.storeButton = StoreButton(side, "Store");
        // While a deck is edited the hero's buttons give way to the deck's own, beside the hero, so that the strip of
        // cards beneath takes the whole of its room.
        decks.doneButton = side.Button("CM_DONE", Palette.Go, "tick").Named("Done");
        decks.sortText = side.Note("CM_SORT_BY").FontSized(36).High(44);
        decks.sortButton = side.Button("CM_SORTING_NEW", icon: "anticlockwise-rotation").Named("Sort");
        decks.editDeckAlert = decks.editDeckButton.Alert().Holder.Hidden();
        decks.collectionAlert = decks.collectionButton.Alert().Holder.Hidden();
    }

    private static void Deck(CardManagement decks, SceneObject well)
    {
        var holder = well.Group("Cards").Fill(20);
        decks.deckList = holder.Row(20).Named("DeckList");
        decks.deckList.LocalScale = new(DeckScale, DeckScale, 1);
        // Shrunk about its middle, the row is given the room that fills the well once shrunk: a whole deck then lies
        // inside it, and so in view, on a 4:3 screen too.
        var room = decks.deckList.Require<UIRect>();
        var reach = 0.5f / DeckScale;
        (room.AnchorMin, room.AnchorMax) = (new(0.5f - reach), new(0.5f + reach));
    }

    private static void Strip(CardManagement decks, SceneObject area)
    {
        // The well is the scroll's own ground, so that it goes with the strip while a hero is being chosen.
        decks.deckScreenCollectionScrollRect = area.ScrollRow(8).Fill();
        var ground = decks.deckScreenCollectionScrollRect.Require<Image>();
        (ground.Sprite, ground.Color) = (Art.Well, Color.White);
        // The cards' badges stand out past them: the view keeps in from the well's edges, as it did inside the well.
        decks.deckScreenCollectionScrollRect.Object.Children.First(child => child.Name == "Viewport").Fill(8);
        decks.deckScreenCollectionList = decks.deckScreenCollectionScrollRect.Content!.Named("Spares");
    }

    private static void Collection(CardManagement decks, SceneObject column)
    {
        var choice = column.Row(16, Align.Left).High(96).Choice();
        decks.sparesToggle = choice.Toggle("CM_FILTER_ALL", on: true).Named("All");
        decks.mightToggle = choice.Toggle("CM_FILTER_MIGHT").Named("Might");
        decks.magicToggle = choice.Toggle("CM_FILTER_MAGIC").Named("Magic");
        decks.skillToggle = choice.Toggle("CM_FILTER_SKILL").Named("Skill");
        decks.duplicatesToggle = choice.Toggle("CM_FILTER_DUPLICATES").Named("Duplicates");
        decks.collectionScreenCollectionScrollRect = column.Well().Grow().ScrollRow(24).Fill(12);
        decks.collectionScreenCollectionList = decks.collectionScreenCollectionScrollRect.Content!.Named("Cards");

        var controls = column.Row(24, Align.Left).High(96);
        controls.Note("CM_SORT_BY");
        decks.collectionSortButton = controls
            .Button("CM_SORTING_NEW", icon: "anticlockwise-rotation")
            .Named("CollectionSort");
        controls.Spacer();
        decks.collectionStoreButton = StoreButton(controls, "CollectionStore");
    }

    /// <summary>The states the screen's code expects; the details and the feeding screen lie over the view they came from.</summary>
    private static StateGraph Graph() =>
        new StateGraph("CardManagement")
            .In("Inactive")
            .On("Activate", "ChooseHero")
            .In("ChooseHero")
            .On("Deck", "Deck")
            .On("Collection", "Collection")
            .On("Back", "Inactive")
            .In("Deck")
            .On("ChooseHero", "ChooseHero")
            .On("Back", "ChooseHero")
            .In("Collection")
            .On("Back", "ChooseHero")
            .In("ChooseHero", "Deck", "Collection")
            .On("Details", "CardDetails")
            .On("Quit", "Inactive")
            .In("CardDetails")
            .On("ChooseHero", "ChooseHero")
            .On("CloseDetails", "Deck")
            .On("Collection", "Collection")
            .On("Upgrade", "Upgrade")
            .In("Upgrade")
            .On("Back", "CardDetails");
}
