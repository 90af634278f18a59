using Gauntlore.Content.Hud;
using Gauntlore.Content.Rewards;

namespace Gauntlore.Content.Progression;

/// <summary>
/// Feeding, over the decks: the card large on the left with its level and bar, the price and the buttons beneath;
/// to the right the filters and the row of fodder that a tap feeds to it.
/// </summary>
public static class FeedingScreen
{
    /// <summary>An empty place in the row, which says where more fodder comes from.</summary>
    public static Button Placeholder =>
        Template(
            o =>
            {
                o.Size(RewardTiles.Width, RewardTiles.Height);
                o.Picture(Art.Plate(Palette.Plum.Dimmed(0.5f), Palette.Silver, 26, 4), "Empty").Fill();
                o.Icon(Art.Icon("card-random", Palette.Silver), 96);
                return o.Add(new Button { Lifts = false });
            },
            "FodderPlaceholder"
        );

    /// <summary>The feeding part of the decks' screen, shown while it is in its state of the same name.</summary>
    public static CardUpgradeUI Build(SceneObject body, CardButtonProxy entry)
    {
        var area = body.Group("Feeding").Hidden();
        var upgrade = area.Add<CardUpgradeUI>();
        var halves = area.Row(32).Fill();

        var side = halves.Panel().Wide(760).AsColumn(20, padding: new(32, 32, 32, 32));
        upgrade.levelText = side.Heading().Wrapping(false);
        var card = side.Group("Card").Size(CardFace.Width * 1.3f, CardFace.Height * 1.3f);
        upgrade.cardWidget = Embed(CardFace.Widget, card);
        upgrade.cardWidget.Object.LocalScale = new(1.3f, 1.3f, 1);
        var bar = side.Bar(Palette.Other, 52);
        bar.Root.Wide(600);
        (upgrade.experienceBar, upgrade.experienceText) = (bar.Fill, bar.Label);
        var price = side.Amount(Icons.Gold, 88);
        upgrade.upgradeCost = price.Label.FontSized(68);
        // The two share the panel's whole width, or the longer words of some languages shrink past reading.
        var buttons = side.Row(20).High(120).Wide(696);
        upgrade.cancelButton = buttons.Button("CM_CANCEL", Palette.Danger).Named("FeedCancel").Grow();
        upgrade.confirmButton = buttons.Button("CM_FEED", Palette.Go, "knife-fork").Named("Feed").Grow();
        upgrade.evolveButton = side.Button("CM_EVOLVE", Palette.Go, "cauldron").Named("FeedEvolve").Wide(420);

        var column = halves.Column(16).Grow();
        var choice = column.Row(16, Align.Left).High(96).Choice();
        upgrade.allToggle = choice.Toggle("CM_FILTER_ALL", on: true).Named("FodderAll");
        upgrade.xpToggle = choice.Toggle("CM_FILTER_XP").Named("FodderFeeders");
        upgrade.duplicatesToggle = choice.Toggle("CM_FILTER_DUPLICATES").Named("FodderSpares");
        upgrade.elementalToggle = choice.Toggle(null).Named("FodderElement");
        upgrade.elementalLabel = upgrade.elementalToggle.Object.GetInChildren<Label>();
        var scroll = upgrade.fodderScroll = column.Well().Grow().ScrollRow(24).Fill(12);
        upgrade.fodderList = scroll.Content!.Named("Fodder");
        var controls = column.Row(24, Align.Left).High(96);
        // On one line, however narrow the screen: the hint beside it takes two lines sooner.
        controls.Note("CM_SORT_BY").Wrapping(false).Wide(250);
        upgrade.sortButton = controls
            .Button("CM_SORTING_TYPE", icon: "anticlockwise-rotation")
            .Named("FodderSort")
            .Wide(340);
        upgrade.sortLabel = upgrade.sortButton.Object.GetInChildren<Label>();
        controls.Spacer();
        controls.Note("CM_FEED_HINT");

        upgrade.feederCardProxyPrefab = RewardTiles.Feeder.Require<FeederCardButton>();
        upgrade.cardProxyPrefab = entry;
        upgrade.placeholderPrefab = Placeholder;
        return upgrade;
    }
}
