/*
 * Builds the template of a hero's hand, which HeroBoard hands to the game as PlayerCardUI. Build
 * lays out the tray, the owner tag, the limit break gauge, the switch-hero plate and the card fan,
 * and stores each in the CombatantCardUI that runs them. The tray comes first because the owner
 * tag is built inside it, and the cards come last so that they lie over the rest. Sizes and
 * offsets lean on HeroBoard's Wing and Sunk, so a change there moves things here too.
 */
namespace Gauntlore.Content.Hud;

/// <summary>One hero's hand and limit break. It lies over the whole of the <see cref="HeroBoard"/>.</summary>
public static class HandBoard
{
    /// <summary>
    /// Shrinks the slot as a whole: it keeps the full size of a card face and is scaled afterwards,
    /// so what lies in it can be laid out in card units.
    /// </summary>
    private const float CardScale = 0.88f;
    private const float GaugeSide = 216;

    public static CombatantCardUI Hand => Template<CombatantCardUI>(Build);

    private static SceneObject Slot =>
        Template(slot =>
        {
            slot.Size(CardFace.Width, CardFace.Height).LocalScale = new(CardScale);
            slot.Picture(Art.Well, "Empty").Hidden();
        });

    /// <summary>
    /// Runs on without a burst: 16 twinkles a second, each living about 0.6 s, keep some ten in
    /// view.
    /// </summary>
    private static SceneObject Charging =>
        Declare.Effect(
            name: "LimitBreakCharging",
            build: o =>
                o.Particles(Art.Twinkle, Palette.Amber)
                    .Stream(16)
                    .FromBox(170, 110)
                    .Across(44)
                    .Speed(130)
                    .Life(0.6f)
                    .Swelling()
        );

    /// <summary>
    /// The burst shows the first ring at once rather than after the stream's first interval. Later
    /// rings follow at 1.5 a second.
    /// </summary>
    private static SceneObject Charged =>
        Declare.Effect(
            name: "LimitBreakCharged",
            build: o =>
            {
                o.Particles(Art.Ring, Palette.Amber)
                    .Burst(1)
                    .Stream(1.5f)
                    .Across(420, 0)
                    .Life(0.9f, 0)
                    .Growing(from: 0.6f);
                o.Particles(Art.Twinkle, Palette.Amber)
                    .Stream(16)
                    .FromCircle(120)
                    .Across(58)
                    .Speed(70)
                    .Falling(-14)
                    .Life(0.9f)
                    .Swelling();
            }
        );

    /// <summary>
    /// Bursts alone, with no stream, so it plays out by itself once the twinkles, the longest lived
    /// at about 0.7 s, are gone.
    /// </summary>
    private static SceneObject Unleashed =>
        Declare.Effect(
            name: "LimitBreakUnleashed",
            build: o =>
            {
                o.Particles(Art.Rays, Palette.Amber).Glowing().Burst(1).Across(1100, 0).Life(0.5f, 0).Growing();
                o.Particles(Art.Ring, Palette.Amber).Burst(1).Across(900, 0).Life(0.45f, 0).Growing(from: 0.2f);
                o.Particles(Art.Twinkle, Palette.Danger)
                    .Burst(28)
                    .FromCircle(60)
                    .Across(80)
                    .Speed(1200)
                    .Slowing()
                    .Life(0.7f)
                    .Shrinking();
            }
        );

    /// <summary>Room for the longest name of the switch-hero button, over the wing beside the hand.</summary>
    private const float SwitchHeroWidth = 290;

