/*
 * Builds the screen that ends a run as one template, with its blocks stacked in a few fixed
 * places. Results calls the Add methods in order, and each creates its pieces and stores them in
 * the fields of the shared DungeonCompletionUI, which is how the running game reaches them. Nearly
 * all pieces start hidden, because several blocks use the same place and are meant to appear in
 * turn. The blocks hang on ui.content, so that must be set before the methods that use it.
 */
namespace Gauntlore.Content.Campaign;

/// <summary>The end of a run: a banner over the dimmed arena, and under it one block after another.</summary>
public static partial class ResultsScreen
{
    /// <summary>
    /// The heights are those of a block's centre. Heroes, 480 high at 215, reach down to -25, and
    /// the loot, 440 high at -270, reaches up to -50, which leaves a gap of 25.
    /// </summary>
    private const float UpperBlock = 215;
    private const float LowerBlock = -290;
    /// <summary>
    /// The distance of the bottom buttons from the screen's edge, shared so that Continue and the
    /// pair that replaces it stand on one line.
    /// </summary>
    private const float Footer = 56;

    /// <summary>The battle scene has a copy; the Pit and the catacombs make theirs as they need them.</summary>
    public static DungeonCompletionUI Results =>
        Template<DungeonCompletionUI>(ui =>
        {
            // The image sits on the root, behind all its children, and blocks the pointer so that
            // taps do not fall through to the battle.
            ui.Fill().EasingIn(1).Object.Add(new Image { Color = Palette.Ink.WithAlpha(0.8f), BlocksPointer = true });
            // Comes before Content so that the tap surface, which covers the whole screen, lies
            // beneath the blocks and leaves their buttons their own taps.
            AddContinue(ui);
            ui.content = ui.Group("Content");
            AddLogos(ui);
            AddStars(ui);
            AddHeroesAndLoot(ui);
            AddUpgradePrompt(ui);
            AddMessages(ui);
            AddDuel(ui);
            AddGuildWar(ui);
            AddBrag(ui);
            AddPit(ui);
            AddPlayAgain(ui);
        });

    /// <summary>
    /// Embeds a hidden copy in the overlay layer. The assignment inside the lambda does two things:
    /// it gives the battle its reference and returns the piece to be placed.
    /// </summary>
    public static DungeonCompletionUI InBattle =>
        Piece(
            BattleScene.OverlayLayer,
            o => BattleScene.Game.completionUI = Embed(Results, o.Fill()).Hidden(),
            order: 50
        );

    private static SceneObject StarBurst =>
        Template(o =>
        {
            o.Particles(Art.Ring, Palette.Amber).Burst(1).Across(620, 0).Life(0.45f, 0).Growing(from: 0.2f);
            o.Particles(Art.Twinkle, Palette.Amber)
                .Burst(22)
                .FromCircle(70)
                .Across(80)
                .Speed(800)
                .Slowing(4)
                .Life(0.9f)
                .Tumbling()
                .Shrinking();
            // Plays as soon as a copy of the burst becomes active, so whoever spawns it need not
            // start the sound.
            o.Add(new SoundSource { Clip = Sfx.Star, PlayOnEnable = true });
        });

    /// <summary>
    /// The chain ends in the Label that the template returns, but the width belongs on its parent,
    /// so With ignores its argument and sets o instead. The 1200 fits within the message panel,
    /// which has 1288 left between its paddings.
    /// </summary>
    private static Label MessageRow =>
        Template(o => o.AsColumn().Text().Aligned(Align.Center).FontSized(56).With(_ => o.Wide(1200)));

    /// <summary>
    /// The tag serves as both the object's name and the banner's caption. The rays are added first
    /// to lie behind the ribbon, and at 1500 by 900 they spread well beyond the 1100 by 190 group.
    /// </summary>
    private static SceneObject Logo(DungeonCompletionUI ui, string tag, string icon, Shade ribbon, Color light)
    {
        var logo = ui.content.Group(tag).Size(1100, 190).At(0, 600).Hidden().EasingIn(0.4f);
        logo.Picture(Art.Rays, "Rays").Tinted(light).Size(1500, 900).At(0, 0);
        var banner = logo.Picture(Art.Ribbon(ribbon), "Banner");
        banner.Title(tag).FontSized(116).Fill(130, 14, 130, 14);
        banner.Icon(Art.Medallion(icon, size: 256), 220).Straddle(Align.Left, 20);
        banner.Icon(Art.Medallion(icon, size: 256), 220).Straddle(Align.Right, 20);
        return logo;
    }

