/*
 * Builds the dialogs for hiring a hero and for training one, which share nearly all their parts.
 * Hire and Train each pass a new group to Common, which makes the panel, its likeness, texts and
 * price button, and hands back an empty row for facts. The caller then fills that row, so the
 * order of its calls to Fact is the order in which the facts stand.
 */
namespace Gauntlore.Content.Heroes;

/// <summary>The top of the tavern's parchment: who the hero is, and the button that hires or trains.</summary>
public static class HeroPanel
{
    private const float Portrait = 280;

    public static TrainArchetypeDialog Hire(SceneObject parent)
    {
        var (panel, facts) = Common(parent.Group("HirePanel"), hiring: true);
        panel.tile.HideLevel();
        panel.health = Fact(facts, Art.Medallion("hearts")).Label;
        (_, var classIcon, panel.cardClass) = Fact(facts, null);
        (_, panel.element, panel.elementName) = Fact(facts, null);
        // The class picture sits in the row of facts here, but on the disc at the portrait's
        // corner in Train. Both register it in classImages, so whoever sets the class need not
        // know which dialog it has.
        panel.classImages.Add(classIcon);
        return panel;
    }

    public static TrainArchetypeDialog Train(SceneObject parent)
    {
        var (panel, facts) = Common(parent.Group("TrainPanel"), hiring: false);
        panel.health = Fact(facts, Art.Medallion("hearts")).Label;
        var disc = panel.tile.Picture(Art.Disc(Palette.Plum), "Class").Size(80).Straddle(Align.TopLeft, 20, 20);
        panel.classImages.Add(disc.Icon(icon: "broadsword", 52));
        return panel;
    }

    /// <summary>A wash of the hero's element over the parchment.</summary>
    internal static Image Wash(SceneObject panel) =>
        panel.Picture(Art.Rounded, "Wash").Fill().With(wash => wash.Object.Add(new OpacityGroup { Alpha = 0.2f }));

    internal static void MakePanel(SceneObject root, float height)
    {
        root.High(height)
            .Add(
                new LayoutSize
                {
                    WidthShare = 1,
                    PreferredHeight = height,
                    HeightShare = 0,
                }
            );
        root.Add(new UIDesaturate { DesaturatedTint = new(0.85f, 0.85f, 0.85f) });
    }

    private static (TrainArchetypeDialog Panel, SceneObject Facts) Common(SceneObject root, bool hiring)
    {
        MakePanel(root, 450);
        var panel = root.Add(
            new TrainArchetypeDialog
            {
                BG = Wash(root).Fill(0, 84, 0, 0),
                TitleText = root.Ribbon(width: 640),
                tile = Likeness(root.Group("Likeness").Size(Portrait).Pin(Align.TopLeft, 36, 112)),
                costDefaultColor = Palette.Cream,
                costNotEnoughColor = Palette.Bad,
                trainedSound = Sfx.Anvil,
            }
        );
        panel.TitleBanner = panel.TitleText.Holder.Require<Image>();

        // The left inset comes to 356: the likeness starts at 36 and is 280 wide, so it ends at
        // 316 and leaves a gap of 40 before the texts.
        var column = root.Column(10, Align.Left).Fill(Portrait + 76, 96, 24, 16);
        panel.lore = column.Text().FontSized(40).Grow();
        // Made between the lore and the facts because the column stacks its parts in the order
        // they are added. A training panel gets no such note, and its fameNeeded stays unset here.
        if (hiring)
            panel.fameNeeded = FameNeeded(column);
        var facts = column.Row(20, Align.Left).High(76);
        (panel.trainButton, _, _, panel.gold) = column.PriceButton("TAVERN_HIRE_HERO", Icons.Gold);
        // Hire and Train share this button, so the tag with the hiring text comes off its label
        // before anyone uses the panel.
        panel.trainButton.Named("Deal").Size(540, 108).Label.Require<TextTag>().RemoveNow();
        return (panel, facts);
    }

    /// <summary>Says in the panel's own colours why it is greyed, so that nobody has to tap to find out.</summary>
    private static Label FameNeeded(SceneObject column)
    {
        var note = column.Text().FontSized(38).Wrapping(false).Aligned(Align.Left).Tinted(Palette.RedInk).High(46);
        // MakePanel puts a UIDesaturate on the root, which would grey this note along with
        // everything else; the modifier exempts it.
        note.Object.Add(new UIDesaturateMaterialModifier { ignoreDesaturate = true });
        return note;
    }

    private static HeroCollectionItem Likeness(SceneObject root)
    {
        var tile = root.Add(new HeroCollectionItem { showMaxLevel = true });
        tile.Icon = root.Picture(null, "Portrait").Fill(6);
        root.Picture(Art.Frame(Palette.Gold), "Frame");
        tile.ElementIcon = root.Icon(Icons.Neutral, 80).Straddle(Align.TopRight, 20, 20);
        (tile.levelGroup, tile.LevelBar, tile.HeroLevel) = root.Bar(height: 56);
        // The negative insets let the bar hang 40 below the portrait and stick out 10 at either
        // side, which makes it 300 wide under a likeness of 280.
        tile.levelGroup.Bottom(56, -40, -10);
        tile.HeroLevel.Inked().FontSized(32).Fill(18, 0, 18, 0);
        return tile;
    }

    private static IconAndLabel Fact(SceneObject row, Sprite? icon)
    {
        var fact = row.Amount(icon, 64);
        fact.Label.FontSized(42).Font = Fonts.Body;
        return fact;
    }
}
