namespace Gauntlore.Client.Presentation;

[Pending]
public sealed class ParticleProjectile : Component
{
    public sealed class ParticlesData
    {
        public List<SoundClip> ImpactSoundEffects = [];
    }

    public ParticlesData[] Effects = [];
}
