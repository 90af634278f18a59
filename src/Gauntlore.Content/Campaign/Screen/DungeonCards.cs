/*
 * Builds the card that stands for a dungeon and the window that lists its objectives and possible
 * loot. Node and Objectives are templates: they create the pieces and store them in the fields of
 * their component, leaving icons without a sprite and labels without text to be filled for a
 * particular dungeon. AddArt, AddBadges and AddFacts each build one region of the card. The star
 * helpers are public, and ResultsScreen uses ObjectiveLine too, so changes to it show on both
 * screens.
 */
namespace Gauntlore.Content.Campaign;

/// <summary>A dungeon's card, and the sheet with its objectives.</summary>
public static class DungeonCards
{
    public const float Width = 440;
    public const float Height = 750;

    /// <summary>
    /// The stars and the name are placed from this height, at 284 and 326 from the top, and move
    /// with it. The facts are measured from the bottom and do not, so a taller picture pushes the
    /// name towards them.
    /// </summary>
    private const float ArtHeight = 270;

    /// <summary>White, for the location's tint.</summary>
    private static readonly Shade Blank = new(0xffffff, 0x77727f);

    public static CampaignNodeUI Node =>
        Template<CampaignNodeUI>(node =>
        {
            // Made before the frame so that the glow lies behind it; the field keeps the glow's
            // object, to be switched on its own.
            node.current = node.Size(Width, Height).Glow().Object;
            var frame = node.Surface(Art.Panel, "Frame");
            // A white tint leaves the colours as they are, so a disabled card is not darkened by
            // its button.
            node.Tappable().With(button => (button.Target, button.DisabledTint) = (frame, Color.White));
            node.Object.Add(new UIDesaturate { DesaturatedTint = new(0.92f, 0.88f, 1) });

            // The picture comes first because the badges and stars overlap it and must be drawn on
            // top.
            AddArt(node, frame);
            AddBadges(node, frame);

            node.FilledStars = StarSockets(
                frame.Group("Stars").Size(300, 92).Straddle(Align.Top, 0, ArtHeight + 14),
                92
            );
            // A name of two lines keeps clear of the counts below it.
            node.DungeonName = frame.Heading().FontSized(40).Wrapping().Top(116, ArtHeight + 56, 22);
            AddFacts(node, frame.Column(2).Bottom(272, 20, 28));
        });

    public static CampaignObjectivesPopUp Objectives =>
        Template<CampaignObjectivesPopUp>(sheet =>
        {
            var window = sheet.AsWindow("DC_OBJECTIVES", 1300, parchment: true);
            window.Close.Calls(sheet, nameof(sheet.Close));
            sheet.contentCanvas = window.Body.Add<OpacityGroup>();
            // Each element is the earned star laid over its socket, not the socket, so hiding one
            // leaves the empty place visible.
            sheet.TopStars = window
                .Body.Stars(3, 0, 160)
                .ConvertAll(socket => socket.Picture(Art.Icon("star", Palette.Amber, 256), "Earned"));
            // Three passes, to match the three stars above: the same index in TopStars,
            // ObjectiveStars and ObjectiveText belongs together.
            for (var i = 0; i < 3; i++)
            {
                var (star, text) = ObjectiveLine(window.Body);
                sheet.ObjectiveStars.Add(star);
                sheet.ObjectiveText.Add(text);
            }
            window.Body.Heading("DC_POSSIBLE_LOOT");
            sheet.rewardCollection = RewardTiles.Collection(
                window.Body.Grid(RewardTiles.SmallSide, RewardTiles.SmallSide, 6, 32)
            );
        });

    /// <summary>Three hollows that show on a dark panel. The stars in them are what the game shows and hides.</summary>
    public static List<Image> StarSockets(SceneObject parent, float size)
    {
        // The sockets are recoloured before the earned stars are laid in them, and ConvertAll
        // keeps their order from left to right.
        var sockets = parent.Stars(3, 0, size);
        sockets.ForEach(socket => socket.Sprite = Art.Icon("star", new(0x8f84ad, 0x544873)));
        return sockets.ConvertAll(socket => socket.Picture(Icons.Star, "Earned"));
    }

