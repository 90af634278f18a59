namespace Gauntlore.Client.Presentation;

/// <summary>On a combatant: the size of its body.</summary>
public sealed class ScaleModifier : Component
{
    public float scaleModifier = 1;
}
