namespace Gauntlore.Client.Hub;

/// <summary>
/// What a feature asks of the player before a built building is entered, from its own folder: a check that holds the
/// player back, and says why. With none, every tap on a built building goes in.
/// </summary>
public abstract class EntryCheck : GameFeatures.IOrdered
{
    public virtual int Order => 0;

    /// <summary>Whether the player is held back from the place, having been told so.</summary>
    public abstract bool HoldsBack(MapPlace place);
}
