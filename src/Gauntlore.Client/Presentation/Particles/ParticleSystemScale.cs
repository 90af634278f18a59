namespace Gauntlore.Client.Presentation;

[Pending]
public sealed class ParticleSystemScale : Component
{
    public void AddInfluencer(SceneObject influencer) { }
}
