namespace Gauntlore.Client.Presentation;

/// <summary>An override set and the graph that an authoring tool is to make of it.</summary>
public sealed class OverrideEntry
{
    public OverrideSet? Source;
    public AnimatorGraph? Destination;
}
