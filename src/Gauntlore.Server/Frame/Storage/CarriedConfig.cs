namespace Gauntlore.Server;

/// <summary>The record of a component that shares its object with others, as a monster does with its rewards.</summary>
public abstract class CarriedConfig
{
    /// <summary>The same for all the records of one object.</summary>
    public string? carrier;

    public bool IsBeside(CarriedConfig other) => carrier != null && carrier == other.carrier;
}
