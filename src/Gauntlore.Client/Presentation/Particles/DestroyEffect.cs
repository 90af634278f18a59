namespace Gauntlore.Client.Presentation;

/// <summary>Ends the effect above it as soon as the effect's animation switches it on.</summary>
public sealed class DestroyEffect : Component
{
    protected override void OnEnable()
    {
        if (Object.Parent != null)
            Object.Parent.Destroy();
    }
}
