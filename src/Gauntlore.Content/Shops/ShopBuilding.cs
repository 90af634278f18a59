/*
 * Puts the merchant's house on the world map. Merchant registers it under Kind.Shop at Site, and
 * Model builds the shape from primitives placed relative to the shop's own origin, so moving Site
 * carries the house, awning and sign along.
 */
using Kind = Gauntlore.Client.Hub.FrontEnd.MapLocation;

namespace Gauntlore.Content.Shops;

/// <summary>The merchant's house on the map, under a striped awning, with a gem on a post for a sign.</summary>
public static class ShopBuilding
{
    private static readonly Vector3 Site = new(-15.5f, 0, -9.6f);

    [Declares]
    private static void Merchant() =>
        WorldMapScene.Building(Kind.Shop, "MS_SHOP", Site, Model(), 18, order: 80, Color.Hex(0xa070ff));

    private static Model Model()
    {
        var (walls, roof, cloth, gem) = (
            Color.Hex(0xfcecc8),
            Color.Hex(0x7048c0),
            Color.Hex(0xffcc48),
            Color.Hex(0x70d8ff)
        );
        var shop = new Model();
        shop.Add(Props.House(walls, roof, 3, 2, 2.6f)).Scale(1.2f).At(0, 0, 0.4f);
        // Stripes are 0.7 wide and 0.7 apart, centred from -1.4 to 1.4, so they meet without gaps.
        // Even ones take the cloth colour, which puts it on both outer edges.
        for (var stripe = 0; stripe < 5; stripe++)
            shop.Box(0.7f, 0.08f, 1.2f, stripe % 2 == 0 ? cloth : Color.White)
                .Turn(-22, 0, 0)
                .At(-1.4f + stripe * 0.7f, 2.2f, -1.6f);
        shop.Box(3.6f, 0.9f, 0.8f, Props.Bark).At(0, 0.45f, -2);
        shop.Add(Props.Barrel()).At(2.4f, 0, -1.6f);
        shop.Add(Props.Barrel()).Scale(0.8f).At(-2.5f, 0, -1.8f);

        shop.Cylinder(0.12f, 3, Props.Bark).Sides(5).At(3.2f, 0, -1.2f);
        shop.Ball(0.62f, gem).Sides(4).Scale(1, 1.5f, 1).Shade(gem.Lit(0.7f)).Glow(0.5f).At(3.2f, 3.6f, -1.2f);
        return shop;
    }
}