    /// <summary>
    /// Vertical offsets add HeroBoard.Sunk because the board's lower edge lies that far below the
    /// screen: what is written after it is the height above the screen's edge.
    /// </summary>
    private static void Build(CombatantCardUI hand)
    {
        var root = hand.Fill().Object;
        // Each side stays 410 - 14 = 396 clear, so on a board 2016 wide the tray is 1224 wide and
        // reaches 14 into either wing.
        var tray = root.Picture(Art.Panel, "Tray").Bottom(250, sides: HeroBoard.Wing - 14);
        // AddOwnerTag builds inside BoardBG, so this has to be set before it is called.
        hand.BoardBG = tray.Object.With(o => o.Add<OpacityGroup>());
        AddOwnerTag(hand);
        AddLimitBreak(hand, root);

        // The name of the round button below it, on the same plate as the map's buttons wear.
        var switchHero = root.Picture(Art.Pill(56, Palette.Plum), "SwitchHero")
            .Size(SwitchHeroWidth, 56)
            .Pin(Align.BottomLeft, HeroBoard.Wing / 2 + 2 - SwitchHeroWidth / 2, HeroBoard.Sunk + 350)
            .Hidden();
        // The plate is centred at 410 / 2 + 2 = 207, as is HeroBoard's round button. That button's
        // top is at Sunk + 18 + 276 + 52 = Sunk + 346, so the plate starts 4 above it. Moving one
        // means moving the other.
        switchHero.Text("HUD_SWITCH_HERO").Wrapping(false).FontSized(36).Fill(14, 2, 14, 4);
        hand.SwitchHeroButton = switchHero.Object.Add<OpacityGroup>();

        // A point without size, around which the fan sets out the cards.
        hand.CardList = root.Group("Cards").Size(0).Straddle(Align.Bottom, 0, HeroBoard.Sunk + 256);
        hand.CardList.Add<OpacityGroup>();
        // Four cards at this spacing take 3 x 292 = 876 from first centre to last, inside the
        // span; five would take 1168.
        hand.CardList.Add(new HandFan { Spacing = 292, Span = 890 });
        (hand.CardSlotPrefab, hand.CardPrefab, hand.CardOffScreenPos) = (Slot, CardFace.HandCard.Object, 620);
    }

    /// <summary>Says whose hand this is, and lights up on that hero's turn when there are two to tell apart.</summary>
    private static void AddOwnerTag(CombatantCardUI hand)
    {
        hand.HeroInfo = hand.BoardBG.Row(12).Named("Owner").Size(420, 44).Pin(Align.Bottom, 0, HeroBoard.Sunk + 4);
        // Board holds just this glow, not the whole board. Negative insets let it spill 60 past
        // the tag at the sides and 24 above and below.
        hand.Board = hand
            .HeroInfo.Picture(Art.Dot, "Highlight")
            .Fill(-60, -24, -60, -24)
            .Tinted(Palette.Amber.Light.WithAlpha(0.35f))
            .Hidden()
            .Object;
        hand.HeroIcon = hand.HeroInfo.Icon(Art.Crest, 38);
        hand.PlayerName = hand.HeroInfo.Heading().Named("Name").FontSized(32);
    }

    private static void AddLimitBreak(CombatantCardUI hand, SceneObject root)
    {
        // The 52 beyond the gauge is room for the ribbon, which is 112 x 0.6 = 67 high and so
        // covers about the lowest 15 of the disc.
        hand.LimitBreakContainer = root.Group("LimitBreakGroup")
            .Size(HeroBoard.Wing, GaugeSide + 52)
            .Pin(Align.BottomRight, 0, HeroBoard.Sunk + 18);
        var content = hand.LimitBreakContent = hand.LimitBreakContainer.Group("Content");
        var border = content.Surface(Art.Disc(Palette.Plum), "LimitBreak").Size(GaugeSide).Pin(Align.Top);
        // A white tint leaves the colours as they are, so the gauge does not dim while the button
        // is disabled.
        hand.LimitBreakButton = border
            .Object.Add(new Button { DisabledTint = Color.White })
            .Calls(hand, nameof(hand.DoLimitBreak));

        // The grey circle lies under the coloured one of the same size, which fills from the
        // bottom up, so grey shows for the charge still missing. The charge text must come after
        // both to stay readable.
        hand.LimitBreakChargeFillDesat = border.Picture(Art.Circle, "Empty").Fill(8).Tinted(new(0.5f, 0.44f, 0.66f, 1));
        hand.LimitBreakChargeFillDesat.Grey = 1;
        hand.LimitBreakChargeFill = border.Picture(Art.Circle, "Fill").Fill(8).With(fill => fill.Fill = FillMode.Up);
        hand.LimitBreakChargeText = border.Caption().Named("Charge").FontSized(58).Fill(24);
        // A width of 310 is over NameRibbon's limit of 200, so it picks the scale 0.6 and a font
        // of 38.4. The call also sets LimitBreakBanner.
        hand.LimitBreakName = HeroBoard.NameRibbon(content, 310, out hand.LimitBreakBanner);
        hand.LimitBreakName.MinFontSize = 24;
        (hand.LimitBreakChargingPrefab, hand.LimitBreakChargedPrefab, hand.LimitActivateParticlePrefab) = (
            Charging,
            Charged,
            Unleashed
        );
    }
}
