namespace Gauntlore.Content.Shops;

/// <summary>A special offer's window over the map: who it is for, its time, and what it holds, group by group.</summary>
public static class SpecialOfferScreen
{
    public static SpecialOfferUI PopUp =>
        Template<SpecialOfferUI>(popUp =>
        {
            popUp.Fill();
            // A second offer shown while the window is up fills it again: "Activate" enters "Active" anew.
            var machine = popUp.Object.Add(
                new StateMachine { FSM = StateGraph.Screen("SpecialOffer").In("Active").Loop("Activate") }
            );
            var window = popUp.Window(null, 1800, 1180);
            popUp.ui = window.Root;
            popUp.title = window.Title;
            window.Close.Sends(machine, "Deactivate");
            popUp.badgeText = window.Frame.Badge(Align.TopLeft, 150, Palette.Crimson).Named("Badge");
            popUp.badge = popUp.badgeText.Holder;

            var top = window.Body.Row(24).High(100);
            popUp.subTitle = top.Heading().Grow();
            var ends = popUp.offerEnds = top.Row(12).Wide(520).Named("Ends");
            ends.Caption("SHOP_OFFER_ENDS_IN");
            popUp.timeLeft = ends.Caption().Named("TimeLeft");

            var middle = window.Body.Row(32).Grow();
            var heroes = middle.Column(16, Align.Center).Wide(360);
            popUp.hero1 = heroes.Icon(sprite: null, 220).Named("FirstHero");
            popUp.hero2 = heroes.Icon(sprite: null, 220).Named("SecondHero");
            popUp.classIconLeft = heroes.Icon(sprite: null, 160).Named("ClassLeft");
            popUp.classIconRight = heroes.Icon(sprite: null, 160).Named("ClassRight");
            popUp.archetypeContainer = heroes.Column(12, Align.Center).Named("NewHero").Hidden();
            popUp.archetypeRewardImage = popUp.archetypeContainer.Icon(sprite: null, 220);
            popUp.archetypeRewardTitle = popUp.archetypeContainer.Heading().Wrapping().Aligned(Align.Center);
            popUp.archetypeRewardSpeech = popUp.archetypeContainer.Text().Wrapping().High(120);
            popUp.whenInTavernContainer = heroes.Group("InTavern").High(60).Hidden();
            popUp.whenInTavernTime = popUp.whenInTavernContainer.Caption().Fill();

            popUp.content = Contents(middle.Well().Grow());
            // The gems are a prize like the gold, in the well under it: by the button they read as its price.
            var gems = Prize(popUp.content.goldGroup!.Parent!, "SHOP_OFFER_GEMS_TITLE", Icons.Gems);
            (popUp.gemsGroup, popUp.gemsText) = (gems.Root, gems.Amount);
            var bottom = window.Body.Row(32, Align.Center).High(130);
            popUp.getButton = bottom.Button("SHOP_OFFER_HOW_TO_GET", Palette.Go).Wide(560);
        });

    /// <summary>Two groups of cards, of wildcards and of treats, three materials and the gold.</summary>
    public static OfferContentUI Contents(SceneObject well)
    {
        var content = well.Add<OfferContentUI>();
        var groups = well.Row(12, padding: new(20, 20)).Fill();
        content.cardContainers =
        [
            Group(groups, 2, CardFace.Width, CardFace.Height, CardScale, cards: true),
            Group(groups, 2, CardFace.Width, CardFace.Height, CardScale, cards: true),
        ];
        content.wildcardContainers = [Group(groups, 2, RewardTiles.Width, RewardTiles.Height, 0.8f)];
        content.feederContainers = [Group(groups, 1, RewardTiles.Width, RewardTiles.Height, 0.8f)];
        var side = groups.Column(12, Align.Center).Wide(SideWidth);
        content.materialImages = [.. Enumerable.Range(0, 3).Select(_ => side.Icon(sprite: null, 96))];
        content.materialAmount = side.Caption();
        var gold = Prize(side, "SHOP_OFFER_GOLD_TITLE", Icons.Gold);
        (content.goldGroup, content.goldTitle, content.goldAmount) = (gold.Root, gold.Title, gold.Amount);
        return content;
    }