    /// <summary>A piece that the screen shows when its turn comes.</summary>
    private static SceneObject Block(SceneObject piece, string name, float width, float height, float y) =>
        piece.Named(name).Size(width, height).At(0, y).Hidden().EasingIn(0.9f);

    /// <summary>Goes on at a tap anywhere or on its button; it is hidden while the run can be played again.</summary>
    private static void AddContinue(DungeonCompletionUI ui)
    {
        // Holds both the tap surface and the button, so hiding this one object removes both ways
        // to go on.
        ui.OKButtonHolder = ui.Group("Continue");
        // Clear, not absent: the surface is invisible but still gives the tap something to hit.
        ui.tapToContinue = ui.OKButtonHolder.Surface(null, "TapAnywhere").Tinted(Color.Clear).Object;
        ui.tapToContinue.Tappable()
            .With(whole => (whole.Glows, whole.Lifts) = (false, false))
            .Calls(ui, nameof(ui.OnClickedOk));
        ui.ok = ui.OKButtonHolder.Button("RS_CONTINUE", Palette.Go).Wide(520).Pin(Align.Bottom, 0, Footer);
    }

    private static void AddLogos(DungeonCompletionUI ui)
    {
        ui.victoryLogo = Logo(
            ui,
            "RS_VICTORY",
            "laurels-trophy",
            Palette.Crimson,
            Palette.Amber.Light.WithAlpha(0.45f)
        );
        ui.lossLogo = Logo(
            ui,
            "RS_DEFEAT",
            "broken-shield",
            Palette.Neutral.Dimmed(0.45f),
            Palette.Violet.Light.WithAlpha(0.25f)
        );
    }

    /// <summary>
    /// Fills three lists in the same pass, so index 0, 1 or 2 means the same objective in TopStars,
    /// ObjectiveStars and ObjectiveText.
    /// </summary>
    private static void AddStars(DungeonCompletionUI ui)
    {
        (ui.filledStarSprite, ui.unfilledStarSprite) = (
            Art.Icon("star", Palette.Amber, 384),
            Art.Icon("star", Palette.Plum, 384)
        );
        ui.starEarnedPrefab = StarBurst;
        ui.starsObject = ui.content.Group("Stars").Hidden();
        // The height of 0 is only a start: Fitted stretches the parchment around the objective
        // lines that the loop adds. It is made before the big stars so that they lie over its top
        // edge.
        var list = ui
            .starsObject.Parchment()
            .Size(1400, 0)
            .At(0, -250)
            .AsColumn(18, padding: new(56))
            .Fitted()
            .EasingIn(0.9f);
        // The three stars form an arch. For i = -1 the star is 310 wide at (-360, 200) and turned
        // by 14 degrees, for 0 it is 380 wide at (0, 255) and upright, and for 1 it mirrors the
        // first with -14 degrees.
        for (var i = -1; i <= 1; i++)
        {
            var star = ui.starsObject.Icon(ui.unfilledStarSprite, i == 0 ? 380 : 310).At(i * 360, i == 0 ? 255 : 200);
            star.Object.LocalEulerAngles = new(0, 0, i * -14);
            ui.TopStars.Add(star);

            var (earned, text) = DungeonCards.ObjectiveLine(list);
            ui.ObjectiveStars.Add(earned);
            ui.ObjectiveText.Add(text);
            text.Object.Add(new UIDesaturate { DesaturatedTint = Palette.QuietSepia.WithAlpha(0.6f) });
        }
    }

