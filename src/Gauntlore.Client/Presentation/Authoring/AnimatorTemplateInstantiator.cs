namespace Gauntlore.Client.Presentation;

/// <summary>Tells an authoring tool which graphs to make of several override sets. It does nothing in play.</summary>
public sealed class AnimatorTemplateInstantiator : Component
{
    public OverrideEntry[] Overrides = [];
}
