namespace Gauntlore.Client.Hub;

/// <summary>
/// What a feature does each time the player arrives on the map, after log-in and after every run. Each is a class of
/// this in its feature's folder; its order places it among the hub's own steps, which fall between the stages below.
/// </summary>
public abstract class MapArrival : GameFeatures.IOrdered
{
    /// <summary>Before the map is entered and any screen the results asked for is opened.</summary>
    public const int First = 0;

    /// <summary>Once the player's own stamina and rating are asked for, before the tutorial hears of the map.</summary>
    public const int WithPlayer = 100;

    /// <summary>Once the tutorial has heard of the map and its music plays, before the shop.</summary>
    public const int OnTheMap = 150;

    /// <summary>The shop's own turn, and after it the rest.</summary>
    public const int AfterShop = 200;

    /// <summary>After every mode, before the accounts are linked.</summary>
    public const int Last = 300;

    public abstract int Order { get; }

    public abstract void Arrived();
}
