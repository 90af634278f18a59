namespace Gauntlore.Client.Presentation;

[Pending]
public sealed class ParticleSystemScale : Component
{
    public bool TwoDee { get; set; }

    public void AddInfluencer(SceneObject influencer) { }
}
