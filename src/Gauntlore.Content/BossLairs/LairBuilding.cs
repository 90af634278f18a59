using Kind = Gauntlore.Client.Hub.FrontEnd.MapLocation;

namespace Gauntlore.Content.BossLairs;

/// <summary>The boss's lair on the map, lit by its fire.</summary>
public static class LairBuilding
{
    [Declares]
    private static void Lair() =>
        WorldMapScene.Building(
            Kind.BossLair,
            "MS_BOSSLAIR",
            Sites.BossLair,
            TownBuildings.BossLair(),
            -14,
            order: 70,
            Color.Hex(0xff5820)
        );
}
