using Kind = Gauntlore.Client.Hub.FrontEnd.MapLocation;

namespace Gauntlore.Content.Heroes;

/// <summary>The camp in the tavern's yard where new heroes are hired.</summary>
public static class HeroHireBuilding
{
    [Declares]
    private static void Camp() =>
        WorldMapScene.YardPlace(
            Kind.HeroHire,
            "MS_HEROHIRE",
            Sites.Camp,
            TownBuildings.Camp(),
            new(-11.6f, 0, -4.6f),
            new(-14.4f, 0, -6.6f),
            order: 0
        );
}
