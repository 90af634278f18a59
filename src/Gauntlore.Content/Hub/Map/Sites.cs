/*
 * Fixed positions for the map's buildings, with X running across, Y up and Z growing to the north.
 * WorldMapScene sets such a value as the local position of a building's site, so the mesh,
 * collider, shadow and alert anchor move with it. Nonzero heights lift Bellwether and CinderCrown
 * off the ground plane.
 */
namespace Gauntlore.Content.Hub;

/// <summary>Where the locations stand. The town fills the southern island, and the campaign the northern one.</summary>
public static class Sites
{
    public static readonly Vector3 Gate = new(0, 0, 11.5f);
    public static readonly Vector3 Square = new(0, 0, 1);
    public static readonly Vector3 Tavern = new(-9, 0, -2);
    public static readonly Vector3 Camp = new(-17, 0, -5.5f);
    public static readonly Vector3 BountyBoard = new(-3.5f, 0, -9);
    public static readonly Vector3 Apothecary = new(-16.6f, 0, 6);
    public static readonly Vector3 Guild = new(10, 0, 5);
    public static readonly Vector3 Arena = new(16, 0, -4.5f);
    public static readonly Vector3 Gauntlet = new(4.5f, 0, -8);
    public static readonly Vector3 Catacombs = new(26, 0, 16.5f);
    public static readonly Vector3 BossLair = new(-26, 0, 18.5f);

    public static readonly Vector3 Mossgate = new(-8.5f, 0, 27);
    public static readonly Vector3 TallowFen = new(-19.5f, 0, 33.5f);
    public static readonly Vector3 Grumbledeep = new(-10.5f, 0, 42);
    public static readonly Vector3 Bellwether = new(2, 2.6f, 44.5f);
    public static readonly Vector3 HushBarrows = new(11, 0, 28.5f);
    public static readonly Vector3 CinderCrown = new(18, 4.6f, 41);
    public static readonly Vector3 WindingStair = new(-27.5f, 0, 46);

    /// <summary>
    /// Drops the height and puts Z in the second coordinate, so CinderCrown at (18, 4.6, 41)
    /// becomes (18, 41).
    /// </summary>
    public static Vector2 OnMap(this Vector3 site) => new(site.X, site.Z);
}
