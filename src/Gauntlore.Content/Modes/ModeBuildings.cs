using Kind = Gauntlore.Client.Hub.FrontEnd.MapLocation;

namespace Gauntlore.Content.Modes;

/// <summary>Where the side modes stand on the map: the arena, the catacombs' tower and the tavern's bounty board.</summary>
public static class ModeBuildings
{
    [Declares]
    private static void Arena()
    {
        var arena = WorldMapScene.Building(
            Kind.KingsArena,
            "MS_ARENA",
            Sites.Arena,
            TownBuildings.Arena(),
            10,
            order: 40
        );

        // The Pit's alert tells of an event that the player has not joined.
        var map = WorldMapScene.Town;
        map.pitAlertBadge = Embed(MapLabels.Alert, map.labelLayer).Hidden();
        map.pitAlertBadge.Require<MapPin>().anchor = arena.AlertPosition;
    }

    [Declares]
    private static void Catacombs() =>
        WorldMapScene.Building(
            Kind.DoomTower,
            "MS_CATACOMBS",
            Sites.Catacombs,
            TownBuildings.Catacombs(),
            14,
            order: 60,
            Color.Hex(0x50f0c0)
        );

    [Declares]
    private static void BountyBoard() =>
        WorldMapScene.YardPlace(
            Kind.Bounty,
            "MS_BOUNTY",
            Sites.BountyBoard,
            TownBuildings.BountyBoard(),
            new(-5.4f, 0, -3.6f),
            new(-2.4f, 0, -7.4f),
            order: 10
        );
}
