namespace Gauntlore.Client.Campaign;

/// <summary>
/// What a feature hears of every run, whatever its mode: the brags count a war's fights and the day's, and the lair
/// looks out for its boss coming back. Each is a class of this in its feature's folder, by order.
/// </summary>
public abstract class RunWatcher : GameFeatures.IOrdered
{
    public virtual int Order => 0;

    /// <summary>The run has started and its first room is on the way.</summary>
    public virtual void Began(DungeonFlow run) { }

    /// <summary>A fight of the run is over, before the run goes on to the next room or ends.</summary>
    public virtual void FightFinished(DungeonFlow run) { }
}
