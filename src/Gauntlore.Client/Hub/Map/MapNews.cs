namespace Gauntlore.Client.Hub;

/// <summary>
/// What the map asks of the news of the player's progress, which its feature tells from its own folder: whether the
/// news is being told or stands in the player's way, and the news of the places, stored as a building opens and told
/// over the map once it may be.
/// </summary>
public abstract class MapNews
{
    /// <summary>The news that the map tells; none in a world without it.</summary>
    public static MapNews? Current => TheOne.Of<MapNews>();

    /// <summary>While news is being told, from the moment it is called for to the last pop-up's close.</summary>
    public static bool IsShowing => Current is { Showing: true };

    /// <summary>A pop-up of news is up, or about to come up.</summary>
    public static bool IsInTheWay => Current is { InTheWay: true };

    protected abstract bool Showing { get; }

    protected abstract bool InTheWay { get; }

    /// <summary>Stores, to be told later, that a building of the map has opened.</summary>
    public abstract void Opened(FrontEnd.MapLocation building);

    /// <summary>Tells the news of the places that may be told in the view that the map shows now.</summary>
    public abstract void TellOfPlaces();
}
