/*
 * Builds what is laid over a fight and hands it to the battle through fields of BattleScene.Game.
 * Building Layer runs Place, which makes the crescendo notices, the announcement, the intro and
 * the letterbox in turn and stores each in the game. HubBars builds the same letterbox for the
 * front end but stores it nowhere itself. The band, pennants and eyes are painted in code, and the
 * intro runs on one clip that calls BattleIntroUI by method name.
 */
using SkiaSharp;

namespace Gauntlore.Content.Hud;

/// <summary>What crosses the screen during a fight: the call to arms, announcements, and the crescendo's counters.</summary>
public static class BattleBanners
{
    /// <summary>
    /// Height of the intro's group. The pennants hang from 6 less than this, so the cloth overlaps
    /// their tops.
    /// </summary>
    private const float BandHeight = 300;

    public static SceneObject Flourish =>
        Template(o =>
        {
            o.Particles(Art.Twinkle, Palette.Amber)
                .Burst(26)
                .FromBox(1100, 160, spread: 180)
                .Across(70)
                .Speed(260)
                .Life(0.8f)
                .Swelling();
            o.Particles(Art.Streak, Palette.Amber)
                .Burst(14)
                .FromCircle(120)
                .Across(26)
                .Speed(1900)
                .Life(0.45f)
                .Slowing()
                .Stretched();
        });

    /// <summary>
    /// Only the middle of this picture is solid: cloth and gold lines both fade to nothing at the
    /// left and right ends, so the band shows no cut edge.
    /// </summary>
    private static Sprite Band =>
        Picture(
            512,
            128,
            canvas =>
            {
                var (dark, gold) = (Palette.Plum.Dark.WithAlpha(0.92f), Palette.Gold.Light);
                canvas.Wash(Across(dark));
                canvas.Box(SKRect.Create(0, 3, 512, 3), 0, Across(gold));
                canvas.Box(SKRect.Create(0, 122, 512, 3), 0, Across(gold));

                // The clear ends keep the colour's own hue, so only opacity changes along the
                // fade. With six evenly spaced colours, each fade takes a fifth of the width,
                // about 102 of 512 pixels.
                static SKPaint Across(Color color) =>
                    Brush.Linear(
                        new(0, 0),
                        new(512, 0),
                        color.WithAlpha(0),
                        color,
                        color,
                        color,
                        color,
                        color.WithAlpha(0)
                    );
            }
        );

    private static Sprite Pennant =>
        Picture(
            64,
            128,
            canvas =>
            {
                // A swallowtail: the sides run down to 122 and the notch between them rises to 98.
                // The 4 wide stroke reaches 2 beyond the outline, which the margin of 4 at the
                // sides leaves room for.
                const string Outline = "M4 0H60V122L32 98L4 122Z";
                canvas.Shape(Outline, Brush.Downward(new(Palette.Crimson.Dark, Palette.Danger.Light), 0, 128));
                canvas.Shape(Outline, Brush.Flat(Palette.Ink).Stroked(4));
            }
        );

    public static SceneObject Layer =>
        Piece(BattleScene.OverlayLayer, layer => Place(BattleScene.Game, layer.Fill()), order: -10);

    public static LetterBox HubBars => Piece(FrontEndScene.GameModeWindows, layer => Bars(layer.Fill()), order: -10);

    /// <summary>
    /// Fills the game's fields as a side effect of building the layer. The bars are made last,
    /// which puts them after the other pieces among the layer's children.
    /// </summary>
    private static void Place(Game game, SceneObject layer)
    {
        Crescendo(game, layer);
        game.LimitBreakAnnounce = Announcement(layer.Group("Announcement").Top(230, margin: 190));
        game.IntroUI = Intro(layer.Group("Intro").Size(2200, BandHeight).At(0, 300));
        game.LetterBox = Bars(layer).Object;
    }

