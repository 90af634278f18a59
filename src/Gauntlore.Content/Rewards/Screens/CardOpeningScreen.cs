using static Gauntlore.Client.Battle.Card;

namespace Gauntlore.Content.Rewards;

/// <summary>The card opening: the closed pack, then its cards face down in a fan over the dimmed shop.</summary>
public static class CardOpeningScreen
{
    /// <summary>
    /// Wide enough, at this scale, that four or five cards stand apart with their names in full, and ten still fan out
    /// within a wide screen.
    /// </summary>
    private const float FanWidth = 1700;
    private const float FanScale = 0.85f;

    public static CardOpeningUI Screen =>
        Template<CardOpeningUI>(opening =>
        {
            opening.Fill();
            var machine = opening.Object.Add(new StateMachine { FSM = Graph() });
            var screens = opening.CardOpeningScreens = opening.Group("Screens").Fill().Hidden();
            screens.Backdrop(new Shade(0x3a2c52, 0x140d1e), "card-random");

            var pack = opening.PackScreen = screens.Group("Pack").Fill();
            var open = pack.Tappable().Sends(machine, "Open");
            open.Lifts = false;
            pack.Picture(Art.Dot, "Light").Tinted(Palette.Amber.Light.WithAlpha(0.35f)).Size(1000).At(0, 80);
            opening.CardPackImage = pack.Picture(null, "PackArt").Size(420, 640).At(0, 80);
            // A gold rim around the pack's art, which moves with it, so that the pack reads as a thing to tap.
            opening.CardPackImage.Object.Picture(Art.Frame(Palette.Gold, 30, 10), "Rim").Fill(-12);
            opening.openPackText = pack.Title().Bottom(120, 150, 200);

            var cards = opening.CardsScreen = screens.Group("Cards").Fill();
            cards.Add(new Image { Color = Color.Clear, BlocksPointer = true });
            opening.RevealHelper = cards.Add<CardRevealHelper>();
            opening.CardLayout = cards.Group("Fan").Size(FanWidth, 500).At(0, 40);
            opening.CardLayout.LocalScale = new(FanScale);
            opening.swipeToReveal = cards.Heading("CARD_OPENING_SWIPE").Inked().Bottom(90, 60, 200).Object;
            opening.tapToContinue = cards.Heading("CARD_OPENING_TAP_TO_CONTINUE").Inked().Bottom(90, 60, 200).Object;
            opening.BonusItemsTitle = cards.Title("CARD_OPENING_BONUS_ITEMS").Inked().At(0, -250).Size(1200, 90);
            opening.rewardCollection = RewardTiles.Collection(
                cards.Group("Bonus").Size(1800, RewardTiles.Height).At(0, -470)
            );
            opening.RewardAudio = opening.rewardCollection.rewardAudio;
            opening.materialPrefab = MaterialFlip.Object;
            opening.RarityGlowPrefabs = [.. Enum.GetValues<ECardRarity>().Select(Glow)];
        });

    /// <summary>Closed until a pack comes; the pack is tapped open; a card's details stand over the fan.</summary>
    public static StateGraph Graph() =>
        new StateGraph("CardOpening")
            .In("Inactive")
            .In("OpenPack")
            .On("Open", "ShowCards")
            .In("ShowCards")
            .On("Details", "CardDetails")
            .In("CardDetails")
            .On("CloseDetails", "ShowCards")
            .Always("Activate", "OpenPack")
            .Always("Deactivate", "Inactive");

    /// <summary>A burst of its rarity's colour, the bigger the rarer.</summary>
    private static SceneObject Glow(ECardRarity rarity) =>
        Effect(
            o =>
                o.Particles(Art.Twinkle, Palette.Rim(rarity))
                    .Burst(10 + 8 * (int)rarity)
                    .FromCircle(120)
                    .Across(80)
                    .Speed(260 + 60 * (int)rarity)
                    .Slowing()
                    .Tumbling()
                    .Shrinking(),
            name: $"Glow{rarity}"
        );

    public static SceneObject Flip =>
        Effect(o => o.Particles(Art.Twinkle, Palette.Amber).Burst(8).FromCircle(140).Speed(180).Slowing().Shrinking());

    /// <summary>A feeder card that can lie face down: its tile in front, the back of a card behind.</summary>
    public static RewardUI FeederFlip =>
        Template(o =>
        {
            var face = Embed(RewardTiles.Feeder, o);
            o.Add(new FeederCardButton { tile = face });
            return Turnable(o, face);
        });

    /// <summary>A crafting material that can lie face down.</summary>
    public static RewardUI MaterialFlip =>
        Template(o =>
        {
            var face = Embed(RewardTiles.Large, o);
            // Long names, as German has them, shrink rather than break.
            if (face.Title != null)
                (face.Title.ShrinkToFit, face.Title.MinFontSize) = (true, 22);
            o.Add(new CraftingMaterialButton { tile = face });
            return Turnable(o, face);
        });

    public static RewardUI WildcardFlip =>
        Template(o =>
        {
            var face = Embed(RewardTiles.WildcardTile, o);
            o.Add(new WildcardButton { tile = face });
            return Turnable(o, face);
        });

    private static RewardUI Turnable(SceneObject root, RewardUI face)
    {
        root.Size(RewardTiles.Width, RewardTiles.Height);
        var tile = root.Add<RewardUI>();
        tile.FrontCanvas = face.Object.Add(new OpacityGroup { BlocksPointer = false });
        tile.Back = root.Picture(CardFrames.Back, "Back").Hidden().Object;
        (tile.quantity, tile.quantityContainer) = (face.quantity, face.quantityContainer);
        return tile;
    }

    [Declares]
    private static void Share()
    {
        var globals = Tuning.Globals;
        (globals.feederCardPrefab, globals.wildcardPrefab, globals.cardFlipEffect) = (
            FeederFlip.Object,
            WildcardFlip.Object,
            Flip
        );
    }
}
