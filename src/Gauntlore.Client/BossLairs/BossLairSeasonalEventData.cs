namespace Gauntlore.Client.BossLairs;

[Pending]
public sealed class BossLairSeasonalEventData
{
    public SceneObject? mapAddOn;

    public Vector3 mapAddOnPosition;

    public Vector3 mapAddOnRotation;
}
