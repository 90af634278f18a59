using Kind = Gauntlore.Client.Hub.FrontEnd.MapLocation;

namespace Gauntlore.Content.Progression;

/// <summary>The apothecary on the map, where cards evolve, with its green glow.</summary>
public static class ApothecaryBuilding
{
    [Declares]
    private static void Apothecary() =>
        WorldMapScene.Building(
            Kind.Apothecary,
            "MS_APOTHECARY",
            Sites.Apothecary,
            TownBuildings.Apothecary(),
            -10,
            order: 20,
            Color.Hex(0x50f090)
        );
}
