namespace Gauntlore.Client.Hub;

/// <summary>
/// What a building of the main map leads to. Each is a class of this in its feature's folder, found by its
/// <see cref="Location"/>; a building that none claims does nothing when tapped.
/// </summary>
public abstract class MapPlace : GameFeatures.IOrdered
{
    public abstract FrontEnd.MapLocation Location { get; }

    /// <summary>Among the buildings that open at once, the order in which the player is told of them.</summary>
    public virtual int Order => 0;

    /// <summary>The feature's manager and screens are in the scene; without them a tap does nothing.</summary>
    public virtual bool IsBuilt => true;

    /// <summary>The player may go in; a built place that is not shows locked, and its tap says why.</summary>
    public virtual bool IsAvailable => true;

    /// <summary>A deck with too many copies of a card has to be mended before the player goes in.</summary>
    public virtual bool ChecksDecks => false;

    /// <summary>Shows the building's alert.</summary>
    public virtual bool HasNews => false;

    /// <summary>
    /// The id under which the player's record keeps that the building's opening was told, or null for a building
    /// whose opening is never told; "" while its feature has no id yet, so that nothing is told.
    /// </summary>
    public virtual string? Introduced => null;

    /// <summary>The building has opened to the player, by fame or otherwise, and its opening is to be told once.</summary>
    public virtual bool HasOpened => false;

    /// <summary>What stands at the place now wants the map at night, whatever the hour.</summary>
    public virtual bool KeepsNight => false;

    /// <summary>Puts on a building of this place, as the map is made, what its feature shows on it.</summary>
    public virtual void Dress(MapLocation building) { }

    /// <summary>Lets go of the building as the map goes away.</summary>
    public virtual void Undress(MapLocation building) { }

    /// <summary>Once the map and its name plates stand: what the feature shows or hides of its own on it.</summary>
    public virtual void MapStarted(WorldMap map) { }

    /// <summary>The main map's view stands around this building, and the camera flies back to it.</summary>
    public virtual bool IsTheMapsMiddle => false;

    /// <summary>As the map's name plates are put up, beside the buildings': those of the places in its own view.</summary>
    public virtual void PutUpPlates(WorldMap map) { }

    /// <summary>While its own view is up, where news may be told: tells of the next of its places that has opened.</summary>
    public virtual void IntroduceInView(WorldMap map, Player player) { }

    /// <summary>Closes the view that its building opens, if it is open.</summary>
    public virtual void LeaveView(WorldMap map) { }

    protected static Player Player => Session.Instance.Player;

    public static MapPlace? Of(FrontEnd.MapLocation location) =>
        GameFeatures.All<MapPlace>().FirstOrDefault(place => place.Location == location);

    /// <summary>A tap on a building that is built.</summary>
    public abstract void Visit();
}
