namespace Gauntlore.Client.Presentation;

[Pending]
public sealed class ParticleSystemAutoDestroy : Component
{
    public void ShutDown() { }
}
