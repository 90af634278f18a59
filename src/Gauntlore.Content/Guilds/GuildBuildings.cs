/*
 * Puts the guild's hall on the world map, at Sites.Guild, as the building for the Guild location.
 */
using Kind = Gauntlore.Client.Hub.FrontEnd.MapLocation;

namespace Gauntlore.Content.Guilds;

/// <summary>The guild's hall on the map.</summary>
public static class GuildBuildings
{
    [Declares]
    private static void Hall() =>
        WorldMapScene.Building(Kind.Guild, "MS_GUILD", Sites.Guild, TownBuildings.GuildHall(), 14, order: 30);
}
