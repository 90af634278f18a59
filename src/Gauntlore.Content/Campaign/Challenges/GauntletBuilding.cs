using Kind = Gauntlore.Client.Hub.FrontEnd.MapLocation;

namespace Gauntlore.Content.Campaign;

/// <summary>The gauntlet's gate on the map, where the challenges are fought.</summary>
public static class GauntletBuilding
{
    [Declares]
    private static void Gauntlet() =>
        WorldMapScene.Building(Kind.Gauntlet, "MS_GAUNTLET", Sites.Gauntlet, TownBuildings.Gauntlet(), 8, order: 50);
}