    private static void AddHeroesAndLoot(DungeonCompletionUI ui)
    {
        ui.HeroPrefab = HeroTiles.Tile;
        ui.heroLayout = Block(ui.content.Row(120), "Heroes", 1600, 480, UpperBlock);

        // Loot, boss damage, the upgrade prompt and the messages all lie around LowerBlock and
        // would cover each other if shown together.
        ui.rewardLayout = Block(ui.content.Panel(), "Loot", 1900, 440, LowerBlock + 20);
        ui.rewardLayout.Ribbon("RS_LOOT", 480, Palette.Violet);
        // Must come before the timings and the sound below, which are copied from this collection
        // so that the screen and its tiles keep the same pace.
        ui.rewardCollection = RewardTiles.Collection(ui.rewardLayout.Group("Tiles").Fill(40, 60, 40, 30));
        (ui.RewardAppearTime, ui.PerRewardDelay) = (
            ui.rewardCollection.RewardAppearTime,
            ui.rewardCollection.PerRewardDelay
        );
        ui.RewardAudio = ui.rewardCollection.rewardAudio;

        ui.bossDamageLayout = Block(ui.content.Panel(), "BossDamage", 1000, 320, LowerBlock)
            .AsColumn(8, Align.Center, new(40));
        ui.bossDamageLayout.Heading("RS_BOSS_DAMAGE");
        ui.bossDamageValueText = ui.bossDamageLayout.Amount(Icons.Attack, 130).Label;
    }

    private static void AddUpgradePrompt(DungeonCompletionUI ui)
    {
        ui.upgradePrompt = Block(ui.content.Parchment(), "UpgradePrompt", 1500, 400, LowerBlock)
            .AsColumn(28, Align.Center, new(56));
        ui.upgradePrompt.Text("RS_UPGRADE_PROMPT").Aligned(Align.Center);
        // UpgradeButtons only builds the pair, so the handlers are attached here. Two buttons of
        // 600 and the gap of 40 take 1240 of the 1388 between the paddings.
        var (heroes, cards) = UpgradeButtons(ui.upgradePrompt.Row(40));
        heroes.Calls(ui, nameof(ui.OnClickUpgradeTeam));
        cards.Calls(ui, nameof(ui.OnClickUpgradeCards));
    }

    private static (Button Heroes, Button Cards) UpgradeButtons(SceneObject row) =>
        (
            row.Button("RS_UPGRADE_HEROES", icon: "muscle-up").Wide(600),
            row.Button("RS_UPGRADE_CARDS", icon: "card-pick").Wide(600)
        );

    private static void AddMessages(DungeonCompletionUI ui)
    {
        // The panel starts with an empty column; MessageRow is kept as the pattern for the lines
        // put into it.
        ui.messagesObject = Block(ui.content.Panel(), "Messages", 1400, 400, LowerBlock);
        (ui.textList, ui.textPrefab) = (ui.messagesObject.Column(align: Align.Center, padding: new(56)), MessageRow);
    }

    private static void AddPlayAgain(DungeonCompletionUI ui)
    {
        // Stands 330 left of the middle and its partner 330 right, which leaves 60 between two
        // buttons of 600. Both would overlap the Continue button, so they are shown instead of it.
        // Leaving calls OnClickedOk, the same handler as a tap on the screen.
        var back = ui.Button("RS_BACK_TO_MAP", icon: "treasure-map").Wide(600).Pin(Align.Bottom, -330, Footer);
        ui.BackToMapButton = back.Calls(ui, nameof(ui.OnClickedOk)).Hidden().Object;

        var again = ui.PriceButton("RS_PLAY_AGAIN", Icons.Stamina);
        again.Button.Wide(600).Pin(Align.Bottom, 330, Footer).Calls(ui, nameof(ui.PlayAgain));
        (ui.PlayAgainButton, ui.PlayAgainKeys) = (again.Button.Hidden().Object, again.Price);

        var stamina = ui.Counter(Icons.Stamina);
        (ui.Stamina, ui.StaminaValue) = (stamina.Root.Pin(Align.BottomRight, 40, Footer + 20).Hidden(), stamina.Label);
        // Size, Pin and Hidden act on the group, while the field receives the label at the end of
        // the chain.
        ui.moreLootUntil = ui.Group("MoreLoot")
            .Size(1200, 60)
            .Pin(Align.Bottom, 0, 196)
            .Hidden()
            .Text()
            .Tinted(Palette.Good);
    }
}
