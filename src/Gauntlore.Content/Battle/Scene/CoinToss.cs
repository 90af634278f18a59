/*
 * Builds the coin toss banner and the effects that it refers to. Banner registers itself and
 * HeadStart with Game, and keeps Won and Lost as the prefabs for the two outcomes. Both of those
 * come from Coin, which differs only in face and metal, and the banner's button closes it through
 * Dismiss.
 */
namespace Gauntlore.Content.Battle;

/// <summary>The banner that opens a fight between two players.</summary>
public static class CoinToss
{
    public static CoinTossSequence Banner =>
        Piece<CoinTossSequence>(
            BattleScene.OverlayLayer,
            toss =>
            {
                BattleScene.Game.CoinTossSequence = toss;
                BattleScene.Game.CoinTossLoserEffect = HeadStart;
                (toss.winEffectPrefab, toss.lossEffectPrefab) = (Won, Lost);
                (toss.fadeInDelay, toss.fadeInTime) = (1.1f, 0.4f);
                // The veil is the background and the parent of the panel, so whatever fades or
                // hides it takes the panel along.
                toss.BG = toss.Object.Fill().Surface(null, "Veil").Tinted(Palette.Ink.WithAlpha(0.72f)).EasingIn(1);

                var panel = toss.BG.Panel().Size(1400, 560).At(0, -260).AsColumn(padding: new(56, 56, 100, 48));
                toss.canvasGroup = panel.Add<OpacityGroup>();
                toss.titleText = panel.Ribbon();
                toss.winnerText = panel.Heading().Verbatim().High(100);
                toss.bonusText = panel.Text().Verbatim().Aligned(Align.Center).Grow();
                panel
                    .Row()
                    .High(Controls.ButtonHeight)
                    .Button("HUD_TOSS_FIGHT", Palette.Go)
                    .Wide(460)
                    .Calls(toss, nameof(toss.Dismiss));
            },
            order: 10
        );

    /// <summary>Takes a notch off the first card of each hero whose side acts second.</summary>
    public static SceneObject HeadStart =>
        Template(effect =>
        {
            effect.Add(Boons.OnSelf);
            effect.Add(new CombatantSpeedUp { title = "HUD_TOSS_HEAD_START" });
            // The charge is full after a single step, and DestroyOnCharge then removes the effect,
            // so the speed-up does not last beyond it.
            effect.Add(new TurnCharge { EndValue = 1 });
            effect.Add<DestroyOnCharge>();
        });

    public static SceneObject Won => Template(effect => Coin(effect, "crown", Palette.Gold));

    public static SceneObject Lost => Template(effect => Coin(effect, "skull-crossed-bones", Palette.Silver));

    private static void Coin(SceneObject effect, string face, Shade metal)
    {
        effect.Size(0, 0).At(0, 370);
        effect.Icon(Art.Rays, 900).At(0, 0).Tinted(metal.Light.WithAlpha(0.25f));
        // The clip below finds this icon by the name "Coin", so the two must be changed together.
        effect.Icon(Art.Medallion(face, metal, 384), 380).Named("Coin").At(0, 0);
        effect.Particles(Art.Twinkle, metal).Burst(30, at: 1).Life(1).Across(70).Speed(700).Slowing().Glowing();
        // The coin rises from -900 to 150 in 0.6 seconds and settles at 0 after one, when the
        // sparks burst. Its eleven scale keys alternate between full height and 0.05, which reads
        // as five flips; the last, i = 10, is even, so it ends face on.
        effect.Add(
            new Animator
            {
                Graph = Graph.Playing(
                    Clip.Once("Toss", 1)
                        .Slide("Coin", (0, 0, -900, 0), (0.6f, 0, 150, 0), (1, 0, 0, 0))
                        .Scale(
                            "Coin",
                            [.. Enumerable.Range(0, 11).Select(i => (ClipKey)(i / 10f, 1, i % 2 == 0 ? 1 : 0.05f, 1))]
                        )
                ),
            }
        );
    }
}
