namespace Gauntlore.Tools;

/// <summary>A group of measurements. Every class that implements this is run by <c>bench</c>.</summary>
public interface IBenchmark
{
    /// <summary>Each figure's name ends in its unit: "clone_100_components_ms".</summary>
    IEnumerable<(string Name, double Value)> Measure();
}