    private static LetterBox Bars(SceneObject layer)
    {
        var box = layer.Group("LetterBox");
        return box.Add(new LetterBox { Top = Bar(1), Bottom = Bar(0) });

        // An edge of 1 makes the top bar and 0 the bottom one. Both anchors and the pivot lie on
        // that edge, so the bar spans the full width and grows inward from it when given a height.
        Image Bar(float edge)
        {
            var bar = box.Picture(null, "Bar").Tinted(Palette.Ink);
            var rect = bar.Require<UIRect>();
            (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (new(0, edge), new(1, edge), new(0.5f, edge));
            // With both anchors at the same height, a zero delta means a bar of no height: nothing
            // shows until the bar is given some.
            rect.SizeDelta = Vector2.Zero;
            return bar;
        }
    }

    /// <summary>
    /// Title and item share a band 230 high, 115 either way from its middle. The title spans -22 to
    /// 98 and the item -98 to -18, so both stay on the cloth.
    /// </summary>
    private static LimitBreakAnnounceUI Announcement(SceneObject root)
    {
        root.Picture(Band, "Band").Size(2000, 230);
        // An empty holder that only marks where the effect goes. Made between band and title, it
        // keeps the sparks above the one and below the other.
        var flourish = root.Group("Flourish");
        var title = root.Title().FontSized(96).Size(1500, 120).At(0, 38).Named("Title");
        var item = root.Group("Item").Size(1500, 80).At(0, -58);
        return root.Hidden()
            .Add(
                new LimitBreakAnnounceUI
                {
                    CG = root.Add(new OpacityGroup { BlocksPointer = false }),
                    Title = title,
                    Item = item,
                    ItemDesc = item.Caption().FontSized(58),
                    EffectPos = flourish,
                    EffectPrefab = Flourish,
                    FadeTime = 0.2f,
                    SlideTime = 0.3f,
                    DisplayTime = 1.1f,
                }
            );
    }

    /// <summary>
    /// The clip finds its targets by object name, so "Band", "Swords" and "Call" must match the
    /// names given here. An empty name means the root itself.
    /// </summary>
    private static BattleIntroUI Intro(SceneObject root)
    {
        var band = root.Group("Band");
        // Nine pennants, from -600 to 600. Each is 76 wide in steps of 150, which leaves gaps of
        // 74.
        for (var i = -4; i <= 4; i++)
            band.Picture(Pennant, "Pennant")
                .Size(76, 130)
                .Pin(Align.Top, i * 150, BandHeight - 6)
                .Object.Add<ScaleChineseLantern>();
        // Added after the pennants so that it covers their upper ends, and before the eyes so that
        // they show on top of it.
        band.Picture(Band, "Cloth");
        // The factor also tilts the pair: the left eyes sit at (-760, -30), the right ones at
        // (760, 30).
        foreach (var side in new[] { -1, 1 })
            Lurker(band.Picture(Eyes(open: true), "Eyes").Size(128, 64).At(side * 760, side * 30));

        // Starts hidden and goes to BattleIntroUI as its Particles. The clip sends CreateParticles
        // at 0.32 s, the moment the shrinking call reaches its normal size.
        var sparks = Embed(Flourish, root).Hidden();
        root.Icon(Art.Icon("crossed-swords", Palette.Silver.Pale, 384), 340).At(0, 190).Named("Swords");
        root.Title("HUD_FIGHT").FontSized(190).Size(1200, 240).At(0, -10).Named("Call");

        // The whole intro lasts 1.5 s: in by 0.15, held until 1.2, then out. StartGame is sent at
        // 1.3, while the banner is still fading, and Disable at the very end. A change to the
        // length has to move the last keys and the last message with it.
        var opening = Clip.Once("Call to arms", 1.5f)
            .Fade("", (0, 0), (0.15f, 1), (1.2f, 1), (1.5f, 0))
            .Scale("Band", (0, 1, 0, 1), (0.25f, 1, KeyEase.Overshoot))
            .Scale("Swords", (0.1f, 0), (0.4f, 1, KeyEase.Overshoot))
            .Scale("Call", (0.1f, 3), (0.32f, 1, KeyEase.In), (1.5f, 1.1f, KeyEase.Linear))
            .Send(0.32f, nameof(BattleIntroUI.CreateParticles))
            .Send(1.3f, nameof(BattleIntroUI.StartGame))
            .Send(1.5f, nameof(BattleIntroUI.Disable));
        // Sounds when the hidden root is switched on, together with the start of the clip.
        root.Group("Horn").Add(new SoundSource { Clip = Sfx.WarHorn, PlayOnEnable = true });
        // The clip's fade on the root needs this group. Starting at 0 keeps the banner from
        // flashing up before the first key applies, and the pointer passes through to the battle.
        root.Add(new OpacityGroup { Alpha = 0, BlocksPointer = false });
        root.Add(new Animator { Graph = Graph.Playing(opening) });
        return root.Hidden().Add(new BattleIntroUI { Particles = sparks });
    }

    private static void Lurker(Image eyes) =>
        eyes.Object.Add(
            new BlinkingImage
            {
                open = Eyes(open: true),
                closed = Eyes(open: false),
                minTime = 0.2f,
                maxTime = 0.5f,
                blinkingTime = 0.1f,
                blinkingProbability = 0.9f,
            }
        );

    /// <summary>
    /// Both states share one canvas size, so swapping them does not shift or stretch the picture.
    /// The right eye mirrors the left about x = 64 (8 becomes 120, 54 becomes 74), so a change to
    /// one must be made to the other.
    /// </summary>
    private static Sprite Eyes(bool open) =>
        Picture(
            128,
            64,
            canvas =>
            {
                var eyes = open
                    ? "M8 14L54 34Q22 60 8 14ZM120 14L74 34Q106 60 120 14Z"
                    : "M8 28L54 36L28 39ZM120 28L74 36L100 39Z";
                // The amber goes on second, over the fire colour.
                canvas.Shape(eyes, Brush.Flat(Palette.Fire.Light, 4));
                canvas.Shape(eyes, Brush.Flat(Palette.Amber.Light));
            }
        );

    // The component sits on the countdown's holder, which the battle shows only in modes that have a crescendo.
    private static void Crescendo(Game game, SceneObject layer)
    {
        // Stays a child of the layer and is hidden by itself, so it can be shown whether or not
        // the holder is.
        var bonus = Notice("Crescendo bonus", 290, Palette.Crimson).Hidden();
        var holder = layer.Group("Crescendo").Hidden();
        var countdown = Notice("Crescendo countdown", 370, Palette.Plum);
        // Notice always builds on the layer, so the countdown is moved afterwards. Without
        // keepWorld it keeps its local placement: top at 370, 12 below the bonus, which ends at
        // 290 + 68 = 358.
        countdown.SetParent(holder, keepWorld: false);
        holder.Add(
            new BattleCrescendoUI
            {
                Text = bonus.Text().FontSized(38).Fill(20, 6, 20, 6),
                TurnsContainer = countdown,
                TurnsText = countdown.Note().FontSized(34).Fill(20, 6, 20, 6),
            }
        );
        (game.BattleCrescendoUI, game.BattleCrescendoTurns) = (bonus, holder);

        SceneObject Notice(string name, float y, Shade shade) =>
            layer.Picture(Art.Pill(68, shade), name).Size(400, 68).Pin(Align.TopLeft, 30, y).Object;
    }
}
