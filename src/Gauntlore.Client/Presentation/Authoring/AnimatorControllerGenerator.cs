namespace Gauntlore.Client.Presentation;

/// <summary>Tells an authoring tool which graph to make of one override set. It does nothing in play.</summary>
public sealed class AnimatorControllerGenerator : Component
{
    public OverrideSet? Source;
    public AnimatorGraph? Destination;
}
