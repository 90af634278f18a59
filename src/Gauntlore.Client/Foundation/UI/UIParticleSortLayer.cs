namespace Gauntlore.Client.Foundation;

/// <summary>Hands the particle effects below it to the canvas it sits in, even one that was added after they began.</summary>
public sealed class UIParticleSortLayer : Component
{
    protected override void Start()
    {
        foreach (var effect in GetAllInChildren<ParticleEmitter>())
            effect.ChooseLayer();
    }
}