    /// <summary>
    /// Returns the filled star, which lies over an empty one that always stays, so a caller marks
    /// an objective by showing or hiding a single image.
    /// </summary>
    public static (Image Star, Label Text) ObjectiveLine(SceneObject list)
    {
        var line = list.ListRow(112);
        return (line.Icon(Icons.EmptyStar, 84).Picture(Icons.Star, "Earned"), line.Text().FontSized(50).Grow());
    }

    private static void AddArt(CampaignNodeUI node, Image frame)
    {
        node.Background = frame.Picture(Art.Plate(Blank, Blank, 22, 0), "Background").Top(ArtHeight, 16, 16);
        // The rays are 620 across but the window is only 254 high, the picture's 270 less 8 at
        // each edge, so the clipping cuts them to its shape.
        node.Background.Group("Window")
            .Fill(8)
            .Clipped()
            .Picture(Art.Rays)
            .Tinted(Color.White.WithAlpha(0.4f))
            .Size(620)
            .At(0, 0);
        // Both flourishes share this group, which is added before the portrait and so lies behind
        // it.
        node.FlourishContainer = node.Background.Group("Flourish");
        node.EliteFlourish = node.FlourishContainer.Icon(Art.Icon("laurels", size: 384), 330);
        node.EpicFlourish = node.FlourishContainer.Icon(Art.Icon("spiked-halo", size: 384), 350);
        node.Portrait = node.Background.Icon(sprite: null, 196).Named("Portrait");
    }

    private static void AddBadges(CampaignNodeUI node, Image frame)
    {
        // The chain ends in the caption, so the field holds the label and not the ribbon around
        // it.
        node.DungeonNumber = frame
            .Picture(Art.Ribbon(Palette.Crimson), "Number")
            .Size(290, 72)
            .Straddle(Align.Top, 0, 6)
            .Caption()
            .FontSized(36)
            .Fill(20, 4, 20, 4);
        node.completed = frame
            .Icon(Art.Medallion("tick", Palette.Go), 84)
            .Named("Completed")
            .Straddle(Align.TopRight, 18, 18)
            .Object;
    }

    private static void AddFacts(CampaignNodeUI node, SceneObject facts)
    {
        // The counts at 56, two lines of 56, the loot at 96 and three gaps of 2 come to 270 of the
        // 272 that Node gives this column, so another row needs more height there.
        var counts = facts.Row(48);
        node.NumHeroes = counts.Amount(Art.Icon("visored-helm"), 56).Label;
        node.NumBattles = counts.Amount(Art.Icon("crossed-swords"), 56).Label;
        node.ElementIcons = Line("DC_ENEMIES", 5, 44);
        node.WeaknessIcons = Line("DC_WEAK_TO", 5, 44);
        var loot = facts.Picture(Art.Well, "Loot").High(96).AsRow(8);
        // The spread runs the query at once, so the six icons exist, in order, before the note is
        // added behind them.
        node.LootIcons = [.. Enumerable.Range(0, 6).Select(_ => NamedUnderThePointer(loot.Icon(sprite: null, 64)))];
        node.FoesLootOnly = loot.Note("DC_FOES_LOOT_ONLY").FontSized(34).Aligned(Align.Center).Grow();

        // A tap on the picture still chooses the dungeon: only the card answers it.
        static Image NamedUnderThePointer(Image icon)
        {
            // The icon must catch the pointer for its hint to appear.
            icon.BlocksPointer = true;
            return icon.Hinted();
        }

        // Adds its row to facts when called, so the order of the calls decides which line stands
        // higher.
        List<Image> Line(string tag, int icons, float size)
        {
            var line = facts.Row(0, Align.Left).High(56);
            line.Note(tag).FontSized(34).Wrapping(false).Grow();
            return [.. Enumerable.Range(0, icons).Select(_ => line.Icon(sprite: null, size))];
        }
    }
}