    /// <summary>
    /// Gold or gems as a prize of its own beside the materials: a heading over a tile, with the amount on the tile's
    /// pill, as the other groups' amounts stand on theirs.
    /// </summary>
    private static (SceneObject Root, Label Title, Label Amount) Prize(SceneObject side, string heading, Sprite icon)
    {
        var column = side.Column(8, Align.Center).Named(heading);
        var title = column.Caption(heading).Size(SideWidth - 16, 44);
        var tile = column.Group("Tile").Size(RewardTiles.Width, 170);
        tile.Picture(Art.Plate(Palette.Plum, Palette.Gold, 26, 5), "Plate");
        tile.Picture(Art.Dot, "Light").Tinted(Palette.Amber.Light.WithAlpha(0.3f)).Size(150).At(0, 12);
        tile.Icon(icon, 104).At(0, 12);
        var amount = CountOn(Pill(tile).Straddle(Align.Bottom));
        // Room for the half of the pill that hangs below the tile, clear of the next heading.
        column.Group("UnderPill").High(30);
        return (column, title, amount);
    }

    private const float SideWidth = 220;

    /// <summary>The pill that a count stands on, under every group's pile as on the gold's tile.</summary>
    private static Image Pill(SceneObject parent) =>
        parent.Picture(Art.Pill(56, Palette.Plum.Dimmed(0.6f)), "Count").Size(156, 56);

    private static Label CountOn(Image pill) => pill.Caption().FontSized(36).Fill(12, 0, 12, 0);

    /// <summary>The words over a group: its cards' rarity, and a treat's element.</summary>
    [Declares]
    private static void Words()
    {
        var globals = Tuning.Globals;
        globals.offerRarities =
        [
            .. Enum.GetNames<Card.ECardRarity>().Select(name => $"CARD_RARITY_{name.ToUpperInvariant()}"),
        ];
        globals.offerBoosterTitles =
        [
            .. Enum.GetNames<Card.ECardElement>().Select(name => $"SHOP_OFFER_BOOSTER_{name.ToUpperInvariant()}"),
        ];
    }

    /// <summary>A pile of two cards, with room over it for their badges.</summary>
    private const float PileHeight = CardFace.Height * CardScale + 26 + 24;

    /// <summary>The narrowest group, so that a treat's heading has about a card's room.</summary>
    private const float LeastRoom = 230;

    private const float CardScale = 0.7f;

    /// <summary>
    /// A group's heading over its tiles, in a room as wide as they are. The copies of one prize lie in a pile, each
    /// behind the one before it and a little up and to the right; a card behind the first shows its back, so that the
    /// pile shows one card's badges and cost.
    /// </summary>
    private static OfferContentUI.ContentItem Group(
        SceneObject row,
        int slots,
        float tileWidth,
        float tileHeight,
        float scale,
        bool cards = false
    )
    {
        // A card's badges stand out past its edges: its back needs more room to show beside them.
        var fan = cards ? 26 : 16;
        var width = tileWidth * scale;
        var spread = fan * (slots - 1);
        var room = Math.Max(width + spread + 20, LeastRoom);
        var column = row.Column(8, Align.Center).Wide(room);
        // Narrower than the group, so that neighbouring groups' titles keep apart.
        var group = new OfferContentUI.ContentItem
        {
            root = column,
            title = column.Caption().Size(room - 16, 44),
            rarity = column.Note().Wrapping(false).Aligned(Align.Center).Size(room - 16, 40),
        };
        // Every pile is as high as the cards', so that the amounts under them stand on one line.
        var pile = column.Group("Pile").High(PileHeight);
        // Laid from the back, so that the first slot, which every prize fills, is drawn over the others.
        List<SceneObject> laid = [];
        for (var index = slots - 1; index >= 0; index--)
        {
            var offset = fan * index - spread / 2;
            var slot = pile.Group("Slot").Size(tileWidth, tileHeight).At(offset, offset);
            slot.LocalScale = new(scale);
            if (cards && index > 0)
                slot.LocalEulerAngles = new(0, 180, 0);
            laid.Insert(0, slot);
        }
        group.containers = laid;
        group.amount = CountOn(Pill(column));
        return group;
    }
}
