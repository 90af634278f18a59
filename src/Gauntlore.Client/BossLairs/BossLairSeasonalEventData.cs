namespace Gauntlore.Client.BossLairs;

/// <summary>The seasonal look of the lair: what the map's building and the landing screen add for one season.</summary>
public sealed class BossLairSeasonalEventData
{
    public SceneObject? mapAddOn;
    public SceneObject? bossLairUIAddOn;
    public Vector3 mapAddOnPosition;
    public Vector3 mapAddOnRotation;
}
