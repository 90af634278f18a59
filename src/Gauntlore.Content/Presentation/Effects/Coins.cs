/*
 * Builds the coin spray that Register puts into the global tuning, and the three sizes of coin it
 * scatters, which Coin turns on a lathe from one shared outline.
 */
namespace Gauntlore.Content.Presentation;

/// <summary>The gold that a monster drops.</summary>
public static class Coins
{
    public static CoinSpray Spray =>
        Template<CoinSpray>(spray =>
        {
            spray.coinPrefabs =
            [
                Coin("Crown", 0.3f, Palette.Amber),
                Coin("Shilling", 0.23f, Palette.Amber),
                Coin("Penny", 0.16f, Palette.Amber.Dimmed(0.08f)),
            ];
            spray.soundEffect = Sfx.Coin;
            (spray.MinSpread, spray.MaxSpread, spray.BounceDistScale) = (0.6f, 1.7f, 0.4f);
            (spray.ArcAmount, spray.MinTime, spray.MaxTime) = (2.4f, 0.45f, 0.7f);
            (spray.MinDesiredCoins, spray.numCoins) = (10, 25);
        });

    [Declares]
    public static void Register() => Tuning.Globals.coinSprayPrefab = Spray.Object;

    /// <summary>
    /// Each lathe point is a radius, a height and a colour. The outline leaves the axis along the
    /// underside, climbs the rim and returns to the axis, so the coin is closed: for the Crown, out
    /// to 0.3, up 0.06, then in by way of 0.24.
    /// </summary>
    private static SceneObject Coin(string name, float radius, Shade metal) =>
        Template(
            o =>
            {
                var coin = new Model();
                coin.Lathe(
                        (0, 0, metal.Light),
                        (radius, 0, metal.Dark),
                        (radius, 0.06f, metal.Dark),
                        (radius * 0.8f, 0.06f, metal.Light),
                        (0, 0.06f, metal.Middle)
                    )
                    .Glow(0.6f)
                    .Outline(0.6f)
                    .At(0, Scenery.Thickness, 0);
                coin.ShowUnder(o, "Coin");
            },
            name
        );
}
