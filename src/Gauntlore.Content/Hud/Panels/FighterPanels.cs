/*
 * Builds the template that the battle scene takes as its combatant HUD, together with the icon
 * template it refers to. The CombatantUI exists before anything is under it, so each helper can
 * add its objects and store them in the component's fields as it goes. The card line, health line
 * and dial hang on one plate and share its opacity group, while the weakness bubble hangs on the
 * panel itself and fades on its own.
 */
namespace Gauntlore.Content.Hud;

/// <summary>The panel at each combatant's feet: the card that it charges, above its health.</summary>
public static class FighterPanels
{
    private const float Width = 300;

    public static CombatantUI Panel =>
        Template<CombatantUI>(panel =>
        {
            // With the pivot at the middle of the bottom edge, the area reaches 130 to either side
            // of the panel's origin and 400 up from it. The clear image draws nothing but gives
            // the button that whole area to be pressed on.
            panel.Object.Add(new UIRect { SizeDelta = new(260, 400), Pivot = new(0.5f, 0) });
            panel.Object.Add(new Image { Color = Color.Clear });
            panel
                .Object.Add(new Button { Glows = false, Lifts = false })
                .Calls(panel, nameof(CombatantUI.SetTarget))
                .Sounding(SoundManager.ESound.BUTTON_GENERIC);

            // Low enough that the toes of a big figure, seen from the battle camera, stay above it.
            var plate = panel.Group("Plate").Size(Width, 112).Pin(Align.Bottom, 18, -176);
            panel.MasterCanvas = plate.Add<OpacityGroup>();
            plate.Surface(null).Tinted(Color.Clear);
            CardLine(panel, plate);
            HealthLine(panel, plate);
            Countdown(panel, plate);
            panel.AIInfo = plate.Note().Size(520, 300).Pin(Align.Bottom, 0, 420).Aligned(Align.Bottom);
            Weaknesses(panel);
        });

    /// <summary>
    /// The builder adds the Image itself, so its flags are set from the start, and Object then
    /// turns the component back into the template that the prefab field takes. The size matches the
    /// height of the row of icons in the bubble.
    /// </summary>
    private static SceneObject WeaknessIcon =>
        Template<Image>(icon => icon.Size(64).Add(new Image { KeepAspect = true, BlocksPointer = false })).Object;

    private static void CardLine(CombatantUI panel, SceneObject plate)
    {
        // The pill grows to the right, past the plate, for a long name rather than cut it.
        panel.ActionBG = plate
            .Picture(Art.Pill(48, Palette.Plum), "Card")
            .Size(Width, 52)
            .Pin(Align.TopLeft)
            .AsRow(0, Align.Center, new(46, 26, 0, 2))
            .Fitted(width: true, height: false);
        panel.ActionText = panel.ActionBG.Text().Wrapping(false).FontSized(32).Aligned(Align.Center);
        // The row's padding takes 46 + 26 = 72, so a minimum of 228 for the text keeps the pill at
        // the plate's 300 even for a short name. Change the padding and this number together.
        panel.ActionText.Object.GetOrAdd<LayoutSize>().MinWidth = Width - 72;
        panel.ElementIcon = panel.ActionBG.Icon(Icons.Fire, 48).Straddle(Align.Right, 2).Hidden();
        panel.ArrowIcon = panel.ActionBG.Icon(Icons.Arrow, 44).Straddle(Align.TopRight, 34, -8).Hidden();

        var perk = panel.ActionBG.Group("Perk");
        // The box of particles keeps the plate's width, so it does not follow a pill that has
        // grown for a long name.
        perk.Particles(Art.Twinkle, Palette.Amber)
            .Stream(14)
            .FromBox(Width, 44)
            .Across(34)
            .Speed(30)
            .Life(0.7f)
            .Swelling()
            .Glowing();
        panel.perkedEffect = perk.Add<ParticleSystemAutoDestroy>();
    }

