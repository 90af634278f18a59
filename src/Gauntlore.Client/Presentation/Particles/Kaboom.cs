namespace Gauntlore.Client.Presentation;

/// <summary>Lets an effect's own clip end it.</summary>
public sealed class Kaboom : Component
{
    public void OnFinish() => Object.Destroy();
}
