/*
 * Holds the floor that catacombs objectives share and sends the player to the DoomTower map
 * location.
 */
namespace Gauntlore.Client.Quests;

/// <summary>A floor of the catacombs, counted from 0.</summary>
public abstract class ObjectiveCatacombs : ObjectiveBase
{
    public sealed class ObjectiveCatacombsConfig : ObjectiveConfig
    {
        public bool specificLevel;
        public int level;
    }

    /// <summary>
    /// Starts true here, while the config's field of the same name starts false.
    /// </summary>
    public bool specificLevel = true;
    public int level;

    public bool IsSpecificLevel => specificLevel;

    public override void Go() => FrontEnd.Instance.OnLocationTapped(FrontEnd.MapLocation.DoomTower);
}
