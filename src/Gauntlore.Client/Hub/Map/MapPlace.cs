namespace Gauntlore.Client.Hub;

/// <summary>
/// What a building of the main map leads to. Each is a class of this in its feature's folder, found by its
/// <see cref="Location"/>; a building that none claims does nothing when tapped.
/// </summary>
public abstract class MapPlace
{
    public abstract FrontEnd.MapLocation Location { get; }

    /// <summary>The feature's manager and screens are in the scene; without them a tap does nothing.</summary>
    public virtual bool IsBuilt => true;

    /// <summary>The player may go in; a built place that is not shows locked, and its tap says why.</summary>
    public virtual bool IsAvailable => true;

    /// <summary>A deck with too many copies of a card has to be mended before the player goes in.</summary>
    public virtual bool ChecksDecks => false;

    /// <summary>Shows the building's alert.</summary>
    public virtual bool HasNews => false;

    protected static Player Player => Session.Instance.Player;

    public static MapPlace? Of(FrontEnd.MapLocation location) =>
        GameFeatures.All<MapPlace>().FirstOrDefault(place => place.Location == location);

    /// <summary>A tap on a building that is built.</summary>
    public abstract void Visit();
}
