using Gauntlore.Content.Hud;
using Gauntlore.Content.Rewards;

namespace Gauntlore.Content.Collection;

/// <summary>
/// One card large on the left, its figures on a parchment to the right, and beneath them what can be done with it: the
/// upgrade, the merge and the sale, or for a spare copy a slider of how many to sell. The sale's preview covers the
/// parchment until it is confirmed or cancelled.
/// </summary>
public static class CardDetailsWindow
{
    private const float CardScale = 1.7f;
    private const float Width = 1940;
    private const float Height = 1180;
    private const float EffectLineHeight = 96;
    private const float EffectLineSpacing = 4;
    private const int EffectLinesShown = 3;

    // The well's edge around its list: above, and below, over its rounded foot; and the list's own edge around its lines.
    private const float WellTop = 12;
    private const float WellFoot = 20;
    private const float ListEdge = 8;

    public static CardDetails Window =>
        Template<CardDetails>(details =>
        {
            var window = details.Object.AsWindow(null, Width, Height);
            window.Title.Holder.Hidden();
            // A viewer closes on a tap anywhere; in the decks this button has nothing to do.
            details.Object.Add(new Button { Glows = false, Lifts = false });
            details.tapToContinue = window.Close;
            var halves = window.Body.Row(32).Grow();
            var stage = halves.Group("Stage").Wide(CardFace.Width * CardScale + 40);
            var elements = details.detailsElements;
            elements.CardPrefabPosition = stage.Group("Card").Size(CardFace.Width, CardFace.Height);
            elements.CardPrefabPosition.LocalScale = new(CardScale, CardScale, 1);

            var sheet = halves.Parchment().Grow();
            var column = sheet.Column(12, padding: new(40, 40, 104, 28));
            Figures(elements, column);
            Actions(details, column);
            Spares(details, column);
            SalePreview(details, sheet);
            details.rewardsPrefab = RewardTiles.PopUp;
        });

    /// <summary>A line of an effect: its icon and what it does.</summary>
    public static SceneObject InfoLine =>
        Template(line =>
        {
            line.High(EffectLineHeight).AsRow(16, Align.Left);
            // A line without an icon keeps its room, so that the lines' words start in one column.
            line.Group("IconRoom").Size(80).Icon((Sprite?)null, 80);
            line.Text().FontSized(44).Wrapping().Grow();
        });

    [Declares]
    private static void Share()
    {
        Tuning.Globals.cardDetailsWindow = Lazily(Window);
        Tuning.Globals.cardInfoElementPrefab = InfoLine;
    }

    private static void Figures(CardDetailsSharedElements elements, SceneObject column)
    {
        elements.rarityText = column.Parent!.Ribbon(null, 860, Palette.Plum);
        // The stars are a strip: a square icon would shrink them to specks.
        const float starsWidth = CardFrames.StripWidth * 0.8f;
        elements.rarityImage = elements
            .rarityText.Holder.Icon((Sprite?)null, 64)
            .Size(starsWidth, CardFrames.StarSide * 0.8f)
            .Pin(Align.Left, 28, 0);
        // The rarity's name keeps clear of the stars, which lay over its first letters.
        elements.rarityText.Fill(28 + starsWidth + 12, 10, 48, 10);

        elements.levelText = Bar(column, "CM_LEVEL", Palette.Other, out elements.levelImage);
        elements.experienceText = Bar(column, "CM_EXPERIENCE", Palette.Go, out elements.experienceImage);

        var evolution = column.Row(16, Align.Left).High(60).Named("Evolution");
        evolution.Text("CM_EVOLUTION").FontSized(40).Wide(360);
        elements.evolutionLevel = evolution.Text().FontSized(44).Grow();

        var value = column.Row(16, Align.Left).High(60).Named("MaxValue");
        elements.maxValueLabel = value.Text().FontSized(40).Wide(560);
        elements.maxValueText = value.Text().FontSized(44).Grow();
        elements.perkChanceText = column.Text().FontSized(40).Hidden();

        // Room for three whole lines of effects whatever else the sheet holds, so that no line is cut through. A
        // spare's sheet, whose slider and sale take the rest, leaves the card's description out.
        var well = column.Well().Grow().Named("Effects");
        well.Require<LayoutSize>().MinHeight =
            EffectLinesShown * EffectLineHeight
            + (EffectLinesShown - 1) * EffectLineSpacing
            + 2 * ListEdge
            + WellTop
            + WellFoot;
        var inside = well.Group("Inside").Fill(16, WellTop, 16, WellFoot).AsColumn(8);
        var lines = inside.ScrollList(EffectLineSpacing).Grow();
        // Most cards have a line or two: they stand in the middle of the well rather than at its top.
        lines.CentresShortContent = true;
        elements.infoContainer = lines.Content!.Named("Lines");
        elements.descriptionText = inside.Note().FontSized(40).Aligned(Align.Center).Named("Description");
    }

    private static Label Bar(SceneObject column, string tag, Shade shade, out Image fill)
    {
        var row = column.Row(16, Align.Left).High(60).Named(tag);
        row.Text(tag).FontSized(40).Wide(360);
        var bar = row.Bar(shade, 48);
        bar.Root.Grow();
        fill = bar.Fill;
        return bar.Label;
    }

    private static void Actions(CardDetails details, SceneObject column)
    {
        // As high as its buttons, and no higher: a spare copy has none of them, and the effects take the room.
        var row = column.Row(24, Align.Center).Fitted().Named("Actions");
        details.upgradeButton = row.Button("CM_UPGRADE", Palette.Go, "upgrade").Named("Upgrade").Wide(480);
        details.mergeButton = row.Button("CM_MERGE", Palette.Other, "fission").Named("Merge").Wide(420).Hidden();
        details.sellButton = row.Button("INVENTORY_SELL", Palette.Danger, "two-coins").Named("Sell").Wide(420);
    }

    private static void Spares(CardDetails details, SceneObject column)
    {
        details.dupesMessage = column.Text("CM_DUPES_MESSAGE").FontSized(36).Wrapping().High(46);
        var section = details.dupesSection = column.Column(12).Named("Spares").High(200);
        var slider = details.sliderSection = section.Row(16).High(80).Named("Slider");
        details.minDupes = slider.Text().Literal("1").FontSized(44).Wide(80);
        details.dupesSlider = slider.Slider(1, Palette.Danger).Grow();
        details.dupesSlider.WholeNumbers = true;
        details.maxDupes = slider.Text().FontSized(44).Wide(80);
        details.sellDupesButton = section
            .Button("CM_SELL_DUPES", Palette.Danger, "two-coins")
            .Named("SellSpares")
            .Wide(620);
    }

    private static void SalePreview(CardDetails details, SceneObject sheet)
    {
        var preview = details.sellPreview = sheet.Parchment().Named("SalePreview").Fill().Hidden();
        preview.Add(new Image { Color = Color.Clear, BlocksPointer = true });
        var column = preview.Column(24, padding: new(40, 48, 40, 40));
        details.sellTitle = column.Heading().Wrapping();
        details.rewardCollection = RewardTiles.Collection(column.Group("Tiles").High(480).Named("Returns"));
        column.Spacer();
        var buttons = column.Row(32).High(Controls.ButtonHeight);
        details.cancelSellButton = buttons.Button("FE_CANCEL").Named("CancelSale").Wide(420);
        details.confirmSellButton = buttons.Button("FE_CONFIRM", Palette.Go, "tick").Named("ConfirmSale").Wide(420);
    }
}