    private static void HealthLine(CombatantUI panel, SceneObject plate)
    {
        var bar = plate.Bar(Palette.Go, 48);
        // The rows fill the plate's 112 exactly: the gauge has a margin of 2 and a height of 10,
        // the health bar sits on that at 12 with a height of 48, and the card's 52 takes the rest.
        // A change to one height has to be made up in another.
        bar.Root.Bottom(48, margin: 12);
        // The order counts, as the sprites have no other label: index 0 is the colour that the bar
        // is built with, index 1 the crimson one.
        panel.HealthBarSprites = [Art.BarFill(Palette.Go), Art.BarFill(Palette.Crimson)];
        (panel.HealthBarFill, panel.HealthBarText) = (bar.Fill, bar.Label.FontSized(34));
        panel.HealthBarPreviewFill = Overlay(bar, Palette.Ivory, "Preview").Tinted(Color.Clear);
        panel.HealthBarShieldedFill = Overlay(bar, Palette.Water, "Shielded").Hidden();
        panel.ShieldIcon = bar.Root.Icon(Icons.Shield, 56).Straddle(Align.Right, 4).Hidden();

        var gauge = plate.Picture(Art.BarFill(Palette.Amber), "LimitBreak").Bottom(10, margin: 2, sides: 36);
        (gauge.Fill, gauge.FillAmount) = (FillMode.Right, 0);
        panel.LimitBreakBarFill = gauge;
    }

    private static Image Overlay(BarParts bar, Shade shade, string name)
    {
        // Index 1 puts an overlay straight after the root's first child and moves the later ones
        // along. The overlay made last therefore comes first: Shielded ends at 1 and Preview at 2.
        // Both start with nothing filled.
        var overlay = bar.Root.Picture(Art.BarFill(shade), name).Fill(9);
        (overlay.Fill, overlay.FillAmount, overlay.Object.SiblingIndex) = (FillMode.Right, 0, 1);
        return overlay;
    }

    /// <summary>The notches left, on a dial that fills with the battle's timer, under a dot for each notch in all.</summary>
    private static void Countdown(CombatantUI panel, SceneObject plate)
    {
        var dial = plate.Picture(Art.Disc(Palette.Plum), "Dial").Size(92).Straddle(Align.Left, -8, 6);
        panel.SpeedIcon = dial.Picture(Art.Circle, "Pip").Fill(9);
        panel.SpeedIcon.Fill = FillMode.Clockwise;
        panel.Speed = dial.Caption().FontSized(54);
        // Range takes a start and a count, so this makes six groups, for 2 to 7 notches, and the
        // group for n notches is at index n - 2.
        panel.Notches = [.. Enumerable.Range(2, 6).Select(count => Dots(dial, count))];
    }

    /// <summary>
    /// The groups for all counts lie on the same dial, so each starts at zero opacity and one is
    /// shown by raising its own.
    /// </summary>
    private static OpacityGroup Dots(Image dial, int count)
    {
        var dots = dial.Group($"Notches {count}");
        for (var i = 0; i < count; i++)
        {
            // Angles are in radians from straight up, as sine gives x and cosine gives y. The arc
            // is centred on -0.7, the upper left: three dots stand at -1.06, -0.7 and -0.34, the
            // middle one near (-33, 40). A radius of 52 is just outside the dial's 46, and steps
            // of 0.36 put the dots about 18.7 apart, enough for their size of 17.
            var (sin, cos) = MathF.SinCos((i - (count - 1) / 2f) * 0.36f - 0.7f);
            dots.Picture(Art.Disc(Palette.Amber), "Dot").Size(17).At(sin * 52, cos * 52);
        }
        return dots.Add(new OpacityGroup { Alpha = 0 });
    }

    private static void Weaknesses(CombatantUI panel)
    {
        var bubble = panel.Picture(Art.Pill(84, Palette.Plum), "Weaknesses").Size(400, 84).At(0, 0);
        bubble.AsRow(10, padding: new(30, 0)).Fitted(width: true, height: false);
        bubble.Text().Wrapping(false).FontSized(36).Tinted(Palette.Gold.Light);
        panel.WeaknessIcons = bubble.Row(2).High(64).Named("Icons");
        panel.NoWeakness = bubble.Text().Wrapping(false).FontSized(36).Object;
        panel.StrengthOrWeaknessIconPrefab = WeaknessIcon;
        // The bubble starts unseen, and lets the pointer through so that it does not take presses
        // meant for the panel's button.
        bubble.Object.Add(new OpacityGroup { Alpha = 0, BlocksPointer = false });
        panel.StrengthsAndWeaknessesFader = bubble.Object.Add<UIFader>();
    }
}
