/*
 * Builds the tavern's widget for one ability as a row that holds a sign, the texts, and the terms
 * of the next step. Build creates the AbilityUIElement first, because AddSign and AddTerms store
 * the parts they make in its fields. Whatever depends on the ability, such as its icon or the
 * material's picture, starts out empty. Line and Celebration supply the pieces that the element
 * keeps as prefabs.
 */
namespace Gauntlore.Content.Heroes;

/// <summary>One ability on the tavern's parchment: its sign, what it does, and what the next step costs.</summary>
public static class AbilityPanel
{
    /// <summary>Sparks for an ability that has just been bought.</summary>
    public static SceneObject Celebration =>
        Effect(root =>
        {
            // The effect is centred on the sign: 104 is the row's left padding of 16 plus half the
            // sign's width of 176, and 20 is the height offset of the sign's face. Ignored keeps
            // it out of the row's layout, so that it does not push the columns aside. Move these
            // numbers along with the sign.
            root.Size(10).Straddle(Align.Left, 104, 20).Require<LayoutSize>().Ignored = true;
            root.Particles(Art.Ring, Palette.Amber).Burst(1).Across(420, 0).Life(0.5f, 0).Growing(from: 0.2f);
            root.Particles(Art.Twinkle, Palette.Amber)
                .Burst(26)
                .FromCircle(60)
                .Across(64)
                .Speed(700)
                .Life(0.9f)
                .Slowing();
            // The sound starts by itself when the effect is enabled, so nobody has to play it.
            root.Add(new SoundSource { Clip = Sfx.LevelUp, PlayOnEnable = true });
        });

    public static AbilityUIElement Build(SceneObject parent)
    {
        var root = parent.Group("AbilityPanel");
        HeroPanel.MakePanel(root, 264);
        // The line prefab is made under the parent, beside this panel. Under the root it would be
        // laid out as one more column of the row.
        var panel = root.AsRow(16, Align.Left, new(16, 20, 12, 12))
            .Add(
                new AbilityUIElement
                {
                    BG = HeroPanel.Wash(root),
                    fader = root.Add<OpacityGroup>(),
                    effectDescriptionPrefab = Line(parent.Group("Line")),
                    unlockEffect = Celebration,
                    materialCostDefaultColor = Palette.Cream,
                    materialCostNotEnoughColor = Palette.Bad,
                }
            );
        // The row places its children in the order they are added, so sign, texts and terms have
        // to be made in this order.
        AddSign(panel, root.Group("Sign").Wide(176));

        var texts = root.Column(0, Align.Left).Grow();
        panel.title = texts.Text().FontSized(48).Wrapping(false).High(58);
        panel.descriptionContainer = texts.Column(0, Align.Left).Named("Description");
        AddTerms(panel, root);
        return panel;
    }

    private static void AddSign(AbilityUIElement panel, SceneObject sign)
    {
        // With no sprite and a clear colour the face cannot be seen. It is there to catch taps and
        // to carry the borders and the icon.
        var face = sign.Surface(null, "About").Tinted(Color.Clear).Size(164).At(0, 20);
        face.Tappable().Calls(panel, nameof(panel.ShowInfo));
        (panel.traitBorder, panel.buffBorder) = (face.Picture(null, "TraitBorder"), face.Picture(null, "BuffBorder"));
        panel.icon = face.Icon(sprite: null, 150);
        panel.abilityCategory = sign.Note().FontSized(32).Wrapping(false).Bottom(44, 6, -8);
    }

    private static void AddTerms(AbilityUIElement panel, SceneObject root)
    {
        // The column takes no room of its own, so the description spreads out where there is nothing to buy.
        var terms = root.Column(8, Align.Center).Named("Terms");
        terms.GetOrAdd<LayoutSize>().WidthShare = 0;
        panel.level = terms.Text().FontSized(36).Inked().Wrapping(false).Size(300, 46);
        // Keeps the level text in its colours when the panel is desaturated. The material's
        // picture gets the same treatment below.
        panel.level.Object.Add(new UIDesaturateMaterialModifier { ignoreDesaturate = true });
        panel.prices = terms
            .Picture(Art.Pill(68, Palette.Plum), "Prices")
            .Size(300, 68)
            .AsRow(16, padding: new(14, 0))
            .Object;
        // Gold always shows the same icon, so only its label is kept. The material's picture
        // starts as null and is kept too, since it may be a crystal or a rune of any element.
        panel.goldCost = panel.prices.Amount(Icons.Gold, 48).Label;
        (_, panel.materialImage, panel.materialCost) = panel.prices.Amount(null, 52);
        panel.materialImage.Object.Add(new UIDesaturateMaterialModifier { ignoreDesaturate = true });
        panel.action = terms.Button(null, Palette.Go).Named("Advance").Size(300, 92);
        panel.action.Label.FontSized(40);
    }

    private static EffectDescriptionUI Line(SceneObject row)
    {
        // A line takes the full width but a fixed height of 42, so that a few lines stack up
        // without stretching to fill the description.
        row.AsRow(10, Align.Left)
            .Add(
                new LayoutSize
                {
                    WidthShare = 1,
                    PreferredHeight = 42,
                    HeightShare = 0,
                }
            );
        return row.Add(
            new EffectDescriptionUI
            {
                effectBorder = row.Icon(Art.Glyph("twinkle"), 24).Tinted(Palette.RedInk),
                effectName = row.Note().FontSized(36).Wrapping(false),
                effectValue = row.Text().FontSized(36).Wrapping(false).Tinted(Palette.RedInk),
            }
        );
    }
}
